namespace Reefbite.Game.Tests;

/// <summary>The menu's road into play, by taps: mode, shark, land, loading screen.</summary>
public class MenuRoadTests
{
    private static void OpenCarousel(MenuScreen menu, string mode)
    {
        menu.Tap("MenuCanvas/Btn_Play");
        menu.Settle();
        menu.Tap("ThemeCanvas/" + mode);
        menu.Settle();
    }

    [Fact]
    public void Explore()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => { });
        menu.Settle(3f);
        OpenCarousel(menu, "Btn_Surface");
        menu.TapModel("SharkModels/Surface_1");
        menu.Host.RunFor(1f);
        Assert.Empty(menu.Host.Errors);
        Assert.Equal(SceneNames.SharkLevelSelection, menu.Host.ActiveScene);
    }

    [Fact]
    public void Probe()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => { });
        menu.Settle(1f);
        OpenCarousel(menu, "Btn_Surface");
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        menu.Settle(2f);
        var lockTex = GameObject.Find("SharkLock")!.GetComponent<GuiTexture>()!;
        Assert.Fail($"lock enabled {lockTex.enabled} rect {lockTex.GetScreenRect()} color {lockTex.color} n {MenuManager._sharkNumber}");
    }
}
