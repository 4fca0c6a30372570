/*
 * Parse scans the marked-up string once, building the plain text and a list of style changes as it
 * goes, and is the only way to get an instance. Each change holds the full style, colour and size
 * together, so StyleAt needs just the last one at or before an index. Positions count characters
 * of Plain, not of Source. Nothing alters the lists once Parse has returned.
 */
using System.Globalization;
using System.Text;

namespace Brindlewick.Engine;

/// <summary>
/// A text's &lt;color&gt; and &lt;size&gt; tags: the text without them and the style in force from each
/// character on. Tags nest; a closing tag with nothing open, or a tag of another kind, stays as text.
/// </summary>
internal sealed class RichSpans
{
    public string Source { get; }
    public string Plain { get; }

    // Style changes in order of position: from Starts[i] on, Colors[i] (null: the element's) and Sizes[i] (0: the element's).
    private readonly List<int> _starts = new();
    private readonly List<Color?> _colors = new();
    private readonly List<int> _sizes = new();

    private RichSpans(string source, string plain)
    {
        Source = source;
        Plain = plain;
    }

    public void StyleAt(int index, out Color? color, out int size)
    {
        color = null;
        size = 0;
        // Adjacent tags give several changes the same start, so the walk goes on past equal starts
        // and the last one wins. An index before the first start keeps null and 0.
        for (int i = 0; i < _starts.Count && _starts[i] <= index; i++)
        {
            color = _colors[i];
            size = _sizes[i];
        }
    }

    public static RichSpans Parse(string source)
    {
        var sb = new StringBuilder(source.Length);
        var colors = new Stack<Color?>();
        var sizes = new Stack<int>();
        Color? color = null;
        int size = 0;
        var spans = new List<(int, Color?, int)>();
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = source.AsSpan(i + 1, close - i - 1);
                    bool known = true;
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && ParseColor(tag[6..]) is { } c)
                    {
                        // The outer value is saved for the closing tag to restore. Colours and
                        // sizes have separate stacks, so the two kinds may close in either order.
                        colors.Push(color);
                        color = c;
                    }
                    else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) &&
                             int.TryParse(tag[5..], NumberStyles.None, CultureInfo.InvariantCulture, out int s) && s > 0)
                    {
                        // Only plain digits above zero get here, since 0 is kept for the element's
                        // own size; a sign, a space or an overflow leaves the tag as text.
                        sizes.Push(size);
                        size = s;
                    }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0) color = colors.Pop();
                    else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase) && sizes.Count > 0) size = sizes.Pop();
                    else known = false;
                    if (known)
                    {
                        // For "a<size=20>b</size>c" this records size 20 from 1 and size 0 from 2
                        // in "abc".
                        spans.Add((sb.Length, color, size));
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Only one character is copied, so in "<<size=20>" the first '<' stays as text and the
            // tag after it is still recognised.
            sb.Append(source[i]);
            i++;
        }
        var r = new RichSpans(source, sb.ToString());
        foreach (var (at, c, s) in spans)
        {
            r._starts.Add(at);
            r._colors.Add(c);
            r._sizes.Add(s);
        }
        return r;
    }

    /// <summary>
    /// Returns null for anything but a listed name, in any case, or '#' with 6 or 8 hex digits, and
    /// Parse then keeps the tag as text.
    /// </summary>
    private static Color? ParseColor(ReadOnlySpan<char> v)
    {
        if (v.Length > 0 && v[0] == '#')
        {
            if (v.Length != 7 && v.Length != 9) return null;
            foreach (char ch in v[1..])
                if (!char.IsAsciiHexDigit(ch)) return null;
            return Color.FromHex(v.ToString());
        }
        return v.ToString().ToLowerInvariant() switch
        {
            "red" => new Color(1, 0, 0, 1),
            "green" => new Color(0, 0.5f, 0, 1),
            "blue" => new Color(0, 0, 1, 1),
            "white" => new Color(1, 1, 1, 1),
            "black" => new Color(0, 0, 0, 1),
            "yellow" => new Color(1, 0.92f, 0.016f, 1),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f, 1),
            "orange" => new Color(1, 0.65f, 0, 1),
            "cyan" => new Color(0, 1, 1, 1),
            "magenta" => new Color(1, 0, 1, 1),
            _ => null,
        };
    }
}
