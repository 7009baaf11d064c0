namespace Reefbite.Game;

/// <summary>
/// Reads the scene's pixel inset of a texture, or pixel offset of a text, as a place on the older screens' 1280
/// by 800 design page, so a backing or a label set beside a design-sized button keeps its place and size on a
/// screen of any size.
/// </summary>
public sealed class DesignPagePlacement : Behaviour
{
    protected override void OnCreate()
    {
        float x = Screen.width / LegacyDesignPage.Width, y = Screen.height / LegacyDesignPage.Height;
        if (GetComponent<GuiTexture>() is { } texture)
        {
            var inset = texture.pixelInset;
            texture.pixelInset = new Rect(inset.x * x, inset.y * y, inset.width * x, inset.height * y);
        }
        if (GetComponent<GuiText>() is { } text) text.pixelOffset = new Vector2(text.pixelOffset.X * x, text.pixelOffset.Y * y);
    }
}
