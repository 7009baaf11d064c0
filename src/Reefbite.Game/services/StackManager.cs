namespace Reefbite.Game;

/// <summary>
/// The back-key page stack. A page that opens pushes the entry that closes it; closing the page pops the top
/// entry, whoever pushed it. The back key runs the top entry without removing it: the close it runs pops.
/// The stack is reached only through <see cref="MorvaneLibHandler_Morvane.StackManager"/>, where it registers
/// itself at creation, so the bridge must be created first.
/// </summary>
public class StackManager : Behaviour
{
    public List<CallMethod> pages = new();

    private static StackManager? Registered => MorvaneLibHandler_Morvane.Instance.Exists()
        ? MorvaneLibHandler_Morvane.Instance.StackManager
        : null;

    protected override void OnCreate()
    {
        pages = new List<CallMethod>();
        if (MorvaneLibHandler_Morvane.Instance.Exists()) MorvaneLibHandler_Morvane.Instance.StackManager = this;
    }

    protected override void OnDestroy()
    {
        if (MorvaneLibHandler_Morvane.Instance.Exists()) Published.Clear(ref MorvaneLibHandler_Morvane.Instance.StackManager, this);
    }

    /// <summary>Pushes onto the registered stack; nothing when there is none.</summary>
    public static void PushPage(CallMethod entry) => Registered?.pages.Add(entry);

    /// <summary>Pops the registered stack's top entry; nothing when there is none or it is empty.</summary>
    public static void PopPage() => Registered?.Pop();

    public void Pop()
    {
        if (pages.Count > 0) pages.RemoveAt(pages.Count - 1);
    }

    /// <summary>
    /// Runs the top entry by its method type; false when no entry is left to run. Entries whose page was
    /// destroyed can never close and pop themselves, so they are dropped and the next one runs instead.
    /// </summary>
    public bool RunTop()
    {
        while (pages.Count > 0 && !pages[^1].TargetExists)
        {
            Log.Info("Back key: dropped a page entry whose page no longer exists.");
            pages.RemoveAt(pages.Count - 1);
        }
        if (pages.Count == 0) return false;
        Run(pages[^1]);
        return true;
    }

    private static void Run(CallMethod entry)
    {
        switch (entry.MethodType)
        {
            case MethodType.PARAMETERIZED:
                entry.function?.Invoke(entry.parameter);
                break;
            case MethodType.NONPARAMETERIZED:
                entry.fun?.Invoke();
                break;
            case MethodType.GAMEOBJECTPARAM:
                if (entry.functionGameObject != null)
                    entry.functionGameObject(new GameObject(MorvaneLibHandler_Morvane.BACKBUTONCODE));
                break;
        }
    }
}
