using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>The game in a desktop window: opens it, runs the world on the wall clock until it closes.</summary>
public static class Program
{
    public static void Main()
    {
        string content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("The content folder is missing.");
        string data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Reefbite");
        var log = new LogBook();
        log.Written += entry => Console.WriteLine(entry.ToString());
        var app = new AppInfo { DataFolder = data };
        using var world = new World(new WorldOptions
        {
            Clock = new RealClock(), ContentFolder = content, Store = new FileStore(data, log), App = app,
            Seed = Environment.TickCount,
        }, log).MakeCurrent();
        GameModules.InstallInto(world);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 800, app.ProductName);
        Raylib.SetTargetFPS(60);
        world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        bool focused = true;
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.Pause(!focused);
            }
            world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            world.Frame();
            Raylib.EndDrawing();
        }
        world.Quit();
        Raylib.CloseWindow();
    }
}
