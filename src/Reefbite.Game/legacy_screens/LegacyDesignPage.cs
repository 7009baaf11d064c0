namespace Reefbite.Game;

/// <summary>
/// What every older texture-button screen shares: textures sized on its 1280 by 800 design page, the press test
/// of a button's screen rectangle, the spring fly-in of an element and the linear glide toward an anchor.
/// A screen whose scene leaves a reference empty simply has that element missing.
/// </summary>
internal static class LegacyDesignPage
{
    public const float Width = 1280f;
    public const float Height = 800f;

    /// <summary>Width and height scale apart, so the design page always fills the screen.</summary>
    public static void Size(GuiTexture? texture, float width, float height, float pageWidth, float pageHeight)
    {
        if (!texture.Exists()) return;
        float screenWidth = Screen.width, screenHeight = Screen.height;
        texture.pixelInset = new Rect(0f, 0f, width / pageWidth * screenWidth, height / pageHeight * screenHeight);
    }

    /// <summary>The primary pointer went down in this frame (a touch on a phone presses it).</summary>
    public static bool PressBegan => Input.GetMouseButtonDown(0);

    /// <summary>
    /// Whether the pointer lies on the button's rectangle. Whether the texture is enabled or drawn does not
    /// matter: a hidden button keeps its rectangle, and one that has flown off the screen is out of reach.
    /// </summary>
    public static bool PointerOn(GuiTexture? button) => button.Exists() && button.HitTest(Input.mousePosition);

    public static bool Pressed(GuiTexture? button) => PressBegan && PointerOn(button);

    public static void FlyIn(Component? element, Vector2 target, double time, double delay)
    {
        if (!element.Exists()) return;
        Tween.MoveTo(element.gameObject, Tween.Args(
            "x", target.X, "y", target.Y, "time", time, "delay", delay, "easetype", "spring"));
    }

    public static Vector2 FlatPosition(Component? element) =>
        element.Exists() ? new Vector2(element.transform.position.X, element.transform.position.Y) : Vector2.Zero;

    /// <summary>Moves an object part of the way to an anchor: the fraction is capped at 1, so it never overshoots.</summary>
    public static void Glide(Transform? mover, Transform? anchor, float fraction)
    {
        if (!mover.Exists() || !anchor.Exists()) return;
        mover.position = Vector3.Lerp(mover.position, anchor.position, Maths.Clamp01(fraction));
    }

    public static int FontSizeFor(float fractionOfScreenWidth) =>
        (int)MathF.Round(Screen.width * fractionOfScreenWidth, MidpointRounding.AwayFromZero);
}
