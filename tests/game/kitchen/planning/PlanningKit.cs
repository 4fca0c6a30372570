using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.kitchen.planning;

/// <summary>Drives the planning screens of the real "Kitchen" by clicks.</summary>
internal static class PlanningKit
{
    public const string Root = "Canvas/Planning";
    public const string Book = Root + "/Canvas_Book";
    public const string Host = Root + "/Development_Recipe";
    public const string Picker = Root + "/Development_Serect";
    public const string KataChooser = Root + "/Canvas_Serect_Kata";
    public const string Detail = Root + "/Development_Syokuzai_Up/Canvas";

    public static string Page(int book) => Host + "/Pages/Recipe_Note_" + book;

    /// <summary>
    /// A saved game with the opening seen, in "Kitchen" through the menu bar; setUp changes the game
    /// state after loading (owned books, ingredients, tools) and before the kitchen builds.
    /// </summary>
    public static HeadlessHost InKitchen(Action? setUp = null)
    {
        var host = Boot(StoreWithOpeningSeen());
        // Past the shop's and the kitchen's first tutorials.
        foreach (int t in new[] { 0, 1, 2, 4, 5, 6 }) DateManager.Tyuto_Chk[t] = 1;
        setUp?.Invoke();
        RunUntilShown(host, "Shop");
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        return host;
    }

    /// <summary>Every book owned, every ingredient 0..41 at level 3, every tool at level 2.</summary>
    public static void OwnAll()
    {
        Array.Fill(DateManager.Recipe_Book, 2);
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 3;
        Array.Fill(DateManager.Kigu_Lv, 2);
    }

    /// <summary>An object by its path from the scene's canvas, shown or not.</summary>
    public static GameObject Obj(HeadlessHost host, string path)
    {
        var canvas = host.Engine.Find("Canvas") ?? throw new InvalidOperationException("no canvas");
        return canvas.Transform.Find(path["Canvas/".Length..])?.GameObject ?? throw new InvalidOperationException("no object " + path);
    }

    public static T Comp<T>(HeadlessHost host, string path) where T : class =>
        Obj(host, path).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);

    public static bool Shown(HeadlessHost host, string path) => Obj(host, path).ActiveInHierarchy;

    /// <summary>Opens the book list as the cook button does, for the display cases or an order slot.</summary>
    public static Development_Book OpenList(HeadlessHost host, int memo = -1)
    {
        Static_Date_Kaihatu.Cooking_Memo = memo;
        var list = Comp<Development_Book>(host, Book);
        list.Syoki_Set();
        host.Step();
        return list;
    }

    /// <summary>The active cells of a list, top to bottom, with what each was filled with.</summary>
    public static List<T> Cells<T>(HeadlessHost host, string list) where T : Behaviour
    {
        var put = Obj(host, list + "/View/Content/Put");
        var cells = new List<(float Y, float X, T C)>();
        foreach (var child in put.Transform.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveSelf || go.Name == "Pre") continue;
            var c = go.GetComponent<T>()!;
            cells.Add((-go.Transform.LocalPosition.Y, go.Transform.LocalPosition.X, c));
        }
        return cells.OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => c.C).ToList();
    }

    /// <summary>Every item a list shows from top to bottom, scrolling it down by the mouse wheel to its end.</summary>
    public static List<int> Items<T>(HeadlessHost host, string list, Func<T, int> id) where T : Behaviour
    {
        var seen = new List<int>();
        var view = Obj(host, list + "/View");
        for (int turn = 0; turn < 40; turn++)
        {
            foreach (var c in Cells<T>(host, list))
                if (!seen.Contains(id(c))) seen.Add(id(c));
            host.Wheel(host.CenterOf(view), -2);
            host.Step(3);
        }
        return seen;
    }

    /// <summary>Opens the list and clicks the cell of book n.</summary>
    public static void ChooseBook(HeadlessHost host, int book)
    {
        host.Click(Find<Recipe_Book>(host, Book + "/Recipe_Gloop", c => c._nam == book).GameObject);
        host.Step();
    }

    /// <summary>The cell of a list that shows the wanted item wholly inside the view, scrolling down to it.</summary>
    public static T Find<T>(HeadlessHost host, string list, Func<T, bool> wanted) where T : Behaviour
    {
        var view = Obj(host, list + "/View");
        var bounds = view.RectTransform!.WorldBounds;
        host.Wheel(host.CenterOf(view), 40);
        host.Step(30);
        for (int turn = 0; turn < 60; turn++)
        {
            foreach (var c in Cells<T>(host, list))
            {
                var b = c.GameObject.RectTransform!.WorldBounds;
                if (wanted(c) && b.Y >= bounds.Y - 0.5f && b.YMax <= bounds.YMax + 0.5f) return c;
            }
            host.Wheel(host.CenterOf(view), -1);
            host.Step(3);
        }
        throw new InvalidOperationException("no such cell in " + list);
    }

    public static void ClickPath(HeadlessHost host, string path)
    {
        host.Click(path);
        host.Step();
    }

    /// <summary>The candidate cell of ingredient id in the open picker (scrolled into view first).</summary>
    public static Zairyou Candidate(HeadlessHost host, int id) => Find<Zairyou>(host, Picker + "/Zairyou_Gloop", c => c._nam == id);

    public static List<string> Errors(HeadlessHost host) => AppFrameKit.Errors(host);

    /// <summary>The message boxes and alerts on screen, oldest first, as their texts.</summary>
    public static List<string> BoxTexts()
    {
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!.Transform;
        var texts = new List<string>();
        for (int i = 0; i < service.ChildCount; i++)
        {
            var go = service.GetChild(i).GameObject;
            if (go.Name == "MassageWindow" && !go.IsDestroyPending)
                texts.Add(go.Transform.Find("Massage/Text")!.GameObject.GetComponent<Text>()!.Value);
        }
        return texts;
    }

    public static string Gengo(int row) => Language_Other.Language_Gengo[row, DateManager.Word];

    /// <summary>The slot pictures of a page's pad that show an ingredient, as the ids their sprites name (-1 for a hidden one).</summary>
    public static int[] PadPictures(HeadlessHost host, int book, string pad, int slots) =>
        Enumerable.Range(0, slots).Select(k =>
        {
            var img = Comp<Image>(host, Page(book) + "/" + pad + "/Slot_" + k);
            return img.Enabled && img.Sprite is { } s ? int.Parse(s.Name.Split('_')[^1]) : -1;
        }).ToArray();
}
