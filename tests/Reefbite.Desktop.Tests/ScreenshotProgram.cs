namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (dotnet Reefbite.Desktop.Tests.dll --screenshot-scene NAME --out FILE), the test
/// assembly opens the real window, draws one of its scenes for a few frames and saves the last as a PNG.
/// The window tests start it as a child process so that a crash in the window cannot take the test run down.
/// </summary>
public static class ScreenshotProgram
{
    private const int Frames = 3;

    public static int Main(string[] args)
    {
        if (ValueOf(args, "--game-screen") is { } screen && ValueOf(args, "--out") is { } shot && ValueOf(args, "--data") is { } data)
            return GameScreenProgram.Run(screen, shot, ValueOf(args, "--server"), data);
        if (ValueOf(args, "--legacy-screen") is { } older && ValueOf(args, "--out") is { } olderShot && ValueOf(args, "--data") is { } olderData)
            return LegacyScreenProgram.Run(older, olderShot, olderData);
        if (ValueOf(args, "--every-screen") is { } every && ValueOf(args, "--out") is { } everyFolder &&
            ValueOf(args, "--size") is { } everySize && ValueOf(args, "--data") is { } everyData)
            return EveryScreenProgram.Run(every, everySize, everyFolder, everyData, ValueOf(args, "--server"));
        if (ValueOf(args, "--window-road") is { } road && ValueOf(args, "--out") is { } roadFolder && ValueOf(args, "--data") is { } roadData)
            return WindowRoadProgram.Run(road, roadFolder, roadData);
        if (ValueOf(args, "--play-screen") is { } play && ValueOf(args, "--out") is { } playShot && ValueOf(args, "--data") is { } playData)
            return PlayScreenProgram.Run(play, playShot, playData);
        if (ValueOf(args, "--menu-screen") is { } menu && ValueOf(args, "--out") is { } menuShot &&
            ValueOf(args, "--size") is { } size && ValueOf(args, "--data") is { } menuData)
            return MenuScreenProgram.Run(menu, menuShot, size, menuData);
        if (ValueOf(args, "--surface-screen") is { } surface && ValueOf(args, "--out") is { } picture && ValueOf(args, "--data") is { } folder)
            return SurfaceScreenProgram.Run(surface, picture, folder);
        string? scene = ValueOf(args, "--screenshot-scene"), output = ValueOf(args, "--out");
        bool gallery = scene != null && GalleryScenes.All.ContainsKey(scene);
        if (scene == null || output == null || !(ScreenshotScenes.All.TryGetValue(scene, out var build) || GalleryScenes.All.TryGetValue(scene, out build)))
        {
            Console.Error.WriteLine("usage: --screenshot-scene NAME --out FILE.png; scenes: " +
                                    string.Join(", ", ScreenshotScenes.All.Keys.Concat(GalleryScenes.All.Keys)));
            return 2;
        }
        var clock = new ManualClock();
        var log = new LogBook();
        log.Written += entry => Console.WriteLine(entry.ToString());
        using var world = new World(new WorldOptions
        {
            Clock = clock, ContentFolder = ContentLocator.Find(), Strict = true,
            ScreenWidth = gallery ? GalleryScenes.Width : ScreenshotScenes.Width,
            ScreenHeight = gallery ? GalleryScenes.Height : ScreenshotScenes.Height,
        }, log).MakeCurrent();
        using var session = new DesktopSession(world, new WindowOptions
        {
            Width = gallery ? GalleryScenes.Width : ScreenshotScenes.Width,
            Height = gallery ? GalleryScenes.Height : ScreenshotScenes.Height, Title = "screenshot " + scene,
            Audio = false, TargetFps = 0,
        });
        build();
        for (int frame = 1; frame <= Frames; frame++)
        {
            clock.Advance(1 / 60.0);
            session.RunFrame(frame == Frames ? () => ScreenCapture.SavePng(ScreenCapture.Take(), output) : null);
        }
        return 0;
    }

    private static string? ValueOf(string[] args, string name)
    {
        int index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
