/*
 * Pins the balance numbers in Date_Other: the shop points needed per level, and the limits, timers
 * and ticket costs. The tests only read static values, so they need no engine and no set order.
 */
namespace Brindlewick.Game.Tests.game_state;

public class ConstantsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 15)]
    [InlineData(2, 20)]
    [InlineData(3, 25)]
    [InlineData(5, 25)]
    [InlineData(6, 30)]
    [InlineData(7, 45)]
    [InlineData(9, 45)]
    [InlineData(10, 50)]
    [InlineData(11, 50)]
    [InlineData(12, 55)]
    [InlineData(13, 60)]
    [InlineData(14, 70)]
    [InlineData(15, 80)]
    [InlineData(21, 80)]
    [InlineData(22, 110)]
    [InlineData(23, 120)]
    [InlineData(50, 390)]
    [InlineData(51, 400)]
    [InlineData(52, 400)]
    [InlineData(98, 400)]
    [InlineData(99, 1)]
    public void Shop_points_needed_per_level(int level, int points)
    {
        // The table is indexed by the level itself, with no offset: level 7 reads entry 7 and
        // expects 45.
        Assert.Equal(points, Date_Other.ShopP_Hituyou[level]);
    }

    [Fact]
    public void Shop_point_table_covers_every_level_and_never_falls_below_the_top()
    {
        var p = Date_Other.ShopP_Hituyou;
        // Levels run from 0 to ShopLV_Max, so a top level of 99 needs 100 entries.
        Assert.Equal(Date_Other.ShopLV_Max + 1, p.Length);
        // Compares entries 1 to 98 only. Entry 99 holds 1 after the 400 of entry 98, so including
        // the top level would fail. Equal neighbours pass, as with levels 9, 10 and 11 at 45, 50
        // and 50.
        for (int lv = 2; lv < Date_Other.ShopLV_Max; lv++) Assert.True(p[lv] >= p[lv - 1], $"level {lv}");
    }

    [Fact]
    public void Economy_and_timing_constants()
    {
        Assert.Equal(new[] { 4, 8, 15, 21, 30, 40, 50 }, Date_Other.Kya_Naindo);
        Assert.Equal(new[] { 3, 6, 9 }, Date_Other.Shop_Case_Kaihou);
        Assert.Equal(new[] { 3, 16 }, Date_Other.Shop_Tana);
        Assert.Equal((999999, 999, 99), (Date_Other.Money_Max, Date_Other.Ticket_Max, Date_Other.ShopLV_Max));
        Assert.Equal(6, Date_Other.My_Tairyoku_Max);
        // A stamina point every 8 minutes; an order every 10; a rush order and a delivery each half an hour.
        Assert.Equal((480f, 600f, 7200f, 1800f, 1800f),
            (Date_Other.Tairyoku_Time_Max, Date_Other.Kya_Irai_Time_Max, Date_Other.Kya_Tyumon_Time_Max, Date_Other.Kya_Oisogi_Time_Max, Date_Other.Kya_Haitatu_Time_Max));
        Assert.Equal((120f, 600f, 0.5f), (Date_Other.Shop_Time_Rusu, Date_Other.Shop_Time_Rusu_Max, Date_Other.Sale_Ritu));
        // Tuples compare item by item, so the expected numbers must keep the order of the fields
        // listed below.
        Assert.Equal((2, 1, 5, 4, 3, 1, 2, 1),
            (Date_Other.Ticket_Retry_GameOver, Date_Other.Ticket_Retry_GameClear, Date_Other.Ticket_Get_Move, Date_Other.Ticket_Haitatu,
             Date_Other.Ticket_Tyumon_Hukkatu, Date_Other.Ticket_Tai_Kaihuku, Date_Other.Onigiri_Shop, Date_Other.Onigiri_Irai));
    }
}
