/*
 * Hosts the publisher's routes on the loopback address and keeps the state that tests read or
 * change: faults, counted installs and pictures. StartAsync is the way in: it builds the web app,
 * sets the initial faults, maps the routes, starts listening and then records the address. Each
 * request passes the fault check before its route answers. Disposing the server stops it.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Reefbite.PublisherServer;

/// <summary>
/// A local stand-in of the publisher's web services on 127.0.0.1: connectivity page, the two configuration
/// documents (read from the data folder at every request, so a tester's edits show at once), time, install
/// counter, advert, tile and exit-page pictures, and per-route faults.
/// </summary>
public sealed class PublisherServer : IAsyncDisposable
{
    public const string CommonDataFile = "CommonData.json";
    public const string BaseDataFile = "BaseData.json";

    private readonly WebApplication _app;
    private readonly TileArt _tileArt;

    /// <summary>
    /// Private because an instance is of use only once StartAsync has mapped its routes and filled
    /// in BaseAddress.
    /// </summary>
    private PublisherServer(WebApplication app, ServerOptions options)
    {
        _app = app;
        Options = options;
        _tileArt = new TileArt(options.ContentFolder);
    }

    public ServerOptions Options { get; }
    public FaultSwitches Faults { get; } = new();
    public InstallCounter Installs { get; } = new();
    public PlaceholderImages Images { get; } = new();

    /// <summary>A tile file as the server sends it: the game's own art when it is there, else a placeholder.</summary>
    public byte[]? Tile(string fileName) => _tileArt.Tile(fileName) ?? Images.Tile(fileName);

    /// <summary>"http://127.0.0.1:PORT", without a trailing "/".</summary>
    public string BaseAddress { get; private set; } = "";

    public static async Task<PublisherServer> StartAsync(ServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // With port 0 the system picks a free port, which is why the address is read back after
        // the start.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        // Limits how long a stop waits for requests still running, such as one held by a slow
        // fault.
        builder.Services.Configure<Microsoft.Extensions.Hosting.HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.Logging.ClearProviders();
        if (options.LogRequests) builder.Logging.AddSimpleConsole();
        var server = new PublisherServer(builder.Build(), options);
        // Set before listening starts, so the first request already meets them.
        foreach (var (route, mode) in options.Faults) server.Faults.Set(route, mode);
        server.MapRoutes();
        await server._app.StartAsync();
        var addresses = server._app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        // The trailing slash is cut because Url appends paths that begin with one.
        server.BaseAddress = addresses.Addresses.First().TrimEnd('/');
        return server;
    }

    public string Url(string path) => BaseAddress + path;

    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private void MapRoutes()
    {
        // Looks the fault up at every request, so a switch made while the server runs counts from
        // the next one.
        _app.Use((context, next) => FaultMiddleware.Apply(context, () => next(context), Faults, Options.SlowDelay));
        _app.MapGet("/", () => Results.Content("<html><body>Reefbite publisher server</body></html>", "text/html"));
        _app.MapGet("/config/{name}", ServeDocument);
        _app.MapGet("/time.php", () => Results.Text(TimeReply.Format(DateTime.Now)));
        _app.MapGet("/gamedownload/installcount.php", (string? gamesid) => CountInstall(gamesid));
        _app.MapGet("/images/housead_landscape.png", () => Png(_tileArt.Picture("housead_landscape") ?? Images.HouseAdvert(portrait: false)));
        _app.MapGet("/images/housead_portrait.png", () => Png(_tileArt.Picture("housead_portrait") ?? Images.HouseAdvert(portrait: true)));
        _app.MapGet("/images/exitgame.png", () => Png(_tileArt.Picture("exitgame") ?? Images.ExitGame()));
        _app.MapGet("/tiles/{file}", (string file) => Tile(file) is { } png ? Png(png) : Results.NotFound());
        _app.MapGet("/exitpage/{orientation}.html", (string orientation) => Results.Content(
            $"<html><body><h1>Leaving so soon?</h1><p>Exit page ({WebUtility.HtmlEncode(orientation)})</p></body></html>",
            "text/html"));
    }

    private IResult ServeDocument(string name)
    {
        // Only these two exact names, case included, reach the disk; any other gets a 404.
        if (name is not (CommonDataFile or BaseDataFile)) return Results.NotFound();
        string path = Path.Combine(Options.DataFolder, name);
        // Reads the whole file before replying, so it is not held open while the reply is sent; a
        // missing one gives 404.
        return File.Exists(path) ? Results.File(File.ReadAllBytes(path), "application/json") : Results.NotFound();
    }

    private IResult CountInstall(string? gamesId)
    {
        // A missing or empty id gets a 400 and is not counted.
        if (string.IsNullOrEmpty(gamesId)) return Results.BadRequest("gamesid is missing");
        Installs.Count(gamesId);
        // Line breaks in the id become spaces, so each install stays on one console line.
        if (Options.LogRequests) Console.WriteLine("Install counted: " + gamesId.ReplaceLineEndings(" "));
        return Results.Text("1");
    }

    private static IResult Png(byte[] bytes) => Results.Bytes(bytes, "image/png");
}
