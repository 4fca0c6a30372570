using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

// Tick_Text: an instant stored as the local clock's ticks (100 ns since year 1) in decimal, "" when unset.
// Every reader goes through Tick_Text_TryRead, so an empty or hand-edited value means "unset" and never throws.
public partial class DateManager
{
    /// <summary>The instant as stored.</summary>
    public static string Tick_Text(DateTime t) => t.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Now on the local clock, as stored.</summary>
    public static string Tick_Text_Now() => Tick_Text(GameEngine.Require().Services.Clock.Now);

    /// <summary>
    /// The ticks of a stored instant. False for "", null, text that is not a decimal integer, and numbers
    /// outside the clock's range: all of these count as unset.
    /// </summary>
    public static bool Tick_Text_TryRead(string? text, out long ticks)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return true;
        ticks = 0;
        return false;
    }

    /// <summary>Whole seconds from a stored instant to <paramref name="nowTicks"/>; false when the instant is unset.</summary>
    public static bool Tick_Text_Seconds(string? stamp, long nowTicks, out long seconds)
    {
        if (!Tick_Text_TryRead(stamp, out long from))
        {
            seconds = 0;
            return false;
        }
        seconds = (nowTicks - from) / TimeSpan.TicksPerSecond;
        return true;
    }

    /// <summary>Whole seconds from a stored instant to now on the local clock; false when the instant is unset.</summary>
    public static bool Tick_Text_Seconds(string? stamp, out long seconds) =>
        Tick_Text_Seconds(stamp, GameEngine.Require().Services.Clock.Now.Ticks, out seconds);

    /// <summary>The text itself when it is a valid instant, else "".</summary>
    internal static string Tick_Text_Or_Unset(string? text) => Tick_Text_TryRead(text, out _) ? text! : "";
}
