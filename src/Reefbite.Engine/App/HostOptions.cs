namespace Reefbite.Engine;

/// <summary>How a headless host sets up its world.</summary>
public sealed class HostOptions
{
    /// <summary>The content folder; when null the host looks for "content" next to the program, then upwards.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The app's data folder (store, record, caches). When null a fresh temporary folder is used.</summary>
    public string? DataFolder { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 800;
    public int Seed { get; init; } = 1;

    /// <summary>Whether the platform reports a network.</summary>
    public bool Online { get; init; }

    /// <summary>The system language by its English name ("Spanish"); when null, the machine's own.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>A behaviour's exception fails the caller instead of being logged.</summary>
    public bool Strict { get; init; } = true;

    /// <summary>Called with the new world before anything is loaded (platform stand-ins hook in here).</summary>
    public Action<World>? Configure { get; init; }
}
