/*
 * Checks how message boxes and alerts are laid out, queued, answered and closed. The shop test
 * boots the whole game through AppFrameKit; the others build a fresh MessageBoxKit, call
 * Window_Set or Alert_Set on its service, drive taps and frames through the host, and read the
 * boxes still standing. A reply arrives by name: the first argument of Window_Set names the method
 * run on the asker, which gets the index of the pressed button. A probe must have its Kit or
 * Service set before a press reaches it, because its reply method uses that field.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.message_boxes.MessageBoxKit;

namespace Brindlewick.Game.Tests.app_frame.message_boxes;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because
/// Time.TimeScale and the screen state behind DateManager are static, so a class running in
/// parallel would see the frozen clock of the alert test.
/// </summary>
[Collection("GameState")]
public class MessageBoxTests
{
    // 30 characters with one line break: with "あ" 25 x 31.25 at size 25, the box holds
    // (500 - 2 x 35) / 25 = 17 a row, so the text takes 2 + 30 / 17 = 3 rows of 31.25 + 5.
    private const string Thirty = "ああああああああああああああああああああ\nあああああああああ";
    /// <summary>
    /// 3 x 36.25 = 108.75. The panel height and the button positions below are both derived from
    /// it.
    /// </summary>
    private const float TextHeight = 36.25f * 3;

    /// <summary>
    /// Works for objects with a RectTransform; one without fails here with a null reference rather
    /// than at the assertion.
    /// </summary>
    private static Vector2 Size(GameObject go) => go.RectTransform!.Size;

    /// <summary>
    /// Positions are relative to the parent, so panel, text and buttons are measured from the
    /// Massage group and the group from its box. Z is dropped.
    /// </summary>
    private static Vector2 Pos(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);

    // A Yes/No box lists No first: No gets the quieter chocolate button, so Yes and No differ at a glance.
    public static TheoryData<string[], float, float[], string[]> Rows => new()
    {
        { new[] { "とじる" }, 484f, new[] { 0f }, new[] { "btn_pink" } },
        { new[] { "いいえ", "はい" }, 238f, new[] { -123f, 123f }, new[] { "btn_brown", "btn_pink" } },
        { new[] { "A", "B", "C" }, 156f, new[] { -164f, 0f, 164f }, new[] { "btn_pink", "btn_pink", "btn_pink" } },
    };

    /// <summary>
    /// The buttons share a row 484 wide with gaps of 8: two are (484 - 8) / 2 = 238 wide with
    /// centres 246 apart, three are (484 - 16) / 3 = 156 wide with centres 164 apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_box_is_laid_out_from_the_character_cell_and_the_button_count(string[] captions, float width, float[] xs, string[] sprites)
    {
        // Guards the fixture itself: the row count is worked out from 30 characters, the line
        // break included, so an edited text would make the expected heights wrong.
        Assert.Equal(30, Thirty.Length);
        var kit = new MessageBoxKit();
        // No frame is stepped before the box is read, so Window_Set has to build and lay it out
        // within the call.
        kit.Service.Window_Set("Message_OK", null, Thirty, captions);
        var box = kit.OnlyBox();

        var backdrop = Part(box, "Toumei_Haikei");
        // The first sibling is drawn behind the later ones, which keeps the dimming under the
        // panel and its text.
        Assert.Equal(0, backdrop.Transform.SiblingIndex);
        Assert.Equal(new Vector2(640, 1136), Size(backdrop));
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.5f), backdrop.GetComponent<Image>()!.Color);

        var group = Part(box, "Massage");
        // The group sits 48 up and the panel below it 48 down, so the panel ends at the middle of
        // the box while the text stays at the group's origin.
        Assert.Equal(new Vector2(0, 48), Pos(group));
        Assert.Equal(new Vector3(1, 1, 0), group.Transform.LocalScale);

        var panel = Part(box, "Massage/MasageHaikei");
        // 108.75 + 160 = 268.75 high. The 160 leaves room for the row of buttons, itself 80 high,
        // and the space around it.
        Assert.Equal(new Vector2(535, TextHeight + 60 + 80 + 20), Size(panel));
        Assert.Equal(new Vector2(0, -48), Pos(panel));
        var panelImage = panel.GetComponent<Image>()!;
        Assert.Equal(ImageType.Tiled, panelImage.Type);
        Assert.Equal("Sprite/UI/panel", panelImage.Sprite!.Texture.ResourcePath);
        // The panel takes no hits of its own, so a touch beside the buttons goes on to the
        // backdrop.
        Assert.False(panelImage.RaycastTarget);

        var text = Part(box, "Massage/Text").GetComponent<Text>()!;
        Assert.Equal(new Vector2(425, TextHeight), Size(text.GameObject));
        Assert.Equal(Vector2.Zero, Pos(text.GameObject));
        Assert.Equal(TextAnchor.UpperLeft, text.Alignment);
        Assert.Equal(25, text.FontSize);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1), text.Color);
        Assert.Equal(Thirty, text.Value);

        for (int i = 0; i < captions.Length; i++)
        {
            var btn = Part(box, "Massage/Btn_" + i);
            Assert.Equal(new Vector2(width, 80), Size(btn));
            // The button's centre lies half the text height, half a button and a gap of 8 below
            // the group's origin: -54.375 - 40 - 8 = -102.375.
            Assert.Equal(new Vector2(xs[i], -TextHeight / 2 - 40 - 8), Pos(btn));
            Assert.Equal("Sprite/UI/" + sprites[i], btn.GetComponent<Image>()!.Sprite!.Texture.ResourcePath);
            var caption = Part(btn, "Text").GetComponent<Text>()!;
            // The caption is inset by 5 on each side of its button, hence 10 less in width and 70
            // of the 80 in height.
            Assert.Equal(new Vector2(width - 10, 70), Size(caption.GameObject));
            Assert.Equal(captions[i], caption.Value);
            Assert.Equal(30, caption.FontSize);
            Assert.Equal(TextAnchor.MiddleCenter, caption.Alignment);
            Assert.Equal(Color.White, caption.Color);
        }
        // Buttons are numbered from 0 without gaps, so a missing button at this index shows that
        // none follows the last caption.
        Assert.Null(group.Transform.Find("Btn_" + captions.Length));

        // The panel centres on the box's height; the buttons end 40 above its lower edge.
        var lowest = Part(box, "Massage/Btn_0");
        float buttonBottom = Pos(lowest).Y - Size(lowest).Y / 2;
        // The button ends at -102.375 - 40 = -142.375 and the panel at -48 - 134.375 = -182.375,
        // which leaves 40. The last argument compares to three decimals, since these are sums of
        // floats.
        Assert.Equal(40f, buttonBottom - (Pos(panel).Y - Size(panel).Y / 2), 3);
        Assert.Equal(0f, Pos(group).Y + Pos(panel).Y, 3);
    }

    /// <summary>
    /// Alerts carry the same object name as boxes, so OnlyBox finds them too; the missing backdrop
    /// and buttons are what tell them apart.
    /// </summary>
    [Fact]
    public void An_alert_is_centred_white_text_on_its_own_panel_without_backdrop_or_buttons_and_takes_no_touches()
    {
        var kit = new MessageBoxKit();
        kit.Service.Alert_Set("あいう", -360);
        var alert = kit.OnlyBox();

        Assert.Null(alert.Transform.Find("Toumei_Haikei"));
        var group = Part(alert, "Massage");
        Assert.Equal(new Vector2(0, -360), Pos(group));
        Assert.Null(group.Transform.Find("Btn_0"));

        // The alert skin holds (620 - 2 x 5) / 25 = 24 characters a row.
        var text = Part(alert, "Massage/Text").GetComponent<Text>()!;
        // Three characters fit one row, so the height is a single 31.25 + 5. The panel adds 5 to
        // both measures: 605 by 41.25.
        Assert.Equal(new Vector2(600, 36.25f), Size(text.GameObject));
        Assert.Equal(TextAnchor.MiddleCenter, text.Alignment);
        Assert.Equal(Color.White, text.Color);
        var panel = Part(alert, "Massage/MasageHaikei");
        Assert.Equal(new Vector2(605, 41.25f), Size(panel));
        Assert.Equal("Sprite/UI/panel_alert", panel.GetComponent<Image>()!.Sprite!.Texture.ResourcePath);

        // Nothing else in the kit lies at this point, so a null hit shows that neither the text
        // nor the panel behind it catches a touch.
        Assert.Null(kit.Host.Engine.Ui.Raycast(kit.Host.CenterOf(text.GameObject)));
    }

    /// <summary>
    /// Both buttons are tried so that a fixed answer, or an index counted from the other end, would
    /// fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_press_answers_the_button_index_then_sounds_then_closes_the_box(int pressed)
    {
        var kit = new MessageBoxKit();
        var asker = new GameObject("Asker").AddComponent<BoxReplyProbe>();
        asker.Kit = kit;
        kit.Service.Window_Set("Message_OK", asker.GameObject, "よろしいですか？", new[] { "いいえ", "はい" });
        var box = kit.OnlyBox();

        // The dimmed backdrop stops touches to the screen behind.
        Assert.Equal(Part(box, "Toumei_Haikei"), kit.Host.Engine.Ui.Raycast(new Vector2(20, 20))!.GameObject);

        // Played keeps its entries, so the test counts the tap sound from here instead of
        // expecting an absolute number.
        int se = kit.SoundCount("Se0");
        kit.Press(box, pressed);

        Assert.Equal(new[] { pressed }, asker.Answers);
        // The probe looks at Boxes() while it is being answered. True means the box was not yet
        // marked for destruction, so the reply comes before the closing.
        Assert.Equal(new[] { true }, asker.BoxStood);
        Assert.Equal(se + 1, kit.SoundCount("Se0"));
        Assert.True(box.IsDestroyed);
        Assert.Empty(kit.Boxes());
    }

    [Fact]
    public void Two_taps_in_one_frame_answer_once()
    {
        var kit = new MessageBoxKit();
        var asker = new GameObject("Asker").AddComponent<BoxReplyProbe>();
        asker.Kit = kit;
        kit.Service.Window_Set("Message_OK", asker.GameObject, "よろしいですか？", new[] { "いいえ", "はい" });
        var at = kit.Host.CenterOf(Part(kit.OnlyBox(), "Massage/Btn_1"));

        // Both taps are queued without a step between them, so they reach the box within the same
        // frame. The second must find it already answered.
        kit.Host.PointerDown(at);
        kit.Host.PointerUp(at);
        kit.Host.PointerDown(at);
        kit.Host.PointerUp(at);
        kit.Host.Step();

        Assert.Equal(new[] { 1 }, asker.Answers);
        Assert.Empty(kit.Boxes());
    }

    [Fact]
    public void A_box_asked_while_another_stands_waits_its_turn_and_every_asker_is_answered_once()
    {
        // Three questions are asked at once: the first is shown, the second waits, and a notice
        // without an asker waits behind it. Each press must bring up exactly the next one.
        var kit = new MessageBoxKit();
        var first = new GameObject("First").AddComponent<BoxReplyProbe>();
        var second = new GameObject("Second").AddComponent<BoxReplyProbe>();
        first.Kit = second.Kit = kit;

        kit.Service.Window_Set("Message_OK", first.GameObject, "ひとつめ", new[] { "いいえ", "はい" });
        var old = kit.OnlyBox();
        kit.Service.Window_Set("Message_OK", second.GameObject, "ふたつめ", new[] { "いいえ", "はい" });
        // A null asker still takes a place in the queue; it just has nobody to answer.
        kit.Service.Window_Set("Message_OK", null, "おしらせ", new[] { "とじる" });
        kit.Host.Step();
        // Same object, not merely same text: the later questions must neither replace nor rebuild
        // the box that stands.
        Assert.Same(old, kit.OnlyBox());
        Assert.Equal("ひとつめ", TextOf(old));

        // A double tap on the first box's Yes answers it once; the next box, whose Yes stands at the same
        // place, is not answered by the second tap.
        var at = kit.Host.CenterOf(Part(old, "Massage/Btn_1"));
        kit.Host.PointerDown(at);
        kit.Host.PointerUp(at);
        kit.Host.PointerDown(at);
        kit.Host.PointerUp(at);
        kit.Host.Step();
        Assert.Equal(new[] { 1 }, first.Answers);
        Assert.Empty(second.Answers);
        var next = kit.OnlyBox();
        Assert.Equal("ふたつめ", TextOf(next));
        // Makes sure the double tap above was a real trial: had the next Yes stood elsewhere, the
        // second tap would have missed it anyway.
        Assert.Equal(at, kit.Host.CenterOf(Part(next, "Massage/Btn_1")));

        kit.Press(next, 0);
        kit.Host.Step();
        Assert.Equal(new[] { 0 }, second.Answers);
        var notice = kit.OnlyBox();
        Assert.Equal("おしらせ", TextOf(notice));
        kit.Press(notice, 0);
        kit.Host.Step();

        Assert.Empty(kit.Boxes());
        Assert.Equal(new[] { 1 }, first.Answers);
        Assert.Equal(new[] { 0 }, second.Answers);
        // A reply sent to a null asker must not leave an error in the log either.
        Assert.Empty(AppFrameKit.Errors(kit.Host));
    }

    /// <summary>
    /// Questions are matched by asker. A2 takes the place of A1 on the screen, and B2 takes the
    /// place of B1 in the queue ahead of C1, so three boxes appear out of five calls.
    /// </summary>
    [Fact]
    public void An_asker_that_asks_again_replaces_its_own_question_where_it_stands_or_waits()
    {
        var kit = new MessageBoxKit();
        var a = new GameObject("A").AddComponent<BoxReplyProbe>();
        var b = new GameObject("B").AddComponent<BoxReplyProbe>();
        var c = new GameObject("C").AddComponent<BoxReplyProbe>();
        a.Kit = b.Kit = c.Kit = kit;

        // A second press of one button: one box, the newer question, one answer.
        kit.Service.Window_Set("Message_OK", a.GameObject, "A1", new[] { "いいえ", "はい" });
        kit.Service.Window_Set("Message_OK", a.GameObject, "A2", new[] { "いいえ", "はい" });
        kit.Service.Window_Set("Message_OK", b.GameObject, "B1", new[] { "いいえ", "はい" });
        kit.Service.Window_Set("Message_OK", c.GameObject, "C1", new[] { "いいえ", "はい" });
        // A waiting asker asking again keeps its turn.
        kit.Service.Window_Set("Message_OK", b.GameObject, "B2", new[] { "いいえ", "はい" });
        kit.Host.Step();

        var shown = new List<string>();
        // One round more than the three boxes expected: a surplus box would show up in the list,
        // and a box that refuses to close cannot make the loop endless.
        for (int i = 0; i < 4 && kit.Boxes().Count > 0; i++)
        {
            var box = kit.OnlyBox();
            shown.Add(TextOf(box));
            kit.Press(box, 1);
            kit.Host.Step();
        }

        Assert.Equal(new[] { "A2", "B2", "C1" }, shown);
        // The replaced questions A1 and B1 must not be answered as well, or these lists would hold
        // a second entry.
        Assert.Equal(new[] { 1 }, a.Answers);
        Assert.Equal(new[] { 1 }, b.Answers);
        Assert.Equal(new[] { 1 }, c.Answers);
    }

    /// <summary>
    /// The order expected is first question, follow-up, waiting box. Were the follow-up put at the
    /// end of the queue, the waiting box would be shown between the two.
    /// </summary>
    [Fact]
    public void A_follow_up_asked_from_a_reply_comes_before_the_boxes_that_wait()
    {
        var kit = new MessageBoxKit();
        var chain = new GameObject("Chain").AddComponent<BoxChainProbe>();
        chain.Service = kit.Service;
        var other = new GameObject("Other").AddComponent<BoxReplyProbe>();
        other.Kit = kit;
        kit.Service.Window_Set("Message_OK", chain.GameObject, "ひとつめ", new[] { "いいえ", "はい" });
        kit.Service.Window_Set("Message_OK", other.GameObject, "まつ", new[] { "とじる" });
        kit.Host.Step();

        // This press runs Message_OK on the chain probe, which asks its follow-up from inside the
        // reply, while the other box is already waiting.
        kit.Press(kit.OnlyBox(), 1);
        kit.Host.Step();
        Assert.Equal("つぎのしつもん", TextOf(kit.OnlyBox()));
        kit.Press(kit.OnlyBox(), 0);
        kit.Host.Step();
        // The follow-up names Message_Set as its reply method, so its answer lands in Second and
        // does not start the chain again.
        Assert.Equal(new[] { 0 }, chain.Second);
        Assert.Equal("まつ", TextOf(kit.OnlyBox()));
        kit.Press(kit.OnlyBox(), 0);
        kit.Host.Step();
        Assert.Equal(new[] { 0 }, other.Answers);
        Assert.Empty(kit.Boxes());
    }

    /// <summary>
    /// A box whose asker is gone would otherwise hold up the queue until someone pressed it. Here
    /// the next question takes its place without a press.
    /// </summary>
    [Fact]
    public void An_open_box_whose_asker_went_with_its_scene_gives_way_to_the_next_question()
    {
        var kit = new MessageBoxKit();
        var gone = new GameObject("Gone").AddComponent<BoxReplyProbe>();
        var next = new GameObject("Next").AddComponent<BoxReplyProbe>();
        gone.Kit = next.Kit = kit;
        kit.Service.Window_Set("Message_OK", gone.GameObject, "ひとつめ", new[] { "いいえ", "はい" });
        kit.Host.Step();
        var old = kit.OnlyBox();
        GameObject.Destroy(gone.GameObject);
        // Lets the destruction of the asker take effect before the new question is asked.
        kit.Host.Step();

        // The scene the first asker lived in was left; the same question asked anew is the one answered.
        kit.Service.Window_Set("Message_OK", next.GameObject, "ふたつめ", new[] { "いいえ", "はい" });
        kit.Host.Step();
        // The old box must really be gone, not just hidden beneath the new one.
        Assert.True(old.IsDestroyed);
        kit.Press(kit.OnlyBox(), 1);
        kit.Host.Step();

        Assert.Empty(kit.Boxes());
        Assert.Equal(new[] { 1 }, next.Answers);
    }

    /// <summary>
    /// The asker disappears while its question is still queued, so the question has to be dropped
    /// when its turn comes rather than shown with nobody to answer.
    /// </summary>
    [Fact]
    public void A_waiting_box_whose_asker_went_with_its_scene_is_not_shown()
    {
        var kit = new MessageBoxKit();
        var first = new GameObject("First").AddComponent<BoxReplyProbe>();
        var gone = new GameObject("Gone").AddComponent<BoxReplyProbe>();
        first.Kit = gone.Kit = kit;
        kit.Service.Window_Set("Message_OK", first.GameObject, "ひとつめ", new[] { "とじる" });
        kit.Service.Window_Set("Message_OK", gone.GameObject, "ふたつめ", new[] { "とじる" });
        GameObject.Destroy(gone.GameObject);
        kit.Host.Step();

        kit.Press(kit.OnlyBox(), 0);
        // Two frames give the queue time to bring up the orphaned box if it were still in there.
        kit.Host.Step(2);

        Assert.Empty(kit.Boxes());
        Assert.Equal(new[] { 0 }, first.Answers);
        // The probe's list is a plain object and can still be read after its GameObject is
        // destroyed.
        Assert.Empty(gone.Answers);
    }

    /// <summary>
    /// Covers two cases in turn: an asker that was null from the start, and one destroyed while its
    /// box stood. With no newer question the orphaned box stays until it is pressed.
    /// </summary>
    [Fact]
    public void Without_an_asker_or_with_one_gone_a_press_only_closes_the_box_with_the_tap_sound()
    {
        var kit = new MessageBoxKit();
        kit.Service.Window_Set("Message_OK", null, "おしらせ", new[] { "とじる" });
        int se = kit.SoundCount("Se0");
        kit.Press(kit.OnlyBox(), 0);
        Assert.Empty(kit.Boxes());
        Assert.Equal(se + 1, kit.SoundCount("Se0"));

        var gone = new GameObject("Gone").AddComponent<BoxReplyProbe>();
        kit.Service.Window_Set("Message_OK", gone.GameObject, "おしらせ", new[] { "とじる" });
        GameObject.Destroy(gone.GameObject);
        kit.Host.Step();
        kit.Press(kit.OnlyBox(), 0);
        Assert.Empty(kit.Boxes());
        Assert.Empty(gone.Answers);
        Assert.Empty(AppFrameKit.Errors(kit.Host));
    }

    /// <summary>
    /// The follow-up is asked while the first box is still closing. Closing must hit the box that
    /// was pressed, not whichever box the service opened last.
    /// </summary>
    [Fact]
    public void A_reply_that_opens_the_next_box_keeps_it_and_the_next_box_answers()
    {
        var kit = new MessageBoxKit();
        var asker = new GameObject("Asker").AddComponent<BoxChainProbe>();
        asker.Service = kit.Service;
        kit.Service.Window_Set("Message_OK", asker.GameObject, "ひとつめ", new[] { "いいえ", "はい" });
        var first = kit.OnlyBox();

        kit.Press(first, 1);
        kit.Host.Step();

        Assert.True(first.IsDestroyed);
        // OnlyBox also shows that the first box has left the list, so the two never stand together
        // after the step.
        var next = kit.OnlyBox();
        Assert.Equal("つぎのしつもん", TextOf(next));
        Assert.False(next.IsDestroyed);

        kit.Press(next, 0);
        Assert.Equal(new[] { 0 }, asker.Second);
        Assert.Empty(kit.Boxes());
    }

    /// <summary>
    /// The host runs 60 frames a second, so Step(60) is one second. Checking at 2.4 s and 2.6 s
    /// brackets the 2.5 s life of an alert without depending on the exact frame.
    /// </summary>
    [Fact]
    public void Alerts_stack_and_each_closes_two_and_a_half_seconds_after_it_opened_even_at_time_scale_0()
    {
        var kit = new MessageBoxKit();
        try
        {
            // Alerts have to count unscaled time; on scaled time neither would ever close here.
            Time.TimeScale = 0;
            kit.Service.Alert_Set("ひとつめ", -360);
            kit.Host.Step(60);
            kit.Service.Alert_Set("ふたつめ", -220);
            kit.Host.Step(84); // the first is 2.4 s old

            Assert.Equal(new[] { "ひとつめ", "ふたつめ" }, kit.Boxes().Select(TextOf));

            kit.Host.Step(12); // 2.6 s
            Assert.Equal(new[] { "ふたつめ" }, kit.Boxes().Select(TextOf));

            // The second alert was 1.6 s old, so another second takes it to 2.6 s and past its own
            // end.
            kit.Host.Step(60);
            Assert.Empty(kit.Boxes());
            Assert.Empty(AppFrameKit.Errors(kit.Host));
        }
        finally
        {
            // The time scale is static and would stay at 0 for later tests if an assertion above
            // failed without this.
            Time.TimeScale = 1;
        }
    }

    /// <summary>
    /// Uses the booted game rather than the kit, because the parent of the services and their place
    /// above the screens come from the real interface root.
    /// </summary>
    [Fact]
    public void The_interface_root_of_the_shop_carries_the_services_and_a_box_stands_above_every_screen()
    {
        var host = AppFrameKit.Boot(AppFrameKit.StoreWithOpeningSeen());
        AppFrameKit.RunUntilShown(host, "Shop");
        var root = GameObject.FindWithTag("DontDestroy")!;
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        var ticket = GameObject.FindWithTag("MessageTicket_Mangaer")!;
        Assert.True(service.Transform.Parent == root.Transform && ticket.Transform.Parent == root.Transform);
        // The ticket offer is part of the root from the start, but its canvas stays off until it
        // is asked for.
        Assert.False(ticket.Transform.Find("Canvas_Ticket")!.GameObject.ActiveSelf);

        service.GetComponent<MessageWindow_Mangaer>()!.Window_Set("Message_OK", null, "テスト", new[] { "とじる" });
        host.Step();
        // Every point of the screen now hits the box first, the menu bar included.
        foreach (var p in new[] { new Vector2(320, 40), new Vector2(20, 1100), new Vector2(600, 600) })
            Assert.Equal("Toumei_Haikei", host.Engine.Ui.Raycast(p)!.GameObject.Name);
        // A hit on the backdrop alone would not show that the box is visible, so the drawn text is
        // checked too.
        Assert.Contains(host.Render().Texts, t => t.Text == "テスト");

        // The box goes along to the next hub screen with the interface root.
        DateManager.ScreenChange(4);
        AppFrameKit.RunUntilShown(host, "Kitchen");
        // The same object must be found after the change of screen: a service built anew would
        // have lost its open box and its queue.
        Assert.Same(service, GameObject.FindWithTag("MessageWindow_Mangaer"));
        Assert.Empty(AppFrameKit.Errors(host));
    }

    /// <summary>
    /// An alert shares the service with the box, yet must neither queue behind it nor replace it.
    /// </summary>
    [Fact]
    public void An_alert_does_not_touch_the_open_box_and_the_box_is_answered_as_usual()
    {
        var kit = new MessageBoxKit();
        var asker = new GameObject("Asker").AddComponent<BoxReplyProbe>();
        asker.Kit = kit;
        kit.Service.Window_Set("Message_OK", asker.GameObject, "しつもん", new[] { "いいえ", "はい" });
        var box = kit.OnlyBox();
        kit.Service.Alert_Set("ヒント", -200);
        // Longer than the 2.5 s an alert lives, so its closing has happened too and must not have
        // taken the box along.
        kit.Host.StepSeconds(3);

        Assert.False(box.IsDestroyed);
        kit.Press(box, 1);
        Assert.Equal(new[] { 1 }, asker.Answers);
    }
}
