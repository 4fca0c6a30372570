using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

// The save layout, declared once: each field of the game state is one entry, with its store key (or key
// pattern), how it is read and written, its start value (process start, ResetStatics) and its new-game
// value (Data_syoki; none = a new game leaves it). ResetStatics, Data_syoki, DateSaveAll and data_load
// run down this table. The key names are the save format: never rename them.
public partial class DateManager
{
    /// <summary>
    /// The most decoration objects one container can hold: three plates of three topping pieces and the piping
    /// bag's ten blobs. A save counting more was edited by hand; its count is cut to this.
    /// </summary>
    internal const int DecorationObjectMax = 3 * 3 + 10;

    /// <summary>Longer than any text the game writes (a dish name, an instant); longer saved text is cut to it.</summary>
    internal const int SavedTextMax = 256;

    /// <summary>
    /// What the game can make of a stored int: min..max. A value outside is cut to the nearer end, or, for an id,
    /// a state or a flag (<paramref name="Refused"/> given), read as that value: a cut id would name another thing.
    /// Either way one warning names the key.
    /// </summary>
    private readonly record struct Bounds(int Min, int Max, int? Refused = null)
    {
        public int Of(string key, int value) => SaveReads.InRange(key, value, Min, Max, Refused);
    }

    private static Bounds Cut(int min, int max) => new(min, max);

    private static Bounds Refuse(int min, int max, int refused) => new(min, max, refused);

    /// <summary>One field of the game state and what each of the four passes does with it.</summary>
    private abstract class Entry
    {
        /// <summary>Back to the start value.</summary>
        public abstract void Reset();

        /// <summary>The new-game value, if it has one.</summary>
        public virtual void NewGame() { }

        /// <summary>Into the store (unflushed).</summary>
        public virtual void Save() { }

        /// <summary>Out of the store.</summary>
        public virtual void Load() { }

        /// <summary>Once per process before the first load (the per-container lists).</summary>
        public virtual void Prepare() { }
    }

    /// <summary>A static field reached through the table.</summary>
    private readonly record struct Ref<T>(Func<T> Get, Action<T> Set);

    /// <summary>A field never stored: only its start value.</summary>
    private sealed class Unsaved(Action reset) : Entry
    {
        public override void Reset() => reset();
    }

    /// <summary>An int; one with <paramref name="bounds"/> loads inside them.</summary>
    private sealed class IntValue(string key, Ref<int> f, int start, int? newGame, Bounds? bounds = null) : Entry
    {
        public override void Reset() => f.Set(start);
        public override void NewGame() { if (newGame is int v) f.Set(v); }
        public override void Save() => Prefs.SetInt(key, f.Get());
        public override void Load()
        {
            int v = SaveReads.Int(key);
            f.Set(bounds is Bounds b ? b.Of(key, v) : v);
        }
    }

    private sealed class FloatValue(string key, Ref<float> f, float? newGame) : Entry
    {
        public override void Reset() => f.Set(0f);
        public override void NewGame() { if (newGame is float v) f.Set(v); }
        public override void Save() => Prefs.SetFloat(key, f.Get());
        public override void Load() => f.Set(SaveReads.Float(key));
    }

    /// <summary>Text; an instant (a Tick_Text) that is not a number loads as unset, so no clock reader meets it.</summary>
    private sealed class TextValue(string key, Ref<string> f, bool instant) : Entry
    {
        public override void Reset() => f.Set("");
        public override void NewGame() => f.Set("");
        public override void Save() => Prefs.SetString(key, f.Get());
        public override void Load()
        {
            string s = SaveReads.Bounded(key, SaveReads.Text(key), SavedTextMax);
            f.Set(instant ? SaveReads.Instant(key, s) : s);
        }
    }

