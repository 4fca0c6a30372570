using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The whole game state of the process, as static fields that every screen reads and writes directly.
/// The one live component sits on the persistent root object tagged "RootMangaer": it runs the start-up
/// sequence at its first frame, saves on pause and quit, and offers the hub scene switch.
/// </summary>
/// <remarks>
/// Each field's start value, new-game value and store key are declared once, in the layout table of
/// DateManager.Layout.cs; <see cref="ResetStatics"/>, <see cref="Data_syoki"/>, DateSaveAll and data_load run
/// down it. A new game or the load replaces the start values once per process.
/// </remarks>
// The sound service (-100) must set up its sources before the start-up sequence sets their volumes.
[ExecutionOrder(0)]
public partial class DateManager : Behaviour
{
    // ---- sizes ----

    public const int Tyuto_Max = 30;
    public const int Tyuto_Tyori_Max = 9;
    public const int Syokuzai_List_Max = 51;
    public const int Recipe_Book_Max = 7;
    public const int Kigu_Max = 7;
    public const int ShopCase_Max = 9;
    public const int Irai_Max = 3;
    public const int Kya_Irai_HaiGyo = 3;
    public const int Kya_Irai_HaiRetu = 24;

    // ---- the order table's columns and slot states ----

    public const int Kya_Col_State = 0;
    public const int Kya_Col_Image = 1;
    public const int Kya_Col_Spare = 2;
    public const int Kya_Col_Recipe = 3;
    public const int Kya_Col_Zairyou_1 = 4;
    public const int Kya_Col_Zairyou_2 = 5;
    public const int Kya_Col_Zairyou_3 = 6;
    public const int Kya_Col_Color = 7;
    public const int Kya_Col_Season = 8;
    public const int Kya_Col_Aji = 9;
    public const int Kya_Col_Zairyou_LV = 10;
    public const int Kya_Col_Cook_LV = 11;
    public const int Kya_Col_Kata = 12;
    public const int Kya_Col_Sikiso = 13;
    public const int Kya_Col_Choco = 14;
    public const int Kya_Col_Kubun = 15;
    public const int Kya_Col_Oisogi = 20;
    public const int Kya_Col_Memo_Pop = 22;
    public const int Kya_Col_New = 23;

    public const int Kya_State_Empty = 0;
    public const int Kya_State_Open = 1;
    public const int Kya_State_Delivering = 2;
    public const int Kya_State_Delivered = 3;
    public const int Kya_State_Expired = 4;
    public const int Kya_State_Cooking = 5;

    // ---- settings of the build (never stored) ----

    /// <summary>The debug switch: on only in a debug run (the host's --debug), set before the first scene.</summary>
    public static bool Test_Mode;

    public static readonly string Ver = "Ver 1.1.1";

    // The links are settings of the player's machine (settings.json in the data folder), empty unless set.

    /// <summary>The share link, as appended to the share text: a line break, one space, the link ("" when unset).</summary>
    public static string TweetURL => AppSettings.Current.TweetURL;

    /// <summary>The store page for reviews.</summary>
    public static string ReviewAndroid => AppSettings.Current.ReviewAndroid;

    /// <summary>The maker's games page.</summary>
    public static string MyGames => AppSettings.Current.MyGames;

    /// <summary>The privacy policy page.</summary>
    public static string MyPrivacy => AppSettings.Current.MyPrivacy;

    /// <summary>The shop levels at which the level-up chain offers the store review.</summary>
    public static readonly int[] Review_lv = { 8, 13, 17, 21, 25, 30, 40, 50, 60, 70, 80, 90, 99 };

    /// <summary>Interstitials follow a confirmed cooking result only from this shop level.</summary>
    public const int Ad_Start = 4;

    /// <summary>What the interstitial countdown restarts from.</summary>
    public const int Ad_Max = 2;

    // ---- frame and settings ----

    /// <summary>1 once a save exists; 0 until the start-up sequence has read the stored flag.</summary>
    public static int flg;

    /// <summary>True once the start-up sequence has finished.</summary>
    public static bool LoadCheck;

    public static float Snd_Se;
    public static float Snd_Bgm;

    /// <summary>-1 while the text language is still to be taken from the device.</summary>
    public static int My_Language;

    /// <summary>The text language: 0 Japanese, 1 English, 2 traditional Chinese.</summary>
    public static int Word;

    /// <summary>The share hashtag, picked once at start-up.</summary>
    public static string TweetTitle;

