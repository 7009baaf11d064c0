namespace Reefbite.Desktop;

/// <summary>
/// The platform's panels over everything: toasts, dialogs with their input line and buttons, the loading view,
/// the web-view and store panels, back to front, placed from the design page onto the screen.
/// </summary>
internal sealed class OverlayPass(ScreenPainter painter)
{
    private static readonly Color Shade = new(0f, 0f, 0f, 0.45f);
    private static readonly Color PanelColor = new(0.12f, 0.14f, 0.18f, 0.94f);
    private static readonly Color ToastColor = new(0.1f, 0.1f, 0.1f, 0.85f);
    private static readonly Color ButtonColor = new(0.25f, 0.5f, 0.85f);
    private static readonly Color InputColor = new(1f, 1f, 1f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.1f);
    private const float TitleSize = 34f, MessageSize = 26f, Padding = 24f;
    private static readonly TextDrawer.Layout Centred = new(new Vector2(0.5f, 0.5f), 0.5f, 1.1f);
    private static readonly TextDrawer.Layout TopCentred = new(new Vector2(0.5f, 0f), 0.5f, 1.1f);
    private static readonly TextDrawer.Layout LeftMiddle = new(new Vector2(0f, 0.5f), 0f, 1f);

    public void Draw(World world)
    {
        if (world.GetSystem<OverlayLayer>() is not { } overlays) return;
        var screen = world.Screen;
        float textScale = screen.Height / OverlayLayout.DesignHeight;
        var panels = overlays.Visible;
        for (int i = 0; i < panels.Count; i++) DrawPanel(panels[i], screen, textScale);
    }

    private void DrawPanel(OverlayPanel panel, ScreenInfo screen, float textScale)
    {
        var area = OverlayLayout.ToScreen(panel.Area, screen);
        if (panel.IsModal) painter.Texture(null, new Rect(0, 0, screen.Width, screen.Height), Shade);
        painter.Texture(null, area, panel.Kind == OverlayKind.Toast ? ToastColor : PanelColor);
        if (panel.Kind == OverlayKind.Toast)
        {
            painter.Text(panel.Message, null, FontStyle.Normal, MessageSize * textScale, area.center, Centred, Color.White);
            return;
        }
        float top = area.yMax - Padding * textScale;
        painter.Text(panel.Title, null, FontStyle.Bold, TitleSize * textScale, new Vector2(area.center.X, top), TopCentred, Color.White);
        float messageTop = top - (string.IsNullOrEmpty(panel.Title) ? 0f : TitleSize * 1.4f * textScale);
        painter.Text(panel.Message, null, FontStyle.Normal, MessageSize * textScale, new Vector2(area.center.X, messageTop), TopCentred, Color.White);
        if (panel.HasInput)
        {
            var input = OverlayLayout.ToScreen(panel.InputArea, screen);
            painter.Texture(null, input, InputColor);
            painter.Text(panel.InputText, null, FontStyle.Normal, MessageSize * textScale,
                new Vector2(input.xMin + Padding * textScale / 2f, input.center.Y), LeftMiddle, Ink);
        }
        for (int b = 0; b < panel.Buttons.Count; b++)
        {
            var button = OverlayLayout.ToScreen(panel.ButtonAreas[b], screen);
            painter.Texture(null, button, ButtonColor);
            painter.Text(panel.Buttons[b].Label, null, FontStyle.Bold, MessageSize * textScale, button.center, Centred, Color.White);
        }
    }
}
