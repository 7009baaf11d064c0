using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The loading screen: loads the scene named in <see cref="StaticVariables._loadScene"/> in the background and
/// shows its progress on a bar and a percentage. A name that is empty or not a scene of the build is logged
/// and the main menu is loaded instead, so the screen never stays up.
/// </summary>
public sealed class LoadingScript : Behaviour
{
    private const float ActivationProgress = 0.9f;

    public Text? Txt_loadPercentage;
    public Image? loadbar;
    public GuiTexture? _loadingScreen;

    private SceneLoadOperation? async;
    private int val_load;

    protected override void OnStart() => StartRoutine(LoadingScreen(StaticVariables._loadScene));

    public void LoadScene(string lvl) => StartRoutine(LoadingScreen(lvl));

    public IEnumerator LoadingScreen(string? lvl)
    {
        string scene = KnownSceneOrMenu(lvl);
        async = Scenes.LoadAsync(scene);
        async.AllowActivation = true;
        while (!async.IsDone)
        {
            ShowProgress(async.Progress);
            if (async.Progress >= ActivationProgress)
            {
                if (loadbar.Exists()) loadbar.fillAmount = 1f;
                if (Txt_loadPercentage.Exists()) Txt_loadPercentage.text = "Loading..100%";
                async.AllowActivation = true;
            }
            yield return Wait.Frame;
        }
    }

    private void ShowProgress(float progress)
    {
        if (loadbar.Exists()) loadbar.fillAmount = progress;
        val_load = (int)((loadbar.Exists() ? loadbar.fillAmount : progress) * 100f);
        if (Txt_loadPercentage.Exists()) Txt_loadPercentage.text = "Loading.. " + val_load + "%";
    }

    private static string KnownSceneOrMenu(string? lvl)
    {
        var scenes = World.Current.Scenes.List;
        if (!string.IsNullOrEmpty(lvl) && scenes.IndexOf(lvl) >= 0) return lvl;
        Log.Error($"The loading screen was given no scene of the build (\"{lvl}\"); it opens the main menu.");
        return SceneNames.SharkMenuFinal;
    }
}
