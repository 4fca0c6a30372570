/*
 * Checks three small widgets built under a ListKit canvas: a row of five stars, a gauge that moves
 * towards a target, and a label that takes its text from its object's name. The gauge is set up
 * with SetBar, given a target with SetCnt and then advanced by host frames, while BarMoveChk tells
 * whether it has arrived. Language and time scale are static state, so the class belongs to the
 * GameState collection and the time scale is put back after use.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.widgets;

[Collection("GameState")]
public class WidgetTests
{
    /// <summary>
    /// The last case asks for 8 stars and still expects 5 lit, so a count past the row's end must
    /// not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(8, 5)]
    public void A_star_row_lights_the_first_n_stars(int n, int lit)
    {
        var host = GameHostFixture.Create();
        var row = GameObject.Instantiate("Prefab/Star_Gloop_5", ListKit.Canvas(host).Transform);
        host.Step();
        row.GetComponent<Star_Gloop_5>()!.Syoki_Set(n);

        for (int i = 0; i < 5; i++)
        {
            var sprite = row.Transform.Find("Star_" + i)!.GameObject.GetComponent<Image>()!.Sprite!;
            Assert.Equal(i < lit ? "Sprite/UI/star_on" : "Sprite/UI/star_off", sprite.Texture.ResourcePath);
        }
    }

    /// <summary>
    /// Returns the component and the scaled child apart: calls go to the bar, while the checks read
    /// the child's X scale, where 1 is full.
    /// </summary>
    private static (HeadlessHost Host, BarMove Bar, Transform Fill) Gauge()
    {
        var host = GameHostFixture.Create();
        var gauge = GameObject.Instantiate("Prefab/BarMove", ListKit.Canvas(host).Transform);
        host.Step();
        return (host, gauge.GetComponent<BarMove>()!, gauge.Transform.Find("Bar")!);
    }

    [Fact]
    public void A_gauge_steps_towards_its_target_by_its_speed_each_frame_without_passing_it()
    {
        var (host, bar, fill) = Gauge();
        // The arguments are maximum, step per frame and start value, so the gauge begins full at
        // 100 of 100.
        bar.SetBar(100, 5, 100);
        Assert.Equal(1f, fill.LocalScale.X, 4);
        bar.SetCnt(42);

        var shown = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            // Asked before each frame, so it must still say false when only the last short step
            // from 45 to 42 remains.
            Assert.False(bar.BarMoveChk());
            host.Step();
            shown.Add(fill.LocalScale.X * 100);
        }
        // Eleven steps of 5 lead from 100 to 45; the twelfth is cut to 3, because a full one would
        // pass the target and show 40.
        Assert.Equal(new[] { 95f, 90, 85, 80, 75, 70, 65, 60, 55, 50, 45, 42 }, shown.Select(v => MathF.Round(v, 3)));
        Assert.True(bar.BarMoveChk());
        host.Step();
        Assert.Equal(0.42f, fill.LocalScale.X, 4);
        Assert.Equal(0f, fill.LocalScale.Z);

        // Targets stay inside 0..maximum; the step holds even while the game's time is stopped.
        try
        {
            Time.TimeScale = 0;
            // The target -3 is held at 0, and from 42 at 5 a frame that takes nine frames, the
            // last one short.
            bar.SetCnt(-3);
            host.Step(9);
            Assert.Equal(0f, fill.LocalScale.X, 4);
            Assert.True(bar.BarMoveChk());
        }
        finally
        {
            // The time scale is static, so without this a failed check above would leave time
            // stopped for later tests.
            Time.TimeScale = 1;
        }
        bar.SetCnt(250);
        // 250 is held at 100, twenty steps of 5 from empty: after nineteen frames the gauge stands
        // at 95 and is not done.
        host.Step(19);
        Assert.False(bar.BarMoveChk());
        host.Step();
        Assert.Equal(1f, fill.LocalScale.X, 4);
        Assert.True(bar.BarMoveChk());
    }

    [Theory]
    [InlineData(300f, 1f, 0f, 0f)] // the wallet's restart: from empty
    [InlineData(50f, 1f, 80f, 1f)] // a start past the maximum shows full
    [InlineData(0f, 1f, 0f, 0f)] // nothing to show: empty, never NaN
    public void A_gauge_starts_at_its_start_value_at_once(float max, float speed, float start, float scale)
    {
        var (host, bar, fill) = Gauge();
        bar.SetBar(max, speed, start);
        Assert.Equal(scale, fill.LocalScale.X, 4);
        Assert.True(bar.BarMoveChk());

        bar.SetCnt(10);
        // Sixty frames at speed 1 cover the longest way here, the 40 steps from 50 down to 10.
        host.Step(60);
        Assert.False(float.IsNaN(fill.LocalScale.X));
        // With a maximum of 0 the ratio has no value, so an empty bar is expected; otherwise 10 of
        // 300 gives about 0.033.
        Assert.Equal(max > 0 ? 10 / max : 0f, fill.LocalScale.X, 4);
    }

    [Theory]
    [InlineData("Text_72", 1, "Taste")]
    [InlineData("Text_72", 0, "味")]
    [InlineData("Text_7", 2, "觀看影片")]
    public void A_label_shows_the_row_its_name_gives_in_the_current_language(string name, int word, string expected)
    {
        var host = GameHostFixture.Create();
        DateManager.Word = word;
        var label = new GameObject(name, rect: true, ListKit.Canvas(host).Transform);
        var text = label.AddComponent<Text>();
        label.AddComponent<Word1>();
        host.Step();
        Assert.Equal(expected, text.Value);

        // Renamed and asked again, it reads its new row.
        label.Name = "Text_2";
        label.GetComponent<Word1>()!.Syoki_Set();
        Assert.Equal(Language_Other.Language_Gengo[2, word], text.Value);
    }
}
