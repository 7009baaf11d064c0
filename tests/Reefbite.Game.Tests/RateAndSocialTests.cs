/*
 * Drives the menu's rating pop-up and social buttons by clicking scene paths, then checks
 * preferences, the game record, analytics, toasts and opened store pages. The constructor starts
 * the game up to the menu on a temporary data folder without a server, and xUnit builds a new
 * instance for every case, so no state carries over between them. The last test adds its own
 * picture object to the running menu instead of clicking.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The star-rating pop-up, the rate picture of even starts, and the one-time social bonuses.</summary>
public sealed class RateAndSocialTests : IDisposable
{
    private const string Rate = "ServiceButtons/RatePopUp";
    private readonly TempFolder _data = new();
    private readonly GameStart _menu;

    public RateAndSocialTests() => _menu = ServicesHarness.ToMenu(_data.Path, server: null);

    /// <summary>
    /// The game is disposed before the folder it keeps its data in.
    /// </summary>
    public void Dispose()
    {
        _menu.Dispose();
        _data.Dispose();
    }

    private static bool Shown(string path) => GameObject.Find(path) != null;

    /// <summary>
    /// Stars are named 0 to 4 by position, so clicking star 2 fills 0, 1 and 2 and gives a count of
    /// 3.
    /// </summary>
    private static int FilledStars() =>
        Enumerable.Range(0, 5).Count(i => Shown($"{Rate}/Board/Stars/{i}/Filled"));

    [Fact]
    public void Stars_choose_the_thank_you_or_the_rate_button_and_reopening_clears_only_the_stars()
    {
        _menu.Click("ServiceButtons/Btn_RateUs");
        Assert.Equal(0, FilledStars());
        // The packaged configuration asks for the not-now button.
        Assert.True(Shown($"{Rate}/Board/Btn_Later"));

        _menu.Click($"{Rate}/Board/Stars/2");
        Assert.Equal(3, FilledStars());
        Assert.True(Shown($"{Rate}/Board/Btn_ThankYou"));
        Assert.False(Shown($"{Rate}/Board/Btn_Rate"));

        // This is the turning point: three stars bring up the thank-you button, four the rate
        // button.
        _menu.Click($"{Rate}/Board/Stars/3");
        Assert.Equal(4, FilledStars());
        Assert.True(Shown($"{Rate}/Board/Btn_Rate"));
        Assert.False(Shown($"{Rate}/Board/Btn_ThankYou"));

        _menu.Click($"{Rate}/Board/Btn_Close");
        _menu.Click("ServiceButtons/Btn_RateUs");
        Assert.Equal(0, FilledStars());
        // Nothing is selected now, yet the rate button from the last choice is still there.
        Assert.True(Shown($"{Rate}/Board/Btn_Rate"));
    }

    /// <summary>
    /// The names are a non-number, a place past the last star, a negative one, and a number too
    /// large for an int.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("99999999999")]
    public void A_star_whose_name_is_not_its_place_selects_nothing(string name)
    {
        _menu.Click("ServiceButtons/Btn_RateUs");
        var star = GameObject.Find($"{Rate}/Board/Stars/1")!;
        // The area is measured before the renaming, because the path used to find the star
        // contains its name. The tap then goes by position.
        var area = star.GetComponent<RectTransform>()!.GetScreenRect();
        star.name = name;
        _menu.Host.Tap(area.center.X, area.center.Y);
        Assert.Equal(0, RatePopUp_Morvane.Instance!.selectedStars);
        Assert.Equal(0, FilledStars());
    }

    [Fact]
    public void The_not_now_button_only_closes_and_reports()
    {
        _menu.Click("ServiceButtons/Btn_RateUs");
        _menu.Click($"{Rate}/Board/Btn_Later");
        Assert.False(Shown(Rate));
        Assert.False(GameDataHandler.Instance!.GameData!.isRated);
        Assert.Contains(_menu.Host.World.System<EngineAnalytics>().Sent, e => e.Name == "New_RatePop_later_Button_Clicked");
    }

    [Fact]
    public void The_rate_button_marks_the_record_reports_and_opens_the_store_page()
    {
        _menu.Click("ServiceButtons/Btn_RateUs");
        _menu.Click($"{Rate}/Board/Stars/4");
        _menu.Click($"{Rate}/Board/Btn_Rate");
        Assert.False(Shown(Rate));
        Assert.True(GameDataHandler.Instance!.GameData!.isRated);
        // Single also fails if the store was opened more than once.
        Assert.Equal("market://details?id=com.morvane.reefbite", _menu.Store.Opened.Single());
        Assert.Contains(_menu.Host.World.System<EngineAnalytics>().Sent, e => e.Name == "New_RatePop_Rate_Button_Clicked");
    }

    [Fact]
    public void The_thank_you_button_marks_the_record_and_thanks_in_the_display_language()
    {
        LanguageHandler.Instance!.SetLanguageIndex("French");
        _menu.Click("ServiceButtons/Btn_RateUs");
        // Star 0 is a rating of one, low enough for the thank-you button.
        _menu.Click($"{Rate}/Board/Stars/0");
        _menu.Click($"{Rate}/Board/Btn_ThankYou");
        Assert.True(GameDataHandler.Instance!.GameData!.isRated);
        Assert.Equal(["Merci pour votre avis"], _menu.Toasts());
        Assert.Empty(_menu.Store.Opened);
    }

    [Fact]
    public void A_social_button_pays_its_bonus_once_after_a_moment_and_stays_taken_on_later_visits()
    {
        int coins = Prefs.GetInt("a");
        _menu.Click("ServiceButtons/Btn_FollowUs");
        _menu.Click("ServiceButtons/FollowUs/Board/Btn_Follow");
        // The bonus is not paid in the same moment as the click. The second click falls into that
        // gap and must not earn another 1000.
        Assert.Equal(coins, Prefs.GetInt("a"));
        _menu.Click("ServiceButtons/FollowUs/Board/Btn_Follow");
        _menu.Host.RunFor(0.5f);
        Assert.Equal(coins + 1000, Prefs.GetInt("a"));
        Assert.Equal("True", Prefs.GetString("followed"));
        Assert.Equal(["1000 Coins added successfully"], _menu.Toasts());

        // Loading the menu again builds new buttons, so the taken state has to come from what was
        // stored.
        Scenes.Load(SceneNames.SharkMenuFinal);
        _menu.Host.Step(2);
        _menu.Click("ServiceButtons/Btn_FollowUs");
        Assert.False(GameObject.Find("ServiceButtons/FollowUs/Board/Btn_Follow")!.GetComponent<Button>()!.interactable);
        Assert.True(GameObject.Find("ServiceButtons/FollowUs/Board/Btn_Like")!.GetComponent<Button>()!.interactable);
        // Clicks the disabled button and waits as long as before, to show that the balance stays
        // at one bonus.
        _menu.Click("ServiceButtons/FollowUs/Board/Btn_Follow");
        _menu.Host.RunFor(0.5f);
        Assert.Equal(coins + 1000, Prefs.GetInt("a"));
    }

    [Theory]
    [InlineData(4, null, true)]
    [InlineData(5, null, false)]
    [InlineData(4, "true", false)]
    public void The_rate_picture_fades_in_on_even_starts_until_rated(int opens, string? rated, bool shows)
    {
        // Both preferences are set before the component is added, so it finds them when it starts.
        Prefs.SetInt("1", opens);
        if (rated != null) Prefs.SetString("niate", rated);
        var picture = new GameObject("RatePicture");
        picture.AddComponent<GuiTexture>().enabled = false;
        picture.AddComponent<RateNoDisplay>();
        _menu.Host.RunFor(1.4f);
        // Holds for every row: even a picture that will show is still hidden at 1.4 s and must be
        // enabled by 1.6 s.
        Assert.False(picture.GetComponent<GuiTexture>()!.enabled);
        _menu.Host.RunFor(0.2f);
        Assert.Equal(shows, picture.GetComponent<GuiTexture>()!.enabled);
    }
}
