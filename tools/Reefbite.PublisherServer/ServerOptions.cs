/*
 * Holds the start settings of the server and builds them from command-line arguments. The
 * properties can be set only during initialization, so TryParse collects values in locals and
 * creates the final object once every argument has been understood. Arguments come in pairs, an
 * option followed by its value, and the first pair that fails ends parsing with a message. Code
 * that constructs the options directly gets the quiet defaults instead.
 */
namespace Reefbite.PublisherServer;

/// <summary>How the server is started: port, the folder of the two documents, and faults switched on at start.</summary>
public sealed class ServerOptions
{
    public const int DefaultPort = 5080;

    public const string Usage =
        "usage: Reefbite.PublisherServer [--port N] [--data FOLDER] [--slow-seconds S] [--fault ROUTE=MODE]...\n" +
        "  --port 0 picks a free port; MODE is slow, http500, malformed, drop or none; a ROUTE ending in '/'\n" +
        "  covers everything under it (--fault /tiles/=drop).";

    /// <summary>0 asks the system for a free port (tests).</summary>
    public int Port { get; init; } = DefaultPort;

    public string DataFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The game's content folder, whose art the tiles are; null serves placeholder pictures.</summary>
    public string? ContentFolder { get; init; }

    public TimeSpan SlowDelay { get; init; } = TimeSpan.FromSeconds(15);

    public IReadOnlyList<(string Route, Fault Mode)> Faults { get; init; } = [];

    /// <summary>Quiet by default so tests do not fill their output with request logs.</summary>
    public bool LogRequests { get; init; }

    /// <summary>
    /// On failure options holds plain defaults, not the values read so far, and problem names the
    /// rejected pair. A repeated --port, --data or --slow-seconds overrides the earlier one, while
    /// --fault entries add up in order.
    /// </summary>
    public static bool TryParse(string[] args, out ServerOptions options, out string? problem)
    {
        options = new ServerOptions();
        int port = DefaultPort;
        string folder = options.DataFolder;
        double slowSeconds = options.SlowDelay.TotalSeconds;
        var faults = new List<(string, Fault)>();
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last argument, which every option below rejects.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool understood = args[i] switch
            {
                "--port" => int.TryParse(value, out port) && port is >= 0 and <= 65535,
                "--data" => !string.IsNullOrEmpty(folder = value ?? ""),
                "--slow-seconds" => double.TryParse(value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out slowSeconds) && slowSeconds >= 0,
                "--fault" => TryParseFault(value, faults),
                _ => false,
            };
            if (!understood)
            {
                problem = $"Cannot understand '{args[i]} {value}'.";
                return false;
            }
            // Steps over the value; the loop's own increment then reaches the next option.
            i++;
        }
        options = new ServerOptions
        {
            Port = port, DataFolder = Path.GetFullPath(folder), SlowDelay = TimeSpan.FromSeconds(slowSeconds),
            Faults = faults, LogRequests = true, ContentFolder = ContentLocator.Find(),
        };
        problem = null;
        return true;
    }

    private static bool TryParseFault(string? text, List<(string, Fault)> faults)
    {
        // Splits at the first '=': "/tiles/=drop" has it at index 7, giving route "/tiles/" and
        // mode text "drop". Null text gives -1 and is refused below.
        int equals = text?.IndexOf('=') ?? -1;
        if (equals <= 0 || !text![0].Equals('/')) return false;
        if (!FaultSwitches.TryParseMode(text[(equals + 1)..], out var mode)) return false;
        faults.Add((text[..equals], mode));
        return true;
    }
}
