namespace Brindlewick.Game;

/// <summary>
/// What the game tells the player when it must leave the save on the disk alone. Columns as every text table:
/// Japanese, English, traditional Chinese.
/// </summary>
public static class SaveNoticeTexts
{
    public const int NewerVersion = 0;
    public const int Unreadable = 1;
    public const int Ok = 2;

    public static readonly Trilingual_Table Table = new(new string[,]
    {
        {
            "このセーブデータは新しいバージョンのゲームで作られたため、読み込めません。このまま遊べますが、セーブはされません。",
            "This save was made by a newer version of the game and cannot be loaded. You can keep playing, but nothing will be saved.",
            "此存檔由較新版本的遊戲建立，無法讀取。您可以繼續遊玩，但進度不會被儲存。",
        },
        {
            "セーブデータを読み込む権限がありません。このまま遊べますが、セーブはされません。",
            "The game is not allowed to read its save (check the file's permissions). You can keep playing, but nothing will be saved.",
            "遊戲沒有讀取存檔的權限（請檢查檔案權限）。您可以繼續遊玩，但進度不會被儲存。",
        },
        { "OK", "OK", "確定" },
    });
}
