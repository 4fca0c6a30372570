/*
 * Checks the panel that opens when a display case is clicked, by comparing three things after each
 * action: the panel's texts and buttons, the price tag on the floor, and the DateManager records.
 * Shop stocks two cases, Open clicks one of them, and the message box helpers of ShopScene answer
 * the questions. A batch stores the time it was put in, and an empty stamp means expired, so tests
 * age a batch by moving that stamp or the manual clock. Several tests call the answer handler a
 * second time to prove that an action takes effect once.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop.cases;

/// <summary>The case panel over the real "Shop" scene: countdown, price, half-price, discard, revive, details.</summary>
[Collection("GameState")]
public class CasePanelTests
{
    /// <summary>
    /// Column 0 is the Japanese text, which fits because Shop starts the game in its default
    /// language. Row 102 stands before the countdown and row 103 replaces it after expiry.
    /// </summary>
    private static readonly string Row102 = Language_Other.Language_Gengo[102, 0];
    private static readonly string Row103 = Language_Other.Language_Gengo[103, 0];

    // A cake (3-hour best-before) put in the given seconds ago in case 2, and a cookie in case 5.
    private static ShopScene Shop(long secondsAgo = 60, int tickets = 5)
    {
        // Three hours are 10,800 seconds, so 10,799 leaves one second, 20,000 is past expiry, and
        // a negative value puts the stamp in the future.
        return new ShopScene(() =>
        {
            ShopRecords.Case(2, 1, pieces: ShopRecords.Decoration(6));
            ShopRecords.Case(5, 0, kata: 3);
            // The clock is taken from the engine because this runs inside the ShopScene
            // constructor, before the caller has a shop to ask. The new stamp replaces the one
            // Case has just written.
            var now = GameEngine.Require().Services.Clock.Now;
            DateManager.ShopCase_Time_Kigen[2] = DateManager.Tick_Text(now.AddSeconds(-secondsAgo));
            DateManager.My_Ticket = tickets;
        });
    }

    /// <summary>
    /// Goes through a real click on the case's button and checks that the panel took over the right
    /// case number.
    /// </summary>
    private static void Open(ShopScene shop, int n)
    {
        shop.Host.Click(shop.Button(n));
        Assert.True(shop.PanelShown);
        Assert.Equal(n, shop.CasePanel.Tana_Nam);
    }

    [Fact]
    public void The_countdown_runs_to_expiry_and_tag_ticket_button_and_text_flip_together()
    {
        var shop = Shop(secondsAgo: 10_799);
        Open(shop, 2);
        Assert.Equal("ケース2", shop.PanelText("Title/Text").Value);
        Assert.Equal("残り　6個", shop.PanelText("Nokori/Text").Value);
        Assert.Equal(Row102 + "00:00:01", shop.PanelText("Syoumi/Text").Value);
        Assert.False(shop.PanelPart("Buttons/Btn_Ticket").ActiveSelf);

        // 10,799 + 1 reaches the three hours exactly, so expiry begins at zero seconds left and
        // not one second later.
        shop.Clock.Advance(TimeSpan.FromSeconds(1));
        shop.Host.Step();

        Assert.Equal(Row103, shop.PanelText("Syoumi/Text").Value);
        Assert.True(shop.PanelPart("Buttons/Btn_Ticket").ActiveSelf);
        // Expiry is written into the record as an empty stamp, so it is no longer worked out from
        // the time.
        Assert.Equal("", DateManager.ShopCase_Time_Kigen[2]);
        Assert.Equal("期限切れ", shop.Tag(2).Value);
        Assert.Equal("3枚", shop.PanelText("Buttons/Btn_Ticket/Text").Value);
    }

    [Fact]
    public void Pieces_sold_while_open_show_at_once()
    {
        var shop = Shop();
        Open(shop, 2);
        // The sale goes past the panel, which must pick up the new count by itself on the next
        // step: 6 - 1 = 5.
        shop.Sell(2, 75, 4);
        shop.Host.Step();
        Assert.Equal("残り　5個", shop.PanelText("Nokori/Text").Value);
    }

    [Fact]
    public void Another_case_never_shows_the_previous_countdown_or_expired_text()
    {
        var shop = Shop(secondsAgo: 20_000);
        Open(shop, 2);
        shop.Host.Step();
        Assert.Equal(Row103, shop.PanelText("Syoumi/Text").Value);
        shop.Host.Click(shop.PanelPart("Btn_Exit"));

        // The cookie keeps 12 hours; what the panel shows at the very opening is already its own.
        Open(shop, 5);
        // No extra step comes between opening and reading, so text left over from case 2 would be
        // caught. Two values are accepted because a second may tick over during the click.
        Assert.Contains(shop.PanelText("Syoumi/Text").Value, new[] { Row102 + "12:00:00", Row102 + "11:59:59" });
        Assert.False(shop.PanelPart("Buttons/Btn_Ticket").ActiveSelf);
    }

    [Fact]
    public void A_best_before_stamp_later_than_now_counts_as_now_and_is_restamped()
    {
        // The stamp lies 5,000 seconds ahead. Taken as it is, it would show 04:23:20, more than
        // the full three hours; counted as now, it shows 03:00:00.
        var shop = Shop(secondsAgo: -5_000);
        Open(shop, 2);
        Assert.Equal(Row102 + "03:00:00", shop.PanelText("Syoumi/Text").Value);
        Assert.True(DateManager.Tick_Text_TryRead(DateManager.ShopCase_Time_Kigen[2], out long stamp));
        // The record itself must be corrected too, otherwise the batch would stay fresh until the
        // clock caught up with the old stamp.
        Assert.True(stamp <= shop.Clock.Now.Ticks);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Half_price_is_grey_and_inert_when_on_sale_or_expired(bool onSale, bool expired, bool enabled)
    {
        var shop = Shop(secondsAgo: expired ? 20_000 : 60);
        DateManager.ShopCase_Sale[2] = onSale ? 1 : 0;
        // Set by hand so that the batch is already marked as expired when the panel opens.
        if (expired) DateManager.ShopCase_Time_Kigen[2] = "";
        Open(shop, 2);
        var sale = shop.PanelPart("Buttons/Btn_SALE");
        float grey = 150 / 255f;
        Assert.Equal(enabled ? 1f : grey, sale.GetComponent<Image>()!.Color.R, 3);
        Assert.Equal(enabled ? 1f : grey, shop.PanelText("Buttons/Btn_SALE/Text_109").Color.R, 3);
        // Counted before the click: a live button adds one sound, an inert one stays silent and
        // opens no box.
        int se = shop.Host.Sound!.Played.Count;

        shop.Host.Click(sale);

        Assert.Equal(enabled, shop.OpenBoxText() is not null);
        Assert.Equal(enabled ? se + 1 : se, shop.Host.Sound!.Played.Count);
        // Half of 75 is shown as 37, the fraction dropped. In the enabled row the question is open
        // but unanswered, so the full price still stands.
        Assert.Equal(onSale ? "SALE：　37円" : "価格：　75円", shop.PanelText("Nedan/Text").Value);
    }

    // Each question of the panel throws a batch away or spends tickets for good: No and Yes read in the player's language.
    [Theory]
    [InlineData("ja-JP", "いいえ", "はい")]
    [InlineData("en-US", "No", "Yes")]
    [InlineData("zh-TW", "沒有", "是的")]
    public void Every_question_of_the_panel_answers_No_then_Yes_in_the_players_language(string language, string no, string yes)
    {
        var shop = new ShopScene(() =>
        {
            ShopRecords.Case(2, 1);
            DateManager.ShopCase_Time_Kigen[2] = "";
        }, language: language);
        Open(shop, 2);
        // Discard and revive are asked first because the ticket button shows only on an expired
        // batch. Each box is answered with No, so it is gone before the next one opens and the
        // batch survives.
        foreach (var (button, row) in new[] { ("Btn_Suteru", 107), ("Btn_Ticket", 8) })
        {
            shop.Host.Click(shop.PanelPart("Buttons/" + button));
            shop.Host.Step();
            Assert.Equal(Language_Other.Language_Gengo.Text(row), shop.OpenBoxText());
            Assert.Equal(new[] { no, yes }, shop.OpenBoxCaptions());
            shop.Answer(0);
        }
        // The half-price button is inert on an expired batch, so the case gets a fresh stamp and
        // the panel is opened again before the third question.
        DateManager.ShopCase_Time_Kigen[2] = DateManager.Tick_Text_Now();
        shop.CasePanel.Btn_Exit();
        Open(shop, 2);
        shop.Host.Click(shop.PanelPart("Buttons/Btn_SALE"));
        shop.Host.Step();
        Assert.Equal(Language_Other.Language_Gengo.Text(106), shop.OpenBoxText());
        Assert.Equal(new[] { no, yes }, shop.OpenBoxCaptions());
        // No keeps the batch as it was.
        shop.Answer(0);
        // The count of 6 also proves that the earlier No to the discard question threw nothing
        // away.
        Assert.Equal((0, 6), (DateManager.ShopCase_Sale[2], DateManager.ShopCase_Ryouri_Cnt[2]));
    }

    [Fact]
    public void Half_price_once_set_stays_and_a_second_press_of_the_box_does_nothing_more()
    {
        var shop = Shop();
        Open(shop, 2);
        shop.Host.Click(shop.PanelPart("Buttons/Btn_SALE"));
        Assert.Equal(Language_Other.Language_Gengo[106, 0], shop.OpenBoxText());
        shop.Answer(1);

        Assert.Equal(1, DateManager.ShopCase_Sale[2]);
        Assert.Equal("SALE：　37円", shop.PanelText("Nedan/Text").Value);
        Assert.Equal("6個", shop.Tag(2).Value);
        Assert.Equal("tag_1", shop.TagBack(2).Sprite!.Name);
        // Calls the handler directly, as a second press on the same box would; the sale flag must
        // stay 1.
        shop.CasePanel.Massage_Btn_Down(1);
        Assert.Equal(1, DateManager.ShopCase_Sale[2]);
        shop.Host.Click(shop.PanelPart("Buttons/Btn_SALE"));
        // With the sale on, the button asks nothing, so there is no way back to the full price
        // from here.
        Assert.Null(shop.OpenBoxText());
    }

    [Fact]
    public void Discard_frees_the_case_and_closes_the_panel_once()
    {
        var shop = Shop();
        Open(shop, 2);
        // Taken before the discard, because the test needs the old object afterwards to see that
        // it was destroyed.
        var picture = shop.Floor.Item_Obj(2)!;
        shop.Host.Click(shop.PanelPart("Buttons/Btn_Suteru"));
        Assert.Equal(Language_Other.Language_Gengo[107, 0], shop.OpenBoxText());

        // No leaves the panel open and the count at 6; only the Yes further down empties the case.
        shop.Answer(0);
        Assert.True(shop.PanelShown);
        Assert.Equal(6, DateManager.ShopCase_Ryouri_Cnt[2]);

        shop.Host.Click(shop.PanelPart("Buttons/Btn_Suteru"));
        shop.Answer(1);
        Assert.False(shop.PanelShown);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt[2]);
        Assert.True(picture.IsDestroyed);
        Assert.True(shop.Button(2).IsDestroyed);
        Assert.Null(shop.CasePanel.Item_Obj);

        // A stray second answer, or a discard of a case already empty, changes nothing.
        shop.CasePanel.Massage_Btn_Down(1);
        Assert.False(shop.PanelShown);
    }

    /// <summary>
    /// Reviving costs three tickets, so two are one short. Yes then opens the ticket offer, while
    /// the tickets, the empty stamp and the revive button stay as they were.
    /// </summary>
    [Fact]
    public void Reviving_with_too_few_tickets_opens_the_offer_and_takes_nothing()
    {
        var shop = Shop(secondsAgo: 20_000, tickets: 2);
        DateManager.ShopCase_Time_Kigen[2] = "";
        Open(shop, 2);
        shop.Host.Click(shop.PanelPart("Buttons/Btn_Ticket"));
        Assert.Equal(Language_Other.Language_Gengo[8, 0], shop.OpenBoxText());
        shop.Answer(1);

        Assert.Equal(2, DateManager.My_Ticket);
        Assert.Equal("", DateManager.ShopCase_Time_Kigen[2]);
        Assert.True(GameObject.FindWithTag("MessageTicket_Mangaer")!.Transform.Find("Canvas_Ticket")!.GameObject.ActiveSelf);
        Assert.True(shop.PanelPart("Buttons/Btn_Ticket").ActiveSelf);
    }

    [Fact]
    public void Reviving_with_enough_tickets_restores_the_full_best_before_once()
    {
        var shop = Shop(secondsAgo: 20_000, tickets: 7);
        DateManager.ShopCase_Time_Kigen[2] = "";
        Open(shop, 2);
        Assert.Equal(Row103, shop.PanelText("Syoumi/Text").Value);
        shop.Host.Click(shop.PanelPart("Buttons/Btn_Ticket"));
        shop.Answer(1);

        // 7 - 3 = 4. The best-before runs again from now, so the full three hours show and half
        // price becomes available again.
        Assert.Equal(4, DateManager.My_Ticket);
        Assert.False(shop.PanelPart("Buttons/Btn_Ticket").ActiveSelf);
        Assert.Equal(Row102 + "03:00:00", shop.PanelText("Syoumi/Text").Value);
        Assert.Equal("6個", shop.Tag(2).Value);
        Assert.Equal(1f, shop.PanelPart("Buttons/Btn_SALE").GetComponent<Image>()!.Color.R, 3);

        // A repeated Yes finds the batch no longer expired and must not charge again, which would
        // leave 1 ticket.
        shop.CasePanel.Massage_Btn_Down(1);
        Assert.Equal(4, DateManager.My_Ticket);
    }

    [Fact]
    public void The_detail_panel_shows_a_picture_rebuilt_from_the_record_and_closing_it_keeps_the_case_panels_own()
    {
        var shop = Shop();
        Open(shop, 2);
        var own = shop.CasePanel.Item_Obj!;
        shop.Host.Click(shop.PanelPart("Buttons/Btn_Syousai"));

        Assert.True(shop.Detail.IsOpen);
        var copy = shop.Detail.ItemObj!;
        Assert.NotSame(own, copy);
        // The two pictures are different objects with equal content. The scale of 0.6 is checked
        // on the copy's root, which Names leaves out.
        Assert.Equal(Names(own), Names(copy));
        Assert.Equal(0.6f, copy.Transform.LocalScale.X, 3);

        shop.Detail.Btn_Exit();
        // The step lets the destruction of the copy take effect before IsDestroyed is read.
        shop.Host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(own.IsDestroyed);
        Assert.True(shop.PanelShown);
    }

    /// <summary>
    /// Lists all descendants depth first as name, sprite and local position, so two pictures match
    /// only if pieces, order and places agree. The root is skipped, and an object without an Image
    /// gives an empty sprite name.
    /// </summary>
    private static List<string> Names(GameObject root)
    {
        var list = new List<string>();
        void Walk(Transform t)
        {
            list.Add(t.GameObject.Name + ":" + (t.GameObject.GetComponent<Image>()?.Sprite?.Name ?? "") + ":" + t.LocalPosition);
            foreach (var c in t.Children) Walk(c);
        }
        foreach (var c in root.Transform.Children) Walk(c);
        return list;
    }
}
