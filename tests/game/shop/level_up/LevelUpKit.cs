using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.message_boxes;

namespace Brindlewick.Game.Tests.shop.level_up;

/// <summary>Reads the level-up panels of the real interface root and records the chain they play.</summary>
internal static class LevelUpKit
{
    public static LevelUp_Manager LevelUp => GameObject.FindWithTag("LevelUp_Manager")!.GetComponent<LevelUp_Manager>()!;

    /// <summary>What the canvas shows now: "" when hidden, else the panel and its text.</summary>
    public static string Shown(LevelUp_Manager lv)
    {
        if (!lv._canvas!.ActiveSelf) return "";
        if (lv._message_LevelUP!.ActiveSelf) return "LV " + lv._text_Level!.Value;
        if (lv._message_Syokuzai!.ActiveSelf) return "S " + lv._text_Syokuzai!.Value;
        if (lv._message_Recipe!.ActiveSelf) return "R " + lv._text_Recipe!.Value;
        if (lv._message_Tana!.ActiveSelf) return "T";
        if (lv._message_Kigu!.ActiveSelf) return "K " + lv._text_Kigu!.Value;
        return "canvas";
    }

    /// <summary>Steps frames until the canvas has been hidden for a moment, recording each new thing shown and the frame it came.</summary>
    public static List<(string What, int Frame)> Play(HeadlessHost host, int maxFrames = 60 * 60)
    {
        var seen = new List<(string, int)>();
        var lv = LevelUp;
        string last = Shown(lv);
        if (last != "") seen.Add((last, 0));
        int hidden = 0;
        for (int f = 1; f <= maxFrames && hidden < 10; f++)
        {
            host.Step();
            string now = Shown(lv);
            hidden = now == "" ? hidden + 1 : 0;
            if (now == last) continue;
            if (now != "") seen.Add((now, f));
            last = now;
        }
        return seen;
    }

    public static string S(int id) => "S " + Date_Syokuzai.Language_Syokuzai.Text(id);

    public static string R(int b) => "R " + Date_Recipe.Language_Recipe_Book.Text(b);

    public static string K(int t) => "K " + Date_Kigu.Language_Kigu.Text(t);

    /// <summary>The message boxes standing now (not alerts, not yet destroyed).</summary>
    public static List<GameObject> Boxes()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!.Transform;
        var list = new List<GameObject>();
        for (int i = 0; i < service.ChildCount; i++)
        {
            var go = service.GetChild(i).GameObject;
            if (go.Name == "MassageWindow" && !go.IsDestroyPending && go.Transform.Find("Massage/Btn_0") is not null) list.Add(go);
        }
        return list;
    }

    public static string TextOf(GameObject box) => MessageBoxKit.TextOf(box);

    public static string[] Captions(GameObject box) => MessageBoxKit.Captions(box);

    public static void Press(HeadlessHost host, GameObject box, int i) => host.Click(MessageBoxKit.Part(box, "Massage/Btn_" + i));
}
