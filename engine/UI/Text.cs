using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// A text element. Layout goes through the engine's <see cref="ITextMeasurer"/> and is cached: it is
/// redone only when the text, the size, the rectangle, the face or a setting changed. Each line is
/// drawn with one <see cref="IRenderer.DrawText(string, FontFace, float, in Matrix3x2, Color, float)"/> through the element's full transform.
/// </summary>
public sealed class Text : Graphic
{
    private const float Tolerance = 0.01f;
    [ThreadStatic] private static FontFace _detachedFace;

    private string _value = "";
    internal InputField? _caretOwner;
    private readonly TextLines _lines = new();
    private string[] _lineText = new string[4];
    private int _visibleLines;
    private int _layoutSize;
    private int _laidOutAt = -1;
    private bool _laidOut;
    private int _visibleCharacters = -1;

    // The cut line last drawn while revealing: rebuilt only when the count or the text changes.
    private string? _partOf;
    private int _partStart = -1, _partLength = -1;
    private string _partText = "";

    // The inputs of the last layout.
    private string? _kValue;
    private int _kFontSize;
    private Vector2 _kRect;
    private FontFace _kFace;
    private ITextMeasurer? _kMeasurer;
    private HorizontalWrapMode _kH;
    private VerticalWrapMode _kV;
    private float _kSpacing;
    private bool _kBestFit;
    private int _kMin, _kMax;

    // Preferred sizes, cached the same way.
    private readonly TextLines _prefLines = new();
    private string? _pwValue;
    private int _pwFontSize;
    private FontFace _pwFace;
    private ITextMeasurer? _pwMeasurer;
    private float _preferredWidth;
    private string? _phValue;
    private int _phFontSize;
    private FontFace _phFace;
    private ITextMeasurer? _phMeasurer;
    private float _phWidth = float.NaN;
    private float _phSpacing;
    private float _preferredHeight;

    /// <summary>The face every text of the current engine uses (<see cref="GameEngine.TextFace"/>); the game sets it with the language.</summary>
    public static FontFace CurrentFace
    {
        get => GameEngine.Current is { } engine ? engine.TextFace : _detachedFace;
        set
        {
            if (GameEngine.Current is { } engine) engine.TextFace = value;
            else _detachedFace = value;
        }
    }

