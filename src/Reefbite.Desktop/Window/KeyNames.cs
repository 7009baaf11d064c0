/*
 * Builds one shared table, when the type is initialised, pairing raylib key codes with engine key
 * names; InputFeeder walks it before a frame to feed each key's state under its name.
 */
using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>raylib's keys under the engine's key names (<see cref="Keys"/>). Escape doubles as the phone's back key.</summary>
public static class KeyNames
{
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> All = Build();

    private static List<(KeyboardKey, string)> Build()
    {
        // InputFeeder polls just the keys in this list, so one left out never reaches the game as
        // a key.
        var keys = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Escape, Keys.Escape), (KeyboardKey.Space, Keys.Space), (KeyboardKey.Enter, Keys.Return),
            (KeyboardKey.Backspace, Keys.Backspace), (KeyboardKey.Tab, Keys.Tab),
            (KeyboardKey.Left, Keys.LeftArrow), (KeyboardKey.Right, Keys.RightArrow),
            (KeyboardKey.Up, Keys.UpArrow), (KeyboardKey.Down, Keys.DownArrow),
            (KeyboardKey.LeftShift, Keys.LeftShift), (KeyboardKey.RightShift, Keys.RightShift),
            (KeyboardKey.LeftControl, Keys.LeftControl), (KeyboardKey.RightControl, Keys.RightControl),
            (KeyboardKey.LeftAlt, Keys.LeftAlt), (KeyboardKey.RightAlt, Keys.RightAlt),
        };
        for (var key = KeyboardKey.A; key <= KeyboardKey.Z; key++) keys.Add((key, key.ToString()));
        // The name comes from the number because the enum member's own would be a word: i = 7
        // gives KeyboardKey.Seven, named "7".
        for (int i = 0; i <= 9; i++) keys.Add((KeyboardKey.Zero + i, i.ToString()));
        // Counting from zero, i = 11 gives F12, named "F12".
        for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, "F" + (i + 1)));
        return keys;
    }
}
