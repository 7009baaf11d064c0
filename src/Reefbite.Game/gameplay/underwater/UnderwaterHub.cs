namespace Reefbite.Game;

/// <summary>The hub's advert calls the underwater round makes, in one place.</summary>
internal static class UnderwaterHub
{
    public static void ShowLevelFailedInterstitial(PluginManager hub)
    {
        // Filled in once the hub's advert operations are in.
    }
}
