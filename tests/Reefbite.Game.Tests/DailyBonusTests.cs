/*
 * Drives the menu's daily bonus with a clock that the tests replace through
 * DailyBonusManager.LocalNow. Menu opens the scene at a chosen time, and Reopen moves the clock
 * and loads the scene again in the same host, so stored preferences carry over as they would
 * between visits. The checks follow the pop-up, the stored day count and the coins through
 * claiming, waiting, passing the last day and a damaged stored time.
 */
namespace Reefbite.Game.Tests;

/// <summary>The daily bonus of the menu on a clock the test sets: the ladder of days, waiting and claiming.</summary>
public class DailyBonusTests
{
    private const string Popup = "DailyBonusCanvas/Popup";
    /// <summary>
    /// The evening hour separates elapsed time from calendar dates: 23.98 hours later it is already
    /// the next date, yet no new bonus is due.
    /// </summary>
    private static readonly DateTime FirstDay = new(2026, 3, 2, 20, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The clock is set before the extra setup and inside the callback, so both are in place when
    /// the bonus manager reads them.
    /// </summary>
    private static MenuScreen Menu(DateTime now, Action? setup = null, string? folder = null) =>
        new(SceneNames.SharkMenuFinal, () =>
        {
            DailyBonusManager.LocalNow = () => now;
            setup?.Invoke();
        }, folder, bonusTaken: false);

    private static void Reopen(MenuScreen menu, DateTime now)
    {
        // The clock must change before the scene loads, because the manager compares it with the
        // stored time when the menu opens.
        DailyBonusManager.LocalNow = () => now;
        Scenes.Load(SceneNames.SharkMenuFinal);
        menu.Host.Step(2);
    }

    private static void Claim(MenuScreen menu)
    {
        menu.Until("the bonus pop-up", () => menu.Shown(Popup), 4f);
        menu.Tap(Popup + "/Board/Btn_Claim");
    }

    [Fact]
    public void A_first_start_offers_day_1_after_its_delay_and_the_claim_pays_it_once()
    {
        using var menu = Menu(FirstDay);
        // Checks both sides of the delay: still hidden after 2.3 seconds, shown after a further
        // 0.5.
        menu.Host.RunFor(2.3f);
        Assert.False(menu.Shown(Popup));
        menu.Settle(0.5f);
        Assert.True(menu.Shown(Popup));
        Assert.False(menu.Shown("MenuCanvas"));
        Assert.Equal("100", menu.Text(Popup + "/Board/Reward"));
        Assert.True(StaticVariables.popUpEnabled);

        menu.Tap(Popup + "/Board/Btn_Claim");
        Assert.Equal(100, menu.Coins);
        Assert.False(menu.Shown(Popup));
        Assert.True(menu.Shown("MenuCanvas/Btn_Play"));
        Assert.False(StaticVariables.popUpEnabled);
        Assert.Equal("true", Prefs.GetString(DailyBonusManager.BonusTaken));

        // Three hours later the same day's bonus is already taken, so neither the pop-up nor a
        // second payment may appear.
        Reopen(menu, FirstDay.AddHours(3));
        menu.Settle(3.5f);
        Assert.False(menu.Shown(Popup));
        Assert.Equal(100, menu.Coins);
    }

    [Theory]
    [InlineData(23.98, false)]
    [InlineData(24, true)]
    [InlineData(80, true)]
    public void A_claimed_day_is_followed_by_the_next_once_a_whole_day_has_passed(double hours, bool offered)
    {
        using var menu = Menu(FirstDay);
        Claim(menu);
        Reopen(menu, FirstDay.AddHours(hours));
        menu.Settle(3.5f);
        Assert.Equal(offered, menu.Shown(Popup));
        if (!offered) return;
        Assert.Equal("200", menu.Text(Popup + "/Board/Reward"));
        Assert.False(menu.Shown(Popup + "/Board/Day1/Lock"));
        Assert.False(menu.Shown(Popup + "/Board/Day2/Lock"));
        Assert.True(menu.Shown(Popup + "/Board/Day3/Lock"));
        menu.Tap(Popup + "/Board/Btn_Claim");
        // Day 1 paid 100 and day 2 pays 200, which makes 300.
        Assert.Equal(300, menu.Coins);
    }

    [Fact]
    public void A_bonus_left_waiting_is_offered_again_on_later_days_without_moving_on()
    {
        using var menu = Menu(FirstDay);
        menu.Until("the bonus pop-up", () => menu.Shown(Popup), 4f);
        // Day 1 is never claimed here, so the count stays at 1 and the reward at 100, however many
        // days go by.
        Reopen(menu, FirstDay.AddDays(1));
        menu.Until("the bonus pop-up", () => menu.Shown(Popup), 4f);
        Reopen(menu, FirstDay.AddDays(3));
        menu.Until("the bonus pop-up", () => menu.Shown(Popup), 4f);
        Assert.Equal(1, Prefs.GetInt(DailyBonusManager.PreviousBonusC));
        Assert.Equal("100", menu.Text(Popup + "/Board/Reward"));
    }

    [Fact]
    public void Past_the_ladder_the_claim_still_shows_and_pays_the_last_reward()
    {
        using var menu = Menu(FirstDay.AddDays(1), () =>
        {
            // Day 7 is stored as claimed one day ago, so opening the menu moves the count to 8.
            // The ladder has seven days, so the reward stays at the last one, 1000, and the 5
            // coins already held become 1005.
            Prefs.SetInt(DailyBonusManager.PreviousBonusC, 7);
            Prefs.SetString(DailyBonusManager.BonusTaken, "true");
            Prefs.SetString(DailyBonusManager.LastDayTime, FirstDay.ToBinary().ToString());
            Prefs.SetInt(SharkGameEnum._inGameCash, 5);
        });
        menu.Until("the bonus pop-up", () => menu.Shown(Popup), 4f);
        Assert.Equal("1000", menu.Text(Popup + "/Board/Reward"));
        for (int day = 1; day <= 7; day++) Assert.False(menu.Shown($"{Popup}/Board/Day{day}/Lock"));
        menu.Tap(Popup + "/Board/Btn_Claim");
        Assert.Equal(1005, menu.Coins);
        Assert.Equal(8, Prefs.GetInt(DailyBonusManager.PreviousBonusC));
    }

    [Fact]
    public void An_unreadable_stored_time_counts_as_now_and_nothing_breaks()
    {
        using var menu = Menu(FirstDay, () =>
        {
            Prefs.SetInt(DailyBonusManager.PreviousBonusC, 2);
            Prefs.SetString(DailyBonusManager.BonusTaken, "true");
            Prefs.SetString(DailyBonusManager.LastDayTime, "not a time");
        });
        // Because the unreadable time is taken as the present, no day has passed and nothing is
        // offered. The stored text is replaced by the current time, so the wait starts from here.
        menu.Settle(3.5f);
        Assert.False(menu.Shown(Popup));
        Assert.Equal(FirstDay.ToBinary().ToString(), Prefs.GetString(DailyBonusManager.LastDayTime));
    }
}
