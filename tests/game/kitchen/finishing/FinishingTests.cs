/*
 * Follows a cooking run through its last step: storing the sweet in a shop case or an order slot,
 * the result screen with its stars, the naming screen and the way back to the hub. FinishKit boots
 * a game, lays out a run in the static state and either enters the real finished scene or builds a
 * dormant stage whose store methods can be called alone. The usual order is Game, Run, Enter,
 * To_Naming, since each relies on the state left by the one before. Memo -1 means the sweet is for
 * the shop; otherwise memo is the index of the order slot.
 */
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.bridges;
using Brindlewick.Game.Tests.kitchen.frame;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.kitchen.finishing;

/// <summary>Runs at their last step, entered on the real finished stage, and the store behind it.</summary>
internal static class FinishKit
{
    /// <summary>
    /// Books 0 and 3 end in this scene. The other books end in Cooking_100kazarituke, so Enter
    /// suits just these two.
    /// </summary>
    public const string Scene = "Cooking_101dekiagari";

    /// <summary>A game in "Shop" with every ingredient owned, ready for a run; the ads recorded when given.</summary>
    public static HeadlessHost Game(IAdService? ads = null)
    {
        var store = StoreWithOpeningSeen();
        var host = GameHostFixture.Create(store);
        // The factory is replaced before the start scene loads, so the game's own start-up picks
        // up the recording service.
        if (ads is not null) AdMobManager.ServiceFactory = () => ads;
        host.LoadScene(GameAssembly.StartScene);
        // The flags below are written after loading has finished, so that loading cannot overwrite
        // them.
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
        foreach (int t in new[] { 0, 5, 6, 15 }) DateManager.Tyuto_Chk[t] = 1;
        RunUntilShown(host, "Shop");
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 1;
        // With three cases, a test fills the shop by stocking indexes 0 to 2.
        DateManager.ShopCase_Cnt = 3;
        return host;
    }

    /// <summary>Sets up a run of the book as its stages leave it, for the shop (memo -1) or an order slot.</summary>
    public static void Run(int book, int memo = -1, int[]? lv = null, int[]? max = null, int kata = 1, int choco = -1)
    {
        // The slot is put into Cooking and stamped before the run is set up, so that the run can
        // later be matched with this very order.
        if (memo >= 0)
        {
            DateManager.Kya_Irai[memo, 0] = DateManager.Kya_State_Cooking;
            DateManager.Kya_Kobetu_Time[memo] = "638000000000000000";
        }
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = memo;
        Static_Date_Kaihatu.Syoki_Set();
        // Results need one entry per timed step. The defaults give 2 stars out of 3 for each,
        // which stores as level 4.
        int n = Static_Date_Kaihatu.Timed_Steps(book);
        Static_Date_Kaihatu.Cooking_Kekka_Lv = lv ?? Enumerable.Repeat(2, n).ToArray();
        Static_Date_Kaihatu.Cooking_Kekka_Max = max ?? Enumerable.Repeat(3, n).ToArray();
        Static_Date_Kaihatu.Item0_Kata = kata;
        Static_Date_Kaihatu.Item0_Color = new Color32(244, 180, 85, 255);
        Static_Date_Kaihatu.Item3_Kata = kata;
        Static_Date_Kaihatu.Item3_Color = new Color32(230, 150, 70, 255);
        Static_Date_Kaihatu.Item3_Choco = new[] { choco };
        // The last index of the book's list: book 0 has five steps, so 4. Enter then starts from
        // there without playing the earlier stages.
        Static_Date_Kaihatu.Serect_Cooking = Date_Recipe.Recipe_Note_List[book].Length - 1;
    }

    /// <summary>Enters the run's last step and runs until its scene shows.</summary>
    public static void Enter(HeadlessHost host)
    {
        Assert.True(Static_Date_Kaihatu.Serect_Stage());
        RunUntilShown(host, Scene);
    }

    /// <summary>A finished stage that never starts (its object is inactive), for calling the store directly.</summary>
    public static Cook_Dekiagari_Mangaer Store(int book)
    {
        var go = new GameObject("Store fixture");
        // The object must be inactive before the component is added; otherwise the stage would
        // start by itself and store a sweet before the test calls it.
        go.SetActive(false);
        var k = go.AddComponent<Cook_Dekiagari_Mangaer>();
        k._recipe_nam = book;
        return k;
    }

    /// <summary>
    /// Throws with the path, so a missing scene object is reported by name instead of as a null
    /// reference further on.
    /// </summary>
    public static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no " + path);

    public static Result_Cook_Manager Result => GameObject.FindObjectOfType<Result_Cook_Manager>()!;

