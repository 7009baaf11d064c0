namespace Reefbite.Game;

/// <summary>The coin label of the level-end panels; published so the hub can refresh it after a grant.</summary>
public sealed class GetScoreTotal : Behaviour
{
    public static Text? txt_TotalScore_Static;
    public Text? txt_TotalScore;

    protected override void OnCreate() => txt_TotalScore_Static = txt_TotalScore ?? GetComponent<Text>();
}
