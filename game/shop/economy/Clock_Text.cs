namespace Brindlewick.Game;

/// <summary>
/// The "mm:ss" texts of the menu bar's countdowns, made once: the clocks rewrite their text every second,
/// and a standing screen must not make a new string each time.
/// </summary>
internal static class Clock_Text
{
    private const int Hour = 3600;

    private static string[]? _minSec;

    /// <summary>Minutes and seconds of a count below an hour, both two-digit ("07:59"); counts outside 0..3599 are clamped.</summary>
    public static string MinSec(long seconds)
    {
        var table = _minSec ??= Build();
        if (seconds < 0) seconds = 0;
        if (seconds >= Hour) seconds = Hour - 1;
        return table[seconds];
    }

    private static string[] Build()
    {
        var t = new string[Hour];
        for (int i = 0; i < Hour; i++)
        {
            // The same digits as the game's own formatting of a second count.
            var parts = MyFunction.TimeSecond_Text(i);
            t[i] = parts[1] + ":" + parts[0];
        }
        return t;
    }
}
