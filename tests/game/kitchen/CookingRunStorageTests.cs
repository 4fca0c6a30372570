using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.kitchen;

[Collection("GameState")]
public class CookingRunStorageTests
{
    public CookingRunStorageTests()
    {
        GameStatics.ResetAll();
        Prefs.Store = new MemoryKeyValueStore();
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    public void Beginning_a_run_gives_one_result_per_timed_step(int book, int steps)
    {
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Serect_Cooking = 3;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 5, 5, 5, 5, 5 };
        Static_Date_Kaihatu.Syoki_Set();
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Serect_Cooking);
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(new int[steps], Static_Date_Kaihatu.Cooking_Kekka_Max);
    }

    [Fact]
    public void Only_the_current_books_choices_come_back_the_others_return_zeroed_at_their_lengths()
    {
        Static_Date_Kaihatu.Item1_Kazari = new[] { 7, 8, 9 };
        Static_Date_Kaihatu.Item1_Cream = new[] { 11 };
        Static_Date_Kaihatu.Item0_Kata = 3;
        Static_Date_Kaihatu.Item3_Color = new Color32(1, 2, 3, 4);
        Static_Date_Kaihatu.Book_Nam = 2;
        Static_Date_Kaihatu.Item2_SyokuSikiso = 6;
        Static_Date_Kaihatu.Item2_Kazari = new[] { 14, -1, 3 };
        Static_Date_Kaihatu.Item2_Choco = new[] { 26 };
        Static_Date_Kaihatu.Date_Save();

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();

        Assert.Equal(2, Static_Date_Kaihatu.Book_Nam);
        Assert.Equal(6, Static_Date_Kaihatu.Item2_SyokuSikiso);
        Assert.Equal(new[] { 14, -1, 3 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Equal(new[] { 26 }, Static_Date_Kaihatu.Item2_Choco);
        Assert.Equal(new[] { 0, 0, 0 }, Static_Date_Kaihatu.Item1_Kazari);
        Assert.Equal(new[] { 0 }, Static_Date_Kaihatu.Item1_Cream);
        Assert.Equal(0, Static_Date_Kaihatu.Item0_Kata);
        Assert.Equal(default, Static_Date_Kaihatu.Item3_Color);
        Assert.False(Prefs.HasKey("Item1_Kazari0"));
    }

    [Fact]
    public void A_colour_is_stored_as_four_channels_and_read_back_by_their_low_bits()
    {
        Static_Date_Kaihatu.Book_Nam = 0;
        Static_Date_Kaihatu.Item0_Color = new Color32(200, 120, 40, 255);
        Static_Date_Kaihatu.Date_Save();
        Assert.Equal(new[] { 200, 120, 40, 255 }, Enumerable.Range(0, 4).Select(i => Prefs.GetInt("Item0_Color" + i)));

        GameStatics.ResetAll();
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(new Color32(200, 120, 40, 255), Static_Date_Kaihatu.Item0_Color);

        Assert.Equal(new Color32(5, 255, 44, 255), Static_Date_Kaihatu.color_modosu(new[] { 261, -1, 300, 511 }));
    }

    [Fact]
    public void A_save_from_before_any_run_loads_an_idle_run()
    {
        Prefs.SetInt("H_K_Lv", -4);
        Static_Date_Kaihatu.Date_Load();
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Book_Nam);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Max);
        Assert.Empty(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Empty(Static_Date_Kaihatu.Item1_Cream);
        Assert.Equal(-1, Static_Date_Kaihatu.Item_Cream(1));
    }
}
