namespace Brindlewick.Game;

/// <summary>
/// What the game tells the player about its save: that it must leave the save on the disk alone, that saving fails,
/// and that another running game holds the data folder. Columns as every text table: Japanese, English,
/// traditional Chinese.
/// </summary>
public static class SaveNoticeTexts
{
    public const int NewerVersion = 0;
    public const int Unreadable = 1;
    public const int Ok = 2;
    public const int SaveFailed = 3;
    public const int BackupFailed = 4;
    public const int FolderInUse = 5;

    /// <summary>
    /// The text language of a notice shown before the game state has loaded: the one the save holds once the player
    /// has one (<paramref name="myLanguage"/> 1), else the system's.
    /// </summary>
    public static int Notice_Word(int? myLanguage, int? word, string? systemLanguage) =>
        myLanguage == 1 && word is >= 0 and <= 2 ? word.Value : DateManager.Language_Word(systemLanguage);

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
        {
            "進行状況を保存できませんでした。データフォルダに書き込めるか、ディスクの空きがあるかを確かめてください。引き続き保存を試みます。",
            "Your progress could not be saved. Check that the data folder can be written to and that the disk has free space. The game keeps trying.",
            "無法儲存遊戲進度。請確認資料夾可以寫入，且磁碟仍有可用空間。遊戲會持續嘗試儲存。",
        },
        {
            "進行状況は保存されましたが、バックアップ（save.dat.bak）を作れませんでした。データフォルダを確かめてください。",
            "Your progress was saved, but its backup copy (save.dat.bak) could not be written. Check the data folder.",
            "遊戲進度已儲存，但無法寫入備份檔（save.dat.bak）。請檢查資料夾。",
        },
        {
            "このデータフォルダは、起動中のもう一つのゲームが使っています。そちらで遊ぶか、そちらを閉じてから起動し直してください。",
            "This data folder is in use by the game that is already running. Play in that window, or close it and start again.",
            "此資料夾正由另一個執行中的遊戲使用。請在那個視窗中遊玩，或先將它關閉再重新啟動。",
        },
    });
}
