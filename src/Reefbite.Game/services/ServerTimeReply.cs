/*
 * Turns the reply text into a DateTime without throwing on bad input: TryParse splits it at '#',
 * TryParts reads three numbers from each half, and the DateTime constructor checks their ranges.
 */
using System.Globalization;

namespace Reefbite.Game;

/// <summary>
/// The time service's reply: "day-month-year#hours:minutes:seconds", each part a decimal integer, day first,
/// no time zone. Anything else is not a time.
/// </summary>
public static class ServerTimeReply
{
    public static bool TryParse(string? reply, out DateTime time)
    {
        time = default;
        if (reply == null) return false;
        string[] halves = reply.Trim().Split('#');
        if (halves.Length != 2) return false;
        if (!TryParts(halves[0], '-', out var date) || !TryParts(halves[1], ':', out var clock)) return false;
        try
        {
            // The pieces arrive day first, hence the reversed indexes. Day 31 with month 2 gets
            // past the digit parsing, but the constructor throws and the catch turns that into
            // false.
            time = new DateTime(date[2], date[1], date[0], clock[0], clock[1], clock[2], DateTimeKind.Unspecified);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static bool TryParts(string text, char separator, out int[] parts)
    {
        string[] pieces = text.Split(separator);
        parts = new int[3];
        if (pieces.Length < 3) return false;
        // NumberStyles.None admits digits only, so "+7" fails, while " 7 " passes because of the
        // Trim.
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(pieces[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        return true;
    }
}
