/*
 * Drives the recipe-book list and its pages in a running kitchen and checks both what is shown and
 * what stays stored. A test sets the owned books and other saved values, opens the list for the
 * shop or for an order, and then chooses a book or closes the list. Choosing a book hides the list
 * and shows that book's page with its pads empty. Closing the list puts an order back to the open
 * state, but leaves the orders alone when cooking for the shop.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.planning.PlanningKit;

namespace Brindlewick.Game.Tests.kitchen.planning;

/// <summary>The recipe-book list and the page host, by clicks on the real "Kitchen".</summary>
[Collection("GameState")]
public class BookListTests
{
    /// <summary>
    /// A book is listed only in state 2, whatever its neighbours hold: the first row's 1 at index 1
    /// leaves that book out. The expected array gives book numbers, not positions.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 0, 2, 0, 0, 0 }, new[] { 0, 3 })]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2 }, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 2 }, new[] { 6 })]
    // A damaged save's states outside 0..2 are not ownership.
    [InlineData(new[] { 3, -1, 2, 7, 1, 2, 0 }, new[] { 2, 5 })]
    public void The_list_shows_the_owned_books_in_book_order_with_their_names_and_pictures(int[] states, int[] listed)
    {
        var host = InKitchen(() => states.CopyTo(DateManager.Recipe_Book, 0));
        OpenList(host);
        var cells = Cells<Recipe_Book>(host, Book + "/Recipe_Gloop");
        foreach (var c in cells)
        {
            Assert.Equal(Date_Recipe.Language_Recipe_Book[c._nam, 0], c._book_name.Value);
            Assert.Equal("Kaihatu_Book" + c._nam, c._book_Image.Sprite!.Name);
        }
        Assert.Equal(listed, Items<Recipe_Book>(host, Book + "/Recipe_Gloop", c => c._nam));
    }

    [Fact]
    public void Choosing_a_book_shows_only_its_page_and_back_then_another_book_shows_only_that_one()
    {
        var host = InKitchen(OwnAll);
        OpenList(host);
        ChooseBook(host, 3);
        Assert.Equal(3, Static_Date_Kaihatu.Book_Nam);
        Assert.False(Shown(host, Book));
        for (int b = 0; b < 7; b++) Assert.Equal(b == 3, Shown(host, Page(b)));
        Assert.Equal(Date_Recipe.Language_Recipe_Book[3, 0], Comp<Text>(host, Page(3) + "/Name_Plate/Name").Value);

        ClickPath(host, Host + "/Btn_Back");
        Assert.False(Shown(host, Host));
        Assert.True(Shown(host, Book));
        ChooseBook(host, 0);
        // Book 3's page must have gone as well, which the loop over all seven pages shows.
        for (int b = 0; b < 7; b++) Assert.Equal(b == 0, Shown(host, Page(b)));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Back_and_the_same_book_again_empties_the_pads_but_keeps_the_colouring()
    {
        var host = InKitchen(OwnAll);
        OpenList(host);
        ChooseBook(host, 2);
        // Values are written directly in place of a player's choices, so that the second opening
        // has something to clear and something to keep.
        Static_Date_Kaihatu.Item2_Kazari[1] = 14;
        Static_Date_Kaihatu.Item2_SyokuSikiso = 5;
        // The array itself is kept, because the reopened page must get a new one rather than have
        // the old one refilled with -1.
        var kazari = Static_Date_Kaihatu.Item2_Kazari;

        ClickPath(host, Host + "/Btn_Back");
        ChooseBook(host, 2);
        Assert.Equal(new[] { -1, -1, -1 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.NotSame(kazari, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Equal(new[] { -1 }, Static_Date_Kaihatu.Item2_Choco);
        Assert.Equal(5, Static_Date_Kaihatu.Item2_SyokuSikiso);
        Assert.Equal("sikiso_serect_5", Comp<Image>(host, Page(2) + "/Kata/Picture").Sprite!.Name);
        // Here -1 stands for a pad without a picture, so the screen agrees with the emptied
        // values.
        Assert.Equal(new[] { -1, -1, -1 }, PadPictures(host, 2, "Pad_1", 3));
    }

    [Fact]
    public void A_page_shows_its_basic_ingredients_distinct_tools_and_batch_sizes()
    {
        var host = InKitchen(() =>
        {
            OwnAll();
            // The two tools get different levels so that their star rows below, 4 and 1, cannot be
            // mistaken for each other.
            DateManager.Kigu_Lv[0] = 4;
            DateManager.Kigu_Lv[3] = 1;
            DateManager.Syokuzai_List[32] = 5;
        });
        // The language is chosen before the pages are opened, so that their texts are made in it.
        DateManager.Word = 1;
        OpenList(host);
        ChooseBook(host, 1);
        var page = Comp<Recipe_Note_1>(host, Page(1));
        // Cake: steps' tools {0, 3, 0} show whisk and oven once each.
        Assert.Equal(new[] { true, true, false, false }, page._kigu.Select(k => k.GameObject.ActiveSelf));
        Assert.Equal("Kigu_0", page._kigu[0]._kigu_Image.Sprite!.Name);
        Assert.Equal("Kigu_3", page._kigu[1]._kigu_Image.Sprite!.Name);
        Assert.Equal(4, LitStars(page._kigu[0]._star_Gloop_5));
        Assert.Equal(1, LitStars(page._kigu[1]._star_Gloop_5));
        // Cake's five basics leave the sixth icon hidden.
        Assert.Equal(new[] { true, true, true, true, true, false }, page._kihon_Zairyou.Select(k => k.GameObject.ActiveSelf));
        Assert.Equal(5, LitStars(page._kihon_Zairyou[0]._star_Gloop_5));
        Assert.Equal("Syokuzai_41", page._kihon_Zairyou_Cream._syokuzai_Image.Sprite!.Name);
        Assert.Equal("6count", page._shop_cnt.Value);
        Assert.Equal("2count", page._irai_cnt.Value);

        ClickPath(host, Host + "/Btn_Back");
        ChooseBook(host, 3);
        var donut = Comp<Recipe_Note_3>(host, Page(3));
        Assert.All(donut._kihon_Zairyou, k => Assert.True(k.GameObject.ActiveSelf));
        Assert.Equal("11count", donut._shop_cnt.Value);
        Assert.Equal("4count", donut._irai_cnt.Value);
        Assert.Equal(4, donut._kigu.Count(k => k.GameObject.ActiveSelf));
    }

    [Fact]
    public void Closing_the_list_for_an_order_reopens_the_order_and_spends_nothing()
    {
        var host = InKitchen(OwnAll);
        DateManager.Kya_Irai[1, 0] = DateManager.Kya_State_Cooking;
        DateManager.My_Tairyoku = 5;
        // The probe goes on before the list opens, or the call that opens the order memo would be
        // missed.
        var memo = Obj(host, Book + "/Memo").AddComponent<MemoProbe>();
        OpenList(host, memo: 1);
        Assert.Equal(1, memo.Opened);

        ClickPath(host, Book + "/Close");
        // A second press on the same spot lands on the kitchen below: nothing more happens here.
        host.Click(host.CenterOf(Obj(host, Book + "/Close")));
        host.Step();
        Assert.False(Shown(host, Book));
        // Closing puts the order back from cooking to open, hides the memo once despite the second
        // press, and leaves My_Tairyoku and the chosen order as they were.
        Assert.Equal(DateManager.Kya_State_Open, DateManager.Kya_Irai[1, 0]);
        Assert.Equal(1, memo.Hidden);
        Assert.Equal(5, DateManager.My_Tairyoku);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Memo);
    }

    [Fact]
    public void Closing_the_list_for_the_shop_changes_no_stored_value()
    {
        var host = InKitchen(OwnAll);
        var memo = Obj(host, Book + "/Memo").AddComponent<MemoProbe>();
        // All three orders are set to cooking, so a change to any slot would show.
        for (int s = 0; s < 3; s++) DateManager.Kya_Irai[s, 0] = DateManager.Kya_State_Cooking;
        DateManager.My_Tairyoku = 4;
        OpenList(host);
        ClickPath(host, Book + "/Close");
        Assert.False(Shown(host, Book));
        for (int s = 0; s < 3; s++) Assert.Equal(DateManager.Kya_State_Cooking, DateManager.Kya_Irai[s, 0]);
        Assert.Equal(4, DateManager.My_Tairyoku);
        Assert.Equal(0, memo.Hidden);
        Assert.Equal(-1, Static_Date_Kaihatu.Cooking_Memo);
    }

    [Fact]
    public void A_double_press_on_a_book_opens_its_page_once()
    {
        var host = InKitchen(OwnAll);
        OpenList(host);
        // The tutorial presses through the tag while the list shows.
        var list = GameObject.FindWithTag("Canvas_Book")!.GetComponent<Development_Book>()!;
        list.Btn_Book(4);
        // The 9 is a marker: choosing a book afresh empties its pads, so it survives only if the
        // second press does nothing.
        Static_Date_Kaihatu.Item4_Kazari[0] = 9;
        list.Btn_Book(4);
        Assert.Equal(9, Static_Date_Kaihatu.Item4_Kazari[0]);
        Assert.True(Shown(host, Page(4)));
    }

    /// <summary>
    /// Each child of the row must carry an Image with a sprite, lit or not, or the count throws.
    /// </summary>
    private static int LitStars(Star_Gloop_5 row) =>
        row.GameObject.Transform.Children.Count(c => c.GameObject.GetComponent<Image>()!.Sprite!.Name == "star_on");
}

/// <summary>Stands in for the order memo: counts its two calls.</summary>
internal sealed class MemoProbe : Behaviour
{
    public int Opened;
    public int Hidden;

    /// <summary>
    /// Both methods are private and are called by name through messages, so renaming either would
    /// stop its count.
    /// </summary>
    private void Syoki_Set() => Opened++;

    private void Memo_Active_False() => Hidden++;
}
