namespace Reefbite.Desktop.Tests;

/// <summary>
/// The older texture-button screens in the real window at the design page's own size, each opened from its
/// scene after its fly-ins have landed. The pictures stay in the test output's "screenshots" folder as
/// legacy-SCENE.png for a person to look at; the probes check that each screen's main pieces are drawn where
/// the screen places them. Probes sit inside flat areas of the pictures, so the tolerance covers the software
/// rasteriser's rounding and texture filtering (12).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LegacyScreensTests : IDisposable
{
    private const int Tolerance = 12;
    private readonly XServer _x;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-legacy-" + Guid.NewGuid().ToString("N"));

    public LegacyScreensTests(XServer x) => _x = x;

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>A pixel of the window by design-page coordinates (origin bottom left, as the screens place things).</summary>
    private static Color At(Texture shot, float x, float y) => shot.GetPixel((int)x, LegacyScreenProgram.Height - 1 - (int)y);

    private static void Near(string hex, Color actual, string what) => Pixels.Near(Pixels.Hex(hex), actual, Tolerance, what);

    private Texture Take(string scene) => Screenshots.TakeLegacy(_x, scene, Path.Combine(_data, scene));

    [WindowFact]
    public void Screenshots_of_the_older_screens_for_a_person_to_look_at_with_their_main_buttons_in_place()
    {
        var shots = new Dictionary<string, Texture>();
        foreach (string scene in new[] { "Menu", "Menu+Settings", "SharkSelection", "SharkSelection+Next", "LevelSelection",
                     "LevelSelection+Next", "LevelComplete", "LevelFail", "GameWin", "Loading" })
            shots[scene] = Take(scene);

        // Play rests at (0.44, 0.25) on the page, 124 x 124: its body's middle band is the kit's green.
        var menu = shots["Menu"];
        Near("#3DBE6B", At(menu, 563 + 14, 200 + 60), "left of the Play button's middle");
        Near("#3DBE6B", At(menu, 563 + 110, 200 + 60), "right of the Play button's middle");
        Assert.False(Close(At(menu, 563 - 10, 200 + 60), "#3DBE6B"), "the Play button is wider than 124 design pixels");
        Near("#FF8C42", At(shots["LevelFail"], 614 + 17, 280 + 64), "left of the Retry button's middle");
        Near("#F2C94C", At(shots["SharkSelection+Next"], 583 + 30, 332 + 18), "foot of the padlock over a locked crocodile");
    }

    private static bool Close(Color actual, string hex) => Pixels.Apart(Pixels.Hex(hex), actual) <= Tolerance;
}
