namespace Reefbite.Game;

/// <summary>
/// The in-game toast panel: the hub writes the message, then the panel rises from below the canvas, rests and
/// falls back. Its canvas, the panel's parent, is created with the first scene and kept; a toast canvas that a
/// later scene brings removes itself.
/// </summary>
public sealed class ToastPopupScript : Behaviour
{
    public const float ShownY = 85f, HiddenY = -64f;

    public static ToastPopupScript? Instance;

    private RectTransform? panelRect;

    protected override void OnCreate()
    {
        var canvas = transform.parent?.gameObject ?? gameObject;
        if (Instance.Exists() && Instance != this)
        {
            GameObject.Destroy(canvas);
            return;
        }
        Instance = this;
        GameObject.Keep(canvas);
    }

    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnStart() => panelRect = GetComponent<RectTransform>();

    /// <summary>The first UI text on the toast panel, or below it, shows <paramref name="msg"/>.</summary>
    public static void WriteMessage(GameObject panel, string msg)
    {
        var text = panel.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.text = msg;
    }

    /// <summary>Rises between 0.5 s and 1 s after the call, rests, and is back below by 2.5 s, on game time.</summary>
    public void ShowToast()
    {
        if (!PluginManager.Instance.Exists() || !PluginManager.Instance.toastPopUp.Exists()) return;
        if (!panelRect.Exists()) panelRect = GetComponent<RectTransform>();
        if (!panelRect.Exists()) return;
        panelRect.TweenAnchoredY(ShownY, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack);
        panelRect.TweenAnchoredY(HiddenY, 0.5f).SetDelay(2f).SetEase(Ease.InBack);
    }

    private void hidetoast() => gameObject.SetActive(false);
}
