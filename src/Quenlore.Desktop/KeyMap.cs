/*
 * Builds a fixed table of key pairs once, when the type is initialised, and shares that one array
 * with every reader.
 */
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>The raylib keys the game listens to, and the game's name for each.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Raylib, KeyCode Game)[] Keys = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Steps both enums by the same offset, so each must number its letters consecutively: i =
        // 2 pairs raylib's C with KeyCode.A + 2.
        for (int i = 0; i < 26; i++) list.Add(((KeyboardKey)((int)KeyboardKey.A + i), (KeyCode)((int)KeyCode.A + i)));
        // The same stepping from zero upwards: i = 9 pairs raylib's Nine with Alpha0 + 9.
        for (int i = 0; i < 10; i++) list.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (KeyCode)((int)KeyCode.Alpha0 + i)));
        list.Add((KeyboardKey.Escape, KeyCode.Escape));
        list.Add((KeyboardKey.Space, KeyCode.Space));
        list.Add((KeyboardKey.Enter, KeyCode.Enter));
        list.Add((KeyboardKey.Tab, KeyCode.Tab));
        list.Add((KeyboardKey.Backspace, KeyCode.Backspace));
        list.Add((KeyboardKey.Left, KeyCode.Left));
        list.Add((KeyboardKey.Right, KeyCode.Right));
        list.Add((KeyboardKey.Up, KeyCode.Up));
        list.Add((KeyboardKey.Down, KeyCode.Down));
        list.Add((KeyboardKey.F1, KeyCode.F1));
        list.Add((KeyboardKey.F11, KeyCode.F11));
        return list.ToArray();
    }
}
