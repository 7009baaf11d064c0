namespace Reefbite.ArtGen;

/// <summary>
/// Where each piece of a shark reads its colours in its 256x256 skin picture: the body band wraps round the top
/// 160 rows (back at the picture's left and right edges, belly down the middle, nose at the top), fins and
/// features below it, small solid patches along the bottom.
/// </summary>
public static class SkinAtlas
{
    public const int Size = 256, BodyRows = 160;

    /// <summary>Engine texture coordinates of a picture pixel (they start at the picture's bottom).</summary>
    public static Vector2 Pixel(float x, float y) => new(x / Size, 1f - y / Size);

    /// <summary>along: 0 at the nose, 1 at the tail tip; around: 0 on the back, 0.5 under the belly.</summary>
    public static Vector2 Body(float along, float around) => Pixel(around * Size, 2 + along * (BodyRows - 4));

    public static Vector2 Fin(float rootToTip, float across) => Pixel(6 + across * 116, 166 + rootToTip * 52);
    public static Vector2 Feature(float rootToTip, float across) => Pixel(134 + across * 116, 166 + rootToTip * 52);
    public static readonly Vector2 Accent = Pixel(40, 240);
    public static readonly Vector2 MouthRed = Pixel(168, 240);
    public static readonly Vector2 Ivory = Pixel(232, 240);
}
