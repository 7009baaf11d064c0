namespace Reefbite.Game;

/// <summary>
/// The 1280 by 800 page the surface HUD is drawn for: a texture of w by h design pixels covers w/1280 of the
/// screen's width and h/800 of its height.
/// </summary>
internal static class DesignPage
{
    public const float Width = 1280f;
    public const float Height = 800f;

    public static void Size(GuiTexture? texture, float width, float height)
    {
        if (!texture.Exists()) return;
        texture.pixelInset = new Rect(0f, 0f, width / Width * Screen.width, height / Height * Screen.height);
    }

    /// <summary>Sized by the picture's own size; a texture without a picture keeps its inset.</summary>
    public static void SizeByPicture(GuiTexture? texture)
    {
        if (!texture.Exists() || texture.texture == null) return;
        Size(texture, texture.texture.width, texture.texture.height);
    }

    /// <summary>The sound of a named clip at the main camera; a missing clip plays nothing.</summary>
    public static void PlayAtCamera(string clipName)
    {
        var clip = Assets.Load<AudioClip>(clipName);
        if (clip == null) return;
        var camera = GameObject.FindWithTag("MainCamera");
        AudioSource.PlayClipAtPoint(clip, camera.Exists() ? camera.transform.position : Vector3.Zero);
    }
}
