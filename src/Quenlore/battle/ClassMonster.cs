namespace Quenlore.Battle;

/// <summary>One entry of the monster catalogue: the name (also its text key) and its picture.</summary>
public sealed record ClassMonster(string nama, string spriteName);
