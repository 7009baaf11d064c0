using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// Tells the publisher's server once per installation that the game was installed; the stored key
/// "CountIncreasedOnInstall" remembers a successful count, and a failed one is tried again at a later start.
/// </summary>
public sealed class TrackInstallsHandler : Behaviour
{
    public const string CountPath = "/gamedownload/installcount.php?gamesid=";
    public const string Increased = "Increased";

    public static TrackInstallsHandler? Instance;

    public string TrackServer = "http://127.0.0.1:5080";
    public bool isInitialized;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    /// <summary>The count request; the app id is escaped so that no id can change what the request asks.</summary>
    public string CountAddress => TrackServer + CountPath + Uri.EscapeDataString(App.identifier);

    public IEnumerator Initialize()
    {
        if (Prefs.HasKey(GameConstants_Morvane.INSTALLCOUNT_INCREASE))
        {
            yield return null;
            isInitialized = true;
            yield break;
        }
        var request = WebRequest.GetText(CountAddress);
        yield return request;
        // A refusal by the server (an HTTP error status) is no count either.
        if (request.Error != null || request.IsHttpError)
        {
            Log.Info("Download count couldn't be increased");
        }
        else
        {
            Log.Info("Download count increased Successfully");
            Prefs.SetString(GameConstants_Morvane.INSTALLCOUNT_INCREASE, Increased);
        }
        request.Dispose();
        isInitialized = true;
    }
}
