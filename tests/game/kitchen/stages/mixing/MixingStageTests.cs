/*
 * Drives the mixing stage on a headless host and reads its counters, sprites and alerts as time is
 * stepped. A stage alternates between waves, in which pieces are dragged into the bowl, and
 * phases, in which turns are taken until _ball_cnt reaches 0. In_Phase and Pour_Wave carry a test
 * over a wave, and Turn then sends a turn straight to the stage after a chosen gap, since that gap
 * decides whether it counts. The game keeps much of its state in statics, so the class sits in the
 * GameState collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages.mixing;

/// <summary>Counts the help overlay's opening.</summary>
internal sealed class HelpProbe : Behaviour
{
    public int Opened;

    /// <summary>
    /// Nothing here calls this directly, and it is private: the count rises only when the stage
    /// reaches it by name through the object put in _help_Mangaer, so the name must stay as it is.
    /// </summary>
    private void Btn_Help() => Opened++;
}

[Collection("GameState")]
public class MixingStageTests
{
    /// <summary>
    /// Takes the first piece in list order that is both alive and showing. First throws when there
    /// is none, so callers wait until a piece is out before asking.
    /// </summary>
    private static Cook_Zairyou First_Piece(Cook_Mazeru_Mangaer m) =>
        m._zairyou_Obj.First(p => p is { IsAlive: true } && p.GameObject.ActiveInHierarchy)!;

    private static Vector2 Bowl(HeadlessHost host, Cook_Mazeru_Mangaer m) => host.CenterOf(m._kigu_Gloop!);

    // Brings the first phase to the point where turns are taken, then calls turns by name at set gaps.
    private static (HeadlessHost, Cook_Mazeru_Mangaer) In_Phase(int book = 0)
    {
        var host = Enter(book, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        Pour_Wave(host, m);
        return (host, m);
    }

    /// <summary>
    /// The gap runs from whatever came before, a turn or the end of the pour. In these tests 0.2 s
    /// is too fast and 0.55 s or more counts.
    /// </summary>
    private static void Turn(HeadlessHost host, Cook_Mazeru_Mangaer m, float after)
    {
        host.StepSeconds(after);
        m.Send_Message_MouseDrageArea();
    }

    [Fact]
    public void A_piece_released_outside_the_bowl_glides_back_and_can_be_taken_again()
    {
        var host = Enter(0, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        // A piece is in the list before it can be taken; _move turns true only once it has
        // arrived, and a press before that is ignored.
        Assert.True(host.StepUntil(() => m._zairyou_Obj.Any(p => p is { _move: true }), 120));
        var piece = First_Piece(m);
        var rest = piece.Transform.LocalPosition;
        var at = host.CenterOf(piece.GameObject);

        DragTo(host, at, at + new Vector2(0, 150), 10);
        // While it glides home the piece cannot be taken, so _move doubles as the sign that the
        // glide is still running.
        Assert.False(piece._move);
        host.StepSeconds(0.55f);
        Assert.True(piece._move);
        // The comparison is exact: the glide has to end on the very place it left, not near it.
        // The put count is still 2, the whole first wave of this book, so the miss poured nothing.
        Assert.Equal(rest, piece.Transform.LocalPosition);
        Assert.Equal(2, m._my_put_cnt);

        DragTo(host, at, Bowl(host, m), 10);
        // The pour takes time after the drop; only when it is over is the piece destroyed, the
        // count down from 2 to 1 and one sprite lying in the bowl.
        host.StepSeconds(1.6f);
        Assert.False(piece.IsAlive);
        Assert.Equal(1, m._my_put_cnt);
        Assert.Single(m._zairyou_Sprite);
    }

    [Fact]
    public void A_piece_pressed_while_it_slides_in_or_glides_back_is_not_taken()
    {
        var (host, m) = In_Phase();
        while (m._ball_cnt > 0) Turn(host, m, 0.6f);
        // The zoom-out, then the second wave slides in.
        Assert.True(host.StepUntil(() => m._zairyou_Obj.Any(p => p is { IsAlive: true } && p.GameObject.ActiveInHierarchy), 120));
        // Ten steps into the slide the piece is active but has not arrived, which the _move check
        // below confirms before the press.
        host.Step(10);
        var piece = First_Piece(m);
        Assert.False(piece._move);
        // Held on the sliding piece until it has arrived, then moved over the bowl.
        host.PointerDown(host.CenterOf(piece.GameObject));
        host.StepSeconds(1f);
        Assert.True(piece._move);
        // The resting place can only be read now, after the slide; read earlier it would be a
        // point on the way in.
        var rest = piece.Transform.LocalPosition;
        host.PointerMove(Bowl(host, m));
        host.Step(3);
        host.PointerUp(Bowl(host, m));
        host.Step();
        // The press began on a piece that could not be taken, so holding it past the arrival must
        // not turn into a drag: the piece neither follows the pointer nor pours.
        Assert.Equal(rest, piece.Transform.LocalPosition);
        Assert.True(piece._move);

        // Dropped outside, then pressed again while gliding back.
        var at = host.CenterOf(piece.GameObject);
        DragTo(host, at, at + new Vector2(0, 120), 6);
        // The centre is read again because the piece is now away from its place, and the press has
        // to land on it there. The 0.6 s that follows outlasts the glide.
        host.PointerDown(host.CenterOf(piece.GameObject));
        host.StepSeconds(0.6f);
        host.PointerMove(Bowl(host, m));
        host.Step(2);
        host.PointerUp(Bowl(host, m));
        host.Step();
        Assert.Equal(rest, piece.Transform.LocalPosition);
        Assert.Equal(2, m._my_put_cnt);
    }

    [Theory]
    [InlineData(false)] // the last move and the release in one step, over the bowl
    [InlineData(true)] // flicked from its place clean over the bowl in one step
    public void A_fast_drop_or_flick_over_the_bowl_pours(bool flick)
    {
        var host = Enter(0, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        Assert.True(host.StepUntil(() => m._zairyou_Obj.Any(p => p is { _move: true }), 120));
        var piece = First_Piece(m);
        var at = host.CenterOf(piece.GameObject);
        var bowl = Bowl(host, m);
        host.PointerDown(at);
        host.Step();
        if (flick)
        {
            // The pointer goes 2.2 times the way from the piece to the bowl. With the piece at 100
            // and the bowl at 300 on one axis it ends at 540, so no sampled position lies on the
            // bowl and only the path between two samples crosses it.
            host.PointerMove(bowl + (bowl - at) * 1.2f); // past the bowl's far side
            host.Step();
            host.PointerUp(bowl + (bowl - at) * 1.2f);
        }
        else
        {
            // No step runs between the move and the release, so the stage meets both at once and
            // never sees a frame with the piece held over the bowl.
            host.PointerMove(bowl);
            host.PointerUp(bowl);
        }
        host.Step();
        Assert.False(piece._move);
        host.StepSeconds(1.6f);
        Assert.False(piece.IsAlive);
        Assert.Equal(1, m._my_put_cnt);
    }

    [Fact]
    public void Fast_turns_never_count_and_every_third_in_a_row_costs_10_s()
    {
        var (host, m) = In_Phase();
        var bar = m._time_Chk_Manager!;
        float t0 = bar._time_now;
        Turn(host, m, 0.6f); // counted
        Assert.Equal(9, m._ball_cnt);
        // Three gaps of 0.2 s add up to 0.6 s, which as a single gap counted above. The gap is
        // therefore measured from the last turn of either kind, not from the last counted one.
        Turn(host, m, 0.2f);
        Turn(host, m, 0.2f);
        Assert.Equal(9, m._ball_cnt);
        Assert.Equal(0, Alerts());
        Turn(host, m, 0.2f); // the third fast turn in a row
        Assert.Equal(1, Alerts());
        // The fourth and fifth fast turns cost nothing; the penalty falls on each third, here the
        // third and the sixth.
        Turn(host, m, 0.1f);
        Turn(host, m, 0.1f);
        Assert.Equal(1, Alerts());
        Turn(host, m, 0.1f); // the sixth costs again
        Assert.Equal(2, Alerts());
        host.StepSeconds(0.55f);
        Assert.Equal(9, m._ball_cnt);
        // The gaps come to 0.6 + 3 x 0.2 + 3 x 0.1 + 0.55 = 2.05 s, and two penalties of 10 s make
        // 22.05, inside the range of 21.95 to 22.1.
        Assert.InRange(bar._time_now - t0, 20 + 1.95f, 20 + 2.1f);
        // A counted turn starts the count again: two fast turns after it are not yet a third.
        Turn(host, m, 0f);
        Assert.Equal(8, m._ball_cnt);
        Turn(host, m, 0.1f);
        Turn(host, m, 0.1f);
        Assert.Equal(2, m._ball_hayai_cnt);
        Assert.Equal(8, m._ball_cnt);
    }

    [Fact]
    public void The_first_turn_of_the_first_phase_is_fast_right_after_the_zoom_and_of_later_phases_never()
    {
        var (host, m) = In_Phase();
        // Only 0.1 s after the zoom the turn is judged fast, so all 10 turns are still left and
        // the loop below needs exactly ten.
        Turn(host, m, 0.1f);
        Assert.Equal(10, m._ball_cnt);
        for (int i = 0; i < 10; i++) Turn(host, m, 0.6f);
        Assert.Equal(0, m._ball_cnt);
        Pour_Wave(host, m);
        // In the second phase a turn with no gap at all still counts, taking 10 down to 9.
        Turn(host, m, 0f);
        Assert.Equal(9, m._ball_cnt);
    }

    /// <summary>
    /// Joins the names of all sprites in the bowl, so one added, removed or swapped shows as a
    /// changed string.
    /// </summary>
    private static string Bowl_Picture(Cook_Mazeru_Mangaer m) =>
        string.Join(",", m._zairyou_Sprite.Select(g => g.Name));

    /// <summary>
    /// The array holds the turns left at which each picture must appear: after the first turn, at
    /// half rounded down (10 gives 5, 15 gives 7) and at 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 9, 5, 0 }, "Mazaru_8", "Mazaru_9", "Mazaru_10")] // phases of 10 turns
    [InlineData(4, new[] { 14, 7, 0 }, "Mazaru_0", "Mazaru_1", "Mazaru_22")] // pudding: 15
    public void The_bowl_picture_changes_at_the_turns_left_points(int book, int[] at, string p0, string p1, string p2)
    {
        var (host, m) = In_Phase(book);
        Assert.StartsWith("Zairyou_Ball_", Bowl_Picture(m));
        var seen = new List<(int, string)>();
        string last = Bowl_Picture(m);
        while (m._ball_cnt > 0)
        {
            Turn(host, m, 0.6f);
            // The tuple also stores the new picture in last, so a picture is noted once, at the
            // turn that brought it. The whole list is compared below, so an extra change fails as
            // surely as a missing one.
            if (Bowl_Picture(m) != last) seen.Add((m._ball_cnt, last = Bowl_Picture(m)));
        }
        Assert.Equal(new[] { (at[0], p0), (at[1], p1), (at[2], p2) }, seen);
    }

    [Fact]
    public void Macaron_stirring_ends_on_picture_21_tinted_white_then_toward_its_colour()
    {
        // The colouring is chosen before the stage is entered, since the stage takes its colours
        // from this static.
        var host = Enter(2, 0, before: () => Static_Date_Kaihatu.Item2_SyokuSikiso = 4);
        var m = Stage<Cook_Mazeru_Mangaer>();
        var tints = new List<Color>();
        while (!Cleared() && tints.Count < 4)
        {
            Pour_Wave(host, m);
            while (m._ball_cnt > 0)
            {
                var before = m._cream_Sprite;
                Turn(host, m, 0.6f);
                // Only a cream sprite that is a different object from the one before the turn is
                // noted, so a picture that stays up over several turns gives one tint.
                if (m._cream_Sprite is { } s && s != before) tints.Add(s.Color);
            }
        }
        Color32 c = Date_Recipe.Macron_Color[4]; // (255, 165, 165)
        // The division is in whole numbers and comes first: green falls by (255 - 165) / 3 = 30 a
        // step, giving 225, 195 and 165, while red stays at 255. Step(3) lands exactly on the
        // colour because 90 divides by 3.
        Color Step(int k) => new Color32((byte)(255 - k * ((255 - c.r) / 3)), (byte)(255 - k * ((255 - c.g) / 3)), (byte)(255 - k * ((255 - c.b) / 3)), 255);
        Assert.Equal(new[] { (Color)new Color32(255, 255, 255, 255), Step(1), Step(2), Step(3) }, tints);
        // The food colouring's piece took the colouring's colour.
        Assert.Equal((Color)Date_Recipe.Sikiso_Color[4], m._ball_sikiso!.Color);
    }

    [Fact]
    public void The_step_row_has_a_mark_per_wave_and_phase_and_the_cursor_walks_it()
    {
        var host = Enter(0, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        Assert.Equal(6, m._tyouriMark_Obj.Count);
        var xs = m._tyouriMark_Obj.Select(g => g.RectTransform!.AnchoredPosition.X).ToArray();
        // Centred, evenly spaced.
        Assert.Equal(0f, xs[0] + xs[5], 3);
        float gap = xs[1] - xs[0];
        for (int i = 2; i < 6; i++) Assert.Equal(gap, xs[i] - xs[i - 1], 3);
        float Cursor() => m._tyouriSerect_Obj!.RectTransform!.AnchoredPosition.X;
        Assert.Equal(xs[0], Cursor());
        Pour_Wave(host, m);
        Assert.Equal(xs[1], Cursor());
        while (m._ball_cnt > 0) Turn(host, m, 0.6f);
        // The cursor leaves the phase's mark only some steps after the last turn, so the test
        // waits for it.
        Assert.True(host.StepUntil(() => Cursor() == xs[2], 90));
    }

    [Fact]
    public void The_help_opens_at_the_first_zoom_of_the_first_mixing_ever_and_never_again()
    {
        var host = Enter(0, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        var help = new GameObject("Help").AddComponent<HelpProbe>();
        // The probe has to be in place before the first zoom, the moment at which the stage opens
        // the help.
        m._help_Mangaer = help.GameObject;
        Assert.False(Cook_Mazeru_Mangaer.Help_Chk_Small);
        Pour_Wave(host, m);
        Assert.True(Cook_Mazeru_Mangaer.Help_Chk_Small);
        Assert.Equal(1, help.Opened);
        Assert.Equal(1, DateManager.Tyuto_Tyori_Chk[2]);
        while (m._ball_cnt > 0) Turn(host, m, 0.6f);
        // The flag drops again when the phase is left; the second wave is poured only after that,
        // so the next zoom is a real second one.
        Assert.True(host.StepUntil(() => !Cook_Mazeru_Mangaer.Help_Chk_Small, 90));
        Pour_Wave(host, m);
        Assert.Equal(1, help.Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clear_comes_15_s_after_the_last_turn_and_a_time_out_inside_the_wait_fails(bool timeOut)
    {
        var (host, m) = In_Phase(4);
        for (int phase = 0; phase < 2; phase++)
        {
            // In_Phase has already poured the first wave, so only the second phase pours its own.
            if (phase > 0) Pour_Wave(host, m);
            while (m._ball_cnt > 0) Turn(host, m, 0.6f);
        }
        var bar = m._time_Chk_Manager!;
        // One second short of the limit, the clock runs out inside the wait of about 1.5 s: at
        // 1.45 s the stage has failed, and at 1.55 s it must still not clear.
        if (timeOut) bar._time_now = bar._time_max - 1f;
        host.StepSeconds(1.45f);
        Assert.Equal(timeOut, Failed());
        Assert.False(Cleared());
        host.StepSeconds(0.1f);
        Assert.Equal(!timeOut, Cleared());
        Assert.True(Cook_Mazeru_Mangaer.Help_Chk_Small);
    }

    [Fact]
    public void The_cream_puff_mixes_in_the_pot_on_the_stove_graded_by_tool_4()
    {
        var host = Enter(5, 0, 5, before: () => DateManager.Kigu_Lv[4] = 2);
        var m = Stage<Cook_Mazeru_Mangaer>();
        host.Step();
        Assert.True(m._ballObj!.IsDestroyed);
        Assert.False(m._nabeObj!.IsDestroyed);
        Assert.False(m._konroObj!.IsDestroyed);
        Assert.Equal(4, m._kigu_nam);
        // The expected pair goes with tool 4 at level 2, as set before entry.
        Assert.Equal(new[] { 45f, 95f }, m._time_max);
    }

    [Fact]
    public void The_debug_clear_button_is_gone_and_no_turn_counts_outside_a_phase()
    {
        var host = Enter(0, 0);
        var m = Stage<Cook_Mazeru_Mangaer>();
        host.Step();
        Assert.Null(GameObject.Find("Btn_Test"));
        // No phase has begun, so there are no turns to take: the count must stay at 0 rather than
        // drop to -1, and the turn is not noted as a fast one either.
        m.Send_Message_MouseDrageArea();
        Assert.Equal(0, m._ball_cnt);
        Assert.Equal(0, m._ball_hayai_cnt);
    }
}
