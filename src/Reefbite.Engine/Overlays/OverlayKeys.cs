namespace Reefbite.Engine;

/// <summary>The keys overlay panels answer to, by the input's key names.</summary>
public static class OverlayKeys
{
    public const string Confirm = "Enter";
    public const string Cancel = "Escape";
    public const string Erase = "Backspace";

    // The main and the keypad Enter both confirm.
    internal static bool IsConfirm(InputState input) =>
        input.GetKeyDown(Confirm) || input.GetKeyDown("Return") || input.GetKeyDown("KeypadEnter");
}
