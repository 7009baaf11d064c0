using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// Hands the window's keyboard and mouse (raylib's, or a scripted source) to the engine before every frame, in engine screen pixels (origin bottom
/// left). The mouse's left button is also the engine's touch 0. A key pressed and let go between two frames
/// still reaches the game as a tap. Typed characters go to the overlay panels' text input.
/// </summary>
internal static class InputFeeder
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public static void Feed(IWindowInput source, InputState input, OverlayLayer? overlays, int screenHeight)
    {
        foreach (var (key, name) in KeyNames.All)
        {
            bool down = source.IsKeyDown(key);
            input.FeedKey(name, down);
            if (!down && source.IsKeyPressed(key)) input.FeedKeyTap(name);
        }
        FeedTyping(source, overlays);
        input.FeedMouse(ViewportMath.ToBottomLeft(source.MousePosition, screenHeight));
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = source.IsMouseButtonDown(Buttons[i]);
            // A click shorter than a frame: press and release it so the game sees both.
            if (!down && source.IsMouseButtonPressed(Buttons[i])) input.FeedButton(i, true);
            input.FeedButton(i, down);
        }
        source.FrameRead();
    }

    // Typed characters go to the text field of an open dialog.
    private static void FeedTyping(IWindowInput source, OverlayLayer? overlays)
    {
        for (int c = source.GetCharPressed(); c != 0; c = source.GetCharPressed())
            if (overlays != null && c <= char.MaxValue) overlays.FeedChar((char)c);
    }
}
