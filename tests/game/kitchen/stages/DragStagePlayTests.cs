using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages;

/// <summary>The three dragging stages played with the pointer from start to clear, graded through the frame.</summary>
[Collection("GameState")]
public class DragStagePlayTests
{
    private static void Assert_Stored(int step, int stars, int lv)
    {
        Assert.Equal(stars, Static_Date_Kaihatu.Cooking_Kekka_Lv[step]);
        Assert.Equal(lv, Static_Date_Kaihatu.Cooking_Kekka_Max[step]);
    }

    // Books 0 cookie, 4 pudding (two phases of 15), 5 cream puff (pot, tool 4), 2 macaron (tints).
    [Theory]
    [InlineData(0, 3, 11f, 3)] // about 28 s of 90: 62 s left, the top zone of three
    [InlineData(0, 1, 11f, 1)]
    [InlineData(0, 5, 5f, 4)] // slow stirring: about 50 s, 40 s left, inside the 35..45 zone
    [InlineData(4, 3, 11f, 3)]
    [InlineData(5, 2, 11f, 2)]
    [InlineData(2, 3, 11f, 3)]
    public void Mixing_played_with_the_pointer_clears_with_the_stars_of_its_time(int book, int lv, float pace, int stars)
    {
        var host = Enter(book, 0, lv);
        var m = Stage<Cook_Mazeru_Mangaer>();
        Play_Mixing(host, m, pace);
        Assert.True(Cleared(), $"not cleared; {m._time_Chk_Manager!._time_now} s on the clock");
        Assert.True(stars == m._cook_deki, $"{m._cook_deki} stars after {m._time_cnt} s");
        Assert_Stored(0, stars, lv);
        Assert.Empty(app_frame.AppFrameKit.Errors(host));
    }

    [Theory]
    [InlineData(1, 3, 3)] // about 18 s of 65
    [InlineData(4, 1, 1)]
    [InlineData(1, 5, 5)]
    public void Whisking_played_with_the_pointer_clears_with_the_stars_of_its_time(int book, int lv, int stars)
    {
        int step = book == 1 ? 2 : 1;
        var host = Enter(book, step, lv);
        var w = Stage<Cook_Awadate_Mangaer>();
        Play_Whisking(host, w);
        Assert.True(Cleared());
        Assert.Equal(stars, w._cook_deki);
        Assert_Stored(step, stars, lv);
        Assert.Empty(app_frame.AppFrameKit.Errors(host));
    }

    [Theory]
    [InlineData(0, 3, 3)] // about 9 s of 65
    [InlineData(3, 1, 1)]
    [InlineData(6, 5, 5)]
    public void Rolling_played_with_the_pointer_clears_with_the_stars_of_its_time(int book, int lv, int stars)
    {
        var host = Enter(book, 1, lv);
        var r = Stage<Cook_Menbo_Mangaer>();
        Play_Rolling(host, r);
        Assert.True(Cleared());
        Assert.Equal(stars, r._cook_deki);
        Assert_Stored(1, stars, lv);
        Assert.False(r._menbou!._move);
        Assert.Empty(app_frame.AppFrameKit.Errors(host));
    }

    [Fact]
    public void Stirring_as_fast_as_the_mouse_can_counts_no_turn_and_costs_every_third()
    {
        var host = Enter(0, 0, 3);
        var m = Stage<Cook_Mazeru_Mangaer>();
        Pour_Wave(host, m);
        float before = m._time_Chk_Manager!._time_now;
        // One press, nine turns of six steps each: 0.1 s apart.
        Circle(host, m._camera_Drag_Rotation!, 9 * 360 + 10, 60f);
        host.StepSeconds(0.6f);
        Assert.Equal(10, m._ball_cnt);
        float spent = m._time_Chk_Manager._time_now - before;
        Assert.InRange(spent, 30f, 32.5f); // three penalties of 10 s, plus the second or so of play
    }
}