    /// <summary>The interstitial countdown; restarts with each process.</summary>
    public static int Ad_Cnt;

    // ---- tutorial ----

    public static int[] Tyuto_Chk;
    public static int[] Tyuto_Tyori_Chk;
    public static int Tyuto_Kazari_Chk;

    // ---- wallet, level, stamina ----

    public static int My_Money;
    public static int My_Ticket;
    public static int My_ShopLV;
    public static int My_ShopP;
    public static int My_LevelUP;
    public static int My_Tairyoku;

    // ---- clocks (Tick_Text instants) and season ----

    public static string Shop_Time;
    public static string Shop_Time_Tairyoku;
    public static int Shop_Seeson;

    /// <summary>Kept in the save; always "".</summary>
    public static string Shop_Time_Seeson;

    public static string Kya_Irai_Time;

    // ---- stock ----

    public static int[] Syokuzai_List;
    public static int[] Recipe_Book;

    /// <summary>Kept in the save; nothing reads it.</summary>
    public static int[] Recipe_Book_New;

    public static int[] Kigu_Lv;
    public static int ShopCase_Cnt;

    // ---- the display cases' Sweet_Record family ----

    public static int[] ShopCase_Recipe;
    public static string[] ShopCase_Recipe_Name;
    public static int[] ShopCase_Cook_LV;
    public static int[] ShopCase_Zairyou_LV;
    public static int[] ShopCase_ShopP;
    public static int[] ShopCase_Rieki;
    public static int[] ShopCase_Aji;
    public static int[] ShopCase_Season;
    public static List<List<int>> ShopCase_Color;
    public static int[] ShopCase_Kubun;
    public static int[] ShopCase_DodaiColor;
    public static int[] ShopCase_Cookie_Kata;
    public static int[] ShopCase_Macaron_Sikiso;
    public static int[] ShopCase_Macaron_Choco;
    public static int[] ShopCase_Donatu_Kata;
    public static int[] ShopCase_Donatu_Choco;
    public static int[] ShopCase_Obj_Cnt;
    public static List<List<Vector3>> ShopCase_Obj_XYZ;
    public static List<List<int>> ShopCase_Syu;
    public static List<List<int>> ShopCase_Zai;
    public static List<List<int>> ShopCase_Kakudo;
    public static int[] ShopCase_Sale;
    public static string[] ShopCase_Time_Kigen;
    public static int[] ShopCase_Ryouri_Cnt;

    // ---- the order slots' Sweet_Record family ----

    public static int[] Irai_Recipe;
    public static string[] Irai_Recipe_Name;
    public static int[] Irai_Cook_LV;
    public static int[] Irai_Zairyou_LV;
    public static int[] Irai_ShopP;
    public static int[] Irai_Rieki;
    public static int[] Irai_Aji;
    public static int[] Irai_Season;
    public static List<List<int>> Irai_Color;
    public static int[] Irai_Kubun;
    public static int[] Irai_DodaiColor;
    public static int[] Irai_Cookie_Kata;
    public static int[] Irai_Macaron_Sikiso;
    public static int[] Irai_Macaron_Choco;
    public static int[] Irai_Donatu_Kata;
    public static int[] Irai_Donatu_Choco;
    public static int[] Irai_Obj_Cnt;
    public static List<List<Vector3>> Irai_Obj_XYZ;
    public static List<List<int>> Irai_Syu;
    public static List<List<int>> Irai_Zai;
    public static List<List<int>> Irai_Kakudo;

    // ---- the order table ----

    public static int[,] Kya_Irai;
    public static string[] Kya_Kobetu_Time;

    /// <summary>Kept in the save; nothing reads it.</summary>
    public static int Kya_Irai_Cnt;

    static DateManager() => ResetStatics();

    /// <summary>Puts every field back to its static start value, as at process start.</summary>
    internal static void ResetStatics()
    {
        foreach (var e in Layout) e.Reset();
    }

    private static string[] Empty_Texts(int n)
    {
        var a = new string[n];
        Array.Fill(a, "");
        return a;
    }

    // ---- the component ----

    // A second root that came with a reloaded start scene: it takes no part in anything.
    private bool _duplicate;