    public static Result_Recipe_Manager Naming => GameObject.FindObjectOfType<Result_Recipe_Manager>()!;

    /// <summary>
    /// A star counts as lit when its image holds the very sprite used for lit stars, over the rows
    /// of every step.
    /// </summary>
    public static int Lit(Result_Cook_Manager r) =>
        r._star_small_gloop.SelectMany(l => l).Count(s => s.GetComponent<Image>()!.Sprite == r._star_small_on);

    /// <summary>From the scene's start to the naming screen: the stars all lit, then the result's OK.</summary>
    public static void To_Naming(HeadlessHost host)
    {
        // The average appears after the last star has lit, so waiting for it ensures that OK is
        // pressed on a finished screen. The limit is 1800 steps.
        Assert.True(host.StepUntil(() => Result._average.ActiveSelf, 60 * 30));
        host.Click(Find("Canvas/Result/Result_Cook/Canvas_Cook/Panel/Btn_OK"));
        host.Step();
        Assert.True(Naming._canvas_Recipe.ActiveSelf);
    }
}

/// <summary>Storing the sweet: what each store writes, the dish names, the leading ingredient and the faults mended.</summary>
[Collection("GameState")]
public class FinishingStoreTests
{
    // Each family, final and provisional: the fields the store writes and those it leaves.
    [Theory]
    [InlineData("S", false)]
    [InlineData("S", true)]
    [InlineData("I", false)]
    [InlineData("I", true)]
    public void Each_store_writes_its_own_fields_and_leaves_the_rest(string fam, bool kari)
    {
        var host = FinishKit.Game();
        // Game set this flag to 1. It is cleared so that the final shop store can be seen to set
        // it again.
        DateManager.Tyuto_Chk[15] = 0;
        // The stored level is twice the average number of stars with the fraction dropped: 3 + 2 +
        // 5 over three steps is 3.33, doubled 6.67, stored as 6.
        FinishKit.Run(1, memo: fam == "S" ? -1 : 2, lv: new[] { 3, 2, 5 });
        var k = FinishKit.Store(1);
        // These three values are planted as markers: the shape and chocolate must survive either
        // store, while the sale mark is cleared by a shop store and left by an order store.
        DateManager.ShopCase_Cookie_Kata[0] = 4;
        DateManager.Irai_Donatu_Choco[2] = 26;
        DateManager.ShopCase_Sale[0] = 1;
        string before = DateManager.Kya_Kobetu_Time[2];

        // Both writers take empty ingredient lists here, so there is no leading ingredient and the
        // name comes out as the book's alone.
        if (fam == "S") k.kyotu_save_ShopCase(kari, 0, new List<int>(), new List<int>());
        else Assert.True(k.kyotu_save_Irai(kari, 2, new List<int>(), new List<int>()));

        int[] cookLv = fam == "S" ? DateManager.ShopCase_Cook_LV : DateManager.Irai_Cook_LV;
        int[] recipe = fam == "S" ? DateManager.ShopCase_Recipe : DateManager.Irai_Recipe;
        string[] name = fam == "S" ? DateManager.ShopCase_Recipe_Name : DateManager.Irai_Recipe_Name;
        Assert.Equal(6, cookLv[fam == "S" ? 0 : 2]);
        Assert.Equal(1, recipe[fam == "S" ? 0 : 2]);
        Assert.Equal("ケーキ", name[fam == "S" ? 0 : 2]);
        // Shape and chocolate fields belong to the stage, never to the common writer.
        Assert.Equal(4, DateManager.ShopCase_Cookie_Kata[0]);
        Assert.Equal(26, DateManager.Irai_Donatu_Choco[2]);
        // A provisional store keeps the run pending, so it can still be resumed; the final one
        // ends it.
        Assert.Equal(kari ? 1 : 0, Static_Date_Kaihatu.Cooking_Chk);
        if (fam == "S")
        {
            // The provisional store writes the recipe, level and expiry but no stock, so the case
            // still counts as empty until the final store puts 6 in it.
            Assert.Equal(kari ? 0 : 6, DateManager.ShopCase_Ryouri_Cnt[0]);
            Assert.NotEqual("", DateManager.ShopCase_Time_Kigen[0]);
            Assert.Equal(0, DateManager.ShopCase_Sale[0]);
            Assert.Equal(kari ? 0 : 1, DateManager.Tyuto_Chk[15]);
            Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        }
        else
        {
            // Only the final store hands the order over; the preview delivers nothing.
            Assert.Equal(!kari, Static_Date_Kaihatu.Haitatu_Start);
            Assert.Equal(kari ? DateManager.Kya_State_Cooking : DateManager.Kya_State_Delivering, DateManager.Kya_Irai[2, 0]);
            // Handing the order over gives the slot a new stamp, while the preview must keep the
            // old one or the pending run would no longer match its order.
            Assert.Equal(!kari, DateManager.Kya_Kobetu_Time[2] != before);
            Assert.Equal(0, DateManager.Tyuto_Chk[15]);
            Assert.Equal(1, DateManager.ShopCase_Sale[0]);
        }
    }

