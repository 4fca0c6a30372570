using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.app_frame.menu;

/// <summary>Helpers for the menu bar and the settings screen on the real scenes.</summary>
internal static class MenuKit
{
    public static readonly string[] ScreenScenes = { "Shop", "Kitchen", "Map", "Other" };

    public static UI_MenuBtn_Mangaer Menu => GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_MenuBtn_Mangaer>()!;

    /// <summary>
    /// A saved game whose opening has been seen, started and run into "Shop", with the given tutorials
    /// marked done before the shop's interface root starts.
    /// </summary>
    public static HeadlessHost InShop(params int[] doneTutorials)
    {
        var host = Boot(StoreWithOpeningSeen());
        foreach (int t in doneTutorials) DateManager.Tyuto_Chk[t] = 1;
        RunUntilShown(host, "Shop");
        return host;
    }

    /// <summary>Clicks the Other button and runs until the settings screen is shown.</summary>
    public static HeadlessHost InOther(params int[] doneTutorials)
    {
        var host = InShop(doneTutorials);
        host.Click("Btn_Other");
        RunUntilShown(host, "Other");
        return host;
    }

    /// <summary>The ScreenType whose button shows its lit picture (-1 for none); the others must show their unlit one.</summary>
    public static int Lit(UI_MenuBtn_Mangaer menu)
    {
        int lit = -1;
        for (int i = 0; i < 4; i++)
        {
            var sprite = menu._btn_Sprite[i].Sprite;
            if (sprite == menu._btn_On[i])
            {
                Assert.Equal(-1, lit);
                lit = i;
            }
            else Assert.Same(menu._btn_Off[i], sprite);
        }
        return lit;
    }

    /// <summary>Which of the five button objects are active.</summary>
    public static bool[] Shown(UI_MenuBtn_Mangaer menu) => menu._btn_Obj.Select(b => b.ActiveSelf).ToArray();

    /// <summary>The music clips sounding now.</summary>
    public static List<string> Music(HeadlessHost host) =>
        host.Sound!.Sounding().Where(c => c.StartsWith("Bgm", StringComparison.Ordinal)).ToList();

    /// <summary>The clips started since a point in the record.</summary>
    public static List<string> PlayedSince(HeadlessHost host, int from) =>
        host.Sound!.Played.Skip(from).Select(p => p.Clip).ToList();
}

/// <summary>Stands in for the tutorial director: records each screen check, kept across scene loads.</summary>
internal sealed class MenuTutorialProbe : Behaviour
{
    public readonly List<(int Screen, string Scene)> Checks = new();

    public static MenuTutorialProbe Install()
    {
        TutorialStandIn.Silence_Real_Directors();
        var obj = new GameObject("Tutorial probe");
        obj.AddTag("Tutorial_Manager");
        GameObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<MenuTutorialProbe>();
    }

    private void Tutorial_Chk(int nam) => Checks.Add((nam, GameObject.Engine.Scenes.ActiveSceneName));
}

/// <summary>Stands in for the store-review panel.</summary>
internal sealed class SettingsReviewProbe : Behaviour
{
    public int Count;

    private void Review_Set() => Count++;
}
