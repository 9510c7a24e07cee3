/*
 * Turns whole milliseconds into text by splitting them with a TimeSpan and formatting under the
 * invariant culture, whatever the system's language.
 */
using System.Globalization;

namespace Game.TimeTrials;

/// <summary>How run times read: "1:23.456", "1:02:03.456" from an hour on, and gaps with their sign: "+0.250", "-1.200".</summary>
public static class RunClock
{
    public static string Time(int milliseconds)
    {
        // A negative time reads as "0:00.000".
        var time = TimeSpan.FromMilliseconds(Math.Max(0, milliseconds));
        // Hours come from the total, as Hours wraps at a day: 90,000,000 ms reads "25:00:00.000".
        return time.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}.{time.Milliseconds:000}")
            : string.Create(CultureInfo.InvariantCulture, $"{time.Minutes}:{time.Seconds:00}.{time.Milliseconds:000}");
    }

    public static string Gap(int milliseconds)
    {
        string sign = milliseconds < 0 ? "-" : "+";
        // Widened to long because Math.Abs throws on int.MinValue.
        var gap = TimeSpan.FromMilliseconds(Math.Abs((long)milliseconds));
        // Minutes run past 59, with no hours part: 3,723,456 reads "+62:03.456".
        return gap.TotalMinutes >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{sign}{(int)gap.TotalMinutes}:{gap.Seconds:00}.{gap.Milliseconds:000}")
            : string.Create(CultureInfo.InvariantCulture, $"{sign}{gap.Seconds}.{gap.Milliseconds:000}");
    }
}
