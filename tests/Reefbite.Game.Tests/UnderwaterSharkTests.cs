/*
 * Checks the coin table on its own, then loads the real scene with different shark numbers and
 * start heights. The number is set before the load and decides which of three bodies is active,
 * which skin it wears and where the camera hangs. The depth test places the shark and lets it
 * drift without input until it settles.
 */
namespace Reefbite.Game.Tests;

/// <summary>The chosen shark's body and skin, the coin bands, and the shark's depth bands in the real scene.</summary>
public sealed class UnderwaterSharkTests
{
    /// <summary>
    /// Most pairs sit on either side of a band's edge: 499 pays nothing and 500 pays 250, 2999 pays
    /// 1000 and 3000 pays 2000. Above 8000 the pay stays at 4000.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(499, 0), InlineData(500, 250), InlineData(999, 250), InlineData(1000, 500)]
    [InlineData(1500, 750), InlineData(2000, 1000), InlineData(2999, 1000), InlineData(3000, 2000)]
    [InlineData(4999, 2500), InlineData(5000, 3000), InlineData(7999, 3000), InlineData(8000, 4000), InlineData(120000, 4000)]
    public void Every_score_from_500_up_pays_its_band_in_the_preview_and_the_coins(int score, int coins)
    {
        Assert.Equal(coins, UnderwaterCoinBands.CoinsFor(score));
        Assert.Equal(coins.ToString(), UnderwaterCoinBands.TextFor(score));
        // Same compares references, so the text must be a stored string and not one built on each
        // call.
        Assert.Same(UnderwaterCoinBands.TextFor(score), UnderwaterCoinBands.TextFor(score));
    }

    /// <summary>
    /// Sharks 1 and 3 share a body but not a skin, while 8 and 12 use the second and third bodies.
    /// The number 0 is shown as shark 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Dragan_play", "Shark1")]
    [InlineData(3, "Dragan_play", "Shark3")]
    [InlineData(8, "Dragan_play2", "Shark8")]
    [InlineData(12, "Dragan_play3", "Shark12")]
    [InlineData(0, "Dragan_play", "Shark1")]
    public void The_chosen_shark_shows_its_family_body_in_its_own_skin_and_carries_the_camera(int shark, string body, string skin)
    {
        using var harness = new PlayHarness(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = shark);
        harness.Host.Step();
        foreach (string model in new[] { "Dragan_play", "Dragan_play2", "Dragan_play3" })
            Assert.Equal(model == body, UnderwaterRound.Find("Shark/" + model, true).activeSelf);
        var shown = UnderwaterRound.Find("Shark/" + body);
        Assert.All(new[] { "Armature/Body", "Armature/Tail", "Armature/Body/Dorsal" },
            part => Assert.Equal(skin, shown.transform.Find(part)!.GetComponent<Renderer>()!.sharedMaterial!.name));
        // The skin goes on the body, tail and fin only, and the eye must keep its own material.
        Assert.Equal("SharkEye", shown.transform.Find("Armature/Body/Eye_L")!.GetComponent<Renderer>()!.sharedMaterial!.name);
        Assert.Same(shown.transform, Camera.main!.transform.parent);
        Assert.Equal(shark == 3, harness.Host.Log.Contains("Entered 3rd Texture"));

        var round = new UnderwaterRound(harness.Host);
        // The attack has to play on the body that is shown, so this also covers the link between
        // the shark number and its animation.
        round.Shark.KillFishEffect(UnderwaterRound.Find("Schools/School1/Fish1"));
        harness.Host.Step();
        Assert.True(shown.GetComponent<Animation>()!.IsPlaying(SharkController.AttackClip));
    }

    [Fact]
    public void A_shark_number_past_15_keeps_the_scene_as_it_is()
    {
        using var harness = new PlayHarness(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 16);
        harness.Host.RunFor(0.5f);
        Assert.True(UnderwaterRound.Find("Shark/Dragan_play").activeSelf);
        // For valid numbers the camera hangs under the shown body. Here it has no parent, which
        // shows that the whole setup was skipped and not just the skin.
        Assert.Null(Camera.main!.transform.parent);
        Assert.Equal("Shark1", UnderwaterRound.Find("Shark/Dragan_play/Armature/Tail").GetComponent<Renderer>()!.sharedMaterial!.name);
    }

    [Theory]
    [InlineData(5f, 10f, 10.5f)]
    [InlineData(60f, 60f, 60f)]
    [InlineData(122f, 114.5f, 115f)]
    // The bands push the shark back over their edges, where the play band holds it still.
    public void Near_the_floor_the_shark_rises_near_the_surface_it_sinks_and_between_it_stays(float height, float low, float high)
    {
        using var harness = new PlayHarness(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 1);
        var uw = new UnderwaterRound(harness.Host);
        harness.Host.Step();
        uw.PlaceShark(new Vector3(0f, height, -25f));
        // Eight seconds is enough for the longest way, at least 7 units from 122 down to 115. A
        // shark at 60 must not move in that time.
        harness.Host.RunFor(8f);
        float y = UnderwaterRound.Find("Shark").transform.position.Y;
        Assert.InRange(y, low - 0.01f, high + 0.01f);
    }
}
