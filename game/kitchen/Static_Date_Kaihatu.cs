using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The one cooking run that can be under way: its target, book, current step, the stars of each timed
/// step and the recipe page's choices. It spans many scenes, so it lives in static fields, and it is
/// saved as the last part of the game save so that a run cut short can be resumed.
/// </summary>
public class Static_Date_Kaihatu : Behaviour
{
    /// <summary>1 while a run is under way.</summary>
    public static int Cooking_Chk;

    /// <summary>-1 the display cases, 0..2 that order slot.</summary>
    public static int Cooking_Memo;

    public static int Book_Nam;

    /// <summary>The current step's index in the book's step list.</summary>
    public static int Serect_Cooking;

    /// <summary>Per timed step: its star slots (the tool level at the clear).</summary>
    public static int[] Cooking_Kekka_Max;

    /// <summary>Per timed step: the stars earned.</summary>
    public static int[] Cooking_Kekka_Lv;

    public static int Item0_Kata;
    public static Color32 Item0_Color;
    public static int[] Item1_Cream;
    public static int[] Item1_Kazari;
    public static int Item2_SyokuSikiso;
    public static int[] Item2_Kazari;
    public static int[] Item2_Choco;
    public static int Item3_Kata;
    public static Color32 Item3_Color;
    public static int[] Item3_Choco;
    public static int[] Item4_Cream;
    public static int[] Item4_Kazari;
    public static int[] Item5_Kazari;
    public static int[] Item6_Kazari;

    /// <summary>An order was just cooked: the kitchen sends the courier when it next starts. Never stored.</summary>
    public static bool Haitatu_Start;

    /// <summary>
    /// For a run cooking an order: the slot's open stamp when the run began. The board may reopen,
    /// expire or replace the order while the run waits to be resumed; the stamp tells the run's order
    /// from whatever holds the slot now.
    /// </summary>
    public static string Cooking_Memo_Time;

    /// <summary>The most timed steps any book has: no stored result array may be longer.</summary>
    private const int Kekka_Max_Len = 4;

    static Static_Date_Kaihatu() => ResetStatics();

    /// <summary>Puts every field back to its value at process start.</summary>
    internal static void ResetStatics()
    {
        Cooking_Chk = 0;
        Cooking_Memo = 0;
        Book_Nam = 0;
        Serect_Cooking = 0;
        Cooking_Kekka_Max = Array.Empty<int>();
        Cooking_Kekka_Lv = Array.Empty<int>();
        Item0_Kata = 0;
        Item0_Color = default;
        Item1_Cream = Array.Empty<int>();
        Item1_Kazari = Array.Empty<int>();
        Item2_SyokuSikiso = 0;
        Item2_Kazari = Array.Empty<int>();
        Item2_Choco = Array.Empty<int>();
        Item3_Kata = 0;
        Item3_Color = default;
        Item3_Choco = Array.Empty<int>();
        Item4_Cream = Array.Empty<int>();
        Item4_Kazari = Array.Empty<int>();
        Item5_Kazari = Array.Empty<int>();
        Item6_Kazari = Array.Empty<int>();
        Haitatu_Start = false;
        Cooking_Memo_Time = "";
        _tyudan = null;
    }

    /// <summary>
    /// Begins a run of the planned book: step 0, one zeroed result per timed step. A run still waiting
    /// to be resumed is replaced by it.
    /// </summary>
    public static void Syoki_Set()
    {
        _tyudan = null;
        Cooking_Chk = 1;
        Serect_Cooking = 0;
        int n = Timed_Steps(Book_Nam);
        Cooking_Kekka_Lv = new int[n];
        Cooking_Kekka_Max = new int[n];
        Cooking_Memo_Time = (uint)Cooking_Memo < DateManager.Irai_Max ? DateManager.Kya_Kobetu_Time[Cooking_Memo] ?? "" : "";
    }

    // ---- step routing ----

