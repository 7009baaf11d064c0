namespace Reefbite.Desktop;

/// <summary>
/// The UI canvases by sort order, each in hierarchy order, then the rows of an open drop-down over them all.
/// A canvas text sits in its rectangle as its alignment says, its lines aligned the same way.
/// </summary>
internal sealed class CanvasPass(ScreenPainter painter)
{
    // The game's panel blue with its edge blue for the chosen row, white text, as on every other panel.
    private static readonly Color RowColor = Hex(0x12, 0x3B, 0x5C);
    private static readonly Color ChosenRowColor = Hex(0x2C, 0x7D, 0xA0);
    private static readonly Color RowLineColor = Hex(0x8F, 0xD3, 0xF4);
    private static readonly Color RowTextColor = Hex(0xFF, 0xFF, 0xFF);
    private const float RowTextShare = 0.55f, RowPadding = 10f;

    public void Draw(World world)
    {
        if (world.GetSystem<UiSystem>() is not { } ui) return;
        var items = ui.DrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Graphic)
            {
                case Image image:
                    painter.Texture(image.sprite, item.ScreenRect, item.Color, item.Fill);
                    break;
                // A text scaled down to nothing (a button waiting for its grow tween) is not drawn at the default size.
                case Text text when text.fontSize * item.PixelScale > 0f:
                    DrawText(text, item.ScreenRect, text.fontSize * item.PixelScale, item.Color);
                    break;
            }
        }
        DrawOpenDropdown(ui.OpenDropdownRows());
    }

    private void DrawText(Text text, Rect rect, float size, Color color)
    {
        Vector2 anchor = ScreenPainter.AnchorFraction(text.alignment);
        var point = new Vector2(rect.xMin + (rect.xMax - rect.xMin) * anchor.X, rect.yMax - (rect.yMax - rect.yMin) * anchor.Y);
        painter.Text(text.text, text.font, text.fontStyle, size, point, new TextDrawer.Layout(anchor, anchor.X, text.lineSpacing), color);
    }

    private void DrawOpenDropdown(IReadOnlyList<DropdownRow> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var rect = row.ScreenRect;
            painter.Texture(null, rect, row.Chosen ? ChosenRowColor : RowColor);
            painter.Texture(null, new Rect(rect.xMin, rect.yMin, rect.xMax - rect.xMin, 1f), RowLineColor);
            var caption = row.Dropdown.captionText;
            var point = new Vector2(rect.xMin + RowPadding, (rect.yMin + rect.yMax) / 2f);
            painter.Text(row.Text, caption?.font, caption?.fontStyle ?? FontStyle.Normal, (rect.yMax - rect.yMin) * RowTextShare,
                point, new TextDrawer.Layout(new Vector2(0f, 0.5f), 0f, 1f), RowTextColor);
        }
    }

    private static Color Hex(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
