namespace Reefbite.Game;

/// <summary>
/// The coin label. When enabled it publishes its text (if it has one) and shows the stored coin count in the
/// published label, so the hub and the play modes can refresh it after changing the coins.
/// </summary>
public sealed class GetScoreTotal : Behaviour
{
    public static Text? txt_TotalScore_Static;
    public Text? txt_TotalScore;

    protected override void OnEnable()
    {
        if (txt_TotalScore.Exists()) txt_TotalScore_Static = txt_TotalScore;
        var label = txt_TotalScore_Static;
        if (label.Exists()) label.text = Prefs.GetInt(SharkGameEnum._inGameCash).ToString();
    }
}
