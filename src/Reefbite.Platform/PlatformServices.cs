using System.Runtime.CompilerServices;

namespace Reefbite.Platform;

/// <summary>Installs the desktop stand-ins of the phone's services into every host world.</summary>
public static class PlatformServices
{
    // Runs when the engine loads this assembly beside it, so every host world gets the stand-ins.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => GameModules.RegisterInstaller(Install);

    public static void Install(World world)
    {
        InstallNativeHelper(world);
        InstallOnce<AdNetwork>(world);
        InstallOnce<EngineAnalytics>(world);
        InstallOnce<GameAnalytics>(world);
        InstallOnce<GameServices>(world);
    }

    private static void InstallOnce<T>(World world) where T : WorldSystem, new()
    {
        if (world.GetSystem<T>() == null) world.AddSystem(new T());
    }

    // The native helper, the system class and the store pages; installing twice changes nothing.
    private static void InstallNativeHelper(World world)
    {
        if (world.GetSystem<NativeBridge>() != null) return;
        var bridge = world.AddSystem(new NativeBridge());
        bridge.Register(NativeHelper.ClassName, world.AddSystem(new NativeHelper()));
        bridge.Register(JavaSystemClass.ClassName, new JavaSystemClass());
        world.App.OpenOtherLink = world.AddSystem(new StorePages()).OpenLink;
    }
}
