using System.Numerics;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;
using Brindlewick.Game;
using Brindlewick.Engine.Testing;
using EngineText = Brindlewick.Engine.Text;

namespace Brindlewick.Desktop.Tests;

/// <summary>
/// Every text of every screen in the three languages, measured with the real fonts: nothing is cut, a
/// caption keeps inside the drawn edge of its button, plate or frame and clear of their rounded ends, no
/// text runs under a button or a picture, nothing runs off the canvas, and nothing laid out in a panel runs
/// past its sides.
/// </summary>
[Collection(LogCollection.Name)]
public class TextFitTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // A sliced picture's rounded ends are as wide as its side border, at most half its height; text keeps out
    // of this much of them, so it never runs into the curve of a button, plate or panel.
    private const float RoundedEndShare = 0.5f;
    private const float Slack = 1f;
    private const float Canvas = 640, CanvasHeight = 1136;

    [Theory]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    public void Every_text_fits_its_button_plate_and_panel(string language)
    {
        using var fonts = FontLibrary.Load(Path.Combine(Assets, "Resources", "Font"));
        Assert.True(fonts.HasFonts);
        var face = EngineText.CurrentFace;
        var misfits = new List<string>();
        try
        {
            var host = Boot(language, fonts, out _);
            host.Step(30);
            Check(host, fonts, "start screen", misfits);

            foreach (int t in new[] { Tyuto_Index.Tyuto_Shop_Start, Tyuto_Index.Tyuto_Map_Open, Tyuto_Index.Tyuto_Map_Start, Tyuto_Index.Tyuto_Opening })
                DateManager.Tyuto_Chk[t] = 1;
            host.Engine.SplashShowing = false;
            foreach (var scene in new[] { "Opening", "Shop", "Kitchen", "Map", "Other" })
            {
                host.LoadScene(scene);
                host.Step(120);
                Check(host, fonts, scene, misfits);
            }

            // The kitchen's panels, each opened by its button on a fresh kitchen.
            host.LoadScene("Kitchen");
            host.Step(60);
            var kitchenButtons = host.Engine.AllObjects
                .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null && o.Transform.Parent?.GameObject.Name == "Canvas_KitchenUI")
                .Select(o => o.Name).ToList();
            foreach (var name in kitchenButtons)
            {
                host.LoadScene("Kitchen");
                host.Step(60);
                host.Click(name);
                host.Step(60);
                Check(host, fonts, $"Kitchen after {name}", misfits);
            }
            foreach (var scene in new[] { "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate" })
            {
                if (!host.Services.SceneCatalog.Contains(scene)) continue;
                host.LoadScene(scene);
                host.Step(120);
                Check(host, fonts, scene, misfits);
            }
            host.LoadScene("Other");
            host.Step(120);

            // The panels of the kept interface root, over the settings screen.
            var ticket = GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>();
            Assert.NotNull(ticket);
            ticket!.Syoki_Set(1);
            host.Step(2);
            Check(host, fonts, "ticket offer", misfits);
            ticket.Btn_Exit();
            host.Step(2);

            var review = GameObject.FindWithTag("Review_Manager")?.GetComponent<Review_Manager>();
            Assert.NotNull(review);
            review!.Review_Set();
            host.Step(2);
            Check(host, fonts, "review panel", misfits);
            review.Btn_NG();
            host.Step(2);
            review.Message_Set();
            host.Step(2);
            Check(host, fonts, "review question", misfits);
            foreach (var box in GameObject.FindGameObjectsWithTag("MessageWindow_Mangaer")) box.GetComponent<MessageWindow_Mangaer>()?.Massage_Btn_Down(0);
            host.Step(2);

            var share = GameObject.Instantiate(SharePanel.PanelPath);
            host.Step(2);
            Check(host, fonts, "share panel", misfits);
            GameObject.Destroy(share);
            host.Step(2);
        }
        finally
        {
            EngineText.CurrentFace = face;
        }
        Assert.True(misfits.Count == 0, $"{language}:\n" + string.Join("\n", misfits));
    }

    // A game well under way: every tutorial seen, a high level, long numbers in the counters, the cases
    // stocked with every kind of sweet, orders on the board, sales made while away, and a level-up waiting.
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    public void Every_text_of_a_game_under_way_fits(string language)
    {
        using var fonts = FontLibrary.Load(Path.Combine(Assets, "Resources", "Font"));
        Assert.True(fonts.HasFonts);
        var face = EngineText.CurrentFace;
        var misfits = new List<string>();
        try
        {
            var host = UnderWay(language, fonts);

            // The shop with the sales-while-away popup, then each panel of the level-up as it comes.
            host.LoadScene("Shop");
            var seen = new HashSet<string>();
            void Watch()
            {
                for (int f = 0, quiet = 0; f < 60 * 900 && quiet < 60 * 3; f++)
                {
                    host.Step();
                    string shown = string.Join(",", host.Engine.AllObjects
                        .Where(o => o.ActiveInHierarchy && (o.Name.StartsWith("Message_", StringComparison.Ordinal) || o.Name == "Rusu_Uriage"))
                        .Select(o => o.Name));
                    quiet = shown.Contains("Message_", StringComparison.Ordinal) ? 0 : quiet + 1;
                    if (seen.Add(shown)) Check(host, fonts, $"Shop with {(shown == "" ? "nothing over it" : shown)}", misfits);
                    // The next level's panels wait under a review question until it is answered.
                    if (f % 60 == 59)
                        foreach (var box in GameObject.FindGameObjectsWithTag("MessageWindow_Mangaer"))
                            if (box.Transform.Find("MassageWindow") is not null) box.GetComponent<MessageWindow_Mangaer>()?.Massage_Btn_Down(0);
                }
            }
            Watch();
            Assert.Equal(DateManager.My_ShopLV, DateManager.My_LevelUP);
            // The tools a bought book brings.
            Array.Fill(DateManager.Kigu_Lv, 0);
            GameObject.FindWithTag("LevelUp_Manager")!.GetComponent<LevelUp_Manager>()!.Kigu_Chk(Date_Kigu.Book_Kigu_List.Count - 1);
            Watch();
            foreach (var panel in new[] { "Message_LevelUP", "Message_Syokuzai", "Message_Recipe", "Message_Tana", "Message_Kigu" })
                Assert.Contains(seen, s => s.Contains(panel, StringComparison.Ordinal));
            OwnEverything();

            // Every button of the hub screens, and every button that one brings up, each from a fresh screen;
            // the planning screens down to the ingredient picker. The stores and the order board have a test
            // of their own.
            Sweep(host, fonts, "Shop", misfits);
            Sweep(host, fonts, "Kitchen", misfits, a => a.EndsWith("/Btn_Tyumon", StringComparison.Ordinal) ? -1 : a.EndsWith("/Btn_Tyouri", StringComparison.Ordinal) ? 3 : 1);
            Sweep(host, fonts, "Other", misfits);

            // A run's finished sweet: its result (three step cards for the cake, four for the cookie), then the
            // naming screen and its name change.
            foreach (int book in new[] { 1, 0 })
            {
                Finishing_Run(book);
                host.LoadScene("Kitchen");
                host.Step(60);
                FadeInOut.Instance!.FadeIn_Start("Cooking_101dekiagari");
                Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<Result_Cook_Manager>() is { _average.ActiveSelf: true }, 60 * 60));
                host.Step(30);
                Check(host, fonts, $"result of book {book}", misfits);
                foreach (var button in new[] { "Canvas/Result/Result_Cook/Canvas_Cook/Panel/Btn_OK", "Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_Name_Change" })
                {
                    Assert.NotNull(GameObject.Find(button));
                    host.Click(GameObject.Find(button)!);
                    host.Step(60);
                    Check(host, fonts, $"result of book {book} after {button[(button.LastIndexOf('/') + 1)..]}", misfits);
                }
            }
        }
        finally
        {
            EngineText.CurrentFace = face;
        }
        // One line per misfit, named by the first screen it was found on.
        var each = misfits.GroupBy(f => f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..]).Select(g => g.First()).ToList();
        Assert.True(each.Count == 0, $"{language}:\n" + string.Join("\n", each));
    }

    // The stores of the map with their tabs, the order board with its memo and delivery result, and the
    // cooking stages after the first three.
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    public void Every_text_of_the_stores_the_order_board_and_the_later_stages_fits(string language)
    {
        using var fonts = FontLibrary.Load(Path.Combine(Assets, "Resources", "Font"));
        var face = EngineText.CurrentFace;
        var misfits = new List<string>();
        try
        {
            var host = UnderWay(language, fonts);
            DateManager.My_LevelUP = DateManager.My_ShopLV;
            OwnEverything();
            // Some of each store's stock still to buy.
            for (int i = 0; i <= 41; i += 3) DateManager.Syokuzai_List[i] = 1;
            DateManager.Recipe_Book[5] = DateManager.Recipe_Book[6] = 1;
            DateManager.Kigu_Lv[0] = 5;
            Sweep(host, fonts, "Map", misfits, _ => 2);
            Sweep(host, fonts, "Kitchen", misfits, a => a.EndsWith("/Btn_Tyumon", StringComparison.Ordinal) ? 2 : -1);
            foreach (var scene in new[] { "Cooking_5Siboru", "Cooking_6Fly", "Cooking_7Oven", "Cooking_8Katanuki" })
            {
                if (!host.Services.SceneCatalog.Contains(scene)) continue;
                host.LoadScene(scene);
                host.Step(120);
                Check(host, fonts, scene, misfits);
            }

            // The decorating stage of each decorated book: in the top view, with the book's sample laid out and
            // tilted, and the preview of the sweet.
            foreach (int book in new[] { 1, 2, 4, 5, 6 })
            {
                Finishing_Run(book);
                host.LoadScene("Kitchen");
                host.Step(60);
                Assert.True(Static_Date_Kaihatu.Serect_Stage());
                Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Cooking_100kazarituke" && FadeInOut.Instance is not { _move: true }, 600));
                host.Step(60);
                Check(host, fonts, $"decorating book {book}", misfits);
                foreach (var (button, what) in new[] { ("Btn_Sample", "its sample"), ("Btn_Katamuki_Top", "tilted"), ("Btn_Touroku", "its preview") })
                {
                    host.Click(GameObject.Find("Canvas_UI/Btn/" + button)!);
                    host.Step(60);
                    Check(host, fonts, $"decorating book {book}, {what}", misfits);
                }
            }
        }
        finally
        {
            EngineText.CurrentFace = face;
        }
        var each = misfits.GroupBy(f => f[(f.IndexOf(": ", StringComparison.Ordinal) + 2)..]).Select(g => g.First()).ToList();
        Assert.True(each.Count == 0, $"{language}:\n" + string.Join("\n", each));
    }

    // A run of the book at its last step, with a free display case, three decorations and the cream or
    // chocolate of its recipe page.
    private static void Finishing_Run(int book)
    {
        DateManager.ShopCase_Ryouri_Cnt[DateManager.ShopCase_Max - 1] = 0;
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        int steps = Static_Date_Kaihatu.Timed_Steps(book);
        Static_Date_Kaihatu.Cooking_Kekka_Lv = Enumerable.Repeat(2, steps).ToArray();
        Static_Date_Kaihatu.Cooking_Kekka_Max = Enumerable.Repeat(3, steps).ToArray();
        var kazari = new[] { 12, 18, 14 };
        Static_Date_Kaihatu.Item1_Cream = new[] { 18 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 25 };
        Static_Date_Kaihatu.Item4_Cream = new[] { -1 };
        Static_Date_Kaihatu.Item1_Kazari = Static_Date_Kaihatu.Item2_Kazari = Static_Date_Kaihatu.Item4_Kazari = Static_Date_Kaihatu.Item5_Kazari = Static_Date_Kaihatu.Item6_Kazari = kazari;
        Static_Date_Kaihatu.Serect_Cooking = Date_Recipe.Recipe_Note_List[book].Length - 1;
    }

    // A game at a high level with long numbers in the counters, every case stocked with every kind of sweet,
    // an open, a delivered and an expired order, sales made while away and levels still to show.
    private static HeadlessHost UnderWay(string language, FontLibrary fonts)
    {
        var host = Boot(language, fonts, out var clock);
        for (int i = 0; i < DateManager.Tyuto_Max; i++) DateManager.Tyuto_Chk[i] = 1;
        host.Engine.SplashShowing = false;
        DateManager.My_Money = 98_765_432;
        DateManager.My_Ticket = 99;
        DateManager.My_ShopLV = 40;
        DateManager.My_LevelUP = 1;
        DateManager.ShopCase_Cnt = DateManager.ShopCase_Max;
        for (int n = 0; n < DateManager.ShopCase_Max; n++) Stock(n, n % DateManager.Recipe_Book_Max, clock.Now);
        Order(0, DateManager.Kya_State_Open, recipe: 1, rush: 1, clock.Now);
        Order(1, DateManager.Kya_State_Delivered, recipe: 4, rush: 0, clock.Now);
        Order(2, DateManager.Kya_State_Expired, recipe: 6, rush: 0, clock.Now);
        DateManager.Shop_Time = DateManager.Tick_Text(clock.Now.AddHours(-2));
        return host;
    }

    private static HeadlessHost Boot(string language, FontLibrary fonts, out ManualClock clock)
    {
        GameAssembly.Register();
        GameStatics.ResetAll();
        clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        var services = new EngineServices
        {
            Clock = clock,
            Random = new SystemRandomSource(7),
            System = new SystemInfo(language, Path.Combine(Path.GetTempPath(), $"brindlewick-fit-tests-{Environment.ProcessId}")),
            Store = new MemoryKeyValueStore(),
            Log = new RecordingLogSink(),
            Audio = new RecordingAudioBackend(),
            TextMeasurer = fonts,
            SceneCatalog = new SceneCatalog(Path.Combine(Assets, "scenes")),
            Resources = new ResourceLibrary(Path.Combine(Assets, "Resources")),
        };
        var host = new HeadlessHost(services);
        GameRandom.Source = services.Random;
        host.Engine.SplashShowing = true;
        host.LoadScene(GameAssembly.StartScene);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 120));
        return host;
    }

    // Every book, every ingredient at level 3, every tool at level 2.
    private static void OwnEverything()
    {
        Array.Fill(DateManager.Recipe_Book, 2);
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 3;
        Array.Fill(DateManager.Kigu_Lv, 2);
    }

    // A full batch of the book in case n, with a decoration spread over it.
    private static void Stock(int n, int book, DateTime now)
    {
        DateManager.ShopCase_Recipe[n] = book;
        DateManager.ShopCase_Recipe_Name[n] = Date_Recipe.Language_Recipe_Book.Text(book);
        DateManager.ShopCase_Ryouri_Cnt[n] = Date_Recipe.Recipe_Put_Max_Shop[book];
        DateManager.ShopCase_Time_Kigen[n] = DateManager.Tick_Text(now.AddMinutes(-5));
        DateManager.ShopCase_Sale[n] = n % 2;
        DateManager.ShopCase_Rieki[n] = 9_999;
        DateManager.ShopCase_ShopP[n] = 4;
        DateManager.ShopCase_Cookie_Kata[n] = DateManager.ShopCase_Donatu_Kata[n] = 1;
        DateManager.ShopCase_Macaron_Choco[n] = 25;
        DateManager.ShopCase_Obj_Cnt[n] = 0;
    }

    private static void Order(int slot, int state, int recipe, int rush, DateTime now)
    {
        for (int c = 0; c < DateManager.Kya_Irai_HaiRetu; c++) DateManager.Kya_Irai[slot, c] = -1;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_State] = state;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Image] = slot;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Spare] = 0;
        DateManager.Kya_Irai[slot, 21] = 0;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Recipe] = recipe;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Oisogi] = rush;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_Memo_Pop] = 0;
        DateManager.Kya_Irai[slot, DateManager.Kya_Col_New] = 1;
        DateManager.Kya_Kobetu_Time[slot] = DateManager.Tick_Text(now.AddMinutes(-1));
        DateManager.Irai_Recipe[slot] = recipe;
        DateManager.Irai_Recipe_Name[slot] = Date_Recipe.Language_Recipe_Book.Text(recipe);
    }

    // Presses each button of the screen, then each button that press brought up, from a fresh screen each
    // time; the presses that open deeper screens (the planning screens) go one level further.
    private static void Sweep(HeadlessHost host, ITextMeasurer m, string scene, List<string> misfits, Func<string, int>? depthOf = null)
    {
        List<string> Buttons() => host.Engine.AllObjects
            .Where(o => o.ActiveInHierarchy && o.RectTransform is not null && o.GetComponent<Button>() is { } btn && btn.IsInteractable())
            .Select(PathOf).Distinct().ToList();
        void Fresh()
        {
            // A press that changed the screen has its fade run out first, so its cover takes no touches.
            // The share button's panel comes a second after its press.
            host.StepUntil(() => FadeInOut.Instance is not { _move: true }, 600);
            host.Step(80);
            CloseBoxes(host);
            host.LoadScene(scene);
            host.Step(90);
        }
        void Explore(List<string> presses, List<string> before, int depth)
        {
            foreach (var b in Buttons().Except(before).Take(40).ToList())
            {
                Fresh();
                var path = new List<string>(presses) { b };
                if (!path.All(p => Press(host, p)) || host.Engine.Scenes.ActiveSceneName != scene) continue;
                Check(host, m, $"{scene} after {string.Join(", then ", path)}", misfits);
                if (depth > 1) Explore(path, Buttons(), depth - 1);
            }
        }
        Fresh();
        Check(host, m, scene, misfits);
        var first = Buttons();
        foreach (var a in first)
        {
            // A depth below 0 leaves the press out.
            int depth = depthOf?.Invoke(a) ?? 1;
            if (depth < 0) continue;
            Fresh();
            if (!Press(host, a) || host.Engine.Scenes.ActiveSceneName != scene) continue;
            Check(host, m, $"{scene} after {a}", misfits);
            if (depth > 0) ExploreFrom(a, depth);
        }

        void ExploreFrom(string a, int depth)
        {
            var shown = Buttons();
            foreach (var b in shown.Except(first).Take(40).ToList())
            {
                Fresh();
                if (!Press(host, a) || !Press(host, b) || host.Engine.Scenes.ActiveSceneName != scene) continue;
                Check(host, m, $"{scene} after {a}, then {b}", misfits);
                if (depth > 1) Explore(new List<string> { a, b }, shown, depth - 1);
            }
        }
    }

    // Answers every message box still open (its first button), as a player would before going on.
    private static void CloseBoxes(HeadlessHost host)
    {
        for (int round = 0; round < 10; round++)
        {
            var box = host.Engine.AllObjects.FirstOrDefault(o => o.ActiveInHierarchy && !o.IsDestroyPending && o.Name == "MassageWindow" && o.Transform.Find("Massage/Btn_0") is not null);
            if (box is null) return;
            host.Click(box.Transform.Find("Massage/Btn_0")!.GameObject);
            host.Step(30);
        }
        if (GameObject.Find("SharePanel/Panel/Btn_Close") is { ActiveInHierarchy: true } close)
        {
            host.Click(close);
            host.Step(30);
        }
    }

    private static bool Press(HeadlessHost host, string path)
    {
        var go = GameObject.Find(path);
        if (go is null || !go.ActiveInHierarchy) return false;
        host.Click(go);
        host.Step(45);
        return true;
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }

    private static void Check(HeadlessHost host, ITextMeasurer m, string screen, List<string> misfits)
    {
        var face = EngineText.CurrentFace;
        var buttons = host.Engine.AllObjects.Where(o => o.ActiveInHierarchy && o.RectTransform is not null && o.GetComponent<Selectable>() is not null).ToList();
        // Nothing half off the canvas: a button or text shown in part at its edge was pushed off by its layout.
        foreach (var b in buttons)
        {
            var r = Shown(b);
            if (r.Width <= 0 || r.Height <= 0 || r.Width >= 600 && r.Height >= 1000) continue;
            bool inside = r.XMax > 0 && r.X < Canvas && r.YMax > 0 && r.Y < CanvasHeight;
            bool whole = r.X >= -Slack && r.XMax <= Canvas + Slack && r.Y >= -Slack && r.YMax <= CanvasHeight + Slack;
            if (inside && !whole) misfits.Add($"{screen}: the button \"{NameOf(b)}\" runs off the canvas ({r.X:0}, {r.Y:0}, {r.Width:0} x {r.Height:0})");
        }
        // Nor does a button lie over part of another beside it: the player could not tell which one a touch takes.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (IsWithin(a, b) || IsWithin(b, a)) continue;
                var (ar, br) = (Shown(a), Shown(b));
                if (ar.Width <= 0 || ar.Height <= 0 || br.Width <= 0 || br.Height <= 0) continue;
                if (ar.Width >= 600 && ar.Height >= 1000 || br.Width >= 600 && br.Height >= 1000 || Contains(ar, br) || Contains(br, ar)) continue;
                if (Covered(host, a, ar) || Covered(host, b, br)) continue;
                float ox = MathF.Min(ar.XMax, br.XMax) - MathF.Max(ar.X, br.X);
                float oy = MathF.Min(ar.YMax, br.YMax) - MathF.Max(ar.Y, br.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{screen}: the button \"{NameOf(a)}\" lies {ox:0} x {oy:0} px over the button \"{NameOf(b)}\"");
            }
        // Nothing laid out inside a panel's height runs past its sides: a row of cards wider than its panel.
        // (Close buttons, title plates and ribbons stand out at its top on purpose.)
        foreach (var panel in host.Engine.AllObjects)
        {
            if (!panel.ActiveInHierarchy || !Seen(panel) || panel.GetComponent<Image>() is not { Type: ImageType.Sliced } pi) continue;
            var box = panel.RectTransform!.WorldBounds;
            if (box.Width < 300 || box.Height < 200 || box.Width >= 600 && box.Height >= 1000) continue;
            var edge = DrawnEdge(pi, box);
            var inner = new Rect(box.X + edge.X, box.Y + edge.Y, box.Width - edge.X - edge.Z, box.Height - edge.Y - edge.W);
            foreach (var d in Descendants(panel))
            {
                if (!d.ActiveInHierarchy || !Seen(d)) continue;
                var r = Shown(d);
                if (r.Width <= 0 || r.Height <= 0 || r.Y < inner.Y - Slack || r.YMax > inner.YMax + Slack) continue;
                if (r.X < inner.X - Slack || r.XMax > inner.XMax + Slack)
                    misfits.Add($"{screen}: \"{NameOf(d)}\" runs past the side of the panel \"{NameOf(panel)}\" ({r.X:0} to {r.XMax:0}, room {inner.X:0} to {inner.XMax:0})");
            }
        }
        // Pictures that take no touches: a panel that takes them hides what it covers (see Covered).
        var pictures = host.Engine.AllObjects.Where(o => o.ActiveInHierarchy && Seen(o) && o.GetComponent<Image>() is { RaycastTarget: false }).ToList();
        foreach (var go in host.Engine.AllObjects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<EngineText>() is not { Enabled: true } t || go.RectTransform is null) continue;
            string value = t.Value;
            if (value.Trim().Length == 0) continue;
            string what = $"{screen}: \"{NameOf(go)}\" ({value.Replace("\n", "\\n")})";

            int size = t.ResolvedFontSize;
            int lines = t.LineCount;
            int shown = 0;
            float width = 0;
            for (int i = 0; i < lines; i++)
            {
                var line = t.GetLine(i);
                shown += line.Count(c => !char.IsWhiteSpace(c));
                width = MathF.Max(width, m.Measure(line, face, size));
            }
            if (shown < value.Count(c => !char.IsWhiteSpace(c)))
            {
                misfits.Add($"{what}: cut, {lines} line(s) shown at {size} px");
                continue;
            }
            // A button's caption is one line unless it asks for more: a line break, or a box two lines high.
            float lh = m.LineHeight(face, size);
            bool roomForTwo = go.RectTransform.Size.Y >= 2 * m.LineHeight(face, t.BestFit ? t.MaxSize : t.FontSize) - Slack;
            if (lines > 1 && !value.Contains('\n') && !roomForTwo && go.GetComponentInParent<Selectable>() is { } owner && owner.GameObject != go)
                misfits.Add($"{what}: a caption of {lines} lines at {size} px");
            float height = lines <= 0 ? 0 : lh + (lines - 1) * lh * t.LineSpacing;

            var rect = go.RectTransform.WorldBounds;
            var local = go.RectTransform.Size;
            float sx = local.X > 0 ? rect.Width / local.X : 1, sy = local.Y > 0 ? rect.Height / local.Y : 1;
            float w = width * sx, h = height * sy;
            int a = (int)t.Alignment;
            float x0 = (a % 3) switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) / 2, _ => rect.XMax - w };
            float y0 = (a / 3) switch { 0 => rect.YMax - h, 1 => rect.Y + (rect.Height - h) / 2, _ => rect.Y };
            // The line box's leading above and below the glyphs is not ink, nor are blank lines at its ends.
            float lead = MathF.Max(0, lh - size) * sy;
            int first = 0, last = lines - 1;
            while (first < last && t.GetLine(first).Trim().Length == 0) first++;
            while (last > first && t.GetLine(last).Trim().Length == 0) last--;
            float step = lh * t.LineSpacing * sy;
            var ink = new Rect(x0, y0 + lead / 2 + (lines - 1 - last) * step, w, MathF.Max(0, h - lead - (first + lines - 1 - last) * step));

            // The nearest picture seen behind the text is what it must fit in: inside its drawn edge (an outline, a
            // frame's band, a button's lower lip) and clear of a button's or plate's rounded ends.
            if (PlateOf(go, ink) is { } pl)
            {
                var box = pl.RectTransform!.WorldBounds;
                var image = pl.GetComponent<Image>()!;
                var border = image.Sprite is { } s && image.Type is ImageType.Sliced or ImageType.Tiled ? s.Border : Vector4.Zero;
                var edge = image.Type is ImageType.Sliced ? DrawnEdge(image, box) : Vector4.Zero;
                float half = box.Height / 2;
                float left = box.X + MathF.Max(edge.X, MathF.Min(border.X, half) * RoundedEndShare);
                float right = box.XMax - MathF.Max(edge.Z, MathF.Min(border.Z, half) * RoundedEndShare);
                float bottom = box.Y + edge.Y, top = box.YMax - edge.W;
                if (ink.X < left - Slack || ink.XMax > right + Slack || ink.Y < bottom - Slack || ink.YMax > top + Slack)
                    misfits.Add($"{what}: {ink.Width:0} x {ink.Height:0} at {size} px leaves \"{pl.Name}\" " +
                                $"(room {right - left:0} x {top - bottom:0} inside its edge){EdgeNote(pl)}");
            }
            // The nearest picture it is drawn on.
            GameObject? plate = null;
            for (var p = go.Transform.Parent; p is not null && plate is null; p = p.Parent)
                if (p.GameObject.GetComponent<Image>() is { Enabled: true } && p.GameObject.RectTransform is not null) plate = p.GameObject;
            // Nor does it run off the canvas, nor its plate (what a list's mask hides is not shown).
            foreach (var (thing, r) in new[] { ($"{what}", Clip(ink, go)), ($"{what}: its plate \"{plate?.Name}\"", plate is null ? default : Shown(plate)) })
            {
                if (r.Width <= 0 || r.Height <= 0 || r.Width >= 600 && r.Height >= 1000) continue;
                if (r.X < -Slack || r.XMax > Canvas + Slack || r.Y < -Slack || r.YMax > CanvasHeight + Slack)
                    misfits.Add($"{thing} runs off the canvas ({r.X:0}, {r.Y:0}, {r.Width:0} x {r.Height:0})");
            }

            // No text runs under or over a button it is not part of (a backdrop that covers everything aside).
            // What a panel drawn over it hides is not seen, and a text drawn on a card that is itself a button
            // is the card's face.
            var layer = LayerOf(go);
            ink = Clip(ink, go);
            if (ink.Width <= 0 || ink.Height <= 0 || Covered(host, go, ink)) continue;
            // Nor does a picture drawn after it lie over it (a sweet's picture over its name).
            foreach (var over in pictures)
            {
                if (IsWithin(go, over) || IsWithin(over, go) || LayerOf(over) != layer || !DrawsAfter(over, go)) continue;
                // A sale's money and points fly from the case to the counters side by side: motion, not layout.
                if (InFlight(go) && InFlight(over)) continue;
                var or = Shown(over);
                if (or.Width >= 600 && or.Height >= 1000) continue;
                float ox = MathF.Min(ink.XMax, or.XMax) - MathF.Max(ink.X, or.X);
                float oy = MathF.Min(ink.YMax, or.YMax) - MathF.Max(ink.Y, or.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{what}: the picture \"{NameOf(over)}\" lies {ox:0} x {oy:0} px over it");
            }
            foreach (var b in buttons)
            {
                if (IsWithin(go, b) || IsWithin(b, go) || LayerOf(b) != layer) continue;
                var br = Shown(b);
                if (br.Width <= 0 || br.Height <= 0 || br.Width >= 600 && br.Height >= 1000) continue;
                if (Covered(host, b, br)) continue;
                if (Contains(br, ink) && DrawsAfter(go, b) && (plate is null || Contains(br, plate.RectTransform!.WorldBounds) || IsWithin(b, plate))) continue;
                float ox = MathF.Min(ink.XMax, br.XMax) - MathF.Max(ink.X, br.X);
                float oy = MathF.Min(ink.YMax, br.YMax) - MathF.Max(ink.Y, br.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{what}: runs {ox:0} px into the button \"{NameOf(b)}\"");
                // Nor does its plate slip under a button beside it.
                if (plate is null || plate.GetComponent<Selectable>() is not null || IsWithin(b, plate) || IsWithin(plate, b)) continue;
                var pr = plate.RectTransform!.WorldBounds;
                ox = MathF.Min(pr.XMax, br.XMax) - MathF.Max(pr.X, br.X);
                oy = MathF.Min(pr.YMax, br.YMax) - MathF.Max(pr.Y, br.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{what}: its plate \"{plate.Name}\" runs {ox:0} px under the button \"{NameOf(b)}\"");
            }
        }
    }

    // The nearest picture that can be seen behind a text: one of its parents, or a picture a parent draws under
    // the text's branch and across the text (a frame laid over a clear touch area). Nearly clear pictures only
    // take touches.
    private static GameObject? PlateOf(GameObject go, Rect ink)
    {
        var centre = new Vector2(ink.X + ink.Width / 2, ink.Y + ink.Height / 2);
        var child = go.Transform;
        for (var p = go.Transform.Parent; p is not null; child = p, p = p.Parent)
        {
            for (int i = child.SiblingIndex - 1; i >= 0; i--)
            {
                var under = p.GetChild(i).GameObject;
                if (under.ActiveSelf && Seen(under) && under.RectTransform!.WorldBounds.Contains(centre)) return under;
            }
            if (Seen(p.GameObject)) return p.GameObject;
        }
        return null;
    }

    private static IEnumerable<GameObject> Descendants(GameObject go)
    {
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var c = go.Transform.GetChild(i).GameObject;
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    private static bool Seen(GameObject go) =>
        go.RectTransform is not null && go.GetComponent<Image>() is { Enabled: true } image && image.Color.A >= 0.1f;

    // How far in from each side of a sliced picture its face begins, in canvas pixels (left, bottom, right,
    // top): its clear margin, the outline, a frame's band, a button's shadow and lower lip. Read from the
    // picture's middle row and column: the first pixel like the middle one, or lighter (a highlight is face).
    private static Vector4 DrawnEdge(Image image, Rect box)
    {
        var sprite = image.Sprite!;
        if (sprite.Texture.FilePath is not { } file) return Vector4.Zero;
        if (!Edges.TryGetValue(file, out var e))
        {
            var pic = Brindlewick.Desktop.Platform.PngCheck.Decode(File.ReadAllBytes(file));
            var src = sprite.SourceRect;
            int x0 = (int)src.X, y0 = (int)src.Y, w = (int)src.Width, h = (int)src.Height;
            int Px(int x, int y) => ((y0 + y) * pic.Width + x0 + x) * 4;
            int mid = Px(w / 2, h / 2);
            bool Face(int at)
            {
                var p = pic.Pixels;
                if (Math.Abs(p[at + 3] - p[mid + 3]) > 24) return false;
                if (p[mid + 3] < 24) return true;
                for (int c = 0; c < 3; c++)
                    if (p[at + c] < p[mid + c] - 28) return false;
                return true;
            }
            // Past the clear margin round the drawing, then across its edge to the face.
            int Scan(Func<int, int> at, int n)
            {
                int k = 0;
                while (k < n / 2 && pic.Pixels[at(k) + 3] < 24) k++;
                while (k < n / 2 && !Face(at(k))) k++;
                return k;
            }
            e = new Vector4(Scan(k => Px(k, h / 2), w), Scan(k => Px(w / 2, h - 1 - k), h), Scan(k => Px(w - 1 - k, h / 2), w), Scan(k => Px(w / 2, k), h));
            Edges[file] = e;
        }
        // Drawn as the slices are: the border at its size, shrunk where the box is smaller than the borders.
        var b = sprite.Border * (100f / sprite.PixelsPerUnit);
        var local = image.RectTransform.Size;
        float sx = local.X > 0 ? box.Width / local.X : 1, sy = local.Y > 0 ? box.Height / local.Y : 1;
        float kx = b.X + b.Z > local.X && b.X + b.Z > 0 ? local.X / (b.X + b.Z) : 1;
        float ky = b.Y + b.W > local.Y && b.Y + b.W > 0 ? local.Y / (b.Y + b.W) : 1;
        float ppu = 100f / sprite.PixelsPerUnit;
        return new Vector4(e.X * ppu * kx * sx, e.Y * ppu * ky * sy, e.Z * ppu * kx * sx, e.W * ppu * ky * sy);
    }

    private static readonly Dictionary<string, Vector4> Edges = new();

    // The measured edge in a misfit's line, to tell a tight layout from a picture drawn with a thick edge.
    private static string EdgeNote(GameObject pl) =>
        pl.GetComponent<Image>()?.Sprite?.Texture.FilePath is { } f && Edges.TryGetValue(f, out var e) ? $" [{Path.GetFileName(f)}: edge {e.X}, {e.Y}, {e.Z}, {e.W}]" : "";

    // The part of a thing its scrolling lists' masks let through.
    private static Rect Shown(GameObject go) => Clip(go.RectTransform!.WorldBounds, go);

    private static Rect Clip(Rect r, GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask2D>() is not { Enabled: true } && t.GameObject.GetComponent<Mask>() is not { Enabled: true }) continue;
            if (t.GameObject.RectTransform is not { } mask) continue;
            var m = mask.WorldBounds;
            float x0 = MathF.Max(r.X, m.X), y0 = MathF.Max(r.Y, m.Y), x1 = MathF.Min(r.XMax, m.XMax), y1 = MathF.Min(r.YMax, m.YMax);
            r = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        return r;
    }

    // Whether something drawn over the middle of the thing takes the pointer there: a panel hides it.
    private static bool Covered(HeadlessHost host, GameObject go, Rect area)
    {
        var hit = host.Engine.Ui.Raycast(new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2))?.GameObject;
        if (hit is null || IsWithin(go, hit) || IsWithin(hit, go)) return false;
        var (mine, theirs) = (LayerOf(go), LayerOf(hit));
        if (mine != theirs)
        {
            int a = mine?.GetComponent<Canvas>()?.SortingOrder ?? 0, b = theirs?.GetComponent<Canvas>()?.SortingOrder ?? 0;
            if (a != b) return b > a;
        }
        return DrawsAfter(hit, go);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.XMax <= outer.XMax + Slack && inner.Y >= outer.Y - Slack && inner.YMax <= outer.YMax + Slack;

    // Hierarchy order, the order a canvas draws in: later siblings, and their children, over earlier ones.
    private static bool DrawsAfter(GameObject a, GameObject b)
    {
        var pa = OrderPath(a);
        var pb = OrderPath(b);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }

    private static List<int> OrderPath(GameObject go)
    {
        var path = new List<int>();
        var t = go.Transform;
        for (; t.Parent is not null; t = t.Parent) path.Insert(0, t.SiblingIndex);
        var all = GameEngine.Require().AllObjects;
        int root = 0;
        for (int i = 0; i < all.Count; i++) if (all[i] == t.GameObject) { root = i; break; }
        path.Insert(0, root);
        return path;
    }

    // The canvas a thing is drawn in: the nearest canvas that sorts on its own (or the root one).
    private static GameObject? LayerOf(GameObject go)
    {
        GameObject? found = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } c) continue;
            found = t.GameObject;
            if (c.OverrideSorting) break;
        }
        return found;
    }

    // The shop's sale popups, on their way from a case to the counters.
    private static bool InFlight(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Name == "Ensyutu") return true;
        return false;
    }

    private static bool IsWithin(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    private static string NameOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null && names.Count < 4; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
