/*
 * Walks the GUI system's draw list in the order given and hands each item to the shared screen
 * painter, choosing the call by the element's type. Without a GUI system in the world it draws
 * nothing.
 */
namespace Reefbite.Desktop;

/// <summary>The screen-space GUI: textures and texts by z, lower first, over the 3D views.</summary>
internal sealed class GuiPass(ScreenPainter painter)
{
    public void Draw(World world)
    {
        if (world.GetSystem<GuiSystem>() is not { } gui) return;
        var items = gui.DrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Element)
            {
                // A GuiTexture whose texture is null matches neither case and is skipped.
                case GuiTexture { texture: { } texture }:
                    painter.Texture(texture, item.ScreenRect, item.Tint);
                    break;
                case GuiText text:
                    // The anchor places the whole text block against its point, while the
                    // alignment shifts lines within the block.
                    var layout = new TextDrawer.Layout(ScreenPainter.AnchorFraction(text.anchor), LineAlign(text.alignment), text.lineSpacing);
                    painter.Text(text.text, text.font, text.fontStyle, text.fontSize, new Vector2(item.ScreenRect.x, item.ScreenRect.y),
                        layout, item.Tint);
                    break;
            }
        }
    }

    private static float LineAlign(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => 0.5f,
        TextAlignment.Right => 1f,
        _ => 0f,
    };
}
