using Reefbite.Game;

namespace Reefbite.Desktop;

/// <summary>The game in a desktop window: opens it, runs the world on the wall clock until it closes.</summary>
public static class Program
{
    public static int Main()
    {
        string? content = ContentLocator.Find();
        if (content == null)
        {
            Console.Error.WriteLine("The content folder is missing.");
            return 1;
        }
        string data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Reefbite");
        StartupJitProfile.Begin(data);
        var log = new LogBook();
        using var logFile = new LogFile(data);
        log.Written += entry =>
        {
            Console.WriteLine(entry.ToString());
            logFile.Write(entry);
        };
        var app = new AppInfo { DataFolder = data };
        using var world = GameWorld.Create(new WorldOptions
        {
            Clock = new RealClock(), ContentFolder = content, Store = new FileStore(data, log), App = app,
            Seed = Environment.TickCount, ScreenWidth = 1280, ScreenHeight = 800,
        }, log);
        if (world.Scenes.List.Names.Count == 0)
        {
            Console.Error.WriteLine("The scene list content/scenes/scenes.json names no scene.");
            return 1;
        }
        var startupChain = new HashSet<string> { SceneNames.Boot, SceneNames.BaseScene };
        bool firstScreenShown = false;
        using var session = new DesktopSession(world, new WindowOptions
        {
            Title = app.ProductName, UnpacedScenes = startupChain,
        });
        Console.CancelKeyPress += (_, stop) =>
        {
            stop.Cancel = true;
            session.RequestClose();
        };
        session.SceneShown += name =>
        {
            if (firstScreenShown || startupChain.Contains(name)) return;
            firstScreenShown = true;
            StartupJitProfile.End();
            log.Info($"Start-up: {name} on screen {StartupClock.Elapsed.TotalMilliseconds:F0} ms after the program started");
        };
        world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        session.Run();
        StartupJitProfile.Finish();
        return 0;
    }
}
