namespace Reefbite.Platform;

/// <summary>Installs the desktop stand-ins of the phone's services into a world.</summary>
public static class PlatformServices
{
    public static void Install(World world)
    {
    }
}
