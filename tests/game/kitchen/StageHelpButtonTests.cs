/*
 * Ends a stage for four steps of book 0 and checks that the help button, present during play, is
 * gone once a result shows. Step 0 is also run to a time-out; the other cases end by clearing.
 */
using static Brindlewick.Game.Tests.kitchen.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>The stage's help button sorts above the stage's end panels, so it must leave when the stage ends.</summary>
[Collection("GameState")]
public class StageHelpButtonTests
{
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
        // The wait accepts either ending, so this confirms that the stage ended the way the case
        // intended.
        Assert.Equal(timeOut, Failed());
        Assert.Null(Brindlewick.Engine.GameObject.Find("Btn_Help"));
    }
}
