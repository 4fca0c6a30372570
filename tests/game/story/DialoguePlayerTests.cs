/*
 * Runs the dialogue player in a headless shop scene, from Serifu_Set through the slide-in, the
 * typed lines and the taps to the close and the answer to the starter. Two kinds of time are at
 * work: host.Step moves the slide, the close and the mouth by frames, while typing follows a clock
 * that moves only when a test sets or advances it. So a test usually waits with UntilArrived,
 * moves the clock, steps once so that the player sees it, and then taps. Probe starters collect
 * the answers in Ends, where -1 means that no question was asked.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.story.Story;

namespace Brindlewick.Game.Tests.story;

[Collection("GameState")]
public class DialoguePlayerTests
{
    /// <summary>
    /// Draws nothing and only counts the text calls, so the allocation test can run the engine's
    /// drawing code without a real renderer adding to the count.
    /// </summary>
    private sealed class NullRenderer : IRenderer
    {
        public int Texts;
        public void Begin() { }
        public void Clear(Rect canvasRect, Color color) { }
        public void SetClip(Rect? canvasRect) { }
        public void DrawQuad(Texture texture, in Quad quad) { }
        public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) => Texts++;
        public void End() { }
    }

    [Fact]
    public void A_script_slides_in_types_by_the_clock_and_one_tap_after_the_last_line_answers_its_starter_once()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        var bood = p._bood_Obj!;
        // Taken before the script starts, because Serifu_Set moves the bubble to its start place;
        // the slide must end exactly here.
        var onScreen = bood.LocalPosition;

        // Script 7: one line.
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_7);
        Assert.True(p._serifu_Manager!._canvas_Serifu!.ActiveSelf);
        Assert.True(p._serifu_Manager._canvas_Char!.ActiveSelf);
        Assert.Equal(p._target_Bood_Start, bood.LocalPosition);
        Assert.NotEqual(onScreen, bood.LocalPosition);

        // The bubble covers 300 units a second, the portrait 500.
        host.Step(30);
        // Thirty frames are half a second, so the bubble has gone 300 / 2 = 150 units.
        Assert.Equal(150f, Vector3.Distance(p._target_Bood_Start, bood.LocalPosition), 1f);
        // The portrait would have gone 250 units by now, but it stops at its end place if the
        // whole way is shorter.
        Assert.Equal(MathF.Min(250f, Vector3.Distance(p._target_Char_Start, p._target_Char_End)),
            Vector3.Distance(p._target_Char_Start, p._Char_Anime!.LocalPosition), 1f);
        Assert.Equal("", Shown(p));

        UntilArrived(host, p);
        Assert.Equal(onScreen, bood.LocalPosition);
        // Null stands for "no slide under way"; it is cleared on arrival.
        Assert.Null(p._target_Bood);
        string line = Serifu_Date_Manager.Char_Serifu(26);
        Assert.Equal(line, Bubble(p).Value);

        // Halfway through its time, half its UTF-16 units show; the page is laid out whole from the start.
        clock.Advance(line.Length * 0.05f / 2);
        // Integer division rounds down: a line of 21 units at half its 1.05 seconds shows 10.
        host.Step();
        Assert.Equal(line.Length / 2, Bubble(p).VisibleCharacters);
        Assert.Equal(line, Bubble(p).Value);
        // The next button stays hidden until the line is whole, so it never invites a page turn in
        // mid-line.
        Assert.False(p._btn_Next!.ActiveSelf);

        // Together with the half before, this goes well past the end time, so rounding cannot keep
        // the line open.
        clock.Advance(line.Length * 0.05f);
        host.Step();
        Assert.Equal(line, Shown(p));
        Assert.True(p._btn_Next.ActiveSelf);
        // The exit button joins the next button because this line is also the last of a script
        // that ends by itself.
        Assert.True(p._btn_Exit!.ActiveSelf);
        Assert.False(p._move);

        Tap(host);
        Assert.False(p._btn_move);
        UntilClosed(host, p);
        Assert.Equal(new[] { -1 }, starter.Ends);
        Assert.False(p._serifu_Manager._canvas_Serifu.ActiveSelf);
        Assert.False(p._bood!.ActiveSelf);

        // After the exit taps only sound, until the next script.
        int before = Taps(host);
        // Each press still raises the tap count, but it must not answer the starter a second time
        // or raise an error.
        p.Btn_Put();
        p.Btn_Put();
        host.StepSeconds(3);
        Assert.Equal(before + 2, Taps(host));
        Assert.Equal(new[] { -1 }, starter.Ends);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(0, "あなた")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    public void The_name_plate_stays_in_every_language_empty_for_the_unnamed_player(int word, string playerName)
    {
        var (host, p, _) = InShop();
        DateManager.Word = word;
        // The plate is the parent of the name text; an empty name must not hide it.
        var plate = p._text_Name!.Transform.Parent!.GameObject;

        p.Serifu_Set(Starter<EndProbe>().GameObject, Script(1, 26));
        Assert.Equal(playerName, p._text_Name.Value);
        UntilArrived(host, p);
        Assert.True(plate.ActiveInHierarchy);
        Assert.True(p._text_Name.GameObject.ActiveInHierarchy);
        // The clock has not moved since the line began, so the first tap shows it whole and the
        // second closes the script.
        Tap(host);
        Tap(host);
        UntilClosed(host, p);

        p.Serifu_Set(Starter<EndProbe>().GameObject, Script(0, 26));
        Assert.Equal(Serifu_Date_Manager.Name0[word], p._text_Name.Value);
        UntilArrived(host, p);
        Assert.True(plate.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_while_a_line_types_shows_it_whole_and_the_next_tap_turns_the_page()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_0);
        UntilArrived(host, p);
        clock.Advance(0.1f);
        host.Step();
        // 0.1 seconds at 0.05 a character is two characters; the range leaves one either way for
        // rounding.
        Assert.InRange(Bubble(p).VisibleCharacters, 1, 3);
        Assert.True(p._char_Ani_list[0][0]!.GetInteger("Ugoki") == 1, "the mouth moves while a line types");

        // Btn_Put is called directly here, so the button shows at once, while the text and the
        // mouth follow on the next step.
        p.Btn_Put();
        Assert.True(p._btn_Next!.ActiveSelf);
        host.Step();
        Assert.Equal(Serifu_Date_Manager.Char_Serifu(0), Shown(p));
        Assert.Equal(0, p._char_Ani_list[0][0]!.GetInteger("Ugoki"));
        // More lines are to come, so the whole line offers "next" but not "exit".
        Assert.False(p._btn_Exit!.ActiveSelf);

        p.Btn_Put();
        // currentLine counts the lines already started, so it is 2 while the second line types.
        Assert.Equal(2, p.currentLine);
        Assert.False(p._btn_Next.ActiveSelf);
        host.Step();
        Assert.Equal(0, Bubble(p).VisibleCharacters);
        Assert.Equal(Serifu_Date_Manager.Char_Serifu(1), Bubble(p).Value);
    }

    [Fact]
    public void A_tap_during_the_slide_in_starts_the_first_line_counted_from_the_tap_and_the_arrival_starts_no_other()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_0);
        host.Step(5);
        p.Btn_Put();
        Assert.Equal(1, p.currentLine);
        float tapped = p.timeElapsed;
        // Despite its name, timeElapsed holds the clock value at which the current line began.
        Assert.Equal(clock.Now, tapped);

        clock.Advance(0.2f);
        host.Step(5);
        // The bubble is still sliding, so the 0.2 seconds count towards the line but nothing may
        // show yet.
        Assert.True(p._bood_move);
        Assert.True(Bubble(p).VisibleCharacters <= 0, "nothing types while the bubble slides in");

        UntilArrived(host, p);
        host.Step();
        Assert.Equal(1, p.currentLine);
        // On arrival the time since the tap counts: 0.2 / 0.05 is 4 characters, or 3 if rounding
        // falls short. A line restarted by the arrival would show none.
        Assert.InRange(Bubble(p).VisibleCharacters, 3, 4);
    }

    [Fact]
    public void A_tap_before_the_clock_passes_one_second_still_starts_the_first_line()
    {
        var (host, p, clock) = InShop();
        // A start time this small must not be taken for "not started yet"; the first line has to
        // start at any clock value.
        clock.Now = 0.25f;
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_0);
        p.Btn_Put();
        Assert.Equal(1, p.currentLine);
        Assert.Equal(0.25f, p.timeElapsed);
    }

    [Fact]
    public void A_holder_already_in_place_starts_the_first_line_at_once_and_its_arrival_never_comes()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        // A first script is played to its end, so that the second one meets a player that has
        // already been used and closed.
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);

        // The scene leaves the holder on screen (or a caller moves it there) before the next script.
        p._bood_Obj!.LocalPosition = p._target_Bood_End;
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_14);
        Assert.Equal(1, p.currentLine);
        // With no way to go there is no slide, and so no arrival to start the line; Serifu_Set has
        // to do it itself.
        Assert.False(p._bood_move);
        Assert.Null(p._target_Bood);
        // A late arrival would push currentLine to 2 within these frames.
        host.Step(60);
        Assert.Equal(1, p.currentLine);
    }

    [Fact]
    public void A_holder_whose_place_is_the_local_origin_still_arrives()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        // Scene data with the bubble's on-screen place at the origin: (0, 0, 0) must not read as "no target".
        p._bood_Obj!.LocalPosition = Vector3.Zero;
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_14);
        // The start place must differ from the origin, or the script would begin without a slide
        // and the test would prove nothing.
        Assert.NotEqual(Vector3.Zero, p._bood_Obj.LocalPosition);
        UntilArrived(host, p);
        Assert.Equal(Vector3.Zero, p._bood_Obj.LocalPosition);
        Assert.Equal(1, p.currentLine);
        clock.Advance(5);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        Assert.Equal(new[] { -1 }, starter.Ends);
    }

    [Fact]
    public void A_line_whose_last_character_lands_exactly_on_its_end_time_still_completes()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);

        // The frame at the very end time shows every character, but the line's time is not yet past.
        clock.Now = p.timeElapsed + p.timeUntilDisplay;
        host.Step();
        // A negative VisibleCharacters means "no limit", so it is read as the full length.
        Assert.Equal(Bubble(p).Value.Length, Bubble(p).VisibleCharacters < 0 ? Bubble(p).Value.Length : Bubble(p).VisibleCharacters);

        clock.Advance(0.01f);
        host.Step();
        // Completion needs the clock to be past the end time, and must still come although no new
        // character appears in this frame.
        Assert.True(p._btn_Next!.ActiveSelf);
        Assert.True(p._btn_Exit!.ActiveSelf);
        Assert.Equal(0, p._char_Ani_list[0][0]!.GetInteger("Ugoki"));
        Assert.False(p._move);
    }

    // Each character shows on the frame it falls due, whatever the line's length and the clock's value, and
    // the whole line on the frame its time ends: float rounding of the clock holds none back.
    [Fact]
    public void Every_line_shows_each_character_when_due_and_whole_at_its_end_time()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        var late = new List<string>();
        foreach (int line in Serifu_Date_Manager.Scripts.Values.SelectMany(s => s.Serifu).Distinct().Order())
            for (int lang = 0; lang < 3; lang++)
            {
                DateManager.Word = lang;
                clock.Advance(1.3f);
                p.Serifu_Set(starter.GameObject, Script(0, line));
                float start = p.timeElapsed;
                int length = Bubble(p).Value.Length;
                // The first character, the middle, the last but one and the last. A line of one
                // unit gives 1, 0, 0, 1, where the zeros always pass.
                foreach (int due in new[] { 1, length / 2, length - 1, length })
                {
                    // Set from the line's start rather than advanced step by step, so the test
                    // adds no rounding of its own from frame to frame.
                    clock.Now = start + due * p.intervalForCharacterDisplay;
                    host.Step();
                    int shown = Bubble(p).VisibleCharacters < 0 ? length : Bubble(p).VisibleCharacters;
                    // Only characters that come too late are noted, and the run goes on, so that
                    // one failure lists each bad line and language.
                    if (shown < due) late.Add($"line {line} [{lang}]: {shown} of {length} shown when {due} are due");
                }
            }
        Assert.True(late.Count == 0, string.Join("\n", late));
    }

    [Fact]
    public void A_line_of_no_time_shows_whole_at_once()
    {
        var (host, p, clock) = InShop();
        // With no time per character the line's whole duration is zero, a case that must not end
        // in a division by zero or an endless wait.
        p.intervalForCharacterDisplay = 0;
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        host.Step();
        Assert.Equal(Serifu_Date_Manager.Char_Serifu(26), Shown(p));
        Assert.True(p._btn_Exit!.ActiveSelf);
    }

    [Fact]
    public void A_script_asked_for_while_one_plays_waits_its_turn_and_both_starters_are_answered()
    {
        var (host, p, clock) = InShop();
        var first = Starter<EndProbe>("First");
        var second = Starter<EndProbe>("Second");
        p.Serifu_Set(first.GameObject, Serifu_Date_Manager.My_List_7);
        host.Step(10);
        p.Serifu_Set(second.GameObject, Serifu_Date_Manager.My_List_14);
        // The second request is only queued: the lines in play stay those of the first script.
        Assert.Equal(1, p.WaitingCount);
        Assert.Equal(new[] { 26 }, p._serifu);

        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        // UntilClosed would not fit here, because the waiting script starts as soon as the first
        // has been answered. The wait ends at the answer, or after 300 frames.
        Assert.True(host.StepUntil(() => first.Ends.Count > 0, 300));
        Assert.Equal(new[] { -1 }, first.Ends);
        // The second starter must hear nothing until its own script has been played.
        Assert.Empty(second.Ends);

        // The waiting script follows at once.
        Assert.True(p.IsPlaying);
        Assert.Equal(new[] { 40 }, p._serifu);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        // Still one answer each: the end of the second script must not reach the first starter
        // again.
        Assert.Equal(new[] { -1 }, first.Ends);
        Assert.Equal(new[] { -1 }, second.Ends);
    }

    [Fact]
    public void A_starter_may_start_the_next_script_from_inside_its_answer()
    {
        var (host, p, clock) = InShop();
        var chain = Starter<ChainProbe>();
        // The probe passes this script to the player from inside its own answer, while the player
        // is still busy with the close.
        chain.Next = Serifu_Date_Manager.My_List_14;
        p.Serifu_Set(chain.GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        Assert.True(host.StepUntil(() => chain.Ends.Count > 0, 300));
        Assert.True(p.IsPlaying);
        Assert.Equal(new[] { 40 }, p._serifu);
        // If the player hid its canvas or cleared its state after answering, it would wipe out the
        // script just started; the canvas must therefore still be on.
        Assert.True(p._serifu_Manager!._canvas_Serifu!.ActiveSelf);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        // One answer for each of the two scripts, both to the same starter.
        Assert.Equal(new[] { -1, -1 }, chain.Ends);
    }

    [Fact]
    public void While_a_script_plays_its_tap_area_takes_every_tap_the_menu_bar_included()
    {
        var (host, p, clock) = InShop();
        var menuOther = host.CenterOf("UI_Root/UI_Mangaer/Menu_Canvas/Btn_Other");
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_0);
        UntilArrived(host, p);
        host.Click(menuOther);
        // The click landed on the dialogue's tap area and only completed the line, so the count
        // stays at 1.
        Assert.Equal(1, p.currentLine);
        // Long enough for a scene change to show itself, had the menu button received the click.
        host.StepSeconds(3);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.False(Fader._move);
    }

    [Fact]
    public void A_starter_gone_by_the_close_gets_nothing_and_nothing_throws()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        p.Serifu_Set(starter.GameObject, Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        // Destroyed while its line is still on screen, so the player holds a starter that is gone
        // when the time to answer comes. The probe's list can still be read afterwards.
        GameObject.Destroy(starter.GameObject);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        Assert.Empty(starter.Ends);
        Assert.Empty(Errors(host));

        // A starter without a "Serifu_End" is no error either.
        p.Serifu_Set(new GameObject("Plain"), Serifu_Date_Manager.My_List_7);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The first number has portraits only for 0 and 1, so 2 and -1 are refused, as is a third
    /// number of 3; the last row has a portrait but no list of lines.
    /// </summary>
    public static TheoryData<Serifu_List> Refused => new()
    {
        new Serifu_List(2, 1, 0, new[] { 0 }, 0, 2, new[] { 0, 1 }),
        new Serifu_List(-1, 1, 0, new[] { 0 }, 0, 2, new[] { 0, 1 }),
        new Serifu_List(0, 1, 3, new[] { 0 }, 0, 2, new[] { 0, 1 }),
        new Serifu_List(1, 1, 0, null!, 0, 2, new[] { 0, 1 }),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_script_without_a_portrait_or_its_lines_is_refused_with_one_error_and_its_starter_is_answered(Serifu_List bad)
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        p.Serifu_Set(starter.GameObject, bad);
        Assert.Single(Errors(host));
        // Refusal still answers with -1, so a starter that waits for the end of its script is not
        // left waiting.
        Assert.Equal(new[] { -1 }, starter.Ends);
        Assert.False(p.IsPlaying);
        Assert.False(p._serifu_Manager!._canvas_Serifu!.ActiveSelf);
    }

    [Fact]
    public void A_line_number_outside_the_table_shows_the_fallback_as_an_ordinary_page()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Script(1, 200));
        UntilArrived(host, p);
        // The fallback text carries the missing number, 200, and is typed like any other line.
        Assert.Equal("null?200数字が追加されてない", Bubble(p).Value);
    }

    [Theory]
    [InlineData(0, "あなた")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    public void The_players_own_lines_carry_its_name_plate_in_japanese_only(int word, string plate)
    {
        var (host, p, clock) = InShop();
        // The language is set before Serifu_Set, because the name and the lines are fetched when
        // the script is set up.
        DateManager.Word = word;
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_18);
        Assert.Equal(plate, p._text_Name!.Value);
        // Portraits come in two groups by speaker, and only the player's may be on.
        Assert.True(p._Char1[0].ActiveSelf);
        Assert.False(p._Char0[0].ActiveSelf);
        Assert.Equal(Serifu_Date_Manager.Serifu_Text(80, word), p.scenarios[0]);
    }

    [Fact]
    public void A_script_with_a_question_asks_it_after_the_last_line_and_reports_the_pressed_button()
    {
        var (host, p, clock) = InShop();
        var starter = Starter<EndProbe>();
        // The 1 after the line list asks for a question, and the last array holds the numbers 5
        // and 7 for its two buttons.
        p.Serifu_Set(starter.GameObject, new Serifu_List(0, 1, 0, new[] { 26 }, 1, 2, new[] { 5, 7 }));
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        // With a question pending this tap opens the window instead of closing, so the script
        // still counts as playing and the starter has no answer yet.
        p.Btn_Put();
        host.Step();
        Assert.NotNull(host.Engine.Find("Serifu/Serifu_Message_Window/MassageWindow"));
        Assert.True(p.IsPlaying);

        host.Click(host.CenterOf("Serifu/Serifu_Message_Window/MassageWindow/Massage/Btn_1"));
        UntilClosed(host, p);
        // The answer is the number of the pressed button, where a script without a question gives
        // -1.
        Assert.Equal(new[] { 1 }, starter.Ends);
    }

    [Fact]
    public void Revealing_a_typed_line_allocates_only_in_frames_where_a_character_appears()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_3);
        UntilArrived(host, p);
        var renderer = new NullRenderer();
        // A character appears: the frame may cut a new piece of the line.
        clock.Advance(0.3f);
        // These frames show about 0.3 / 0.05 = 6 characters and also take up the work done only
        // the first time, before the measuring starts.
        for (int i = 0; i < 10; i++) { host.Engine.Step(); host.Engine.Render(renderer); }
        // The line has to be partly typed, or the frames measured below would not cover the typing
        // state.
        Assert.InRange(Bubble(p).VisibleCharacters, 1, Bubble(p).Value.Length - 1);
        // No character appears: nothing allocates, the step and the drawing alike.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The clock stands still, so no character falls due. Engine.Step and Render are called
        // directly, which keeps the test's helpers out of the count.
        for (int i = 0; i < 60; i++) { host.Engine.Step(); host.Engine.Render(renderer); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: zero bytes would mean little if no text had been drawn.
        Assert.True(renderer.Texts > 0, "the bubble drew nothing");
    }

    [Fact]
    public void The_speakers_mouth_opens_and_shuts_while_a_line_types_and_rests_shut_when_it_is_complete()
    {
        var (host, p, clock) = InShop();
        p.Serifu_Set(Starter<EndProbe>().GameObject, Serifu_Date_Manager.My_List_0);
        UntilArrived(host, p);
        var mouth = p._Char0[0].Transform.Find("Kao/Mouth")!.GameObject;
        var image = mouth.GetComponent<Image>()!;
        var look = mouth.GetComponent<Serifu_Mouth>()!;
        var seen = new HashSet<Sprite?>();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            seen.Add(image.Sprite);
        }
        // Compared as sets, so order does not matter: both sprites must appear within 30 frames,
        // and no third one.
        Assert.Equal(new HashSet<Sprite?> { look._open, look._close }, seen);

        clock.Advance(10);
        host.Step(3);
        Assert.Same(look._close, image.Sprite);
        // As many frames as were enough to see both sprites above, so a mouth that still moved
        // would be caught.
        host.Step(30);
        Assert.Same(look._close, image.Sprite);
    }

    [Fact]
    public void A_script_that_does_not_end_by_itself_holds_its_last_line_and_the_next_script_replaces_it()
    {
        var (host, p, clock) = InShop();
        var held = Starter<EndProbe>("Held");
        // The 0 in second place keeps the script from ending by itself; the scripts that close on
        // a tap have 1 there.
        p.Serifu_Set(held.GameObject, new Serifu_List(0, 0, 0, new[] { 26 }, 0, 2, new[] { 0, 1 }));
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        Assert.False(p._btn_Exit!.ActiveSelf);
        Assert.True(p._btn_Next!.ActiveSelf);
        // The last line is whole and there is no exit, so this tap must neither close the script
        // nor answer the starter.
        p.Btn_Put();
        host.StepSeconds(3);
        Assert.True(p.IsPlaying);
        Assert.True(p._bood!.ActiveSelf);
        Assert.Empty(held.Ends);

        var next = Starter<EndProbe>("Next");
        p.Serifu_Set(next.GameObject, Serifu_Date_Manager.My_List_14);
        // A held script does not make the next one wait: it is dropped at once, unlike a script
        // still on its way to an end.
        Assert.Equal(0, p.WaitingCount);
        Assert.Equal(new[] { 40 }, p._serifu);
        UntilArrived(host, p);
        clock.Advance(10);
        host.Step();
        p.Btn_Put();
        UntilClosed(host, p);
        // The replaced starter gets no answer at all, not even when the new script closes.
        Assert.Empty(held.Ends);
        Assert.Equal(new[] { -1 }, next.Ends);
    }
}
