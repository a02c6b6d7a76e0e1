namespace Quenlore.Tests.Window;

/// <summary>
/// The tests that play the real game in a child process. They share the one virtual display and the mouse, so they
/// run one at a time; while a child plays, the in-process tests run beside them (see GameGlobals).
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowLane
{
    public const string Name = "game windows";
}
