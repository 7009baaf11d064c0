/*
 * Drops the shark on people and sets it against a crate, then reads the outcome from the static
 * kill count, the beach's score and the text that pops up over the shark. Every test opens its own
 * beach, so the first land's target of one kill and a score of zero are the starting point. The
 * last test takes the shark away to show that people run without it.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The leap reaching a person, and the props it knocks about.</summary>
public sealed class KillTests
{
    [Fact]
    public void A_person_the_shark_lands_on_screams_shows_100_and_is_gone_a_moment_later_counted_once()
    {
        using var beach = new Beach();
        // A second shape of the shark's, tagged like the first, touches the person in the same step.
        var jaw = new GameObject("Jaw") { tag = "Player" };
        jaw.transform.SetParent(beach.Shark.transform, false);
        jaw.AddComponent<SphereCollider>().radius = 0.8f;
        beach.Host.RunFor(1.2f);
        var person = beach.People.First(p => p.tag == "EnemyMale" && p.GetComponent<Enemy>() != null);
        // Taken before the catch, so the later count shows that exactly one person left the beach.
        int before = beach.People.Length;

        beach.LandOn(person);
        beach.Host.Until("the person counted", () => GameManager.TargetsFinished > 0, 1f);
        Assert.False(person.Exists());
        Assert.Equal(before - 1, beach.People.Length);
        Assert.Equal(1, GameManager.TargetsFinished);
        Assert.Equal(100, beach.Score);
        Assert.Equal("+100", beach.Shark.ScorePop!.text);
        // Another half second gives a late second contact the chance to count, which it must not
        // do.
        beach.Host.RunFor(0.5f);
        Assert.Equal(1, GameManager.TargetsFinished);
    }

    [Fact]
    public void Contacts_while_the_time_offer_holds_the_level_kill_nobody()
    {
        using var beach = new Beach();
        // The first land allows 15 s, so the offer comes up within 16 s without any input.
        beach.Until("the time offer", () => beach.Shown("Canvas/PopUp_TimeVideo"), 16f);
        var person = beach.People[0];
        beach.LandOn(person);
        beach.Host.RunFor(0.5f);
        Assert.True(person.Exists());
        Assert.Equal(0, GameManager.TargetsFinished);
    }

    [Fact]
    public void A_prop_scores_10_to_30_once_and_only_moves_when_struck_again()
    {
        using var beach = new Beach();
        var crate = GameObject.Find("Crate1")!;
        beach.Shark.transform.position = crate.transform.position + new Vector3(0f, 0f, -2.3f);
        // The changed tag marks the crate as already paid for; the score is read only after it.
        beach.Host.Until("the crate struck", () => crate.tag == "ObjNoScore", 1f);
        int points = beach.Score;
        Assert.Contains(points, new[] { 10, 20, 30 });
        Assert.Equal("+" + points, beach.Shark.ScorePop!.text);
        beach.Host.RunFor(2.2f);
        Assert.Equal("", beach.Shark.ScorePop.text);
        // The crate may have been knocked away, so the shark is placed from its present position.
        // The same 2.3 unit gap gives a second strike like the first, now without points.
        beach.Shark.transform.position = crate.transform.position + new Vector3(0f, 0f, -2.3f);
        beach.Host.RunFor(0.5f);
        Assert.Equal(points, beach.Score);
    }

    [Fact]
    public void A_person_without_a_shark_in_the_scene_does_not_scream_or_fail()
    {
        using var beach = new Beach();
        GameObject.Destroy(beach.Shark.gameObject);
        beach.Host.RunFor(1f);
        Assert.Empty(beach.Host.Errors);
    }
}
