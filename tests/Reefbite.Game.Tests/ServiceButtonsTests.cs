/*
 * Calls each button handler by name on a started offline game and judges it by the log lines it
 * adds. The table pairs a handler with the link it must open and the line it must write. Start-up
 * writes to the same log, so only lines added after the handler's call are looked at.
 */
namespace Reefbite.Game.Tests;

/// <summary>The service buttons that open pages or only say something.</summary>
public sealed class ServiceButtonsTests
{
    /// <summary>
    /// Columns are handler, link, line. A null link means no link may be opened; the feedback row,
    /// with both null, therefore requires that none is.
    /// </summary>
    public static TheoryData<string, string?, string?> Actions => new()
    {
        { nameof(BtnAct_AdsRelated.Call_MoreGames), "market://search?q=pub:Morvane Games", null },
        { nameof(BtnAct_AdsRelated.Call_RateGame), "market://search?q=pub:Morvane Games", null },
        { nameof(BtnAct_AdsRelated.Call_FBLike), BtnAct_AdsRelated.FacebookPage, null },
        { nameof(BtnAct_AdsRelated.Call_LbShow), null, BtnAct_AdsRelated.AchievementsOnDesktop },
        { nameof(BtnAct_AdsRelated.Call_AchShow), null, BtnAct_AdsRelated.AchievementsOnDesktop },
        { nameof(BtnAct_AdsRelated.Call_Feedback), null, null },
    };

    [Theory, MemberData(nameof(Actions))]
    public void Each_button_opens_its_page_or_says_its_line(string action, string? link, string? line)
    {
        using var data = new TempFolder();
        using var start = new GameStart(data.Path, server: null);
        Assert.True(start.ReachesScene(SceneNames.IntroScene));
        var buttons = new GameObject("Buttons").AddComponent<BtnAct_AdsRelated>();
        int logLines = start.Host.Log.Count;

        typeof(BtnAct_AdsRelated).GetMethod(action)!.Invoke(buttons, null);
        start.Host.Step();

        // Skipping the earlier lines keeps start-up output out; links are then picked by their
        // prefix, which is cut off before comparing.
        var said = start.Host.Log.Skip(logLines).ToArray();
        var opened = said.Where(l => l.StartsWith("Open link: ")).Select(l => l["Open link: ".Length..]);
        Assert.Equal(link == null ? Array.Empty<string>() : [link], opened);
        // For a null line the search finds no entry, so both sides are false.
        Assert.Equal(line != null, said.Contains(line));
    }
}
