/*
 * Main reads the options, and the first mode whose options are all present runs and gives the exit
 * code. The modes for the game's own screens hand over to their own programs; only
 * --screenshot-scene is drawn here, from the two scene tables. A mode lacking one of its options
 * is passed over, so an incomplete command normally ends at the usage message.
 */
namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (dotnet Reefbite.Desktop.Tests.dll --screenshot-scene NAME --out FILE), the test
/// assembly opens the real window, draws one of its scenes for a few frames and saves the last as a PNG.
/// The window tests start it as a child process so that a crash in the window cannot take the test run down.
/// </summary>
public static class ScreenshotProgram
{
    /// <summary>
    /// The "changes" scene alters its quad in the second frame and the clip scenes are described as
    /// seen after three, so another count changes what those pictures show.
    /// </summary>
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
        // Decides only the window's size; the scene's builder is looked up in the next condition.
        bool gallery = scene != null && GalleryScenes.All.ContainsKey(scene);
        if (scene == null || output == null || !(ScreenshotScenes.All.TryGetValue(scene, out var build) || GalleryScenes.All.TryGetValue(scene, out build)))
        {
            Console.Error.WriteLine("usage: --screenshot-scene NAME --out FILE.png; scenes: " +
                                    string.Join(", ", ScreenshotScenes.All.Keys.Concat(GalleryScenes.All.Keys)));
            // Any exit code but 0 makes Screenshots.Run fail the test, with the text written to
            // the error stream in its message.
            return 2;
        }
        using var run = WindowRun.OfEngine("screenshot " + scene, gallery ? GalleryScenes.Width : ScreenshotScenes.Width,
            gallery ? GalleryScenes.Height : ScreenshotScenes.Height);
        // Building comes after the run is opened and before its frames are drawn, since a scene is
        // built into the current world.
        build();
        run.FramesThenSave(Frames, output);
        return 0;
    }

    /// <summary>
    /// The word after the first match of the name, or null if the name is absent or comes last. The
    /// word is taken as it is: in "--out --data x" the value of --out is "--data".
    /// </summary>
    private static string? ValueOf(string[] args, string name)
    {
        int index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
