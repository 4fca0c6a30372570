/*
 * Checks how Static_Sweet_Put_Mangaer turns a stored sweet record into a picture, once as scene
 * sprites on the shop floor and once as images in a UI panel. Each test first writes a record
 * through ShopRecords, for a shop case or an order slot, then builds the picture with Floor or
 * Panel and inspects names, sprites, tints, places and child order. The record has to come first,
 * because the builders are given only an index into it. xUnit makes a new instance for each test
 * case, so the objects are fresh, while the static records are shared by the tests of the
 * GameState collection, which do not run in parallel.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.Pic;

namespace Brindlewick.Game.Tests.shop.sweet_pictures;

/// <summary>The sweet picture, built from a record: on the shop floor (scene sprites) and in panels (images).</summary>
[Collection("GameState")]
public class SweetPictureTests
{
    private readonly HeadlessHost _host;
    private readonly GameObject _gloop;
    private readonly GameObject[] _targets = new GameObject[DateManager.ShopCase_Max];
    /// <summary>
    /// Put_Floor_Picture fills the entry at the index it is given; an entry stays null when no
    /// picture is drawn, which the catalogue test checks.
    /// </summary>
    private readonly GameObject[] _items = new GameObject[DateManager.ShopCase_Max];
    private readonly GameObject _panel;

    public SweetPictureTests()
    {
        _host = GameHostFixture.Create();
        _gloop = new GameObject("Item_Gloop");
        for (int i = 0; i < _targets.Length; i++)
        {
            _targets[i] = new GameObject("Target_" + i);
            // X is the index and Y is 2, so a picture's expected place reads as (index, 2 - drop,
            // 0) and one put at the wrong target shows in X.
            _targets[i].Transform.LocalPosition = new Vector3(i, 2, 0);
        }
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        _panel = new GameObject("Panel", rect: true, canvas.Transform);
    }

    /// <summary>
    /// Builds the floor picture of case n and hands back what the builder stored in _items. The
    /// record must resolve to a book, or the assertion here fails before the test's own checks.
    /// </summary>
    private GameObject Floor(int n)
    {
        Assert.True(Static_Sweet_Put_Mangaer.Put_Floor_Picture(_items, _gloop, _targets, n));
        return _items[n];
    }

    /// <summary>
    /// "S" reads the shop case and "I" the order slot of the same index. The "!" checks nothing at
    /// run time, so tests that expect null call Put_Panel_Picture themselves.
    /// </summary>
    private GameObject Panel(int n, string syu = "S") => Static_Sweet_Put_Mangaer.Put_Panel_Picture(syu, n, _panel)!;

    /// <summary>
    /// Two lookups: the ingredient number gives a colour number, and that gives the cream colour.
    /// </summary>
    private static Color Cream(int zai) => Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[zai]];

    /// <summary>
    /// dropY is taken off the target's height of 2, while raiseY is the panel height itself: book 4
    /// stands at 2 - 0.3 = 1.7 on the floor and at 88.3 in a panel.
    /// </summary>
    [Theory]
    [InlineData(0, "Cookie", "cookie_2", 0.21f, 132f)]
    [InlineData(3, "Donatu", "donatu_2", 0.21f, 132f)]
    [InlineData(1, "Dodai", "Cake_0", 0f, 65f)]
    [InlineData(4, "Dodai", "purin_0", 0.3f, 88.3f)]
    [InlineData(5, "Dodai", "syu_3", 0.2f, 60f)]
    [InlineData(6, "Dodai", "taruto_0", 0.25f, 0f)]
    public void Every_book_draws_its_base_at_its_own_height_in_both_variants(int book, string name, string sprite, float dropY, float raiseY)
    {
        ShopRecords.Case(4, book, kata: 2);

        var floor = Floor(4);
        Assert.Equal("Item_4", floor.Name);
        Assert.Same(_gloop.Transform, floor.Transform.Parent);
        Pic.Near(new Vector3(4, 2 - dropY, 0), floor.Transform.LocalPosition);
        // Cookies (0) and donuts (3) hang their base directly under the root; the other books put
        // it inside a "naka" portion, of which there may be several, so the first is taken.
        var floorBase = book is 0 or 3 ? Child(floor, name) : Child(Children(floor, "naka")[0], name);
        Assert.Equal(sprite, SpriteOf(floorBase));

        var panel = Panel(4);
        Assert.Equal("Item_4", panel.Name);
        Pic.Near(new Vector3(0, raiseY, 0), panel.Transform.LocalPosition);
        // In a panel the base is the first child for all these books, with no "naka" between.
        var panelBase = panel.Transform.GetChild(0).GameObject;
        Assert.Equal(name, panelBase.Name);
        Assert.Equal(sprite, SpriteOf(panelBase));
        Assert.Equal(256f, panelBase.RectTransform!.Width);
    }

    [Fact]
    public void A_macaron_is_three_layers_shells_in_the_colouring_and_filling_in_the_chocolate_cream()
    {
        ShopRecords.Case(0, 2, sikiso: 3, macaChoco: 26);
        var shell = (Color)Date_Recipe.Macron_Color[3];

        var naka = Children(Floor(0), "naka")[0];
        // The three layers share the name "Dodai", so they are told apart by order, sprite and
        // depth only.
        var layers = Children(naka, "Dodai");
        Assert.Equal(new[] { "macaron_0", "macaron_1", "macaron_2" }, layers.Select(l => SpriteOf(l)));
        Assert.Equal(new[] { 0f, 0.1f, 0.2f }, layers.Select(l => MathF.Round(l.Transform.LocalPosition.Z, 3)));
        Assert.Equal(new[] { shell, Cream(26), shell }, layers.Select(TintOf));

        // In a panel they are made back to front, so layer 0 comes last and is drawn on top.
        var holder = Child(Panel(0), "maca_gloop");
        Assert.Equal(new[] { "macaron_2", "macaron_1", "macaron_0" }, Children(holder).Select(l => SpriteOf(l)));
        // The tints read the same in both directions, shell, cream, shell, so only the sprite
        // names above prove the reversed order.
        Assert.Equal(new[] { shell, Cream(26), shell }, Children(holder).Select(TintOf));
    }

    /// <summary>
    /// A dodai of -1 means no base cream, and everything stays white. With cream 3 the blobs take
    /// the tint in books 1, 4 and 6, but the base only in book 1.
    /// </summary>
    [Theory]
    [InlineData(1, -1, false, false)]
    [InlineData(1, 3, true, true)]
    [InlineData(6, 3, false, true)]
    [InlineData(4, 3, false, true)]
    public void The_base_cream_tints_a_cake_base_and_every_cream_blob(int book, int dodai, bool baseTinted, bool blobTinted)
    {
        ShopRecords.Case(1, book, dodaiColor: dodai, pieces: new[] { new Piece(0, -1, 2, new Vector3(0.2f, 0, 0.4f)) });
        var tint = dodai >= 0 ? Cream(dodai) : Color.White;

        var naka = Children(Floor(1), "naka")[0];
        Assert.Equal(baseTinted ? tint : Color.White, TintOf(Child(naka, "Dodai")));
        Assert.Equal(blobTinted ? tint : Color.White, TintOf(Child(naka, "Cream_-1")));

        var panel = Panel(1);
        Assert.Equal(baseTinted ? tint : Color.White, TintOf(Child(panel, "Dodai")));
        Assert.Equal(blobTinted ? tint : Color.White, TintOf(Child(panel, "Cream_-1")));
    }

    [Fact]
    public void Each_piece_shows_its_steps_sheet_frame_at_its_stored_place()
    {
        ShopRecords.Case(2, 1, pieces: new[]
        {
            new Piece(1, 12, 5, new Vector3(0.4f, 9f, 0.6f)),
            new Piece(0, -1, 15, new Vector3(-0.5f, 9f, 0f)),
        });

        var naka = Children(Floor(2), "naka")[0];
        var fruit = Child(naka, "Zairyou_12");
        // The sprite name is the sheet's name followed by the piece's step: sheet Syokuzai12_0 at
        // step 5 gives Syokuzai12_0_5.
        Assert.Equal("Syokuzai12_0_5", SpriteOf(fruit));
        // The expected numbers fit X times 1.05, a height of -0.5 times the stored Z, and a depth
        // of -1.5 less a tenth of the stored Z: 0.4 gives 0.42, and 0.6 gives -0.3 and -1.56. The
        // stored Y of 9 must not show up anywhere.
        Pic.Near(new Vector3(0.42f, -0.3f, -1.56f), fruit.Transform.LocalPosition);
        Pic.Near(new Vector3(1.2f, 1.2f, 1f), fruit.Transform.LocalScale);
        var cream = Child(naka, "Cream_-1");
        Assert.Equal("Cream_0_15", SpriteOf(cream));
        Pic.Near(new Vector3(-0.525f, 0f, -1.5f), cream.Transform.LocalPosition);
        Pic.Near(Vector3.One, cream.Transform.LocalScale);

        var panel = Panel(2);
        var pFruit = Child(panel, "Zairyou_12");
        Assert.Equal("Syokuzai12_0_5", SpriteOf(pFruit));
        // Here the numbers fit X times 110 and a height of 46 less 48 times the stored Z: 0.4
        // gives 44, and 46 - 28.8 gives 17.2.
        Pic.Near(new Vector3(44f, 17.2f, 0), pFruit.Transform.LocalPosition);
        Assert.Equal(1.2f, pFruit.Transform.LocalScale.X);
        var pCream = Child(panel, "Cream_-1");
        Assert.Equal("Cream_0_15", SpriteOf(pCream));
        Pic.Near(new Vector3(-55f, 46f, 0), pCream.Transform.LocalPosition);
        // A cream blob is smaller in a panel than on the floor, 0.9 against 1, while the fruit
        // keeps 1.2 in both.
        Assert.Equal(0.9f, pCream.Transform.LocalScale.X);
    }

    /// <summary>
    /// Books 1 and 6 are one large portion at 0.45; books 2, 4 and 5 are three smaller ones at
    /// 0.35. A null plate means that none may be drawn, as for book 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.45f, "Sara_1", -0.66f)]
    [InlineData(6, 1, 0.45f, "Sara_1", -0.42f)]
    [InlineData(2, 3, 0.35f, "Sara_2", -0.36f)]
    [InlineData(5, 3, 0.35f, "Sara_2", -0.45f)]
    [InlineData(4, 3, 0.35f, null, 0f)]
    public void Shop_floor_portions_and_plate_by_book(int book, int portions, float scale, string? plate, float plateY)
    {
        ShopRecords.Case(3, book, pieces: ShopRecords.Decoration(4));
        var root = Floor(3);

        var nakas = Children(root, "naka");
        Assert.Equal(portions, nakas.Count);
        foreach (var n in nakas)
        {
            Pic.Near(new Vector3(scale), n.Transform.LocalScale);
            // Each portion repeats the whole decoration: four pieces on top of one base, or of the
            // three layers of a macaron (book 2), which makes 5 or 7 children.
            Assert.Equal((book == 2 ? 3 : 1) + 4, n.Transform.ChildCount);
        }
        if (portions == 3)
        {
            Pic.Near(new Vector3(-0.5f, 0.3f, 1f), nakas[1].Transform.LocalPosition);
            Pic.Near(new Vector3(0.5f, 0.3f, 1f), nakas[2].Transform.LocalPosition);
        }
        var saras = Children(root, "Sara");
        if (plate is null) Assert.Empty(saras);
        else
        {
            var sara = Assert.Single(saras);
            Assert.Equal(plate, SpriteOf(sara));
            Pic.Near(new Vector3(0, plateY, 1.5f), sara.Transform.LocalPosition);
            // The plate is a child of the root and not of a portion, so the portions' 0.45 or 0.35
            // must not reach it.
            Pic.Near(Vector3.One, sara.Transform.LocalScale);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    public void Cookies_and_donuts_stand_at_scale_045(int book, int layers)
    {
        ShopRecords.Case(5, book);
        var root = Floor(5);
        // These books have no "naka" to carry the scale, so the root itself is scaled.
        Pic.Near(new Vector3(0.45f), root.Transform.LocalScale);
        Assert.Equal(layers, root.Transform.ChildCount);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(26, 2)]
    public void A_donut_has_a_chocolate_layer_only_with_a_chocolate(int choco, int layers)
    {
        ShopRecords.Case(6, 3, kata: 1, choco: choco);
        var floor = Floor(6);
        var panel = Panel(6);
        Assert.Equal(layers, floor.Transform.ChildCount);
        Assert.Equal(layers, panel.Transform.ChildCount);
        if (choco < 0) return;
        var expected = (Color)Date_Recipe.Choco_Color[Date_Syokuzai.Syokuzai_Color[choco]];
        var floorChoco = Child(floor, "Choco");
        Assert.Equal("donatu_choco_1", SpriteOf(floorChoco));
        // The chocolate lies 0.1 in front of the donut in depth; the panel relies on child order
        // instead, with the chocolate second.
        Assert.Equal(-0.1f, floorChoco.Transform.LocalPosition.Z, 4);
        Assert.Equal(expected, TintOf(floorChoco));
        // Both panel layers are named "Donatu", so the chocolate is fetched by index; a search by
        // name could not tell them apart.
        var panelChoco = panel.Transform.GetChild(1).GameObject;
        Assert.Equal("Donatu", panelChoco.Name);
        Assert.Equal("donatu_choco_1", SpriteOf(panelChoco));
        Assert.Equal(expected, TintOf(panelChoco));
    }

    [Fact]
    public void In_a_panel_the_lowest_piece_is_drawn_last_whatever_the_record_order()
    {
        ShopRecords.Case(7, 1, pieces: new[]
        {
            new Piece(1, 3, 0, new Vector3(0, 0, 1f)),
            new Piece(1, 4, 0, new Vector3(0, 0, 0f)),
            new Piece(1, 5, 0, new Vector3(0, 0, 0.5f)),
        });
        var panel = Panel(7);
        // Stored Z sets the height: 1 gives 46 - 48 = -2, and 0 gives 46.
        Assert.Equal(-2f, Child(panel, "Zairyou_3").Transform.LocalPosition.Y, 3);
        Assert.Equal(46f, Child(panel, "Zairyou_4").Transform.LocalPosition.Y, 3);
        // After the base, pieces come in rising stored Z, 0, 0.5, 1, so the lowest on screen is
        // the last child and covers the others. The record lists them as 1, 0, 0.5.
        Assert.Equal(new[] { "Dodai", "Zairyou_4", "Zairyou_5", "Zairyou_3" }, Children(panel).Select(c => c.Name));
    }

    [Fact]
    public void An_order_slot_picture_reads_the_slots_own_book_colouring_and_chocolate()
    {
        // The case of the same index holds a different book, so a picture built from the wrong
        // record would have no "maca_gloop" and would stand at 65 instead of 90.
        ShopRecords.Case(0, 1, dodaiColor: 2);
        ShopRecords.Slot(0, 2, sikiso: 5, macaChoco: 27);

        var panel = Panel(0, "I");
        Pic.Near(new Vector3(0, 90f, 0), panel.Transform.LocalPosition);
        var layers = Children(Child(panel, "maca_gloop"));
        Assert.Equal((Color)Date_Recipe.Macron_Color[5], TintOf(layers[0]));
        Assert.Equal(Cream(27), TintOf(layers[1]));
    }

    /// <summary>
    /// The books drawn in these tests run from 0 to 6, so 7 is the first number past them; -1 and
    /// 100 try both sides.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(100)]
    public void A_book_outside_the_catalogue_draws_no_picture(int book)
    {
        ShopRecords.Case(1, book);
        Assert.False(Static_Sweet_Put_Mangaer.Put_Floor_Picture(_items, _gloop, _targets, 1));
        Assert.Null(_items[1]);
        Assert.Null(Static_Sweet_Put_Mangaer.Put_Panel_Picture("S", 1, _panel));
        Assert.Null(Static_Sweet_Put_Mangaer.Put_Panel_Picture("X", 1, _panel));
    }

    [Fact]
    public void A_hand_edited_record_leaves_out_what_does_not_resolve()
    {
        ShopRecords.Case(8, 1, dodaiColor: 500, pieces: new[]
        {
            new Piece(1, 77, 0, new Vector3(0, 0, 0)),    // no sheet for this ingredient
            new Piece(1, 12, 40, new Vector3(0, 0, 0)),   // a step past its sheet
            new Piece(7, 12, 0, new Vector3(0, 0, 0)),    // an unknown kind
            new Piece(0, -1, 3, new Vector3(0, 0, 0)),
        });
        DateManager.ShopCase_Obj_Cnt[8] = 40;             // more than the lists hold

        var naka = Children(Floor(8), "naka")[0];
        // The base and four pieces make five: a piece that does not resolve still gets its object,
        // only without a sprite, and the count of 40 is cut to what the lists hold.
        Assert.Equal(5, naka.Transform.ChildCount);
        Assert.Null(SpriteOf(Child(naka, "Zairyou_77")));
        Assert.Null(SpriteOf(Child(naka, "Zairyou_12")));
        Assert.Null(SpriteOf(Child(naka, "")));
        Assert.Equal(Color.White, TintOf(Child(naka, "Cream_-1")));

        var panel = Panel(8);
        Assert.Null(SpriteOf(Child(panel, "Zairyou_77")));
        // An Image without a sprite would still paint a plain rectangle, so it has to be switched
        // off.
        Assert.False(Child(panel, "Zairyou_12").GetComponent<Image>()!.Enabled);

        // An unknown colouring and a missing chocolate both fall back to white instead of failing
        // on the lookup.
        ShopRecords.Case(2, 2, sikiso: 99, macaChoco: -1);
        var layers = Children(Children(Floor(2), "naka")[0], "Dodai");
        Assert.All(layers, l => Assert.Equal(Color.White, TintOf(l)));
        // A negative count is taken as no pieces, which leaves the three macaron layers.
        DateManager.ShopCase_Obj_Cnt[2] = -3;
        Assert.Equal(3, Children(Floor(2), "naka")[0].Transform.ChildCount);
    }

    [Theory]
    [InlineData(0, -1, "Item_Sprite/Cream/Cream_0", "Cream_-1")]
    [InlineData(1, 12, "Item_Sprite/Syokuzai/Syokuzai12_0", "Zairyou_12")]
    [InlineData(2, 12, "", "")]
    public void Piece_names_and_sheets(int syu, int zai, string sheet, string name)
    {
        // The pair is the sheet's path first and the object's name second; a kind other than 0 or
        // 1 belongs to neither the creams nor the ingredients.
        Assert.Equal(new[] { sheet, name }, Static_Sweet_Put_Mangaer.sprite_name_set(syu, zai));
    }
}
