/*
 * Parses small tagged strings with RichSpans and checks both halves of the result: Plain, the text
 * with recognised tags removed, and StyleAt, the colour and size at an index into that plain text.
 * The last test takes the same markup through a Text component on a canvas and reads back what the
 * headless host drew.
 */
using Brindlewick.Engine;
using Xunit;

namespace Brindlewick.Engine.Tests;

public class RichTextTests
{
    public static TheoryData<string, string> Plain => new()
    {
        { "<color=red>a\nb</color>\n", "a\nb\n" },
        { "<size=18>12:00: x</size>\n", "12:00: x\n" },
        { "<color=#00FF00>a<size=9>b</size></color>c", "abc" },
        // Not one of ours, or not closed properly: stays as text.
        { "a<b>c</b>", "a<b>c</b>" },
        { "</color>x", "</color>x" },
        { "<color=nope>x", "<color=nope>x" },
        { "<size=0>x", "<size=0>x" },
        { "1 < 2 > 0", "1 < 2 > 0" },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void Tags_are_not_part_of_the_text(string value, string plain) => Assert.Equal(plain, RichSpans.Parse(value).Plain);

    [Fact]
    public void Each_line_takes_the_style_in_force_at_its_first_character()
    {
        // Plain is "x\na\nb\ny", so the lines start at 0, 2, 4 and 6; StyleAt counts in that text,
        // not in the tagged input.
        var r = RichSpans.Parse("x\n<color=red><size=18>a\nb</size></color>\ny");
        r.StyleAt(0, out var c0, out int s0);
        // Outside tags the style is a null colour and size 0, which leave the component's own
        // values in force.
        Assert.Null(c0);
        Assert.Equal(0, s0);
        r.StyleAt(2, out var c1, out int s1);
        Assert.Equal(new Color(1, 0, 0, 1), c1);
        Assert.Equal(18, s1);
        r.StyleAt(4, out var c2, out _);
        Assert.Equal(new Color(1, 0, 0, 1), c2);
        r.StyleAt(6, out var c3, out int s3);
        Assert.Null(c3);
        Assert.Equal(0, s3);
    }

    [Fact]
    public void A_rich_text_draws_its_lines_without_tags_in_their_colour_and_size()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var go = new GameObject("T", rect: true, canvas.Transform);
        go.RectTransform!.SetSize(600, 400);
        var t = go.AddComponent<Text>();
        t.FontSize = 20;
        t.RichText = true;
        t.Value = "<color=red>err</color>\n<size=30>big</size>\nplain";
        host.Step();
        var drawn = host.Render();
        var texts = drawn.Texts.Select(x => (x.Text, x.Color, x.Size)).ToList();
        // Comparing whole tuples ties each text to its style: "err" keeps FontSize 20, and "big"
        // keeps white.
        Assert.Contains(("err", new Color(1, 0, 0, 1), 20f), texts);
        Assert.Contains(("big", Color.White, 30f), texts);
        Assert.Contains(("plain", Color.White, 20f), texts);
        Assert.DoesNotContain(texts, x => x.Text.Contains('<'));
    }
}
