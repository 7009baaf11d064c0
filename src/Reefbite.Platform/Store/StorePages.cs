namespace Reefbite.Platform;

/// <summary>
/// A desktop has no app store, so a "market://" link opens a store panel in the window that names the app (or
/// the search). As on a phone, the game goes to the background while the store is in front and comes back to
/// the foreground when the panel is closed. Links of other schemes that the desktop cannot open are logged.
/// </summary>
public sealed class StorePages : WorldSystem
{
    public const string CloseLabel = "Back to the game";

    private readonly List<string> _opened = new();
    private OverlayPanel? _panel;

    /// <summary>Every store link opened, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool IsOpen => _panel?.IsOpen == true;

    /// <summary>What the open store page names ("App: ..." or "Search: ..."), or null.</summary>
    public string? Showing => IsOpen ? _panel!.Message : null;

    /// <summary>The handler of links the desktop cannot open itself.</summary>
    public void OpenLink(string link)
    {
        if (!StoreLinks.IsStoreLink(link))
        {
            World.Log.Warning($"Nothing on this desktop opens '{link}'.");
            return;
        }
        _opened.Add(link);
        bool wasOpen = IsOpen;
        // A second store page replaces the first; the game is already in the background.
        World.System<OverlayLayer>().Close(_panel);
        _panel = World.System<OverlayLayer>().Show(OverlayKind.Store, "Store", StoreLinks.Describe(link),
            new[] { new OverlayButton(CloseLabel, _ => BackToGame()) });
        if (!wasOpen) World.Pause(true);
    }

    /// <summary>Closes the store page as the player would; false when none is open.</summary>
    public bool Close() => _panel != null && World.System<OverlayLayer>().Press(_panel, 0);

    private void BackToGame()
    {
        _panel = null;
        World.Pause(false);
    }
}
