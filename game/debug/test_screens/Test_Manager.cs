using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The cheat panel of the hub interface: stamina, tickets, money and shop points through the game's own
/// wallet and stamina bar. Outside a debug run it removes itself before its first frame.
/// </summary>
public class Test_Manager : Behaviour
{
    public GameObject? _main_Canvas_Test;
    public GameObject? _canvas;
    public UI_Tairyoku_Mangaer? _uI_Tairyoku_Mangaer;
    public InputField? _shopP_Field;
    public bool _canvasOnOff;

    protected override void Awake()
    {
        // Gone before anything can be pressed or drawn. Destroyed here, not in Start: hiding the panel's root,
        // which may carry this component, would keep Start from ever running.
        if (DateManager.Test_Mode || _main_Canvas_Test is null) return;
        _main_Canvas_Test.SetActive(false);
        GameObject.Destroy(_main_Canvas_Test);
    }

    protected override void Start()
    {
        if (!DateManager.Test_Mode)
        {
            if (_main_Canvas_Test is not null) GameObject.Destroy(_main_Canvas_Test);
            return;
        }
        _canvasOnOff = false;
        Btn_OnOff();
    }

    public void Btn_OnOff()
    {
        _canvas?.SetActive(_canvasOnOff);
        _canvasOnOff = !_canvasOnOff;
    }

    private static UI_Score_Mangaer? Score() => GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();

    public void Btn_Tairyoku_Use() => _uI_Tairyoku_Mangaer?.Tairyoku_Use(1);

    public void Btn_Tairyoku_Kaihuku() => _uI_Tairyoku_Mangaer?.Tairyoku_Kaifuku(100);

    public void Btn_Ticekt_Zero()
    {
        if (Score() is not { } s) return;
        int a = -DateManager.My_Ticket;
        s.Set_Ticket(a);
        s.Date_Ticket(a);
    }

    public void Btn_Ticekt_Get()
    {
        if (Score() is not { } s) return;
        s.Date_Ticket(5);
        s.Set_Ticket(5);
    }

    public void Btn_Money_Zero()
    {
        if (Score() is not { } s) return;
        int a = -DateManager.My_Money;
        s.Date_Money(a);
        s.Set_Money(a);
    }

    public void Btn_Money_Get()
    {
        if (Score() is not { } s) return;
        s.Date_Money(1000);
        s.Set_Money(1000);
    }

    public void Btn_ShopP()
    {
        // Read before any wallet call: only a plain signed decimal within 32 bits counts.
        if (!TryReadShopP(_shopP_Field?.Text, out int n)) return;
        if (Score() is not { } s) return;
        s.Date_ShopP(n);
        s.Set_ShopP(n);
    }

    /// <summary>A signed decimal 32-bit integer in ASCII digits; full-width digits, spaces and the empty text are refused.</summary>
    internal static bool TryReadShopP(string? text, out int n)
    {
        n = 0;
        if (string.IsNullOrEmpty(text)) return false;
        foreach (char c in text)
            if (!(c is >= '0' and <= '9' or '-' or '+')) return false;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    // Only the keys: the run plays on with its menu bar, fader and game state (the reset screen does the rest).
    public void Btn_Destroy() => DebugRun.Delete_Keys();
}
