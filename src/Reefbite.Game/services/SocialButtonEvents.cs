using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The like, subscribe, follow and Instagram buttons: each opens the publisher's page on that service, stores
/// its flag and pays a one-time bonus 0.3 s later. A taken button stays visible but cannot be pressed again.
/// </summary>
public sealed class SocialButtonEvents : Behaviour
{
    public enum SocialEnumType { Like = 0, Subscribe = 1, Follow = 2, Istagram = 3 }

    public const float BonusDelay = 0.3f;

    public static readonly string[] socialButtonStatus =
        [StoredKeys.Liked, StoredKeys.Subscribed, StoredKeys.Followed, StoredKeys.Istagram];

    public static readonly int[] socialBonus = [1000, 1000, 1000, 1000];

    /// <summary>The publisher's page on each service, in button order.</summary>
    public static readonly string[] socialPages =
    [
        "https://www.facebook.com/morvanegames",
        "https://www.youtube.com/@morvanegames",
        "https://twitter.com/morvanegames",
        "https://www.instagram.com/morvanegames",
    ];

    private static SocialButtonEvents? _instance;

    public Button?[] socialButtons = [];

    public static SocialButtonEvents? Instance => _instance;

    protected override void OnCreate() => _instance = this;
    protected override void OnDestroy() => Published.Clear(ref _instance, this);

    protected override void OnStart() => RefreshButtons();

    public void LikeGame() => Press(0);
    public void Subscribe() => Press(1);
    public void Follow() => Press(2);
    public void Istagram() => Press(3);

    public void SetStatus(string str, bool status)
    {
        Prefs.SetString(str, status ? "True" : "False");
        RefreshButtons();
    }

    public void AddCash(int toAdd) { }

    public static bool IsTaken(int index) =>
        Prefs.HasKey(socialButtonStatus[index]) &&
        bool.TryParse(Prefs.GetString(socialButtonStatus[index]), out bool taken) && taken;

    // A press on a taken button pays nothing: the flag is read before anything happens.
    private void Press(int index)
    {
        if (IsTaken(index)) return;
        var button = index < socialButtons.Length ? socialButtons[index] : null;
        if (button.Exists()) button.interactable = false;
        App.OpenURL(socialPages[index]);
        StartRoutine(PayBonus(index));
    }

    // The bonus is paid before its flag is stored, so leaving the scene in between loses neither.
    private IEnumerator PayBonus(int index)
    {
        yield return Wait.Seconds(BonusDelay);
        if (IsTaken(index) || !PluginManager.Instance.Exists()) yield break;
        PluginManager.Instance.AddCoins(socialBonus[index], showToast: true);
        SetStatus(socialButtonStatus[index], true);
    }

    private void RefreshButtons()
    {
        for (int i = 0; i < socialButtons.Length && i < socialButtonStatus.Length; i++)
        {
            var button = socialButtons[i];
            if (!button.Exists()) continue;
            if (IsTaken(i)) button.interactable = false;
            else button.gameObject.SetActive(true);
        }
    }
}
