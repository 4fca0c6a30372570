using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The kitchen hub's entry buttons, cook for the shop and the order board, and the two gates in front
/// of cooking: a free display case, and enough stamina, which a refill with tickets can make up. The
/// order board asks the stamina gate too, so both roads into the kitchen pass it.
/// </summary>
public class Canvas_KitchenUI_Manager : Behaviour
{
    /// <summary>The order board.</summary>
    public Canvas_Tyumon_Mangaer? _tyumon_Mangaer;

    /// <summary>The recipe-book chooser.</summary>
    public Development_Book? _development_Book;

    public MessageWindow_Mangaer? _messageWindow_Mangaer;
    public UI_Score_Mangaer? _uI_Score_Mangaer;
    public MessageTicket_Mangaer? _messageTicket_Mangaer;
    public UI_Tairyoku_Mangaer? _uI_Tairyoku_Mangaer;

    /// <summary>The tickets asked in the last refill offer.</summary>
    public int _tai_ticet_cnt;

    /// <summary>The stamina points missing at the last refused gate.</summary>
    public int _tai_hituyo;

    /// <summary>The cook button: a free case, then stamina, then the recipe-book chooser.</summary>
    public void Btn_Tyouri()
    {
        Kitchen_Calls.PlaySE("Se3");
        if (!tana_aki_chk()) return;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        if (!Tairyoku_chk()) return;
        _development_Book?.Syoki_Set();
    }

    /// <summary>The orders button: the order board; accepting a card asks the stamina gate.</summary>
    public void Btn_Tyumon()
    {
        Kitchen_Calls.PlaySE("Se0");
        _tyumon_Mangaer?.Syoki_Set();
    }

    /// <summary>True when a usable display case holds no pieces; else the tutorial the first time, then a notice.</summary>
    public bool tana_aki_chk()
    {
        int n = Math.Min(DateManager.ShopCase_Cnt, DateManager.ShopCase_Ryouri_Cnt.Length);
        for (int i = 0; i < n; i++)
            if (DateManager.ShopCase_Ryouri_Cnt[i] == 0) return true;
        if (DateManager.Tyuto_Chk[13] == 0) Kitchen_Calls.Tutorial_Nam_Set(13);
        else Window()?.Window_Set("Btn_Tana_Toji", GameObject, Language_Other.Language_Gengo.Text(160),
            new[] { Language_Other.Language_Gengo.Text(2) });
        return false;
    }

    /// <summary>
    /// True when the stamina covers the run's cost (the target already in <see cref="Static_Date_Kaihatu.Cooking_Memo"/>);
    /// nothing is spent here. Else the tutorial the first time, then the offer to buy the missing points.
    /// </summary>
    public bool Tairyoku_chk()
    {
        bool shop = Static_Date_Kaihatu.Cooking_Memo == -1;
        int cost = shop ? Date_Other.Onigiri_Shop : Date_Other.Onigiri_Irai;
        if (DateManager.My_Tairyoku >= cost) return true;
        _tai_hituyo = cost - DateManager.My_Tairyoku;
        if (DateManager.Tyuto_Chk[14] == 0)
        {
            Kitchen_Calls.Tutorial_Nam_Set(14);
            return false;
        }
        _tai_ticet_cnt = _tai_hituyo * Date_Other.Ticket_Tai_Kaihuku;
        Window()?.Window_Set("Retry_Ticket_OK", GameObject, Refill_Text(shop, cost, _tai_ticet_cnt, _tai_hituyo), Kitchen_Calls.No_Yes());
        return false;
    }

    /// <summary>The refill question in the current language.</summary>
    public static string Refill_Text(bool shop, int cost, int tickets, int points)
    {
        var g = Language_Other.Language_Gengo;
        var inv = CultureInfo.InvariantCulture;
        return g.Text(shop ? 193 : 194) + cost.ToString(inv) + g.Text(45) + g.Text(195) + "\n"
               + g.Text(161) + tickets.ToString(inv) + g.Text(162) + points.ToString(inv) + g.Text(196);
    }

    /// <summary>The refill answer (1 = Yes): the missing points for tickets, or the ticket offer when too few are held.</summary>
    public void Retry_Ticket_OK(int nam)
    {
        if (nam != 1) return;
        if (DateManager.My_Ticket < _tai_ticet_cnt)
        {
            _messageTicket_Mangaer ??= GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>();
            _messageTicket_Mangaer?.Syoki_Set(Date_Other.Ticket_Get_Move);
            return;
        }
        _uI_Score_Mangaer ??= GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        _uI_Tairyoku_Mangaer ??= GameObject.FindWithTag("Tairyoku")?.GetComponent<UI_Tairyoku_Mangaer>();
        if (_uI_Score_Mangaer is { IsAlive: true } wallet)
        {
            wallet.Set_Ticket(-_tai_ticet_cnt);
            wallet.Date_Ticket(-_tai_ticet_cnt);
        }
        else Kitchen_Calls.Ticket_Use(_tai_ticet_cnt);
        if (_uI_Tairyoku_Mangaer is { IsAlive: true } bar) bar.Tairyoku_Kaifuku(_tai_hituyo);
        else Kitchen_Calls.Tairyoku_Kaifuku(_tai_hituyo);
    }

    /// <summary>The answer of the no-free-case notice: nothing to do.</summary>
    public void Btn_Tana_Toji(int nam)
    {
    }

    private MessageWindow_Mangaer? Window() => _messageWindow_Mangaer ??= Kitchen_Calls.Message_Window();
}
