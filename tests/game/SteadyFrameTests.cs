using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using Brindlewick.Game.Tests.kitchen.finishing;
using Brindlewick.Game.Tests.kitchen.frame;
using Brindlewick.Game.Tests.kitchen.stages.decorating;
using Brindlewick.Game.Tests.kitchen.stages;
using Brindlewick.Game.Tests.shop.orders;
using Brindlewick.Game.Tests.shop.stores;
using Brindlewick.Game.Tests.shop;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests;

/// <summary>
/// Nothing allocates once a screen stands still, the step and the drawing alike: every hub, and every
/// stage scene entered from a saved run, in a realistic state.
/// </summary>
[Collection("GameState")]
public class SteadyFrameTests
{
    [Theory]
    [InlineData("Shop")]
    [InlineData("Other")]
    public void A_standing_hub_screen_allocates_nothing_per_frame(string scene)
    {
        var store = new MemoryKeyValueStore();
        var host = GameHostFixture.StartGame(store);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 60));
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
        host.LoadScene("Shop");
        if (scene != "Shop") host.LoadScene(scene);
        var (calls, allocated) = Measure(host);
        Assert.True(calls > 300, "the screen drew nothing");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The shop floor selling from every case while the menu bar's countdowns run: each sale retags its case,
    /// flies its two popups and bounces the counters they land on, and none of it makes anything new once
    /// each popup has flown and each text has shown its kind of value.
    /// </summary>
    [Fact]
    public void A_shop_selling_with_its_countdowns_running_allocates_nothing_per_frame()
    {
        int[] books = { 1, 2, 4, 5, 6, 1, 2, 4, 6 };
        var shop = new ShopScene(() =>
        {
            for (int n = 0; n < 9; n++)
            {
                ShopRecords.Case(n, books[n], dodaiColor: n % 4, pieces: ShopRecords.Decoration(6));
                // Enough pieces for a sale a second all through, in three digits; no points, so no level-up panel.
                DateManager.ShopCase_Ryouri_Cnt[n] = 500;
                DateManager.ShopCase_ShopP[n] = 0;
            }
            DateManager.Shop_Time = "";
            DateManager.My_Money = 1_000_000;
            DateManager.My_Tairyoku = 2;
            DateManager.Shop_Time_Tairyoku = "";
        }, audio: new QuietAudioBackend());
        var clock = GameObject.FindObjectOfType<Shop_Time_Manager>()!;
        for (int i = 0; i < clock._time_max.Length; i++) clock._time_max[i] = 1f;
        for (int i = 0; i < clock._time_cnt.Length; i++) clock._time_cnt[i] = 0.1f * i;
        var stamina = GameObject.FindWithTag("Tairyoku")!.GetComponent<UI_Tairyoku_Mangaer>()!._text_Time!;
        // The first case's panel open: its count and its best-before countdown change as it sells.
        shop.CasePanel.Btn_Sweet(0);
        var bestBefore = shop.PanelText("Syoumi/Text");

        int Stock() { int s = 0; for (int n = 0; n < 9; n++) s += DateManager.ShopCase_Ryouri_Cnt[n]; return s; }
        var renderer = new CountingRenderer();
        // Long enough for every case to sell a few times and the popups in the air to reach their most.
        for (int i = 0; i < 1200; i++)
        {
            shop.Host.Step();
            shop.Host.Engine.Render(renderer);
        }
        int stockBefore = Stock();
        string staminaBefore = stamina.Value, bestBeforeBefore = new string(bestBefore.Value);
        var (calls, allocated) = Measure(shop.Host, warmup: 0, frames: 600);

        Assert.Empty(Errors(shop.Host));
        Assert.True(calls > 300, "the screen drew nothing");
        // Ten seconds: about ten sales from each case, and the countdown moved on.
        Assert.InRange(stockBefore - Stock(), 80, 100);
        Assert.NotEqual(staminaBefore, stamina.Value);
        Assert.NotEqual(bestBeforeBefore, bestBefore.Value);
        Assert.True(shop.PanelShown);
        Assert.Equal(0, allocated);
    }

    /// <summary>The first effect a standing screen plays (the hamster's squeak, a sale) looks nothing up by name.</summary>
    [Fact]
    public void The_first_sound_of_a_standing_screen_makes_nothing_new()
    {
        var shop = new ShopScene(() => DateManager.Shop_Time = "", audio: new QuietAudioBackend());
        shop.Host.Step(60);
        long reflection = ReflectionUse.OnThisThread;
        long before = GC.GetAllocatedBytesForCurrentThread();
        AudioManager.Instance!.PlaySE("Se26", 0);
        shop.Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(reflection, ReflectionUse.OnThisThread);
    }

    public static TheoryData<string> Scenes => new()
    {
        "Shop stocked", "Kitchen board", "Map", "Other", "Opening",
        "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate", "Cooking_5Siboru", "Cooking_6Fly",
        "Cooking_7Oven", "Cooking_8Katanuki", "Cooking_100kazarituke", "Cooking_101dekiagari",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_allocates_nothing_per_steady_frame(string scene)
    {
        var host = Enter(scene);
        var (calls, allocated) = Measure(host);
        // The engine catches errors from hooks and logs them, so a broken screen could still reach
        // the zero below; the log is checked first.
        Assert.Empty(Errors(host));
        Assert.True(calls > 300, "the screen drew nothing");
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string> Held => new() { "stirring knob", "whisk knob", "rolling pin" };

    /// <summary>Mid-play with the pointer pressed and held still on the stage's control.</summary>
    [Theory]
    [MemberData(nameof(Held))]
    public void A_control_held_mid_play_allocates_nothing_per_frame(string control)
    {
        HeadlessHost host;
        GameObject held;
        switch (control)
        {
            case "stirring knob":
            {
                host = DragStageKit.Enter(0, 0);
                var m = DragStageKit.Stage<Cook_Mazeru_Mangaer>();
                DragStageKit.Pour_Wave(host, m);
                held = m._camera_Drag_Rotation!.Transform.Find("Gaido/Handoru")!.GameObject;
                break;
            }
            case "whisk knob":
            {
                host = DragStageKit.Enter(1, 2);
                var w = DragStageKit.Stage<Cook_Awadate_Mangaer>();
                // The knob's parent may be missing or inactive at first, so the stage runs until
                // it is there to be pressed.
                Assert.True(host.StepUntil(() => w._camera_Drag_Rotation is { ActiveInHierarchy: true }, 1200));
                held = w._camera_Drag_Rotation!.Transform.Find("Gaido/Handoru")!.GameObject;
                break;
            }
            default:
            {
                // A new entry in Held needs its own case above, since any name not matched there
                // gets the rolling pin.
                host = DragStageKit.Enter(0, 1);
                held = DragStageKit.Stage<Cook_Menbo_Mangaer>()._menbou!.GameObject;
                break;
            }
        }
        host.PointerDown(host.CenterOf(held));
        // The pointer goes down once and is not released, so the 540 frames of Measure run in the
        // held state; this step lets the press arrive before them.
        host.Step();
        var (calls, allocated) = Measure(host);
        Assert.Empty(Errors(host));
        Assert.True(calls > 300, "the stage drew nothing");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Turns a case name into a running host whose screen has something to show. Names without a
    /// case of their own are looked up among the recipe steps.
    /// </summary>
    private static HeadlessHost Enter(string scene)
    {
        switch (scene)
        {
            case "Shop stocked":
            {
                int[] books = { 1, 2, 4, 5, 6, 1, 2, 4, 6 };
                var shop = new ShopScene(() =>
                {
                    for (int n = 0; n < 9; n++) ShopRecords.Case(n, books[n], dodaiColor: n % 4, pieces: ShopRecords.Decoration(6));
                    DateManager.Shop_Time = "";
                });
                var clock = GameObject.FindObjectOfType<Shop_Time_Manager>()!;
                for (int i = 0; i < clock._time_cnt.Length; i++) clock._time_cnt[i] = 1e6f;
                return shop.Host;
            }
            case "Kitchen board":
            {
                var host = OrderKit.InKitchen(16, _ =>
                {
                    OrderKit.Row(0, 1, image: 2, rush: 0, (3, 1), (4, 2));
                    OrderKit.Row(1, 1, image: 5, rush: 1, (3, 2));
                });
                host.Step(10);
                OrderKit.Generator.Syoki_Set();
                host.Step();
                // Without this check a board that failed to open would leave the plain kitchen to
                // be measured, and the test could pass for the wrong screen.
                Assert.True(OrderKit.Board.GameObject.ActiveInHierarchy, "the order board is not open");
                return host;
            }
            case "Map":
            {
                var host = StoreKit.InMap();
                host.Click("Canvas/Content/Btn_Nouka");
                host.Step();
                Assert.True(StoreKit.Open(StoreKit.SyokuStore), "the ingredient store is not open");
                return host;
            }
            case "Other":
                return MenuKit.InOther(0, 5, 6);
            case "Opening":
            {
                var host = GameHostFixture.StartGame();
                Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
                RunUntilShown(host, "Opening");
                return host;
            }
            case DecoKit.Scene:
            {
                var host = DecoKit.New_Game();
                DecoKit.Run(1, new[] { 20, 21, 22 }, cream: 0);
                DecoKit.Enter(host);
                return host;
            }
            case FinishKit.Scene:
            {
                var host = FinishKit.Game();
                FinishKit.Run(0);
                FinishKit.Enter(host);
                return host;
            }
            default:
            {
                // The first book and step whose stage is this scene.
                for (int b = 0; b < Date_Recipe.Recipe_Note_List.Count; b++)
                {
                    // Books are searched in order, and steps within each book, and the first match
                    // wins: a scene used by step 1 of book 0 and by step 0 of book 2 opens as (0,
                    // 1). A name that no step uses ends in the exception below.
                    var list = Date_Recipe.Recipe_Note_List[b];
                    for (int s = 0; s < list.Length; s++)
                        if (Static_Date_Kaihatu.Stage_Scene(list[s]) == scene)
                            return TimingStageKit.Enter_Timing(b, s);
                }
                throw new ArgumentException("no step plays " + scene);
            }
        }
    }

    // Warms the screen up, then counts the bytes 300 engine steps and drawings allocate. The wall clock moves
    // with the steps, so the countdowns on screen change their texts every second meanwhile.
    private static (int Calls, long Allocated) Measure(HeadlessHost host, int warmup = 240, int frames = 300)
    {
        var renderer = new CountingRenderer();
        for (int i = 0; i < warmup; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        renderer.Calls = 0;
        GameHostFixture.SettleSaves(host);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        return (renderer.Calls, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
