/*
 * Checks the rules a stage frame runs on: how tool level and elapsed time become stars, which
 * ending wins, when penalties land, what a stopped time scale holds still, and how the oven gauge
 * is coloured. The grade is tested on the static functions of Cook_Keisyou alone, while most other
 * tests enter a real scene through Start_Game and Run and read the stage's time bar. The gauge
 * test builds its object by hand on a bare host. The comparers at the end allow for float rounding
 * in widths and positions.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen.frame;

/// <summary>The time set-up, the grade, the end latch, faults and the baking gauge, on the real stage frame.</summary>
[Collection("GameState")]
public class StageFrameTests
{
    // Whisking table {10, 20, 30, 40, 65}: the level keeps its last L values, the limit is always 65.
    [Theory]
    [InlineData(1, 0.0f, 1)]
    [InlineData(1, 64.9f, 1)]
    [InlineData(2, 25.0f, 2)]   // R 40: at the threshold 40 counts
    [InlineData(2, 25.1f, 1)]
    [InlineData(3, 20.0f, 3)]   // R 45
    [InlineData(3, 30.0f, 2)]   // R 35
    [InlineData(3, 40.0f, 1)]   // R 25
    [InlineData(4, 45.0f, 2)]   // R 20
    [InlineData(4, 45.1f, 1)]
    [InlineData(4, 35.0f, 3)]   // R 30
    [InlineData(4, 25.0f, 4)]   // R 40
    [InlineData(4, 25.1f, 3)]
    [InlineData(5, 25.1f, 4)]   // R 39.9
    [InlineData(5, 25.0f, 5)]   // R 40
    [InlineData(5, 55.0f, 2)]   // R 10
    [InlineData(5, 55.1f, 1)]
    [InlineData(5, 0.0f, 5)]
    [InlineData(0, 0.0f, 1)]    // a level outside 1..5 counts as the nearest
    [InlineData(9, 25.0f, 5)]
    public void The_grade_is_the_first_zone_above_the_time_left(int lv, float elapsed, int stars)
    {
        var zones = Cook_Keisyou.Time_Max_Set(Date_Recipe.Time_Cream_Awadate, lv);
        // The number of zones is the level after clamping, so level 0 gets one zone and level 9
        // gets five.
        Assert.Equal(Cook_Keisyou.Kigu_Lv_Chk(lv), zones.Length);
        Assert.Equal(65, zones[^1]);
        // The time left is 65 - elapsed, and a zone must be strictly above it to match. Level 2
        // has zones 40 and 65: at 25.0 s exactly 40 is left, so 65 matches and gives 2 stars; at
        // 25.1 s 39.9 is left, so 40 matches and gives 1.
        Assert.Equal(stars, Cook_Keisyou.Deki_Set(zones, 65, elapsed));
    }

    [Fact]
    public void A_level_3_whisk_lays_three_zones_and_a_clear_after_20_s_stores_3_of_3()
    {
        var host = Start_Game();
        var stage = Run(host, 1, whiskLv: 3, step: 2);
        var bar = stage._time_Chk_Manager!;
        Assert.Equal(new[] { 30f, 40f, 65f }, stage.time_max);
        Assert.Equal(65, bar._time_max);
        float[] widths = bar._barHaikei.Take(3).Select(z => z.Transform.LocalScale.X).ToArray();
        // Each zone is drawn as its share of the 65-second limit, so the last one fills the whole
        // bar; the two pieces beyond level 3 are switched off.
        Assert.Equal(new[] { 30 / 65f, 40 / 65f, 1f }, widths, new Near());
        Assert.False(bar._barHaikei[3].ActiveSelf);
        Assert.False(bar._barHaikei[4].ActiveSelf);

        host.StepSeconds(20f - bar._time_now);
        stage.Clear_Now();
        host.StepSeconds(2);
        Assert.Equal(3, Static_Date_Kaihatu.Cooking_Kekka_Lv[2]);
        Assert.Equal(3, Static_Date_Kaihatu.Cooking_Kekka_Max[2]);
        // Ending the stage must switch input off exactly once and stop the clock.
        Assert.Equal(1, stage.Input_Off_Cnt);
        Assert.False(bar._move);
    }

    [Fact]
    public void The_end_latch_lets_the_first_of_clear_and_time_out_win()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        stage.Clear_Now();
        // The clear has stopped the clock, so running past 65 s cannot raise a time-out by itself;
        // the message is therefore also sent by hand to try the latch.
        host.StepSeconds(70);
        stage.Send_Message_Time_Chk_End();
        Assert.True(Shown("Canvas_Clear"));
        Assert.False(Shown("Canvas_Over"));
        Assert.Equal(1, stage.Input_Off_Cnt);

        host = Start_Game();
        stage = Run(host, 1);
        host.StepSeconds(66);
        Assert.True(Shown("Canvas_Over"));
        stage.Clear_Now();
        host.Step(5);
        Assert.False(Shown("Canvas_Clear"));
        // A clear that comes after the time-out must not store a grade either.
        Assert.Equal(new[] { 0, 0, 0 }, Static_Date_Kaihatu.Cooking_Kekka_Lv);
    }

    [Fact]
    public void Each_fault_adds_its_penalty_half_a_second_later_and_they_add_up()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        var bar = stage._time_Chk_Manager!;
        float t0 = bar._time_now;
        // The faults fall at 0 s and 0.2 s, so their penalties are due at 0.5 s and 0.7 s. The
        // checks at about 0.45, 0.55 and 0.75 s see none, one and both, each adding 10 to the time
        // that really passed.
        stage.Fault(10);
        host.StepSeconds(0.2f);
        stage.Fault(10);
        host.StepSeconds(0.25f);
        Assert.InRange(bar._time_now - t0, 0.4f, 0.5f);      // neither penalty yet
        host.StepSeconds(0.1f);
        Assert.InRange(bar._time_now - t0, 10.5f, 10.6f);    // the first, 0.5 s after its fault
        host.StepSeconds(0.2f);
        Assert.InRange(bar._time_now - t0, 20.7f, 20.8f);    // and the second
        // Faults may leave no lasting shift: the bar has to stand at its place again once both
        // penalties are in.
        Assert.Equal(Vector3.Zero, bar.Transform.LocalPosition - new Vector3(-40, 478, 0), new NearV());
    }

    [Fact]
    public void A_time_scale_of_0_freezes_the_clock_and_the_gauge()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        var bar = stage._time_Chk_Manager!;
        host.StepSeconds(3);
        Time.TimeScale = 0;
        try
        {
            float now = bar._time_now;
            float shown = Find("Canvas/Stage_Frame/Time_Bar/Gauge/Bar").Transform.LocalScale.X;
            host.StepSeconds(5);
            Assert.Equal(now, bar._time_now);
            Assert.Equal(shown, Find("Canvas/Stage_Frame/Time_Bar/Gauge/Bar").Transform.LocalScale.X);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails; otherwise
            // later tests would start frozen.
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_stage_grading_itself_past_its_tool_level_is_cleared_with_the_level()
    {
        var host = Start_Game(noBar: true);
        var stage = Run(host, 1, whiskLv: 2);
        // A grade of 7 on a level 2 tool must come down to 2, both on the stage and in the stored
        // result, so stars never exceed the places shown for them.
        stage.Own_End(7);
        host.StepSeconds(2);
        Assert.Equal(2, stage._cook_deki);
        Assert.Equal(2, Static_Date_Kaihatu.Cooking_Kekka_Lv[0]);
        Assert.Equal(2, Static_Date_Kaihatu.Cooking_Kekka_Max[0]);
    }

    /// <summary>
    /// The arrays cover pieces 1 to 6. The zone number rises by one per piece up to level - 1 and
    /// then stays there, except at level 5, where the last piece falls back from 4 to 3. Levels 0
    /// and 6 behave like 1 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 3, 3 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 3 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4, 3 })]
    public void The_baking_gauge_shows_the_zone_pieces_of_the_oven_level(int lv, int[] sprites)
    {
        using var host = new DisposableHost();
        var gauge = new GameObject("Gauge", rect: true).AddComponent<Time_Yakiagari_Chk_Manager>();
        var colors = Enumerable.Range(0, 5).Select(i => new Sprite("zone " + i, Texture.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f))).ToArray();
        // Piece 0 gets a sprite from outside the zone colours, so any write to it by Syoki_Set
        // would show.
        var keep = new Sprite("piece 0", Texture.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        gauge._yakiColor = colors;
        gauge._yakiImage = Enumerable.Range(0, 7).Select(_ => new GameObject("Piece", rect: true).AddComponent<Image>()).ToArray();
        gauge._yakiImage[0].Sprite = keep;
        gauge.Syoki_Set(lv);
        Assert.Same(keep, gauge._yakiImage[0].Sprite);
        Assert.Equal(sprites, gauge._yakiImage.Skip(1).Select(i => Array.IndexOf(colors, i.Sprite)));
    }

    /// <summary>
    /// Lets a using declaration close the host when the test ends, even after a failed assertion.
    /// </summary>
    private sealed class DisposableHost : IDisposable
    {
        private readonly HeadlessHost _host = GameHostFixture.Create();

        public void Dispose() => _host.Close();
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    private sealed class NearV : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
