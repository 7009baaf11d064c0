namespace Reefbite.Game;

/// <summary>
/// The star-rating pop-up: one to three stars lead to a thank-you button, four or five to a rate button that
/// opens the store page. Each of its three buttons closes the pop-up and is reported as an analytics event.
/// </summary>
public sealed class RatePopUp_Morvane : Behaviour
{
    public const string RateEvent = "New_RatePop_Rate_Button_Clicked";
    public const string ThankYouEvent = "New_RatePop_Thankyou_Button_Clicked";
    public const string LaterEvent = "New_RatePop_later_Button_Clicked";
    public const string ThankYouKey = "Thank You for Your Feedback";

    public static RatePopUp_Morvane? Instance;

    public List<GameObject> Stars = new();
    public int selectedStars;
    public GameObject? RateButton;
    public GameObject? ThankYouButton;
    public GameObject? LaterButton;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnEnable()
    {
        bool later = ServerDataHandler.Instance.Exists() && ServerDataHandler.Instance.BaseData?.RatePopUp is { isNotNowButton: true };
        if (LaterButton.Exists()) LaterButton.SetActive(later);
        ShowFilledStars(0);
        selectedStars = 0;
    }

    /// <summary>A star was tapped: <paramref name="stars"/> is its position plus 1. Stars outside the row are ignored.</summary>
    public void SelectStars(int stars)
    {
        if (stars < 1 || stars > Stars.Count) return;
        selectedStars = stars;
        if (selectedStars < 4) EnableThankYou();
        else EnableRate();
        ShowFilledStars(selectedStars);
    }

    public void EnableRate()
    {
        if (ThankYouButton.Exists()) ThankYouButton.SetActive(false);
        if (RateButton.Exists()) RateButton.SetActive(true);
    }

    public void EnableThankYou()
    {
        if (RateButton.Exists()) RateButton.SetActive(false);
        if (ThankYouButton.Exists()) ThankYouButton.SetActive(true);
    }

    public void RateButtonClicked(GameObject obj)
    {
        Close(obj);
        MarkRated();
        Hub?.SetReachedPage(RateEvent);
        Hub?.RateUS();
    }

    public void ThankYouButtonClicked(GameObject obj)
    {
        Close(obj);
        MarkRated();
        Hub?.ShowToast(LanguageHandler.GetCurrentLanguageText(ThankYouKey));
        Hub?.SetReachedPage(ThankYouEvent);
    }

    public void CloseButton(GameObject obj)
    {
        Close(obj);
        Hub?.SetReachedPage(LaterEvent);
    }

    private static PluginManager? Hub => PluginManager.Instance.Exists() ? PluginManager.Instance : null;

    private static void Close(GameObject? obj)
    {
        if (obj.Exists()) obj.SetActive(false);
    }

    private static void MarkRated()
    {
        var record = GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData : null;
        if (record != null) record.isRated = true;
    }

    // The filled image of a star is its first child; a star without one is left out.
    private void ShowFilledStars(int filled)
    {
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            if (!star.Exists() || star.transform.childCount == 0) continue;
            star.transform.GetChild(0).gameObject.SetActive(i < filled);
        }
    }
}
