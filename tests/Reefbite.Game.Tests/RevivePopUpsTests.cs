/*
 * Checks PopUpScript on a bare host, with plain GameObjects standing as its two pop-ups. PopUps
 * builds a wired component with both objects hidden, and the tests call its In and Out methods and
 * read activeSelf directly, without stepping the host.
 */
namespace Reefbite.Game.Tests;

/// <summary>The two revive pop-ups: shown one at a time, both hidden together, the newest component published.</summary>
public sealed class RevivePopUpsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { Strict = true });

    /// <summary>
    /// The tests create GameObjects without naming a world, so this host's world is made the
    /// current one first.
    /// </summary>
    public RevivePopUpsTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    private static PopUpScript PopUps(string name)
    {
        var popUps = new GameObject(name).AddComponent<PopUpScript>();
        popUps.PopUp_TimeVideo = new GameObject(name + " time");
        popUps.PopUp_LifeVideo = new GameObject(name + " life");
        popUps.PopUp_TimeVideo.SetActive(false);
        popUps.PopUp_LifeVideo.SetActive(false);
        return popUps;
    }

    [Fact]
    public void Showing_one_pop_up_leaves_the_other_and_out_hides_both_even_when_none_was_shown()
    {
        var popUps = PopUps("PopUps");
        popUps.PopUp_Out();
        Assert.False(popUps.PopUp_TimeVideo!.activeSelf || popUps.PopUp_LifeVideo!.activeSelf);

        popUps.PopUpTime_In();
        Assert.True(popUps.PopUp_TimeVideo.activeSelf);
        Assert.False(popUps.PopUp_LifeVideo!.activeSelf);
        // Showing the second does not hide the first: both are active until PopUp_Out.
        popUps.PopUpLife_In();
        Assert.True(popUps.PopUp_TimeVideo.activeSelf && popUps.PopUp_LifeVideo.activeSelf);

        popUps.PopUp_Out();
        Assert.False(popUps.PopUp_TimeVideo.activeSelf || popUps.PopUp_LifeVideo.activeSelf);
    }

    [Fact]
    public void The_newest_pop_ups_are_published_and_missing_ones_are_skipped()
    {
        var first = PopUps("First");
        Assert.Same(first, PopUpScript.myScript);
        // Adding the component is enough to publish it. Its pop-up fields are left null, so the
        // three calls below must pass without throwing.
        var bare = new GameObject("Bare").AddComponent<PopUpScript>();
        Assert.Same(bare, PopUpScript.myScript);
        bare.PopUpTime_In();
        bare.PopUpLife_In();
        bare.PopUp_Out();
        // The call on the bare component must not reach the older one's pop-ups.
        Assert.False(first.PopUp_TimeVideo!.activeSelf);
    }
}
