/*
 * Plays the debug scenes through their own components: placeholder texts, a dialogue with a
 * question, message boxes, a paged list, a plain gauge and two moving objects. Scene tests start
 * with In, which prepares the host, begins the debug run, loads the scene and runs one frame; they
 * then find objects by name, call the handlers behind the buttons and step time on. That first
 * frame counts wherever a test reckons in frames. The text tests need no scene and switch language
 * through the static DateManager.Word.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Xunit;

namespace Brindlewick.Game.Tests.debug;

[Collection("GameState")]
public class DialogueAndWidgetTests
{
    /// <summary>
    /// The debug run begins after the host is created and before the scene loads, so the scene's
    /// components already find Test_Mode on when they start.
    /// </summary>
    private static HeadlessHost In(string scene, string language = "ja-JP", IRandomSource? random = null)
    {
        var host = GameHostFixture.Create(language: language, random: random);
        DebugRun.Begin();
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    [Fact]
    public void The_placeholder_lists_answer_in_the_current_language_and_out_of_range_with_the_null_text()
    {
        GameHostFixture.Create();
        DateManager.Word = 1;
        Assert.Equal(("Name10", "Serifu0", "Question15", "BTN0"),
            (Test_Language_List.Char_Name(10), Test_Language_List.Char_Serifu(0), Test_Language_List.Char_Question(15), Test_Language_List.Char_Btn(0)));
        DateManager.Word = 0;
        Assert.Equal("セリフ0ああああああああああああ", Test_Language_List.Char_Serifu(0));
        DateManager.Word = 2;
        Assert.Equal("牡丹3", Test_Language_List.Char_Btn(3));
        // Names run from 0 to 10, so 11 is the first number past the end; the answer repeats the
        // number that was asked for.
        Assert.Equal("null?11数字が追加されてない", Test_Language_List.Char_Name(11));
        Assert.Equal("null?-1数字が追加されてない", Test_Language_List.Char_Serifu(-1));
    }

    /// <summary>
    /// The number is how many entries the group has, so valid indexes run from 0 to one less.
    /// </summary>
    [Theory]
    [InlineData("Name", 11, "なまえ", "Name", "名前")]
    [InlineData("Serifu", 21, "セリフ", "Serifu", "台詞")]
    [InlineData("Question", 16, "しつもん", "Question", "質問")]
    [InlineData("Btn", 16, "ぼたん", "BTN", "牡丹")]
    public void Each_placeholder_is_a_named_entry_of_three_texts_and_its_lookup_answers_that_entry(string member, int count, string ja, string en, string zh)
    {
        GameHostFixture.Create();
        var type = typeof(Test_Language_List);
        Func<int, string> lookup = member switch
        {
            "Name" => Test_Language_List.Char_Name,
            "Serifu" => Test_Language_List.Char_Serifu,
            "Question" => Test_Language_List.Char_Question,
            _ => Test_Language_List.Char_Btn,
        };
        for (int n = 0; n < count; n++)
        {
            var field = type.GetField(member + n, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
            // The field must be readonly, though its array could still be written to; the contents
            // are compared below.
            Assert.True(field is { IsInitOnly: true } && field.FieldType == typeof(string[]), $"{member}{n} is not a public static readonly string[]");
            var entry = (string[])field!.GetValue(null)!;
            // Serifu0 is the one irregular entry: its Japanese text has twelve extra characters,
            // while the rest are the stem and the number.
            var want = new[] { member == "Serifu" && n == 0 ? "セリフ0" + new string('あ', 12) : ja + n, en + n, zh + n };
            Assert.Equal(want, entry);
            for (int w = 0; w < 3; w++)
            {
                DateManager.Word = w;
                // Same compares references: the lookup must hand out the entry's own string, not
                // an equal one put together on each call.
                Assert.Same(entry[w], lookup(n));
            }
        }
        // Fails when an entry is added without raising the count above, which would otherwise
        // leave the new one unchecked.
        Assert.Null(type.GetField(member + count));
    }

    [Fact]
    public void The_test_dialogue_plays_its_three_scripts_in_a_row_asks_once_and_sends_no_end()
    {
        var host = In("Test_Moji", "en-US");
        DateManager.Word = 1;
        var moji = GameObject.Find("Moji")!.GetComponent<Test_Moji_TextController>()!;
        var name = moji._text_Name!;
        var sent = new List<string>();

        // Gives each line two seconds before tapping on, and waits once more after the final tap,
        // so it ends with a line on show that has not been tapped away.
        void TapThrough(int lines)
        {
            for (int i = 0; i < lines; i++)
            {
                host.StepSeconds(2);
                moji.Btn_Put();
            }
            host.StepSeconds(2);
        }

        // The bubble slides in, then the first line starts by itself.
        Assert.True(host.StepUntil(() => moji.currentLine == 1, 600));
        Assert.Equal(1, moji._cnt_nam);
        TapThrough(3);
        // The fourth tap of the first script brings up the question instead of another line.
        moji.Btn_Put();
        host.Step();
        var question = GameObject.Find("Question")!.GetComponent<Test_MessageWindow>()!;
        Assert.NotNull(question._mesageWindow);
        // Kept in a local because the window's own field is null by the end, while the destroyed
        // box must still be checked.
        var box = question._mesageWindow!;
        var texts = new List<Text>();
        box.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Value == "Question0");
        Assert.Contains(texts, t => t.Value == "BTN0");
        Assert.Contains(texts, t => t.Value == "BTN1");

        question.Massage_Btn_Down(1);
        host.Step();
        Assert.True(box.IsDestroyed);
        // Answering starts the second script: the script counter rises to 2, the speaker changes
        // and the line counter stands at 1 again.
        Assert.Equal(2, moji._cnt_nam);
        Assert.Equal("Name1", name.Value);
        Assert.Equal(1, moji.currentLine);
        TapThrough(1);
        moji.Btn_Put();
        host.Step();
        Assert.Equal(3, moji._cnt_nam);
        Assert.Equal("Name0", name.Value);
        TapThrough(1);
        // The exit button marks the last line of the third script, and the next tap closes the
        // bubble.
        Assert.True(moji._btn_Exit!.ActiveSelf);
        moji.Btn_Put();
        Assert.True(host.StepUntil(() => !moji._bood!.ActiveSelf, 600));
        // The counter stays at 3, so closing does not begin another script.
        Assert.Equal(3, moji._cnt_nam);
        Assert.Null(question._mesageWindow);
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Test_Window_answers_only_its_last_yes_no_box_and_timed_boxes_switch_the_backdrop_off_for_later_boxes()
    {
        var host = In("Test_Moji");
        var demo = GameObject.Find("Window")!.GetComponent<Test_Window>()!;
        static bool Backdrop(GameObject box) => box.Transform.Find("Toumei_Haikei") is not null;
        demo.Btn1();
        var first = demo._mesageWindow!;
        // The second box replaces the first in the field while both stay open, so the answer below
        // reaches just the second.
        demo.Btn1();
        var second = demo._mesageWindow!;
        Assert.True(Backdrop(first) && Backdrop(second));
        demo.Massage_Btn_Down(1);
        host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // No box kept any more: nothing happens.
        demo.Massage_Btn_Down(0);
        host.Step();
        Assert.False(first.IsDestroyed);

        // One is taken off for the first yes/no box, which was never answered and is still open
        // under the same kind of name.
        int Timed() => host.Engine.Roots.Sum(r => Count(r, "MassageWindow")) - 1;
        demo.Btn2();
        host.StepSeconds(1);
        demo.Btn3();
        host.Step();
        Assert.Equal(2, Timed());
        // The timed boxes open a second apart, so the count falls one at a time: 2 at about 1
        // second, 1 at about 2.05 and 0 at about 3.05.
        host.StepSeconds(1.05f);
        Assert.Equal(1, Timed());
        host.StepSeconds(1);
        Assert.Equal(0, Timed());
        demo.Btn1();
        // The yes/no box had a backdrop before the timed boxes ran; the same button now opens one
        // without it.
        Assert.False(Backdrop(demo._mesageWindow!));
    }

    /// <summary>
    /// Counts the object itself and everything below it. Matching part of the name also finds
    /// objects whose name has something added to it.
    /// </summary>
    private static int Count(GameObject go, string name)
    {
        int n = go.Name.Contains(name, StringComparison.Ordinal) ? 1 : 0;
        foreach (var c in go.Transform.Children) n += Count(c.GameObject, name);
        return n;
    }

    [Fact]
    public void The_list_demo_shows_its_lists_by_tab_and_ignores_other_tabs()
    {
        var host = In("Test_Widgets");
        var list = GameObject.Find("Canvas/List")!.GetComponent<Test_Page_Gloop>()!;
        List<Test_Page_Pre> Cells()
        {
            var all = new List<Test_Page_Pre>();
            list.GameObject.GetComponentsInChildren(all);
            // Sorting by length before name puts cell 10 after cell 9, where a plain text sort
            // would put it after cell 1.
            return all.Where(c => c.GameObject.ActiveInHierarchy).OrderBy(c => c.GameObject.Name.Length).ThenBy(c => c.GameObject.Name).ToList();
        }
        Assert.Equal(new[] { 0, 2, 1, 3 }, Cells().Take(4).Select(c => c._nam));
        list.Btn_Put(4);
        host.Step();
        var one = Assert.Single(Cells());
        Assert.Equal(("No.15", "150"), (one._text_No!.Value, one._text_Money!.Value));
        list.Btn_Put(3);
        // No frame is run between the tab call and this check, so the list must refill its cells
        // within the call.
        Assert.Equal(new[] { 0, 6 }, Cells().Select(c => c._nam));
        list.Btn_Put(7);
        list.Btn_Put(-1);
        Assert.Equal(new[] { 0, 6 }, Cells().Select(c => c._nam));

        // An id outside the price table shows its number and leaves the price as it was.
        var cell = Cells()[0];
        cell.Message_Syoki_Set(22);
        Assert.Equal(("No.22", "0"), (cell._text_No!.Value, cell._text_Money!.Value));
        // There is no check after this call: the test passes as long as confirming an id outside
        // the price table does not throw.
        cell.Btn_Ok();
    }

    [Fact]
    public void The_plain_gauge_starts_half_full_fills_at_its_fiftieth_frame_and_a_maximum_of_zero_shows_it_empty()
    {
        var host = In("Test_Widgets");
        var bar = GameObject.Find("Canvas/Bar")!.GetComponent<Bar>()!;
        // The fill's X scale when full, which need not be 1, so the expected values are fractions
        // of it.
        float full = bar._memori_width;
        var fill = bar._objBar!.Transform;
        // One frame has already run, so the fill may stand slightly above half.
        Assert.InRange(fill.LocalScale.X, full * 0.5f, full * 0.52f);
        // With the frame run by In this makes 49, one short of full; the next two carry it past
        // the fiftieth.
        host.Step(48);
        Assert.True(fill.LocalScale.X < full);
        host.Step(2);
        Assert.Equal(full, fill.LocalScale.X, 3);
        host.Step(30);
        Assert.Equal(full, fill.LocalScale.X, 3);

        bar.SetBar(0);
        bar.SetCnt(10);
        Assert.Equal(0, fill.LocalScale.X);
        bar.SetBar(-5);
        // Dividing -3 by -5 would give 0.6, a gauge more than half full, yet a negative maximum
        // must show empty just as zero does.
        bar.SetCnt(-3);
        Assert.Equal(0, fill.LocalScale.X);
        Assert.False(float.IsNaN(fill.LocalScale.X));
    }

    [Fact]
    public void The_killed_tween_stops_short_and_the_walker_jumps_only_to_five_six_or_seven()
    {
        var host = In("Test_Motion", random: new ScriptedRandomSource(6, 6, 6));
        var mover = GameObject.Find("Mover")!.Transform;
        var goal = GameObject.Find("Goal")!.Transform.LocalPosition;
        var start = mover.LocalPosition;
        host.StepSeconds(1.2f);
        var stopped = mover.LocalPosition;
        host.StepSeconds(2);
        // Two more seconds without movement show that the tween was ended, not merely slow.
        Assert.Equal(stopped, mover.LocalPosition);
        // The share of the way to the goal that was covered: the mover must have set off but got
        // no further than halfway.
        float done = Vector3.Distance(start, stopped) / Vector3.Distance(start, goal);
        Assert.InRange(done, 0.05f, 0.5f);

        // The walk only goes left; the one step right is the jump, onto x 5, 6 or 7.
        var walker = GameObject.Find("Walker")!.Transform;
        var jumps = new List<float>();
        float x = walker.LocalPosition.X;
        for (int i = 0; i < 60 * 30; i++)
        {
            host.Step();
            // Compares with the frame before, so the steady walk to the left is ignored and one
            // entry is kept per jump.
            if (walker.LocalPosition.X > x + 0.5f) jumps.Add(walker.LocalPosition.X);
            x = walker.LocalPosition.X;
        }
        // Needed because the check on all jumps below would pass on an empty list.
        Assert.NotEmpty(jumps);
        // The position is read after the whole frame, so the range leaves a little room below 5
        // for a step left within the jump's own frame.
        Assert.All(jumps, j => Assert.InRange(j, 4.8f, 7.01f));
    }
}
