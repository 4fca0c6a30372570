using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

// The fixed measurer: a wide character is one em, any other half an em, lines 1.25 em apart.
public class TextTests
{
    private static string Lines(Text t) => string.Join("|", Enumerable.Range(0, t.LineCount).Select(t.GetLine));

    [Theory]
    [InlineData("hello world foo", 120, "hello world|foo")]
    [InlineData("hello   world", 60, "hello|world")]
    [InlineData("abcdefghijkl", 50, "abcde|fghij|kl")]
    [InlineData("one two\nthree", 500, "one two|three")]
    [InlineData("a\n\nb", 500, "a||b")]
    [InlineData("a\r\nb", 500, "a|b")]
    [InlineData("あいうえおかきくけこ", 100, "あいうえお|かきくけこ")]
    [InlineData("あいうえ。かき", 80, "あいう|え。かき")]
    [InlineData("あいう「えお", 80, "あいう|「えお")]
    [InlineData("あ。", 20, "あ。")]
    [InlineData("お店をOpenします", 90, "お店を|Openしま|す")]
    [InlineData("価格は100円です", 90, "価格は100|円です")]
    [InlineData("a😀😀b", 30, "a😀|😀b")]
    // Japanese rules: no line starts with a small kana, the prolonged-sound mark or closing punctuation,
    // none ends with an opening bracket.
    [InlineData("あいうえきゃく", 100, "あいうえ|きゃく")]
    [InlineData("あいうえきっと", 100, "あいうえ|きっと")]
    [InlineData("コーヒーカップ", 100, "コーヒー|カップ")]
    [InlineData("いまケーキです", 60, "いま|ケーキ|です")]
    [InlineData("ショートケーキ", 60, "ショー|トケー|キ")]
    [InlineData("あいうえ」。か", 100, "あいう|え」。か")]
    [InlineData("あいうえ（お）", 100, "あいうえ|（お）")]
    [InlineData("あいうえ・かき", 80, "あいう|え・かき")]
    [InlineData("ﾃｽﾄｰｰｰ", 40, "ﾃｽ|ﾄｰｰｰ")]
    public void WrapsLatinAtSpacesAndCjkBetweenCharacters(string value, float width, string expected)
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("T", UiKit.Canvas(), width, 1000, value, 20);
        Assert.Equal(expected, Lines(t));
        _ = host;
    }

    [Fact]
    public void OverflowModesKeepLinesWhole_TruncateDropsLinesBelowTheRect()
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("T", UiKit.Canvas(), 100, 60, "あいうえおかきくけこさしすせそ", 20);
        // Three lines of 25 px need 75; only two fit in 60.
        Assert.Equal("あいうえお|かきくけこ", Lines(t));
        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, t.LineCount);
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal("あいうえおかきくけこさしすせそ", Lines(t));
        _ = host;
    }

    [Theory]
    [InlineData("あいうえおかきくけこ", 100, 60, 20)]   // 20: two lines of five; 21 needs three lines
    [InlineData("Cancel", 60, 100, 20)]                 // larger sizes would cut the word
    [InlineData("はい", 200, 200, 40)]                  // everything fits at the largest size
    [InlineData("とても長いメッセージです", 10, 20, 10)] // nothing fits: the smallest size
    public void BestFitPicksTheLargestSizeThatFits(string value, float w, float h, int expected)
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("T", UiKit.Canvas(), w, h, value, 14);
        t.BestFit = true;
        t.MinSize = 10;
        t.MaxSize = 40;
        Assert.Equal(expected, t.ResolvedFontSize);
        Assert.Equal(expected, host.Render().Texts[0].Size);
    }

    [Fact]
    public void PreferredSizeMeasuresOneCharacterAndWholeLines()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var cell = UiKit.Text("Cell", canvas, 100, 100, "あ", 25);
        Assert.Equal(25f, cell.PreferredWidth);
        Assert.Equal(31.25f, cell.PreferredHeight);

        var t = UiKit.Text("T", canvas, 100, 10, "ab cd ef gh ij\nxyz", 20);
        Assert.Equal(140f, t.PreferredWidth);
        // Wrapped at 100: "ab cd ef" / "gh ij" / "xyz", the rect's own height does not matter.
        Assert.Equal(3 * 25f, t.PreferredHeight);
        t.LineSpacing = 2f;
        Assert.Equal(25f + 2 * 50f, t.PreferredHeight);
        _ = host;
    }

    [Fact]
    public void EachLineIsDrawnThroughTheElementsTransform()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var t = UiKit.Text("T", canvas, 200, 100, "ab\nabcd", 20);
        t.RectTransform.AnchoredPosition = new Vector2(100, 100);
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = new Color(1, 0, 0, 1);

        var texts = host.Render().Texts;
        Assert.Equal(new[] { "ab", "abcd" }, texts.Select(x => x.Text));
        // Two lines of 25 px centred in 100: the first top at 100 + 100 - 25.
        Assert.Equal(new Vector2(190, 175), Vector2.Transform(Vector2.Zero, texts[0].Transform));
        Assert.Equal(new Vector2(190, 150), Vector2.Transform(new Vector2(0, 25), texts[0].Transform));
        Assert.Equal(new Vector2(180, 150), Vector2.Transform(Vector2.Zero, texts[1].Transform));
        Assert.Equal(new Color(1, 0, 0, 1), texts[0].Color);

        // A pulse scales the lines about the pivot (the bottom-left corner here).
        t.Transform.LocalScale = new Vector3(2, 2, 1);
        texts = host.Render().Texts;
        Assert.Equal(new Vector2(280, 250), Vector2.Transform(Vector2.Zero, texts[0].Transform));
        Assert.Equal(new Vector2(280, 200), Vector2.Transform(new Vector2(0, 25), texts[0].Transform));
    }

    [Fact]
    public void LayoutIsCachedUntilTheTextTheRectOrTheFaceChanges()
    {
        var measurer = new CountingMeasurer();
        var host = new HeadlessHost(new EngineServices { TextMeasurer = measurer, Log = new RecordingLogSink() });
        var before = Text.CurrentFace;
        try
        {
            Text.CurrentFace = FontFace.Japanese;
            var t = UiKit.Text("T", UiKit.Canvas(), 100, 200, "あいうえおかき", 20);
            host.Render();
            int calls = measurer.Calls;
            Assert.True(calls > 0);
            host.Render();
            t.Value = new string("あいうえおかき".ToCharArray());
            host.Render();
            Assert.Equal(calls, measurer.Calls);
            Assert.Equal("あいうえお|かき", Lines(t));

            t.RectTransform.SizeDelta = new Vector2(60, 200);
            host.Render();
            Assert.True(measurer.Calls > calls);
            Assert.Equal("あいう|えおか|き", Lines(t));

            // The traditional Chinese face measures twice as wide here: a language switch lays out again.
            Text.CurrentFace = FontFace.TraditionalChinese;
            Assert.Equal("あ|い|う|え|お|か|き", Lines(t));
        }
        finally
        {
            Text.CurrentFace = before;
        }
    }

    [Theory]
    // Visible count -> the pieces drawn, line by line; the lines are those of the whole text.
    [InlineData("hello world foo", 120, -1, "hello world|foo")]
    [InlineData("hello world foo", 120, 0, "")]
    [InlineData("hello world foo", 120, 3, "hel")]
    [InlineData("hello world foo", 120, 13, "hello world|f")]
    [InlineData("hello world foo", 120, 99, "hello world|foo")]
    [InlineData("あいうえおかきくけこ", 100, 7, "あいうえお|かき")]
    [InlineData("a😀b", 100, 2, "a")]
    [InlineData("a😀b", 100, 3, "a😀")]
    public void RevealedTextDrawsItsStartWhereTheWholeTextWillStand(string value, float width, int visible, string drawn)
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("T", UiKit.Canvas(), width, 1000, value, 20);
        var whole = host.Render().Texts.Select(x => (x.Text, x.Transform.Translation)).ToList();
        t.VisibleCharacters = visible;
        var shown = host.Render().Texts;
        Assert.Equal(drawn, string.Join("|", shown.Select(x => x.Text)));
        // Each piece starts where its whole line starts: revealing never moves a word.
        for (int i = 0; i < shown.Count; i++)
        {
            Assert.StartsWith(shown[i].Text, whole[i].Text);
            Assert.Equal(whole[i].Translation, shown[i].Transform.Translation);
        }
        Assert.Equal(whole.Count, t.LineCount);
    }
}

