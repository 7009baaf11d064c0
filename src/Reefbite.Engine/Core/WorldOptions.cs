namespace Reefbite.Engine;

/// <summary>What a world is made of. Anything left out gets a stand-in that suits tests.</summary>
public sealed class WorldOptions
{
    public IClock Clock { get; init; } = new ManualClock();
    public IKeyValueStore? Store { get; init; }
    public string? ContentFolder { get; init; }
    public AppInfo? App { get; init; }
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 800;
    public float ScreenDpi { get; init; } = 96f;

    /// <summary>When set, an exception thrown by a behaviour propagates instead of being logged.</summary>
    public bool Strict { get; init; }
}
