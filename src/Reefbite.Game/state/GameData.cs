namespace Reefbite.Game;

/// <summary>
/// The persisted game record: service flags that must survive a reinstall from the cloud copy, and the cached
/// list of cross-promotion apps. Field order is the order of the record file and of its JSON form.
/// </summary>
public sealed class GameData
{
    public bool isPromoCodeApplied;
    public bool isRated;

    /// <summary>App ids of the cross-promotion tiles whose images are all cached; index i names tile i's files.</summary>
    public List<string> miniMoregames = new();

    /// <summary>Configuration version of <see cref="miniMoregames"/>.</summary>
    public int miniMoregamesVersion;
}
