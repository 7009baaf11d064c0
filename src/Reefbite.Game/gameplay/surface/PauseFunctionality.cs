namespace Reefbite.Game;

/// <summary>The pause pop-up and the in-game UI group of a surface land, published for the dispatcher to switch.</summary>
public sealed class PauseFunctionality : Behaviour
{
    public static GameObject? pausepop_static;
    public static GameObject? inGameUi_Static;

    public GameObject? pausePopUp;
    public GameObject? inGameUi;

    protected override void OnStart()
    {
        pausepop_static = pausePopUp;
        inGameUi_Static = inGameUi;
    }

    public static void PauseEanble_in()
    {
        if (pausepop_static.Exists()) pausepop_static.SetActive(true);
        if (inGameUi_Static.Exists()) inGameUi_Static.SetActive(false);
    }

    public static void PauseDisabel_out()
    {
        if (pausepop_static.Exists()) pausepop_static.SetActive(false);
        if (inGameUi_Static.Exists()) inGameUi_Static.SetActive(true);
    }
}
