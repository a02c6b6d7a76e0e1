namespace Quenlore.Battle;

/// <summary>An enemy actor from the pool. Placeholder until the battle actors land.</summary>
public sealed class EnemyPrefab : Component
{
    public Monster? monster;

    public bool IsAlive;

    public void BossRunAway() { }
}
