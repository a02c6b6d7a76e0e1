namespace Quenlore.State;

/// <summary>The one object that lives as long as the app and owns the player record. Minimal until saves land.</summary>
public sealed class BossManager : Component
{
    public static BossManager sharedBossManager = null!;

    public PlayerDatabase playerDatabase = new();

    /// <summary>Raised after the record was replaced as a whole (a load), so holders of the old one can rewire.</summary>
    public event Action<PlayerDatabase>? DatabaseReplaced;

    public override void Awake() => sharedBossManager = this;

    public void SaveGame(int slot) { }

    internal void RaiseReplaced() => DatabaseReplaced?.Invoke(playerDatabase);
}
