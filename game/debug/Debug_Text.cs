/*
 * Holds the wording of the debug screens as one table, a row per text and a column per language in
 * the order Japanese, English, traditional Chinese. The constants name row numbers, so a constant
 * and its row's position must change together. Debug_Caption looks a row up by plain number and
 * leaves its text alone when the number lies outside the table.
 */
namespace Brindlewick.Game;

/// <summary>
/// The debug screens' texts. The developer read-outs keep their one wording in every language; the menu's
/// captions are translated.
/// </summary>
internal static class Debug_Text
{
    public const int Item_None = 0, Item_Get = 1, Turns = 2, Book = 3, Grades = 4, Hayai = 5, Yoi = 6;
    public const int Menu_Title = 7, Menu_Kesu = 8, Menu_Start = 9, Menu_Back = 10, Deleted = 11;
    /// <summary>
    /// The caption of DebugRun.TestScenes[i] is row Scene_First + i: Test_Motion, at index 5, has
    /// row 17.
    /// </summary>
    public const int Scene_First = 12;
    /// <summary>
    /// Starts at 18 because the six scene captions fill rows 12 to 17; one more scene moves each of
    /// these up by one.
    /// </summary>
    public const int Setumei = 18, Time_Up = 19, Clear = 20, Stop = 21, Shop_Point = 22, Open_Panel = 23;

    public static readonly Trilingual_Table Table = new(new string[,]
    {
        { "アイテム未獲得", "アイテム未獲得", "アイテム未獲得" },
        { "アイテムゲット！", "アイテムゲット！", "アイテムゲット！" },
        { "回転の数：", "回転の数：", "回転の数：" },
        { "選択されたレシピ本", "選択されたレシピ本", "選択されたレシピ本" },
        { "評価:", "評価:", "評価:" },
        { "早い", "早い", "早い" },
        { "/よい", "/よい", "/よい" },
        { "デバッグメニュー", "Debug menu", "除錯選單" },
        { "データをすべて消す", "Delete all data", "刪除所有資料" },
        { "ゲームをはじめる", "Start the game", "開始遊戲" },
        { "メニューへもどる", "Back to the menu", "返回選單" },
        { "データを消しました", "All data deleted", "已刪除資料" },
        // One caption per test scene, in the order of DebugRun.TestScenes.
        { "あわだてのしさく", "Whisking prototype", "打發試作" },
        { "チートとこうこく", "Cheats and ads", "作弊與廣告" },
        { "ログとカウンター", "Logs and counters", "記錄與計數" },
        { "かいわのテスト", "Dialogue test", "對話測試" },
        { "リストとゲージ", "Lists and gauges", "清單與進度條" },
        { "うごきのテスト", "Motion test", "動作測試" },
        { "ハンドルを回してあわだてよう。11回で完成。速すぎるとこぼれるよ！", "Turn the handle to whisk. Eleven turns finish it; too fast and the cream spills!", "轉動把手來打發。轉十一圈完成，太快會溢出喔！" },
        { "時間切れ！", "Time up!", "時間到！" },
        { "完成！", "Done!", "完成！" },
        { "一時停止", "Pause", "暫停" },
        { "ショップポイント", "Shop points", "商店點數" },
        { "チート", "Cheats", "作弊" },
    });
}
