using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The base of the two finishing scenes: writes the run's sweet into its display case or order slot,
/// names the dish and starts the finishing music. The derived scenes choose the container and pass the
/// decoration they stored; a provisional store (the decorating stage's preview) writes only what the
/// detail panel shows: no pieces, no end of the run, no delivery and no first-sweet mark.
/// </summary>
public class Cook_Kansei_Keisyou : Behaviour
{
    /// <summary>The recipe book of the run, taken when the scene starts.</summary>
    public int _recipe_nam;

    /// <summary>Stores the sweet into a display case; answers the case, or -1 when none is free.</summary>
    public virtual int shopCase_Date_Set(bool kari) => -1;

    /// <summary>Stores the sweet into the run's order slot; answers the slot, or -1 when the slot no longer holds the run's order.</summary>
    public virtual int irai_Date_Set(bool kari) => 0;

    public void bgm_start() => AudioManager.Instance?.PlayBGM("Bgm4", 10);

    /// <summary>Writes the record of display case tana_nam from the decoration ids and their kinds.</summary>
    public void kyotu_save_ShopCase(bool kari, int tana_nam, List<int> my_list, List<int> my_Syu)
    {
        int t = tana_nam, book = _recipe_nam;
        DateManager.ShopCase_Zairyou_LV[t] = Static_Cook_Date_Set.Cook_Zairyou_LV(my_list, book, my_Syu);
        DateManager.ShopCase_Rieki[t] = Static_Cook_Date_Set.Cook_Rieki(my_list, book, my_Syu);
        DateManager.ShopCase_Aji[t] = Static_Cook_Date_Set.Cook_Aji(my_list, my_Syu, book);
        DateManager.ShopCase_Season[t] = Static_Cook_Date_Set.Cook_Season(my_list, my_Syu, book);
        DateManager.ShopCase_Color[t] = Static_Cook_Date_Set.Cook_Color(my_list, book, 0, t);
        DateManager.ShopCase_Kubun[t] = Static_Cook_Date_Set.Cook_Kubun(my_list, my_Syu);
        if (!kari)
        {
            DateManager.ShopCase_Ryouri_Cnt[t] = Date_Recipe.Recipe_Put_Max_Shop[book];
            Static_Date_Kaihatu.Cooking_Chk = 0;
        }
        DateManager.ShopCase_Recipe[t] = book;
        DateManager.ShopCase_Cook_LV[t] = Static_Cook_Date_Set.Cook_Cook_LV(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        DateManager.ShopCase_ShopP[t] = Static_Cook_Date_Set.Cook_Shop_Point(DateManager.ShopCase_Cook_LV[t], DateManager.ShopCase_Zairyou_LV[t]);
        DateManager.ShopCase_Recipe_Name[t] = recipe_name_set(t);
        DateManager.ShopCase_Time_Kigen[t] = DateManager.Tick_Text_Now();
        DateManager.ShopCase_Sale[t] = 0;
        // A preview is not a sweet yet: the tutorial's first sweet waits for the real one.
        if (!kari && DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_First_Sweet] == 0) DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_First_Sweet] = 1;
    }

    /// <summary>
    /// Writes the record of order slot tana_nam. Only the final store hands the order to the courier;
    /// nothing is written when the slot no longer holds the run's order (false then).
    /// </summary>
    public bool kyotu_save_Irai(bool kari, int tana_nam, List<int> my_list, List<int> my_Syu)
    {
        int t = tana_nam, book = _recipe_nam;
        if (!Irai_Chk(t)) return false;
        DateManager.Irai_Zairyou_LV[t] = Static_Cook_Date_Set.Cook_Zairyou_LV(my_list, book, my_Syu);
        DateManager.Irai_Rieki[t] = Static_Cook_Date_Set.Cook_Rieki(my_list, book, my_Syu);
        DateManager.Irai_Aji[t] = Static_Cook_Date_Set.Cook_Aji(my_list, my_Syu, book);
        DateManager.Irai_Season[t] = Static_Cook_Date_Set.Cook_Season(my_list, my_Syu, book);
        DateManager.Irai_Color[t] = Static_Cook_Date_Set.Cook_Color(my_list, book, 1, t);
        DateManager.Irai_Kubun[t] = Static_Cook_Date_Set.Cook_Kubun(my_list, my_Syu);
        DateManager.Irai_Recipe[t] = book;
        DateManager.Irai_Cook_LV[t] = Static_Cook_Date_Set.Cook_Cook_LV(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        DateManager.Irai_ShopP[t] = Static_Cook_Date_Set.Cook_Shop_Point(DateManager.Irai_Cook_LV[t], DateManager.Irai_Zairyou_LV[t]);
        DateManager.Irai_Recipe_Name[t] = recipe_name_set(t);
        if (kari) return true;
        // A run left after a preview must not deliver a sweet that was never finished.
        Static_Date_Kaihatu.Cooking_Chk = 0;
        Static_Date_Kaihatu.Haitatu_Start = true;
        DateManager.Kya_Kobetu_Time[t] = DateManager.Tick_Text_Now();
        DateManager.Kya_Irai[t, DateManager.Kya_Col_State] = DateManager.Kya_State_Delivering;
        return true;
    }

    /// <summary>
    /// Whether order slot t still holds the order the run began with, still being cooked: the board
    /// may have let it expire or put a new order there while a resumed run waited.
    /// </summary>
    public static bool Irai_Chk(int t)
    {
        if ((uint)t >= DateManager.Irai_Max) return false;
        if (DateManager.Kya_Irai[t, DateManager.Kya_Col_State] != DateManager.Kya_State_Cooking) return false;
        var stamp = Static_Date_Kaihatu.Cooking_Memo_Time;
        return stamp.Length > 0 && DateManager.Kya_Kobetu_Time[t] == stamp;
    }

    /// <summary>
    /// Empties the decoration part of a container (count, stored keys and lists), so that a sweet
    /// without decoration never inherits the pieces of the container's previous sweet.
    /// </summary>
    public static void Kazari_Clear(string dateSyu, int t)
    {
        DateManager.Delety_key(dateSyu, t);
        bool shop = dateSyu == "S";
        (shop ? DateManager.ShopCase_Obj_XYZ : DateManager.Irai_Obj_XYZ)[t] = new List<Vector3>();
        (shop ? DateManager.ShopCase_Syu : DateManager.Irai_Syu)[t] = new List<int>();
        (shop ? DateManager.ShopCase_Zai : DateManager.Irai_Zai)[t] = new List<int>();
        (shop ? DateManager.ShopCase_Kakudo : DateManager.Irai_Kakudo)[t] = new List<int>();
    }

    /// <summary>The run's default dish name for container tana_nam, in the current language.</summary>
    public string recipe_name_set(int tana_nam)
    {
        int book = _recipe_nam;
        string aida = Date_Recipe.Language_Aida.Text(0);
        switch (book)
        {
            case 0:
                return Date_Recipe.Language_Cookie_Kata.Text(Static_Date_Kaihatu.Item0_Kata) + aida + Date_Recipe.Language_Recipe_Book.Text(0);
            case 3:
            {
                int choco = Static_Date_Kaihatu.Item3_Choco.Length > 0 ? Static_Date_Kaihatu.Item3_Choco[0] : -1;
                string glaze = choco == -1 ? "" : Date_Syokuzai.Language_Syokuzai.Text(choco);
                return glaze + Date_Recipe.Language_Recipe_Book.Text(3);
            }
            case 1:
            case 2:
            case 4:
            case 5:
            case 6:
                return zairyou_set(tana_nam) + Date_Recipe.Language_Recipe_Book.Text(book);
            default:
                return "";
        }
    }

    /// <summary>The leading ingredient of the container's decoration and the joiner, or "" when no piece has one.</summary>
    public string zairyou_set(int tana_nam)
    {
        bool shop = Static_Date_Kaihatu.Cooking_Memo == -1;
        var syu = new List<int>((shop ? DateManager.ShopCase_Syu : DateManager.Irai_Syu)[tana_nam]);
        var zai = new List<int>((shop ? DateManager.ShopCase_Zai : DateManager.Irai_Zai)[tana_nam]);
        int top = Zairyou_Top(zai, syu);
        return top < 0 ? "" : Date_Syokuzai.Language_Syokuzai.Text(top) + Date_Recipe.Language_Aida.Text(0);
    }

    private const int Syu_Zairyou = 1;

    /// <summary>
    /// The ingredient that names a decorated sweet: the pieces (not cream blobs) counted per ingredient,
    /// the candidates in id order, sorted by count with this comb sort and the last one taken. Its
    /// handling of ties is what stored names have always been made by. -1 when no piece counts.
    /// </summary>
    public static int Zairyou_Top(List<int> zai, List<int> syu)
    {
        if (zai.Count == 0) return -1;
        var cnt = new int[DateManager.Syokuzai_List_Max];
        int n = Math.Min(zai.Count, syu.Count);
        for (int i = 0; i < n; i++)
            if (syu[i] == Syu_Zairyou && (uint)zai[i] < (uint)cnt.Length) cnt[zai[i]]++;

        var c = new List<int>();
        for (int id = 0; id < cnt.Length; id++)
            if (cnt[id] > 0) c.Add(id);
        if (c.Count == 0) return -1;

        int gap = c.Count;
        while (true)
        {
            gap = gap * 10 / 13;
            if (gap == 9 || gap == 10) gap = 11;
            if (gap < 1) gap = 1;
            bool swapped = false;
            for (int i = 0; i + gap < c.Count; i++)
            {
                if (cnt[c[i]] > cnt[c[i + gap]])
                {
                    (c[i], c[i + gap]) = (c[i + gap], c[i]);
                    swapped = true;
                }
            }
            if (gap == 1 && !swapped) break;
        }
        return c[c.Count - 1];
    }

    /// <summary>
    /// The sweet could not be stored: a box with the text and one button, whose press returns to the
    /// kitchen. The run stays as it is; the caller decides whether it is over.
    /// </summary>
    protected void Kitchen_Modoru(string text)
    {
        var box = Kitchen_Calls.Message_Window();
        if (box is null)
        {
            Kitchen_Modoru_Btn(0);
            return;
        }
        box.Window_Set(nameof(Kitchen_Modoru_Btn), GameObject, text, new[] { Language_Other.Language_Gengo.Text(2) });
    }

    private bool _modoru_chk;

    /// <summary>The notice's answer: back to the kitchen, once.</summary>
    public void Kitchen_Modoru_Btn(int nam)
    {
        if (_modoru_chk) return;
        _modoru_chk = true;
        Kitchen_Calls.Banner(true);
        GameObject.FindWithTag("UI_Mangaer")?.SendMessage("Menu_Change", 1);
    }
}
