using System.ComponentModel;
using System.Diagnostics;

namespace Reefbite.Desktop;

/// <summary>
/// Hands a web address to the desktop's browser: the address is one argument of the system's opener, never
/// text for a shell. The engine passes only http and https links here.
/// </summary>
internal static class DesktopLinks
{
    public static ProcessStartInfo StartInfoFor(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    public static void Open(string url, LogBook log)
    {
        try
        {
            using var process = Process.Start(StartInfoFor(url));
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {url}: {error.Message}");
        }
    }
}
