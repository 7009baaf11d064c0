namespace Reefbite.Game.Tests;

/// <summary>
/// Plays the older texture-button screens the way a player does: by taps at the middle of a texture's screen
/// rectangle.
/// </summary>
internal static class LegacyScreenPlayer
{
    public static GuiTexture Texture(string objectName) =>
        GameObject.Find(objectName)?.GetComponent<GuiTexture>()
        ?? throw new Xunit.Sdk.XunitException($"no texture object '{objectName}' in {Scenes.ActiveName}");

    public static Vector2 Middle(string objectName)
    {
        var rect = Texture(objectName).GetScreenRect();
        return new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
    }

    /// <summary>Taps the middle of a texture: pressed in one frame, released in the next.</summary>
    public static void TapOn(this HeadlessHost host, string objectName)
    {
        var point = Middle(objectName);
        host.Tap(point.X, point.Y);
    }

    /// <summary>Waits for the screen's fly-ins to bring the texture to rest at its target (screen fractions).</summary>
    public static void UntilAt(this PlayHarness play, string objectName, float x, float y) =>
        play.Until($"'{objectName}' at ({x}, {y})", () =>
        {
            var position = GameObject.Find(objectName)!.transform.position;
            return MathF.Abs(position.X - x) < 1e-3f && MathF.Abs(position.Y - y) < 1e-3f &&
                   Tween.Count(GameObject.Find(objectName)) == 0;
        });

    public static void UntilScene(this PlayHarness play, string scene, float maxSeconds = 10f) =>
        play.Until($"the scene '{scene}'", () => Scenes.ActiveName == scene, maxSeconds);

    public static string? Text(string objectName) => GameObject.Find(objectName)?.GetComponent<GuiText>()?.text;
}
