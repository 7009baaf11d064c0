namespace Reefbite.Desktop.Tests;

/// <summary>
/// The lands in the real window at 1280x800: the shark in the air over the beach, the help picture, the
/// level-complete panel and each of the five lands in play. The PNGs stay in the test output's "screenshots" folder as surface-NAME.png for a person
/// to look at; the probes check broad areas only (sky, sea, panel, sand) by the relations of their colours.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SurfaceScreensTests(XServer x) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-surface-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    // Texture rows run from the top of the screen.
    private static Color At(Texture shot, int x, int yFromTop) => shot.GetPixel(x, yFromTop);

    [WindowFact]
    public void Screenshot_of_the_shark_leaping_over_the_shallows_toward_the_beach()
    {
        var shot = Screenshots.TakeSurface(x, "leap", Path.Combine(_data, "leap"));
        var sky = At(shot, 150, 110);
        Assert.True(sky.b > sky.r + 0.15f, $"no blue morning sky above the beach: {sky.ToHex()}");
        var sea = At(shot, 640, 760);
        Assert.True(sea.b > sea.r + 0.05f && sea.g > sea.r + 0.05f, $"no shallows at the bottom: {sea.ToHex()}");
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

    [WindowFact]
    public void Screenshots_of_the_five_lands_in_play_each_a_place_of_its_own()
    {
        var skies = new List<Color>();
        var sands = new List<Color>();
        for (int land = 1; land <= 5; land++)
        {
            var shot = Screenshots.TakeSurface(x, "land" + land, Path.Combine(_data, "land" + land));
            skies.Add(At(shot, 640, 140));
            sands.Add(At(shot, 300, 290));
        }
        for (int a = 0; a < 5; a++)
        for (int b = a + 1; b < 5; b++)
        {
            float apart = MathF.Max(Pixels.Apart(skies[a], skies[b]), Pixels.Apart(sands[a], sands[b]));
            Assert.True(apart > 30f, $"lands {a + 1} and {b + 1} look alike: sky {skies[a].ToHex()} / {skies[b].ToHex()}, sand {sands[a].ToHex()} / {sands[b].ToHex()}");
        }
    }
}
