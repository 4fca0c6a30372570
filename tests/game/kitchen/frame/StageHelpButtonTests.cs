using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.frame;

/// <summary>
/// The stage's own buttons: the help button sorts above the stage's end panels, so it must leave when the
/// stage ends; the quit button's caption tag is part of the button.
/// </summary>
[Collection("GameState")]
public class StageHelpButtonTests
{
    // One run step of every stage scene.
    [Theory]
    [InlineData(0, 0)]   // mixing
    [InlineData(0, 1)]   // rolling
    [InlineData(0, 2)]   // die cutting
    [InlineData(0, 3)]   // oven
    [InlineData(1, 2)]   // whisking
    [InlineData(1, 3)]   // decorating
    [InlineData(2, 1)]   // piping
    [InlineData(3, 3)]   // frying
    public void A_press_on_the_quit_buttons_caption_tag_asks_the_quit_question(int book, int step)
    {
        var host = Enter(book, step, before: () =>
        {
            // No first-time help over the stage.
            Array.Fill(DateManager.Tyuto_Tyori_Chk, 1);
            DateManager.Tyuto_Kazari_Chk = 1;
        });
        host.Step(5);
        var plate = StageKit.Find("Btn_Cook_Stop").Transform.Find("Plate")!.GameObject;
        var caption = plate.Transform.Find("Text_67")!.GameObject;
        Assert.Equal(Language_Other.Language_Gengo.Text(67), caption.GetComponent<Brindlewick.Engine.Text>()!.Value);
        var below = plate.RectTransform!.WorldBounds;
        // Below the icon: the tag's lower half.
        host.Click(new System.Numerics.Vector2(below.Center.X, below.Y + below.Height * 0.25f));
        host.Step();
        Assert.True(StageKit.Box_Open());
        Assert.Equal(Language_Other.Language_Gengo.Text(232), StageKit.Box_Text());
        StageKit.Answer(host, 0);
        Assert.False(StageKit.Box_Open());
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, false)]
    public void The_help_button_leaves_with_the_stage_end(int book, int step, bool timeOut)
    {
        var host = Enter(book, step);
        Assert.True(host.StepUntil(() => Brindlewick.Engine.GameObject.Find("Btn_Help") is not null, 120));
        var stage = Stage<Cook_Keisyou>();
        if (timeOut) stage.Send_Message_Time_Chk_End();
        else stage.GameObject.SendMessage("Btn_Test_Clear");
        Assert.True(host.StepUntil(() => Cleared() || Failed(), 600));
        Assert.Equal(timeOut, Failed());
        Assert.Null(Brindlewick.Engine.GameObject.Find("Btn_Help"));
    }
}
