using System.Globalization;

namespace Reefbite.Game;

/// <summary>
/// One star of the rate pop-up. Its object name is its position, "0" for the first star to "4" for the fifth;
/// a name that is not such a number selects nothing.
/// </summary>
public sealed class OnClickRate : Behaviour
{
    private Button? button;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnStart()
    {
        if (button.Exists()) button.onClick.AddListener(OnStarClicked);
    }

    public void OnStarClicked()
    {
        var popUp = RatePopUp_Morvane.Instance;
        if (!popUp.Exists()) return;
        if (!int.TryParse(gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out int position)) return;
        if (position >= popUp.Stars.Count) return;
        popUp.SelectStars(position + 1);
    }
}
