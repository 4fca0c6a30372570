/*
 * Tests the sweet detail panel on its own: it is created from its prefab under a bare canvas,
 * without loading a scene. A test writes a record into the static shop arrays, opens the panel
 * with Syoki_Set, where "S" with an index picks a display case and "I" an order slot, and reads
 * texts, stars and picture from the object tree. Syoki_Set also takes a ready picture and an
 * object to tell on closing; with null for the picture the panel builds its own. Btn_Exit closes
 * it, and destroyed objects are checked after a host step.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop.sweet_pictures;

/// <summary>The detail panel from its real template, for display cases and order slots.</summary>
[Collection("GameState")]
public class DetailPanelTests
{
    private readonly HeadlessHost _host;
    private readonly Sweet_Syousai_Mangaer _panel;
    private readonly GameObject _root;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a fresh host and panel. The
    /// audio manager exists before the panel, whose closing plays a sound, and one step passes
    /// before a test opens it.
    /// </summary>
    public DetailPanelTests()
    {
        _host = GameHostFixture.Create();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        _root = new GameObject("Canvas", rect: true);
        _root.AddComponent<Canvas>();
        _panel = GameObject.Instantiate("Prefab/Sweet_Syousai_Mangaer", _root.Transform).GetComponent<Sweet_Syousai_Mangaer>()!;
        _host.Step();
    }

    private GameObject Canvas => _panel.Transform.Find("Canvas_Syousai")!.GameObject;

    private string Value(string row) => _panel.Transform.Find($"Canvas_Syousai/Panel/{row}/Value")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Counts the enabled images among the lit stars. The names of the unlit ones begin with
    /// "Star_Off", which also matches "Star_", so they have to be excluded separately.
    /// </summary>
    private int LitStars(string row)
    {
        int n = 0;
        foreach (var t in _panel.Transform.Find($"Canvas_Syousai/Panel/{row}/Stars")!.Children)
            if (t.GameObject.Name.StartsWith("Star_", StringComparison.Ordinal) && !t.GameObject.Name.StartsWith("Star_Off", StringComparison.Ordinal)
                && t.GameObject.GetComponent<Image>()!.Enabled) n++;
        return n;
    }

    /// <summary>
    /// Gives the figures values that differ from one another, so a row showing the wrong one is
    /// noticed. The colour list is cleared first because AddRange appends, and leftover colours
    /// would show up in the text.
    /// </summary>
    private static void Figures(int n)
    {
        DateManager.ShopCase_Zairyou_LV[n] = 3;
        DateManager.ShopCase_Cook_LV[n] = 7;
        DateManager.ShopCase_ShopP[n] = 12;
        DateManager.ShopCase_Rieki[n] = 1250;
        DateManager.ShopCase_Aji[n] = 1;
        DateManager.ShopCase_Season[n] = 2;
        DateManager.ShopCase_Kubun[n] = 0;
        DateManager.ShopCase_Color[n].Clear();
        DateManager.ShopCase_Color[n].AddRange(new[] { 1, 3, 8 });
    }

    [Theory]
    [InlineData(0, "12P", "1250円")]
    [InlineData(1, "12P", "1250＄")]
    [InlineData(2, "12P", "1250圈")]
    public void A_case_shows_its_name_stars_and_figures_in_the_current_language(int word, string points, string profit)
    {
        // The record comes first and Figures then overwrites its values. The language must also be
        // set before Syoki_Set, which writes the texts; the profit is shown without a thousands
        // separator, as in 1250円.
        ShopRecords.Case(3, 1);
        Figures(3);
        DateManager.Word = word;

        _panel.Syoki_Set("S", 3, null, null);

        Assert.True(Canvas.ActiveSelf);
        Assert.Equal("ケース3", _panel.Transform.Find("Canvas_Syousai/Panel/Name/Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(3, LitStars("Row_Zairyou"));
        Assert.Equal(7, LitStars("Row_Cook"));
        Assert.Equal(points, Value("Row_ShopP"));
        Assert.Equal(profit, Value("Row_Rieki"));
        Assert.Equal(Date_Syokuzai.Language_Aji[1, word], Value("Row_Aji"));
        Assert.Equal(Date_Syokuzai.Language_Kisetu[2, word], Value("Row_Kisetu"));
        Assert.Equal(Date_Syokuzai.Language_Kubun[0, word], Value("Row_Kubun"));
        var colours = string.Join(",", new[] { 1, 3, 8 }.Select(c => Date_Syokuzai.Language_Color[c, word]));
        Assert.Equal(colours, Value("Row_Color"));
    }

    [Fact]
    public void The_built_picture_stands_at_the_anchor_at_06_and_goes_on_close_with_its_holder()
    {
        ShopRecords.Case(0, 1);
        var target = _panel.Transform.Find("Canvas_Syousai/Target_Sweet")!;

        // With no picture given, the panel makes one and a holder named "Syousai_Item". The
        // picture hangs directly under the canvas, at the anchor's local position, so closing has
        // to remove both objects.
        _panel.Syoki_Set("S", 0, null, null);
        var pic = _panel.ItemObj!;
        Assert.Equal("Item_0", pic.Name);
        Assert.Same(Canvas.Transform, pic.Transform.Parent);
        Pic.Near(target.LocalPosition, pic.Transform.LocalPosition);
        Assert.Equal(0.6f, pic.Transform.LocalScale.X, 4);
        var holder = Canvas.Transform.Find("Syousai_Item")!.GameObject;

        _panel.Btn_Exit();
        // Destroying takes effect at the end of the frame, so the step is needed before
        // IsDestroyed is checked.
        _host.Step();
        Assert.True(pic.IsDestroyed);
        Assert.True(holder.IsDestroyed);
        Assert.False(Canvas.ActiveSelf);
    }

    // Whatever the book, the picture the panel builds lies on its card, below the dish name: the raise each
    // book's picture gets elsewhere would lift a cookie 79 px into the name. Pieces on the far edge of the
    // base rise highest.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_built_picture_stays_on_its_card_below_the_dish_name(int book)
    {
        // Four pieces on a slanted line, x being half of z: from (-0.55, 0, -1.1) to (0.55, 0,
        // 1.1). This puts a piece near both ends of the base, whichever of them is drawn higher.
        var far = new[] { -1.1f, -0.8f, 0f, 1.1f }.Select(w => new Piece(1, 12, 0, new Vector3(w * 0.5f, 0, w))).ToArray();
        ShopRecords.Case(5, book, kata: 1, choco: 26, pieces: far);
        _panel.Syoki_Set("S", 5, null, null);
        _host.Step();

        var card = _panel.Transform.Find("Canvas_Syousai/Panel/Picture_Card")!.GameObject.RectTransform!.WorldBounds;
        var name = _panel.Transform.Find("Canvas_Syousai/Panel/Name")!.GameObject.RectTransform!.WorldBounds;
        var drawn = Drawn(_panel.ItemObj!);
        // Y grows upwards and Y is the lower edge of a rect, so the picture lies below the name
        // when its YMax is under the name's Y.
        Assert.True(drawn.YMax <= card.YMax && drawn.Y >= card.Y && drawn.YMax < name.Y,
            $"book {book}: the picture spans {drawn.Y:0}..{drawn.YMax:0}, the card {card.Y:0}..{card.YMax:0}, the name starts at {name.Y:0}");
    }

    // The bounds of every image of a picture.
    private static Rect Drawn(GameObject root)
    {
        // The edges start at the opposite extremes, so the first image found replaces all four and
        // later ones can only widen them.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Walk(Transform t)
        {
            // Only images with a sprite add to the bounds, but the walk goes on into the children
            // either way, so an empty holder does not hide the pieces under it.
            if (t.GameObject.GetComponent<Image>() is { Sprite: not null } && t.GameObject.RectTransform is { } rt)
            {
                var b = rt.WorldBounds;
                x0 = MathF.Min(x0, b.X); y0 = MathF.Min(y0, b.Y); x1 = MathF.Max(x1, b.XMax); y1 = MathF.Max(y1, b.YMax);
            }
            foreach (var c in t.Children) Walk(c);
        }
        Walk(root.Transform);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    [Fact]
    public void Opening_again_while_open_removes_the_picture_shown_so_far()
    {
        ShopRecords.Case(0, 1);
        ShopRecords.Case(1, 0);
        _panel.Syoki_Set("S", 0, null, null);
        var first = _panel.ItemObj!;

        // Opened again without Btn_Exit: the first picture must go all the same, and the new one
        // carries the index of case 1.
        _panel.Syoki_Set("S", 1, null, null);
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal("Item_1", _panel.ItemObj!.Name);
        _panel.Btn_Exit();
        _host.Step();
        _panel.Syoki_Set("S", 0, null, null);
        _host.Step();
        // After two openings in a row, a close and a third opening, just one live holder may be
        // left; more would mean that an earlier opening leaked its own.
        var shown = new List<GameObject>();
        foreach (var t in Canvas.Transform.Children)
            if (t.GameObject.Name == "Syousai_Item" && !t.GameObject.IsDestroyed) shown.Add(t.GameObject);
        Assert.Single(shown);
    }

    /// <summary>
    /// Counts the calls to Message_Syousai. The panel is handed only the game object this sits on,
    /// not the component.
    /// </summary>
    private sealed class Asker : Behaviour
    {
        public int Told;
        public void Message_Syousai() => Told++;
    }

    [Fact]
    public void A_given_picture_is_the_only_thing_destroyed_on_close_and_the_asker_is_told()
    {
        // The picture is made by the caller and placed in the caller's own holder. The panel must
        // use that same object and destroy it on closing but leave the holder alone, unlike the
        // holder it makes itself. Closing tells the asker once and plays Se0 once.
        ShopRecords.Case(2, 3, choco: 25);
        var holder = new GameObject("Holder", rect: true, _root.Transform);
        var given = Static_Sweet_Put_Mangaer.Put_Panel_Picture("S", 2, holder)!;
        var asker = new GameObject("Stage").AddComponent<Asker>();

        _panel.Syoki_Set("S", 2, given, asker.GameObject);
        Assert.Same(given, _panel.ItemObj);
        _panel.Btn_Exit();
        _host.Step();

        Assert.True(given.IsDestroyed);
        Assert.False(holder.IsDestroyed);
        Assert.Equal(1, asker.Told);
        Assert.Equal(1, _host.Sound!.Played.Count(p => p.Clip == "Se0"));
    }

    [Fact]
    public void An_order_slot_shows_its_own_record()
    {
        // Case 0 and slot 0 are both filled, so reading the wrong table for "I" would show the
        // case's name, points and picture instead of the slot's.
        ShopRecords.Case(0, 1);
        ShopRecords.Slot(0, 3, choco: 26);
        DateManager.Irai_ShopP[0] = 9;
        DateManager.Irai_Recipe_Name[0] = "注文のドーナツ";

        _panel.Syoki_Set("I", 0, null, null);

        Assert.Equal("注文のドーナツ", _panel.Transform.Find("Canvas_Syousai/Panel/Name/Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("9P", Value("Row_ShopP"));
        var pic = _panel.ItemObj!;
        Assert.Equal(2, pic.Transform.ChildCount);
        Assert.Equal("donatu_0", pic.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_hand_edited_record_shows_no_text_for_values_outside_their_tables()
    {
        ShopRecords.Case(4, 9);
        DateManager.ShopCase_Aji[4] = 40;
        DateManager.ShopCase_Season[4] = -2;
        DateManager.ShopCase_Kubun[4] = 9;
        // 99 and -1 have no entry in the colour table and are skipped without leaving a stray
        // comma, so only the names of 3 and 6 remain, joined by one. Taste 40, season -2 and kind
        // 9 give empty texts in the same way.
        DateManager.ShopCase_Color[4].AddRange(new[] { 3, 99, -1, 6 });

        _panel.Syoki_Set("S", 4, null, null);

        Assert.Equal("", Value("Row_Aji"));
        Assert.Equal("", Value("Row_Kisetu"));
        Assert.Equal("", Value("Row_Kubun"));
        Assert.Equal(Date_Syokuzai.Language_Color[3, 0] + "," + Date_Syokuzai.Language_Color[6, 0], Value("Row_Color"));
        // An unknown book: the empty holder is the picture.
        Assert.Equal(0, _panel.ItemObj!.Transform.ChildCount);
    }
}
