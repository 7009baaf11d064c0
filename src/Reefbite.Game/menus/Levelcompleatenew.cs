/*
 * Hands one scene's level-complete objects to static code: OnStart copies each instance field to
 * its static twin, and ClickEventManager.NextLevel can then hide the panel through
 * LevelCmpl_PopStatic.
 */
namespace Reefbite.Game;

/// <summary>The level-complete panel of a surface level, published at start for the level manager and the reward routing.</summary>
public sealed class Levelcompleatenew : Behaviour
{
    public static GameObject? LevelCmpl_PopStatic;
    public static GameObject? Lcingame_pop_static;
    public static GameObject? Lc_DoubleReward_Static;
    public static Text? txt_StaticLevelScore;
    public static Text? txt_StaticBonusScore;
    public static Text? txt_StaticTotalScore;

    public GameObject? levelcmpl_Pop;
    public GameObject? Lcingame_pop;
    public GameObject? LcDoubleRewrd;
    public Text? txt_Levelscore;
    public Text? txt_BonusScore;
    public Text? txt_totalscore;

    protected override void OnStart()
    {
        // The copies are unconditional, so an unset field replaces an earlier scene's object with
        // null.
        LevelCmpl_PopStatic = levelcmpl_Pop;
        Lcingame_pop_static = Lcingame_pop;
        Lc_DoubleReward_Static = LcDoubleRewrd;
        txt_StaticLevelScore = txt_Levelscore;
        txt_StaticBonusScore = txt_BonusScore;
        txt_StaticTotalScore = txt_totalscore;
    }
}
