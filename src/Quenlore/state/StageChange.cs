namespace Quenlore.State;

/// <summary>What a step of the stage progress changed on the record, for whoever shows or announces it.</summary>
[Flags]
public enum StageChange
{
    None = 0,

    /// <summary>The mini-stage moved on within the stage.</summary>
    MiniStage = 1,

    /// <summary>The boss fell and the next stage began at its first mini-stage.</summary>
    Stage = 2,

    /// <summary>The new stage is the highest ever reached.</summary>
    HighestStage = 4,

    /// <summary>The new stage is in the next location.</summary>
    Location = 8,

    /// <summary>The jobs opened.</summary>
    JobsUnlocked = 16,

    /// <summary>The equipment opened.</summary>
    EquipmentUnlocked = 32,
}
