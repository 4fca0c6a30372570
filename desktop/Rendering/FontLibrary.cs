using System.Text;
using Brindlewick.Engine;
using FontStashSharp;

namespace Brindlewick.Desktop.Rendering;

/// <summary>
/// The two faces as FontStashSharp font systems (each falls back on the other for characters it lacks),
/// their fonts cached per pixel size, and the text measurer the engine lays out with.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    public const string JapaneseFile = "NotoSansCJKjp-Regular.otf";
    public const string ChineseFile = "NotoSansCJKtc-Regular.otf";

    private readonly FontSystem?[] _systems = new FontSystem?[2];
    // FontStashSharp sizes a font by its line (ascender to descender); the engine sizes it by its em.
    private readonly float[] _linePerEm = [1f, 1f];
    private readonly Dictionary<long, DynamicSpriteFont> _fonts = new();
    private readonly StringBuilder _scratch = new(256);
    private readonly FixedTextMeasurer _fallback = new();

    private FontLibrary()
    {
    }

    /// <summary>True when at least one face loaded.</summary>
    public bool HasFonts => _systems[0] is not null;

    /// <summary>Loads the faces from the font folder; with one file both faces use it, with none an error is logged.</summary>
    public static FontLibrary Load(string fontFolder)
    {
        var lib = new FontLibrary();
        byte[]? jp = ReadFont(Path.Combine(fontFolder, JapaneseFile));
        byte[]? tc = ReadFont(Path.Combine(fontFolder, ChineseFile));
        if (jp is null && tc is null)
        {
            Log.Error($"No font found in {fontFolder} ({JapaneseFile}, {ChineseFile}); texts are not drawn");
            return lib;
        }
        if (jp is null || tc is null)
            Log.Warning($"Only {(jp is null ? ChineseFile : JapaneseFile)} was found; both languages use it");
        lib._systems[(int)FontFace.Japanese] = MakeSystem(jp ?? tc!, tc);
        lib._systems[(int)FontFace.TraditionalChinese] = MakeSystem(tc ?? jp!, jp);
        lib._linePerEm[(int)FontFace.Japanese] = FontMetrics.LinePerEm(jp ?? tc!);
        lib._linePerEm[(int)FontFace.TraditionalChinese] = FontMetrics.LinePerEm(tc ?? jp!);
        return lib;
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not read the font {path}: {e.Message}");
            return null;
        }
    }

    private static FontSystem MakeSystem(byte[] main, byte[]? fallback)
    {
        var fs = new FontSystem(new FontSystemSettings
        {
            // CJK text needs room: one big atlas page keeps text in one batch.
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
        });
        fs.AddFont(main);
        if (fallback is not null && !ReferenceEquals(fallback, main)) fs.AddFont(fallback);
        return fs;
    }

    /// <summary>Rasterises the glyphs of both faces into the shared pages, so texts batch with the pictures around them.</summary>
    public void Share(TextureAtlas atlas)
    {
        _atlas = atlas;
        foreach (var fs in _systems)
        {
            if (fs is null) continue;
            fs.SetFontAtlas(atlas.GlyphPage);
            fs.CurrentAtlasFull += OnGlyphPageFull;
        }
    }

    private TextureAtlas? _atlas;

    // Both faces move on together, so a text in either lands where the other's glyphs are.
    private void OnGlyphPageFull(object? sender, EventArgs e)
    {
        if (_atlas is null) return;
        var next = _atlas.NextGlyphPage((sender as FontSystem)?.CurrentAtlas);
        foreach (var fs in _systems) fs?.SetFontAtlas(next);
    }

    /// <summary>
    /// The font for a face at a size in pixels per em: sizes are rounded to whole pixels so the glyph
    /// cache stays small; <paramref name="scale"/> is what turns the rounded size back into the asked one.
    /// </summary>
    public DynamicSpriteFont? Font(FontFace face, float pixelSize, out float scale)
    {
        int f = (int)face & 1;
        var fs = _systems[f];
        if (fs is null || !(pixelSize > 0) || float.IsInfinity(pixelSize))
        {
            scale = 1;
            return null;
        }
        float q = MathF.Max(1f, MathF.Round(pixelSize));
        scale = pixelSize / q;
        long key = ((long)f << 32) | (uint)(int)q;
        if (!_fonts.TryGetValue(key, out var font))
        {
            font = fs.GetFont(q * _linePerEm[f]);
            _fonts[key] = font;
            // Counters and clocks at this size meet every digit and every pair of them (each pair is a kerning
            // entry) now, not one at a time in the frames where each first shows.
            _scratch.Clear();
            _scratch.Append(NumberPairs);
            font.MeasureString(_scratch);
        }
        return font;
    }

    // Every digit and mark a number shows, each next to each (a de Bruijn sequence of order two).
    internal static readonly string NumberPairs = Pairs("0123456789,.:+-/%");

    internal static string Pairs(string marks)
    {
        int k = marks.Length;
        var sb = new StringBuilder(k * k + 1);
        // Lexicographic order of the Lyndon words of length 1 and 2 (Fredricksen-Maiorana).
        var a = new int[3];
        void Visit(int t, int p)
        {
            if (t > 2)
            {
                if (2 % p == 0) for (int j = 1; j <= p; j++) sb.Append(marks[a[j]]);
                return;
            }
            a[t] = a[t - p];
            Visit(t + 1, p);
            for (int j = a[t - p] + 1; j < k; j++)
            {
                a[t] = j;
                Visit(t + 1, t);
            }
        }
        Visit(1, 1);
        // Closed into a line: the last mark meets the first.
        sb.Append(sb[0]);
        return sb.ToString();
    }

    /// <inheritdoc />
    public float Measure(ReadOnlySpan<char> text, FontFace face, float size)
    {
        if (text.IsEmpty) return 0;
        var font = Font(face, size, out var scale);
        if (font is null) return _fallback.Measure(text, face, size);
        _scratch.Clear();
        _scratch.Append(text);
        return font.MeasureString(_scratch).X * scale;
    }

    /// <inheritdoc />
    public float LineHeight(FontFace face, float size)
    {
        var font = Font(face, size, out var scale);
        return font is null ? _fallback.LineHeight(face, size) : font.LineHeight * scale;
    }

    public void Dispose()
    {
        foreach (var s in _systems) s?.Dispose();
    }
}

/// <summary>Reads the vertical metrics of an OpenType font.</summary>
internal static class FontMetrics
{
    /// <summary>(ascender - descender) / units per em from the hhea and head tables; 1 when unreadable.</summary>
    public static float LinePerEm(ReadOnlySpan<byte> font)
    {
        try
        {
            int tables = ReadU16(font, 4);
            int unitsPerEm = 0, ascender = 0, descender = 0;
            for (int i = 0; i < tables; i++)
            {
                int rec = 12 + i * 16;
                var tag = font.Slice(rec, 4);
                int offset = (int)ReadU32(font, rec + 8);
                if (tag.SequenceEqual("head"u8)) unitsPerEm = ReadU16(font, offset + 18);
                else if (tag.SequenceEqual("hhea"u8))
                {
                    ascender = (short)ReadU16(font, offset + 4);
                    descender = (short)ReadU16(font, offset + 6);
                }
            }
            if (unitsPerEm <= 0 || ascender - descender <= 0) return 1f;
            return (ascender - descender) / (float)unitsPerEm;
        }
        catch (ArgumentOutOfRangeException)
        {
            return 1f;
        }
    }

    private static int ReadU16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint ReadU32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
