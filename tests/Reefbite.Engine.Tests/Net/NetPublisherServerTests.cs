/*
 * Checks the publisher server mostly from its own side: how it formats the time, counts installs,
 * matches faults to paths and parses its command line. Tests that need HTTP use the server shared
 * through ServerFixture, while the parsing and matching tests call the types directly. The
 * configuration documents are compared with the packaged copies, and the pictures they name are
 * requested one by one.
 */
using System.Text.Json;
using Reefbite.PublisherServer;

namespace Reefbite.Engine.Tests;

/// <summary>The publisher server's own promises: routes, documents, install counts, command line.</summary>
public sealed class NetPublisherServerTests : IClassFixture<ServerFixture>
{
    private readonly PublisherServer.PublisherServer _server;

    public NetPublisherServerTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Faults.Clear();
    }

    /// <summary>
    /// Month and day differ in the first two rows, so a swapped order shows; 13:05:09 must come out
    /// as 13:5:9, without leading zeros.
    /// </summary>
    [Theory]
    [InlineData(2021, 3, 7, 13, 5, 9, "7-3-2021#13:5:9")]
    [InlineData(1999, 12, 31, 0, 0, 0, "31-12-1999#0:0:0")]
    [InlineData(2030, 1, 1, 23, 59, 59, "1-1-2030#23:59:59")]
    public void Time_reply_puts_the_day_first_and_pads_nothing(int y, int mo, int d, int h, int mi, int s, string expected) =>
        Assert.Equal(expected, TimeReply.Format(new DateTime(y, mo, d, h, mi, s)));

    /// <summary>
    /// Compares raw bytes, so even a difference in line endings or encoding between the two copies
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(PublisherServer.PublisherServer.CommonDataFile)]
    [InlineData(PublisherServer.PublisherServer.BaseDataFile)]
    public void Server_copies_of_the_documents_match_the_packaged_ones(string name) =>
        Assert.Equal(File.ReadAllBytes(Path.Combine(RepoFiles.PackagedConfigFolder, name)),
                     File.ReadAllBytes(Path.Combine(RepoFiles.ServerDataFolder, name)));

    [Fact]
    public void Install_counter_records_each_id_it_is_called_with()
    {
        // The counter belongs to the shared server, so a new id makes the expected count exactly 2
        // whatever ran before.
        string id = "com.morvane.reefbite." + Guid.NewGuid().ToString("N");

        var first = WebRequest.GetText(_server.Url("/gamedownload/installcount.php?gamesid=" + id)).Done();
        var second = WebRequest.GetText(_server.Url("/gamedownload/installcount.php?gamesid=" + id)).Done();
        var missing = WebRequest.GetText(_server.Url("/gamedownload/installcount.php")).Done();

        // A call without an id is answered with 400, and the two calls with the same id are both
        // accepted.
        Assert.Equal((200, 200, 400), (first.StatusCode, second.StatusCode, missing.StatusCode));
        Assert.Equal(2, _server.Installs.CountOf(id));
    }

    [Fact]
    public void Every_picture_address_in_the_documents_is_served_as_an_image()
    {
        foreach (string path in PictureAddressesOfTheDocuments())
        {
            var request = WebRequest.GetTexture(_server.Url(path)).Done();
            // GetTexture also reports an error for bytes that do not decode, so this covers the
            // content as well as the route. The path in the message tells which address failed.
            Assert.True(request.Error == null, $"{path}: {request.Error}");
        }
    }

    // The documents name the default port; the test server runs on a free one, so only paths are compared.
    private static IEnumerable<string> PictureAddressesOfTheDocuments()
    {
        using var common = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoFiles.PackagedConfigFolder, "CommonData.json")));
        using var based = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoFiles.PackagedConfigFolder, "BaseData.json")));
        var advert = common.RootElement.GetProperty("MenuAd").GetProperty("MorvaneAd");
        var tiles = common.RootElement.GetProperty("MiniMoreGames");
        var addresses = new List<string>
        {
            advert.GetProperty("Landscape_Link").GetString()!,
            advert.GetProperty("Portrait_Link").GetString()!,
            based.RootElement.GetProperty("ExitGame").GetProperty("gameLink").GetString()!,
        };
        string folder = tiles.GetProperty("folderLocation").GetString()!;
        foreach (var package in tiles.GetProperty("miniGamesPkg").EnumerateArray())
        {
            // Keeps what follows the last dot of the package name: "a.b.coralrun" gives
            // "coralrun".
            string shortName = package.GetString()!.Split('.')[^1];
            // Every package adds three addresses, for example coralrun.jpg, coralrun_L.jpg and
            // coralrun_I.png in the tile folder.
            addresses.AddRange(new[] { ".jpg", "_L.jpg", "_I.png" }.Select(suffix => folder + shortName + suffix));
        }
        // Select runs only when the caller enumerates, after both documents are disposed. That
        // works because the list already holds plain strings and no JSON elements.
        return addresses.Select(address => new Uri(address).PathAndQuery);
    }

    [Fact]
    public void Listens_on_loopback_only() => Assert.StartsWith("http://127.0.0.1:", _server.BaseAddress);

    /// <summary>
    /// A route ending in a slash covers every path below it; any other route must match in full, so
    /// "/time.php" leaves "/time.phpx" alone.
    /// </summary>
    [Theory]
    [InlineData("/tiles/", "/tiles/coralrun_I.png", Fault.Drop)]
    [InlineData("/time.php", "/time.php", Fault.Drop)]
    [InlineData("/time.php", "/time.phpx", Fault.None)]
    [InlineData("/tiles/", "/images/exitgame.png", Fault.None)]
    public void A_fault_covers_its_route_or_everything_under_a_folder_route(string route, string path, Fault expected)
    {
        var faults = new FaultSwitches();
        faults.Set(route, Fault.Drop);

        Assert.Equal(expected, faults.For(path));
    }

    [Fact]
    public void Command_line_sets_port_folder_delay_and_faults()
    {
        // Repeated --fault options add up in the order given, and fault names are accepted in
        // lower or upper case.
        Assert.True(ServerOptions.TryParse(
            ["--port", "6001", "--data", "/srv/docs", "--slow-seconds", "2.5", "--fault", "/time.php=http500",
             "--fault", "/tiles/=DROP"], out var options, out _));

        Assert.Equal(6001, options.Port);
        Assert.Equal(Path.GetFullPath("/srv/docs"), options.DataFolder);
        Assert.Equal(TimeSpan.FromSeconds(2.5), options.SlowDelay);
        Assert.Equal([("/time.php", Fault.Http500), ("/tiles/", Fault.Drop)], options.Faults);
        // An empty command line is valid and leaves the defaults in place.
        Assert.True(ServerOptions.TryParse([], out var defaults, out _));
        Assert.Equal(ServerOptions.DefaultPort, defaults.Port);
    }

    /// <summary>
    /// In order: a port above 65535, a port that is no number, an unknown fault name, a route
    /// without its leading slash, a fault without "=", a negative delay, an empty folder and an
    /// unknown option.
    /// </summary>
    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port", "x")]
    [InlineData("--fault", "/time.php=sometimes")]
    [InlineData("--fault", "time.php=slow")]
    [InlineData("--fault", "/time.php")]
    [InlineData("--slow-seconds", "-1")]
    [InlineData("--data", "")]
    [InlineData("--verbose", "1")]
    public void Command_line_mistakes_are_refused(string name, string value) =>
        Assert.False(ServerOptions.TryParse([name, value], out _, out _));
}