    protected override void Awake()
    {
        if (GameObject.FindGameObjectsWithTag("RootMangaer").Length >= 2)
        {
            _duplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        // One random source for the whole game, so tests can script it through the engine.
        GameRandom.Source = GameEngine.Require().Services.Random;
    }

    protected override void Start()
    {
        if (_duplicate) return;
        flg = Save_Flag();
        cook_Syoki_Set();
        if (flg == 1) data_load();
        else Data_syoki();
        cook_Date_Set();
        Date_Syokuzai.Recipe_List_Set();
        AudioManager.Instance?.ChangeVolume(Snd_Bgm, Snd_Se);
        language_set();
        LoadCheck = true;
        // The start-up has just saved (or loaded what is on the disk): the first look at the state is a little later.
        Wallet_Seen();
        _play_save_wait = Play_Save_Check;
        if (Prefs.Hold != SaveHold.None)
            Save_Notice(Prefs.Hold == SaveHold.NewerVersion ? SaveNoticeTexts.NewerVersion : SaveNoticeTexts.Unreadable);
        else Save_Result(Prefs.Store.LastSave);
    }

    /// <summary>
    /// The stored "flg": 1 marks a save. Anything else in a store that holds a game is damage like any other: it
    /// reads as no save, with a warning, and the file is kept aside before the new game is written, never written
    /// over.
    /// </summary>
    private static int Save_Flag()
    {
        int stored = SaveReads.Int("flg");
        if (stored == 1) return 1;
        // Text or a float there is reported (and the file kept aside) by the read itself.
        if (Prefs.TypeOf("flg") is not (StoredType.None or StoredType.Int)) return 0;
        if (stored != 0 || Holds_A_Game())
        {
            string what = stored != 0 ? $"flg is {stored}, where 1 marks a save" : "flg is missing but the save holds a game";
            Log.Warning($"Save: {what}; the file is kept aside and a new game starts.");
            Prefs.KeepLoadedAside(what);
        }
        return 0;
    }

    // What a first run finds before its new game is at most the sound service's two keys.
    private static readonly string[] Game_Keys = { "My_ShopLV", "My_Money", "Tyuto_Chk0", "Recipe_Book0", "ShopCase_Cnt", "Kya_Irai0_0" };

    private static bool Holds_A_Game()
    {
        foreach (string key in Game_Keys)
            if (Prefs.HasKey(key)) return true;
        return false;
    }

    // ---- notices about the save ----

    // The notice waiting for its OK (a SaveNoticeTexts row), -1 for none: shown again over each scene that loads,
    // never over a cooking stage, until its button is pressed.
    private int _notice_row = -1;
    private GameEngine? _notice_engine;

    private const string MessageWindowPath = "Prefab/MessageWindow_Mangaer";

    /// <summary>
    /// Tells the player something about the save in a message box: that the save on the disk is one this build must
    /// leave alone (play goes on from a new game that is never saved), that saving fails, or that its backup does.
    /// </summary>
    private void Save_Notice(int row)
    {
        _notice_row = row;
        if (_notice_engine is null)
        {
            _notice_engine = GameEngine.Require();
            _notice_engine.Scenes.SceneLoaded += Show_Save_Notice;
        }
        Show_Save_Notice(_notice_engine.Scenes.ActiveSceneName);
    }

    private void Show_Save_Notice(string scene)
    {
        if (_notice_row < 0) return;
        // A box in a timed stage would cost the player the stage: it waits for the next screen.
        if (Static_Date_Kaihatu.Is_Stage_Scene(scene)) return;
        var box = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        if (box is null)
        {
            var canvas = GameObject.FindWithTag("Canvas");
            try
            {
                box = GameObject.Instantiate(MessageWindowPath, canvas?.Transform).GetComponent<MessageWindow_Mangaer>();
            }
            catch (SceneLoadException e)
            {
                // A host without the interface's templates: the log line below is all the player can get.
                Log.Warning($"Save: no message box to tell the player: {SaveNoticeTexts.Table.Text(_notice_row)} ({e.Message})");
                return;
            }
        }
        box?.Window_Set(nameof(Save_Notice_Closed), GameObject, SaveNoticeTexts.Table.Text(_notice_row),
            new[] { SaveNoticeTexts.Table.Text(SaveNoticeTexts.Ok) });
    }

    // The notice's only button: it is not shown again.
    private void Save_Notice_Closed(int nam) => _notice_row = -1;

    protected override void OnDestroy()
    {
        if (_notice_engine is not null) _notice_engine.Scenes.SceneLoaded -= Show_Save_Notice;
    }

    // Told once per run of failures: a save that goes through again re-arms them.
    private bool _told_failed;
    private bool _told_backup;

    /// <summary>What a finished save means for the player.</summary>
    private void Save_Result(SaveResult result)
    {
        switch (result.Status)
        {
            case SaveStatus.Failed:
                if (_told_failed) return;
                _told_failed = true;
                Save_Notice(SaveNoticeTexts.SaveFailed);
                return;
            case SaveStatus.SavedWithoutBackup:
                _told_failed = false;
                if (_told_backup) return;
                _told_backup = true;
                Save_Notice(SaveNoticeTexts.BackupFailed);
                return;
            case SaveStatus.Saved:
                _told_failed = false;
                _told_backup = false;
                return;
        }
    }

    // ---- saving ----

    /// <summary>Real seconds between looks for progress the save on the disk does not hold yet.</summary>
    internal const float Play_Save_Check = 0.25f;

    /// <summary>Real seconds before a save that failed is tried again.</summary>
    internal const float Play_Save_Retry = 3f;

    private float _play_save_wait;
    private bool _play_save_writing;
    private bool _play_save_failing;

    // The wallet as the last save took it: paying or being paid saves at once.
    private int _seen_money, _seen_ticket, _seen_shopP, _seen_shopLV;

    private bool Wallet_Changed() =>
        My_Money != _seen_money || My_Ticket != _seen_ticket || My_ShopP != _seen_shopP || My_ShopLV != _seen_shopLV;

    private void Wallet_Seen()
    {
        _seen_money = My_Money;
        _seen_ticket = My_Ticket;
        _seen_shopP = My_ShopP;
        _seen_shopLV = My_ShopLV;
    }

    /// <summary>
    /// The save while the game is played: a few times a second the state is written into the store (cheap: a value
    /// the store holds already is no change), and when that changed anything, the store's copy is written to the
    /// disk on a worker thread, one save at a time; a change of the wallet saves at once. The frame never waits for
    /// the disk.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_duplicate || !LoadCheck) return;
        var store = Prefs.Store;
        if (_play_save_writing && !store.Saving)
        {
            _play_save_writing = false;
            Play_Save_Done(store.LastSave);
        }
        if (_play_save_wait > 0) _play_save_wait -= Time.UnscaledDeltaTime;
        bool due = _play_save_wait <= 0 || (!_play_save_failing && Wallet_Changed());
        if (!due || _play_save_writing || flg != 1 || store.Hold != SaveHold.None) return;
        _play_save_wait = Play_Save_Check;

        Date_Write();
        if (!store.HasUnsavedChanges) return;
        // As the pause save has it: time sold live up to now is never sold again as time away.
        Shop_Time_Manager.Play_Save_Stamp();
        Prefs.SetString("Shop_Time", Shop_Time);
        Wallet_Seen();
        _play_save_writing = store.BeginSave();
        if (_play_save_writing && !store.Saving)
        {
            _play_save_writing = false;
            Play_Save_Done(store.LastSave);
        }
    }

