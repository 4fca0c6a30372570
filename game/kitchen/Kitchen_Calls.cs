using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The kitchen's calls into the frame, the wallet and the stamina bar, found by tag. Where the wallet
/// or the stamina bar is not on screen, the stored counts change as they would.
/// </summary>
internal static class Kitchen_Calls
{
    /// <summary>The message-box service of the interface root, or null.</summary>
    public static MessageWindow_Mangaer? Message_Window() =>
        GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();

    /// <summary>Yes/No captions in the order the boxes take them: No first, so 1 is Yes.</summary>
    public static string[] No_Yes() => new[] { Language_Other.Language_Btn.Text(1), Language_Other.Language_Btn.Text(0) };

    /// <summary>Spends tickets through the wallet, the displayed count first, then the stored one.</summary>
    public static void Ticket_Use(int nam)
    {
        if (nam <= 0) return;
        var wallet = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        if (wallet is not null)
        {
            wallet.Set_Ticket(-nam);
            wallet.Date_Ticket(-nam);
            return;
        }
        DateManager.My_Ticket = MyFunction.Int_Max_Small(DateManager.My_Ticket - nam, 0, Date_Other.Ticket_Max);
    }

    // The stamina bar shows only with the menu bar; while a stage hides it the stored count changes alone.
    private static UI_Tairyoku_Mangaer? Stamina_Bar() => GameObject.FindWithTag("Tairyoku")?.GetComponent<UI_Tairyoku_Mangaer>();

    /// <summary>Adds stamina through the stamina bar, or straight into the stored count (capped) when it is not there.</summary>
    public static void Tairyoku_Kaifuku(int nam)
    {
        var bar = Stamina_Bar();
        if (bar is not null)
        {
            bar.Tairyoku_Kaifuku(nam);
            return;
        }
        DateManager.My_Tairyoku = Math.Min(DateManager.My_Tairyoku + nam, Date_Other.My_Tairyoku_Max);
        if (DateManager.My_Tairyoku >= Date_Other.My_Tairyoku_Max) DateManager.Shop_Time_Tairyoku = "";
    }

    /// <summary>Spends stamina through the stamina bar, or straight from the stored count when it is not there.</summary>
    public static void Tairyoku_Use(int nam)
    {
        var bar = Stamina_Bar();
        if (bar is not null)
        {
            bar.Tairyoku_Use(nam);
            return;
        }
        if (DateManager.My_Tairyoku < 1) return;
        DateManager.My_Tairyoku = Math.Max(0, DateManager.My_Tairyoku - nam);
        if (DateManager.Shop_Time_Tairyoku.Length == 0) DateManager.Shop_Time_Tairyoku = DateManager.Tick_Text_Now();
    }

    /// <summary>Shows or hides the menu bar.</summary>
    public static void UI_Hyouji(bool chk) => GameObject.FindWithTag("UI_Mangaer")?.SendMessage("UI_Hyouji", chk);

    /// <summary>Starts tutorial nam on the director, when there is one.</summary>
    public static void Tutorial_Nam_Set(int nam) => GameObject.FindWithTag("Tutorial_Manager")?.SendMessage("Tutorial_Nam_Set", nam);

    public static void Banner(bool show)
    {
        if (show) AdMobManager.bannerView.Show();
        else AdMobManager.bannerView.Hide();
    }

    public static void PlaySE(string name) => AudioManager.Instance?.PlaySE(name, 0);
}