    // Names in each language for each book's rule.
    [Theory]
    [InlineData(0, 0, 1, -1, "星型のクッキー")]
    [InlineData(1, 0, 1, -1, "StarCookie")]
    [InlineData(2, 0, 3, -1, "心臟曲奇餅")]
    [InlineData(0, 3, 0, 25, "ミルクチョコドーナツ")]
    [InlineData(1, 3, 0, -1, "Donut")]
    [InlineData(2, 3, 0, 27, "白巧克力油炸圈餅")]
    [InlineData(1, 1, 0, -1, "FigCake")]
    [InlineData(0, 4, 0, -1, "いちじくのプリン")]
    [InlineData(2, 6, 0, -1, "花水果水果餡餅")]
    [InlineData(1, 2, 0, -1, "FigMacron")]
    [InlineData(2, 5, 0, -1, "花水果奶油泡芙")]
    [InlineData(1, 7, 0, -1, "")]
    public void The_dish_name_follows_the_book_in_each_language(int word, int book, int kata, int choco, string expected)
    {
        FinishKit.Game();
        DateManager.Word = word;
        // Book 7 does not exist, so the run is set up as book 0 and the missing number is passed
        // to the store alone, which must answer with an empty name.
        FinishKit.Run(book is 7 ? 0 : book, kata: kata, choco: choco);
        // Type 1 entries count as ingredients and type 0 entries do not, so the leading ingredient
        // is 7, the fig of the expected names. Cookies take their name from the shape and donuts
        // from the chocolate instead, so the lists do not affect those rows.
        DateManager.ShopCase_Syu[0] = new List<int> { 1, 1, 0 };
        DateManager.ShopCase_Zai[0] = new List<int> { 7, 7, 0 };
        var k = FinishKit.Store(book);
        Assert.Equal(expected, k.recipe_name_set(0));
    }

    // The leading ingredient over the cases its comb sort tells apart.
    [Theory]
    [InlineData(new[] { 0, 0, 2, 7, 7 }, new[] { 1, 1, 1, 1, 1 }, 7)] // counts 2, 1, 2
    [InlineData(new[] { 0, 0, 2, 2, 7 }, new[] { 1, 1, 1, 1, 1 }, 0)] // counts 2, 2, 1
    [InlineData(new[] { 0, 2, 2, 2, 7, 7 }, new[] { 1, 1, 1, 1, 1, 1 }, 2)] // counts 1, 3, 2
    [InlineData(new[] { 7, 0 }, new[] { 1, 1 }, 7)] // two equal candidates
    [InlineData(new[] { 3, -1, -1, -1, -1 }, new[] { 1, 0, 0, 0, 0 }, 3)] // blobs do not count
    [InlineData(new[] { 5, 9, 5 }, new[] { 0, 1, 0 }, 9)] // a blob's id does not count either
    [InlineData(new[] { -1, -1 }, new[] { 0, 0 }, -1)] // blobs only
    [InlineData(new int[0], new int[0], -1)]
    public void The_leading_ingredient_is_the_comb_sort_s_last(int[] zai, int[] syu, int expected)
    {
        // Ties are the delicate part. In the second row 0 and 2 both occur twice and 0 wins, while
        // in the first row 0 and 7 tie and 7 wins. A stable ascending sort would end with 2 in the
        // second row, so replacing the sort can change the names of dishes.
        Assert.Equal(expected, Cook_Kansei_Keisyou.Zairyou_Top(zai.ToList(), syu.ToList()));
    }

    [Fact]
    public void A_decorated_sweet_of_blobs_only_is_named_by_its_book()
    {
        FinishKit.Game();
        DateManager.Word = 1;
        FinishKit.Run(1, memo: 1);
        // With type 0 entries alone the leading ingredient is -1, and the name must fall back to
        // the book's word without a prefix.
        DateManager.Irai_Syu[1] = new List<int> { 0, 0 };
        DateManager.Irai_Zai[1] = new List<int> { -1, -1 };
        Assert.Equal("Cake", FinishKit.Store(1).recipe_name_set(1));
    }

