/*
 * Test support for the shop scene: it writes stock and order records straight into DateManager,
 * starts a headless game on them, and reads back what the scene shows. A test passes ShopScene a
 * callback that calls ShopRecords.Case or Slot; the constructor runs it after start-up and before
 * the Shop scene loads, so the scene is built from those records. After that the test drives the
 * scene through clicks, steps and message box answers, and checks texts, sprites and positions
 * with the accessors and Pic. The records are static state shared with the running game, so a test
 * may also change them later.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop;

/// <summary>One decoration piece of a record: kind (0 cream, 1 ingredient), ingredient, rotation step, stored place.</summary>
internal readonly record struct Piece(int Syu, int Zai, int Kaku, Vector3 Xyz);

/// <summary>Records of the display cases and order slots written as a finished cooking run leaves them.</summary>
internal static class ShopRecords
{
    /// <summary>One empty decoration and colour list per container, as the start-up makes them.</summary>
    public static void Lists()
    {
        // Only the Syu list is counted, so the five lists must grow together to keep one entry per
        // case. Once it holds ShopCase_Max entries a further call adds nothing, which lets Case
        // and Slot call this each time.
        while (DateManager.ShopCase_Syu.Count < DateManager.ShopCase_Max)
        {
            DateManager.ShopCase_Color.Add(new List<int>());
            DateManager.ShopCase_Obj_XYZ.Add(new List<Vector3>());
            DateManager.ShopCase_Zai.Add(new List<int>());
            DateManager.ShopCase_Syu.Add(new List<int>());
            DateManager.ShopCase_Kakudo.Add(new List<int>());
        }
        while (DateManager.Irai_Syu.Count < DateManager.Irai_Max)
        {
            DateManager.Irai_Color.Add(new List<int>());
            DateManager.Irai_Obj_XYZ.Add(new List<Vector3>());
            DateManager.Irai_Zai.Add(new List<int>());
            DateManager.Irai_Syu.Add(new List<int>());
            DateManager.Irai_Kakudo.Add(new List<int>());
        }
    }

    /// <summary>A batch of the book in display case n, put in now with the book's full count.</summary>
    public static void Case(int n, int book, int dodaiColor = -1, int kata = 0, int choco = -1, int sikiso = 0,
        int macaChoco = 25, params Piece[] pieces)
    {
        Lists();
        DateManager.ShopCase_Recipe[n] = book;
        DateManager.ShopCase_Recipe_Name[n] = "ケース" + n;
        // The cast to uint turns a negative book into a huge number, so books outside 0 to 6 take
        // the fallback of 5 and never index the table.
        DateManager.ShopCase_Ryouri_Cnt[n] = (uint)book < 7 ? Date_Recipe.Recipe_Put_Max_Shop[book] : 5;
        // The stamp is the moment the batch was put in, not the moment it expires; a test that
        // wants an aged batch overwrites it afterwards, and an empty text marks an expired one.
        DateManager.ShopCase_Time_Kigen[n] = DateManager.Tick_Text_Now();
        DateManager.ShopCase_Sale[n] = 0;
        DateManager.ShopCase_Rieki[n] = 75;
        DateManager.ShopCase_ShopP[n] = 4;
        DateManager.ShopCase_DodaiColor[n] = dodaiColor;
        // One kata argument fills both the cookie and the doughnut shape, so the caller need not
        // care which one the book reads.
        DateManager.ShopCase_Cookie_Kata[n] = kata;
        DateManager.ShopCase_Donatu_Kata[n] = kata;
        DateManager.ShopCase_Donatu_Choco[n] = choco;
        DateManager.ShopCase_Macaron_Sikiso[n] = sikiso;
        DateManager.ShopCase_Macaron_Choco[n] = macaChoco;
        Fill(n, pieces, DateManager.ShopCase_Obj_Cnt, DateManager.ShopCase_Syu, DateManager.ShopCase_Zai,
            DateManager.ShopCase_Kakudo, DateManager.ShopCase_Obj_XYZ);
    }

    /// <summary>A sweet cooked for order slot n.</summary>
    public static void Slot(int n, int book, int dodaiColor = -1, int kata = 0, int choco = -1, int sikiso = 0,
        int macaChoco = 25, params Piece[] pieces)
    {
        Lists();
        DateManager.Irai_Recipe[n] = book;
        DateManager.Irai_Recipe_Name[n] = "注文" + n;
        DateManager.Irai_DodaiColor[n] = dodaiColor;
        DateManager.Irai_Cookie_Kata[n] = kata;
        DateManager.Irai_Donatu_Kata[n] = kata;
        DateManager.Irai_Donatu_Choco[n] = choco;
        DateManager.Irai_Macaron_Sikiso[n] = sikiso;
        DateManager.Irai_Macaron_Choco[n] = macaChoco;
        Fill(n, pieces, DateManager.Irai_Obj_Cnt, DateManager.Irai_Syu, DateManager.Irai_Zai, DateManager.Irai_Kakudo,
            DateManager.Irai_Obj_XYZ);
    }

    /// <summary>
    /// Writes the count and four parallel lists in which the same index describes the same piece.
    /// Clearing first lets a container be filled again without keeping old pieces; the colour list
    /// is left alone.
    /// </summary>
    private static void Fill(int n, Piece[] pieces, int[] cnt, List<List<int>> syu, List<List<int>> zai, List<List<int>> kaku,
        List<List<Vector3>> xyz)
    {
        cnt[n] = pieces.Length;
        syu[n].Clear(); zai[n].Clear(); kaku[n].Clear(); xyz[n].Clear();
        foreach (var p in pieces)
        {
            syu[n].Add(p.Syu);
            zai[n].Add(p.Zai);
            kaku[n].Add(p.Kaku);
            xyz[n].Add(p.Xyz);
        }
    }

    /// <summary>A full decoration: cream blobs and ingredient pieces spread over the sweet.</summary>
    public static Piece[] Decoration(int count)
    {
        var p = new Piece[count];
        // The pattern depends only on k, so equal counts give equal decorations. Each third piece
        // is cream with ingredient -1, and X runs from -0.8 to 0.8 in five steps of 0.4. For k = 4
        // this gives kind 1, ingredient 4, rotation 4, X 0.8 and Z 0.4; for k = 6 it gives cream,
        // -1, 6, X -0.4 and Z 0.6.
        for (int k = 0; k < count; k++)
            p[k] = new Piece(k % 3 == 0 ? 0 : 1, k % 3 == 0 ? -1 : k % 32, k % 16,
                new Vector3(-0.8f + 1.6f * (k % 5) / 4f, 0, 0.1f * (k % 7)));
        return p;
    }
}

/// <summary>Reading pictures: children by name, sprites and tints.</summary>
internal static class Pic
{
    /// <summary>
    /// Looks at direct children only, in their stored order; a null name accepts them all.
    /// </summary>
    public static List<GameObject> Children(GameObject go, string? name = null)
    {
        var list = new List<GameObject>();
        foreach (var c in go.Transform.Children)
            if (name is null || c.GameObject.Name == name) list.Add(c.GameObject);
        return list;
    }

    /// <summary>
    /// Fails the test when the name is absent and also when it occurs twice.
    /// </summary>
    public static GameObject Child(GameObject go, string name) => Assert.Single(Children(go, name));

    /// <summary>
    /// A SpriteRenderer's sprite wins; otherwise the Image counts only while enabled, so a disabled
    /// Image reads as null, like no sprite at all.
    /// </summary>
    public static string? SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? (go.GetComponent<Image>() is { Enabled: true } i ? i.Sprite?.Name : null);

    /// <summary>
    /// Needs a SpriteRenderer or an Image on the object, and unlike SpriteOf it reads the tint of a
    /// disabled Image too.
    /// </summary>
    public static Color TintOf(GameObject go) => go.GetComponent<SpriteRenderer>()?.Color ?? go.GetComponent<Image>()!.Color;

    public static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

/// <summary>The real "Shop" scene entered after start-up, with the cases stocked by the caller first.</summary>
internal sealed class ShopScene
{
    public ShopScene(Action stock, int shopLevel = 16, string language = "ja-JP", IAudioBackend? audio = null)
    {
        Host = GameHostFixture.StartGame(language: language, audio: audio);
        Assert.True(Host.StepUntil(() => DateManager.LoadCheck, 120));
        // Marking each tutorial as done keeps them out of the way; stock runs later and can set
        // single flags back.
        for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
        DateManager.My_ShopLV = shopLevel;
        // The level-ups up to it have been shown.
        DateManager.My_LevelUP = shopLevel;
        // Level 16 and up gives nine cases, levels 3 to 15 give six, and lower levels three.
        DateManager.ShopCase_Cnt = shopLevel >= 16 ? 9 : shopLevel >= 3 ? 6 : 3;
        ShopRecords.Lists();
        // Must come before LoadScene, so that the scene finds the records in place, and after the
        // defaults above, so that the caller's values win.
        stock();
        Host.LoadScene("Shop");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Searched anew at each read, so it follows the scene as it is now instead of holding an old
    /// object.
    /// </summary>
    public Item_Put_Manager Floor => GameObject.FindObjectOfType<Item_Put_Manager>()!;

    public Sweet_Up_Mangaer CasePanel => GameObject.FindWithTag("Sweet_Up_Mangaer")!.GetComponent<Sweet_Up_Mangaer>()!;

    public Sweet_Syousai_Mangaer Detail => GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!;

    public ManualClock Clock => Host.Clock!;

    public static GameObject? Find(string path) => GameObject.Find(path);

    public GameObject Button(int n) => Floor.Btn_Sweet(n);

    public Text Tag(int n) => Button(n).Transform.Find("Nefuda/Text")!.GameObject.GetComponent<Text>()!;

    public Image TagBack(int n) => Button(n).Transform.Find("Nefuda")!.GameObject.GetComponent<Image>()!;

    public Text PanelText(string path) =>
        CasePanel.Transform.Find("Canvas_Up/Panel/" + path)!.GameObject.GetComponent<Text>()!;

    public GameObject PanelPart(string path) => CasePanel.Transform.Find("Canvas_Up/Panel/" + path)!.GameObject;

    /// <summary>
    /// Reads the canvas under the panel's manager, because the manager itself has to stay findable
    /// while the panel is closed.
    /// </summary>
    public bool PanelShown => CasePanel.Transform.Find("Canvas_Up")!.GameObject.ActiveSelf;

    /// <summary>The open message box's button at index (0 "いいえ", 1 "はい").</summary>
    public void Answer(int index)
    {
        // A box that was just answered can still be a child while its destruction is pending, so
        // such boxes are skipped. The test fails here if no open box is left.
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        GameObject? box = null;
        foreach (var t in service.Transform.Children)
            if (t.GameObject.Name == "MassageWindow" && !t.GameObject.IsDestroyPending) box = t.GameObject;
        Assert.NotNull(box);
        Host.Click(box!.Transform.Find("Massage/Btn_" + index)!.GameObject);
        Host.Step();
    }

    /// <summary>
    /// Null when no box is open, which tests use to show that a click asked nothing.
    /// </summary>
    public string? OpenBoxText()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        foreach (var t in service.Transform.Children)
            if (t.GameObject.Name == "MassageWindow" && !t.GameObject.IsDestroyPending)
                return t.Find("Massage/Text")?.GameObject.GetComponent<Text>()?.Value;
        return null;
    }

    public string[] OpenBoxCaptions()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!;
        foreach (var t in service.Transform.Children)
            if (t.GameObject.Name == "MassageWindow" && !t.GameObject.IsDestroyPending)
                return app_frame.message_boxes.MessageBoxKit.Captions(t.GameObject);
        return Array.Empty<string>();
    }

    /// <summary>One sale of case t as the sales clock makes it.</summary>
    public void Sell(int t, int money, int points)
    {
        // The count drops before the three Floor calls, so they work on the new number. The caller
        // must leave at least one piece in the case, as nothing here checks it.
        DateManager.ShopCase_Ryouri_Cnt[t] -= 1;
        Floor.Syoki_set_Nakami(t);
        Floor.Uriage_put(money, t);
        Floor.Shop_put(points, t);
    }
}