    /// <summary>The text shown ("\n" breaks lines).</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>
    /// Sets the text from characters without making a string each time: the text keeps strings of its own
    /// (two per length) and rewrites the one not shown. For values that change often, such as counters. A
    /// caller that keeps <see cref="Value"/> from before a change must copy it: the string may be rewritten.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(_value)) return;
        if (chars.IsEmpty)
        {
            _value = "";
            return;
        }
        var target = Spare(chars.Length);
        chars.CopyTo(System.Runtime.InteropServices.MemoryMarshal.CreateSpan(
            ref System.Runtime.InteropServices.MemoryMarshal.GetReference(target.AsSpan()), target.Length));
        _value = target;
        // An earlier layout may hold the string just rewritten: none of them can be trusted by reference.
        _laidOut = false;
        _pwValue = null;
        _phValue = null;
        _partOf = null;
    }

    // Strings this text made for SetValue; never one a caller handed in.
    private string[] _own = [];

    private string Spare(int length)
    {
        int free = -1;
        for (int i = 0; i < _own.Length; i++)
        {
            var s = _own[i];
            if (s.Length == length && !ReferenceEquals(s, _value)) return s;
            if (free < 0 && !ReferenceEquals(s, _value)) free = i;
        }
        var made = new string('\0', length);
        if (_own.Length < 8) Array.Resize(ref _own, _own.Length + 1);
        else if (free >= 0)
        {
            // Full: the oldest string not shown makes room.
            Array.Copy(_own, free + 1, _own, free, _own.Length - free - 1);
        }
        _own[^1] = made;
        return made;
    }

    /// <summary>
    /// How many characters (UTF-16 units, from the start of <see cref="Value"/>) are drawn; -1 draws all.
    /// The layout is always that of the whole text, so a text revealed bit by bit never moves its words
    /// between lines. A surrogate pair is drawn only once both halves are revealed.
    /// </summary>
    public int VisibleCharacters
    {
        get => _visibleCharacters;
        set => _visibleCharacters = value < 0 ? -1 : value;
    }

    /// <summary>The font size in canvas pixels.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>
    /// Reads the tags &lt;color=…&gt;…&lt;/color&gt; (a colour name or #RRGGBB[AA]) and &lt;size=N&gt;…&lt;/size&gt;
    /// in <see cref="Value"/>: they are not drawn, and each line takes the colour and size in force at its
    /// first character. A tag that is not one of these stays as text.
    /// </summary>
    public bool RichText { get; set; }

    // The text laid out: Value, or Value without its tags.
    private string Shown => RichText ? Rich().Plain : _value;

    private RichSpans? _rich;

    private RichSpans Rich()
    {
        if (_rich is null || !ReferenceEquals(_rich.Source, _value)) _rich = RichSpans.Parse(_value);
        return _rich;
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrap at the right edge or run past it.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Hide the lines below the bottom edge or let them run past it.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The distance between lines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Choose the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may choose.</summary>
    public int MinSize { get; set; } = 10;

    /// <summary>The largest size best fit may choose.</summary>
    public int MaxSize { get; set; } = 40;

    private ITextMeasurer Measurer => GameObject.Engine.Services.TextMeasurer;

    /// <summary>The size the text is drawn at (the best-fit choice when <see cref="BestFit"/>).</summary>
    public int ResolvedFontSize
    {
        get
        {
            EnsureLayout(RectTransform.Size);
            return _layoutSize;
        }
    }

    /// <summary>The number of lines shown.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout(RectTransform.Size);
            return _visibleLines;
        }
    }

    /// <summary>A shown line's text.</summary>
    public string GetLine(int index)
    {
        EnsureLayout(RectTransform.Size);
        if ((uint)index >= (uint)_visibleLines) throw new ArgumentOutOfRangeException(nameof(index));
        return _lineText[index];
    }

    /// <summary>The width of the widest line at <see cref="FontSize"/>, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var m = Measurer;
            var face = CurrentFace;
            if (_pwValue is null || !Same(_pwValue, Shown) || _pwFontSize != FontSize || _pwFace != face || _pwMeasurer != m)
            {
                _pwValue = Shown;
                _pwFontSize = FontSize;
                _pwFace = face;
                _pwMeasurer = m;
                if (FontSize <= 0) _preferredWidth = 0;
                else
                {
                    LineBreaker.Layout(Shown, m, face, FontSize, float.PositiveInfinity, _prefLines);
                    _preferredWidth = _prefLines.MaxWidth;
                }
            }
            return _preferredWidth;
        }
    }

    /// <summary>The height of all lines at <see cref="FontSize"/>, wrapped at the rectangle's width when wrapping.</summary>
    public float PreferredHeight
    {
        get
        {
            var m = Measurer;
            var face = CurrentFace;
            float width = HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Size.X : float.PositiveInfinity;
            if (_phValue is null || !Same(_phValue, Shown) || _phFontSize != FontSize || _phFace != face || _phMeasurer != m ||
                !_phWidth.Equals(width) || _phSpacing != LineSpacing)
            {
                _phValue = Shown;
                _phFontSize = FontSize;
                _phFace = face;
                _phMeasurer = m;
                _phWidth = width;
                _phSpacing = LineSpacing;
                if (FontSize <= 0) _preferredHeight = 0;
                else
                {
                    LineBreaker.Layout(Shown, m, face, FontSize, width, _prefLines);
                    _preferredHeight = TextHeight(_prefLines.Count, m.LineHeight(face, FontSize));
                }
            }
            return _preferredHeight;
        }
    }

    private static bool Same(string a, string b) => ReferenceEquals(a, b) || string.Equals(a, b, StringComparison.Ordinal);

    private float TextHeight(int lines, float lineHeight) => lines <= 0 ? 0 : lineHeight + (lines - 1) * lineHeight * LineSpacing;

    /// <summary>Lays the text out for a rectangle size unless nothing changed since the last layout.</summary>
    internal void EnsureLayout(Vector2 rect)
    {
        var m = Measurer;
        var face = CurrentFace;
        if (_laidOut && Same(_kValue!, Shown) && _kFontSize == FontSize && _kRect == rect && _kFace == face && _kMeasurer == m &&
            _kH == HorizontalOverflow && _kV == VerticalOverflow && _kSpacing == LineSpacing && _kBestFit == BestFit &&
            _kMin == MinSize && _kMax == MaxSize)
            return;
        _laidOut = true;
        _kValue = Shown;
        _kFontSize = FontSize;
        _kRect = rect;
        _kFace = face;
        _kMeasurer = m;
        _kH = HorizontalOverflow;
        _kV = VerticalOverflow;
        _kSpacing = LineSpacing;
        _kBestFit = BestFit;
        _kMin = MinSize;
        _kMax = MaxSize;
        _laidOutAt = -1;

        float width = HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.X : float.PositiveInfinity;
        int size = FontSize;
        if (BestFit)
        {
            int lo = Math.Min(MinSize, MaxSize), hi = Math.Max(MinSize, MaxSize);
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(mid, width, rect, m, face)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        _layoutSize = size;
        if (size <= 0)
        {
            _lines.Clear();
            _visibleLines = 0;
            return;
        }
        if (_laidOutAt != size) LineBreaker.Layout(Shown, m, face, size, width, _lines);
        _laidOutAt = size;

        int visible = _lines.Count;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            float lh = m.LineHeight(face, size);
            visible = 0;
            while (visible < _lines.Count && visible * lh * LineSpacing + lh <= rect.Y + Tolerance) visible++;
        }
        _visibleLines = visible;
        if (_lineText.Length < visible) Array.Resize(ref _lineText, Math.Max(visible, _lineText.Length * 2));
        for (int i = 0; i < visible; i++)
        {
            int start = _lines.Starts[i], len = _lines.Lengths[i];
            _lineText[i] = start == 0 && len == Shown.Length ? Shown : Shown.Substring(start, len);
        }
    }

    private bool Fits(int size, float width, Vector2 rect, ITextMeasurer m, FontFace face)
    {
        if (size <= 0) return true;
        LineBreaker.Layout(Shown, m, face, size, width, _lines);
        _laidOutAt = size;
        if (TextHeight(_lines.Count, m.LineHeight(face, size)) > rect.Y + Tolerance) return false;
        if (_lines.MaxWidth > rect.X + Tolerance) return false;
        // A word cut in two does not count as fitting.
        return !_lines.BrokeWord;
    }

    private float OffsetY(Rect rect, float lineHeight)
    {
        int v = (int)Alignment / 3;
        if (v == 0) return 0;
        float th = TextHeight(Math.Max(_visibleLines, 1), lineHeight);
        return v == 1 ? (rect.Height - th) * 0.5f : rect.Height - th;
    }

    private float OffsetX(Rect rect, float lineWidth)
    {
        int h = (int)Alignment % 3;
        return h == 0 ? 0 : h == 1 ? (rect.Width - lineWidth) * 0.5f : rect.Width - lineWidth;
    }

    internal override void Draw(UiRenderContext ctx, in Matrix3x2 world, Rect rect, Color color)
    {
        EnsureLayout(rect.Size);
        if (_visibleLines == 0) return;
        var face = CurrentFace;
        float lh = Measurer.LineHeight(face, _layoutSize);
        float step = lh * LineSpacing;
        float y0 = OffsetY(rect, lh);
        int reveal = _visibleCharacters;
        float raster = RasterScale(MathF.Sqrt(MathF.Abs(world.GetDeterminant())));
        for (int k = 0; k < _visibleLines; k++)
        {
            int start = _lines.Starts[k], len = _lines.Lengths[k];
            if (reveal >= 0 && start >= reveal) break;
            if (len == 0) continue;
            string line = _lineText[k];
            if (reveal >= 0 && start + len > reveal)
            {
                line = Part(start, reveal - start);
                if (line.Length == 0) break;
            }
            // A revealed prefix sits where the whole line will stand.
            float x = rect.X + OffsetX(rect, _lines.Widths[k]);
            float top = rect.YMax - y0 - k * step;
            // Line space is y down from the line box's top-left.
            var lineToCanvas = new Matrix3x2(1, 0, 0, -1, x, top) * world;
            if (RichText)
            {
                var r = Rich();
                r.StyleAt(start, out var c, out int sz);
                int lineSize = sz > 0 ? sz : _layoutSize;
                ctx.DrawText(line, face, lineSize, in lineToCanvas, c is { } tag ? new Color(tag.R, tag.G, tag.B, tag.A * color.A) : color, lineSize * raster);
            }
            else ctx.DrawText(line, face, _layoutSize, in lineToCanvas, color, _layoutSize * raster);
        }
    }

    // The scale this text was last drawn at, and the one it stood still at.
    private float _drawnScale = -1, _steadyScale = -1;

    // One step of the sizes a moving text's glyphs are made at.
    private const float RasterStep = 1.25f;

    /// <summary>
    /// The scale to make the glyphs at: the one shown while the text stands still (sharp, as laid out); while
    /// its scale moves (a bounce, a pop-in, a shrink), the nearest at or above the shown one on a ladder of
    /// 25% steps from where it last stood, so an animation makes a few glyph sizes and not one per pixel.
    /// </summary>
    private float RasterScale(float scale)
    {
        bool still = scale == _drawnScale || _steadyScale <= 0;
        _drawnScale = scale;
        if (still || !(scale > 0) || !float.IsFinite(scale))
        {
            _steadyScale = scale;
            return scale;
        }
        float steps = MathF.Ceiling(MathF.Log(scale / _steadyScale) / MathF.Log(RasterStep) - 1e-3f);
        return _steadyScale * MathF.Pow(RasterStep, steps);
    }

    // The first length units of the line at start, never half a surrogate pair.
    private string Part(int start, int length)
    {
        if (length > 0 && char.IsHighSurrogate(Shown[start + length - 1])) length--;
        if (!ReferenceEquals(_partOf, Shown) || _partStart != start || _partLength != length)
        {
            _partOf = Shown;
            _partStart = start;
            _partLength = length;
            _partText = length <= 0 ? "" : Shown.Substring(start, length);
        }
        return _partText;
    }

    /// <summary>
    /// The caret spot before the character at index, in the element's local space (y up): the top
    /// of the line and its height.
    /// </summary>
    internal void GetCaret(int index, out Vector2 top, out float height)
    {
        var rect = RectTransform.LocalRect;
        EnsureLayout(rect.Size);
        var m = Measurer;
        var face = CurrentFace;
        float lh = m.LineHeight(face, Math.Max(_layoutSize, 1));
        height = lh;
        float step = lh * LineSpacing;
        float y0 = OffsetY(rect, lh);
        int k = 0;
        for (int i = 0; i < _visibleLines; i++)
            if (_lines.Starts[i] <= index) k = i;
        float x;
        if (_visibleLines == 0) x = OffsetX(rect, 0);
        else
        {
            int start = _lines.Starts[k];
            int upto = Math.Clamp(index - start, 0, _lines.Lengths[k]);
            x = OffsetX(rect, _lines.Widths[k]) + m.Measure(Shown.AsSpan(start, upto), face, _layoutSize);
        }
        top = new Vector2(rect.X + x, rect.YMax - y0 - k * step);
    }

    /// <summary>The character boundary nearest to a point in the element's local space (y up).</summary>
    internal int GetIndexAt(Vector2 local)
    {
        var rect = RectTransform.LocalRect;
        EnsureLayout(rect.Size);
        if (_visibleLines == 0) return 0;
        var m = Measurer;
        var face = CurrentFace;
        float lh = m.LineHeight(face, _layoutSize);
        float step = lh * LineSpacing;
        float fromTop = rect.YMax - OffsetY(rect, lh) - local.Y;
        int k = step > 0 ? Math.Clamp((int)MathF.Floor(fromTop / step), 0, _visibleLines - 1) : 0;
        int start = _lines.Starts[k], len = _lines.Lengths[k];
        float x = local.X - rect.X - OffsetX(rect, _lines.Widths[k]);
        float advance = 0;
        int i = 0;
        while (i < len)
        {
            int u = LineBreaker.UnitLength(Shown, start + i, start + len);
            float w = m.Measure(Shown.AsSpan(start + i, u), face, _layoutSize);
            if (x < advance + w * 0.5f) break;
            advance += w;
            i += u;
        }
        return start + i;
    }
}
