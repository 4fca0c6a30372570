/*
 * Pins down two desktop services: how the silent audio backend tracks its voices, and how the font
 * library measures text with the font files found beside the test assembly. Tests that need real
 * glyphs open their own library through Load, which fails at once when the fonts are missing, and
 * dispose it when done. The header tests read the raw bytes instead, and the last test points the
 * library at a folder that does not exist. Expected widths and heights are pixels at a stated em
 * size, so many of them hold only for these fonts.
 */
using Brindlewick.Desktop.Audio;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Tests;

public class SilentAudioTests
{
    [Fact]
    public void Voices_sound_for_their_clip_and_stop_when_told()
    {
        var a = new SilentAudioBackend();
        var music = a.Play(new AudioClip("Bgm0", null, 1f), 1f, loop: true);
        var effect = a.Play(new AudioClip("Se0", null, 600f), 1f, loop: false);
        Assert.NotEqual(0, music);
        Assert.NotEqual(music, effect);
        Assert.True(a.IsPlaying(music));
        Assert.True(a.IsPlaying(effect));
        a.Stop(effect);
        Assert.False(a.IsPlaying(effect));
        Assert.True(a.IsPlaying(music));
        Assert.False(a.IsPlaying(12345));
        a.SetVolume(12345, 0.5f); // unknown voices are ignored
    }
}

[Collection(LogCollection.Name)]
public class FontLibraryTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Font");

    /// <summary>
    /// A missing folder gives a library without fonts rather than an exception, so HasFonts is
    /// asserted here; otherwise a wrong path would show up as puzzling width differences. The
    /// caller disposes the result.
    /// </summary>
    private static FontLibrary Load()
    {
        var lib = FontLibrary.Load(FontFolder);
        Assert.True(lib.HasFonts, $"fonts expected in {FontFolder}");
        return lib;
    }

    [Theory]
    [InlineData(FontFace.Japanese)]
    [InlineData(FontFace.TraditionalChinese)]
    public void Measures_follow_the_font(FontFace face)
    {
        using var lib = Load();
        // Sizes are pixels per em, and a CJK character is one em wide.
        Assert.Equal(80, lib.Measure("あ漢", face, 40), 1f);
        // Spaces count, trailing ones too: a caret after them sits right.
        Assert.True(lib.Measure("a ", face, 40) > lib.Measure("a", face, 40));
        // Both strings have two letters, so this fails if Latin letters are all given the same
        // width.
        Assert.True(lib.Measure("il", face, 40) < lib.Measure("WM", face, 40));
        Assert.Equal(0, lib.Measure("", face, 40));
        // Lines are taller than the em (Noto Sans CJK: 1.448 em) and grow with it.
        float line = lib.LineHeight(face, 40);
        // 1.448 × 40 is 57.92, so the range leaves about two pixels either way for rounding; the
        // doubled size below gets a similar allowance.
        Assert.InRange(line, 56, 60);
        Assert.Equal(line * 2, lib.LineHeight(face, 80), 2f);
    }

    [Fact]
    public void Once_a_size_is_in_use_no_number_or_clock_at_it_makes_anything_new()
    {
        using var lib = Load();
        // The first text at the size: the font is made then.
        lib.Measure("0円", FontFace.Japanese, 27);
        // The buffer, the culture and the first measurement all come before the counter is read,
        // so their one-time cost stays out of the result.
        Span<char> t = stackalloc char[16];
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Counts this thread only, so tests running in parallel cannot disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 0; v < 2000; v++)
        {
            // The prime step scatters the values: v = 1 gives "7,919" and v = 127 wraps round to
            // "5,713". The clock format only splits digits, so 125 becomes "01:25". The signed
            // format gives "+0" for 0 and "-5" for v = 5. Even "999,999" fits the 16 characters.
            int n = (v * 7919) % 1_000_000;
            n.TryFormat(t, out int len, "N0", inv);
            lib.Measure(t[..len], FontFace.Japanese, 27);
            (v % 3600).TryFormat(t, out len, "00:00", inv);
            lib.Measure(t[..len], FontFace.Japanese, 27);
            (-v).TryFormat(t, out len, "+0;-0", inv);
            lib.Measure(t[..len], FontFace.Japanese, 27);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("01")]
    [InlineData("0123456789")]
    [InlineData("0123456789,.:+-/%")]
    public void The_warming_line_puts_every_mark_next_to_every_mark(string marks)
    {
        var line = FontLibrary.Pairs(marks);
        // A string of n² + 1 characters has n² neighbouring pairs, so holding every ordered pair
        // means holding each just once. For "01" the length is 5, as in "00110", which contains
        // 00, 01, 11 and 10.
        Assert.Equal(marks.Length * marks.Length + 1, line.Length);
        foreach (var a in marks)
        foreach (var b in marks)
            Assert.Contains(string.Concat(a, b), line);
    }

    [Fact]
    public void Fractional_sizes_scale_between_whole_ones()
    {
        using var lib = Load();
        float at20 = lib.Measure("ケーキ屋さん", FontFace.Japanese, 20);
        float at20Half = lib.Measure("ケーキ屋さん", FontFace.Japanese, 20.4f);
        // Six one-em characters are about 120 px at size 20 and 122.4 at 20.4; rounding the size
        // to a whole number would miss by far more than the tolerance.
        Assert.Equal(at20 * 20.4f / 20f, at20Half, 0.01f);
    }

    [Fact]
    public void Spans_from_the_middle_of_a_string_measure_like_the_same_text_alone()
    {
        using var lib = Load();
        var line = "前 Hello 世界 後";
        // Start 2, length 8 cuts out exactly "Hello 世界". The widths must match with no tolerance.
        Assert.Equal(lib.Measure("Hello 世界", FontFace.Japanese, 24), lib.Measure(line.AsSpan(2, 8), FontFace.Japanese, 24));
    }

    [Theory]
    [InlineData(FontLibrary.JapaneseFile)]
    [InlineData(FontLibrary.ChineseFile)]
    public void Line_heights_are_read_from_the_font(string file)
    {
        // Noto Sans CJK: ascender 1160, descender -288, 1000 units per em.
        Assert.Equal(1.448f, FontMetrics.LinePerEm(File.ReadAllBytes(Path.Combine(FontFolder, file))), 3);
    }

    [Fact]
    public void An_unreadable_font_header_falls_back_to_one_em()
    {
        // Six bytes end before a font's 12-byte header does, and the second input is empty; both
        // must return a value instead of throwing.
        Assert.Equal(1f, FontMetrics.LinePerEm([0, 1, 0, 0, 0, 9]));
        Assert.Equal(1f, FontMetrics.LinePerEm([]));
    }

    [Fact]
    public void Without_fonts_one_error_is_logged_and_layout_still_measures()
    {
        var log = new RecordingLogSink();
        // The sink is shared by the whole process. It is swapped before Load so that the recorder
        // receives the error, and restored in the finally block even when an assertion fails.
        var old = Log.Sink;
        Log.Sink = log;
        try
        {
            using var lib = FontLibrary.Load(Path.Combine(Path.GetTempPath(), "no-fonts-" + Guid.NewGuid()));
            Assert.False(lib.HasFonts);
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.True(lib.Measure("abc", FontFace.Japanese, 20) > 0);
            Assert.True(lib.LineHeight(FontFace.Japanese, 20) > 0);
        }
        finally
        {
            Log.Sink = old;
        }
    }
}
