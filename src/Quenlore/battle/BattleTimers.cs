namespace Quenlore.Battle;

/// <summary>
/// The fight's block of battle timers: the wait before the next spawn. Kills schedule here rather than on the
/// scheduler so that a kill allocates nothing.
/// </summary>
public sealed class BattleTimers : Component
{
    public Engine engine = null!;

    private float spawnIn = -1f;

    public bool IsSpawnPending => spawnIn >= 0f;

    /// <summary>Spawns the next enemy after <paramref name="delay"/> seconds; a later request replaces an earlier one.</summary>
    public void ScheduleSpawn(float delay) => spawnIn = Math.Max(0f, delay);

    public void CancelSpawn() => spawnIn = -1f;

    public override void Update(float deltaTime)
    {
        if (spawnIn < 0f) return;
        spawnIn -= deltaTime;
        if (spawnIn > 0f) return;
        spawnIn = -1f;
        engine.fight.SpawnNewEnemy();
    }
}
