namespace Reefbite.Game;

/// <summary>Sits on a pop-up: while it is shown, taps on the menu's sharks and lands are ignored.</summary>
public sealed class PopUpEnabled : Behaviour
{
    protected override void OnEnable() => StaticVariables.popUpEnabled = true;

    // The flag follows the last pop-up opened or closed, so closing one of two open pop-ups clears it.
    protected override void OnDisable() => StaticVariables.popUpEnabled = false;
}
