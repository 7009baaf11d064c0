namespace Reefbite.Game;

/// <summary>
/// The page of language buttons: child i of <see cref="Board"/> chooses language column i. The page takes part
/// in the back-key stack with one entry, however often it is shown without being closed.
/// </summary>
public sealed class LanguageSelection : Behaviour
{
    public GameObject? Board;
    public Texture? normaltx;
    public Texture? hilighttx;

    private CallMethod? callMethod;

    protected override void OnEnable()
    {
        HighLightButton();
        var pages = MorvaneLibHandler_Morvane.Instance.Exists() ? MorvaneLibHandler_Morvane.Instance.StackManager?.pages : null;
        if (callMethod != null && pages is { Count: > 0 } && pages[^1] == callMethod) return;
        callMethod = new CallMethod { fun = OnCloseClick, MethodType = MethodType.NONPARAMETERIZED };
        StackManager.PushPage(callMethod);
    }

    public void OnLanguageSelect(int indx)
    {
        if (indx >= 0 && indx < Localization.TextReader.allLanguages.Count) LanguageHandler.currentLanguageIndex = indx;
        LanguageHandler.Instance?.UpdateLanguageText();
        HighLightButton();
    }

    public void OnCloseClick()
    {
        StackManager.PopPage();
        gameObject.SetActive(false);
        if (SliderMenuAdHandler.Instance.Exists()) SliderMenuAdHandler.Instance.ShowMoreGamesSideOff();
    }

    private void HighLightButton()
    {
        if (!Board.Exists()) return;
        int current = LanguageHandler.currentLanguageIndex;
        for (int i = 0; i < Board.transform.childCount; i++)
        {
            var image = Board.transform.GetChild(i).gameObject.GetComponent<Image>();
            if (image == null) continue;
            // Without the two sprites the current language stands out by a full colour among paler ones.
            if (!normaltx.Exists() && !hilighttx.Exists()) image.color = image.color.WithAlpha(i == current ? 1f : 0.5f);
            else image.sprite = i == current ? hilighttx : normaltx;
        }
    }
}
