namespace Quenlore.Progression;

/// <summary>One step of the tutorial: what it says, where, what it points at, and how it ends.</summary>
public sealed record TutorialStep(
    string Key,
    string TextKey,
    float BubbleY,
    bool Backdrop,
    bool Pauses,
    string? FinishedBy,
    string? Next,
    Action<PlayerDatabase>? SetFlag);