    /// <summary>
    /// An int array of fixed length; key = name + index. Never stored when the key is null. With
    /// <paramref name="bounds"/>, every element loads inside them.
    /// </summary>
    private sealed class IntArray(string? key, Ref<int[]> f, int length, int? newGame, Bounds? bounds = null) : Entry
    {
        public override void Reset() => f.Set(new int[length]);
        public override void NewGame() { if (newGame is int v) int_1jigen_hairetu_set(v, f.Get()); }
        public override void Save() { if (key is not null) Mirrowen_DateSaveLoad.Save_Int_1jigen(key, f.Get()); }
        public override void Load()
        {
            if (key is null) return;
            var a = Mirrowen_DateSaveLoad.Load_Int_1jigen(key, f.Get());
            if (bounds is Bounds b)
                for (int i = 0; i < a.Length; i++) a[i] = b.Of(key + i, a[i]);
            f.Set(a);
        }
    }

    private sealed class TextArray(string key, Ref<string[]> f, int length, bool instant) : Entry
    {
        public override void Reset() => f.Set(Empty_Texts(length));
        public override void NewGame() => string_1jigen_hairetu_set("", f.Get());
        public override void Save() => Mirrowen_DateSaveLoad.Save_String_1jigen(key, f.Get());
        public override void Load()
        {
            var a = Mirrowen_DateSaveLoad.Load_String_1jigen(key, f.Get());
            for (int i = 0; i < a.Length; i++)
            {
                a[i] = SaveReads.Bounded(key + i, a[i], SavedTextMax);
                if (instant) a[i] = SaveReads.Instant(key + i, a[i]);
            }
            f.Set(a);
        }
    }

    /// <summary>An int grid; key = name + row + "_" + column. A column with bounds loads inside them.</summary>
    private sealed class IntGrid(string key, Ref<int[,]> f, int rows, int cols, Bounds?[] columns) : Entry
    {
        public override void Reset() => f.Set(new int[rows, cols]);
        public override void NewGame() => int_2jigen_hairetu_set(0, f.Get());
        public override void Save() => Mirrowen_DateSaveLoad.Save_Int_2jigen(key, f.Get());
        public override void Load()
        {
            var g = Mirrowen_DateSaveLoad.Load_Int_2jigen(key, f.Get());
            for (int i = 0; i < rows; i++)
                for (int j = 0; j < cols && j < columns.Length; j++)
                    if (columns[j] is Bounds b) g[i, j] = b.Of(key + i + "_" + j, g[i, j]);
            f.Set(g);
        }
    }

    /// <summary>One list per container, empty until <see cref="cook_Syoki_Set"/> adds them.</summary>
    private sealed class Lists<T>(Ref<List<List<T>>> f, int containers) : Entry
    {
        public override void Reset() => f.Set(new List<List<T>>());
        public override void Prepare()
        {
            var lists = f.Get();
            for (int i = 0; i < containers; i++) lists.Add(new List<T>());
        }
    }

    /// <summary>
    /// The decoration objects of one container family, under the key pattern of <see cref="Kazari_Key"/>
    /// (dateSyu + "_" + container + word + index + end); their lists and counts have entries of their own.
    /// </summary>
    private sealed class Decorations(string dateSyu, Func<int> containers, Func<int[]> count, Func<List<List<Vector3>>> xyz,
        Func<List<List<int>>> syu, Func<List<List<int>>> zai, Func<List<List<int>>> kakudo) : Entry
    {
        public override void Reset() { }
        public override void Save() => cook_Save(dateSyu, containers(), xyz(), syu(), zai(), kakudo(), count());
        public override void Load() => cook_Load(dateSyu, containers(), count(), xyz(), syu(), zai(), kakudo());
    }

    /// <summary>The fields of one Sweet_Record family (the display cases or the order slots), bound to their statics.</summary>
    private sealed class Sweet_Record_Fields
    {
        public Ref<int[]> Recipe, Cook_LV, Zairyou_LV, ShopP, Rieki, Aji, Season, Kubun, DodaiColor, Cookie_Kata,
            Macaron_Sikiso, Macaron_Choco, Donatu_Kata, Donatu_Choco, Obj_Cnt;
        public Ref<string[]> Recipe_Name;
        public Ref<List<List<int>>> Color, Syu, Zai, Kakudo;
        public Ref<List<List<Vector3>>> Obj_XYZ;
    }

