namespace Reefbite.Game;

/// <summary>The level-failed panel of a surface level and the play head-up display, published at start.</summary>
public sealed class LevelFailNew : Behaviour
{
    public static GameObject? LevelFail_Static;
    public static GameObject? inGameHud_Static;

    public GameObject? LevelFail;
    public GameObject? inGameHud;

    protected override void OnStart()
    {
        LevelFail_Static = LevelFail;
        inGameHud_Static = inGameHud;
    }
}
