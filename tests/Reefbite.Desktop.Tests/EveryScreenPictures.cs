using System.Diagnostics;
using Reefbite.PublisherServer;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Saves a picture of every scene of the game and every panel it hides (see <see cref="EveryScreenProgram"/>)
/// at 1280x800 and 1920x1080 into screenshots/every-screen, for a person to open and judge. The checks only
/// make sure each scene's process ran and left its pictures at the size asked for. "Adverts" runs against the
/// publisher server in this process, for the adverts and game-services screens. Forty-odd window processes take
/// minutes, so the pictures are taken on request (category "Pictures"), not in every test run.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", "Pictures")]
public sealed class EveryScreenPictures(XServer x) : IDisposable
{
    private static readonly string Folder = Path.Combine(Screenshots.Folder, "every-screen");
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-every-screen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    public static TheoryData<string, int, int> Scenes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string name in SceneList.Read(ContentLocator.Find()).Names.Append(EveryScreenProgram.Adverts))
        foreach (var (width, height) in EveryScreenProgram.Sizes)
            data.Add(name, width, height);
        return data;
    }

    [WindowTheory, MemberData(nameof(Scenes))]
    public async Task Only_saves_pictures_of_every_screen_for_a_person_to_look_at(string scene, int width, int height)
    {
        Assert.True(x.Display != null, x.Problem);
        await using var server = scene == EveryScreenProgram.Adverts ? await StartServer() : null;
        string size = $"{width}x{height}", folder = Path.Combine(Folder, scene);
        Directory.CreateDirectory(folder);
        foreach (string old in Directory.GetFiles(folder, $"*-{size}.png")) File.Delete(old);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ScreenshotProgram).Assembly.Location);
        foreach (string arg in new[] { "--every-screen", scene, "--size", size, "--out", folder, "--data", Path.Combine(_data, scene + size) }) start.ArgumentList.Add(arg);
        if (server != null) foreach (string arg in new[] { "--server", server.BaseAddress }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = x.Display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(300)))
        {
            process.Kill(true);
            Assert.Fail($"The pictures of '{scene}' took over 300 s.");
        }
        Assert.True(process.ExitCode == 0, $"The pictures of '{scene}' failed (exit {process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        string file = Path.Combine(folder, $"{scene}-{size}.png");
        Assert.True(Texture.TryDecode(File.ReadAllBytes(file), file, out var shot, out string? error), error);
        Assert.Equal((width, height), (shot!.width, shot.height));
    }

    private async Task<PublisherServer.PublisherServer> StartServer()
    {
        string serverData = Path.Combine(_data, "server");
        var server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions { Port = 0, DataFolder = serverData, ContentFolder = ContentLocator.Find() });
        ServedDocuments.CopyPackaged(ContentLocator.Find()!, serverData, server.BaseAddress);
        return server;
    }
}
