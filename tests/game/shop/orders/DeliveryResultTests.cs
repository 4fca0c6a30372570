/*
 * Drives the delivery result panel in a headless kitchen and checks what it computes, shows and
 * pays. The usual path is: Delivered seeds slot 0 with an order and its sweet, Generator.Syoki_Set
 * opens the board, Card(0).Btn_Bood opens the result with its figures ready, stepped time runs the
 * reveal, and Btn_Exit pays. Orders, sweets and wallet live in DateManager's static tables, which
 * the panel and the assertions both read. The order is therefore seeded before start-up, and the
 * sweet's taste and season after it.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.shop.economy;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop.orders;

/// <summary>The delivery result: rewards by conditions met, the reveal, help on failed rows, and the one payment on close.</summary>
[Collection("GameState")]
public class DeliveryResultTests
{
    // A delivered order with three conditions (book, season, taste) and a sweet that meets `met` of them.
    private static HeadlessHost Delivered(int book, int rieki, int shopP, int rush, int met, int conditions = 3, int money = 1000)
    {
        var host = InKitchen(16, _ =>
        {
            DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
            DateManager.My_Money = money;
            var cols = new List<(int, int)> { (3, book), (8, 2), (9, 1) }.Take(conditions).ToArray();
            Row(0, DateManager.Kya_State_Delivered, image: 3, rush: rush, conditions: cols);
            // Conditions are met from the front: with met 1 the sweet has the ordered book, but
            // season 0 against 2 and taste 0 against 1. With met 0 it takes the next book modulo
            // 7, so book 6 becomes 0, still a valid book but a different one.
            ShopRecords.Slot(0, met >= 1 ? book : (book + 1) % 7);
            DateManager.Irai_Rieki[0] = rieki;
            DateManager.Irai_ShopP[0] = shopP;
        });
        // The start-up recomputes taste and season from the pieces: set them after it.
        DateManager.Irai_Season[0] = met >= 2 ? 2 : 0;
        DateManager.Irai_Aji[0] = met >= 3 ? 1 : 0;
        return host;
    }

    // (book, rieki, shopP, rush, met, shown, syou, bou, shopP, jyou, face)
    [Theory]
    [InlineData(6, 100, 7, 1, 3, 3, 300, 150, 21, 9, 2)]   // a rush tart, all met: 450 money, 30 points
    [InlineData(1, 50, 7, 0, 2, 3, 66, 0, 8, 0, 1)]        // a cake, two of three: 2 x int(33.33)
    [InlineData(1, 50, 7, 1, 0, 3, 0, 0, 0, 0, 0)]         // none met: all zero, even the rush bonus
    [InlineData(3, 40, 5, 0, 1, 1, 160, 0, 20, 8, 2)]      // one condition met counts as all
    public void Rewards_follow_the_share_met_and_the_face_the_outcome(int book, int rieki, int shopP, int rush, int met, int shown,
        int syou, int bou, int points, int jyou, int face)
    {
        var host = Delivered(book, rieki, shopP, rush, met, shown);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        var r = Result;
        Assert.True(r.GameObject.ActiveSelf);
        // No time has been stepped yet: the press itself computes the figures and the reveal only
        // shows them. In the second row the 7 points double to 14, a third is 4.67, cut to 4, and
        // two met conditions make 8.
        Assert.Equal((syou, bou, points, jyou), (r._syou, r._bou, r._shopP, r._jyou));
        Assert.Equal(shown, r._kekka_max);
        Assert.Equal(met, r._kekka_cnt);
        // Four seconds outlast the reveal, so the face and the score texts are final from here on.
        host.StepSeconds(4f);
        Assert.Equal(r._kao_Sprite[face], r._kao_Image!.Sprite);
        Assert.Equal(MyFunction.Comma(syou) + "円", r._text_score[0].Value);
        Assert.Equal(jyou + "P", r._text_score[3].Value);
        // A help button belongs to a row that is both displayed and failed; with one condition,
        // rows 1 and 2 must stay without one.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i < shown && !r._jyo_chk[i], r._btnObj[i].ActiveSelf);
    }

    // (rieki, shopP): profits a hand-edited or overflowing save can hold.
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(1_500_000_000, 1_000_000_000)]
    [InlineData(999_999, 5)]
    [InlineData(-2_000_000_000, -7)]
    public void A_huge_or_negative_profit_pays_within_the_wallets_bounds_never_a_negative_reward(int rieki, int shopP)
    {
        // A fully met tart triples the profit, as 100 gives 300 above, so 1,500,000,000 would
        // become 4,500,000,000, past the 2,147,483,647 an int holds. The rewards must be held in
        // bounds before they are shown or paid.
        var host = Delivered(6, rieki, shopP, rush: 1, met: 3, money: 1000);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        var r = Result;
        foreach (int v in new[] { r._syou, r._bou, r._shopP, r._jyou }) Assert.True(v >= 0, $"a reward of {v}");
        Assert.InRange(r._syou, 0, Date_Other.Money_Max);
        Assert.InRange(r._bou, 0, Date_Other.Money_Max);
        host.StepSeconds(4f);
        Assert.DoesNotContain("-", r._text_score[0].Value + r._text_score[1].Value + r._text_score[2].Value + r._text_score[3].Value);

        // Read before the close, which may raise it: huge points must neither lower the level nor
        // leave a negative point count.
        int level = DateManager.My_ShopLV;
        Result.Btn_Exit();
        // Each positive profit here is large enough to fill the wallet from 1000, while a negative
        // one counts as zero and leaves the 1000 alone.
        Assert.Equal(rieki > 0 ? Date_Other.Money_Max : 1000, DateManager.My_Money);
        Assert.True(DateManager.My_ShopLV >= level);
        Assert.True(DateManager.My_ShopP >= 0);
    }

    [Fact]
    public void The_reveal_shows_marks_then_lines_then_the_face()
    {
        var host = Delivered(1, 50, 4, 0, 2);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        var r = Result;
        // The first mark at once, then one step every half second.
        Assert.True(r._kekkaObj[0].ActiveSelf);
        Assert.False(r._kekkaObj[1].ActiveSelf);
        Assert.All(r._text_score, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.False(r._kao_Obj!.ActiveSelf);
        // The marks come at 0, 0.5 and 1.0 seconds, so the third shows at 1.1 while the last line
        // is still hidden. With four lines and the face taking a step each, the last step falls at
        // 3.5, inside the 3.6 reached below.
        host.StepSeconds(1.1f);
        Assert.True(r._kekkaObj[2].ActiveSelf);
        Assert.False(r._text_score[3].GameObject.ActiveSelf);
        Assert.False(r._kao_Obj.ActiveSelf);
        host.StepSeconds(2.5f);
        Assert.True(r._text_score[3].GameObject.ActiveSelf);
        Assert.True(r._kao_Obj.ActiveSelf);
        // Two conditions met leaves the taste row, index 2, failed: sprite 0 marks a failed row
        // and sprite 1 a met one.
        Assert.Equal(r._kekka_Sprite[0], r._kekka_image[2].Sprite);
        Assert.Equal(r._kekka_Sprite[1], r._kekka_image[0].Sprite);

        // The delivered sweet in the kitchen's detail panel, over the result.
        r.Btn_Kakunin();
        var detail = GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!;
        Assert.True(detail.IsOpen);
        Assert.NotNull(detail.ItemObj);
    }

    [Fact]
    public void The_help_button_of_a_failed_row_plays_its_condition_s_dialogue()
    {
        var host = Delivered(1, 50, 4, 0, 1);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        host.StepSeconds(4f);
        var r = Result;
        Assert.Equal(new[] { 3, 8, 9 }, r._jyo_Nam);
        // Help_Script maps a condition column to its dialogue list and gives null for a column
        // that has none, such as 5.
        Assert.Same(Serifu_Date_Manager.My_List_53, Haitatu_End_Mangaer.Help_Script(8));
        Assert.Same(Serifu_Date_Manager.My_List_60, Haitatu_End_Mangaer.Help_Script(15));
        Assert.Null(Haitatu_End_Mangaer.Help_Script(5));
        // The argument is the row on screen, not the column: row 1 holds column 8 in _jyo_Nam, the
        // failed season.
        r.Btn_Chk(1);
        host.Step();
        var player = GameObject.FindWithTag("Serifu_Moji_TextController")!;
        Assert.Contains(player.Transform.Children, c => c.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_pays_once_frees_the_slot_and_credits_the_stored_level_before_the_check()
    {
        var host = Delivered(6, 100, 7, 1, 3, money: 1000);
        // Ten points short of the next level, so the 21 + 9 points of this delivery must cross it.
        DateManager.My_ShopP = Date_Other.ShopP_Hituyou[DateManager.My_ShopLV] - 10;
        Wallet.Screen_Score_Put();
        var probe = LevelUpProbe.Install();
        // The probe has to be in place before the close. A single entry of level + 1 in its Checks
        // shows that the new level was stored first and that the check ran once.
        Wallet._levelUp_Manager = probe.GameObject;
        int level = DateManager.My_ShopLV;
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        host.Step();
        // Closed in the middle of the reveal: paid all the same.
        Result.Btn_Exit();
        Assert.Equal(1450, DateManager.My_Money);
        Assert.Equal(level + 1, DateManager.My_ShopLV);
        Assert.Equal(new[] { level + 1 }, probe.Checks);
        Assert.Equal(DateManager.Kya_State_Empty, State(0));
        Assert.False(Generator._memoImage[0].GameObject.ActiveSelf);
        Assert.False(Result.GameObject.ActiveSelf);

        // A second close (a repeated press) pays nothing more.
        Result.Btn_Exit();
        Assert.Equal(1450, DateManager.My_Money);
    }

    [Fact]
    public void A_result_whose_slot_is_no_longer_delivered_pays_nothing()
    {
        var host = Delivered(6, 100, 7, 1, 3, money: 1000);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        // Changed behind the open panel: closing looks at the slot again, and only a delivered one
        // is paid and emptied, so this one stays open.
        DateManager.Kya_Irai[0, DateManager.Kya_Col_State] = DateManager.Kya_State_Open;
        Result.Btn_Exit();
        Assert.Equal(1000, DateManager.My_Money);
        Assert.Equal(DateManager.Kya_State_Open, State(0));
    }

    [Fact]
    public void A_hand_edited_book_reads_the_nearest_one_and_more_than_three_conditions_show_three()
    {
        var host = InKitchen(16, _ =>
        {
            Row(0, DateManager.Kya_State_Delivered, image: 55, conditions: new[] { (3, 40), (7, 1), (8, 1), (9, 1), (15, 1) });
            ShopRecords.Slot(0, 1);
        });
        // The sweet carries book 40 as well, so the look-ups for the order and for the sweet both
        // meet an index past the seven books.
        DateManager.Irai_Recipe[0] = 40;
        DateManager.Irai_Rieki[0] = 10;
        DateManager.Irai_ShopP[0] = 2;
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        Assert.Equal(3, Result._kekka_max);
        Assert.Equal(3, Card(0)._text_Jyouken.Count(t => t.Transform.Parent!.GameObject.ActiveSelf));
        host.StepSeconds(4f);
        // Picture 55 falls back to picture 0, not to the highest picture there is.
        Assert.Equal("kyaku-0", Result._kya_image!.Sprite!.Name);
    }
}
