using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

// The save: one store key per stored field. The key names and layouts are the save format, so a save
// written by any build must load in every later one: never rename or reorder them.
public partial class DateManager
{
    /// <summary>Writes the whole state and flushes the store; writes nothing until a save exists.</summary>
    private static void DateSaveAll()
    {
        // Before the start-up sequence has read "flg", this would overwrite a stored game with start values.
        if (flg != 1) return;

        Prefs.SetFloat("Snd_Se", Snd_Se);
        Prefs.SetFloat("Snd_Bgm", Snd_Bgm);
        Prefs.SetInt("My_Language", My_Language);
        Prefs.SetInt("Word", Word);
        Prefs.SetInt("My_Money", My_Money);
        Prefs.SetInt("My_Ticket", My_Ticket);
        Prefs.SetInt("My_ShopLV", My_ShopLV);
        Prefs.SetInt("My_ShopP", My_ShopP);
        Prefs.SetInt("My_Tairyoku", My_Tairyoku);
        Prefs.SetInt("My_LevelUP", My_LevelUP);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Tyuto_Chk", Tyuto_Chk);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Tyuto_Tyori_Chk", Tyuto_Tyori_Chk);
        Prefs.SetInt("Tyuto_Kazari_Chk", Tyuto_Kazari_Chk);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Syokuzai_List", Syokuzai_List);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Recipe_Book", Recipe_Book);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Recipe_Book_New", Recipe_Book_New);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Kigu_Lv", Kigu_Lv);
        Mirrowen_DateSaveLoad.Save_Int_2jigen("Kya_Irai", Kya_Irai);
        Prefs.SetString("Kya_Irai_Time", Kya_Irai_Time);
        Mirrowen_DateSaveLoad.Save_String_1jigen("Kya_Kobetu_Time", Kya_Kobetu_Time);
        Prefs.SetInt("Kya_Irai_Cnt", Kya_Irai_Cnt);
        Prefs.SetString("Shop_Time", Shop_Time);
        Prefs.SetString("Shop_Time_Seeson", Shop_Time_Seeson);
        Prefs.SetInt("Shop_Seeson", Shop_Seeson);
        Prefs.SetString("Shop_Time_Tairyoku", Shop_Time_Tairyoku);
        Mirrowen_DateSaveLoad.Save_String_1jigen("ShopCase_Time_Kigen", ShopCase_Time_Kigen);
        Prefs.SetInt("ShopCase_Cnt", ShopCase_Cnt);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Obj_Cnt", ShopCase_Obj_Cnt);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Recipe", ShopCase_Recipe);
        Mirrowen_DateSaveLoad.Save_String_1jigen("ShopCase_Recipe_Name", ShopCase_Recipe_Name);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Cook_LV", ShopCase_Cook_LV);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Zairyou_LV", ShopCase_Zairyou_LV);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_ShopP", ShopCase_ShopP);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Sale", ShopCase_Sale);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Rieki", ShopCase_Rieki);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_DodaiCR", ShopCase_DodaiColor);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Cookie_Kata", ShopCase_Cookie_Kata);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Donatu_Kata", ShopCase_Donatu_Kata);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Donatu_Choco", ShopCase_Donatu_Choco);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Macaron_Choco", ShopCase_Macaron_Choco);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Macaron_Sikiso", ShopCase_Macaron_Sikiso);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("ShopCase_Ryouri_Cnt", ShopCase_Ryouri_Cnt);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Obj_Cnt", Irai_Obj_Cnt);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Recipe", Irai_Recipe);
        Mirrowen_DateSaveLoad.Save_String_1jigen("Irai_Recipe_Name", Irai_Recipe_Name);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Cook_LV", Irai_Cook_LV);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Zairyou_LV", Irai_Zairyou_LV);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_ShopP", Irai_ShopP);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Rieki", Irai_Rieki);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_DodaiCR", Irai_DodaiColor);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Cookie_Kata", Irai_Cookie_Kata);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Donatu_Kata", Irai_Donatu_Kata);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Donatu_Choco", Irai_Donatu_Choco);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Macaron_Choco", Irai_Macaron_Choco);
        Mirrowen_DateSaveLoad.Save_Int_1jigen("Irai_Macaron_Sikiso", Irai_Macaron_Sikiso);

        cook_Save("S", ShopCase_Cnt, ShopCase_Obj_XYZ, ShopCase_Syu, ShopCase_Zai, ShopCase_Kakudo, ShopCase_Obj_Cnt);
        cook_Save("I", Irai_Max, Irai_Obj_XYZ, Irai_Syu, Irai_Zai, Irai_Kakudo, Irai_Obj_Cnt);
        Static_Date_Kaihatu.Date_Save();

        Prefs.Save();
    }

    /// <summary>Reads the save back, key for key as <see cref="DateSaveAll"/> writes it.</summary>
    private static void data_load()
    {
        Snd_Se = Prefs.GetFloat("Snd_Se");
        Snd_Bgm = Prefs.GetFloat("Snd_Bgm");
        My_Language = Prefs.GetInt("My_Language");
        Word = Prefs.GetInt("Word");
        My_Money = Prefs.GetInt("My_Money");
        My_Ticket = Prefs.GetInt("My_Ticket");
        My_ShopLV = Prefs.GetInt("My_ShopLV");
        My_ShopP = Prefs.GetInt("My_ShopP");
        My_Tairyoku = Prefs.GetInt("My_Tairyoku");
        My_LevelUP = Prefs.GetInt("My_LevelUP");
        Tyuto_Chk = Mirrowen_DateSaveLoad.Load_Int_1jigen("Tyuto_Chk", Tyuto_Chk);
        Tyuto_Tyori_Chk = Mirrowen_DateSaveLoad.Load_Int_1jigen("Tyuto_Tyori_Chk", Tyuto_Tyori_Chk);
        Tyuto_Kazari_Chk = Prefs.GetInt("Tyuto_Kazari_Chk");
        Syokuzai_List = Mirrowen_DateSaveLoad.Load_Int_1jigen("Syokuzai_List", Syokuzai_List);
        Recipe_Book = Mirrowen_DateSaveLoad.Load_Int_1jigen("Recipe_Book", Recipe_Book);
        Recipe_Book_New = Mirrowen_DateSaveLoad.Load_Int_1jigen("Recipe_Book_New", Recipe_Book_New);
        Kigu_Lv = Mirrowen_DateSaveLoad.Load_Int_1jigen("Kigu_Lv", Kigu_Lv);
        Kya_Irai = Mirrowen_DateSaveLoad.Load_Int_2jigen("Kya_Irai", Kya_Irai);
        Kya_Irai_Time = Prefs.GetString("Kya_Irai_Time");
        Kya_Kobetu_Time = Mirrowen_DateSaveLoad.Load_String_1jigen("Kya_Kobetu_Time", Kya_Kobetu_Time);
        Kya_Irai_Cnt = Prefs.GetInt("Kya_Irai_Cnt");
        Shop_Time = Prefs.GetString("Shop_Time");
        Shop_Time_Seeson = Prefs.GetString("Shop_Time_Seeson");
        Shop_Seeson = Prefs.GetInt("Shop_Seeson");
        Shop_Time_Tairyoku = Prefs.GetString("Shop_Time_Tairyoku");
        ShopCase_Time_Kigen = Mirrowen_DateSaveLoad.Load_String_1jigen("ShopCase_Time_Kigen", ShopCase_Time_Kigen);
        ShopCase_Cnt = Prefs.GetInt("ShopCase_Cnt");
        ShopCase_Obj_Cnt = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Obj_Cnt", ShopCase_Obj_Cnt);
        ShopCase_Recipe = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Recipe", ShopCase_Recipe);
        ShopCase_Recipe_Name = Mirrowen_DateSaveLoad.Load_String_1jigen("ShopCase_Recipe_Name", ShopCase_Recipe_Name);
        ShopCase_Cook_LV = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Cook_LV", ShopCase_Cook_LV);
        ShopCase_Zairyou_LV = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Zairyou_LV", ShopCase_Zairyou_LV);
        ShopCase_ShopP = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_ShopP", ShopCase_ShopP);
        ShopCase_Sale = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Sale", ShopCase_Sale);
        ShopCase_Rieki = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Rieki", ShopCase_Rieki);
        ShopCase_DodaiColor = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_DodaiCR", ShopCase_DodaiColor);
        ShopCase_Cookie_Kata = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Cookie_Kata", ShopCase_Cookie_Kata);
        ShopCase_Donatu_Kata = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Donatu_Kata", ShopCase_Donatu_Kata);
        ShopCase_Donatu_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Donatu_Choco", ShopCase_Donatu_Choco);
        ShopCase_Macaron_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Macaron_Choco", ShopCase_Macaron_Choco);
        ShopCase_Macaron_Sikiso = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Macaron_Sikiso", ShopCase_Macaron_Sikiso);
        ShopCase_Ryouri_Cnt = Mirrowen_DateSaveLoad.Load_Int_1jigen("ShopCase_Ryouri_Cnt", ShopCase_Ryouri_Cnt);
        Irai_Obj_Cnt = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Obj_Cnt", Irai_Obj_Cnt);
        Irai_Recipe = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Recipe", Irai_Recipe);
        Irai_Recipe_Name = Mirrowen_DateSaveLoad.Load_String_1jigen("Irai_Recipe_Name", Irai_Recipe_Name);
        Irai_Cook_LV = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Cook_LV", Irai_Cook_LV);
        Irai_Zairyou_LV = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Zairyou_LV", Irai_Zairyou_LV);
        Irai_ShopP = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_ShopP", Irai_ShopP);
        Irai_Rieki = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Rieki", Irai_Rieki);
        Irai_DodaiColor = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_DodaiCR", Irai_DodaiColor);
        Irai_Cookie_Kata = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Cookie_Kata", Irai_Cookie_Kata);
        Irai_Donatu_Kata = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Donatu_Kata", Irai_Donatu_Kata);
        Irai_Donatu_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Donatu_Choco", Irai_Donatu_Choco);
        Irai_Macaron_Choco = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Macaron_Choco", Irai_Macaron_Choco);
        Irai_Macaron_Sikiso = Mirrowen_DateSaveLoad.Load_Int_1jigen("Irai_Macaron_Sikiso", Irai_Macaron_Sikiso);

        // A hand-edited instant that is not a number reads as unset, so no clock reader ever meets it.
        Shop_Time = Tick_Text_Or_Unset(Shop_Time);
        Shop_Time_Tairyoku = Tick_Text_Or_Unset(Shop_Time_Tairyoku);
        Shop_Time_Seeson = Tick_Text_Or_Unset(Shop_Time_Seeson);
        Kya_Irai_Time = Tick_Text_Or_Unset(Kya_Irai_Time);
        for (int i = 0; i < Kya_Kobetu_Time.Length; i++) Kya_Kobetu_Time[i] = Tick_Text_Or_Unset(Kya_Kobetu_Time[i]);
        for (int i = 0; i < ShopCase_Time_Kigen.Length; i++) ShopCase_Time_Kigen[i] = Tick_Text_Or_Unset(ShopCase_Time_Kigen[i]);

        cook_Load("S", ShopCase_Cnt, ShopCase_Obj_Cnt, ShopCase_Obj_XYZ, ShopCase_Syu, ShopCase_Zai, ShopCase_Kakudo);
        cook_Load("I", Irai_Max, Irai_Obj_Cnt, Irai_Obj_XYZ, Irai_Syu, Irai_Zai, Irai_Kakudo);
        Static_Date_Kaihatu.Date_Load();
    }

    // ---- decoration objects (Key_Kazari_Obj) ----

    /// <summary>The key of one value of decoration object k of container c: dateSyu + "_" + c + word + k + end.</summary>
    internal static string Kazari_Key(string dateSyu, int c, string word, int k, string end = "") =>
        dateSyu + "_" + c.ToString(CultureInfo.InvariantCulture) + word + k.ToString(CultureInfo.InvariantCulture) + end;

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
                Prefs.SetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_X"), p.X);
                Prefs.SetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_Y"), p.Y);
                Prefs.SetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_Z"), p.Z);
                Prefs.SetInt(Kazari_Key(dateSyu, c, "Syu_", k), my_Syu[c][k]);
                Prefs.SetInt(Kazari_Key(dateSyu, c, "Zai_", k), my_Zai[c][k]);
                Prefs.SetInt(Kazari_Key(dateSyu, c, "Kak_", k), my_Kakudo[c][k]);
            }
        }
    }

    private static void cook_Load(string dateSyu, int dateMax, int[] my_obj_cnt, List<List<Vector3>> my_obj_XYZ,
        List<List<int>> my_Syu, List<List<int>> my_Zai, List<List<int>> my_Kakudo)
    {
        // A hand-edited case count past the arrays reads what exists.
        int containers = Math.Min(dateMax, Math.Min(my_obj_cnt.Length, my_obj_XYZ.Count));
        for (int c = 0; c < containers; c++)
        {
            for (int k = 0; k < my_obj_cnt[c]; k++)
            {
                float x = Prefs.GetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_X"));
                float y = Prefs.GetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_Y"));
                float z = Prefs.GetFloat(Kazari_Key(dateSyu, c, "Obj_", k, "_Z"));
                my_obj_XYZ[c].Add(new Vector3(x, y, z));
                my_Syu[c].Add(Prefs.GetInt(Kazari_Key(dateSyu, c, "Syu_", k)));
                my_Zai[c].Add(Prefs.GetInt(Kazari_Key(dateSyu, c, "Zai_", k)));
                my_Kakudo[c].Add(Prefs.GetInt(Kazari_Key(dateSyu, c, "Kak_", k)));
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

    public static int[] int_1jigen_hairetu_set(int nam, int[] mydate)
    {
        Array.Fill(mydate, nam);
        return mydate;
    }

    public static string[] string_1jigen_hairetu_set(string nam, string[] mydate)
    {
        Array.Fill(mydate, nam);
        return mydate;
    }

    public static float[] float_1jigen_hairetu_set(float nam, float[] mydate)
    {
        Array.Fill(mydate, nam);
        return mydate;
    }

    public static bool[] bool_1jigen_hairetu_set(bool nam, bool[] mydate)
    {
        Array.Fill(mydate, nam);
        return mydate;
    }

    public static int[,] int_2jigen_hairetu_set(int nam, int[,] mydate) => Fill2(nam, mydate);

    public static float[,] float_2jigen_hairetu_set(float nam, float[,] mydate) => Fill2(nam, mydate);

    public static string[,] string_2jigen_hairetu_set(string nam, string[,] mydate) => Fill2(nam, mydate);

    public static bool[,] bool_2jigen_hairetu_set(bool nam, bool[,] mydate) => Fill2(nam, mydate);

    private static T[,] Fill2<T>(T nam, T[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                mydate[i, j] = nam;
        return mydate;
    }
}
