using Reefbite.PublisherServer;

namespace Reefbite.Engine.Tests;

/// <summary>The publisher server, in process on a free loopback port, shared by a test class.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    /// <summary>Long next to the short time-outs the tests give requests, short enough to keep shutdown quick.</summary>
    public static readonly TimeSpan SlowDelay = TimeSpan.FromSeconds(3);

    public PublisherServer.PublisherServer Server { get; private set; } = null!;

    public async Task InitializeAsync() =>
        Server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions
        {
            Port = 0, DataFolder = RepoFiles.ServerDataFolder, SlowDelay = SlowDelay,
        });

    public async Task DisposeAsync() => await Server.DisposeAsync();
}

/// <summary>Bounded waits: no network test may hang.</summary>
internal static class Bounded
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    public static WebRequest Done(this WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Limit), $"'{request.Url}' did not finish in {Limit}.");
        return request;
    }
}

/// <summary>Files of the source checkout that the tests compare.</summary>
internal static class RepoFiles
{
    public static string Root { get; } = FindRoot();
    public static string ContentFolder => Path.Combine(Root, "content");
    public static string PackagedConfigFolder => Path.Combine(ContentFolder, "config");
    public static string ServerDataFolder => Path.Combine(Root, "tools", "Reefbite.PublisherServer", "data");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Reefbite.slnx"))) return folder.FullName;
        throw new InvalidOperationException("The tests run outside the source checkout.");
    }
}

/// <summary>A throwaway data folder, and a world whose app uses it.</summary>
internal sealed class DataFolderWorld : IDisposable
{
    public DataFolderWorld(string? contentFolder = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "reefbite-net-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        World = new World(new WorldOptions
        {
            ContentFolder = contentFolder, App = new AppInfo { DataFolder = Folder }, Strict = true,
        }).MakeCurrent();
    }

    public string Folder { get; }
    public World World { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
