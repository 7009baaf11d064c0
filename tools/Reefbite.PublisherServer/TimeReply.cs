using System.Globalization;

namespace Reefbite.PublisherServer;

/// <summary>The time service's reply: day-month-year "#" hours:minutes:seconds, plain decimals, no padding.</summary>
public static class TimeReply
{
    public static string Format(DateTime time) => string.Create(CultureInfo.InvariantCulture,
        $"{time.Day}-{time.Month}-{time.Year}#{time.Hour}:{time.Minute}:{time.Second}");
}
