using Quenlore.Platform;

namespace Quenlore.Tests.Support;

public static class Press
{
    /// <summary>Clicks the centre of an object, as a player would with the mouse.</summary>
    public static void On(HeadlessHost host, SceneObject target)
    {
        var p = target.CanvasPosition();
        host.Click(p.X, p.Y);
    }

    /// <summary>A press and release somewhere harmless (the battle's sky).</summary>
    public static void Tap(HeadlessHost host) => host.Click(700, 300);
}
