using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

// The save: one store key per stored field, as the layout table (DateManager.Layout.cs) declares. The key
// names and layouts are the save format, so a save written by any build must load in every later one.
public partial class DateManager
{
    /// <summary>Writes the whole state and flushes the store; writes nothing until a save exists.</summary>
    private static void DateSaveAll()
    {
        // Before the start-up sequence has read "flg", this would overwrite a stored game with start values.
        if (flg != 1) return;

        Date_Write();
        Prefs.Save();
    }

    /// <summary>Every stored field into the store, unflushed. A value the store already holds is no change.</summary>
    private static void Date_Write()
    {
        foreach (var e in Layout) e.Save();
        Static_Date_Kaihatu.Date_Save();
    }

    /// <summary>Reads the save back, key for key as <see cref="DateSaveAll"/> writes it.</summary>
    private static void data_load()
    {
        foreach (var e in Layout) e.Load();
        Static_Date_Kaihatu.Date_Load();
    }

    // ---- decoration objects (Key_Kazari_Obj) ----

    /// <summary>The key of one value of decoration object k of container c: dateSyu + "_" + c + word + k + end.</summary>
    internal static string Kazari_Key(string dateSyu, int c, string word, int k, string end = "") =>
        dateSyu + "_" + c.ToString(CultureInfo.InvariantCulture) + word + k.ToString(CultureInfo.InvariantCulture) + end;

    // The six keys of one decoration object, made once: the state is written into the store every few frames.
    private static readonly Dictionary<(string, int, int), string[]> Kazari_Keys_Made = new();

    private static string[] Kazari_Keys(string dateSyu, int c, int k)
    {
        if (Kazari_Keys_Made.TryGetValue((dateSyu, c, k), out var keys)) return keys;
        keys = new[]
        {
            Kazari_Key(dateSyu, c, "Obj_", k, "_X"), Kazari_Key(dateSyu, c, "Obj_", k, "_Y"), Kazari_Key(dateSyu, c, "Obj_", k, "_Z"),
            Kazari_Key(dateSyu, c, "Syu_", k), Kazari_Key(dateSyu, c, "Zai_", k), Kazari_Key(dateSyu, c, "Kak_", k),
        };
        Kazari_Keys_Made[(dateSyu, c, k)] = keys;
        return keys;
    }

    private static void cook_Save(string dateSyu, int dateMax, List<List<Vector3>> my_obj_XYZ, List<List<int>> my_Syu,
        List<List<int>> my_Zai, List<List<int>> my_Kakudo, int[] cook_Obj_Cnt)
    {
        int containers = Math.Min(dateMax, Math.Min(cook_Obj_Cnt.Length, my_obj_XYZ.Count));
        for (int c = 0; c < containers; c++)
        {
            // Never past the lists: a bad count must not stop the save halfway.
            int n = Math.Min(cook_Obj_Cnt[c], Math.Min(Math.Min(my_obj_XYZ[c].Count, my_Syu[c].Count),
                Math.Min(my_Zai[c].Count, my_Kakudo[c].Count)));
            for (int k = 0; k < n; k++)
            {
                Vector3 p = my_obj_XYZ[c][k];
                var keys = Kazari_Keys(dateSyu, c, k);
                Prefs.SetFloat(keys[0], p.X);
                Prefs.SetFloat(keys[1], p.Y);
                Prefs.SetFloat(keys[2], p.Z);
                Prefs.SetInt(keys[3], my_Syu[c][k]);
                Prefs.SetInt(keys[4], my_Zai[c][k]);
                Prefs.SetInt(keys[5], my_Kakudo[c][k]);
            }
        }
    }

    private static void cook_Load(string dateSyu, int dateMax, int[] my_obj_cnt, List<List<Vector3>> my_obj_XYZ,
        List<List<int>> my_Syu, List<List<int>> my_Zai, List<List<int>> my_Kakudo)
    {
        // The counts were cut to what the game makes when they were read; a case count past the arrays reads what exists.
        int containers = Math.Min(dateMax, Math.Min(my_obj_cnt.Length, my_obj_XYZ.Count));
        for (int c = 0; c < containers; c++)
        {
            for (int k = 0; k < my_obj_cnt[c]; k++)
            {
                var keys = Kazari_Keys(dateSyu, c, k);
                float x = SaveReads.Finite(keys[0], SaveReads.Float(keys[0]));
                float y = SaveReads.Finite(keys[1], SaveReads.Float(keys[1]));
                float z = SaveReads.Finite(keys[2], SaveReads.Float(keys[2]));
                my_obj_XYZ[c].Add(new Vector3(x, y, z));
                // A piece is a cream blob or an ingredient (-1: plain cream), turned in one of sixteen steps.
                my_Syu[c].Add(SaveReads.InRange(keys[3], SaveReads.Int(keys[3]), 0, 1, 0));
                my_Zai[c].Add(SaveReads.InRange(keys[4], SaveReads.Int(keys[4]), -1, Syokuzai_List_Max - 1, -1));
                my_Kakudo[c].Add(SaveReads.InRange(keys[5], SaveReads.Int(keys[5]), 0, 15, 0));
            }
        }
    }

