namespace Quenlore.Sim;

/// <summary>One line of the simulator's table: where the run stands at a moment of game time.</summary>
public readonly record struct SimRow(
    double Minutes,
    int Stage,
    int Highest,
    int MiniStage,
    string Gold,
    string DamagePerHit,
    int Kills,
    int Bosses,
    int BossesLost,
    int MedalLevels,
    int Rebirths,
    string Tokens,
    string Guardians);