    /// <summary>The scene of a step code; null for a code no stage answers to.</summary>
    public static string? Stage_Scene(int code) => code switch
    {
        1 => "Cooking_1Menbo",
        2 => "Cooking_2Mazeru",
        3 => "Cooking_3Awadate",
        4 => "Cooking_4Nabe",
        5 => "Cooking_5Siboru",
        6 => "Cooking_6Fly",
        7 => "Cooking_7Oven",
        8 => "Cooking_8Katanuki",
        100 => "Cooking_100kazarituke",
        101 => "Cooking_101dekiagari",
        _ => null,
    };

    /// <summary>
    /// Whether a scene is one of the cooking stages: played against its clock, so nothing that waits for the
    /// player (a box, a panel chain) opens over it.
    /// </summary>
    public static bool Is_Stage_Scene(string scene) => scene.StartsWith("Cooking_", StringComparison.Ordinal);

    /// <summary>
    /// Enters the scene of the current step behind the fader. The same call serves the first step, the
    /// next one, a retry and a resume: it spends nothing and leaves the run's state alone. True when a
    /// scene is being entered.
    /// </summary>
    public static bool Serect_Stage()
    {
        if ((uint)Book_Nam >= (uint)Date_Recipe.Recipe_Note_List.Count) return false;
        var list = Date_Recipe.Recipe_Note_List[Book_Nam];
        if ((uint)Serect_Cooking >= (uint)list.Length) return false;
        return Serect_Code(list[Serect_Cooking]);
    }

    // Enters the scene of a step code through the fader; false for a code without a scene.
    internal static bool Serect_Code(int code)
    {
        var scene = Stage_Scene(code);
        if (scene is null) return false;
        // Code 4 has a scene name but no stage: entering it would fail to load and leave the cover up.
        if (!GameEngine.Require().Services.SceneCatalog.Contains(scene)) return false;
        var fader = FadeInOut.Instance;
        if (fader is null) return false;
        fader.FadeIn_Start(scene);
        return true;
    }

    /// <summary>Moves to the next step and enters it.</summary>
    public static bool Next_Stage()
    {
        Serect_Cooking += 1;
        return Serect_Stage();
    }

    /// <summary>
    /// Whether an interrupted run may go on: always for the display cases; for an order only while its
    /// slot still holds the order the run began with, open or cooking, which it then takes back.
    /// </summary>
    public static bool Irai_Modosu_Chk()
    {
        if (Cooking_Memo == -1) return true;
        if ((uint)Cooking_Memo >= DateManager.Irai_Max) return false;
        int state = DateManager.Kya_Irai[Cooking_Memo, 0];
        if (state != DateManager.Kya_State_Open && state != DateManager.Kya_State_Cooking) return false;
        if (Cooking_Memo_Time.Length == 0 || DateManager.Kya_Kobetu_Time[Cooking_Memo] != Cooking_Memo_Time) return false;
        DateManager.Kya_Irai[Cooking_Memo, 0] = DateManager.Kya_State_Cooking;
        return true;
    }

    /// <summary>The cream flavour of the current choices: the cake's or the pudding's, else -1.</summary>
    public static int Item_Cream(int recipe) => recipe switch
    {
        1 => First(Item1_Cream),
        4 => First(Item4_Cream),
        _ => -1,
    };

    // A page not opened this run has left no slot: no cream.
    private static int First(int[] slot) => slot.Length > 0 ? slot[0] : -1;

    public static int[] color_set(Color32 c) => new int[] { c.r, c.g, c.b, c.a };

    // The save writes a colour's channels through this one array: the game writes its state every few frames.
    private static readonly int[] Color_Saved = new int[4];

    private static int[] Color_Channels(Color32 c)
    {
        Color_Saved[0] = c.r;
        Color_Saved[1] = c.g;
        Color_Saved[2] = c.b;
        Color_Saved[3] = c.a;
        return Color_Saved;
    }

