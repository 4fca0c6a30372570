/*
 * Pins down how DateManager keeps instants as text: decimal ticks, with the empty string for an
 * unset one. The tests cover reading such text, counting elapsed seconds from it, loading a save
 * whose instants were edited by hand, and stamps that reuse their string objects.
 * GameStatics.ResetAll runs before each test because DateManager's state is static.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

[Collection("GameState")]
public class TickTextTests
{
    public TickTextTests() => GameStatics.ResetAll();

    /// <summary>
    /// The highest value accepted is DateTime.MaxValue.Ticks, and one tick more is refused. Only
    /// ASCII digits pass, so spaces, signs, points and full-width digits fail, and a refused text
    /// leaves 0 in the out value. The twenty nines would not even fit a long.
    /// </summary>
    [Theory]
    [InlineData("638000000000000000", true, 638000000000000000L)]
    [InlineData("0", true, 0L)]
    [InlineData("3155378975999999999", true, 3155378975999999999L)]
    [InlineData("", false, 0L)]
    [InlineData(null, false, 0L)]
    [InlineData("abc", false, 0L)]
    [InlineData("6380000000000x", false, 0L)]
    [InlineData(" 638000000000000000", false, 0L)]
    [InlineData("６３８", false, 0L)]
    [InlineData("1.5", false, 0L)]
    [InlineData("-5", false, 0L)]
    [InlineData("3155378976000000000", false, 0L)]
    [InlineData("99999999999999999999", false, 0L)]
    public void Only_a_decimal_instant_in_the_clocks_range_reads_as_set(string? text, bool set, long ticks)
    {
        Assert.Equal(set, DateManager.Tick_Text_TryRead(text, out long read));
        Assert.Equal(ticks, read);
    }

    [Fact]
    public void Elapsed_time_is_whole_seconds_and_unset_instants_have_none()
    {
        var now = new DateTime(2026, 5, 1, 8, 0, 0);
        // 90.9 seconds back must count as 90: the fraction is dropped, not rounded.
        string stamp = DateManager.Tick_Text(now.AddSeconds(-90.9));
        Assert.Equal(now.AddSeconds(-90.9).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), stamp);
        Assert.True(DateManager.Tick_Text_Seconds(stamp, now.Ticks, out long s));
        Assert.Equal(90, s);
        Assert.False(DateManager.Tick_Text_Seconds("", now.Ticks, out s));
        Assert.False(DateManager.Tick_Text_Seconds("yesterday", now.Ticks, out s));
    }

    [Fact]
    public void A_hand_edited_save_loads_bad_instants_as_unset_and_keeps_good_ones()
    {
        var store = new MemoryKeyValueStore();
        string good;
        // The block disposes the first host before the store is edited, so the edits stand for
        // changes made while the game is closed.
        using (var g = new GameStateHost(store))
        {
            g.StartUp();
            good = DateManager.Tick_Text_Now();
        }
        store.SetString("Shop_Time", "abc");
        store.SetString("Shop_Time_Tairyoku", "12:30");
        store.SetString("Kya_Irai_Time", "-3");
        store.SetString("Kya_Kobetu_Time1", "１２３");
        store.SetString("ShopCase_Time_Kigen3", "99999999999999999999");
        store.SetString("ShopCase_Time_Kigen4", good);
        // A number under a key that should hold text must load as unset as well.
        store.SetInt("Kya_Kobetu_Time2", 5);
        store.Save();

        using var again = GameStateHost.Restart(store);
        again.StartUp();

        Assert.True(DateManager.LoadCheck);
        Assert.Equal("", DateManager.Shop_Time);
        Assert.Equal("", DateManager.Shop_Time_Tairyoku);
        Assert.Equal("", DateManager.Kya_Irai_Time);
        Assert.Equal(new[] { "", "", "" }, DateManager.Kya_Kobetu_Time);
        Assert.Equal("", DateManager.ShopCase_Time_Kigen[3]);
        Assert.Equal(good, DateManager.ShopCase_Time_Kigen[4]);
        // Bad instants count as unset and are not reported as faults.
        Assert.Empty(again.Faults());
    }

    /// <summary>
    /// Tick_Text_Stamp changes string objects in place, so a caller that keeps a stamp sees its
    /// text change at the third new stamp after it. At i = 3 the returned object is stamps[0], now
    /// reading t0 + 3 s, while stamps[1] and stamps[2] still read t0 + 1 s and t0 + 2 s.
    /// </summary>
    [Fact]
    public void A_stamp_rewrites_three_strings_in_turn_and_keeps_the_last_two_as_they_were()
    {
        var t0 = new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Local);
        var stamps = new List<string>();
        for (int i = 0; i < 3; i++) stamps.Add(DateManager.Tick_Text_Stamp(t0.AddSeconds(i)));
        // Warm: the next stamps rewrite the oldest string, never one of the two before.
        for (int i = 3; i < 12; i++)
        {
            string s = DateManager.Tick_Text_Stamp(t0.AddSeconds(i));
            Assert.Equal(DateManager.Tick_Text(t0.AddSeconds(i)), s);
            Assert.Same(stamps[i - 3], s);
            Assert.Equal(DateManager.Tick_Text(t0.AddSeconds(i - 1)), stamps[i - 1]);
            Assert.Equal(DateManager.Tick_Text(t0.AddSeconds(i - 2)), stamps[i - 2]);
            stamps.Add(s);
        }
        // The same instant again is the same stamp: nothing changes, nothing is saved for it.
        Assert.Same(stamps[^1], DateManager.Tick_Text_Stamp(t0.AddSeconds(11)));
        Assert.Equal(DateManager.Tick_Text(t0.AddSeconds(10)), stamps[^2]);
    }
}
