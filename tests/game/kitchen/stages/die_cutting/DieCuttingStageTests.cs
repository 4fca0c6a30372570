/*
 * Plays the die-cutting stage in a headless host and checks its cuts, misses, clock and grade.
 * Cutting enters the stage and hands back the host, the stage and the scripted random source. A
 * test then waits through Arrived for the button, presses it by click or direct call, and steps on
 * until the outcome shows. Tests that need an off-mark cutter go through Fresh_Approach first,
 * because queued offsets only shape an approach that has not begun. The last test follows the
 * piece count on into the next step and the finished tray.
 */
using System.Numerics;
using Brindlewick.Engine.Testing;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.finishing;
using static Brindlewick.Game.Tests.kitchen.frame.TimingStageKit;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages.die_cutting;

/// <summary>
/// The tests write static state (the chosen shape, GameRandom.Source, Time.TimeScale), so they
/// share a collection, which xUnit does not run in parallel with itself.
/// </summary>
[Collection("GameState")]
public class DieCuttingStageTests
{
    // Die cutting is step 2 of the cookie (book 0) and of the donut (book 3). The wander comes from the
    // scripted source: every offset 0 unless queued, so the cutter then lands on the mark.
    private static (HeadlessHost, Cook_Katanuki_Mangaer, ScriptedRandomSource) Cutting(int book = 0, int lv = 5, int kata = 0)
    {
        var random = new ScriptedRandomSource();
        // The shape and the random source are static, so both are set in the callback of the
        // entry. The source is also returned, which lets a test queue offsets after the stage is
        // running.
        var host = Enter_Timing(book, 2, lv, () =>
        {
            if (book == 3) Static_Date_Kaihatu.Item3_Kata = kata;
            else Static_Date_Kaihatu.Item0_Kata = kata;
            GameRandom.Source = random;
        });
        var k = Stage<Cook_Katanuki_Mangaer>();
        return (host, k, random);
    }

    private static bool Arrived(HeadlessHost host, Cook_Katanuki_Mangaer k) => Until_Shown(host, k._btn_katanuki, 900);

    /// <summary>
    /// The counter is read at each call, so after a good cut this gives the next mark and not the
    /// one just cut.
    /// </summary>
    private static GameObject Mark(Cook_Katanuki_Mangaer k) => k._target_Gloop[k._kata_cnt]!;

    // The stage has been wandering since it was entered: one press (good or not) and the approach that
    // follows it starts fresh, off the mark by (rx, ry), and its first loop leg holds there.
    private static void Fresh_Approach(HeadlessHost host, Cook_Katanuki_Mangaer k, ScriptedRandomSource random, float rx, float ry,
        Action? before = null)
    {
        Assert.True(Arrived(host, k));
        // With nothing queued the cutter is on the mark, so this press normally cuts a piece.
        // Callers therefore take their counts after this helper, not from zero.
        k.Btn_Nuku();
        // Queued after the press, so the earlier wander cannot use the values up. The first pair
        // places the approach and the second repeats it for the first loop leg, which keeps the
        // cutter still while the test presses.
        random.Enqueue(rx, ry, rx, ry);
        before?.Invoke();
        Assert.True(Arrived(host, k));
    }

