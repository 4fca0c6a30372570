using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Number and clock texts, the wallet clamp, the order shuffle and the result screen's row layout.</summary>
public static class MyFunction
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    internal static IRandomSource RandomSource => GameRandom.Source;

    /// <summary>The amount with a "," between groups of three digits: 1234567 gives "1,234,567".</summary>
    public static string Comma(int n)
    {
        Span<char> t = stackalloc char[Comma_Max];
        return new string(t[..Comma(n, t)]);
    }

    /// <summary>The longest <see cref="Comma(int, Span{char})"/> text: "-2,147,483,648".</summary>
    public const int Comma_Max = 14;

    /// <summary>Writes <see cref="Comma(int)"/>'s text into <paramref name="into"/> (at least <see cref="Comma_Max"/> long) and returns its length; makes nothing.</summary>
    public static int Comma(int n, Span<char> into)
    {
        Span<char> t = stackalloc char[11];
        n.TryFormat(t, out int len, default, Inv);
        // Group the digits only, so a minus sign never stands alone before a separator.
        int start = n < 0 ? 1 : 0;
        int digits = len - start;
        int w = 0;
        if (start == 1) into[w++] = t[0];
        for (int i = 0; i < digits; i++)
        {
            if (i > 0 && (digits - i) % 3 == 0) into[w++] = ',';
            into[w++] = t[start + i];
        }
        return w;
    }

    /// <summary><paramref name="max_nam"/> above the top, <paramref name="small_nam"/> below the bottom, else the value. The top is tested first.</summary>
    public static int Int_Max_Small(int nam, int small_nam, int max_nam)
    {
        if (nam > max_nam) return max_nam;
        if (nam < small_nam) return small_nam;
        return nam;
    }

    /// <summary>A count of seconds as two-digit texts: [0] seconds, [1] minutes, [2] hours (more digits past 99 hours).</summary>
    public static string[] TimeSecond_Text(int nam)
    {
        var t = new string[3];
        int rest = nam % 3600;
        t[2] = (nam < 36000 ? "0" : "") + (nam / 3600).ToString(Inv);
        t[1] = (rest < 600 ? "0" : "") + (rest / 60).ToString(Inv);
        int s = rest % 60;
        t[0] = (s <= 9 ? "0" : "") + s.ToString(Inv);
        return t;
    }

    /// <summary>
    /// Writes <see cref="TimeSecond_Text"/>'s parts as "hh:mm:ss" into <paramref name="into"/> (at least 16 long)
    /// and returns its length; makes nothing.
    /// </summary>
    public static int TimeSecond_Text(int nam, Span<char> into)
    {
        int rest = nam % 3600, w = 0;
        if (nam < 36000) into[w++] = '0';
        (nam / 3600).TryFormat(into[w..], out int h, default, Inv);
        w += h;
        into[w++] = ':';
        if (rest < 600) into[w++] = '0';
        (rest / 60).TryFormat(into[w..], out int m, default, Inv);
        w += m;
        into[w++] = ':';
        int sec = rest % 60;
        if (sec <= 9) into[w++] = '0';
        sec.TryFormat(into[w..], out int n, default, Inv);
        return w + n;
    }

    /// <summary>Two digits at least: 7 gives "07".</summary>
    public static string Suuji2(int nam) => nam > 9 ? nam.ToString(Inv) : "0" + nam.ToString(Inv);

    /// <summary>Shuffles the list in place (Count swaps of two random items) and returns it.</summary>
    public static List<int> ShuffleIntList(List<int> ary)
    {
        var rng = RandomSource;
        int n = ary.Count;
        for (int k = 0; k < n; k++)
        {
            int i = rng.Range(0, n);
            int j = rng.Range(0, n);
            (ary[i], ary[j]) = (ary[j], ary[i]);
        }
        return ary;
    }

    /// <summary>
    /// Lays the objects out in a row along local x, <paramref name="haba"/> + <paramref name="yohaku"/>
    /// apart, centred at -1.5 x yohaku; their local y and z stay.
    /// </summary>
    public static void Obj_Naraberu(IReadOnlyList<GameObject> obj, float haba, float yohaku)
    {
        int n = obj.Count;
        for (int k = 0; k < n; k++)
        {
            var t = obj[k].Transform;
            Vector3 p = t.LocalPosition;
            t.LocalPosition = new Vector3(Naraberu_X(k, n, haba, yohaku), p.Y, p.Z);
        }
    }

    internal static float Naraberu_X(int k, int n, float haba, float yohaku) =>
        haba * 0.5f + ((haba + yohaku) * k - (haba + yohaku) * n * 0.5f - yohaku);
}
