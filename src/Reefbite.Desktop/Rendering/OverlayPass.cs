/*
 * Paints the overlay layer's visible panels through the shared ScreenPainter, after everything
 * else in the frame. Draw walks the list in order, so later panels cover earlier ones, and
 * DrawPanel takes one of three paths: an advert, a toast that ends after its message, or a panel
 * with title, message, optional input line and buttons. Panel areas are converted by
 * OverlayLayout.ToScreen, while font sizes and paddings are multiplied by textScale. Screen y
 * grows upwards, and the painter's ScreenHeight must be set before Draw, as WorldRenderer does.
 */
namespace Reefbite.Desktop;

/// <summary>
/// The platform's panels over everything: toasts, dialogs with their input line and buttons, the loading view,
/// the web-view and store panels and full-screen adverts, back to front, placed from the design page onto the screen.
/// </summary>
internal sealed class OverlayPass(ScreenPainter painter)
{
    private static readonly Color Shade = new(0f, 0f, 0f, 0.45f);
    private static readonly Color PanelColor = new(0.12f, 0.14f, 0.18f, 0.94f);
    private static readonly Color ToastColor = new(0.1f, 0.1f, 0.1f, 0.85f);
    private static readonly Color ButtonColor = new(0.25f, 0.5f, 0.85f);
    private static readonly Color InputColor = new(1f, 1f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.1f);
    private static readonly Color AdvertBackdrop = new(0.024f, 0.125f, 0.227f);
    private static readonly Color AdvertFrame = new(0.173f, 0.49f, 0.627f);
    private static readonly Color Gold = new(0.949f, 0.788f, 0.298f);
    private static readonly Color CloseRed = new(0.898f, 0.282f, 0.302f);
    private const float AdvertTitleSize = 52f, AdvertMessageSize = 32f, FrameWidth = 6f;
    private const float TitleSize = 34f, MessageSize = 26f, Padding = 24f;
    /// <summary>
    /// The first vector names the point of the text block that lands on the given position, as
    /// fractions from its top left, so (0.5, 0) hangs a block centred below that position.
    /// </summary>
    private static readonly TextDrawer.Layout Centred = new(new Vector2(0.5f, 0.5f), 0.5f, 1.1f);
    private static readonly TextDrawer.Layout TopCentred = new(new Vector2(0.5f, 0f), 0.5f, 1.1f);
    private static readonly TextDrawer.Layout LeftMiddle = new(new Vector2(0f, 0.5f), 0f, 1f);

    public void Draw(World world)
    {
        if (world.GetSystem<OverlayLayer>() is not { } overlays) return;
        var screen = world.Screen;
        // Scales by height alone: on a screen twice DesignHeight tall this is 2, and message text
        // of 26 is drawn at 52.
        float textScale = screen.Height / OverlayLayout.DesignHeight;
        var panels = overlays.Visible;
        for (int i = 0; i < panels.Count; i++) DrawPanel(panels[i], screen, textScale);
    }

    private void DrawPanel(OverlayPanel panel, ScreenInfo screen, float textScale)
    {
        var area = OverlayLayout.ToScreen(panel.Area, screen);
        // Adverts leave before the modal shade and panel background, because DrawAdvert paints its
        // own backdrop.
        if (panel.Kind == OverlayKind.Advert)
        {
            DrawAdvert(panel, screen, area, textScale);
            return;
        }
        // Drawn ahead of the panel's background, so the shade dims the game and lower panels but
        // not this one.
        if (panel.IsModal) painter.Texture(null, new Rect(0, 0, screen.Width, screen.Height), Shade);
        painter.Texture(null, area, panel.Kind == OverlayKind.Toast ? ToastColor : PanelColor);
        if (panel.Kind == OverlayKind.Toast)
        {
            painter.Text(panel.Message, null, FontStyle.Normal, MessageSize * textScale, area.center, Centred, Color.White);
            return;
        }
        float top = area.yMax - Padding * textScale;
        painter.Text(panel.Title, null, FontStyle.Bold, TitleSize * textScale, new Vector2(area.center.X, top), TopCentred, Color.White);
        // An empty title takes no room; otherwise the message starts 34 * 1.4 = 47.6 design units
        // lower.
        float messageTop = top - (string.IsNullOrEmpty(panel.Title) ? 0f : TitleSize * 1.4f * textScale);
        painter.Text(panel.Message, null, FontStyle.Normal, MessageSize * textScale, new Vector2(area.center.X, messageTop), TopCentred, Color.White);
        if (panel.HasInput)
        {
            var input = OverlayLayout.ToScreen(panel.InputArea, screen);
            painter.Texture(null, input, InputColor);
            painter.Text(panel.InputText, null, FontStyle.Normal, MessageSize * textScale,
                new Vector2(input.xMin + Padding * textScale / 2f, input.center.Y), LeftMiddle, Ink);
        }
        DrawButtons(panel, screen, textScale, ButtonColor);
    }

