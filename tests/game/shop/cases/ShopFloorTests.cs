/*
 * Checks what the shop floor draws for each display case and what happens on screen when a piece
 * is sold. `ShopScene` takes a seeding action for the static `DateManager` records and opens the
 * shop on them; tests then inspect tags, buttons, pictures and covers, or call `Sell` to drive a
 * sale by hand. A sale stores its money and points at once, while the wallet's shown counter waits
 * for the popup to land, so the order of steps and reads matters throughout. The last class leaves
 * selling to the running clock instead.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop.cases;

/// <summary>The display cases of the real "Shop" scene: tags, covers, pictures and the sale popups.</summary>
[Collection("GameState")]
public class ShopFloorTests
{
    /// <summary>
    /// Expiry outranks the sale for text and background: states 2 and 3 both read as expired on
    /// background 2, and only the colour tells them apart. The 6 is the piece count that
    /// `ShopRecords.Case` gives this batch, as the test sets none.
    /// </summary>
    public static TheoryData<int, int, string, string, int> Tags() => new()
    {
        // language, state (0 normal, 1 on sale, 2 expired, 3 expired on sale), text, colour, background
        { 0, 0, "6個", "323232", 0 },
        { 0, 1, "6個", "FF0000", 1 },
        { 0, 2, "期限切れ", "646464", 2 },
        { 0, 3, "期限切れ", "C83232", 2 },
        { 1, 0, "6Count", "323232", 0 },
        { 1, 3, "Expired", "C83232", 2 },
        { 2, 1, "6算", "FF0000", 1 },
        { 2, 2, "過期", "646464", 2 },
    };

    /// <summary>
    /// Channels are floats from 0 to 1. Rounding before the cast matters, because 50/255 multiplied
    /// back may land just under 50 and would truncate to 31 instead of 32 in hex. Alpha is left
    /// out.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    [Theory]
    [MemberData(nameof(Tags))]
    public void A_tag_reads_pieces_left_or_expired_in_its_state_colour_and_background(int word, int state, string text, string colour, int back)
    {
        var shop = new ShopScene(() =>
        {
            DateManager.Word = word;
            ShopRecords.Case(4, 1);
            DateManager.ShopCase_Sale[4] = state is 1 or 3 ? 1 : 0;
            // An empty best-before stamp is how a case is marked expired.
            if (state >= 2) DateManager.ShopCase_Time_Kigen[4] = "";
        });
        // Set again after the shop has opened, so the redraw of case 4 below uses this row's
        // language whatever entry left there.
        DateManager.Word = word;
        shop.Floor.Syoki_set_Nakami(4);

        Assert.Equal(text, shop.Tag(4).Value);
        Assert.Equal(colour, Hex(shop.Tag(4).Color));
        Assert.Equal("tag_" + back, shop.TagBack(4).Sprite!.Name);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: the first cover goes between levels 2 and 3,
    /// the second between 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    [InlineData(15, false, true)]
    [InlineData(16, false, false)]
    [InlineData(40, false, false)]
    public void Covers_stay_over_the_rows_the_shop_level_has_not_opened(int level, bool second, bool third)
    {
        var shop = new ShopScene(() => { }, level);
        shop.Host.Step();
        Assert.Equal(second, GameObject.Find("Shop_Case_Canvas/Covers/Huta_0") is not null);
        Assert.Equal(third, GameObject.Find("Shop_Case_Canvas/Covers/Huta_1") is not null);

        // A level-up that opens a row takes its cover off.
        DateManager.My_ShopLV = 16;
        // Changing the stored level alone is not relied on; the check is called by hand and given
        // a frame to take effect. Rows that start at 16 or 40 also run it with both covers already
        // gone.
        GameObject.FindWithTag("Mise_Huta_Manager")!.GetComponent<Mise_Huta_Manager>()!.Huta_Chk();
        shop.Host.Step();
        Assert.Null(GameObject.Find("Shop_Case_Canvas/Covers/Huta_0"));
        Assert.Null(GameObject.Find("Shop_Case_Canvas/Covers/Huta_1"));
    }

    [Fact]
    public void Only_stocked_cases_have_a_button_and_a_picture_with_its_pulse()
    {
        var shop = new ShopScene(() =>
        {
            ShopRecords.Case(0, 0);
            ShopRecords.Case(5, 2, pieces: ShopRecords.Decoration(3));
            ShopRecords.Case(7, 9);
        });
        shop.Host.Step();

        for (int i = 0; i < 9; i++)
            Assert.Equal(i is 0 or 5 or 7, !shop.Button(i).IsDestroyed);
        Assert.NotNull(shop.Floor.Item_Obj(0));
        Assert.NotNull(shop.Floor.Item_Obj(5));
        Assert.Null(shop.Floor.Item_Obj(7));
        // A book outside the catalogue keeps its button and tag but draws no picture.
        Assert.NotEqual("", shop.Tag(7).Value);

        var pulse = shop.Floor.Item_Obj(0)!.GetComponent<MoveBigSmall>();
        Assert.NotNull(pulse);
        Assert.Equal(0.45f, shop.Floor.Item_Obj(0)!.Transform.LocalScale.X, 4);
        // The picture rests at scale 0.45, so any larger value ten frames after the start shows
        // that the pulse is running.
        pulse!.PyoStart();
        shop.Host.Step(10);
        Assert.True(shop.Floor.Item_Obj(0)!.Transform.LocalScale.X > 0.45f);
        // The tag's own pulse is switched off.
        Assert.False(shop.Button(0).Transform.Find("Nefuda")!.GameObject.GetComponent<MoveBigSmall>()!.Enabled);
    }

    [Fact]
    public void The_last_piece_sold_takes_button_and_picture_in_that_frame_and_both_popups_fly_from_the_case()
    {
        var shop = new ShopScene(() =>
        {
            ShopRecords.Case(4, 1);
            DateManager.ShopCase_Ryouri_Cnt[4] = 1;
        });
        // Button, picture and position are taken before the sale, because the sale of the last
        // piece destroys the first two.
        var button = shop.Button(4);
        var picture = shop.Floor.Item_Obj(4)!;
        var casePlace = button.Transform.LocalPosition;
        var wallet = GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!;
        shop.Host.StepSeconds(1.5f);
        // Baselines are read after the shop has run for 1.5 s, so the checks below measure this
        // sale alone.
        int money = DateManager.My_Money, points = DateManager.My_ShopP, shown = wallet._money;

        shop.Sell(4, 1234, 5);
        var popups = new List<GameObject>();
        // `or` belongs to the pattern, so the active check applies to both names and idle popups
        // are skipped. The list follows child order, and the text checks below rely on money
        // coming before points.
        foreach (var t in GameObject.Find("Shop_Case_Canvas/Ensyutu")!.Transform.Children)
            if (t.GameObject.Name is "MoneyPre" or "ShopPre" && t.GameObject.ActiveSelf) popups.Add(t.GameObject);
        Assert.Equal(2, popups.Count);
        Assert.All(popups, p => Pic.Near(casePlace, p.Transform.LocalPosition));
        Assert.Equal("+1,234", popups[0].Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("+5", popups[1].Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        // Stored at once, shown when the popup arrives.
        Assert.Equal(money + 1234, DateManager.My_Money);
        Assert.Equal(points + 5, DateManager.My_ShopP);
        Assert.Equal(shown, wallet._money);

        shop.Host.Step();
        Assert.True(button.IsDestroyed);
        Assert.True(picture.IsDestroyed);

        // They reach their counters after 1 s, shrink for 0.2 s, and go.
        var target = GameObject.Find("Shop_Case_Canvas/Ensyutu/Target_Money")!.Transform.LocalPosition;
        // With the single step above this makes about 1.04 s: past the 1 s flight, but inside the
        // 0.2 s shrink, so the popup is at its target and still active. The next 0.25 s brings it
        // to about 1.29 s, beyond the end at 1.2 s.
        shop.Host.StepSeconds(1.02f);
        Pic.Near(target, popups[0].Transform.LocalPosition);
        Assert.True(popups[0].ActiveSelf);
        shop.Host.StepSeconds(0.25f);
        Assert.All(popups, p => Assert.False(p.ActiveInHierarchy));
        Assert.Equal(shown + 1234, wallet._money);

        // The next sale flies the same popups again, from its own case, at full size.
        int children = GameObject.Find("Shop_Case_Canvas/Ensyutu")!.Transform.ChildCount;
        // Called directly for case 4, whose button is already destroyed, so the start position
        // cannot depend on that button. An unchanged child count shows the popups are reused, and
        // scale 1 shows the earlier shrink was undone.
        shop.Floor.Uriage_put(20, 4);
        Assert.Equal(children, GameObject.Find("Shop_Case_Canvas/Ensyutu")!.Transform.ChildCount);
        Assert.True(popups[0].ActiveSelf);
        Assert.Equal("+20", popups[0].Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(1f, popups[0].Transform.LocalScale.X);
        Pic.Near(casePlace, popups[0].Transform.LocalPosition);
    }
}

/// <summary>A shop stocked with one batch of each book, sold by the real sales clock.</summary>
[Collection("GameState")]
public class StockedShopTests
{
    [Fact]
    public void Every_book_draws_and_sells_and_the_counters_catch_up_with_the_stored_wallet()
    {
        var shop = new ShopScene(() =>
        {
            // Case b holds book b, so one index serves for both. The empty `Shop_Time` rules out
            // sales for time away, leaving those of the running clock.
            for (int b = 0; b < 7; b++) ShopRecords.Case(b, b, choco: 26, pieces: b is 1 or 2 or 4 or 5 or 6 ? ShopRecords.Decoration(19) : Array.Empty<Piece>());
            DateManager.Shop_Time = "";
        });
        for (int b = 0; b < 7; b++) Assert.NotNull(shop.Floor.Item_Obj(b));
        var wallet = GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!;
        int money = DateManager.My_Money;

        // The slowest class sells one piece per 60 s, so 61 s gives every case at least one sale
        // whatever its season.
        shop.Host.StepSeconds(61f);
        for (int b = 0; b < 7; b++)
            Assert.True(DateManager.ShopCase_Ryouri_Cnt[b] < Date_Recipe.Recipe_Put_Max_Shop[b], $"book {b} sold nothing");
        Assert.True(DateManager.My_Money > money);

        // No sale for a moment longer than a popup's flight: the shown counter equals the stored one.
        for (int b = 0; b < 7; b++) DateManager.ShopCase_Ryouri_Cnt[b] = 0;
        shop.Host.StepSeconds(1.5f);
        Assert.Equal(DateManager.My_Money, wallet._money);
    }
}
