namespace Reefbite.Game;

/// <summary>
/// The menu's tween tables: every move, scale and fade eases in and out by sine, with no loop; a completion
/// names a method of the menu's own object.
/// </summary>
internal static class MenuTweens
{
    public static void MoveX(GameObject? target, float x, float time, string? complete = null,
        GameObject? completeTarget = null, bool local = false)
    {
        var args = Tween.Args("x", x, "time", time, "delay", 0f, "easetype", Ease.InOutSine);
        if (local) args["islocal"] = true;
        AddCompletion(args, complete, completeTarget);
        Tween.MoveTo(target, args);
    }

    public static void Scale(GameObject? target, float size, float time, float delay = 0f) =>
        Tween.ScaleTo(target, Tween.Args("x", size, "y", size, "time", time, "delay", delay, "easetype", Ease.InOutSine));

    public static void Fade(Component? target, float alpha, float time, float delay = 0f, string? complete = null,
        GameObject? completeTarget = null)
    {
        if (!target.Exists()) return;
        var args = Tween.Args("alpha", alpha, "time", time, "delay", delay, "easetype", Ease.InOutSine);
        AddCompletion(args, complete, completeTarget);
        Tween.FadeTo(target.gameObject, args);
    }

    /// <summary>Puts an object at once at a new x (and optionally y and z).</summary>
    public static void Place(GameObject? target, float x, float? y = null, float? z = null)
    {
        if (!target.Exists()) return;
        Vector3 position = target.transform.position;
        target.transform.position = new Vector3(x, y ?? position.Y, z ?? position.Z);
    }

    public static void In(UIparent? page)
    {
        if (page.Exists()) page.MoveInGUI();
    }

    public static void Out(UIparent? page)
    {
        if (page.Exists()) page.MoveOutGUI();
    }

    public static void SetShown(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }

    public static void SetEnabled(Behaviour? element, bool enabled)
    {
        if (element.Exists()) element.enabled = enabled;
    }

    private static void AddCompletion(TweenArgs args, string? complete, GameObject? completeTarget)
    {
        if (complete == null) return;
        args["OnComplete"] = complete;
        args["OnCompleteTarget"] = completeTarget;
    }
}
