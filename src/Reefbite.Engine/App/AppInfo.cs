using System.Globalization;

namespace Reefbite.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the application and the machine it runs on, set by the host.</summary>
public sealed class AppInfo
{
    public string Version { get; init; } = "1.0";
    public string Identifier { get; init; } = "com.morvane.reefbite";
    public string ProductName { get; init; } = "Reefbite";

    /// <summary>The system language by its English name ("English", "French" ...).</summary>
    public string SystemLanguage { get; init; } = MachineLanguage;

    /// <summary>The English name of the machine's user-interface language.</summary>
    public static string MachineLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "reefbite-data");

    /// <summary>What the platform says of the network right now; tests switch it.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Hands an http or https address to the desktop; set by the host, null when headless.</summary>
    public Action<string>? OpenBrowser { get; set; }

    /// <summary>Handles links the desktop cannot open itself ("market://"); set by the platform stand-ins.</summary>
    public Action<string>? OpenOtherLink { get; set; }

    public bool QuitRequested { get; internal set; }
    public event Action? QuitRequestedEvent;

    private static string LanguageOf(CultureInfo culture)
    {
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.Equals(CultureInfo.InvariantCulture)) return "English";
        string name = neutral.EnglishName;
        int bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }

    internal void RequestQuit()
    {
        QuitRequested = true;
        QuitRequestedEvent?.Invoke();
    }
}
