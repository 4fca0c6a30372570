/*
 * Checks what happens when the game restarts while a cooking run is still pending. Restarted plays
 * a first session, closes it, boots a second host on the same store and stops in "Shop" just
 * before the prompt opens; each test then steps time, answers the box and reads the static game
 * state. Because that state is static and shared, the class sits in the "GameState" collection,
 * which xUnit does not run in parallel with itself. The order tests turn on slot 1, whose state
 * and stamp decide whether the run may go on.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>The resume prompt of "Shop" after a restart with a run pending.</summary>
[Collection("GameState")]
public class ResumeTests
{
    /// <summary>
    /// Stamp of the order in slot 1. The run resumes while the slot still carries this exact text;
    /// a value ending in 1 instead of 0 counts as another order.
    /// </summary>
    private const string Stamp = "639000000000000000";

    /// <summary>
    /// A save holding a cake run at step 2 (whisking) for the target, then a fresh start that runs into
    /// "Shop" with the stage scenes replaced by the test stage. Before the prompt opens, edit may change the slot.
    /// </summary>
    private static HeadlessHost Restarted(int memo, Action? edit = null, int chk = 1)
    {
        var first = Boot(StoreWithOpeningSeen());
        foreach (int t in new[] { 0, 5, 6, 15 }) DateManager.Tyuto_Chk[t] = 1;
        DateManager.Kya_Kobetu_Time[1] = Stamp;
        DateManager.Kya_Irai[1, 0] = DateManager.Kya_State_Cooking;
        DateManager.My_Tairyoku = 4;
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Cooking_Memo = memo;
        // Book and memo are set before Syoki_Set, and the step, results and pending flag after it,
        // the same order that FinishKit.Run uses.
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = 2;
        Static_Date_Kaihatu.Cooking_Kekka_Lv[0] = 2;
        Static_Date_Kaihatu.Cooking_Kekka_Max[0] = 3;
        Static_Date_Kaihatu.Cooking_Chk = chk;
        first.Close();
        var store = (MemoryKeyValueStore)first.Services.Store;
        // Discarding after the close means the second start reads just what the first session had
        // really committed, as after a killed process.
        store.DiscardPending();

        var host = Boot(store);
        foreach (var s in Stage_Scenes) host.Services.SceneCatalog.Add(Stage_Scene(s));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Shop", 600));
        // Confirms that the pending flag survived the restart; on failure the message carries the
        // whole log, since the cause lies in the second start.
        Assert.True(chk == Static_Date_Kaihatu.Cooking_Chk, string.Join("\n", host.LogLines!.Lines.Select(l => l.Message)));
        DateManager.Word = 1;
        edit?.Invoke();
        return host;
    }

    [Fact]
    public void With_no_run_pending_no_question_opens()
    {
        var host = Restarted(-1, chk: 0);
        // Three seconds is well past the quarter second within which the prompt opens when a run
        // is pending.
        host.StepSeconds(3);
        Assert.False(Box_Open());
    }

    [Fact]
    public void Yes_enters_the_stored_step_free_with_the_bar_and_banner_hidden()
    {
        var host = Restarted(-1);
        // The box is still closed at 0.15 s and open by 0.25 s, so this pair of steps brackets the
        // prompt's delay.
        host.StepSeconds(0.15f);
        Assert.False(Box_Open());
        host.StepSeconds(0.1f);
        Assert.StartsWith("It is finished without cooking", Box_Text());
        // The banner is shown by hand first, so finding it hidden later proves that the answer hid
        // it.
        AdMobManager.bannerView.Show();
        host.StepSeconds(1);
        Answer(host, 1);
        Assert.False(MenuKit.Menu._UI_Canvas!.ActiveSelf);
        Assert.False(AdMobManager.bannerView.IsShown);
        RunUntilShown(host, "Cooking_3Awadate");
        // Restarted left this at 4, so an unchanged 4 shows that resuming costs nothing.
        Assert.Equal(4, DateManager.My_Tairyoku);
        Assert.Equal(2, Static_Date_Kaihatu.Serect_Cooking);
        // Book 1 has three timed steps: the first keeps its stored level 2 and the two not yet
        // cooked stay 0.
        Assert.Equal(new[] { 2, 0, 0 }, Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
    }

    [Fact]
    public void No_ends_the_run_and_stays_in_the_shop()
    {
        var host = Restarted(-1);
        host.StepSeconds(1.2f);
        Answer(host, 0);
        host.StepSeconds(2);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.False(Box_Open());
    }

    // The order board may have reopened, expired or replaced the run's order while it waited.
    [Theory]
    [InlineData("still cooking", DateManager.Kya_State_Cooking, Stamp, true)]
    [InlineData("reopened by the board", DateManager.Kya_State_Open, Stamp, true)]
    [InlineData("expired", DateManager.Kya_State_Expired, Stamp, false)]
    [InlineData("replaced by a new order", DateManager.Kya_State_Open, "639000000000000001", false)]
    [InlineData("dropped", DateManager.Kya_State_Empty, "", false)]
    public void A_run_for_an_order_resumes_only_while_its_slot_holds_that_order(string why, int state, string stamp, bool resumes)
    {
        Assert.NotNull(why);
        var host = Restarted(1, () =>
        {
            DateManager.Kya_Irai[1, 0] = state;
            DateManager.Kya_Kobetu_Time[1] = stamp;
        });
        host.StepSeconds(1.2f);
        Answer(host, 1);
        if (resumes)
        {
            RunUntilShown(host, "Cooking_3Awadate");
            // In the "reopened by the board" row the slot was Open before the answer, so resuming
            // has to put it back to Cooking.
            Assert.Equal(DateManager.Kya_State_Cooking, DateManager.Kya_Irai[1, 0]);
            Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
            return;
        }
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        // A refused run must leave the slot as the board left it, whatever its state.
        Assert.Equal(state, DateManager.Kya_Irai[1, 0]);
        Assert.Contains("order", Box_Text());
        host.StepSeconds(2);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.True(MenuKit.Menu._UI_Canvas!.ActiveSelf);
    }

    [Fact]
    public void Yes_answered_twice_enters_the_step_once()
    {
        var host = Restarted(-1);
        host.StepSeconds(1.2f);
        var prompt = GameObject.FindObjectOfType<Tyudan_Manager>()!;
        prompt.Retry_Chk(1);
        host.StepSeconds(0.5f);
        // The fade is sampled half a second in. A restarted fade would fall back towards zero, and
        // one further step could not lift it above this value.
        float t = Fader._time;
        prompt.Retry_Chk(1);
        host.Step();
        Assert.True(Fader._time > t);   // the cover kept rising: no second fade began
        RunUntilShown(host, "Cooking_3Awadate");
    }
}