public class TextSetValueTests
{
    // A right-aligned counter, as the wallet shows its money.
    private static (HeadlessHost Host, Text Text, RecordingRenderer Renderer) Counter()
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("Money", UiKit.Canvas(), 200, 40, "", 20);
        t.Alignment = TextAnchor.MiddleRight;
        return (host, t, new RecordingRenderer());
    }

    private static (string Text, float X) Drawn(HeadlessHost host, RecordingRenderer r)
    {
        host.Engine.Render(r);
        var (text, _, m, _) = Assert.Single(r.Texts);
        return (text, m.M31);
    }

    [Fact]
    public void Each_value_is_laid_out_afresh_even_when_its_string_is_rewritten()
    {
        var (host, t, r) = Counter();
        t.SetValue("12");
        var narrow = Drawn(host, r);
        Assert.Equal("12", narrow.Text);
        // Two values before the next drawing: the second rewrites the very string the last layout was made from.
        t.SetValue("34");
        t.SetValue("ケー");
        var wide = Drawn(host, r);
        Assert.Equal("ケー", wide.Text);
        // Right-aligned: two wide characters (an em each) start one em further left than two narrow ones.
        Assert.Equal(narrow.X - 20f, wide.X, 1e-3f);
        Assert.Equal(40f, t.PreferredWidth, 1e-3f);
        t.SetValue("56");
        Assert.Equal("56", Drawn(host, r).Text);
        Assert.Equal(20f, t.PreferredWidth, 1e-3f);
    }

    [Fact]
    public void Values_of_a_length_seen_before_make_no_new_string()
    {
        var (host, t, r) = Counter();
        Span<char> buffer = stackalloc char[8];
        for (int v = 1000; v < 1010; v++)
        {
            v.TryFormat(buffer, out int n);
            t.SetValue(buffer[..n]);
            Drawn(host, r);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 2000; v < 2100; v++)
        {
            v.TryFormat(buffer, out int n);
            t.SetValue(buffer[..n]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("2099", t.Value);
        // A string handed in is never written to.
        const string given = "1234";
        t.Value = given;
        t.SetValue("5678");
        Assert.Equal("1234", given);
        Assert.Equal("5678", t.Value);
    }
}

public class TextRasterSizeTests
{
    // Records the size each line is shown at and the size its glyphs are asked to be made at.
    private sealed class RasterRecorder : IRenderer
    {
        public readonly List<(float Shown, float Raster)> Lines = new();
        public void Begin() => Lines.Clear();
        public void Clear(Rect canvasRect, Color color) { }
        public void SetClip(Rect? canvasRect) { }
        public void DrawQuad(Texture texture, in Quad quad) { }
        public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) =>
            Lines.Add((size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant())), float.NaN));
        public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color, float rasterSize) =>
            Lines.Add((size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant())), rasterSize));
        public void End() { }
    }

    [Fact]
    public void A_bouncing_text_keeps_to_a_few_glyph_sizes_and_a_still_one_to_its_own()
    {
        var host = new HeadlessHost();
        var t = UiKit.Text("Money", UiKit.Canvas(), 200, 40, "12,345", 29);
        var r = new RasterRecorder();
        (float Shown, float Raster) Frame(float scale)
        {
            t.Transform.LocalScale = new Vector3(scale, scale, 1);
            host.Engine.Render(r);
            return Assert.Single(r.Lines);
        }
        var still = Frame(1f);
        Assert.Equal(29f, still.Shown, 1e-3f);
        Assert.Equal(still.Shown, still.Raster, 1e-3f);

        // A pulse up to 1.3 and back, a frame at a time, as the wallet's counter bounces.
        var sizes = new HashSet<float>();
        for (int i = 1; i <= 40; i++)
        {
            float s = 1f + 0.3f * MathF.Sin(MathF.PI * i / 40f);
            var f = Frame(s);
            Assert.True(f.Raster >= f.Shown - 1e-3f, $"glyphs made at {f.Raster} would be stretched to {f.Shown}");
            sizes.Add(MathF.Round(f.Raster));
        }
        Assert.InRange(sizes.Count, 1, 3);
        // Standing still again: made at the size shown, sharp as before.
        Frame(1f);
        var after = Frame(1f);
        Assert.Equal(29f, after.Raster, 1e-3f);
        // Standing still at another scale: that scale's own size.
        Frame(0.8f);
        var smaller = Frame(0.8f);
        Assert.Equal(smaller.Shown, smaller.Raster, 1e-3f);
    }
}