    /// <summary>
    /// Before a container is cooked into again: zeroes its decoration count and deletes its decoration keys
    /// ("S" the display cases, anything else the order slots). The lists in memory stay; nothing is flushed.
    /// </summary>
    public static void Delety_key(string dateSyu, int tana_nam)
    {
        int[] count = dateSyu == "S" ? ShopCase_Obj_Cnt : Irai_Obj_Cnt;
        int n = count[tana_nam];
        count[tana_nam] = 0;
        for (int k = 0; k < n; k++)
        {
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Obj_", k, "_X"));
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Obj_", k, "_Y"));
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Obj_", k, "_Z"));
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Syu_", k));
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Zai_", k));
            Prefs.DeleteKey(Kazari_Key(dateSyu, tana_nam, "Kak_", k));
        }
    }

    /// <summary>Records the decoration objects of display case tanaNam: their local positions and the kinds, ingredients and rotation steps at the same index.</summary>
    public static void ShopCase_Date_Set(int tanaNam, IReadOnlyList<GameObject> obj, IReadOnlyList<int> syu,
        IReadOnlyList<int> zai, IReadOnlyList<int> kaku) =>
        Kazari_Set(tanaNam, obj, syu, zai, kaku, ShopCase_Obj_Cnt, ShopCase_Obj_XYZ, ShopCase_Syu, ShopCase_Zai, ShopCase_Kakudo);

    /// <summary>Records the decoration objects of order slot tanaNam.</summary>
    public static void Irai_Date_Set(int tanaNam, IReadOnlyList<GameObject> obj, IReadOnlyList<int> syu,
        IReadOnlyList<int> zai, IReadOnlyList<int> kaku) =>
        Kazari_Set(tanaNam, obj, syu, zai, kaku, Irai_Obj_Cnt, Irai_Obj_XYZ, Irai_Syu, Irai_Zai, Irai_Kakudo);

    private static void Kazari_Set(int tanaNam, IReadOnlyList<GameObject> obj, IReadOnlyList<int> syu,
        IReadOnlyList<int> zai, IReadOnlyList<int> kaku, int[] cnt, List<List<Vector3>> xyz, List<List<int>> my_Syu,
        List<List<int>> my_Zai, List<List<int>> my_Kakudo)
    {
        cnt[tanaNam] = obj.Count;
        var p = new List<Vector3>(obj.Count);
        var s = new List<int>(obj.Count);
        var z = new List<int>(obj.Count);
        var k = new List<int>(obj.Count);
        for (int i = 0; i < obj.Count; i++)
        {
            p.Add(obj[i].Transform.LocalPosition);
            s.Add(syu[i]);
            z.Add(zai[i]);
            k.Add(kaku[i]);
        }
        xyz[tanaNam] = p;
        my_Syu[tanaNam] = s;
        my_Zai[tanaNam] = z;
        my_Kakudo[tanaNam] = k;
    }

    /// <summary>Frees a display case; the rest of its record stays until it is cooked into again.</summary>
    public static void ShopCase_Syoki_Set(int tana_nam) => ShopCase_Ryouri_Cnt[tana_nam] = 0;

    // ---- fills used by a new game: every element in place, the same array returned ----

    public static int[] int_1jigen_hairetu_set(int nam, int[] mydate) => Fill1(nam, mydate);

    public static string[] string_1jigen_hairetu_set(string nam, string[] mydate) => Fill1(nam, mydate);

    public static float[] float_1jigen_hairetu_set(float nam, float[] mydate) => Fill1(nam, mydate);

    public static bool[] bool_1jigen_hairetu_set(bool nam, bool[] mydate) => Fill1(nam, mydate);

    public static int[,] int_2jigen_hairetu_set(int nam, int[,] mydate) => Fill2(nam, mydate);

    public static float[,] float_2jigen_hairetu_set(float nam, float[,] mydate) => Fill2(nam, mydate);

    public static string[,] string_2jigen_hairetu_set(string nam, string[,] mydate) => Fill2(nam, mydate);

    public static bool[,] bool_2jigen_hairetu_set(bool nam, bool[,] mydate) => Fill2(nam, mydate);

    private static T[] Fill1<T>(T nam, T[] mydate)
    {
        Array.Fill(mydate, nam);
        return mydate;
    }

    private static T[,] Fill2<T>(T nam, T[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                mydate[i, j] = nam;
        return mydate;
    }
}
