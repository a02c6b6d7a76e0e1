namespace Quenlore.Services;

/// <summary>One request the cloud save received: when, which way (true for a save), and what came of it.</summary>
public readonly record struct CloudRequest(DateTime At, bool Saving, string Outcome);