    [Fact]
    public void The_book_and_shape_choose_the_cutter_marks_and_board()
    {
        var (host, k, _) = Cutting(3, 5, 2);
        host.Step();
        Assert.Equal(new Vector3(1, 1, 1), k._kiji_Gloop!.Transform.LocalScale);
        Assert.Equal(3, k._kata_max);
        // The name carries book and shape: book 3 with shape 2 gives Kata_3_2, and the same 2
        // indexes the mark sprites below.
        Assert.Equal("Kata_3_2", k._kataObj!.Name);
        Assert.All(k._target_Gloop, m => Assert.Same(k._recipe3_Ana_Sprite[2], m!.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.True(k._ita[0]!.IsDestroyed);
        Assert.False(k._ita[1]!.IsDestroyed);
        Assert.True(k._kataObj_Gloop_0.All(g => g!.IsDestroyed));
    }

    [Fact]
    public void A_press_as_the_cutter_covers_the_mark_cuts_a_piece_onto_the_tray()
    {
        var (host, k, _) = Cutting();
        Assert.True(Arrived(host, k));
        host.Click(k._btn_katanuki!);
        host.StepSeconds(2f);
        Assert.Equal(1, k._kata_cnt);
        Assert.Equal(1, Live_Children(k._tepanObj!));
        Assert.Equal(1, Live_Children(k._kiji!));
        Assert.False(k._target_Gloop[0]!.ActiveSelf);
        // Row 4 is the alert a miss raises, so none may appear after a good cut.
        Assert.Equal(0, Alerts(4));
    }

    // Good within 0.1 of the mark; the mark's depth counts as well.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.06f, 0.06f, 0f, true)]
    [InlineData(0.3f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0.1f, false)]
    public void A_press_is_good_only_within_a_tenth_of_the_mark(float rx, float ry, float markZ, bool good)
    {
        var (host, k, random) = Cutting();
        Fresh_Approach(host, k, random, rx, ry, () =>
        {
            // Moves the depth of all marks, since the current one depends on the cuts made so far.
            // In the plane, offsets of 0.06 and 0.06 are about 0.085 away and still good, while a
            // depth of 0.1 alone already misses.
            foreach (var m in k._target_Gloop) m!.Transform.LocalPosition = m.Transform.LocalPosition with { Z = markZ };
        });
        int cut = k._kata_cnt, faults = Played(host, "Se17");
        float before = k._time_Chk_Manager!.Get_time_now();
        k.Btn_Nuku();
        host.StepSeconds(2f);
        Assert.Equal(good ? 0 : 1, Played(host, "Se17") - faults);
        Assert.Equal(good ? cut + 1 : cut, k._kata_cnt);
        // The clock keeps running through the 2 seconds stepped, and a miss adds 5 more: 2 + 5 =
        // 7, give or take 0.1.
        Assert.InRange(k._time_Chk_Manager.Get_time_now() - before, good ? 1.9f : 6.9f, good ? 2.1f : 7.1f);
    }

    [Fact]
    public void A_miss_restarts_the_approach_from_where_the_cutter_stopped_with_fresh_offsets()
    {
        var (host, k, random) = Cutting();
        Fresh_Approach(host, k, random, 0.3f, 0.3f);
        var stopped = k._kataObj!.Transform.LocalPosition;
        int faults = Played(host, "Se17");
        k.Btn_Nuku();
        // The direct call reaches the handler even though the first press has hidden the button.
        // The second press must not count, so one fault is expected below.
        k.Btn_Nuku();
        Assert.False(Showing(k._btn_katanuki));
        host.Step();
        Assert.Equal(stopped, k._kataObj.Transform.LocalPosition);
        // These offsets serve the restarted approach, so they are queued once the miss has stopped
        // the cutter and before the new approach draws its own.
        random.Enqueue(-0.2f, 0.1f, -0.2f, 0.1f);
        host.StepSeconds(0.55f);
        Assert.Equal(1, Played(host, "Se17") - faults);
        Assert.Equal(1, Alerts(4));
        Assert.False(Showing(k._btn_katanuki));
        host.StepSeconds(1.1f);
        var t = Mark(k).Transform.LocalPosition;
        Assert.True(Showing(k._btn_katanuki));
        // The cutter stands at the mark minus the offset: -0.2 across puts it 0.2 to the right,
        // and 0.1 up puts it 0.1 below.
        Assert.Equal(new Vector3(t.X + 0.2f, t.Y - 0.1f, 0), k._kataObj.Transform.LocalPosition, new Near());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 3)]
    public void Cutting_every_mark_sends_the_tray_off_and_clears_graded_by_the_time_left(int book, int marks)
    {
        var (host, k, _) = Cutting(book);
        for (int i = 0; i < marks; i++)
        {
            // The button hides after each press, so each round has to wait for the next approach.
            Assert.True(Arrived(host, k));
            host.Click(k._btn_katanuki!);
        }
        Assert.True(host.StepUntil(Cleared, 300));
        Assert.Equal(new Vector3(0, -1.55f, -1), k._tepanObj!.Transform.LocalPosition, new Near());
        Assert.Equal(marks, Live_Children(k._tepanObj));
        Assert.False(k._kataObj!.ActiveSelf);
        // The expected grade comes from the stage's own limits and clock, so retuning the times
        // does not break this line. The check below still holds quick play to at least 4 stars.
        Assert.Equal(Cook_Keisyou.Deki_Set(k._time_max, k._time_max[^1], k._time_cnt), k._cook_deki);
        Assert.True(k._cook_deki >= 4);
    }

    // The debug clear grades at once with the time elapsed.
    [Theory]
    [InlineData(5, 24f, 5)]
    [InlineData(5, 30f, 4)]
    [InlineData(5, 45f, 1)]
    [InlineData(3, 38f, 1)]
    [InlineData(3, 28f, 2)]
    public void The_grade_follows_the_time_left_at_the_tool_level(int lv, float elapsed, int stars)
    {
        var (host, k, _) = Cutting(0, lv);
        // Writing the clock directly spares playing out the seconds. The same order of time earns
        // less with a weaker tool: 30 seconds at level 5 gives 4 stars, 28 seconds at level 3 only
        // 2.
        k._time_Chk_Manager!._time_now = elapsed;
        k.Btn_Test_Clear();
        host.Step();
        Assert.Equal(stars, k._cook_deki);
        Assert.True(Cleared());
    }

    [Fact]
    public void The_time_limit_fails_the_stage_and_the_button_never_returns()
    {
        var (host, k, _) = Cutting();
        Assert.True(Arrived(host, k));
        Assert.True(host.StepUntil(Failed, 60 * 60));
        Assert.False(Showing(k._btn_katanuki));
        // Long enough for another approach to arrive, which would bring the button back if the
        // stage were still running.
        host.StepSeconds(3);
        Assert.False(Showing(k._btn_katanuki));
        Assert.False(Cleared());
    }

    [Fact]
    public void A_miss_with_less_than_the_penalty_left_fails_once_and_the_following_approach_brings_no_button()
    {
        var (host, k, random) = Cutting();
        Fresh_Approach(host, k, random, 0.3f, 0.3f);
        var bar = k._time_Chk_Manager!;
        // Leaves 3 seconds, less than the 5 a miss costs, so the penalty itself runs the clock
        // out.
        bar._time_now = bar._time_max - 3;
        int faults = Played(host, "Se17");
        k.Btn_Nuku();
        host.StepSeconds(Penalty_Lands);
        Assert.True(Failed());
        host.StepSeconds(2);
        Assert.False(Showing(k._btn_katanuki));
        Assert.Equal(1, Played(host, "Se17") - faults);
        Assert.False(Cleared());
    }

    [Fact]
    public void With_time_stood_still_the_cutter_and_the_clock_stand_still()
    {
        var (host, k, _) = Cutting();
        Assert.True(Arrived(host, k));
        host.StepSeconds(0.3f);
        var at = k._kataObj!.Transform.LocalPosition;
        float clock = k._time_Chk_Manager!.Get_time_now();
        Time.TimeScale = 0;
        host.StepSeconds(2);
        Assert.Equal(at, k._kataObj.Transform.LocalPosition);
        Assert.Equal(clock, k._time_Chk_Manager.Get_time_now());
        // The time scale is static and would otherwise stay at zero for the tests that follow.
        Time.TimeScale = 1;
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal but differ in their bits, so only a constant
        /// hash keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    // A run makes as many pieces as the cutter cuts: the cookie's five go into the oven (each shape holds five
    // pieces), the donut's three into the fryer, and the finished tray shows them all, whatever the shape.
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(0, 4, 5)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 2, 3)]
    public void The_cutter_cuts_as_many_pieces_as_the_next_step_cooks_and_the_tray_shows(int book, int kata, int pieces)
    {
        var (_, k, _) = Cutting(book, kata: kata);
        Assert.Equal(pieces, k._kata_max);

        Enter_Timing(book, 3, 5, () =>
        {
            if (book == 3) Static_Date_Kaihatu.Item3_Kata = kata;
            else Static_Date_Kaihatu.Item0_Kata = kata;
        });
        // The oven keeps a count, while the fryer keeps an array whose empty slots must not be
        // counted.
        int cooked = book == 0 ? Stage<Cook_Oven_Mangaer>()._kiji_max : Stage<Cook_Fly_Mangaer>()._kiji_Obj.Count(p => p is not null);
        Assert.Equal(pieces, cooked);

        var host = FinishKit.Game();
        FinishKit.Run(book, kata: kata);
        FinishKit.Enter(host);
        // The first child is the group for the shape, and its own children are the pieces.
        var shown = GameObject.Find(book == 0 ? "Kazari_Gloop/Flip/Cookie_Gloop" : "Kazari_Gloop/Flip/Donatu_Gloop")!.Transform.GetChild(0);
        Assert.Equal(pieces, shown.ChildCount);
    }
}
