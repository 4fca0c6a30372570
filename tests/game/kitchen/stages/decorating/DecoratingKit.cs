using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.kitchen.stages.decorating;

/// <summary>Runs at their decorating step, entered on the real decorating stage, and pointer play on it.</summary>
internal static class DecoKit
{
    public const string Scene = "Cooking_100kazarituke";

    /// <summary>A game in "Shop" with three display cases, ready for a run.</summary>
    public static HeadlessHost New_Game()
    {
        var host = MenuKit.InShop(0, 5, 6, 15);
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 1;
        DateManager.ShopCase_Cnt = 3;
        return host;
    }

    /// <summary>Sets up a run of the book at its decorating step: the decoration slots and the cream (or chocolate) choice.</summary>
    public static void Run(int book, int[] kazari, int cream = -1, int memo = -1, int sikiso = 0)
    {
        if (memo >= 0)
        {
            DateManager.Kya_Irai[memo, 0] = DateManager.Kya_State_Cooking;
            DateManager.Kya_Kobetu_Time[memo] = "638000000000000000";
        }
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = memo;
        Static_Date_Kaihatu.Syoki_Set();
        int n = Static_Date_Kaihatu.Timed_Steps(book);
        Static_Date_Kaihatu.Cooking_Kekka_Lv = Enumerable.Repeat(2, n).ToArray();
        Static_Date_Kaihatu.Cooking_Kekka_Max = Enumerable.Repeat(3, n).ToArray();
        switch (book)
        {
            case 1: Static_Date_Kaihatu.Item1_Cream = new[] { cream }; Static_Date_Kaihatu.Item1_Kazari = kazari; break;
            case 2: Static_Date_Kaihatu.Item2_Choco = new[] { cream }; Static_Date_Kaihatu.Item2_Kazari = kazari; Static_Date_Kaihatu.Item2_SyokuSikiso = sikiso; break;
            case 4: Static_Date_Kaihatu.Item4_Cream = new[] { cream }; Static_Date_Kaihatu.Item4_Kazari = kazari; break;
            case 5: Static_Date_Kaihatu.Item5_Kazari = kazari; break;
            case 6: Static_Date_Kaihatu.Item6_Kazari = kazari; break;
        }
        Static_Date_Kaihatu.Serect_Cooking = Date_Recipe.Recipe_Note_List[book].Length - 1;
    }

    /// <summary>Enters the run's decorating step and lets its pieces settle on their plates.</summary>
    public static Cook_Kazarituke_Mangaer Enter(HeadlessHost host)
    {
        Assert.True(Static_Date_Kaihatu.Serect_Stage());
        RunUntilShown(host, Scene);
        host.Step(40);
        return Stage;
    }

    public static Cook_Kazarituke_Mangaer Stage => GameObject.FindObjectOfType<Cook_Kazarituke_Mangaer>()!;

    public static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no " + path);

    /// <summary>The canvas point of a world position through the main camera.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 Screen(GameObject go) => Screen(go.Transform.Position);

    /// <summary>The canvas point of a point on the base (x, z in base coordinates).</summary>
    public static Vector2 On_Base(float x, float z) =>
        Screen(Vector3.Transform(new Vector3(x, 0, z), Stage._dodai_Gloop!.Transform.LocalToWorld));

    /// <summary>Drags from one canvas point to another in steps and releases; the release may share the last move's step.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 8, bool releaseWithLastMove = false)
    {
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            if (i < steps || !releaseWithLastMove) host.Step();
        }
        host.PointerUp(to);
        host.Step();
    }

    public static void Tap(HeadlessHost host, Vector2 p)
    {
        host.PointerDown(p);
        host.Step();
        host.PointerUp(p);
        host.Step();
    }

    public static Drag_Syokuzai[] Toppings() => GameEngine.Current!.FindObjectsOfType<Drag_Syokuzai>().Where(d => d._syuruiNam == 1).ToArray();

    public static Drag_ItemCream[] Blobs() => GameEngine.Current!.FindObjectsOfType<Drag_ItemCream>().Where(b => !b.Gone && !b.GameObject.IsDestroyed).ToArray();

    public static Drag_Cream? Bag => GameObject.FindObjectOfType<Drag_Cream>();

    /// <summary>Runs until every tween has ended (pieces home, turns done).</summary>
    public static void Settle(HeadlessHost host) => host.Step(120);

    public static void Click(HeadlessHost host, string btn) => host.Click(Find("Canvas_UI/Btn/" + btn));
}
