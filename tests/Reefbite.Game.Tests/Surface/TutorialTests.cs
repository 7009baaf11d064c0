/*
 * Plays a first start on an empty data folder from launch to leaving the tutorial. The start
 * reaches the beach scene, the help stops time until its OK is tapped, one catch wins, and the
 * home button asks for the menu. Each step relies on the state left by the one before, so their
 * order matters.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The tutorial beach that the very first start opens, played to its end.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void A_first_start_opens_the_tutorial_beach_whose_catch_shows_the_win_text_and_home_leaves_it()
    {
        using var folder = new TempFolder();
        using var start = new GameStart(folder.Path, server: null);
        Assert.True(start.ReachesScene(SceneNames.IntroScene), $"stuck in {start.Host.ActiveScene}");
        var host = start.Host;
        Assert.Equal(1, StaticVariables._sharkSelected);
        // The flag is already stored when the beach opens, not when it is won, so a tutorial left
        // halfway counts as done.
        Assert.Equal(StoredKeys.Done, Prefs.GetString(StoredKeys.IsTotorial));

        // The help comes first; its OK lets the beach run.
        host.Until("the help holding the beach", () => Time.Scale == 0f && host.World.Find("HelpObj") is { activeInHierarchy: true }, 2f);
        var ok = Controller.myScript!.HelpOk!.GetScreenRect().center;
        host.Tap(ok.X, ok.Y);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(1, GameManager._gameManagerScript!.LevelTarget);

        // LevelTarget is 1, so this single catch is enough to win.
        Beach.Catch(GameObject.FindGameObjectsWithTag("EnemyMale")[0]);
        host.Until("the win text", () => host.World.Find("Canvas/WinText") is { activeInHierarchy: true }, 4f);
        Assert.Equal(0, GameManager._gameManagerScript!.Bonus);
        Assert.Equal(100, Prefs.GetInt(SharkGameEnum._inGameCash));
        Assert.True(Levelcompleatenew.LevelCmpl_PopStatic!.activeInHierarchy);

        var home = host.World.Find("Canvas/LevelComplete/Board/Btn_Home")!.GetComponent<RectTransform>()!.GetScreenRect().center;
        host.Tap(home.X, home.Y);
        host.Step(3);
        Assert.Contains("Btn_Home", host.Log);
        Assert.Equal(SceneNames.SharkMenuFinal, StaticVariables._loadScene);
        Assert.Equal(1f, Time.Scale);
    }
}
