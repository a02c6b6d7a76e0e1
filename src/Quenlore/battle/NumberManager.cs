using System.Numerics;

namespace Quenlore.Battle;

/// <summary>Floating numbers and texts. Minimal until the effects land.</summary>
public static class NumberManager
{
    public static void ShowFloatingText(string text, Vector2 worldPosition) => Log.Debug("floating text: " + text);
}