    /// <summary>
    /// One Sweet_Record family: name + field keys, n records, and its decorations under dateSyu for the
    /// first containers() records. Both families share this one shape.
    /// </summary>
    private static IEnumerable<Entry> Sweet_Records(string name, int n, Sweet_Record_Fields f, string dateSyu, Func<int> containers)
    {
        // What a finished batch writes: a book, levels in half stars, points and money per piece, an ingredient
        // id for the base (-1 plain, -2 a book without cream) and the chocolates, a die shape and a food colouring
        // of the book's (the make step clears some to -1). An id the game does not make reads as a new game has it.
        int ids = Syokuzai_List_Max - 1;
        yield return new IntArray(name + "Obj_Cnt", f.Obj_Cnt, n, 0, Cut(0, DecorationObjectMax));
        yield return new IntArray(name + "Recipe", f.Recipe, n, 0, Refuse(0, Recipe_Book_Max - 1, 0));
        yield return new TextArray(name + "Recipe_Name", f.Recipe_Name, n, instant: false);
        yield return new IntArray(name + "Cook_LV", f.Cook_LV, n, 0, Cut(0, Level_Max));
        yield return new IntArray(name + "Zairyou_LV", f.Zairyou_LV, n, 0, Cut(0, Level_Max));
        yield return new IntArray(name + "ShopP", f.ShopP, n, 0, Cut(0, 2 * Level_Max));
        yield return new IntArray(name + "Rieki", f.Rieki, n, 0, Cut(0, Date_Other.Money_Max));
        yield return new IntArray(name + "DodaiCR", f.DodaiColor, n, -1, Refuse(-2, ids, -1));
        yield return new IntArray(name + "Cookie_Kata", f.Cookie_Kata, n, 0, Refuse(-1, Date_Recipe.Recipe_Katanuki_Max[0] - 1, 0));
        yield return new IntArray(name + "Donatu_Kata", f.Donatu_Kata, n, 0, Refuse(-1, Date_Recipe.Recipe_Katanuki_Max[3] - 1, 0));
        yield return new IntArray(name + "Donatu_Choco", f.Donatu_Choco, n, 0, Refuse(-1, ids, 0));
        yield return new IntArray(name + "Macaron_Choco", f.Macaron_Choco, n, 0, Refuse(-1, ids, 0));
        yield return new IntArray(name + "Macaron_Sikiso", f.Macaron_Sikiso, n, 0, Refuse(-1, Date_Recipe.Sikiso_Color.Length - 1, 0));
        // Worked out again from the decorations at each start (cook_Date_Set).
        yield return new IntArray(null, f.Aji, n, null);
        yield return new IntArray(null, f.Season, n, null);
        yield return new IntArray(null, f.Kubun, n, null);
        yield return new Lists<int>(f.Color, n);
        yield return new Lists<Vector3>(f.Obj_XYZ, n);
        yield return new Lists<int>(f.Syu, n);
        yield return new Lists<int>(f.Zai, n);
        yield return new Lists<int>(f.Kakudo, n);
        yield return new Decorations(dateSyu, containers, f.Obj_Cnt.Get, f.Obj_XYZ.Get, f.Syu.Get, f.Zai.Get, f.Kakudo.Get);
    }

    private static Ref<T> R<T>(Func<T> get, Action<T> set) => new(get, set);

    /// <summary>Cooking and ingredient levels are half stars: 0..10.</summary>
    private const int Level_Max = 10;

