namespace Reefbite.Game;

/// <summary>The game's door to the publisher's native helper; it sits on "PluginManager" beside the hub.</summary>
public class MorvaneLibHandler_Morvane : Behaviour
{
    /// <summary>The name of the object a back-key page that takes an object receives.</summary>
    public const string BACKBUTONCODE = "BTN_BACK";

    public static MorvaneLibHandler_Morvane? Instance;

    /// <summary>The back-key page stack; the stack puts itself here when it is created.</summary>
    public StackManager? StackManager;

    protected override void OnCreate() => Instance = this;
}
