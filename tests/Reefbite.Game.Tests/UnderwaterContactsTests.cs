/*
 * Places the shark next to fish and mines in the loaded scene, steps frames, and reads the bar,
 * the score and the renderers. An eaten fish or a spent mine is hidden by disabling its renderer
 * while its object stays, so the tests look at "enabled". The bar drains by 7.5 a second all the
 * while, which is why comparisons of it allow some slack.
 */
namespace Reefbite.Game.Tests;

/// <summary>The shark meeting the scene's fish and mines, in the real "UnderWaterScene".</summary>
public sealed class UnderwaterContactsTests : IDisposable
{
    private readonly PlayHarness _harness;
    private readonly UnderwaterRound _uw;

    public UnderwaterContactsTests()
    {
        // The shark is chosen in the callback because that runs before the scene loads. The step
        // below then gives the scene its first frame before a test touches it.
        _harness = new PlayHarness(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 1);
        _uw = UnderwaterRound.Load(_harness);
        _harness.Host.Step();
    }

    public void Dispose() => _harness.Dispose();

    private static FishGroupMovement School(int n) => UnderwaterRound.Find("Schools/School" + n).GetComponent<FishGroupMovement>()!;

    private static SkinnedMeshRenderer Body(GameObject fish) => fish.GetComponent<SkinnedMeshRenderer>()!;

    // The mouth sits 3.6 ahead of the shark.
    private void MouthAt(Vector3 point) => _uw.PlaceShark(point - UnderwaterRound.Find("Shark").transform.forward * 3.6f);

    [Fact]
    public void Eating_a_fish_scores_10_refills_the_bar_up_to_its_maximum_and_scatters_the_school()
    {
        // Two seconds of drain take about 15 off the bar of 300. Without that gap a refill could
        // not be seen.
        _harness.Host.RunFor(2f);
        float before = _uw.Bar;
        Assert.True(before < _uw.BarMaximum && before > _uw.BarMaximum - 30f);
        var school = School(1);
        var fish = school.Fishes[0];

        MouthAt(fish.transform.position);
        _harness.Host.Until("the fish eaten", () => !Body(fish).enabled, 0.5f);

        // Fish swim close together and the mouth may take more than one before the wait ends, so
        // any positive multiple of 10 is accepted.
        Assert.True(StaticVariables._levelScore >= 10 && StaticVariables._levelScore % 10 == 0);
        Assert.Equal(_uw.BarMaximum, _uw.Bar, 0.2f);
        Assert.NotEqual(Vector2.Zero, school.LastScatter);
        Assert.Equal(4f, school._speed);
        Assert.Contains("Fish Triggered INSIDE", _harness.Host.Log);
        Assert.True(_uw.Shark.ShownBody(1)!.GetComponent<Animation>()!.IsPlaying(SharkController.AttackClip));
    }

    [Fact]
    public void A_hidden_fish_in_the_mouth_feeds_nothing_and_an_emptied_school_comes_back_only_15_away()
    {
        var school = School(2);
        Vector3 Beside() => school.transform.position + new Vector3(0f, 9f, 0f);
        _uw.PlaceShark(Beside());
        _harness.Host.Step();
        // Every fish is fed to the round directly instead of being chased. Ten fish at 10 points
        // give the 100 checked below.
        foreach (var fish in school.Fishes) _uw.Round.ScoreCount(10, fish);
        Assert.Equal(100, StaticVariables._levelScore);
        for (int frame = 0; frame < 30; frame++)
        {
            // The school keeps swimming, so the shark is put back beside it on each frame. Left
            // behind, it could get more than 15 away and bring the fish back too early.
            _uw.PlaceShark(Beside());
            _harness.Host.Step();
        }
        Assert.All(school.Fishes, f => Assert.False(Body(f).enabled));
        Assert.True(Tween.Count(school.gameObject, TweenKind.Move) > 0, "an emptied school swims on");

        float bar = _uw.Bar;
        for (int frame = 0; frame < 10; frame++)
        {
            MouthAt(school.Fishes[3].transform.position);
            _harness.Host.Step();
        }
        Assert.Equal(100, StaticVariables._levelScore);
        // The bar must go on falling while the mouth sits on a hidden fish, which shows that
        // nothing was fed.
        Assert.True(_uw.Bar < bar);
        Assert.All(school.Fishes, f => Assert.False(Body(f).enabled));

        // A distance of 40 is well past the 15 at which an emptied school may return.
        _uw.PlaceShark(school.transform.position + new Vector3(0f, 40f, 0f));
        _harness.Host.Step();
        _harness.Host.Step();
        Assert.All(school.Fishes, f => Assert.True(Body(f).enabled));
    }

