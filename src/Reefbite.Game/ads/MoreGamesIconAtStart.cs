namespace Reefbite.Game;

/// <summary>
/// Shows the more-games icon when the menu starts: the icon's gate is otherwise reached only from a control or
/// from cancelling the exit page, and the menu should offer it from the first look.
/// </summary>
public sealed class MoreGamesIconAtStart : Behaviour
{
    protected override void OnStart()
    {
        if (SliderMenuAdHandler.Instance.Exists()) SliderMenuAdHandler.Instance.ShowMenuAdIcon();
    }
}
