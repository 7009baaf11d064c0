namespace Reefbite.Game;

/// <summary>
/// Flies the main menu's buttons in each time the menu is shown: two rise from below, the others follow
/// them up or come from the coin, free-cash and sign-in points. A list shorter than ten buttons is flown as
/// far as it goes.
/// </summary>
public sealed class MenuAnim_1 : Behaviour
{
    private const float FlyTime = 0.5f;
    private static readonly int[] Followers = [2, 5, 3, 6, 7, 9, 4];

    public GameObject?[] AllButtons = [];
    public GameObject? Pos1_coins, pos2_Freecash, pos3_Google;

    protected override void OnEnable()
    {
        RiseFromBelow(Button(0));
        RiseFromBelow(Button(1));
        foreach (int entry in Followers) Show(Button(entry), false);
        Btns_Anim();
    }

    private void Btns_Anim()
    {
        foreach (int entry in Followers) Show(Button(entry), true);
        foreach (int entry in new[] { 2, 5, 3, 6 }) FlyFrom(Button(entry), Button(1));
        FlyFrom(Button(7), pos2_Freecash);
        FlyFrom(Button(9), Pos1_coins);
        FlyFrom(Button(4), pos3_Google);
    }

    private GameObject? Button(int entry) => entry < AllButtons.Length ? AllButtons[entry] : null;

    private static void RiseFromBelow(GameObject? button) =>
        Tween.MoveFrom(button, Tween.Args("y", -100f, "time", FlyTime));

    private static void FlyFrom(GameObject? button, GameObject? start)
    {
        if (!start.Exists()) return;
        Vector3 from = start.transform.position;
        Tween.MoveFrom(button, Tween.Args("x", from.X, "y", from.Y, "time", FlyTime));
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }
}
