namespace Reefbite.Engine;

/// <summary>
/// Where overlay panels sit on the 1280x800 design page (origin bottom left), and how the page maps onto the
/// screen: each axis scales on its own, so a design width w covers w/1280 of the screen width.
/// </summary>
public static class OverlayLayout
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 800f;

    private const float Margin = 24f;
    private const float ButtonHeight = 64f;
    private const float InputHeight = 56f;

    public static Rect ToScreen(Rect design, ScreenInfo screen)
    {
        float sx = screen.Width / DesignWidth, sy = screen.Height / DesignHeight;
        return new Rect(design.x * sx, design.y * sy, design.width * sx, design.height * sy);
    }

    public static Vector2 ToDesign(Vector2 screenPoint, ScreenInfo screen) =>
        new(screenPoint.X * DesignWidth / screen.Width, screenPoint.Y * DesignHeight / screen.Height);

    internal static Rect PanelArea(OverlayKind kind, bool hasInput, string message) => kind switch
    {
        OverlayKind.Toast => Centred(Math.Clamp(message.Length * 14f + 80f, 240f, 1000f), 64f, 100f),
        OverlayKind.Loading => Centred(480f, 180f),
        OverlayKind.Dialog => Centred(640f, hasInput ? 340f : 280f),
        OverlayKind.Advert => new Rect(0f, 0f, DesignWidth, DesignHeight),
        _ => new Rect(80f, 60f, DesignWidth - 160f, DesignHeight - 120f),
    };

    /// <summary>
    /// An advert's picture: most of the page, centred below the title and above the message and buttons, in the
    /// 600:372 landscape shape of the publisher's advert pictures.
    /// </summary>
    internal static Rect PictureArea(Rect panel)
    {
        const float height = 530f, width = height * 600f / 372f;
        return new Rect(panel.center.X - width / 2f, panel.y + 170f, width, height);
    }

    /// <summary>Buttons of a fixed width in a row at the bottom right, the last one in the corner.</summary>
    internal static Rect[] CornerButtonAreas(Rect panel, int count)
    {
        const float width = 240f;
        var areas = new Rect[count];
        float right = panel.xMax - Margin;
        for (int i = count - 1; i >= 0; i--, right -= width + Margin)
            areas[i] = new Rect(right - width, panel.y + Margin, width, ButtonHeight);
        return areas;
    }

    internal static Rect InputArea(Rect panel) =>
        new(panel.x + Margin, panel.y + Margin + ButtonHeight + 20f, panel.width - 2 * Margin, InputHeight);

    /// <summary>A row of equal buttons along the bottom of the panel, in the order given.</summary>
    internal static Rect[] ButtonAreas(Rect panel, int count)
    {
        var areas = new Rect[count];
        if (count == 0) return areas;
        float width = (panel.width - Margin * (count + 1)) / count;
        for (int i = 0; i < count; i++)
            areas[i] = new Rect(panel.x + Margin + i * (width + Margin), panel.y + Margin, width, ButtonHeight);
        return areas;
    }

    private static Rect Centred(float width, float height, float? y = null) =>
        new((DesignWidth - width) / 2f, y ?? (DesignHeight - height) / 2f, width, height);
}