    /// <summary>
    /// What the order generator writes in each column of an order row: its state, a customer picture, and
    /// conditions that are -1 when the order does not set them. A column nothing reads is left as it is.
    /// </summary>
    private static Bounds?[] Kya_Irai_Columns()
    {
        int ids = Syokuzai_List_Max - 1;
        var c = new Bounds?[Kya_Irai_HaiRetu];
        c[Kya_Col_State] = Refuse(Kya_State_Empty, Kya_State_Cooking, Kya_State_Empty);
        c[Kya_Col_Image] = Refuse(0, Date_Other.Kya_Image_Max - 1, 0);
        c[Kya_Col_Recipe] = Refuse(-1, Recipe_Book_Max - 1, -1);
        c[Kya_Col_Zairyou_1] = c[Kya_Col_Zairyou_2] = c[Kya_Col_Zairyou_3] = Refuse(-1, ids, -1);
        c[Kya_Col_Color] = Refuse(-1, Date_Syokuzai.Syokuzai_Color.Max(), -1);
        c[Kya_Col_Season] = Refuse(-1, 3, -1);
        c[Kya_Col_Aji] = Refuse(-1, Date_Syokuzai.Syokuzai_Aji.Max(), -1);
        c[Kya_Col_Zairyou_LV] = c[Kya_Col_Cook_LV] = Refuse(-1, Level_Max, -1);
        c[Kya_Col_Kata] = Refuse(-1, Date_Recipe.Recipe_Katanuki_Max.Max() - 1, -1);
        c[Kya_Col_Sikiso] = Refuse(-1, Date_Recipe.Sikiso_Color.Length - 1, -1);
        c[Kya_Col_Choco] = Refuse(-1, ids, -1);
        c[Kya_Col_Kubun] = Refuse(-1, Date_Syokuzai.Syokuzai_Kubun.Max(), -1);
        c[Kya_Col_Oisogi] = c[Kya_Col_Memo_Pop] = c[Kya_Col_New] = Refuse(0, 1, 0);
        return c;
    }

    // The compiler sees the statics as unset while the type initialises; ResetStatics sets every one of them
    // from this table before anything reads them.
#nullable disable warnings

