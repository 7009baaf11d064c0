namespace Reefbite.Game;

/// <summary>
/// The common remote configuration: house advert, exit page, more-games link and cross-promotion tiles.
/// Read and written with the engine's record mapping; a missing key keeps the default here.
/// </summary>
public sealed class CommonData
{
    public MenuAd? MenuAd;
    public Discount? Discount;
    public ExitPage? ExitPage;
    public string? MoreGames;
    public MiniMoreGames? MiniMoreGames;
}

public sealed class MenuAd
{
    /// <summary>App ids of builds that never show the house advert.</summary>
    public List<string> excludeMenuAds = new();
    public Morvane? MorvaneAd;
}

/// <summary>The advertised app and its picture by orientation.</summary>
public sealed class Morvane
{
    public string? Landscape_Link;
    public string? Portrait_Link;
    public string? PackageName;
}

public sealed class Discount
{
    public bool isAvailable;
    public string? DisCountText;
}

public sealed class ExitPage
{
    public string? Landscape_Link;
    public string? Portrait_Link;
}

public sealed class MiniMoreGames
{
    public bool isEnabled;

    /// <summary>Address prefix of the tile images.</summary>
    public string? folderLocation;

    public List<string> miniGamesPkg = new();

    /// <summary>Tiles are downloaded again when this differs from the record's version.</summary>
    public int version;
}
