/*
 * Runs the order board in the headless kitchen and checks how an order moves between its states:
 * open, cooking, delivering, delivered, expired and empty. Kitchen_With seeds the rows before
 * start-up, Stamp then dates a slot's start against the test clock, Generator.Syoki_Set opens the
 * board, and a step lets the shown cards compare the stamp with the clock. Button presses raise a
 * message box, which Answer closes with 1 for yes and 0 for no. Most steps keep the clock still,
 * so that remaining times can be compared as exact text.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop.orders;

/// <summary>The order board in the real kitchen, under the test clock: each state change, only while its card shows.</summary>
[Collection("GameState")]
public class OrderBoardTests
{
    /// <summary>
    /// Sets an order clock of now, so no new order is due and the slots hold only the test's rows,
    /// and enough stamina for the accept question to appear. The rows callback runs last, inside
    /// the set-up, so start-up already sees the orders.
    /// </summary>
    private static HeadlessHost Kitchen_With(Action rows, int tickets = 10) => InKitchen(16, _ =>
    {
        DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
        DateManager.My_Ticket = tickets;
        DateManager.My_Tairyoku = 5;
        rows();
    });

    /// <summary>
    /// Dates the slot's start relative to the host's clock, so it can only be called once the
    /// kitchen exists. A negative secondsAgo puts the start in the future.
    /// </summary>
    private static void Stamp(int slot, HeadlessHost host, double secondsAgo) =>
        DateManager.Kya_Kobetu_Time[slot] = DateManager.Tick_Text(host.Clock!.Now.AddSeconds(-secondsAgo));

    private static string Time_Text(int card) => Card(card)._text_Keika_Time!.Value;

    [Theory]
    [InlineData(0, 7200, "02:00:00")]
    [InlineData(1, 1800, "00:30:00")]
    public void An_open_order_counts_down_and_expires_past_its_time_only_while_the_board_shows(int rush, int max, string full)
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, DateManager.Kya_State_Open, rush: rush, conditions: (3, 0)));
        Stamp(0, host, 0);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Assert.Equal(full, Time_Text(0));

        // With the board closed the clock passes the limit by five seconds and the stored state
        // still says open: expiry is worked out by a shown card, not in the background.
        Board.Btn_Exit();
        host.Clock!.Now = host.Clock.Now.AddSeconds(max + 5);
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Open, State(0));

        // Reopening makes the card compare again. The overdue order expires, its time text empties
        // and the ticket button for reviving it appears.
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Expired, State(0));
        Assert.Equal("", Time_Text(0));
        Assert.True(Card(0)._ticketObj!.ActiveSelf);
    }

    [Fact]
    public void A_delivery_turns_delivered_when_the_board_opens_and_a_delivered_card_has_no_ticket_button()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(1, DateManager.Kya_State_Delivering, conditions: (3, 1)));
        // A start 1801 seconds back is long enough for a delivery to be finished, while the 100
        // seconds used in the ticket test are not. Until the board opens, the slot keeps its
        // delivering state.
        Stamp(1, host, 1801);
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Delivering, State(1));
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Delivered, State(1));
        Assert.False(Card(1)._ticketObj!.ActiveSelf);
        Assert.False(Card(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_cooked_order_poyon_start_bounces_its_card_once_and_clears_the_courier_flag()
    {
        var host = Kitchen_With(() =>
        {
            Row(0, DateManager.Kya_State_Open, conditions: (3, 0));
            Row(1, DateManager.Kya_State_Delivering, conditions: (3, 1));
        });
        Generator.Syoki_Set();
        // Lets the opening settle, so that the scale of exactly 1 is a sound starting point for
        // spotting the bounce.
        host.Step(10);
        Assert.Equal(1f, Card(1).Transform.LocalScale.X);
        Static_Date_Kaihatu.Haitatu_Start = true;
        // Names the slot whose card should bounce; Haitatu_Start is the flag that allows it and is
        // consumed by the call.
        Static_Date_Kaihatu.Cooking_Memo = 1;

        Board.GameObject.SendMessage("poyon_start", null, requireReceiver: true);
        // Five frames catch the card in the middle of its bounce, when its scale is above 1.
        host.Step(5);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        Assert.True(Card(1).Transform.LocalScale.X > 1f);
        Assert.Equal(1f, Card(0).Transform.LocalScale.X);

        // Without a cooked order it bounces nothing.
        host.Step(120);
        Board.GameObject.SendMessage("poyon_start", null, requireReceiver: true);
        host.Step(5);
        Assert.Equal(1f, Card(1).Transform.LocalScale.X);
    }

    [Fact]
    public void A_card_drawn_while_cooking_shows_the_order_open_again()
    {
        Kitchen_With(() => Row(2, DateManager.Kya_State_Cooking, conditions: (3, 2)));
        Generator.Syoki_Set();
        // No step is needed: drawing the card writes the open state back into the table, so an
        // order left in cooking can be accepted again.
        Assert.Equal(DateManager.Kya_State_Open, State(2));
    }

    [Fact]
    public void A_clock_set_back_below_a_slot_start_counts_as_now()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, DateManager.Kya_State_Open, conditions: (3, 0)));
        // The start lies 50,000 seconds ahead of the clock. Without the correction the card would
        // show far more than the two hours an order has; instead the stamp is rewritten to now and
        // the full time remains.
        Stamp(0, host, -50000);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Assert.Equal("02:00:00", Time_Text(0));
        Assert.Equal(DateManager.Tick_Text(host.Clock!.Now), DateManager.Kya_Kobetu_Time[0]);
    }

    // (state, tickets held, price, state after Yes, tickets after)
    [Theory]
    [InlineData(DateManager.Kya_State_Expired, 5, DateManager.Kya_State_Open, 2)]
    [InlineData(DateManager.Kya_State_Expired, 2, DateManager.Kya_State_Expired, 2)]
    [InlineData(DateManager.Kya_State_Delivering, 4, DateManager.Kya_State_Delivered, 0)]
    [InlineData(DateManager.Kya_State_Delivering, 3, DateManager.Kya_State_Delivering, 3)]
    public void Tickets_revive_or_finish_when_enough_else_the_offer_opens(int state, int tickets, int after, int left)
    {
        // Reviving costs 3 tickets (5 leaves 2) and finishing a delivery costs 4 (4 leaves 0). One
        // ticket short, 2 or 3 held, the answer takes nothing, leaves the state alone and opens
        // the ticket offer.
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, state, conditions: (3, 0)), tickets);
        Stamp(0, host, 100);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Card(0).Btn_Ticket();
        host.Step(advanceClock: false);
        Assert.Contains(state == DateManager.Kya_State_Expired ? "期限を復活" : "すぐに配達", BoxText());
        Answer(host, 1);
        Assert.Equal(after, State(0));
        Assert.Equal(left, DateManager.My_Ticket);
        var offer = GameObject.FindWithTag("MessageTicket_Mangaer")!;
        // In these rows an unchanged state means the tickets did not suffice, and just then the
        // offer panel must have a visible child.
        bool offered = after == state;
        Assert.Equal(offered, offer.GetComponent<MessageTicket_Mangaer>()!.Transform.Children.Any(c => c.GameObject.ActiveSelf));
        if (after == DateManager.Kya_State_Open)
        {
            // Reviving restarts the order's time. Had the old stamp of 100 seconds ago been kept,
            // the card would read 01:58:20 instead of the full two hours.
            Assert.True(DateManager.Tick_Text_Seconds(DateManager.Kya_Kobetu_Time[0], host.Clock!.Now.Ticks, out long since));
            Assert.InRange(since, 0, 1);
            Assert.Equal("02:00:00", Time_Text(0));
            Assert.False(Card(0)._newObj!.ActiveSelf);
        }
    }

    [Fact]
    public void Deleting_an_expired_order_frees_its_slot_and_its_memo_icon()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, DateManager.Kya_State_Expired, conditions: (3, 0)));
        Assert.True(Generator._memoImage[0].GameObject.ActiveSelf);
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        host.Step(advanceClock: false);
        // Answering no must leave everything in place, so the same card can be pressed again for
        // the real deletion.
        Answer(host, 0);
        Assert.Equal(DateManager.Kya_State_Expired, State(0));
        Card(0).Btn_Bood();
        host.Step(advanceClock: false);
        Answer(host, 1);
        Assert.Equal(DateManager.Kya_State_Empty, State(0));
        Assert.False(Generator._memoImage[0].GameObject.ActiveSelf);
        Assert.False(Card(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_opens_the_chooser_with_a_memo_that_never_changes_the_order()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(1, DateManager.Kya_State_Open, image: 4, conditions: new[] { (3, 1), (8, 2) }));
        // 7000 of the 7200 seconds are gone, which leaves 200, the 00:03:20 expected on the memo.
        Stamp(1, host, 7000);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Card(1).Btn_Bood();
        host.Step(advanceClock: false);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Memo);
        Assert.Contains("引き受けますか", BoxText());
        Answer(host, 1);
        Assert.Equal(DateManager.Kya_State_Cooking, State(1));
        var memo = GameObject.FindObjectOfType<IraiMemo_Mangaer>()!;
        Assert.True(memo.GameObject.ActiveInHierarchy);
        var copy = memo._memoObj!;
        // The memo is a copy of the card without its buttons, and slot number -1 cuts it off from
        // the order table. With a real slot number it would go on counting and could expire the
        // order being cooked.
        Assert.Null(copy.Transform.Find("Btn_Bood"));
        Assert.Null(copy.Transform.Find("Btn_Ticket"));
        Assert.Equal(-1, copy.GetComponent<Tyumon_Bood>()!._kya_irai_nam);
        Assert.Equal("00:03:20", copy.GetComponent<Tyumon_Bood>()!._text_Keika_Time!.Value);

        // Well past the order's time with the memo open: the copy neither counts down nor changes the order.
        host.Clock!.Now = host.Clock.Now.AddSeconds(600);
        host.Step(5, advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Cooking, State(1));
        Assert.Equal("00:03:20", copy.GetComponent<Tyumon_Bood>()!._text_Keika_Time!.Value);
    }

    [Fact]
    public void An_order_that_expires_under_its_accept_question_is_refused()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, DateManager.Kya_State_Open, conditions: (3, 0)));
        // Ten seconds are left when the question opens; the 30 added below run them out while the
        // box is still up.
        Stamp(0, host, 7190);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        Card(0).Btn_Bood();
        host.Step(advanceClock: false);
        Assert.Contains("引き受けますか", BoxText());
        host.Clock!.Now = host.Clock.Now.AddSeconds(30);
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Expired, State(0));
        // Yes must check the state again: the order was open when the question was asked but has
        // expired since, so the recipe book stays closed.
        Answer(host, 1);
        Assert.Equal(DateManager.Kya_State_Expired, State(0));
        Assert.False(Generator._development_Book!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_stamina_the_gate_answers_and_the_order_stays_open()
    {
        HeadlessHost host = null!;
        host = Kitchen_With(() => Row(0, DateManager.Kya_State_Open, conditions: (3, 0)));
        // Overrides the stamina Kitchen_With has given, and has to come before the press that
        // checks it.
        DateManager.My_Tairyoku = 0;
        Generator.Syoki_Set();
        Card(0).Btn_Bood();
        host.Step(advanceClock: false);
        // The text may be null, which counts as no accept question here.
        Assert.DoesNotContain("引き受けますか", BoxText() ?? "");
        Assert.Equal(DateManager.Kya_State_Open, State(0));
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Memo);
    }

    [Fact]
    public void The_unreached_panels_show_and_hide_and_the_goods_panel_makes_its_card_once()
    {
        Kitchen_With(() => { Row(0, DateManager.Kya_State_Open, conditions: (3, 0)); Row(1, DateManager.Kya_State_Delivering, conditions: (3, 2)); });
        var kekka = Generator.Transform.Find("Kekka")!.GameObject.GetComponent<Tyumon_Kekka>()!;
        kekka.Syoki_Set();
        Assert.True(kekka.GameObject.ActiveSelf);
        kekka.Btn_Get();
        Assert.False(kekka.GameObject.ActiveSelf);
        var goods = Generator.Transform.Find("Syouhin")!.GameObject.GetComponent<Tyumon_Syouhin>()!;
        // Two calls must reuse one card: the second points it at slot 1 instead of adding another.
        goods.Syoki_Set(0);
        goods.Syoki_Set(1);
        var cards = goods.Transform.Children.Select(c => c.GameObject.GetComponent<Tyumon_Bood>()).Where(b => b is not null).ToList();
        Assert.Single(cards);
        Assert.Equal(1, cards[0]!._kya_irai_nam);
        goods.Btn_Haitatu();
        Assert.False(goods.GameObject.ActiveSelf);
    }

    // The cards stand in slot order from the top row down with no empty row between them, also after an
    // expired order above a new one is deleted.
    [Theory]
    [InlineData(".N.", new[] { 1 })]
    [InlineData("N.N", new[] { 0, 2 })]
    [InlineData("..N", new[] { 2 })]
    [InlineData("NNN", new[] { 0, 1, 2 })]
    public void The_board_shows_its_orders_from_the_top_row_without_empty_rows(string slots, int[] shown)
    {
        var host = Kitchen_With(() =>
        {
            for (int i = 0; i < 3; i++)
                Row(i, slots[i] == '.' ? DateManager.Kya_State_Empty : DateManager.Kya_State_Open, conditions: (3, 1));
        });
        for (int i = 0; i < 3; i++) Stamp(i, host, 0);
        Generator.Syoki_Set();
        host.Step(advanceClock: false);
        // Rows lie 234 apart, starting at 279. For "N.N" slot 0 stands at 279 and slot 2 at 45,
        // the second row, so a card's place follows its rank among the filled slots and not its
        // slot number.
        Assert.Equal(shown.Select((slot, row) => (slot, 279f - 234 * row)), Rows());

        // The orders run out and the top one is deleted: the ones below move up.
        host.Clock!.Now = host.Clock.Now.AddSeconds(7300);
        host.Step(advanceClock: false);
        Assert.Equal(DateManager.Kya_State_Expired, State(shown[0]));
        Card(shown[0]).Btn_Bood();
        host.Step(advanceClock: false);
        Answer(host, 1);
        // Skipping the deleted slot numbers the rows anew: for "N.N" slot 2 now belongs at 279,
        // and with a single order the board is empty.
        Assert.Equal(shown.Skip(1).Select((slot, row) => (slot, 279f - 234 * row)), Rows());
    }

    // The shown cards, top first: their slot and height on the board.
    private static IEnumerable<(int Slot, float Y)> Rows() =>
        Board._tyumon_Bood.Select((c, i) => (c, i)).Where(p => p.c.GameObject.ActiveSelf)
            .OrderByDescending(p => p.c.Transform.LocalPosition.Y).Select(p => (p.i, p.c.Transform.LocalPosition.Y)).ToList();
}