    [Fact]
    public void A_mine_takes_its_damage_once_knocks_the_shark_back_for_a_second_and_vanishes()
    {
        var mine = UnderwaterRound.Find("Mines/SeaMine5");
        var renderer = mine.GetComponent<MeshRenderer>()!;
        float bar = _uw.Bar;
        _uw.PlaceShark(mine.transform.position + new Vector3(0f, 2f, 0f));
        _harness.Host.Until("the mine hit", () => !renderer.enabled, 0.5f);

        // The mine costs 40. The slack of 1 covers the drain of the few frames before the hit,
        // about 0.13 s at 7.5 a second.
        Assert.Equal(bar - 40f, _uw.Bar, 1f);
        Assert.All(mine.GetComponentsInChildren<Renderer>(), part => Assert.False(part.enabled));
        Assert.True(_uw.Shark.explosionPush);
        Assert.True(Tween.Count(Camera.main!.gameObject) > 0, "the camera shakes");
        _harness.Host.RunFor(1.1f);
        Assert.False(_uw.Shark.explosionPush);

        // The shark leaves and comes back so that a fresh contact is made. Staying in place would
        // not show that a used mine ignores a new one.
        _uw.PlaceShark(mine.transform.position + new Vector3(0f, 20f, 0f));
        _harness.Host.RunFor(0.5f);
        bar = _uw.Bar;
        _uw.PlaceShark(mine.transform.position + new Vector3(0f, 2f, 0f));
        _harness.Host.RunFor(0.5f);
        // Half a second of drain is 3.75, and that is all the bar may lose. A second hit would
        // take 40 more.
        Assert.Equal(bar - 0.5f * 7.5f, _uw.Bar, 0.5f);
    }

    [Fact]
    public void A_mine_that_takes_more_than_the_bar_has_leaves_it_negative_and_the_next_frame_offers_the_revive()
    {
        // The damage is 25 more than the bar holds, leaving it at -25 with no clamp at zero. The
        // offer is opened by the round's frame update and not by this call, hence the check on
        // both sides of the step.
        _uw.Round.WaterMineDamage(_uw.Bar + 25f);
        Assert.True(_uw.Bar < 0f);
        Assert.False(_uw.TimePopUp.activeSelf);
        _harness.Host.Step();
        Assert.True(_uw.TimePopUp.activeSelf);
    }

    [Fact]
    public void A_school_child_without_a_renderer_is_no_fish_and_never_holds_the_school_back()
    {
        var school = new GameObject("CodeSchool");
        // The school stays inactive while it is built, so its movement component starts with both
        // children already in place.
        school.SetActive(false);
        var fish = new GameObject("Fish");
        fish.transform.SetParent(school.transform);
        var body = fish.AddComponent<SkinnedMeshRenderer>();
        new GameObject("Weed").transform.SetParent(school.transform);
        school.AddComponent<FishGroupMovement>();
        school.SetActive(true);
        // This is over 140 from the school at the origin, so distance cannot be what keeps the
        // fish hidden.
        _uw.PlaceShark(new Vector3(100f, 100f, -25f));
        _harness.Host.Step();

        // Hiding the only fish empties the school. If the weed counted as a fish still to be dealt
        // with, the school would not return.
        body.enabled = false;
        _harness.Host.Step();
        _harness.Host.Step();
        Assert.True(body.enabled, "the school came back although one child has no renderer");
    }
}
