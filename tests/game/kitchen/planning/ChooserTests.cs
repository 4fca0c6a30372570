/*
 * Checks how a shape or colouring choice travels from Static_Date_Kaihatu to its recipe page, into
 * the chooser and back again. The tests boot a real kitchen through PlanningKit, open the book
 * list, choose a book and then read sprites, labels and static fields. A stored choice has to be
 * set before the page opens, because opening is when it is read and corrected. The game state is
 * static and shared, so the class sits in the "GameState" collection, whose classes xUnit does not
 * run in parallel with one another.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.planning.PlanningKit;

namespace Brindlewick.Game.Tests.kitchen.planning;

/// <summary>The shape and colouring chooser, opened from the real cookie, macaron and donut pages.</summary>
[Collection("GameState")]
public class ChooserTests
{
    /// <summary>
    /// Path of the scrolling list itself; Cells and Find append "/View/Content/Put" or "/View" to
    /// it, so it must stop at the list object.
    /// </summary>
    private const string List = KataChooser + "/Serect_Page_Gloop";

    /// <summary>
    /// Stops at the open recipe page, leaving the chooser closed. The language column is set after
    /// the kitchen has loaded but before the list opens, so what is filled in from then on uses it.
    /// </summary>
    private static HeadlessHost OnPage(int book, int word = 0)
    {
        var host = InKitchen(OwnAll);
        DateManager.Word = word;
        OpenList(host);
        ChooseBook(host, book);
        return host;
    }

    private static List<Btn_Kata> Rows(HeadlessHost host) => Cells<Btn_Kata>(host, List);

    /// <summary>
    /// Reads the check from the sprite name, not from the stored choice, so it reports what the
    /// player sees. Returning an array lets a test catch no check or two checks as well as a wrong
    /// one.
    /// </summary>
    private static int[] Checked(HeadlessHost host) =>
        Rows(host).Where(r => r._chkImage.Sprite!.Name == "kata_serect_btn_On").Select(r => r._nam).ToArray();

    [Theory]
    [InlineData(0, 5, "kata_serect_0_")]
    [InlineData(2, 9, "sikiso_serect_")]
    [InlineData(3, 3, "kata_serect_3_")]
    public void Each_book_lists_its_options_with_pictures_and_names_in_every_language(int book, int count, string picture)
    {
        // Every language gets a fresh host, so no row keeps a name filled in under the previous
        // one.
        for (int word = 0; word < 3; word++)
        {
            var host = OnPage(book, word);
            ClickPath(host, Page(book) + "/Kata");
            Assert.True(Shown(host, KataChooser));
            var names = book switch { 0 => Date_Recipe.Language_Cookie_Kata, 2 => Date_Recipe.Language_Sikiso, _ => Date_Recipe.Language_Donatu_Kata };
            // Items scrolls down while it collects, so options below the view count too: count 9
            // expects 0 to 8 in that order. The list stays scrolled to its end, and the loop below
            // checks the rows active there.
            Assert.Equal(Enumerable.Range(0, count), Items<Btn_Kata>(host, List, r => r._nam));
            foreach (var row in Rows(host))
            {
                Assert.Equal(picture + row._nam, row._kataImage.Sprite!.Name);
                Assert.Equal(names[row._nam, word], row._name.Value);
                Assert.NotEqual("", row._name.Value);
            }
        }
    }

    [Fact]
    public void One_check_moves_with_the_tap_and_closing_returns_the_choice_to_the_page()
    {
        var host = InKitchen(OwnAll);
        Static_Date_Kaihatu.Item2_SyokuSikiso = 4;
        OpenList(host);
        ChooseBook(host, 2);
        ClickPath(host, Page(2) + "/Kata");
        Assert.Equal(new[] { 4 }, Checked(host));

        host.Click(Find<Btn_Kata>(host, List, r => r._nam == 7).GameObject);
        host.Step();
        Assert.Equal(new[] { 7 }, Checked(host));
        // The tap moves only the check. The page's field keeps 4 until the chooser closes, which
        // is when 7 is written.
        Assert.Equal(4, Static_Date_Kaihatu.Item2_SyokuSikiso);

        ClickPath(host, KataChooser + "/Close");
        Assert.False(Shown(host, KataChooser));
        Assert.Equal(7, Static_Date_Kaihatu.Item2_SyokuSikiso);
        Assert.Equal("sikiso_serect_7", Comp<Image>(host, Page(2) + "/Kata/Picture").Sprite!.Name);
    }

    [Fact]
    public void Opening_and_closing_at_once_returns_the_old_choice_and_hands_back_once()
    {
        var host = InKitchen(OwnAll);
        Static_Date_Kaihatu.Item0_Kata = 3;
        OpenList(host);
        ChooseBook(host, 0);
        // The probe sits on the page object beside the page's own component, and is added before
        // the chooser opens so that it sees every hand-back of this round.
        var probe = Obj(host, Page(0)).AddComponent<ChoiceProbe>();
        ClickPath(host, Page(0) + "/Kata");
        ClickPath(host, KataChooser + "/Close");
        // The tutorial closes through the tag; once closed, a second close sends nothing.
        Comp<Serect_Page_Gloop>(host, List).Btn_Exit();
        // One entry shows both that closing without a tap still sends the old choice and that the
        // extra Btn_Exit sent nothing.
        Assert.Equal(new[] { 3 }, probe.Got);
        Assert.Equal(3, Static_Date_Kaihatu.Item0_Kata);
        Assert.Equal("kata_serect_0_3", Comp<Image>(host, Page(0) + "/Kata/Picture").Sprite!.Name);
    }

    [Fact]
    public void The_donut_after_the_cookie_lists_three_donut_rows()
    {
        var host = InKitchen(OwnAll);
        Static_Date_Kaihatu.Item3_Kata = 1;
        OpenList(host);
        ChooseBook(host, 0);
        ClickPath(host, Page(0) + "/Kata");
        ClickPath(host, KataChooser + "/Close");
        ClickPath(host, Host + "/Btn_Back");
        ChooseBook(host, 3);
        ClickPath(host, Page(3) + "/Kata");
        // The cookie chooser had five rows and the donut has three. Cells skips inactive objects,
        // so a cookie row left active would appear here as an extra entry.
        Assert.Equal(new[] { 0, 1, 2 }, Rows(host).Select(r => r._nam));
        Assert.Equal(new[] { 1 }, Checked(host));
        Assert.All(Rows(host), r => Assert.StartsWith("kata_serect_3_", r._kataImage.Sprite!.Name));
    }

    [Theory]
    // A choice a save could not have made falls back to the first option when the page opens.
    [InlineData(0, 7)]
    [InlineData(0, -1)]
    [InlineData(2, 9)]
    [InlineData(3, 3)]
    public void An_out_of_range_choice_opens_as_option_zero(int book, int bad)
    {
        var host = InKitchen(OwnAll);
        if (book == 0) Static_Date_Kaihatu.Item0_Kata = bad;
        if (book == 2) Static_Date_Kaihatu.Item2_SyokuSikiso = bad;
        if (book == 3) Static_Date_Kaihatu.Item3_Kata = bad;
        OpenList(host);
        ChooseBook(host, book);
        // Opening the page must correct the stored field itself, not just the picture, so it is
        // read before the chooser is opened.
        int now = book switch { 0 => Static_Date_Kaihatu.Item0_Kata, 2 => Static_Date_Kaihatu.Item2_SyokuSikiso, _ => Static_Date_Kaihatu.Item3_Kata };
        Assert.Equal(0, now);
        Assert.EndsWith("_0", Comp<Image>(host, Page(book) + "/Kata/Picture").Sprite!.Name);
        ClickPath(host, Page(book) + "/Kata");
        Assert.Equal(new[] { 0 }, Checked(host));
    }

    [Fact]
    public void The_cookie_shape_redraws_the_die_cutter_stars()
    {
        // OwnAll sets every tool to level 2, so the override has to follow it. Three lit stars can
        // then come only from index 2 of Kigu_Lv.
        var host = InKitchen(() => { OwnAll(); DateManager.Kigu_Lv[2] = 3; });
        OpenList(host);
        ChooseBook(host, 0);
        var page = Comp<Recipe_Note_0>(host, Page(0));
        Assert.Equal(3, page._star_0.GameObject.Transform.Children.Count(c => c.GameObject.GetComponent<Image>()!.Sprite!.Name == "star_on"));
    }
}

/// <summary>Records what the chooser sends back.</summary>
internal sealed class ChoiceProbe : Behaviour
{
    public readonly List<int> Got = new();

    /// <summary>
    /// Nothing calls this directly: the chooser's hand-back reaches it by method name, so the name
    /// and the int parameter must match what is sent or Got stays empty.
    /// </summary>
    private void Katanuki_Set(int nam) => Got.Add(nam);
}