    private void Play_Save_Done(SaveResult result)
    {
        _play_save_failing = result.Status == SaveStatus.Failed;
        if (_play_save_failing) _play_save_wait = Play_Save_Retry;
        Save_Result(result);
    }

    protected override void OnApplicationPause(bool pause)
    {
        // The shop stamps Shop_Time in its own pause handler, ordered before this one, so the save
        // carries the fresh stamp and a process killed while paused cannot sell the same time twice.
        if (pause && !_duplicate) Close_Save(tell: true);
    }

    protected override void OnApplicationQuit()
    {
        if (!_duplicate) Close_Save(tell: false);
    }

    // The pause and quit saves: written before the hook returns (after a save still being written, if any).
    private void Close_Save(bool tell)
    {
        if (flg != 1) return;
        DateSaveAll();
        _play_save_writing = false;
        Wallet_Seen();
        if (tell && LoadCheck) Play_Save_Done(Prefs.Store.LastSave);
    }

    // ---- start-up ----

    /// <summary>One empty decoration and colour list per container; runs once, before any load.</summary>
    private static void cook_Syoki_Set()
    {
        foreach (var e in Layout) e.Prepare();
    }

    /// <summary>Builds a new game and saves it at once.</summary>
    public static void Data_syoki()
    {
        flg = 1;
        Prefs.SetInt("flg", 1);
        foreach (var e in Layout) e.NewGame();

        // What a new shop starts with.
        Recipe_Book[0] = 2;
        foreach (int t in Date_Kigu.Book_Kigu_0) Kigu_Lv[t] = 1;
        foreach (int i in Date_Recipe.Kihon_Syokuzai_0) Syokuzai_List[i] = 1;
        Syokuzai_List[41] = 1;

        DateSaveAll();
    }

