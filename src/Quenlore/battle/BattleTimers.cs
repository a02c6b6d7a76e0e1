namespace Quenlore.Battle;

/// <summary>
/// The controller's block of battle timers: the wait before the next spawn, and the texts that change with every
/// hit (gold, the enemy's hit points), redrawn once a frame however many hits landed in it. Kills schedule here
/// rather than on the scheduler so that a kill allocates nothing.
/// </summary>
public sealed class BattleTimers : Component
{
    public Engine engine = null!;

    private float spawnIn = -1f;
    private bool goldDirty;
    private bool hpTextDirty;

    public bool IsSpawnPending => spawnIn >= 0f;

    /// <summary>Spawns the next enemy after <paramref name="delay"/> seconds; a later request replaces an earlier one.</summary>
    public void ScheduleSpawn(float delay) => spawnIn = Math.Max(0f, delay);

    public void CancelSpawn() => spawnIn = -1f;

    public void RequestGoldRefresh() => goldDirty = true;

    public void RequestHpTextRefresh() => hpTextDirty = true;

    public override void Update(float deltaTime)
    {
        if (spawnIn >= 0f)
        {
            spawnIn -= deltaTime;
            if (spawnIn <= 0f)
            {
                spawnIn = -1f;
                engine.SpawnNewEnemy();
            }
        }
        RefreshTexts();
    }

    /// <summary>Redraws what the hits of this frame changed.</summary>
    public void RefreshTexts()
    {
        if (goldDirty)
        {
            goldDirty = false;
            engine.RefreshGold();
            engine.RefreshAllMedalPrefab();
        }
        if (hpTextDirty)
        {
            hpTextDirty = false;
            engine.RefreshHpText();
        }
    }
}