    // A cookie stored into a case whose last sweet was a decorated cake: the cookie's own figures, in memory and after a restart.
    [Fact]
    public void A_cookie_in_a_case_that_held_a_decorated_cake_has_its_own_figures()
    {
        var host = FinishKit.Game();
        // Case 0 is stocked; case 1 held a cake with three pieces and was freed by sales after make had cleaned case 2.
        DateManager.ShopCase_Ryouri_Cnt[0] = 5;
        var pieces = new[] { new GameObject("p0"), new GameObject("p1"), new GameObject("p2") };
        // Leaves three piece records in case 1, which the next sweet must not inherit.
        DateManager.ShopCase_Date_Set(1, pieces, new[] { 1, 1, 0 }, new[] { 2, 2, 41 }, new[] { 0, 3, 5 });
        // Zero stock is what frees a case; the piece records written above stay behind.
        DateManager.ShopCase_Ryouri_Cnt[1] = 0;
        // A leftover saved key is planted too, because clearing the lists in memory alone would
        // let the old piece return at the next start.
        Prefs.SetInt(DateManager.Kazari_Key("S", 1, "Zai_", 0), 2);
        FinishKit.Run(0, kata: 2);
        var k = FinishKit.Store(0);

        // The result is the index of the case that was filled: case 0 has stock, so the first free
        // one is 1.
        Assert.Equal(1, k.shopCase_Date_Set(false));
        Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[1]);
        Assert.Empty(DateManager.ShopCase_Zai[1]);
        Assert.Empty(DateManager.ShopCase_Syu[1]);
        Assert.False(Prefs.HasKey(DateManager.Kazari_Key("S", 1, "Zai_", 0)));
        // Taken before the restart and compared with the reloaded values below, so the figures in
        // memory and in the save must agree.
        var own = Figures(1);
        Assert.Equal((5, 4, 2), (own.Aji, own.Season, own.Kubun));
        Assert.Equal(new[] { 5 }, own.Color);

        var store = (MemoryKeyValueStore)host.Services.Store;
        host.Close();
        // Drops whatever was not committed by the close, so the second start depends on the save
        // alone.
        store.DiscardPending();
        RunUntilShown(Boot(store), "Shop");
        Assert.Equal(own, Figures(1));
        Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[1]);
        Assert.Equal(20, DateManager.ShopCase_Ryouri_Cnt[1]);
    }

    /// <summary>
    /// The four figures of a stored sweet, gathered so that they can be compared in one assertion.
    /// </summary>
    private readonly record struct Fig(int Aji, int Season, int Kubun, int[] Color)
    {
        /// <summary>
        /// The equality generated for a record would compare the colour arrays by reference, and
        /// two separate reads would then never be equal; the contents are compared instead.
        /// </summary>
        public bool Equals(Fig o) => Aji == o.Aji && Season == o.Season && Kubun == o.Kubun && Color.SequenceEqual(o.Color);
        /// <summary>
        /// Colour is left out of the hash, which is allowed: equal figures still give equal hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Aji, Season, Kubun);
    }

    /// <summary>
    /// ToArray takes a snapshot, so later changes to the case's colours do not alter figures
    /// already read.
    /// </summary>
    private static Fig Figures(int t) => new(DateManager.ShopCase_Aji[t], DateManager.ShopCase_Season[t], DateManager.ShopCase_Kubun[t],
        DateManager.ShopCase_Color[t].ToArray());

    [Fact]
    public void An_order_store_into_a_slot_that_holds_another_order_delivers_nothing()
    {
        FinishKit.Game();
        FinishKit.Run(0, memo: 0);
        // The board put a new order into the slot while the run waited.
        DateManager.Kya_Irai[0, 0] = DateManager.Kya_State_Open;
        // The state and the stamp both differ from the run's now, as when the board has replaced
        // the order.
        DateManager.Kya_Kobetu_Time[0] = "638000000000000999";
        DateManager.Irai_Recipe_Name[0] = "old";
        var k = FinishKit.Store(0);

        // -1 reports that no slot was filled.
        Assert.Equal(-1, k.irai_Date_Set(false));
        // The common writer is called directly as well, because it has to refuse by itself and not
        // rely on its caller's check.
        Assert.False(k.kyotu_save_Irai(false, 0, new List<int>(), new List<int>()));
        Assert.Equal(DateManager.Kya_State_Open, DateManager.Kya_Irai[0, 0]);
        Assert.Equal("638000000000000999", DateManager.Kya_Kobetu_Time[0]);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        // The marker name is still there, so the refusal came before anything was written for the
        // dish.
        Assert.Equal("old", DateManager.Irai_Recipe_Name[0]);
    }
}

