/*
 * Pins down the shared helpers for number texts, clamping, row layout and shuffling. The text
 * helpers come in two forms, one returning strings and one writing into a caller's span and
 * returning the length, and both must give the same characters. The shuffle draws from the static
 * GameRandom.Source, so its tests sit in a class of the GameState collection and swap the source
 * through WithSource.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

public class MyFunctionTests
{
    /// <summary>
    /// The negative rows check that the sign is not counted as a digit, which would give "-,100".
    /// The smallest int has no positive counterpart, so simply negating it would overflow; its
    /// text, 14 characters long, must also fit in Comma_Max.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(123456, "123,456")]
    [InlineData(999999, "999,999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(-100, "-100")]
    [InlineData(-1000, "-1,000")]
    [InlineData(-100000, "-100,000")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Comma_groups_digits_by_three(int n, string text)
    {
        Assert.Equal(text, MyFunction.Comma(n));
        Span<char> into = stackalloc char[MyFunction.Comma_Max];
        Assert.Equal(text, new string(into[..MyFunction.Comma(n, into)]));
    }

    /// <summary>
    /// The parts come as seconds, minutes, hours, so they are joined backwards: 3725 gives
    /// "01:02:05". The rows step over each change in the width of the hours, up to 1000 hours for
    /// 3600000.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(59)]
    [InlineData(3725)]
    [InlineData(35999)]
    [InlineData(36000)]
    [InlineData(359999)]
    [InlineData(3600000)]
    public void The_clock_written_in_place_reads_as_its_parts_joined(int seconds)
    {
        var parts = MyFunction.TimeSecond_Text(seconds);
        Span<char> into = stackalloc char[24];
        Assert.Equal(parts[2] + ":" + parts[1] + ":" + parts[0], new string(into[..MyFunction.TimeSecond_Text(seconds, into)]));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")] // a minus sign of its own
    [InlineData("ar-SA")]
    public void Texts_do_not_follow_the_machine_culture(string culture)
    {
        // Restored in the finally block, because later code on this thread would otherwise format
        // with the test's culture.
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("-1,234,567", MyFunction.Comma(-1234567));
            Assert.Equal(new[] { "05", "02", "01" }, MyFunction.TimeSecond_Text(3725));
            Assert.Equal("07", MyFunction.Suuji2(7));
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
        }
    }

    [Theory]
    [InlineData(1000000, 999999)]
    [InlineData(999999, 999999)]
    [InlineData(500, 500)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void Int_Max_Small_clamps_to_the_wallet(int nam, int result)
    {
        Assert.Equal(result, MyFunction.Int_Max_Small(nam, 0, 999999));
    }

    /// <summary>
    /// With the limits crossed, the order of the tests decides. 5 is above the top, 3, and returns
    /// it at once, though a bottom-first test would give 10. 1 passes the top test and is raised to
    /// 10.
    /// </summary>
    [Fact]
    public void Int_Max_Small_tests_the_top_first()
    {
        Assert.Equal(3, MyFunction.Int_Max_Small(5, 10, 3));
        Assert.Equal(10, MyFunction.Int_Max_Small(1, 10, 3));
    }

    /// <summary>
    /// Hours do not wrap at a day and may grow past two digits: 360000 seconds is "100" hours.
    /// </summary>
    [Theory]
    // seconds, then the texts of seconds, minutes, hours
    [InlineData(0, "00", "00", "00")]
    [InlineData(9, "09", "00", "00")]
    [InlineData(10, "10", "00", "00")]
    [InlineData(599, "59", "09", "00")]
    [InlineData(600, "00", "10", "00")]
    [InlineData(3725, "05", "02", "01")]
    [InlineData(35999, "59", "59", "09")]
    [InlineData(36000, "00", "00", "10")]
    [InlineData(86399, "59", "59", "23")]
    [InlineData(360000, "00", "00", "100")]
    public void TimeSecond_Text_gives_two_digit_parts(int nam, string s, string m, string h)
    {
        Assert.Equal(new[] { s, m, h }, MyFunction.TimeSecond_Text(nam));
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(59, "59")]
    public void Suuji2_pads_to_two_digits(int nam, string text)
    {
        Assert.Equal(text, MyFunction.Suuji2(nam));
    }

    /// <summary>
    /// Neighbours stand width plus margin apart, 38 + 1 = 39. With that margin the middle of the
    /// row lies at -1.5; without one it lies at 0.
    /// </summary>
    [Theory]
    // n objects, width, margin, expected x of each
    [InlineData(3, 38f, 1f, new[] { -40.5f, -1.5f, 37.5f })]
    [InlineData(4, 38f, 1f, new[] { -60f, -21f, 18f, 57f })]
    [InlineData(1, 125f, 0f, new[] { 0f })]
    [InlineData(2, 125f, 0f, new[] { -62.5f, 62.5f })]
    public void Row_layout(int n, float haba, float yohaku, float[] xs)
    {
        Assert.Equal(xs, Enumerable.Range(0, n).Select(k => MyFunction.Naraberu_X(k, n, haba, yohaku)));
    }

    [Fact]
    public void Obj_Naraberu_moves_only_local_x()
    {
        _ = new HeadlessHost();
        var objs = new List<GameObject>();
        for (int k = 0; k < 3; k++)
        {
            var go = new GameObject("piece" + k);
            // Every piece starts at the same x with its own y, so the checks show that x is
            // overwritten, not shifted, and that y and z are kept.
            go.Transform.LocalPosition = new Vector3(100f, 7f + k, -2f);
            objs.Add(go);
        }
        MyFunction.Obj_Naraberu(objs, 38f, 1f);
        Assert.Equal(new Vector3(-40.5f, 7f, -2f), objs[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(-1.5f, 8f, -2f), objs[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(37.5f, 9f, -2f), objs[2].Transform.LocalPosition);
        MyFunction.Obj_Naraberu(new List<GameObject>(), 38f, 1f);
    }
}

[Collection("GameState")]
public class ShuffleTests
{
    /// <summary>
    /// The list goes 40,20,30,10, stays so for (1,1), then 30,20,40,10 and 30,20,10,40. Both
    /// positions are drawn from the full range for each item, eight draws in all, and the same list
    /// is returned.
    /// </summary>
    [Fact]
    public void Shuffle_swaps_the_drawn_pairs_in_order()
    {
        // Pairs (0,3), (1,1), (2,0), (3,2).
        var rng = new ScriptedRandomSource(0, 3, 1, 1, 2, 0, 3, 2);
        var list = new List<int> { 10, 20, 30, 40 };
        var result = WithSource(rng, () => MyFunction.ShuffleIntList(list));
        Assert.Same(list, result);
        Assert.Equal(new[] { 30, 20, 10, 40 }, list);
        Assert.Equal(Enumerable.Repeat((0, 4), 8), rng.IntDraws);
    }

    [Fact]
    public void Shuffle_of_an_empty_list_draws_nothing()
    {
        var rng = new ScriptedRandomSource();
        var list = new List<int>();
        Assert.Same(list, WithSource(rng, () => MyFunction.ShuffleIntList(list)));
        Assert.Empty(rng.IntDraws);
    }

    [Fact]
    public void Shuffle_keeps_the_items()
    {
        var list = Enumerable.Range(0, 20).ToList();
        WithSource(new SystemRandomSource(7), () => MyFunction.ShuffleIntList(list));
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(x => x));
    }

    /// <summary>
    /// The source is static, so the old one is put back even when the action throws; otherwise
    /// later tests would draw from this one.
    /// </summary>
    private static T WithSource<T>(IRandomSource rng, Func<T> act)
    {
        var old = GameRandom.Source;
        try
        {
            GameRandom.Source = rng;
            return act();
        }
        finally
        {
            GameRandom.Source = old;
        }
    }
}