    // An advert covers the game: the promoted game's name in gold, its picture in a frame, the message below.
    private void DrawAdvert(OverlayPanel panel, ScreenInfo screen, Rect area, float textScale)
    {
        painter.Texture(null, area, AdvertBackdrop);
        float top = area.yMax - Padding * textScale;
        painter.Text(panel.Title, null, FontStyle.Bold, AdvertTitleSize * textScale, new Vector2(area.center.X, top), TopCentred, Gold);
        painter.Text("Advert", null, FontStyle.Normal, 22f * textScale, new Vector2(area.xMin + Padding * textScale, top),
            new TextDrawer.Layout(Vector2.Zero, 0f, 1f), Color.White);
        var slot = OverlayLayout.ToScreen(panel.PictureArea, screen);
        var picture = Fit(panel.Picture, slot);
        float frame = FrameWidth * textScale;
        // A filled rectangle, not an outline: it must come before the picture, which then covers
        // all but the rim.
        painter.Texture(null, new Rect(picture.x - frame, picture.y - frame, picture.width + 2 * frame, picture.height + 2 * frame), AdvertFrame);
        // The painter draws a null texture as white, so the tint alone colours the empty slot;
        // white leaves a real picture's colours unchanged.
        painter.Texture(panel.Picture, picture, panel.Picture == null ? PanelColor : Color.White);
        // Hangs from the slot rather than the fitted picture, so the message stays put whatever
        // the picture's shape.
        painter.Text(panel.Message, null, FontStyle.Bold, AdvertMessageSize * textScale,
            new Vector2(area.center.X, slot.yMin - 18f * textScale), TopCentred, Color.White);
        DrawButtons(panel, screen, textScale, CloseRed);
    }

    // The largest rectangle of the picture's own shape that fits the slot, centred in it.
    private static Rect Fit(Texture? picture, Rect slot)
    {
        // A missing or empty picture takes the whole slot, which also keeps zero sizes out of the
        // divisions below.
        if (picture == null || picture.width <= 0 || picture.height <= 0) return slot;
        // The smaller ratio wins: a 200x100 picture in a 300x300 slot gets min(1.5, 3) = 1.5 and
        // becomes 300x150, with 75 free above and below.
        float scale = MathF.Min(slot.width / picture.width, slot.height / picture.height);
        float width = picture.width * scale, height = picture.height * scale;
        return new Rect(slot.center.X - width / 2f, slot.center.Y - height / 2f, width, height);
    }

    private void DrawButtons(OverlayPanel panel, ScreenInfo screen, float textScale, Color colour)
    {
        // Labels and areas are paired by index, so ButtonAreas needs at least as many entries as
        // Buttons.
        for (int b = 0; b < panel.Buttons.Count; b++)
        {
            var button = OverlayLayout.ToScreen(panel.ButtonAreas[b], screen);
            painter.Texture(null, button, colour);
            painter.Text(panel.Buttons[b].Label, null, FontStyle.Bold, MessageSize * textScale, button.center, Centred, Color.White);
        }
    }
}
