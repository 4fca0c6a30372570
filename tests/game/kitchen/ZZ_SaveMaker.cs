/*
 * Prepares a game state on a file store in the directory named by H18_SAVE_DIR, with the book,
 * step and language taken from other environment variables. When H18_SAVE_DIR is unset or empty,
 * the test passes without touching anything.
 */
using Brindlewick.Engine;
namespace Brindlewick.Game.Tests.kitchen;
[Collection("GameState")]
public class ZZ_SaveMaker
{
    [Fact]
    public void Make()
    {
        var dir = Environment.GetEnvironmentVariable("H18_SAVE_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // Book and step have no default, so parsing throws when either is absent.
        int book = int.Parse(Environment.GetEnvironmentVariable("H18_BOOK")!);
        int step = int.Parse(Environment.GetEnvironmentVariable("H18_STEP")!);
        int lang = int.Parse(Environment.GetEnvironmentVariable("H18_WORD") ?? "0");
        Directory.CreateDirectory(dir);
        var store = new FileKeyValueStore(Path.Combine(dir, DataPaths.SaveFileName));
        var host = GameHostFixture.StartGame(store);
        // Loading must have finished first, or it could overwrite the values set below.
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 20));
        DateManager.Tyuto_Chk[16] = 1;
        for (int t = 0; t <= 15; t++) DateManager.Tyuto_Chk[t] = 1;
        DateManager.Tyuto_Tyori_Chk[2] = 0;
        DateManager.Word = lang;
        for (int i = 0; i < DateManager.Kigu_Lv.Length; i++) DateManager.Kigu_Lv[i] = 3;
        for (int i = 0; i < DateManager.Recipe_Book.Length; i++) DateManager.Recipe_Book[i] = 2;
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Item1_Cream = new[] { 18 };
        Static_Date_Kaihatu.Item2_SyokuSikiso = 4;
        Static_Date_Kaihatu.Syoki_Set();
        // Set after Syoki_Set, the same order in which StageKit.Run begins a book.
        Static_Date_Kaihatu.Serect_Cooking = step;
        host.Close();
    }
}