    /// <summary>The whole game state, in load order (the decorations after the counts that size them).</summary>
    private static readonly Entry[] Layout = new Entry[]
    {
        new Unsaved(() => flg = 0),
        new Unsaved(() => LoadCheck = false),
        new FloatValue("Snd_Se", R(() => Snd_Se, v => Snd_Se = v), 1.0f),
        new FloatValue("Snd_Bgm", R(() => Snd_Bgm, v => Snd_Bgm = v), 1.0f),
        new IntValue("My_Language", R(() => My_Language, v => My_Language = v), 0, -1),
        new IntValue("Word", R(() => Word, v => Word = v), 0, null),
        new Unsaved(() => TweetTitle = ""),
        new Unsaved(() => Ad_Cnt = Ad_Max),

        // The wallet inside its caps; points past a level's need are left to the wallet, which turns them into levels.
        new IntValue("My_Money", R(() => My_Money, v => My_Money = v), 0, 0, Cut(0, Date_Other.Money_Max)),
        new IntValue("My_Ticket", R(() => My_Ticket, v => My_Ticket = v), 0, 0, Cut(0, Date_Other.Ticket_Max)),
        new IntValue("My_ShopLV", R(() => My_ShopLV, v => My_ShopLV = v), 0, 1, Cut(1, Date_Other.ShopLV_Max)),
        new IntValue("My_ShopP", R(() => My_ShopP, v => My_ShopP = v), 0, 0, Cut(0, int.MaxValue)),
        new IntValue("My_Tairyoku", R(() => My_Tairyoku, v => My_Tairyoku = v), 0, Date_Other.My_Tairyoku_Max, Cut(0, Date_Other.My_Tairyoku_Max)),
        new IntValue("My_LevelUP", R(() => My_LevelUP, v => My_LevelUP = v), 0, 1, Cut(1, Date_Other.ShopLV_Max)),

        new IntArray("Tyuto_Chk", R(() => Tyuto_Chk, v => Tyuto_Chk = v), Tyuto_Max, 0),
        new IntArray("Tyuto_Tyori_Chk", R(() => Tyuto_Tyori_Chk, v => Tyuto_Tyori_Chk = v), Tyuto_Tyori_Max, 0),
        new IntValue("Tyuto_Kazari_Chk", R(() => Tyuto_Kazari_Chk, v => Tyuto_Kazari_Chk = v), 0, 0),

        new IntArray("Syokuzai_List", R(() => Syokuzai_List, v => Syokuzai_List = v), Syokuzai_List_Max, 0),
        new IntArray("Recipe_Book", R(() => Recipe_Book, v => Recipe_Book = v), Recipe_Book_Max, 0),
        new IntArray("Recipe_Book_New", R(() => Recipe_Book_New, v => Recipe_Book_New = v), Recipe_Book_Max, 0),
        new IntArray("Kigu_Lv", R(() => Kigu_Lv, v => Kigu_Lv = v), Kigu_Max, 0),

        new IntGrid("Kya_Irai", R(() => Kya_Irai, v => Kya_Irai = v), Kya_Irai_HaiGyo, Kya_Irai_HaiRetu, Kya_Irai_Columns()),
        new TextValue("Kya_Irai_Time", R(() => Kya_Irai_Time, v => Kya_Irai_Time = v), instant: true),
        new TextArray("Kya_Kobetu_Time", R(() => Kya_Kobetu_Time, v => Kya_Kobetu_Time = v), Irai_Max, instant: true),
        new IntValue("Kya_Irai_Cnt", R(() => Kya_Irai_Cnt, v => Kya_Irai_Cnt = v), 0, 0),

        new TextValue("Shop_Time", R(() => Shop_Time, v => Shop_Time = v), instant: true),
        new TextValue("Shop_Time_Seeson", R(() => Shop_Time_Seeson, v => Shop_Time_Seeson = v), instant: true),
        new IntValue("Shop_Seeson", R(() => Shop_Seeson, v => Shop_Seeson = v), 0, 0),
        new TextValue("Shop_Time_Tairyoku", R(() => Shop_Time_Tairyoku, v => Shop_Time_Tairyoku = v), instant: true),
        new TextArray("ShopCase_Time_Kigen", R(() => ShopCase_Time_Kigen, v => ShopCase_Time_Kigen = v), ShopCase_Max, instant: true),
        new IntValue("ShopCase_Cnt", R(() => ShopCase_Cnt, v => ShopCase_Cnt = v), 0, Date_Other.Shop_Case_Kaihou[0], Cut(0, ShopCase_Max)),
        new IntArray("ShopCase_Sale", R(() => ShopCase_Sale, v => ShopCase_Sale = v), ShopCase_Max, 0, Refuse(0, 1, 0)),
        new IntArray("ShopCase_Ryouri_Cnt", R(() => ShopCase_Ryouri_Cnt, v => ShopCase_Ryouri_Cnt = v), ShopCase_Max, 0,
            Cut(0, Date_Recipe.Recipe_Put_Max_Shop.Max())),
    }
    .Concat(Sweet_Records("ShopCase_", ShopCase_Max, new Sweet_Record_Fields
    {
        Recipe = R(() => ShopCase_Recipe, v => ShopCase_Recipe = v),
        Recipe_Name = R(() => ShopCase_Recipe_Name, v => ShopCase_Recipe_Name = v),
        Cook_LV = R(() => ShopCase_Cook_LV, v => ShopCase_Cook_LV = v),
        Zairyou_LV = R(() => ShopCase_Zairyou_LV, v => ShopCase_Zairyou_LV = v),
        ShopP = R(() => ShopCase_ShopP, v => ShopCase_ShopP = v),
        Rieki = R(() => ShopCase_Rieki, v => ShopCase_Rieki = v),
        Aji = R(() => ShopCase_Aji, v => ShopCase_Aji = v),
        Season = R(() => ShopCase_Season, v => ShopCase_Season = v),
        Color = R(() => ShopCase_Color, v => ShopCase_Color = v),
        Kubun = R(() => ShopCase_Kubun, v => ShopCase_Kubun = v),
        DodaiColor = R(() => ShopCase_DodaiColor, v => ShopCase_DodaiColor = v),
        Cookie_Kata = R(() => ShopCase_Cookie_Kata, v => ShopCase_Cookie_Kata = v),
        Macaron_Sikiso = R(() => ShopCase_Macaron_Sikiso, v => ShopCase_Macaron_Sikiso = v),
        Macaron_Choco = R(() => ShopCase_Macaron_Choco, v => ShopCase_Macaron_Choco = v),
        Donatu_Kata = R(() => ShopCase_Donatu_Kata, v => ShopCase_Donatu_Kata = v),
        Donatu_Choco = R(() => ShopCase_Donatu_Choco, v => ShopCase_Donatu_Choco = v),
        Obj_Cnt = R(() => ShopCase_Obj_Cnt, v => ShopCase_Obj_Cnt = v),
        Obj_XYZ = R(() => ShopCase_Obj_XYZ, v => ShopCase_Obj_XYZ = v),
        Syu = R(() => ShopCase_Syu, v => ShopCase_Syu = v),
        Zai = R(() => ShopCase_Zai, v => ShopCase_Zai = v),
        Kakudo = R(() => ShopCase_Kakudo, v => ShopCase_Kakudo = v),
    }, "S", () => ShopCase_Cnt))
    .Concat(Sweet_Records("Irai_", Irai_Max, new Sweet_Record_Fields
    {
        Recipe = R(() => Irai_Recipe, v => Irai_Recipe = v),
        Recipe_Name = R(() => Irai_Recipe_Name, v => Irai_Recipe_Name = v),
        Cook_LV = R(() => Irai_Cook_LV, v => Irai_Cook_LV = v),
        Zairyou_LV = R(() => Irai_Zairyou_LV, v => Irai_Zairyou_LV = v),
        ShopP = R(() => Irai_ShopP, v => Irai_ShopP = v),
        Rieki = R(() => Irai_Rieki, v => Irai_Rieki = v),
        Aji = R(() => Irai_Aji, v => Irai_Aji = v),
        Season = R(() => Irai_Season, v => Irai_Season = v),
        Color = R(() => Irai_Color, v => Irai_Color = v),
        Kubun = R(() => Irai_Kubun, v => Irai_Kubun = v),
        DodaiColor = R(() => Irai_DodaiColor, v => Irai_DodaiColor = v),
        Cookie_Kata = R(() => Irai_Cookie_Kata, v => Irai_Cookie_Kata = v),
        Macaron_Sikiso = R(() => Irai_Macaron_Sikiso, v => Irai_Macaron_Sikiso = v),
        Macaron_Choco = R(() => Irai_Macaron_Choco, v => Irai_Macaron_Choco = v),
        Donatu_Kata = R(() => Irai_Donatu_Kata, v => Irai_Donatu_Kata = v),
        Donatu_Choco = R(() => Irai_Donatu_Choco, v => Irai_Donatu_Choco = v),
        Obj_Cnt = R(() => Irai_Obj_Cnt, v => Irai_Obj_Cnt = v),
        Obj_XYZ = R(() => Irai_Obj_XYZ, v => Irai_Obj_XYZ = v),
        Syu = R(() => Irai_Syu, v => Irai_Syu = v),
        Zai = R(() => Irai_Zai, v => Irai_Zai = v),
        Kakudo = R(() => Irai_Kakudo, v => Irai_Kakudo = v),
    }, "I", () => Irai_Max))
    .ToArray();
#nullable restore warnings
}