/// <summary>The finished stage, the result screen and the naming screen on the real scene.</summary>
[Collection("GameState")]
public class FinishedStageTests
{
    [Theory]
    [InlineData(0, 1, -1, "Kata_1", null)]
    [InlineData(3, 2, 26, "Kata_2", "choco")]
    [InlineData(3, 0, -1, "Kata_0", null)]
    public void The_stage_stores_first_and_shows_the_chosen_shape_in_the_run_s_colours(int book, int kata, int choco, string shown, string? glaze)
    {
        var host = FinishKit.Game();
        // Case 0 is stocked so that the sweet must go to case 1, which shows that the stage
        // searches for a free case.
        DateManager.ShopCase_Ryouri_Cnt[0] = 5;
        FinishKit.Run(book, kata: kata, choco: choco);
        FinishKit.Enter(host);

        // The stock, the ended run and the shape are checked before the result screen is awaited:
        // the sweet is already stored when the stage appears, so leaving early does not lose it.
        Assert.Equal(Date_Recipe.Recipe_Put_Max_Shop[book], DateManager.ShopCase_Ryouri_Cnt[1]);
        Assert.Equal(0, DateManager.ShopCase_Ryouri_Cnt[2]);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(kata, book == 0 ? DateManager.ShopCase_Cookie_Kata[1] : DateManager.ShopCase_Donatu_Kata[1]);
        var group = GameObject.Find(book == 0 ? "Kazari_Gloop/Flip/Cookie_Gloop" : "Kazari_Gloop/Flip/Donatu_Gloop")!.Transform;
        Assert.Null(GameObject.Find(book == 0 ? "Kazari_Gloop/Flip/Donatu_Gloop" : "Kazari_Gloop/Flip/Cookie_Gloop"));
        // One child remains in the group, the chosen shape, so the pieces of the other shapes
        // cannot show through.
        Assert.Equal(1, group.ChildCount);
        var chosen = group.GetChild(0);
        Assert.Equal(shown, chosen.GameObject.Name);
        Assert.True(chosen.GameObject.ActiveSelf);
        var piece = chosen.GetChild(0);
        Color want = book == 0 ? Static_Date_Kaihatu.Item0_Color : Static_Date_Kaihatu.Item3_Color;
        // A cookie has a single dough part, while a donut has an upper and a lower one, and both
        // must take the dough colour.
        foreach (var part in book == 0 ? new[] { "kiji" } : new[] { "ue", "sita" })
            Assert.Equal(want, piece.FindChild(part)!.GameObject.GetComponent<SpriteRenderer>()!.Color);
        if (book == 3)
        {
            var g = piece.FindChild("choco");
            // Chocolate -1 means no glaze, and then the part must be gone altogether. Otherwise
            // its colour comes through two tables, from the ingredient to a colour index and from
            // there to the glaze colour.
            Assert.Equal(glaze is not null, g is not null);
            if (g is not null)
                Assert.Equal((Color)Date_Recipe.Choco_Color[Date_Syokuzai.Syokuzai_Color[choco]], g.GameObject.GetComponent<SpriteRenderer>()!.Color);
        }

        // The tray tips in, and the result screen follows.
        Assert.True(host.StepUntil(() => FinishKit.Result._canvas_cook.ActiveSelf, 120));
        // Gives the tipping movement time to end before its final position and angle are read.
        host.StepSeconds(2.5f);
        var tray = GameObject.Find("Kazari_Gloop")!.Transform;
        Assert.Equal(1.02f, tray.LocalPosition.Y, 3);
        var want150 = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 150f * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared; close to 1 means the same angle.
        Assert.True(MathF.Abs(Quaternion.Dot(want150, tray.LocalRotation)) > 0.9999f);
    }

