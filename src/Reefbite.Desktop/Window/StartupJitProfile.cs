using System.Runtime;

namespace Reefbite.Desktop;

/// <summary>
/// The runtime's multi-core start-up compilation: a start records which methods it compiled into a profile in the
/// data folder, and the next start compiles them on spare cores while the main thread opens the window. Recording
/// ends once the start-up chain reaches the hub scene, so the profile is whole even when a start is cut short later.
/// A folder that cannot be written only means no profile: the game starts as it would without one.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Begin(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Stops recording; the profile is written on a worker so the frame that ends it is not held up.</summary>
    public static void End() => ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(null));
}
