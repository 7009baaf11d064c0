using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// Hands raylib's keyboard and mouse to the engine before every frame, in engine screen pixels (origin bottom
/// left). The mouse's left button is also the engine's touch 0. A key pressed and let go between two frames
/// still reaches the game as a tap. Typed characters go to the overlay panels' text input.
/// </summary>
internal static class InputFeeder
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public static void Feed(InputState input, OverlayLayer? overlays, int screenHeight)
    {
        foreach (var (key, name) in KeyNames.All)
        {
            bool down = Raylib.IsKeyDown(key);
            input.FeedKey(name, down);
            if (!down && Raylib.IsKeyPressed(key)) input.FeedKeyTap(name);
        }
        FeedTyping(overlays);
        input.FeedMouse(ViewportMath.ToBottomLeft(Raylib.GetMousePosition(), screenHeight));
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = Raylib.IsMouseButtonDown(Buttons[i]);
            // A click shorter than a frame: press and release it so the game sees both.
            if (!down && Raylib.IsMouseButtonPressed(Buttons[i])) input.FeedButton(i, true);
            input.FeedButton(i, down);
        }
    }

    // Typed characters go to the text field of an open dialog.
    private static void FeedTyping(OverlayLayer? overlays)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (overlays != null && c <= char.MaxValue) overlays.FeedChar((char)c);
    }
}