    // Cards, slots, stars and the half-star level for each book's row of steps.
    [Theory]
    [InlineData(1, new[] { 3, 4, 5 }, new[] { 3, 2, 5 }, 0.9f, new[] { -212.5f, -1.5f, 209.5f }, 6)]
    [InlineData(4, new[] { 2, 2, 2 }, new[] { 1, 2, 2 }, 0.9f, new[] { -212.5f, -1.5f, 209.5f }, 3)]
    [InlineData(0, new[] { 3, 1, 2, 5 }, new[] { 0, 0, 0, 0 }, 0.75f, new[] { -238.5f, -80.5f, 77.5f, 235.5f }, 0)]
    [InlineData(3, new[] { 1, 1, 1, 1 }, new[] { 1, 1, 1, 1 }, 0.75f, new[] { -238.5f, -80.5f, 77.5f, 235.5f }, 2)]
    public void The_result_screen_lights_the_stars_then_shows_the_stored_level(int book, int[] max, int[] lv, float scale, float[] xs, int level)
    {
        var host = FinishKit.Game();
        FinishKit.Run(book, lv: lv, max: max);
        var r = ShowResult(host, book);

        Assert.Equal(xs.Length, r._cook_Obj.Count);
        for (int i = 0; i < xs.Length; i++)
        {
            // Three cards stand 211 apart and four stand 158 apart, and both rows are centred on
            // -1.5.
            Assert.Equal(xs[i], r._cook_Obj[i].Transform.LocalPosition.X, 2);
            var tool = r._cook_Obj[i].Transform.FindChild("Haikei")!.GameObject.GetComponent<Image>()!.Sprite;
            Assert.Same(r._cook_haikei_list[Date_Kigu.Book_Kigu_List[book][i]], tool);
            // Each card has as many star places as the step's maximum, whether or not they were
            // earned.
            Assert.Equal(max[i], r._star_small_gloop[i].Count);
        }

        // Each earned star lights 0.4 s after the one before; a step with none is passed at once.
        int earned = lv.Sum();
        // The first star is already lit when the loop begins, so n is checked before stepping on.
        // With no stars earned the loop is skipped, and the average must show after the single
        // step below.
        for (int n = 1; n <= earned; n++)
        {
            Assert.Equal(n, FinishKit.Lit(r));
            Assert.False(r._average.ActiveSelf);
            host.StepSeconds(0.4f);
        }
        host.Step();
        Assert.Equal(earned, FinishKit.Lit(r));
        Assert.True(r._average.ActiveSelf);

        var stars = r._average_put.Transform;
        // One star frame holds two half stars, so the count is rounded up: level 6 needs 3 frames
        // and level 3 needs 2.
        int frames = (level + 1) / 2;
        // The frames come first among the children and the halves after them: level 3 gives 2 + 3
        // = 5 live children.
        Assert.Equal(frames + level, Live(stars));
        for (int j = 0; j < level; j++)
        {
            // Half j lies on frame j / 2 and uses sprite j % 2. For j = 2 that is frame 1 with the
            // first half, so the halves fill the frames in pairs.
            var half = stars.GetChild(frames + j).GameObject;
            Assert.Same(r._average_Sprite[j % 2], half.GetComponent<Image>()!.Sprite);
            Assert.Equal(stars.GetChild(j / 2).LocalPosition, half.Transform.LocalPosition);
        }
        Assert.Equal(level, DateManager.ShopCase_Cook_LV[0]);
        host.StepSeconds(0.6f);
        // The cards shrink to a size that depends on their number: 0.9 for three and 0.75 for
        // four.
        foreach (var card in r._cook_Obj) Assert.Equal(scale, card.Transform.LocalScale.X, 3);
    }

