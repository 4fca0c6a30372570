/*
 * Checks the offer of free tickets for a video: when it is shown, what its two buttons do, and how
 * a finished video is paid. Each test builds a MessageBoxKit, opens the offer with Syoki_Set or
 * sends the payment message directly, then reads the offer's panel, the message box and the ticket
 * count. The count lives in two places, the wallet's _ticket and the static DateManager.My_Ticket,
 * which have to agree.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.message_boxes.MessageBoxKit;

namespace Brindlewick.Game.Tests.app_frame.message_boxes;

/// <summary>
/// DateManager.Word and My_Ticket are static, so these tests must not run alongside others that use
/// them.
/// </summary>
[Collection("GameState")]
public class TicketOfferTests
{
    /// <summary>
    /// Looked up through the ticket object, which stays active, so the canvas is found while it is
    /// hidden as well.
    /// </summary>
    private static GameObject Panel(MessageBoxKit kit) => kit.Ticket.Transform.Find("Canvas_Ticket")!.GameObject;

    /// <summary>
    /// The path starts below the panel; a wrong one fails with a null reference.
    /// </summary>
    private static string Label(MessageBoxKit kit, string path) =>
        kit.Ticket.Transform.Find("Canvas_Ticket/Panel/" + path)!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The argument is varied from none to far more than five to show that it does not change the
    /// amount offered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void The_offer_is_hidden_until_asked_and_then_always_offers_five_tickets(int lacking)
    {
        var kit = new MessageBoxKit();
        Assert.False(Panel(kit).ActiveSelf);

        kit.Ticket.Syoki_Set(lacking);
        kit.Host.Step();

        // Stricter than ActiveSelf: the parents must be active too, so the offer is really on the
        // screen.
        Assert.True(Panel(kit).ActiveInHierarchy);
        Assert.Equal("5枚獲得", Label(kit, "Offer/Text_Ticet"));
        Assert.Equal("動画を見る", Label(kit, "Btn_AdMove/Text_7"));
        Assert.Equal("チケットが足りません", Label(kit, "Title/Text_6"));
    }

    /// <summary>
    /// No video is loaded under the test host, so the click takes the unavailable path and must
    /// leave the ticket count alone.
    /// </summary>
    [Fact]
    public void Watching_without_a_loaded_video_hides_the_offer_and_says_the_video_is_unavailable()
    {
        var kit = new MessageBoxKit();
        kit.Ticket.Syoki_Set(3);
        kit.Host.Step();
        int se = kit.SoundCount("Se0");
        int tickets = DateManager.My_Ticket;

        kit.Host.Click(kit.Ticket.Transform.Find("Canvas_Ticket/Panel/Btn_AdMove")!.GameObject);

        Assert.False(Panel(kit).ActiveSelf);
        Assert.Equal(se + 1, kit.SoundCount("Se0"));
        var box = kit.OnlyBox();
        // Column 0 is the language in use while Word is 0.
        Assert.Equal(Language_Other.Language_Gengo[235, 0], TextOf(box));
        Assert.Equal(new[] { "とじる" }, Captions(box));

        kit.Press(box, 0);
        Assert.Empty(kit.Boxes());
        Assert.Equal(DateManager.My_Ticket, kit.Score._ticket);
        Assert.Equal(tickets, DateManager.My_Ticket);
        Assert.Empty(AppFrameKit.Errors(kit.Host));
    }

    [Fact]
    public void The_close_button_hides_the_offer_with_the_tap_sound()
    {
        var kit = new MessageBoxKit();
        kit.Ticket.Syoki_Set(1);
        kit.Host.Step();
        int se = kit.SoundCount("Se0");

        kit.Host.Click(kit.Ticket.Transform.Find("Canvas_Ticket/Panel/Btn_Exit")!.GameObject);

        Assert.False(Panel(kit).ActiveSelf);
        Assert.Equal(se + 1, kit.SoundCount("Se0"));
        Assert.Empty(kit.Boxes());
    }

    /// <summary>
    /// Word picks the column of the language tables, so each case names the sentence and the button
    /// caption expected in one language.
    /// </summary>
    [Theory]
    [InlineData(0, "チケットを5枚獲得しました。", "とじる")]
    [InlineData(1, "Tickets5Sheet acquired.", "close")]
    public void A_paid_video_credits_five_tickets_through_the_wallet_then_shows_the_reward(int word, string text, string caption)
    {
        var kit = new MessageBoxKit();
        // Set after the kit has run its first frame, so the reward text must be looked up when the
        // payment arrives.
        DateManager.Word = word;
        Assert.Equal(text, Language_Other.Language_Gengo[84, word] + "5" + Language_Other.Language_Tan[2, word] +
                           Language_Other.Language_Gengo[236, word]);

        // The advertising bridge pays by name on the object that asked.
        kit.Ticket.GameObject.SendMessage("Ad_Move_End");
        kit.Host.Step();

        // An absolute count: the kit starts without tickets, and one payment brings both places to
        // five.
        Assert.Equal((5, 5), (kit.Score._ticket, DateManager.My_Ticket));
        var box = kit.OnlyBox();
        Assert.Equal(text, TextOf(box));
        Assert.Equal(new[] { caption }, Captions(box));
        kit.Press(box, 0);
        Assert.Empty(kit.Boxes());
    }

    /// <summary>
    /// This button asks for the video on its own object, without the offer, so the payment message
    /// goes to that object too.
    /// </summary>
    [Fact]
    public void The_video_button_offers_the_same_video_without_a_tap_sound()
    {
        var kit = new MessageBoxKit();
        var button = new GameObject("Btn_Ad", rect: true, kit.Root.Transform).AddComponent<Btn_Ad_Move_Mangaer>();
        kit.Host.Step();
        int se = kit.SoundCount("Se0");

        button.Btn_Ad();
        kit.Host.Step();
        Assert.Equal(se, kit.SoundCount("Se0"));
        var box = kit.OnlyBox();
        Assert.Equal(Language_Other.Language_Gengo[235, 0], TextOf(box));
        Assert.Equal(DateManager.My_Ticket, kit.Score._ticket);

        button.GameObject.SendMessage("Ad_Move_End");
        kit.Host.Step();
        Assert.Equal((5, 5), (kit.Score._ticket, DateManager.My_Ticket));
        // The notice about the missing video was never pressed, yet the reward is now the single
        // box: it took the notice's place instead of waiting behind it.
        Assert.Equal("チケットを5枚獲得しました。", TextOf(kit.OnlyBox()));
    }
}
