namespace Reefbite.Game;

/// <summary>
/// The menu's free-coins pop-up switch; also publishes the shark carousel's group and the "not owned" mark of
/// the shark card for the dispatcher and the shark buying.
/// </summary>
public sealed class FreeCashPopUpEanbel : Behaviour
{
    public static GameObject? sharkSelect_obj_Static;
    public static GameObject? txt_testDisable_Static;

    public GameObject? FreeCash_Pop;
    public GameObject? Menu_Pop;
    public GameObject? Menu_ui2;
    public GameObject? shark_select_Cnt;
    public GameObject? txt_costDisable;

    protected override void OnStart()
    {
        sharkSelect_obj_Static = shark_select_Cnt;
        txt_testDisable_Static = txt_costDisable;
    }

    public void FreePopEnable() => ShowFreeCash(true);

    public void FreePopDisableBacktomenu() => ShowFreeCash(false);

    private void ShowFreeCash(bool show)
    {
        SetShown(FreeCash_Pop, show);
        SetShown(Menu_Pop, !show);
        SetShown(Menu_ui2, !show);
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }
}
