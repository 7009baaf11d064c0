using Reefbite.Platform;

namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// The phone's back key pressed on every scene of the build, over the started game's services: the top page
/// closes when one is open, otherwise the exit dialog asks; never an exception or an error line.
/// </summary>
public sealed class BackKeyRoadTests
{
    private const string ExitQuestion = "Do you want to exit?";

    public static TheoryData<string> Scenes() =>
        new(SceneList.Read(ContentLocator.Find()).Names.Where(name => name != SceneNames.Boot));

    /// <summary>Each scene as a player arrives at it: the two loading screens are given the scene to open.</summary>
    private static void Arrive()
    {
        Controller._helpShown = "Shown";
        StaticVariables._loadScene = SceneNames.SharkMenuFinal;
        Loading.LevelToGo = SceneNames.Level1;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_back_key_closes_the_top_page_or_asks_to_exit(string scene)
    {
        using var game = new AdvertStart(online: false);
        var native = game.Host.World.System<NativeHelper>();
        var stack = MorvaneLibHandler_Morvane.Instance!.StackManager!;
        game.OpenScene(scene, Arrive);
        game.RunFor(1.5f);
        int pages = stack.pages.Count, dialogs = native.Journal.Dialogs.Count;

        game.Host.PressKey(Keys.Back);
        game.RunFor(0.5f);

        if (pages > 0) Assert.Equal(pages - 1, stack.pages.Count);
        else Assert.Equal(ExitQuestion, Assert.Single(native.Journal.Dialogs.Skip(dialogs)).Message);
        DesignedErrorLines.AssertNoOther(game.Host);
    }

    /// <summary>The first scene makes the services; a player is only ever in it at a start, so it is pressed there.</summary>
    [Fact]
    public void The_back_key_in_the_first_scene_of_a_start_asks_to_exit_once()
    {
        using var folder = new TempFolder();
        using var start = new GameStart(folder.Path, server: null);
        start.Host.Step();
        Assert.Equal(SceneNames.Boot, start.Host.ActiveScene);
        start.Host.PressKey(Keys.Back);
        Assert.Equal(ExitQuestion, Assert.Single(start.Native.Journal.Dialogs).Message);
        Assert.True(start.ReachesScene(SceneNames.IntroScene), $"the start stopped in {start.Host.ActiveScene}");
        Assert.Empty(start.Host.Errors);
    }
}
