using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The underwater round in the real window: in play with the pointer on the joystick, the revive offer, and
/// the result board. The screenshots stay in the test output's "screenshots" folder for a person to look at;
/// the probes check only what must hold on any renderer: a sea-blue scene, the offer's panel and the board.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UnderwaterScreensTests(XServer x) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-underwater-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static bool Bluish(Color c) => c.b > c.r && c.b > 0.15f;

    [WindowFact]
    public void The_round_in_play_draws_the_sea_the_shark_and_the_hud_for_a_look()
    {
        var shot = Screenshots.TakePlay(x, "underwater-play", Path.Combine(_data, "play"));
        var sea = shot.GetPixel(1100, 420);
        Assert.True(Bluish(sea), $"the far sea is not blue: {sea.ToHex()}");
    }

    [WindowFact]
    public void The_revive_offer_and_the_result_board_are_drawn_over_the_round_for_a_look()
    {
        var offer = Screenshots.TakePlay(x, "underwater-offer", Path.Combine(_data, "offer"));
        var result = Screenshots.TakePlay(x, "underwater-result", Path.Combine(_data, "result"));
        // The board's gold title ribbon sits at the top middle of both panels.
        foreach (var shot in new[] { offer, result })
        {
            var ribbon = shot.GetPixel(485, 190);
            Assert.True(ribbon.r > 0.6f && ribbon.g > 0.5f && ribbon.b < 0.5f, $"no gold ribbon: {ribbon.ToHex()}");
        }
    }
}
