namespace Brindlewick.Engine;

/// <summary>The lines of a laid-out text: start, length and width of each (buffers reused between layouts).</summary>
internal sealed class TextLines
{
    public int Count;
    public int[] Starts = new int[4];
    public int[] Lengths = new int[4];
    public float[] Widths = new float[4];

    /// <summary>True when a word without break opportunities had to be split between characters.</summary>
    public bool BrokeWord;

    /// <summary>The widest line.</summary>
    public float MaxWidth;

    public void Clear()
    {
        Count = 0;
        BrokeWord = false;
        MaxWidth = 0;
    }

    public void Add(int start, int length, float width)
    {
        if (Count == Starts.Length)
        {
            int n = Count * 2;
            Array.Resize(ref Starts, n);
            Array.Resize(ref Lengths, n);
            Array.Resize(ref Widths, n);
        }
        Starts[Count] = start;
        Lengths[Count] = length;
        Widths[Count] = width;
        Count++;
        if (width > MaxWidth) MaxWidth = width;
    }
}

/// <summary>
/// Line breaking: "\n" always breaks; Latin text breaks at spaces (a word longer than the line
/// breaks between characters); CJK text breaks between any two characters, except before closing
/// punctuation, small kana and the prolonged-sound mark, and after opening brackets. Surrogate pairs and combining marks are never split.
/// </summary>
internal static class LineBreaker
{
    private const float Tolerance = 0.01f;

    /// <summary>Lays the text out in lines no wider than maxWidth (infinity: only "\n" breaks).</summary>
    public static void Layout(string text, ITextMeasurer measurer, FontFace face, float size, float maxWidth, TextLines into)
    {
        into.Clear();
        if (text.Length == 0) return;
        int p = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', p);
            int end = nl < 0 ? text.Length : nl;
            int contentEnd = end > p && text[end - 1] == '\r' ? end - 1 : end;
            Paragraph(text, p, contentEnd, measurer, face, size, maxWidth, into);
            if (nl < 0) break;
            p = nl + 1;
        }
    }

    private static void Paragraph(string text, int start, int end, ITextMeasurer m, FontFace face, float size, float maxWidth,
        TextLines into)
    {
        if (start == end)
        {
            into.Add(start, 0, 0);
            return;
        }
        if (float.IsPositiveInfinity(maxWidth))
        {
            into.Add(start, end - start, m.Measure(text.AsSpan(start, end - start), face, size));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lastBreak = -1;
            int breakAt = end;
            int prev = lineStart;
            float width = 0;
            int i = lineStart;
            while (i < end)
            {
                int u = UnitLength(text, i, end);
                if (i > lineStart && CanBreakBefore(text, i)) lastBreak = i;
                width += m.Measure(text.AsSpan(i, u), face, size);
                // Spaces may hang past the edge; the next visible character decides the break.
                if (i > lineStart && !IsSpace(text[i]) && width > maxWidth + Tolerance)
                {
                    if (lastBreak > lineStart)
                    {
                        breakAt = lastBreak;
                        break;
                    }
                    if (!IsNoStart(text[i]))
                    {
                        breakAt = i;
                        if (!IsWideBreaking(text, prev) && !IsWideBreaking(text, i)) into.BrokeWord = true;
                        break;
                    }
                    // Closing punctuation with nowhere better to break hangs on this line.
                }
                prev = i;
                i += u;
            }
            if (breakAt >= end)
            {
                into.Add(lineStart, end - lineStart, m.Measure(text.AsSpan(lineStart, end - lineStart), face, size));
                return;
            }
            int lineEnd = breakAt;
            while (lineEnd > lineStart && IsSpace(text[lineEnd - 1])) lineEnd--;
            into.Add(lineStart, lineEnd - lineStart, m.Measure(text.AsSpan(lineStart, lineEnd - lineStart), face, size));
            lineStart = breakAt;
            while (lineStart < end && IsSpace(text[lineStart])) lineStart++;
        }
    }

    /// <summary>The length of the unit at i: a character, or a surrogate pair, with any marks that follow.</summary>
    internal static int UnitLength(string text, int i, int end)
    {
        int j = i + 1;
        if (char.IsHighSurrogate(text[i]) && j < end && char.IsLowSurrogate(text[j])) j++;
        while (j < end && IsAttached(text[j]))
        {
            j++;
            // A joiner glues the next character (or pair) to this unit too.
            if (text[j - 1] == '\u200D' && j < end)
            {
                j++;
                if (char.IsHighSurrogate(text[j - 1]) && j < end && char.IsLowSurrogate(text[j])) j++;
            }
        }
        return j - i;
    }

    private static bool IsAttached(char c) =>
        (c >= '\u0300' && c <= '\u036F') || c == '\u200D' || (c >= '\u20D0' && c <= '\u20FF') ||
        c == '\u3099' || c == '\u309A' || (c >= '\uFE00' && c <= '\uFE0F') || char.IsLowSurrogate(c);

    private static bool IsSpace(char c) => c == ' ' || c == '\t';

    /// <summary>True when a line may start at index i (i &gt; 0).</summary>
    private static bool CanBreakBefore(string text, int i)
    {
        char c = text[i];
        if (IsSpace(c) || IsNoStart(c) || IsAttached(c)) return false;
        char p = text[i - 1];
        if (p == '\u200D' || IsNoEnd(p)) return false;
        if (IsSpace(p)) return true;
        return IsWideBreaking(text, i - 1) || IsWideBreaking(text, i);
    }

    /// <summary>True for characters that may break on either side: CJK, full-width forms, and characters outside the BMP.</summary>
    private static bool IsWideBreaking(string text, int i)
    {
        char c = text[i];
        return char.IsSurrogate(c) || IsCjk(c);
    }

    /// <summary>True for CJK ideographs, kana, hangul, CJK punctuation and full-width forms.</summary>
    internal static bool IsCjk(char c) =>
        (c >= '\u1100' && c <= '\u11FF') || (c >= '\u2E80' && c <= '\u4DBF') || (c >= '\u4E00' && c <= '\uA4CF') ||
        (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') ||
        (c >= '\uFF00' && c <= '\uFFEF');

    /// <summary>
    /// Characters that must not start a line: closing punctuation, small kana, the prolonged-sound mark,
    /// iteration marks and the middle dot (Japanese line-breaking rules; Chinese shares the punctuation).
    /// </summary>
    internal static bool IsNoStart(char c) => c switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '）' or '」' or '』' or '】' or '］' or '｝' or '〕' or '〉' or '》' or '〗'
            or '〙' or '〛' or '〟' or '：' or '；' or '｡' or '､' or '｣' or '\u2019' or '\u201D' or '‼' or '⁇' or '⁈' or '⁉' => true,
        ')' or ']' or '}' or ',' or '.' or '!' or '?' or ':' or ';' => true,
        // Small hiragana and katakana (the half-width ones too) and the small katakana of Ainu.
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ' => true,
        'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        >= '\u31F0' and <= '\u31FF' => true,
        >= '\uFF67' and <= '\uFF70' => true,
        // The prolonged-sound mark, iteration marks, the middle dot, the wave dash and the ellipses.
        'ー' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '々' or '〻' or '・' or '゠' or '〜' or '～' or '…' or '‥' => true,
        _ => false,
    };

    /// <summary>Opening brackets that must not end a line.</summary>
    internal static bool IsNoEnd(char c) => c switch
    {
        '（' or '「' or '『' or '【' or '［' or '｛' or '〔' or '〈' or '《' or '〖' or '〘' or '〚' or '｢' or '\u2018' or '\u201C'
            or '(' or '[' or '{' => true,
        _ => false,
    };
}
