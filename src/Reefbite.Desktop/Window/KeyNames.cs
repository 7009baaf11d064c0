using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// raylib's keys by the names the game reads them under ("Escape", "Space", "A", "Alpha1", "LeftArrow" ...).
/// Escape doubles as the phone's back key.
/// </summary>
public static class KeyNames
{
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> All = Build();

    private static List<(KeyboardKey, string)> Build()
    {
        var keys = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Space, "Space"), (KeyboardKey.Escape, "Escape"), (KeyboardKey.Enter, "Return"),
            (KeyboardKey.KpEnter, "KeypadEnter"), (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"),
            (KeyboardKey.Insert, "Insert"), (KeyboardKey.Delete, "Delete"), (KeyboardKey.Home, "Home"),
            (KeyboardKey.End, "End"), (KeyboardKey.PageUp, "PageUp"), (KeyboardKey.PageDown, "PageDown"),
            (KeyboardKey.Right, "RightArrow"), (KeyboardKey.Left, "LeftArrow"), (KeyboardKey.Up, "UpArrow"),
            (KeyboardKey.Down, "DownArrow"), (KeyboardKey.LeftShift, "LeftShift"), (KeyboardKey.RightShift, "RightShift"),
            (KeyboardKey.LeftControl, "LeftControl"), (KeyboardKey.RightControl, "RightControl"),
            (KeyboardKey.LeftAlt, "LeftAlt"), (KeyboardKey.RightAlt, "RightAlt"), (KeyboardKey.Minus, "Minus"),
            (KeyboardKey.Equal, "Equals"), (KeyboardKey.Comma, "Comma"), (KeyboardKey.Period, "Period"),
            (KeyboardKey.Slash, "Slash"), (KeyboardKey.Pause, "Pause"),
        };
        for (var key = KeyboardKey.A; key <= KeyboardKey.Z; key++) keys.Add((key, key.ToString()));
        for (int i = 0; i <= 9; i++)
        {
            keys.Add((KeyboardKey.Zero + i, "Alpha" + i));
            keys.Add((KeyboardKey.Kp0 + i, "Keypad" + i));
        }
        for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, "F" + (i + 1)));
        return keys;
    }
}
