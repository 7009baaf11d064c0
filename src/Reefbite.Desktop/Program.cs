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
        StartupWarmUp.Begin();
        var log = new LogBook();
        using var logFile = new LogFile(data);
        log.Written += entry =>
        {
            Console.WriteLine(entry.ToString());
            logFile.Write(entry);
        };
        var app = new AppInfo { DataFolder = data };
        if (SceneList.Read(content).Names.Count == 0)
        {
            Console.Error.WriteLine("The scene list content/scenes/scenes.json names no scene.");
            return 1;
        }
        // The world is made and its first scene built on a worker while this thread opens the window.
        var making = Task.Run(() =>
        {
            var made = GameWorld.Create(new WorldOptions
            {
                Clock = new RealClock(), ContentFolder = content, Store = new FileStore(data, log), App = app,
                Seed = Environment.TickCount, ScreenWidth = 1280, ScreenHeight = 800,
            }, log);
            StartupAssetList.Begin(made.Content, data);
            made.Scenes.LoadNow(made.Scenes.List.Names[0]);
            return made;
        });
        var startupChain = new HashSet<string> { SceneNames.Boot, SceneNames.BaseScene };
        bool firstScreenShown = false;
        var session = OpenSession(making, new WindowOptions
        {
            Title = app.ProductName, UnpacedScenes = startupChain,
        });
        using var world = making.Result;
        using var closing = session;
        Console.CancelKeyPress += (_, stop) =>
        {
            stop.Cancel = true;
            session.RequestClose();
        };
        session.SceneShown += name =>
        {
            if (firstScreenShown || startupChain.Contains(name)) return;
            firstScreenShown = true;
            // The asset list first, so the compilation profile covers the code that ends it.
            StartupAssetList.End(world.Content, data);
            StartupJitProfile.End();
            log.Info($"Start-up: {name} on screen {StartupClock.Elapsed.TotalMilliseconds:F0} ms after the program started");
        };
        session.Run();
        StartupJitProfile.Finish();
        StartupAssetList.Finish();
        return 0;
    }

    /// <summary>The window over the world being made; when the window cannot open, a made world is quit all the same.</summary>
    private static DesktopSession OpenSession(Task<World> making, WindowOptions options)
    {
        try
        {
            return new DesktopSession(making, options);
        }
        catch
        {
            making.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            if (making.IsCompletedSuccessfully) making.Result.Dispose();
            throw;
        }
    }
}