    private static Result_Cook_Manager ShowResult(HeadlessHost host, int book)
    {
        // Books whose list ends in 101 reach the result screen by their own route; the others need
        // it built by hand.
        if (Date_Recipe.Recipe_Note_List[book][^1] == 101)
        {
            // Watched from the moment the screen opens, which is before the fader has lowered its cover.
            Assert.True(Static_Date_Kaihatu.Serect_Stage());
            // Waits for the first cards rather than for the fader, because the stars light on a
            // timer and a later start would miss the first ones. The pattern is also false while
            // the manager does not exist yet.
            Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == FinishKit.Scene &&
                GameObject.FindObjectOfType<Result_Cook_Manager>() is { _cook_Obj.Count: > 0 }, 600));
            return FinishKit.Result;
        }
        else
        {
            // The decorating stage is another scene; its result screen is the same template, opened the same way.
            var stage = FinishKit.Store(book);
            // The sweet is stored for real first, so case 0 holds the level that the screen is to
            // show.
            stage.kyotu_save_ShopCase(false, 0, new List<int>(), new List<int>());
            // Book 0 at step 4 is borrowed just to load the finished scene, which supplies the
            // canvas for the template.
            Static_Date_Kaihatu.Book_Nam = 0;
            Static_Date_Kaihatu.Serect_Cooking = 4;
            FinishKit.Enter(host);
            host.Step();
            // The book is put back before the template is opened, since the cards are built from
            // the current book's steps.
            Static_Date_Kaihatu.Book_Nam = book;
            var fresh = GameObject.Instantiate("Prefab/Cook/Result", GameObject.Find("Canvas")!.Transform);
            // One step lets the new object start before it is told to open for case 0.
            host.Step();
            var rr = fresh.GetComponentInChildren<Result_Cook_Manager>()!;
            rr.Syoki_set(0);
            host.Step();
            return rr;
        }
    }

    /// <summary>
    /// Counts the children that really show. A destroyed object can remain among its parent's
    /// children until the frame ends, so pending ones are skipped along with inactive ones.
    /// </summary>
    private static int Live(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (!t.GetChild(i).GameObject.IsDestroyPending && t.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void With_every_case_stocked_the_run_waits_and_the_player_goes_back_to_the_kitchen()
    {
        var host = FinishKit.Game();
        // With all three cases stocked the store finds no place for the sweet.
        for (int i = 0; i < 3; i++) DateManager.ShopCase_Ryouri_Cnt[i] = 4;
        FinishKit.Run(0);
        FinishKit.Enter(host);
        host.StepSeconds(1);

        Assert.False(FinishKit.Result._canvas_cook.ActiveSelf);
        Assert.Equal(Language_Other.Language_Gengo.Text(160), StageKit.Box_Text());
        // The run must stay pending both before and after the answer, so the player can free a
        // case and finish it later.
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        StageKit.Answer(host, 0);
        RunUntilShown(host, "Kitchen");
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(new[] { 4, 4, 4 }, DateManager.ShopCase_Ryouri_Cnt.Take(3));
    }

    [Fact]
    public void A_run_whose_order_went_ends_without_delivering_and_returns_to_the_kitchen()
    {
        var host = FinishKit.Game();
        FinishKit.Run(3, memo: 1);
        // Here just the state changes and the stamp stays, so a slot that is no longer Cooking is
        // enough to refuse the delivery.
        DateManager.Kya_Irai[1, 0] = DateManager.Kya_State_Open;
        FinishKit.Enter(host);
        host.StepSeconds(1);

        Assert.False(FinishKit.Result._canvas_cook.ActiveSelf);
        Assert.Equal(Kitchen_Text.Text(Kitchen_Text.Irai_Nasi), StageKit.Box_Text());
        // Unlike a run that waits for a free case, this one has no order left to wait for and is
        // ended.
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.False(Static_Date_Kaihatu.Haitatu_Start);
        StageKit.Answer(host, 0);
        RunUntilShown(host, "Kitchen");
        Assert.Equal(DateManager.Kya_State_Open, DateManager.Kya_Irai[1, 0]);
    }
}

/// <summary>The naming screen: the field, its limit, the detail panel, OK's target and the interstitial count.</summary>
[Collection("GameState")]
public class NamingScreenTests
{
    [Theory]
    [InlineData(-1, "Shop", false)]
    [InlineData(1, "Kitchen", true)]
    public void OK_keeps_the_typed_name_and_leaves_for_the_hub_once(int memo, string hub, bool courier)
    {
        var host = FinishKit.Game();
        DateManager.Word = 1;
        FinishKit.Run(0, memo: memo, kata: 3);
        FinishKit.Enter(host);
        FinishKit.To_Naming(host);
        // The container that holds the name: the first free shop case, 0, or the order's own slot.
        int t = memo == -1 ? 0 : memo;
        var field = FinishKit.Naming._recipe_inputField;
        Assert.Equal("HeartCookie", field.Text);

        // Typing has no effect until the change button has opened the field.
        host.Type("x");
        Assert.Equal("HeartCookie", field.Text);
        host.Click(FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_Name_Change"));
        host.Type("のおいしい1234567");
        // The limit is 15 characters: "HeartCookie" takes 11, so four of the twelve typed are
        // accepted.
        Assert.Equal("HeartCookieのおいし", field.Text);
        // The banner and the courier flag are reset by hand, because storing the sweet has already
        // raised the flag for an order; what is seen afterwards comes from OK itself.
        AdMobManager.bannerView.Hide();
        Static_Date_Kaihatu.Haitatu_Start = false;
        var ok = FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_OK");
        int ad = DateManager.Ad_Cnt;
        // From level 4 the interstitial count moves, so at level 5 a second click that got through
        // would show as a count lowered by 2.
        DateManager.My_ShopLV = 5;
        // Two clicks in a row, of which just the first may act.
        host.Click(ok);
        host.Click(ok);

        var names = memo == -1 ? DateManager.ShopCase_Recipe_Name : DateManager.Irai_Recipe_Name;
        Assert.Equal("HeartCookieのおいし", names[t]);
        Assert.False(field.Interactable);
        Assert.True(AdMobManager.bannerView.IsShown);
        Assert.Equal(courier, Static_Date_Kaihatu.Haitatu_Start);
        Assert.Equal(ad - 1, DateManager.Ad_Cnt);
        RunUntilShown(host, hub);
    }

    [Fact]
    public void A_default_name_past_the_limit_is_kept_whole_and_only_typing_is_held()
    {
        var host = FinishKit.Game();
        DateManager.Word = 1;
        FinishKit.Run(3, kata: 0, choco: 26);
        FinishKit.Enter(host);
        FinishKit.To_Naming(host);
        var field = FinishKit.Naming._recipe_inputField;
        Assert.Equal("Strawberry chocolateDonut", field.Text);
        Assert.Equal(15, field.CharacterLimit);
        Assert.Equal(Language_Other.Language_Gamen[0, 1], FinishKit.Naming._text_setumei.Value);

        host.Click(FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_Name_Change"));
        // The name is already 25 characters long, so nothing can be added, but it must not be cut
        // to the limit either.
        host.Type("!");
        Assert.Equal("Strawberry chocolateDonut", field.Text);
        // One key press for each of the 25 characters of the default name.
        for (int i = 0; i < 25; i++) host.Press(Key.Backspace);
        Assert.Equal("", field.Text);
        host.Type("いちごドーナツ草莓甜甜圈ABCDEFG");
        // The limit counts characters of any script alike: 7 kana, 5 Chinese characters and "ABC"
        // make 15.
        Assert.Equal("いちごドーナツ草莓甜甜圈ABC", field.Text);

        // The detail panel shows what is typed; an empty name is a name too.
        for (int i = 0; i < 15; i++) host.Press(Key.Backspace);
        host.Click(FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_Syousai"));
        // Opening the panel writes the field's text into the case, even when it is empty, so the
        // default name must not come back.
        Assert.Equal("", DateManager.ShopCase_Recipe_Name[0]);
        Assert.True(GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!.IsOpen);
    }

    [Fact]
    public void The_detail_button_recomputes_the_figures_from_the_container_s_own_pieces()
    {
        var host = FinishKit.Game();
        FinishKit.Run(0);
        FinishKit.Enter(host);
        FinishKit.To_Naming(host);
        // The colours are joined into a string because a list inside a tuple would be compared by
        // reference.
        var before = (DateManager.ShopCase_Aji[0], DateManager.ShopCase_Season[0], DateManager.ShopCase_Kubun[0], string.Join(",", DateManager.ShopCase_Color[0]));
        // Two figures are spoiled, so the panel can show the right values just by computing them
        // anew.
        DateManager.ShopCase_Aji[0] = 0;
        DateManager.ShopCase_Kubun[0] = 0;
        var btn = FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_Syousai");
        var panel = GameObject.FindWithTag("Sweet_Syousai_Mangaer")!.GetComponent<Sweet_Syousai_Mangaer>()!;
        // The second press checks that recomputing from the same pieces gives the same figures and
        // does not add to them.
        for (int press = 0; press < 2; press++)
        {
            host.Click(btn);
            host.Step();
            Assert.Equal(before, (DateManager.ShopCase_Aji[0], DateManager.ShopCase_Season[0], DateManager.ShopCase_Kubun[0], string.Join(",", DateManager.ShopCase_Color[0])));
            Assert.True(panel.IsOpen);
            panel.Btn_Exit();
            host.Step();
        }
        Assert.True(FinishKit.Naming._canvas_Recipe.ActiveSelf);
    }

    // The interstitial over a launch: counted from shop level 4 only, shown at the third name and every second after.
    [Theory]
    [InlineData(3, new[] { false, false, false, false, false })]
    [InlineData(5, new[] { false, false, true, false, true })]
    public void The_interstitial_follows_every_second_name_from_the_third(int shopLv, bool[] shown)
    {
        var ads = new RecordingAdService();
        var host = FinishKit.Game(ads);
        // The level's panels have been seen: none play over the result screens.
        DateManager.My_ShopLV = DateManager.My_LevelUP = shopLv;
        var seen = new List<bool>();
        // Read after start-up, so the comparison at the end is against the count this launch began
        // with.
        int start = DateManager.Ad_Cnt;
        for (int i = 0; i < shown.Length; i++)
        {
            FinishKit.Run(0);
            // Case 0 is emptied for every round. Otherwise the three cases would be full after
            // three sweets, and the fourth run would wait instead of reaching the naming screen.
            DateManager.ShopCase_Ryouri_Cnt[0] = 0;
            FinishKit.Enter(host);
            FinishKit.To_Naming(host);
            int before = ads.InterstitialShows;
            host.Click(FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_OK"));
            // Compares with the count from just before the click, so a round counts as shown when
            // OK brought up exactly one interstitial.
            seen.Add(ads.InterstitialShows == before + 1);
            RunUntilShown(host, "Shop");
        }
        Assert.Equal(shown, seen.ToArray());
        // Below level 4 the counter itself must not move, so names given early do not bring the
        // first interstitial nearer.
        if (shopLv < 4) Assert.Equal(start, DateManager.Ad_Cnt);
    }
}
