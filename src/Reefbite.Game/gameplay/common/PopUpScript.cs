namespace Reefbite.Game;

/// <summary>
/// The two revive pop-ups of a play scene: out of time (also the underwater empty bar) and out of life. It only
/// shows and hides them; their buttons are bound in the scene to the video request and the mode's refusal, and
/// the mode's own handlers call <see cref="PopUp_Out"/> when the play goes on or ends.
/// </summary>
public sealed class PopUpScript : Behaviour
{
    public static PopUpScript? myScript;

    public GameObject? PopUp_TimeVideo;
    public GameObject? PopUp_LifeVideo;

    protected override void OnCreate() => myScript = this;

    public void PopUpTime_In() => Show(PopUp_TimeVideo, true);

    public void PopUpLife_In() => Show(PopUp_LifeVideo, true);

    public void PopUp_Out()
    {
        Show(PopUp_TimeVideo, false);
        Show(PopUp_LifeVideo, false);
    }

    private static void Show(GameObject? popUp, bool shown)
    {
        if (popUp.Exists()) popUp.SetActive(shown);
    }
}
