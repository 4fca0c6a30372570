using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

// Tick_Text: an instant stored as the local clock's ticks (100 ns since year 1) in decimal, "" when unset.
// Every reader goes through Tick_Text_TryRead, so an empty or hand-edited value means "unset" and never throws.
public partial class DateManager
{
    /// <summary>The instant as stored.</summary>
    public static string Tick_Text(DateTime t) => t.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The instant as stored, written into one of three strings kept for it rather than a new one: the save made
    /// while the shop sells live stamps the sales clock with every sale. The strings are rewritten in turn, so a
    /// caller must not keep one past the next two stamps; the field, the store and the save being written each
    /// hold at most the last.
    /// </summary>
    internal static string Tick_Text_Stamp(DateTime t)
    {
        Span<char> chars = stackalloc char[20];
        t.Ticks.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture);
        chars = chars[..n];
        int last = (_stamp_next + Stamp_Ring.Length - 1) % Stamp_Ring.Length;
        if (Stamp_Ring[last] is { } same && chars.SequenceEqual(same)) return same;
        var target = Stamp_Ring[_stamp_next];
        if (target is null || target.Length != n) target = Stamp_Ring[_stamp_next] = new string(chars);
        else chars.CopyTo(System.Runtime.InteropServices.MemoryMarshal.CreateSpan(
            ref System.Runtime.InteropServices.MemoryMarshal.GetReference(target.AsSpan()), n));
        _stamp_next = (_stamp_next + 1) % Stamp_Ring.Length;
        return target;
    }

    private static readonly string?[] Stamp_Ring = new string?[3];
    private static int _stamp_next;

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
