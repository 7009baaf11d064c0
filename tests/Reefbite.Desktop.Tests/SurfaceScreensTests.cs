namespace Reefbite.Desktop.Tests;

/// <summary>
/// The first land in the real window at 1280x800: the shark in the air over the beach, the help picture and the
/// level-complete panel. The PNGs stay in the test output's "screenshots" folder as surface-NAME.png for a person
/// to look at; the probes check broad areas only (sky, sea, panel), with the rasteriser's tolerance of 12.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SurfaceScreensTests(XServer x) : IDisposable
{
    private const int Tolerance = 12;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-surface-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static void Near(string expected, Color actual, string what)
    {
        Assert.True(Color.TryParse(expected, out var colour));
        float worst = MathF.Max(MathF.Max(MathF.Abs(colour.r - actual.r), MathF.Abs(colour.g - actual.g)),
            MathF.Abs(colour.b - actual.b)) * 255f;
        Assert.True(worst <= Tolerance, $"{what}: expected {expected}, got {actual.ToHex()}");
    }

    // Texture rows run from the top of the screen.
    private static Color At(Texture shot, int x, int yFromTop) => shot.GetPixel(x, yFromTop);

    [WindowFact]
    public void Screenshot_of_the_shark_leaping_over_the_shallows_toward_the_beach()
    {
        var shot = Screenshots.TakeSurface(x, "leap", Path.Combine(_data, "leap"));
        Near("#9FD8F0", At(shot, 640, 150), "the morning sky above the beach");
        var sea = At(shot, 640, 760);
        Assert.True(sea.b > sea.r + 0.2f && sea.g > sea.r + 0.2f, $"no turquoise shallows at the bottom: {sea.ToHex()}");
        var shark = At(shot, 640, 380);
        Assert.True(shark.b > shark.r, $"no shark in the middle of the picture: {shark.ToHex()}");
    }

    [WindowFact]
    public void Screenshot_of_the_help_picture_holding_the_first_land()
    {
        var shot = Screenshots.TakeSurface(x, "help", Path.Combine(_data, "help"));
        var board = At(shot, 400, 520);
        Assert.True(board.b > board.r + 0.1f && board.r < 0.3f, $"no dark blue help board: {board.ToHex()}");
        var ok = At(shot, 560, 588);
        Assert.True(ok.g > ok.r + 0.2f && ok.g > ok.b, $"no green OK button: {ok.ToHex()}");
    }

    [WindowFact]
    public void Screenshot_of_the_level_complete_panel_with_its_pay_out()
    {
        var shot = Screenshots.TakeSurface(x, "complete", Path.Combine(_data, "complete"));
        var ribbon = At(shot, 500, 190);
        Assert.True(ribbon.r > 0.8f && ribbon.g > 0.6f && ribbon.b < 0.5f, $"no gold title ribbon: {ribbon.ToHex()}");
        var behind = At(shot, 100, 700);
        Assert.True(behind.r < 0.45f, $"the beach is not dimmed behind the panel: {behind.ToHex()}");
    }
}
