using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The menu's more-games icon and the gate of the carousel: the icon shows one random app of the cached
/// cross-promotion list that is not installed; tapping it opens the carousel at that app, and the back key
/// closes the carousel through the page stack.
/// </summary>
public sealed class SliderMenuAdHandler : Behaviour
{
    public static SliderMenuAdHandler? Instance;

    public GameObject? SliderMenuAd;
    public GameObject? SliderMenuAdIcon;
    public int iconIndex;
    public List<string> pkgs = new();
    public List<Image> Dots = new();

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    /// <summary>The record's cached list of apps, or null while there is no record.</summary>
    public static List<string>? CachedGames =>
        GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData?.miniMoregames : null;

    public void ShowMenuAdIcon()
    {
        if (!TilesReady()) return;
        foreach (string pkg in CachedGames!)
            if (!pkgs.Contains(pkg) && !IsInstalled(pkg)) pkgs.Add(pkg);
        if (SliderMenuAdIcon.Exists()) StartRoutine(LoadIcon(SliderMenuAdIcon));
    }

    public void ShowMenuAdSlider()
    {
        if (TilesReady() && SliderMenuAd.Exists()) SliderMenuAd.SetActive(true);
    }

    public IEnumerator LoadIcon(GameObject icon)
    {
        if (pkgs.Count == 0) yield break;
        iconIndex = Rand.Range(0, pkgs.Count);
        int file = CachedGames?.IndexOf(pkgs[iconIndex]) ?? -1;
        if (file < 0) yield break;
        var request = WebRequest.GetTexture(LocalFile(DownloadMiniGamesTask.IconFile(file)));
        yield return request;
        if (request.Error == null && request.Texture != null && icon.Exists())
        {
            var image = icon.GetComponent<Image>();
            if (image != null) image.sprite = request.Texture;
            if (icon.transform.parent != null) icon.transform.parent.gameObject.SetActive(true);
            icon.SetActive(true);
        }
        request.Dispose();
    }

    public void OnIconClick()
    {
        if (SliderMenuAd.Exists()) SliderMenuAd.SetActive(true);
        if (SliderView_Morvane.Instance.Exists()) SliderView_Morvane.Instance.ShowingItem = iconIndex;
        StackManager.PushPage(new CallMethod { fun = OnSliderAdClose, MethodType = MethodType.NONPARAMETERIZED });
    }

    public void OnSliderAdClose()
    {
        StackManager.PopPage();
        if (SliderMenuAd.Exists()) SliderMenuAd.SetActive(false);
        if (SliderMenuAdIcon.Exists()) StartRoutine(LoadIcon(SliderMenuAdIcon));
    }

    public void ShowMoreGamesSideOff()
    {
        if (!SliderMenuAdIcon.Exists()) return;
        if (SliderMenuAdIcon.transform.parent != null) SliderMenuAdIcon.transform.parent.gameObject.SetActive(false);
        SliderMenuAdIcon.SetActive(false);
    }

    /// <summary>A file of the data folder as the engine's requests address it.</summary>
    public static string LocalFile(string name) => "file://" + App.persistentDataPath + "/" + name;

    public static bool IsInstalled(string pkg) =>
        MorvaneLibHandler_Morvane.Instance.Exists() && MorvaneLibHandler_Morvane.Instance.IsGameAlreadyInstalled(pkg);

    // Online with tiles enabled, the cached list must be the configured version; otherwise any cached list serves.
    private static bool TilesReady()
    {
        var record = GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData : null;
        var tiles = MorvaneAdHandler_Morvane.Tiles;
        bool online = PluginManager.Instance.Exists() && PluginManager.Instance.isInternetAvailable;
        if (online && tiles is { isEnabled: true })
            return record is { miniMoregames: not null } && record.miniMoregamesVersion == tiles.version;
        return record?.miniMoregames is { Count: > 0 };
    }
}
