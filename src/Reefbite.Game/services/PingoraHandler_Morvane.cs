namespace Reefbite.Game;

/// <summary>The push service's facade; nothing uses it in this build.</summary>
public sealed class PingoraHandler_Morvane : Behaviour
{
    public static bool requiresUserPrivacyConsent;

    public string appId = "";
}
