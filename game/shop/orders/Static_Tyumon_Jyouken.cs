using System.Globalization;
using System.Text;

namespace Brindlewick.Game;

/// <summary>
/// The conditions of an order: which condition columns a row of the order table holds, the label and
/// value a player reads for each, and whether the sweet cooked for the slot meets it. Reads only the game state.
/// </summary>
public static class Static_Tyumon_Jyouken
{
    /// <summary>The first and last condition column scanned (16..19 are spare but still scanned).</summary>
    public const int Col_First = 3;
    public const int Col_Last = 19;


    /// <summary>The condition columns of slot nam that hold a value (&gt;= 0), ascending; a new list.</summary>
    public static List<int> Jyouken_List(int nam)
    {
        var list = new List<int>(4);
        if ((uint)nam >= DateManager.Kya_Irai_HaiGyo) return list;
        for (int c = Col_First; c <= Col_Last; c++)
            if (DateManager.Kya_Irai[nam, c] >= 0) list.Add(c);
        return list;
    }

    /// <summary>
    /// {label, value} of column memo_nam of slot list_nam; two empty texts for an absent column, one outside
    /// 3..15 and the extra ingredient columns 5 and 6. A value outside its table shows an empty value.
    /// </summary>
    public static string[] Jyouken_Syousai(int list_nam, int memo_nam)
    {
        if ((uint)list_nam >= DateManager.Kya_Irai_HaiGyo || memo_nam < Col_First || memo_nam > DateManager.Kya_Col_Kubun
            || memo_nam == DateManager.Kya_Col_Zairyou_2 || memo_nam == DateManager.Kya_Col_Zairyou_3)
            return new[] { "", "" };
        int v = DateManager.Kya_Irai[list_nam, memo_nam];
        if (v < 0) return new[] { "", "" };
        var g = Language_Other.Language_Gengo;
        switch (memo_nam)
        {
            case DateManager.Kya_Col_Recipe: return Pair(g.Text(115), Row(Date_Recipe.Language_Recipe_Book, v));
            case DateManager.Kya_Col_Zairyou_1:
            {
                var sb = new StringBuilder(Row(Date_Syokuzai.Language_Syokuzai, v));
                for (int c = DateManager.Kya_Col_Zairyou_2; c <= DateManager.Kya_Col_Zairyou_3; c++)
                {
                    int z = DateManager.Kya_Irai[list_nam, c];
                    if (z < 0) continue;
                    sb.Append(',').Append(Row(Date_Syokuzai.Language_Syokuzai, z));
                }
                return Pair(g.Text(116), sb.ToString());
            }
            case DateManager.Kya_Col_Color: return Pair(g.Text(117), Row(Date_Syokuzai.Language_Color, v));
            case DateManager.Kya_Col_Season: return Pair(g.Text(118), Row(Date_Syokuzai.Language_Kisetu, v));
            case DateManager.Kya_Col_Aji: return Pair(g.Text(119), Row(Date_Syokuzai.Language_Aji, v));
            case DateManager.Kya_Col_Zairyou_LV: return Pair(g.Text(120), Half_Stars(v) + g.Text(123));
            case DateManager.Kya_Col_Cook_LV: return Pair(g.Text(121), Half_Stars(v) + g.Text(123));
            case DateManager.Kya_Col_Kata:
            {
                int book = DateManager.Kya_Irai[list_nam, DateManager.Kya_Col_Recipe];
                if (book == 0) return Pair(g.Text(122), Row(Date_Recipe.Language_Cookie_Kata, v));
                if (book == 3) return Pair(g.Text(122), Row(Date_Recipe.Language_Donatu_Kata, v));
                return new[] { "", "" };
            }
            case DateManager.Kya_Col_Sikiso: return Pair(g.Text(132), Row(Date_Recipe.Language_Sikiso, v));
            case DateManager.Kya_Col_Choco: return Pair(g.Text(133), Row(Date_Syokuzai.Language_Syokuzai, v));
            default: return Pair(g.Text(134), Row(Date_Syokuzai.Language_Kubun, v));
        }
    }

    /// <summary>A level in half stars as stars: 3 gives "1.5", 4 gives "2", in every locale.</summary>
    public static string Half_Stars(int v) => (v * 0.5).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>Whether the sweet cooked for slot nam meets condition column jyo.</summary>
    public static bool Kekka_Chk(int jyo, int nam)
    {
        if ((uint)nam >= DateManager.Irai_Max || jyo < Col_First || jyo > DateManager.Kya_Col_Kubun
            || jyo == DateManager.Kya_Col_Zairyou_2 || jyo == DateManager.Kya_Col_Zairyou_3)
            return false;
        int v = DateManager.Kya_Irai[nam, jyo];
        int book = DateManager.Kya_Irai[nam, DateManager.Kya_Col_Recipe];
        switch (jyo)
        {
            case DateManager.Kya_Col_Recipe: return DateManager.Irai_Recipe[nam] == v;
            case DateManager.Kya_Col_Zairyou_1:
                for (int c = DateManager.Kya_Col_Zairyou_1; c <= DateManager.Kya_Col_Zairyou_3; c++)
                {
                    int z = DateManager.Kya_Irai[nam, c];
                    if (c > DateManager.Kya_Col_Zairyou_1 && z < 0) continue;
                    if (!Has_Piece(nam, z)) return false;
                }
                return true;
            case DateManager.Kya_Col_Color:
                return nam < DateManager.Irai_Color.Count && DateManager.Irai_Color[nam].Contains(v);
            case DateManager.Kya_Col_Season: return DateManager.Irai_Season[nam] == v;
            case DateManager.Kya_Col_Aji: return DateManager.Irai_Aji[nam] == v;
            case DateManager.Kya_Col_Zairyou_LV: return DateManager.Irai_Zairyou_LV[nam] >= v;
            case DateManager.Kya_Col_Cook_LV: return DateManager.Irai_Cook_LV[nam] >= v;
            case DateManager.Kya_Col_Kata:
                if (book == 0) return DateManager.Irai_Cookie_Kata[nam] == v;
                if (book == 3) return DateManager.Irai_Donatu_Kata[nam] == v;
                return false;
            case DateManager.Kya_Col_Sikiso: return DateManager.Irai_Macaron_Sikiso[nam] == v;
            case DateManager.Kya_Col_Choco:
                if (book == 2) return DateManager.Irai_Macaron_Choco[nam] == v;
                if (book == 3) return DateManager.Irai_Donatu_Choco[nam] == v;
                return false;
            default: return DateManager.Irai_Kubun[nam] == v;
        }
    }

    // An ingredient piece (not a cream blob) of the slot's sweet carries the id.
    private static bool Has_Piece(int nam, int id)
    {
        if (nam >= DateManager.Irai_Zai.Count || nam >= DateManager.Irai_Syu.Count) return false;
        var zai = DateManager.Irai_Zai[nam];
        var syu = DateManager.Irai_Syu[nam];
        int n = Math.Min(DateManager.Irai_Obj_Cnt[nam], Math.Min(zai.Count, syu.Count));
        for (int k = 0; k < n; k++)
            if (syu[k] == 1 && zai[k] == id) return true;
        return false;
    }

    private static string[] Pair(string label, string value) => new[] { label, value };

    // A hand-edited value outside its table shows nothing rather than failing.
    private static string Row(Trilingual_Table t, int row) => (uint)row < (uint)t.Rows ? t.Text(row) : "";
}
