namespace Reefbite.Engine;

/// <summary>
/// How a canvas's units map to screen pixels. With a reference resolution, the factor blends the width
/// ratio and the height ratio of the screen to the reference, logarithmically: <see cref="matchWidthOrHeight"/>
/// 0 follows the width, 1 the height, 0.5 their geometric mean.
/// </summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(800f, 600f);
    public float matchWidthOrHeight;
    public float scaleFactor = 1f;

    internal float FactorFor(ScreenInfo screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return Positive(scaleFactor);
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        float byWidth = MathF.Log2(screen.Width / referenceResolution.X);
        float byHeight = MathF.Log2(screen.Height / referenceResolution.Y);
        return Positive(MathF.Pow(2f, Maths.LerpUnclamped(byWidth, byHeight, Maths.Clamp01(matchWidthOrHeight))));
    }

    // A zero or broken factor would divide the canvas into infinities.
    private static float Positive(float factor) => float.IsFinite(factor) && factor > 1e-4f ? factor : 1f;
}