    /// <summary>The colour of four stored channels, each taken to its low 8 bits.</summary>
    public static Color32 color_modosu(int[] clr) =>
        new((byte)(clr[0] & 0xFF), (byte)(clr[1] & 0xFF), (byte)(clr[2] & 0xFF), (byte)(clr[3] & 0xFF));

    // ---- the interrupted run: while it waits for the resume question the player may browse planning,
    // which writes the book and choices; the run itself stays as it was saved ----

    // The run loaded with Cooking_Chk 1, kept apart until it is resumed, declined or replaced by a new run.
    private static Run? _tyudan;

    // The live fields as the save reads them, one object for every save (the game saves while it is played).
    private static readonly Run Live = new();

    /// <summary>Resuming: the interrupted run comes back as it was saved, whatever planning chose since.</summary>
    public static void Tyudan_Modosu()
    {
        _tyudan?.Put();
        _tyudan = null;
    }

    /// <summary>Declining: the interrupted run ends.</summary>
    public static void Tyudan_Owari()
    {
        _tyudan = null;
        Cooking_Chk = 0;
    }

    /// <summary>Every stored field of a run.</summary>
    private sealed class Run
    {
        public int Chk, Memo, Book, Step, Kata0, Sikiso2, Kata3;
        public int[] Max = Array.Empty<int>(), Lv = Array.Empty<int>();
        public int[] Cream1 = Array.Empty<int>(), Kazari1 = Array.Empty<int>(), Kazari2 = Array.Empty<int>(), Choco2 = Array.Empty<int>();
        public int[] Choco3 = Array.Empty<int>(), Cream4 = Array.Empty<int>(), Kazari4 = Array.Empty<int>(), Kazari5 = Array.Empty<int>(), Kazari6 = Array.Empty<int>();
        public Color32 Color0, Color3;
        public string Memo_Time = "";

        /// <summary>
        /// Takes the live fields into this run; with copy, their arrays are copied so that later writes cannot
        /// reach them.
        /// </summary>
        public Run Take(bool copy)
        {
            static int[] A(int[] a, bool copy) => copy ? (int[])a.Clone() : a;
            Chk = Cooking_Chk; Memo = Cooking_Memo; Book = Book_Nam; Step = Serect_Cooking;
            Max = A(Cooking_Kekka_Max, copy); Lv = A(Cooking_Kekka_Lv, copy);
            Kata0 = Item0_Kata; Color0 = Item0_Color; Cream1 = A(Item1_Cream, copy); Kazari1 = A(Item1_Kazari, copy);
            Sikiso2 = Item2_SyokuSikiso; Kazari2 = A(Item2_Kazari, copy); Choco2 = A(Item2_Choco, copy);
            Kata3 = Item3_Kata; Color3 = Item3_Color; Choco3 = A(Item3_Choco, copy);
            Cream4 = A(Item4_Cream, copy); Kazari4 = A(Item4_Kazari, copy); Kazari5 = A(Item5_Kazari, copy); Kazari6 = A(Item6_Kazari, copy);
            Memo_Time = Cooking_Memo_Time;
            return this;
        }

        public void Put()
        {
            Cooking_Chk = Chk;
            Cooking_Memo = Memo;
            Book_Nam = Book;
            Serect_Cooking = Step;
            Cooking_Kekka_Max = Max;
            Cooking_Kekka_Lv = Lv;
            Item0_Kata = Kata0;
            Item0_Color = Color0;
            Item1_Cream = Cream1;
            Item1_Kazari = Kazari1;
            Item2_SyokuSikiso = Sikiso2;
            Item2_Kazari = Kazari2;
            Item2_Choco = Choco2;
            Item3_Kata = Kata3;
            Item3_Color = Color3;
            Item3_Choco = Choco3;
            Item4_Cream = Cream4;
            Item4_Kazari = Kazari4;
            Item5_Kazari = Kazari5;
            Item6_Kazari = Kazari6;
            Cooking_Memo_Time = Memo_Time;
        }
    }

