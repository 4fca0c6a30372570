/*
 * Runs a cooking stage to its failure on a stage scene that carries the dialogue object, then taps
 * the cat's explanation away and waits for the same scene to load afresh. The ticket count, set
 * before the run, must come out unchanged.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.story;

[Collection("GameState")]
public class FailureDialogueTests
{
    [Fact]
    public void A_failure_before_the_first_sweet_plays_the_cats_explanation_and_the_stage_restarts_free_once_it_closes()
    {
        var host = Start_Game(firstSweetDone: false);
        // The test stage with the dialogue template, as every stage scene carries it.
        var scene = Stage_Scene("Cooking_2Mazeru");
        scene.Objects.Add(new ObjectDescription { Name = "Serifu", Template = "Prefab/Serifu" });
        host.Services.SceneCatalog.Add(scene);
        DateManager.My_Ticket = 2;
        var stage = Run(host, 1);
        Assert.True(host.StepUntil(() => Shown("Canvas_Over"), 70 * 60));

        var player = Story.Player;
        Assert.True(host.StepUntil(() => player.IsPlaying, 120));
        Assert.Equal(Serifu_Date_Manager.My_List_17.Serifu, player._serifu);
        host.StepSeconds(3);
        Assert.False(Fader._move);

        var at = host.CenterOf("Serifu/Canvas_Serifu/Tap_Area");
        // Taps are half a second apart, and the cap of 40 keeps a dialogue that never closes from
        // hanging the test.
        for (int i = 0; i < 40 && player.IsPlaying; i++)
        {
            host.StepSeconds(0.5f);
            host.Click(at);
        }
        Assert.True(host.StepUntil(() => Fader._move, 300));
        RunUntilShown(host, "Cooking_2Mazeru");
        // A different stage object proves a reload, since the scene name alone would match the
        // failed run too.
        Assert.NotSame(stage, GameObject.FindObjectOfType<Brindlewick.Game.Tests.kitchen.frame.Test_Stage>());
        Assert.Equal(2, DateManager.My_Ticket);
        Assert.Empty(Errors(host));
    }
}
