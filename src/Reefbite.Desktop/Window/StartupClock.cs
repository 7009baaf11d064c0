using System.Diagnostics;

namespace Reefbite.Desktop;

/// <summary>Time since the operating system started this process, runtime start-up included.</summary>
internal static class StartupClock
{
    public static TimeSpan Elapsed
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return DateTime.UtcNow - self.StartTime.ToUniversalTime();
        }
    }
}