    // ---- storage: the last part of the game save; these keys are part of the save format ----

    /// <summary>
    /// Writes the run into the store (the game save flushes it afterwards). An interrupted run still
    /// waiting for its answer is written as it was loaded, not as planning has left the fields since.
    /// </summary>
    public static void Date_Save()
    {
        var r = _tyudan ?? Live.Take(copy: false);
        Prefs.SetInt("H_C_K_Max", r.Max.Length);
        Prefs.SetInt("H_K_Lv", r.Lv.Length);
        Prefs.SetInt("H_I1_C", r.Cream1.Length);
        Prefs.SetInt("H_I1_K", r.Kazari1.Length);
        Prefs.SetInt("H_I2_K", r.Kazari2.Length);
        Prefs.SetInt("H_I2_C", r.Choco2.Length);
        Prefs.SetInt("H_I3_C", r.Choco3.Length);
        Prefs.SetInt("H_I4_C", r.Cream4.Length);
        Prefs.SetInt("H_I4_K", r.Kazari4.Length);
        Prefs.SetInt("H_I5_K", r.Kazari5.Length);
        Prefs.SetInt("H_I6_K", r.Kazari6.Length);

        Prefs.SetInt("Cooking_Chk", r.Chk);
        Prefs.SetInt("Cooking_Memo", r.Memo);
        Prefs.SetInt("Book_Nam", r.Book);
        Prefs.SetInt("Serect_Cooking", r.Step);
        Prefs.SetString("Cooking_Memo_Time", r.Memo_Time);

        Mirrowen_DateSaveLoad.Save_Int_1jigen("Cooking_Kekka_Max", r.Max);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Cooking_Kekka_Lv", r.Lv);

        // Only the current book's choices; the other books' keys stay in the store unread.
        switch (r.Book)
        {
            case 0:
                Prefs.SetInt("Item0_Kata", r.Kata0);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item0_Color", Color_Channels(r.Color0));
                break;
            case 1:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item1_Cream", r.Cream1);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item1_Kazari", r.Kazari1);
                break;
            case 2:
                Prefs.SetInt("Item2_SyokuSikiso", r.Sikiso2);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item2_Kazari", r.Kazari2);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item2_Choco", r.Choco2);
                break;
            case 3:
                Prefs.SetInt("Item3_Kata", r.Kata3);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item3_Color", Color_Channels(r.Color3));
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item3_Choco", r.Choco3);
                break;
            case 4:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item4_Cream", r.Cream4);
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item4_Kazari", r.Kazari4);
                break;
            case 5:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item5_Kazari", r.Kazari5);
                break;
            case 6:
                Mirrowen_DateSaveLoad.Save_Int_1jigen("Item6_Kazari", r.Kazari6);
                break;
        }
    }

    /// <summary>
    /// Reads the run back: arrays at their stored lengths, then the ints, the results and the stored
    /// book's choices. A run whose shape the game could not have written (book, step, lengths, order
    /// slot) is dropped whole, with one log line, before anything is sized from it; a value with an
    /// obvious nearest one is cut to it, with a line naming its key. A run under way is then kept apart
    /// until the player answers for it.
    /// </summary>
    public static void Date_Load()
    {
        var why = Date_Load_Chk();
        if (why is not null)
        {
            ResetStatics();
            Log.Warning("Cooking run dropped from the save: " + why);
            return;
        }
        Date_Load_Read();
        if (Cooking_Chk == 1) _tyudan = new Run().Take(copy: true);
    }

    // The keys a run is sized from, checked before anything is allocated.
    private static string? Date_Load_Chk()
    {
        int chk = SaveReads.Int("Cooking_Chk"), memo = SaveReads.Int("Cooking_Memo");
        int book = SaveReads.Int("Book_Nam"), step = SaveReads.Int("Serect_Cooking");
        int max = SaveReads.Int("H_C_K_Max"), lv = SaveReads.Int("H_K_Lv");
        if (chk is not (0 or 1)) return "Cooking_Chk " + chk;
        if (memo < -1 || memo >= DateManager.Irai_Max) return "Cooking_Memo " + memo;
        if ((uint)book >= (uint)Date_Recipe.Recipe_Note_List.Count) return "Book_Nam " + book;
        if (chk == 1)
        {
            // A run under way stands at a step of its book, with one result per timed step.
            if ((uint)step >= (uint)Date_Recipe.Recipe_Note_List[book].Length) return "Serect_Cooking " + step + " of book " + book;
            int timed = Timed_Steps(book);
            if (max != timed) return "H_C_K_Max " + max;
            if (lv != timed) return "H_K_Lv " + lv;
        }
        else
        {
            // An idle run keeps what the last run and planning left: its step and results may be another book's.
            if ((uint)max > Kekka_Max_Len) return "H_C_K_Max " + max;
            if ((uint)lv > Kekka_Max_Len) return "H_K_Lv " + lv;
        }
        if (max != lv) return "result lengths differ";
        foreach (var (key, slots) in Slot_Keys)
        {
            // A page writes its whole pad; the decorating stage writes back only the slots in use.
            int n = SaveReads.Int(key);
            if ((uint)n > (uint)slots) return key + " " + n;
        }
        return null;
    }

    private static readonly (string Key, int Slots)[] Slot_Keys =
    {
        ("H_I1_C", 1), ("H_I1_K", 3), ("H_I2_K", 3), ("H_I2_C", 1), ("H_I3_C", 1),
        ("H_I4_C", 1), ("H_I4_K", 3), ("H_I5_K", 3), ("H_I6_K", 3),
    };

    // The most stars a step can hold: the top tool level.
    private const int Stars_Max = 5;

    // The read proper, after the sizes passed; values out of range are cut as they come.
    private static void Date_Load_Read()
    {
        Cooking_Kekka_Max = Sized("H_C_K_Max");
        Cooking_Kekka_Lv = Sized("H_K_Lv");
        Item1_Cream = Sized("H_I1_C");
        Item1_Kazari = Sized("H_I1_K");
        Item2_Kazari = Sized("H_I2_K");
        Item2_Choco = Sized("H_I2_C");
        Item3_Choco = Sized("H_I3_C");
        Item4_Cream = Sized("H_I4_C");
        Item4_Kazari = Sized("H_I4_K");
        Item5_Kazari = Sized("H_I5_K");
        Item6_Kazari = Sized("H_I6_K");

        Cooking_Chk = SaveReads.Int("Cooking_Chk");
        Cooking_Memo = SaveReads.Int("Cooking_Memo");
        Book_Nam = SaveReads.Int("Book_Nam");
        Serect_Cooking = SaveReads.Int("Serect_Cooking");
        Cooking_Memo_Time = SaveReads.Text("Cooking_Memo_Time");

        Cooking_Kekka_Max = Mirrowen_DateSaveLoad.Load_Int_1jigen("Cooking_Kekka_Max", Cooking_Kekka_Max);
        Cooking_Kekka_Lv = Mirrowen_DateSaveLoad.Load_Int_1jigen("Cooking_Kekka_Lv", Cooking_Kekka_Lv);
        for (int k = 0; k < Cooking_Kekka_Max.Length; k++)
        {
            Cooking_Kekka_Max[k] = Cut("Cooking_Kekka_Max", k, Cooking_Kekka_Max[k], 0, Stars_Max);
            Cooking_Kekka_Lv[k] = Cut("Cooking_Kekka_Lv", k, Cooking_Kekka_Lv[k], 0, Cooking_Kekka_Max[k]);
        }

        // Only the stored book's choices are read; the other books' arrays stay zero-filled and unused.
        switch (Book_Nam)
        {
            case 0:
                Item0_Kata = Cut("Item0_Kata", -1, SaveReads.Int("Item0_Kata"), 0, Date_Recipe.Language_Cookie_Kata.Rows - 1);
                Item0_Color = color_modosu(Mirrowen_DateSaveLoad.Load_Int_1jigen("Item0_Color", new int[4]));
                break;
            case 1:
                Item1_Cream = Ids("Item1_Cream", Item1_Cream, Date_Syokuzai.Recipe_Kiji_Cream);
                Item1_Kazari = Ids("Item1_Kazari", Item1_Kazari, Date_Syokuzai.Recipe_Kazari_Cake);
                break;
            case 2:
                Item2_SyokuSikiso = Cut("Item2_SyokuSikiso", -1, SaveReads.Int("Item2_SyokuSikiso"), 0, Date_Recipe.Language_Sikiso.Rows - 1);
                Item2_Kazari = Ids("Item2_Kazari", Item2_Kazari, Date_Syokuzai.Recipe_Kazari_Macron);
                Item2_Choco = Ids("Item2_Choco", Item2_Choco, Date_Syokuzai.Recipe_Choco);
                break;
            case 3:
                Item3_Kata = Cut("Item3_Kata", -1, SaveReads.Int("Item3_Kata"), 0, Date_Recipe.Language_Donatu_Kata.Rows - 1);
                Item3_Color = color_modosu(Mirrowen_DateSaveLoad.Load_Int_1jigen("Item3_Color", new int[4]));
                Item3_Choco = Ids("Item3_Choco", Item3_Choco, Date_Syokuzai.Recipe_Choco);
                break;
            case 4:
                Item4_Cream = Ids("Item4_Cream", Item4_Cream, Date_Syokuzai.Recipe_Kiji_Cream);
                Item4_Kazari = Ids("Item4_Kazari", Item4_Kazari, Date_Syokuzai.Recipe_Kazari_Pudding);
                break;
            case 5:
                Item5_Kazari = Ids("Item5_Kazari", Item5_Kazari, Date_Syokuzai.Recipe_Kazari_Syu);
                break;
            case 6:
                Item6_Kazari = Ids("Item6_Kazari", Item6_Kazari, Date_Syokuzai.Recipe_Kazari_Tart);
                break;
        }
    }

    // A value outside lo..hi is cut to the nearer end, with a line naming its key (the element index when i >= 0).
    private static int Cut(string key, int i, int v, int lo, int hi)
    {
        int c = Math.Clamp(v, lo, hi);
        if (c != v) Cut_Log(i >= 0 ? key + i : key, v, c);
        return c;
    }

    private static void Cut_Log(string key, int v, int c) =>
        Log.Warning("Cooking run value out of range in the save: " + key + " " + v + ", read as " + c);

    // Reads a pad's slots; a slot holding an id its pad cannot take is read as the nearest id it can take
    // (-1, an empty slot, included).
    private static int[] Ids(string key, int[] sized, int[] table)
    {
        var slots = Mirrowen_DateSaveLoad.Load_Int_1jigen(key, sized);
        int[]? ids = null;
        for (int i = 0; i < slots.Length; i++)
        {
            int v = slots[i];
            if (v == -1) continue;
            // Before start-up has turned the flag tables into id lists, a table holds flags.
            ids ??= Date_Syokuzai.recipe_list_chk ? table : Date_Syokuzai.list_set(table);
            if (Array.IndexOf(ids, v) >= 0) continue;
            int c = -1;
            foreach (int id in ids)
                if (Math.Abs((long)id - v) < Math.Abs((long)c - v)) c = id;
            Cut_Log(key + i, v, c);
            slots[i] = c;
        }
        return slots;
    }

    /// <summary>The number of timed steps (codes below 100) of a book.</summary>
    public static int Timed_Steps(int book)
    {
        int n = 0;
        foreach (int code in Date_Recipe.Recipe_Note_List[book])
            if (code < 100) n++;
        return n;
    }

    // A new zero-filled array of the stored length, which the checks have bounded.
    private static int[] Sized(string lengthKey) => new int[Math.Max(0, SaveReads.Int(lengthKey))];
}