    /// <summary>Recomputes the derived figures of every stocked display case and every live order slot.</summary>
    internal static void cook_Date_Set()
    {
        for (int i = 0; i < ShopCase_Max; i++)
        {
            if (ShopCase_Ryouri_Cnt[i] < 1) continue;
            var zai = ShopCase_Zai[i];
            var syu = ShopCase_Syu[i];
            int rec = ShopCase_Recipe[i];
            ShopCase_Aji[i] = Static_Cook_Date_Set.Cook_Aji(zai, syu, rec);
            ShopCase_Season[i] = Static_Cook_Date_Set.Cook_Season(zai, syu, rec);
            ShopCase_Color[i] = Static_Cook_Date_Set.Cook_Color(zai, rec, 0, i);
            ShopCase_Kubun[i] = Static_Cook_Date_Set.Cook_Kubun(zai, syu);
        }
        for (int i = 0; i < Irai_Max; i++)
        {
            if (Kya_Irai[i, Kya_Col_State] == Kya_State_Empty) continue;
            var zai = Irai_Zai[i];
            var syu = Irai_Syu[i];
            int rec = Irai_Recipe[i];
            Irai_Aji[i] = Static_Cook_Date_Set.Cook_Aji(zai, syu, rec);
            Irai_Season[i] = Static_Cook_Date_Set.Cook_Season(zai, syu, rec);
            Irai_Color[i] = Static_Cook_Date_Set.Cook_Color(zai, rec, 1, i);
            Irai_Kubun[i] = Static_Cook_Date_Set.Cook_Kubun(zai, syu);
        }
    }

    /// <summary>On the first run only, the text language follows the device; then the share hashtag.</summary>
    private static void language_set()
    {
        // A language outside the three (a hand-edited save) is as good as unset.
        if (My_Language != -1 && Word is < 0 or > 2)
        {
            Log.Warning($"Save: Word is {Word}, not a language of the game; the device language applies.");
            My_Language = -1;
        }
        if (My_Language == -1)
        {
            Word = Language_Word(GameEngine.Require().Services.System.LanguageTag);
            My_Language = 1;
        }
        // Chinese text needs the Chinese face; its punctuation sits differently.
        Other_Manager.Text_Face_Set();
        tweetSet();
    }

    /// <summary>
    /// The text language of a system language tag ("en-US", "zh-Hant-HK", "zh_TW.UTF-8"): English 1,
    /// traditional Chinese 2, everything else 0 (simplified or unspecified Chinese included).
    /// </summary>
    internal static int Language_Word(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return 0;
        string t = tag.Trim();
        int dot = t.IndexOfAny(new[] { '.', '@' });
        if (dot >= 0) t = t[..dot];
        string[] parts = t.Split('-', '_');
        string lang = parts[0];
        if (lang.Equals("en", StringComparison.OrdinalIgnoreCase)) return 1;
        if (!lang.Equals("zh", StringComparison.OrdinalIgnoreCase)) return 0;
        // The script decides when given; otherwise the regions that write traditional characters.
        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i].Equals("Hant", StringComparison.OrdinalIgnoreCase)) return 2;
            if (parts[i].Equals("Hans", StringComparison.OrdinalIgnoreCase)) return 0;
        }
        for (int i = 1; i < parts.Length; i++)
        {
            string p = parts[i];
            if (p.Equals("TW", StringComparison.OrdinalIgnoreCase) || p.Equals("HK", StringComparison.OrdinalIgnoreCase)
                || p.Equals("MO", StringComparison.OrdinalIgnoreCase)) return 2;
        }
        return 0;
    }

    private static void tweetSet() => TweetTitle = Word == 1 || Word == 2 ? "#Brindlewick" : "#Saffrane";

    // ---- scene switch ----

    /// <summary>Fades to a hub scene by stage number: 0 "Opening", 3 "Shop", 4 "Kitchen", 6 "Map", 7 "Other"; any other number does nothing.</summary>
    public static void ScreenChange(int stg)
    {
        string? name = stg switch
        {
            0 => "Opening",
            3 => "Shop",
            4 => "Kitchen",
            6 => "Map",
            7 => "Other",
            _ => null,
        };
        if (name is null) return;
        FadeInOut.Instance?.FadeIn_Start(name);
    }
}
