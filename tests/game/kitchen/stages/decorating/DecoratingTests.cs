/*
 * Plays the decorating stage from its set-up to the stored sweet. Each test makes a game, writes
 * the run's choices into static fields with Run, and then calls Enter, in that order, because the
 * stage builds its plates, pieces and cream bag from those choices. Play goes through canvas
 * points and button clicks, and Settle lets flights and turns end before results are read. What
 * lies on the base is kept in parallel lists for object, kind, ingredient and turn step, which the
 * store step copies to a display case or an order. Two static switches decide whether pieces can
 * be moved or turned.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.finishing;
using Brindlewick.Game.Tests.kitchen.frame;
using static Brindlewick.Game.Tests.kitchen.stages.decorating.DecoKit;

namespace Brindlewick.Game.Tests.kitchen.stages.decorating;

/// <summary>The stage as it is built from the run's choices.</summary>
[Collection("GameState")]
public class DecoratingSetupTests
{
    /// <summary>
    /// A slot of -1 is empty and drops out, while the others keep their order. The plates are the
    /// filled slots plus one for the bag where the book has it: book 1 has two decorations and a
    /// bag, so 3 plates; book 6 has two and no bag, so 2.
    /// </summary>
    public static TheoryData<int, int[], int, int, bool, int[]> Books => new()
    {
        // book, decoration slots, cream, plates, bag, compacted choice
        { 1, new[] { 3, -1, 5 }, 7, 3, true, new[] { 3, 5 } },
        { 2, new[] { -1, 9, -1 }, 13, 2, true, new[] { 9 } },
        { 4, new[] { 4, 6, 8 }, -1, 4, true, new[] { 4, 6, 8 } },
        { 5, new[] { 12 }, -1, 1, false, new[] { 12 } },
        { 6, new[] { -1, 2, 0 }, -1, 2, false, new[] { 2, 0 } },
    };

    [Theory]
    [MemberData(nameof(Books))]
    public void Each_book_gets_its_plates_pieces_bag_and_compacted_choice(int book, int[] slots, int cream, int plates, bool bag, int[] compact)
    {
        var host = New_Game();
        Run(book, slots, cream);
        var k = Enter(host);

        Assert.Equal(plates, k._osara_Gloop!.Transform.ChildCount);
        Assert.Equal(bag, Bag is not null);
        // A book without a bag holds -2, which keeps it apart from -1, a bag with no flavour
        // chosen.
        Assert.Equal(bag ? cream : -2, k._zairyou_cream);
        var tops = Toppings();
        Assert.Equal(compact.Length * 3, tops.Length);
        // Three pieces per plate, in plate order, resting on their plates at the rest height.
        for (int i = 0; i < tops.Length; i++)
        {
            var piece = k._btn_Sample!._zaiObj[i];
            // Whole-number division maps pieces to plates: indexes 0 to 2 carry the first choice,
            // 3 to 5 the second.
            Assert.Equal(compact[i / 3], piece._zairyouNam);
            Assert.Equal(0.83f, piece.Transform.LocalPosition.Y, 3);
        }
        // The stage writes the compacted choice back into the run's own field, so the slots given
        // to Run are replaced there.
        int[] stored = book switch
        {
            1 => Static_Date_Kaihatu.Item1_Kazari, 2 => Static_Date_Kaihatu.Item2_Kazari, 4 => Static_Date_Kaihatu.Item4_Kazari,
            5 => Static_Date_Kaihatu.Item5_Kazari, _ => Static_Date_Kaihatu.Item6_Kazari,
        };
        Assert.Equal(compact, stored);
        // Only the book's base is left.
        for (int b = 0; b < 7; b++)
            Assert.Equal(b == book, GameObject.Find("Kazari_Gloop/Dodai_Gloop/Dodai_" + b) is not null);
        Assert.True(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.False(Cook_Kazarituke_Mangaer.Item_rotation);
    }

    [Theory]
    [InlineData(1, -1, 0, 255, 255, 255)]
    [InlineData(1, 7, 0, -1, -1, -1)]
    [InlineData(2, 13, 3, -2, -2, -2)]
    [InlineData(4, 7, 0, 255, 255, 255)]
    public void The_base_takes_the_cream_or_colouring_tint(int book, int cream, int sikiso, int r, int g, int b)
    {
        var host = New_Game();
        Run(book, new[] { 3 }, cream, sikiso: sikiso);
        var k = Enter(host);
        // Negative r values in the data are markers, not colours: -1 expects the flavour's cream
        // colour and -2 the colouring's macaron colour. Book 4 stays white even with flavour 7.
        Color want = r >= 0 ? new Color32((byte)r, (byte)g, (byte)b, 255)
            : r == -1 ? Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[cream]]
            : Date_Recipe.Macron_Color[sikiso];
        var parts = k._dodaiCreamColor[book];
        Assert.NotEmpty(parts);
        Assert.Equal(want, parts[0].Color);
        // The macaron has two tinted parts: the first takes the colouring, the second the chosen
        // filling.
        if (book == 2) Assert.Equal((Color)Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[cream]], parts[1].Color);
    }

    [Fact]
    public void The_stage_resets_the_shared_switches_when_it_starts()
    {
        var host = New_Game();
        // Both switches are static and outlive a stage, so they are first set to the opposite of
        // what a fresh stage needs. Without the reset the next run would open with pieces that
        // can't be moved.
        Cook_Kazarituke_Mangaer.Zairyou_Move = false;
        Cook_Kazarituke_Mangaer.Item_rotation = true;
        Run(5, new[] { 3 });
        Enter(host);
        Assert.True(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.False(Cook_Kazarituke_Mangaer.Item_rotation);
    }
}

/// <summary>Pieces under the pointer: placing, returning, piping, turning, and the faults of fast or doubled input.</summary>
[Collection("GameState")]
public class DecoratingPlayTests
{
    private static (HeadlessHost host, Cook_Kazarituke_Mangaer k) Cake(int[]? kazari = null, int cream = 7)
    {
        var host = New_Game();
        Run(1, kazari ?? new[] { 3, 5 }, cream);
        return (host, Enter(host));
    }

    /// <summary>
    /// With true, the last move and the release fall into the same step, as on a fast flick.
    /// Whether the piece is over the base must then be decided from the release point, not from
    /// what an earlier step saw.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_topping_dropped_on_the_base_registers_and_one_dropped_beside_it_flies_home(bool releaseWithLastMove)
    {
        var (host, k) = Cake();
        var piece = k._btn_Sample!._zaiObj[0];
        var home = piece.Transform.Position;
        Drag(host, Screen(piece.GameObject), On_Base(0.2f, 0.1f), releaseWithLastMove: releaseWithLastMove);
        // Checked right after the drop: registration happens on release, and the three lists grow
        // together.
        Assert.Equal(new[] { piece.GameObject }, k._list_Obj);
        Assert.Equal(new[] { Kazari_Syu.Syu_Zairyou }, k._list_Syu);
        Assert.Equal(new[] { 3 }, k._list_Zairyou);
        Assert.Same(k._dodai_Gloop!.Transform, piece.Transform.Parent);

        // Moved again on the base: still one registration.
        Drag(host, Screen(piece.GameObject), On_Base(-0.3f, -0.2f), releaseWithLastMove: releaseWithLastMove);
        Assert.Single(k._list_Obj);

        // Out beside the base: it unregisters and flies home.
        Drag(host, Screen(piece.GameObject), new Vector2(40, 300), releaseWithLastMove: releaseWithLastMove);
        // The lists drop the piece at the release, before its flight home has ended.
        Assert.Empty(k._list_Obj);
        Settle(host);
        Assert.True(Vector3.Distance(home, piece.Transform.Position) < 0.01f);
        Assert.Equal(0.83f, piece.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_piece_grabbed_while_flying_home_stays_where_the_player_puts_it()
    {
        var (host, k) = Cake();
        var piece = k._btn_Sample!._zaiObj[0];
        Drag(host, Screen(piece.GameObject), new Vector2(560, 80));
        // Two steps leave the piece in the air, so the next drag starts from a point on its way
        // home.
        host.Step(2);
        // Caught mid-flight and put on the base: the old return must not carry it off.
        Drag(host, Screen(piece.GameObject), On_Base(0, 0));
        // Waits longer than the flight would have taken, so a return that was still running would
        // show itself by moving the piece off the base.
        Settle(host);
        Assert.Single(k._list_Obj);
        Assert.Same(k._dodai_Gloop!.Transform, piece.Transform.Parent);
        Assert.True(Vector2.Distance(On_Base(0, 0), Screen(piece.GameObject)) < 12);
    }

    [Fact]
    public void The_bag_pipes_on_the_base_and_takes_no_grab_until_it_is_home()
    {
        var (host, k) = Cake();
        var bag = Bag!;
        var home = bag.Transform.Position;
        Drag(host, Screen(bag.GameObject), On_Base(0.1f, 0.1f));
        // The bag is busy from the release until it has squeezed and flown home. The blob and the
        // used charge are checked after that.
        Assert.True(bag.Busy);
        // A grab while it squeezes does nothing: the blob still lands where the bag was released.
        Drag(host, Screen(bag.GameObject), new Vector2(40, 300));
        Settle(host);
        Assert.Single(Blobs());
        Assert.Equal(9, bag._cream_cnt);
        Assert.Equal(new[] { Kazari_Syu.Syu_Cream }, k._list_Syu);
        Assert.Equal(new[] { 7 }, k._list_Zairyou);
        Assert.True(Vector2.Distance(On_Base(0.1f, 0.1f), Screen(Blobs()[0].GameObject)) < 40);
        Assert.True(Vector3.Distance(home, bag.Transform.Position) < 0.01f);
        Assert.False(bag.Busy);
        Assert.Equal((Color)Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[7]],
            Blobs()[0].Transform.FindChild("Cream")!.GameObject.GetComponent<SpriteRenderer>()!.Color);

        // A blob dragged off the base flies back to the bag and returns its charge.
        var blob = Blobs()[0];
        // The reverse of piping: the blob leaves the lists, flies to the bag and disappears there,
        // and the charge goes from 9 back to 10.
        Drag(host, Screen(blob.GameObject), new Vector2(40, 300));
        Settle(host);
        Assert.Empty(Blobs());
        Assert.Empty(k._list_Obj);
        Assert.Equal(10, bag._cream_cnt);
    }

    [Fact]
    public void The_tenth_blob_empties_the_bag_and_a_blob_back_makes_it_usable()
    {
        var (host, k) = Cake();
        var bag = Bag!;
        for (int i = 0; i < 10; i++)
        {
            // Blobs are set 0.13 apart from -0.6 to 0.57, all on the base. The wait after each is
            // needed because a busy bag ignores the next grab.
            Drag(host, Screen(bag.GameObject), On_Base(-0.6f + 0.13f * i, 0));
            Settle(host);
        }
        Assert.Equal(0, bag._cream_cnt);
        Assert.Equal(10, Blobs().Length);
        Assert.True(bag._tutorial_Message_0!.ActiveSelf);
        // Untouchable: a drag from the bag moves nothing.
        var at = bag.Transform.Position;
        Drag(host, Screen(bag.GameObject), On_Base(0, 0.5f));
        Settle(host);
        Assert.Equal(at, bag.Transform.Position);
        Assert.Equal(10, Blobs().Length);

        // One returned blob is enough to open the bag again: the charge is 1, the message goes and
        // the collider works.
        Drag(host, Screen(Blobs()[0].GameObject), new Vector2(40, 300));
        Settle(host);
        Assert.Equal(1, bag._cream_cnt);
        Assert.False(bag._tutorial_Message_0.ActiveSelf);
        Assert.True(bag._siboriCollider!.Enabled);
    }

    [Fact]
    public void Rotation_mode_turns_toppings_and_blobs_and_the_steps_wrap_and_are_stored()
    {
        var (host, k) = Cake();
        var piece = k._btn_Sample!._zaiObj[0];
        Click(host, "Btn_Move_Rotation");
        Assert.True(Cook_Kazarituke_Mangaer.Item_rotation);
        // Turned on its plate, then placed: it keeps its step.
        for (int i = 0; i < 3; i++) { Tap(host, Screen(piece.GameObject)); host.Step(35); }
        Assert.Equal(3, piece.Get_rotationNam());
        // A step is 22.5 degrees, counted backwards, so three steps stand at 360 - 67.5 = 292.5.
        // Sixteen steps make the full circle.
        Assert.Equal(292.5f, piece.Transform.LocalEulerAngles.Y, 1);
        // The bag ignores taps in rotation mode.
        Tap(host, Screen(Bag!.GameObject));
        Assert.False(Bag.Busy);

        Click(host, "Btn_Move_Rotation");
        Drag(host, Screen(piece.GameObject), On_Base(0, 0));
        Click(host, "Btn_Move_Rotation");
        // The 3 steps from before plus 13 make 16, which wraps to 0. The single tap after the
        // checks leaves the topping at step 1 for the store check at the end.
        for (int i = 0; i < 13; i++) { Tap(host, Screen(piece.GameObject)); host.Step(35); }
        Assert.Equal(0, piece.Get_rotationNam());
        Assert.Equal(0f, piece.Transform.LocalEulerAngles.Y % 360f, 1);
        Tap(host, Screen(piece.GameObject));
        host.Step(35);

        // Tilted: toppings hold still, a blob still turns.
        Click(host, "Btn_Move_Rotation");
        Drag(host, Screen(Bag.GameObject), On_Base(0.5f, 0.3f));
        Settle(host);
        // Rotation mode must be on before the tilt, since the button ignores presses while the
        // stage is tilted.
        Click(host, "Btn_Move_Rotation");
        Click(host, "Btn_Katamuki_Top");
        Settle(host);
        Assert.False(Cook_Kazarituke_Mangaer.Zairyou_Move);
        var blob = Blobs()[0];
        Tap(host, Screen(blob.GameObject));
        host.Step(35);
        Assert.Equal(1, blob.Get_rotationNam());
        Click(host, "Btn_Katamuki_Top");
        Settle(host);

        // The return value is the display case that was filled, and it is the index for reading
        // the tables. Both pieces were turned one step, and they are stored in the order they were
        // placed.
        int t = k.shopCase_Date_Set(true);
        Assert.Equal(new[] { 1, 1 }, DateManager.ShopCase_Kakudo[t]);
        Assert.Equal(new[] { Kazari_Syu.Syu_Zairyou, Kazari_Syu.Syu_Cream }, DateManager.ShopCase_Syu[t]);
    }

    [Fact]
    public void Tilting_holds_the_pieces_and_greys_move_and_sample_which_ignore_presses()
    {
        var (host, k) = Cake();
        Click(host, "Btn_Katamuki_Top");
        Settle(host);
        Assert.True(k.Get_Katamuki());
        Assert.False(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.False(k._osara_Gloop!.ActiveSelf);
        Assert.True(k._btn_Modoru!.ActiveSelf);
        // The tilt takes the base group from 90 to 150 degrees about x; the end of the test
        // expects 90 again.
        Assert.True(Same(Mathf.Euler(new Vector3(150, 0, 0)), k._kazari_Gloop!.Transform.LocalRotation));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), k._btn_sample!.Color);
        Click(host, "Btn_Move_Rotation");
        Assert.False(Cook_Kazarituke_Mangaer.Item_rotation);
        Click(host, "Btn_Sample");
        Settle(host);
        Assert.Empty(k._list_Obj);
        // Zoom works in both views and moves the camera and its field of view.
        Click(host, "Btn_Big_Small");
        Settle(host);
        Assert.Equal(21f, Camera.Main!.FieldOfView, 2);
        Assert.Equal(-1.57f, Camera.Main.Transform.LocalPosition.Y, 2);
        // Zooming out and tilting back are started one right after the other, so both movements
        // run together and must both reach their end values.
        Click(host, "Btn_Big_Small");
        Click(host, "Btn_Katamuki_Top");
        Settle(host);
        Assert.Equal(32f, Camera.Main.FieldOfView, 2);
        Assert.True(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.True(k._osara_Gloop.ActiveSelf);
        Assert.True(Same(Mathf.Euler(new Vector3(90, 0, 0)), k._kazari_Gloop.Transform.LocalRotation));
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute value. A limit of 0.9999
    /// lets the two differ by about 1.6 degrees.
    /// </summary>
    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    public static TheoryData<int, int[], int, int> Samples => new()
    {
        // book, decorations, blobs, pieces placed
        { 1, new[] { 3, 5 }, 8, 3 },
        { 2, new[] { 3 }, 1, 1 },
        { 4, new[] { 3 }, 3, 3 },
        { 5, new[] { 3 }, 0, 1 },
        { 6, new[] { 3 }, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_sample_lays_out_each_book_once_even_when_pressed_twice(int book, int[] kazari, int blobs, int pieces)
    {
        var host = New_Game();
        Run(book, kazari, 7);
        var k = Enter(host);
        // Something on the base first: the sample clears it.
        var first = k._btn_Sample!._zaiObj[^1];
        Drag(host, Screen(first.GameObject), On_Base(0.4f, 0.4f));
        Click(host, "Btn_Sample");
        // The second press comes while the first layout may still be running; a second layout
        // would double the blobs and the charges used.
        Click(host, "Btn_Sample");
        Settle(host);
        Assert.Equal(blobs, Blobs().Length);
        Assert.Equal(blobs, k._list_Syu.Count(s => s == Kazari_Syu.Syu_Cream));
        Assert.Equal(pieces, k._list_Syu.Count(s => s == Kazari_Syu.Syu_Zairyou));
        if (Bag is { } bag) Assert.Equal(10 - blobs, bag._cream_cnt);
        // Pieces come from the first plate, in order, with the table's steps.
        var zai = k._list_Obj.Where(o => o.GetComponent<Drag_Syokuzai>() is not null).Select(o => o.GetComponent<Drag_Syokuzai>()!).ToArray();
        Assert.Equal(k._btn_Sample._zaiObj.Take(pieces), zai);
        if (book == 1) Assert.Equal(new[] { 0, 11, 5 }, zai.Select(z => z.Get_rotationNam()));
        // The blobs are sorted by their place in the stage's list because a search for objects
        // promises no order, while the expected steps follow the order of piping.
        if (book == 1) Assert.Equal(new[] { 12, 14, 0, 2, 4, 6, 8, 10 }, Blobs().OrderBy(b => k._list_Obj.IndexOf(b.GameObject)).Select(b => b.Get_rotationNam()));
    }

    [Fact]
    public void Cream_put_never_pipes_without_a_charge()
    {
        var (host, k) = Cake();
        var bag = Bag!;
        var target = k._dodai_Gloop!;
        // Calls the method directly and without waits, past the checks of the pointer path. Of 12
        // calls, 10 find a charge; the last two must add neither a blob nor a list entry.
        for (int i = 0; i < 12; i++) bag.Cream_Put(target);
        Settle(host);
        Assert.Equal(0, bag._cream_cnt);
        Assert.Equal(10, Blobs().Length);
        Assert.Equal(10, k._list_Obj.Count);
    }

    [Fact]
    public void Reset_asks_with_the_reset_question_and_yes_clears_the_base()
    {
        var (host, k) = Cake();
        Click(host, "Btn_Sample");
        Settle(host);
        Click(host, "Btn_Riset");
        // Pressed again while the question is open: one answer must still be enough to settle it.
        Click(host, "Btn_Riset");
        Assert.Equal(Language_Other.Language_Tyouri.Text(10), StageKit.Box_Text());
        StageKit.Answer(host, 0); // No
        host.Step(5);
        // No changes nothing: 8 blobs and 3 toppings of the cake's sample are still registered.
        Assert.Equal(11, k._list_Obj.Count);
        Click(host, "Btn_Riset");
        StageKit.Answer(host, 1); // Yes
        Settle(host);
        Assert.Empty(k._list_Obj);
        Assert.Empty(Blobs());
        Assert.Equal(10, Bag!._cream_cnt);
        // Toppings are sent back to their plates and live on, unlike blobs, so the check looks at
        // their parent and not at whether they exist.
        Assert.All(k._btn_Sample!._zaiObj, z => Assert.NotSame(k._dodai_Gloop!.Transform, z.Transform.Parent));
    }

    [Fact]
    public void A_topping_template_never_set_up_takes_no_pointer()
    {
        var host = New_Game();
        Run(5, new[] { 3 });
        Enter(host);
        // Made straight from the template, past the stage's set-up that would switch on its
        // colliders. Both stay off, so the pointer finds nothing to grab.
        var loose = GameObject.Instantiate("Prefab/Zairyou/zairyou_4");
        loose.Transform.Position = new Vector3(0, 0, 0);
        host.Step();
        var cs = new List<Collider2D>();
        loose.GetComponentsInChildren(cs);
        Assert.Equal(2, cs.Count);
        Assert.All(cs, c => Assert.False(c.Enabled));
        var at = loose.Transform.Position;
        Drag(host, Screen(loose), new Vector2(100, 100));
        Assert.Equal(at, loose.Transform.Position);
    }
}

/// <summary>OK, the preview and the store behind them.</summary>
[Collection("GameState")]
public class DecoratingStoreTests
{
    [Fact]
    public void Ok_with_blobs_only_asks_for_a_topping_and_the_stage_goes_on()
    {
        var host = New_Game();
        Run(1, new[] { 3 }, 7);
        var k = Enter(host);
        // Cream alone does not count as a decoration. OK has to stop before storing, and once the
        // box is answered the switches and the buttons must be usable as before.
        Drag(host, Screen(Bag!.GameObject), On_Base(0, 0));
        Settle(host);
        Click(host, "Btn_OK");
        Assert.Equal(Language_Other.Language_Gengo.Text(192), StageKit.Box_Text());
        StageKit.Answer(host, 0);
        Assert.True(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt.Sum());
        Assert.True(k._canvas_UI_Btn!.ActiveSelf);
    }

    // A recipe book can be owned while its basic ingredient is still at level 0 (milk for the cake).
    [Fact]
    public void Ok_stores_the_sweet_while_a_basic_ingredient_is_at_level_zero()
    {
        var host = New_Game();
        // Comes after New_Game, which sets every ingredient to level 1 and would overwrite the 0.
        DateManager.Syokuzai_List[36] = 0;
        Run(1, new[] { 3 }, 7);
        var k = Enter(host);
        Drag(host, Screen(k._btn_Sample!._zaiObj[0].GameObject), On_Base(0.3f, 0.2f));
        Settle(host);
        Click(host, "Btn_OK");
        host.Step(5);

        Assert.Empty(app_frame.AppFrameKit.Errors(host));
        // OK puts a full batch for the book into the first display case; the profit checked next
        // must come out above 0 even with the ingredient at level 0.
        Assert.Equal(Date_Recipe.Recipe_Put_Max_Shop[1], DateManager.ShopCase_Ryouri_Cnt[0]);
        Assert.True(DateManager.ShopCase_Rieki[0] > 0);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.True(host.StepUntil(() => FinishKit.Result._average.ActiveSelf, 60 * 30));
    }

    /// <summary>
    /// A memo of -1 is a run for the shop and fills display case 0; 2 is a run for an order and
    /// fills the order's tables at that index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Ok_stores_the_decoration_once_and_it_survives_save_and_load(int memo)
    {
        var host = New_Game();
        Run(2, new[] { 3, -1, 5 }, 13, memo, sikiso: 4);
        var k = Enter(host);
        var pieces = k._btn_Sample!._zaiObj;
        // The empty middle slot is dropped, so pieces 0 to 2 are ingredient 3 and pieces 3 to 5
        // are ingredient 5. With the blob piped in between, the stored order is topping, cream,
        // topping.
        Drag(host, Screen(pieces[0].GameObject), On_Base(0.3f, 0.2f));
        Drag(host, Screen(Bag!.GameObject), On_Base(-0.2f, -0.1f));
        Settle(host);
        Drag(host, Screen(pieces[3].GameObject), On_Base(-0.3f, 0.3f));
        Click(host, "Btn_Move_Rotation");
        Tap(host, Screen(pieces[3].GameObject));
        Settle(host);
        Click(host, "Btn_OK");
        // The first OK hides the buttons, so the second press is made by a direct call. It must
        // not store the sweet again.
        k.Btn_OK();
        host.Step(5);

        bool shop = memo == -1;
        int t = shop ? 0 : memo;
        Assert.False(k._canvas_UI_Btn!.ActiveSelf);
        Assert.False(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.True(k.Get_Katamuki());
        var syu = shop ? DateManager.ShopCase_Syu[t] : DateManager.Irai_Syu[t];
        var zai = shop ? DateManager.ShopCase_Zai[t] : DateManager.Irai_Zai[t];
        var kak = shop ? DateManager.ShopCase_Kakudo[t] : DateManager.Irai_Kakudo[t];
        var xyz = shop ? DateManager.ShopCase_Obj_XYZ[t] : DateManager.Irai_Obj_XYZ[t];
        Assert.Equal(new[] { 1, 0, 1 }, syu);
        Assert.Equal(new[] { 3, 13, 5 }, zai);
        // The last topping alone was tapped in rotation mode, so its step is 1 and the others are
        // 0.
        Assert.Equal(new[] { 0, 0, 1 }, kak);
        Assert.Equal(3, (shop ? DateManager.ShopCase_Obj_Cnt : DateManager.Irai_Obj_Cnt)[t]);
        Assert.Equal(13, (shop ? DateManager.ShopCase_DodaiColor : DateManager.Irai_DodaiColor)[t]);
        Assert.Equal(13, (shop ? DateManager.ShopCase_Macaron_Choco : DateManager.Irai_Macaron_Choco)[t]);
        Assert.Equal(4, (shop ? DateManager.ShopCase_Macaron_Sikiso : DateManager.Irai_Macaron_Sikiso)[t]);
        if (shop) Assert.Equal(Date_Recipe.Recipe_Put_Max_Shop[2], DateManager.ShopCase_Ryouri_Cnt[t]);
        Assert.Equal(pieces[0].Transform.LocalPosition, xyz[0]);
        Assert.Equal(pieces[3].Transform.LocalPosition, xyz[2]);
        Assert.True(host.StepUntil(() => FinishKit.Result._average.ActiveSelf, 60 * 30));

        // Copies are taken because loading refills the static tables; holding the same arrays
        // could compare the data with itself.
        var saved = (xyz.ToArray(), syu.ToArray(), zai.ToArray(), kak.ToArray());
        var store = host.Services.Store;
        host.Pause();
        // A new game on the same store reads back what was saved around the pause, so the
        // comparison covers writing and reading together.
        var again = GameHostFixture.StartGame(store);
        again.Step(5);
        var xyz2 = shop ? DateManager.ShopCase_Obj_XYZ[t] : DateManager.Irai_Obj_XYZ[t];
        Assert.Equal(saved.Item1, xyz2);
        Assert.Equal(saved.Item2, shop ? DateManager.ShopCase_Syu[t] : DateManager.Irai_Syu[t]);
        Assert.Equal(saved.Item3, shop ? DateManager.ShopCase_Zai[t] : DateManager.Irai_Zai[t]);
        Assert.Equal(saved.Item4, shop ? DateManager.ShopCase_Kakudo[t] : DateManager.Irai_Kakudo[t]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_answering_minus_one_reaches_neither_the_result_nor_the_panel(bool preview)
    {
        var host = New_Game();
        Run(5, new[] { 3 }, memo: 1);
        var k = Enter(host);
        // The order went while the run waited.
        DateManager.Kya_Irai[1, DateManager.Kya_Col_State] = 0;
        Drag(host, Screen(k._btn_Sample!._zaiObj[0].GameObject), On_Base(0, 0));
        Click(host, preview ? "Btn_Touroku" : "Btn_OK");
        host.Step(40);
        Assert.Equal(Kitchen_Text.Text(Kitchen_Text.Irai_Nasi), StageKit.Box_Text());
        Assert.False(FinishKit.Result._average.ActiveSelf);
        // No item object means the detail panel was not opened with a sweet that has no place in
        // the tables.
        Assert.Null(GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!.ItemObj);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
    }

    /// <summary>
    /// Leaves the preview by the panel's own exit, which starts the delayed return of the two
    /// switches.
    /// </summary>
    private static void Exit() => GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!.Btn_Exit();

    [Fact]
    public void The_preview_closes_the_switches_and_a_second_press_in_the_half_second_keeps_them()
    {
        var host = New_Game();
        Run(6, new[] { 3 });
        var k = Enter(host);
        // Turns rotation mode on so that both switches are true before the preview; a wrong
        // restore of either one would then show.
        Click(host, "Btn_Move_Rotation");
        Click(host, "Btn_Touroku");
        Click(host, "Btn_Touroku");
        Assert.False(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.False(Cook_Kazarituke_Mangaer.Item_rotation);
        Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[0]);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt[0]);
        Exit();
        host.Step(10);
        // Pressed again before the switches came back: they must not be saved closed.
        k.Btn_Touroku();
        Exit();
        host.Step(40);
        Assert.True(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.True(Cook_Kazarituke_Mangaer.Item_rotation);

        // OK inside the half second: no restore reopens the pieces afterwards.
        Click(host, "Btn_Move_Rotation");
        Drag(host, Screen(k._btn_Sample!._zaiObj[0].GameObject), On_Base(0, 0));
        k.Btn_Touroku();
        Exit();
        host.Step(5);
        // Falls between the exit and the delayed restore. OK must cancel that restore, or the
        // pieces could be moved again after the sweet was stored.
        k.Btn_OK();
        host.Step(60);
        Assert.False(Cook_Kazarituke_Mangaer.Zairyou_Move);
        Assert.Equal(1, DateManager.ShopCase_Obj_Cnt[0]);
    }
}

/// <summary>Whatever the player does, once motion settles the lists name exactly what lies on the base.</summary>
[Collection("GameState")]
public class DecoratingInvariantTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(1, 12)]
    [InlineData(2, 13)]
    [InlineData(4, 14)]
    [InlineData(6, 15)]
    public void Random_play_keeps_the_lists_and_charges_true(int book, int seed)
    {
        var host = New_Game();
        Run(book, new[] { 3, 5, 9 }, 7);
        var k = Enter(host);
        // A fixed seed for each case makes a failing run repeat itself exactly. Adding or removing
        // a call to rnd changes every later choice in the sequence.
        var rnd = new Random(seed);
        string[] buttons = { "Btn_Move_Rotation", "Btn_Katamuki_Top", "Btn_Big_Small", "Btn_Sample", "Btn_Touroku" };
        for (int step = 0; step < 70; step++)
        {
            // Out of ten values, 0 to 4 drag, 5 taps, 6 resets and 7 to 9 press a button, so half
            // of the moves are drags.
            int a = rnd.Next(10);
            // Gathered anew for each move because blobs appear and vanish during play. The bag is
            // added for the books that have one.
            var things = k._btn_Sample!._zaiObj.Select(z => z.GameObject).Concat(Blobs().Select(b => b.GameObject))
                .Concat(Bag is { } bag ? new[] { bag.GameObject } : Array.Empty<GameObject>()).ToArray();
            var pick = things[rnd.Next(things.Length)];
            // Half of the targets lie on the base, within 0.7 of its centre on both axes; the
            // others are canvas points that may fall beside it.
            var to = rnd.Next(2) == 0 ? On_Base((float)rnd.NextDouble() * 1.4f - 0.7f, (float)rnd.NextDouble() * 1.4f - 0.7f)
                : new Vector2(rnd.Next(20, 620), rnd.Next(300, 1000));
            if (a < 5) Drag(host, Screen(pick), to, rnd.Next(1, 6), releaseWithLastMove: rnd.Next(2) == 0);
            else if (a == 5) Tap(host, Screen(pick));
            else if (a == 6)
            {
                Click(host, "Btn_Riset");
                // The reset does not ask in every state, so the answer is given when a box is
                // really open.
                if (StageKit.Box_Open()) StageKit.Answer(host, 1);
            }
            else
            {
                var b = buttons[rnd.Next(buttons.Length)];
                Click(host, b);
                if (b == "Btn_Touroku")
                {
                    // Up to two steps pass before the exit. The preview has to be left each time,
                    // as it closes the switches and the moves after it would do nothing.
                    host.Step(rnd.Next(3));
                    GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!.Btn_Exit();
                }
            }
            // Between 0 and 29 steps, often too few for a flight or a squeeze to end, so the next
            // move can hit pieces in motion.
            host.Step(rnd.Next(0, 30));
        }
        host.Step(200);

        // The children of the base are the truth the lists are measured against. Other children
        // and destroyed objects are left out.
        var onBase = new List<GameObject>();
        var t = k._dodai_Gloop!.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.IsDestroyed) continue;
            if (go.GetComponent<Drag_Syokuzai>() is not null || go.GetComponent<Drag_ItemCream>() is not null) onBase.Add(go);
        }
        // Sorting by list index puts a piece missing from the list first, at -1, and a listed
        // piece that is not on the base is missing here; either one breaks the equality.
        Assert.Equal(onBase.OrderBy(o => k._list_Obj.IndexOf(o)), k._list_Obj);
        Assert.Equal(onBase.Count, k._list_Obj.Count);
        Assert.Equal(k._list_Obj.Count, k._list_Syu.Count);
        Assert.Equal(k._list_Obj.Count, k._list_Zairyou.Count);
        Assert.Equal(k._list_Obj.Count, k._list_Kakudo.Count);
        for (int i = 0; i < k._list_Obj.Count; i++)
        {
            bool blob = k._list_Obj[i].GetComponent<Drag_ItemCream>() is not null;
            Assert.Equal(blob ? Kazari_Syu.Syu_Cream : Kazari_Syu.Syu_Zairyou, k._list_Syu[i]);
            // The 7 is the cream given to Run for this test; toppings must carry their own
            // ingredient number at the same index.
            Assert.Equal(blob ? 7 : k._list_Obj[i].GetComponent<Drag_Syokuzai>()!._zairyouNam, k._list_Zairyou[i]);
        }
        Assert.Equal(k._list_Obj.Distinct().Count(), k._list_Obj.Count);
        // Charges are neither lost nor made: each is in the bag or on the base as a blob, 10 in
        // all.
        if (Bag is { } bg) Assert.Equal(10, bg._cream_cnt + Blobs().Length);
    }
}
