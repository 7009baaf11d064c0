namespace Reefbite.Game;

/// <summary>Stretches the object's screen-space texture over the whole screen each time it is shown.</summary>
public sealed class FullScreenGui : Behaviour
{
    private GuiTexture? mgui_image;

    protected override void OnEnable()
    {
        mgui_image = GetComponent<GuiTexture>();
        GuiTextureSizer(mgui_image);
    }

    public void GuiTextureSizer(GuiTexture? texture)
    {
        if (!texture.Exists()) return;
        var screen = gameObject.World.Screen;
        texture.pixelInset = new Rect(0f, 0f, screen.Width, screen.Height);
    }
}
