namespace Reefbite.Game;

/// <summary>Slides the in-game toast panel into view and out again.</summary>
public sealed class ToastPopupScript : Behaviour
{
    public static ToastPopupScript? Instance;

    protected override void OnCreate() => Instance = this;

    public void ShowToast() { }
}
