using System.Runtime;

namespace Reefbite.Desktop;

/// <summary>
/// The runtime's multi-core start-up compilation: a start records which methods it compiled into a profile in the
/// data folder, and the next start compiles them on spare cores while the main thread opens the window. Recording
/// ends once the first screen past the start-up chain is drawn, so the profile covers building and drawing it.
/// A folder that cannot be written only means no profile: the game starts as it would without one.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    private static Task? _writing;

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
    public static void End() => _writing ??= Task.Run(() => ProfileOptimization.StartProfile(null));

    /// <summary>Waits for a profile still being written, so quitting right after the first screen keeps it whole.</summary>
    public static void Finish() => _writing?.Wait(TimeSpan.FromSeconds(2));
}
