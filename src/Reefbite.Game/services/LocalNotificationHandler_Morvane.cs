namespace Reefbite.Game;

/// <summary>Daily local notifications. Not in this build's scenes yet: <see cref="Instance"/> stays empty and callers skip.</summary>
public sealed class LocalNotificationHandler_Morvane : Behaviour
{
    public static LocalNotificationHandler_Morvane? Instance;

    protected override void OnCreate() => Instance = this;

    public void CancelNotifications() { }
}
