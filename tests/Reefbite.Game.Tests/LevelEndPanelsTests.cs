/*
 * Checks small components that copy their inspector fields into static fields, or set a shared
 * flag, for other code to use. Each test builds bare objects in a host of its own, without a
 * scene. Timing is what matters here: some components act as soon as they are enabled, while
 * others publish only once the host has stepped. The tests therefore set fields before activation
 * or before the first step.
 */
namespace Reefbite.Game.Tests;

/// <summary>The published level-end panels, the coin label and the menu glue, on small objects made in code.</summary>
public sealed class LevelEndPanelsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { Strict = true });

    /// <summary>
    /// GameObject and Prefs are used without naming a host, so this host's world has to be the
    /// current one before a test body runs.
    /// </summary>
    public LevelEndPanelsTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    [Theory]
    [InlineData(1250, "1250")]
    [InlineData(-40, "-40")]
    [InlineData(0, "0")]
    public void The_coin_label_shows_the_stored_coins_when_enabled(int coins, string shown)
    {
        Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        var text = Label("Coins");
        var holder = new GameObject("CoinLabel");
        // The holder stays inactive until its text is assigned. On an active object AddComponent
        // would enable the label at once, with the field still null.
        holder.SetActive(false);
        holder.AddComponent<GetScoreTotal>().txt_TotalScore = text;
        holder.SetActive(true);
        Assert.Same(text, GetScoreTotal.txt_TotalScore_Static);
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_coin_label_without_its_own_text_refreshes_the_one_published_earlier_and_skips_a_destroyed_one()
    {
        var earlier = Label("Earlier");
        GetScoreTotal.txt_TotalScore_Static = earlier;
        Prefs.SetInt(SharkGameEnum._inGameCash, 75);
        // This component has no text of its own, so it must keep the published one instead of
        // overwriting it with null. It refreshes on creation, with no step in between.
        new GameObject("Bare").AddComponent<GetScoreTotal>();
        Assert.Equal("75", earlier.text);

        GameObject.Destroy(earlier.gameObject);
        // The step carries out the destruction. The next label must then get past a text that is
        // destroyed but still referenced by the static field.
        _host.Step();
        new GameObject("Bare again").AddComponent<GetScoreTotal>();
        Assert.Same(earlier, GetScoreTotal.txt_TotalScore_Static);
    }

    [Fact]
    public void The_surface_panels_publish_their_fields_at_start()
    {
        var complete = new GameObject("Complete").AddComponent<Levelcompleatenew>();
        complete.levelcmpl_Pop = new GameObject("Pop");
        complete.Lcingame_pop = new GameObject("InGame");
        complete.LcDoubleRewrd = new GameObject("Double");
        complete.txt_Levelscore = Label("Score");
        complete.txt_BonusScore = Label("Bonus");
        complete.txt_totalscore = Label("Total");
        var failed = new GameObject("Failed").AddComponent<LevelFailNew>();
        failed.LevelFail = new GameObject("FailPop");
        failed.inGameHud = new GameObject("Hud");
        // Still null after the fields are filled, which shows that publishing waits for the step
        // below and does not happen on creation.
        Assert.Null(Levelcompleatenew.LevelCmpl_PopStatic);

        _host.Step();

        Assert.Same(complete.levelcmpl_Pop, Levelcompleatenew.LevelCmpl_PopStatic);
        Assert.Same(complete.Lcingame_pop, Levelcompleatenew.Lcingame_pop_static);
        Assert.Same(complete.LcDoubleRewrd, Levelcompleatenew.Lc_DoubleReward_Static);
        Assert.Same(complete.txt_Levelscore, Levelcompleatenew.txt_StaticLevelScore);
        Assert.Same(complete.txt_BonusScore, Levelcompleatenew.txt_StaticBonusScore);
        Assert.Same(complete.txt_totalscore, Levelcompleatenew.txt_StaticTotalScore);
        Assert.Same(failed.LevelFail, LevelFailNew.LevelFail_Static);
        Assert.Same(failed.inGameHud, LevelFailNew.inGameHud_Static);
    }

    [Fact]
    public void The_free_coins_switch_swaps_the_pop_up_with_both_menu_groups_and_publishes_the_card_objects()
    {
        var free = new GameObject("Free").AddComponent<FreeCashPopUpEanbel>();
        free.FreeCash_Pop = new GameObject("FreeCash");
        free.FreeCash_Pop.SetActive(false);
        free.Menu_Pop = new GameObject("Menu");
        free.Menu_ui2 = new GameObject("Menu2");
        free.shark_select_Cnt = new GameObject("Carousel");
        free.txt_costDisable = new GameObject("NotOwned");
        // The two card objects are published during this step, so it must come after the fields
        // are assigned.
        _host.Step();
        Assert.Same(free.shark_select_Cnt, FreeCashPopUpEanbel.sharkSelect_obj_Static);
        Assert.Same(free.txt_costDisable, FreeCashPopUpEanbel.txt_testDisable_Static);

        free.FreePopEnable();
        // The tuples list the pop-up, then the two menu groups. Opening gives (true, false, false)
        // and going back gives the exact reverse.
        Assert.Equal((true, false, false), (free.FreeCash_Pop.activeSelf, free.Menu_Pop.activeSelf, free.Menu_ui2.activeSelf));
        free.FreePopDisableBacktomenu();
        Assert.Equal((false, true, true), (free.FreeCash_Pop.activeSelf, free.Menu_Pop.activeSelf, free.Menu_ui2.activeSelf));
    }

    [Fact]
    public void The_pop_up_flag_follows_the_last_pop_up_opened_or_closed()
    {
        var first = new GameObject("First");
        first.AddComponent<PopUpEnabled>();
        Assert.True(StaticVariables.popUpEnabled);
        var second = new GameObject("Second");
        second.AddComponent<PopUpEnabled>();

        // The flag is a single bool and not a count of open pop-ups. Closing the first one clears
        // it although the second is still active.
        first.SetActive(false);

        Assert.False(StaticVariables.popUpEnabled);
        Assert.True(second.activeSelf);
    }

    /// <summary>
    /// Each row holds the number of children, how many of them are active, and whether the
    /// container stays active. With no children it stays active, and one active child out of three
    /// is enough to keep it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(1, 0, false)]
    public void A_container_hides_itself_at_creation_only_when_every_child_is_hidden(int children, int active, bool staysActive)
    {
        var container = new GameObject("Container");
        // Held inactive so that all children are in place before CheckChild runs; it looks at them
        // when the container is activated.
        container.SetActive(false);
        for (int i = 0; i < children; i++)
        {
            var child = new GameObject("Child" + i);
            child.transform.SetParent(container.transform);
            child.SetActive(i < active);
        }
        var check = container.AddComponent<CheckChild>();
        container.SetActive(true);

        // Instance is set even in the rows where the container hides itself.
        Assert.Same(check, CheckChild.Instance);
        Assert.Equal(staysActive, container.activeSelf);
    }
}
