using System.Collections;
using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The wallet and shop-level display on the menu bar (object tagged "UI_Mangaer"), and the only way
/// money, tickets and shop points change. The stored values in <see cref="DateManager"/> move by the
/// <c>Date_</c> operations; the counters on screen move by the <c>Set_</c> operations, which also bounce
/// the counter and play a sound. Every change of the wallet calls both with the same amount.
/// </summary>
/// <remarks>
/// A sale in the shop stores its money at once and shows it when its popup arrives, so for a moment the
/// screen lags behind the stored values; <see cref="Screen_Score_Put"/> brings it back in line.
/// </remarks>
public class UI_Score_Mangaer : Behaviour
{
    /// <summary>The object carrying the level-up display; found by its tag when unset.</summary>
    public GameObject? _levelUp_Manager;

    public Text? _text_money;
    public Text? _text_ticket;
    public Text? _text_shopLV;

    public MoveBigSmall? _money_MoveBigSmall;
    public MoveBigSmall? _ticket_MoveBigSmall;
    public MoveBigSmall? _shopLV_MoveBigSmall;
    public MoveBigSmall? _tairyoku_MoveBigSmall;

    /// <summary>The season counter's bounce; the season clock bounces its own icon, so this one never starts.</summary>
    public MoveBigSmall? _kisetu_MoveBigSmall;

    // The values on screen.
    public int _money;
    public int _ticket;
    public int _shopLV;
    public int _shopP;

    /// <summary>The shop-points gauge: its maximum is the need of the shown level, its value the shown points.</summary>
    public BarMove? _barMove;

    private static readonly string[] Level_Text = Build_Level_Text();

    // Set by the first copy of the stored values. The shop's away sales can come in the same first frame,
    // before it: the counters then take them from the stored values, and nothing is shown or checked twice.
    private bool _syoki;

    protected override void Start() => Syoki_Set();

    // ---- stored values ----

    /// <summary>Adds money to the stored value (negative to pay), kept inside 0..<see cref="Date_Other.Money_Max"/>.</summary>
    public void Date_Money(int money) => Stored_Money(money);

    /// <summary>Adds tickets to the stored value (negative to spend), kept inside 0..<see cref="Date_Other.Ticket_Max"/>.</summary>
    public void Date_Ticket(int ticket_cnt) => Stored_Ticket(ticket_cnt);

    /// <summary>
    /// Adds shop points to the stored value and raises the stored level for every need they cover; the
    /// surplus carries over, and at the top level the points are pinned. Plays nothing.
    /// </summary>
    public void Date_ShopP(int shopP) => Stored_ShopP(shopP);

    internal static void Stored_Money(int money)
    {
        Stored_Clamp();
        DateManager.My_Money = Clamp_Add(DateManager.My_Money, money, Date_Other.Money_Max);
    }

    internal static void Stored_Ticket(int ticket_cnt)
    {
        Stored_Clamp();
        DateManager.My_Ticket = Clamp_Add(DateManager.My_Ticket, ticket_cnt, Date_Other.Ticket_Max);
    }

    internal static void Stored_ShopP(int shopP)
    {
        Stored_Clamp();
        if (DateManager.My_ShopLV >= Date_Other.ShopLV_Max) return;
        // In 64 bits: a hand-edited count plus a gain must not wrap round.
        Level_Rule(Math.Max(0L, (long)DateManager.My_ShopP + shopP));
    }

    // Points at or past the need of the stored level raise it, the surplus carrying over; at the top the
    // points are pinned.
    private static void Level_Rule(long p)
    {
        var need = Date_Other.ShopP_Hituyou;
        int lv = DateManager.My_ShopLV;
        while (p >= need[lv])
        {
            if (lv + 1 >= Date_Other.ShopLV_Max)
            {
                lv = Date_Other.ShopLV_Max;
                p = need[Date_Other.ShopLV_Max];
                break;
            }
            p -= need[lv];
            lv++;
        }
        DateManager.My_ShopP = (int)p;
        DateManager.My_ShopLV = lv;
    }

    /// <summary>
    /// Brings hand-edited stored values back into range: money and tickets inside their caps, the level
    /// inside 1..99 (the points table's rows), the points not below 0, below the need of their level (what is
    /// past it raises the level, as a gain would) and pinned at the top level.
    /// </summary>
    internal static void Stored_Clamp()
    {
        DateManager.My_Money = MyFunction.Int_Max_Small(DateManager.My_Money, 0, Date_Other.Money_Max);
        DateManager.My_Ticket = MyFunction.Int_Max_Small(DateManager.My_Ticket, 0, Date_Other.Ticket_Max);
        DateManager.My_ShopLV = MyFunction.Int_Max_Small(DateManager.My_ShopLV, 1, Date_Other.ShopLV_Max);
        if (DateManager.My_ShopP < 0) DateManager.My_ShopP = 0;
        if (DateManager.My_ShopLV >= Date_Other.ShopLV_Max) DateManager.My_ShopP = Date_Other.ShopP_Hituyou[Date_Other.ShopLV_Max];
        else if (DateManager.My_ShopP >= Date_Other.ShopP_Hituyou[DateManager.My_ShopLV]) Level_Rule(DateManager.My_ShopP);
    }

    private static int Clamp_Add(int value, int amount, int max) => (int)Math.Clamp((long)value + amount, 0L, max);

    // ---- the counters on screen ----

    /// <summary>Adds money to the counter on screen, bounces it and plays its sound; held while it shows the cap.</summary>
    public void Set_Money(int nam)
    {
        if (!_syoki || _money >= Date_Other.Money_Max) return;
        _money = Clamp_Add(_money, nam, Date_Other.Money_Max);
        Put_Number(_text_money, _money);
        _money_MoveBigSmall?.PyoStart();
        Se_Routine(nam >= 1 ? 1 : 13, 0.1f);
    }

    /// <summary>Adds tickets to the counter on screen, bounces it and plays its sound; held while it shows the cap.</summary>
    public void Set_Ticket(int nam)
    {
        if (!_syoki || _ticket >= Date_Other.Ticket_Max) return;
        _ticket = Clamp_Add(_ticket, nam, Date_Other.Ticket_Max);
        Put_Number(_text_ticket, _ticket);
        _ticket_MoveBigSmall?.PyoStart();
        Se_Routine(nam >= 1 ? 14 : 15, 0.2f);
    }

    /// <summary>
    /// Adds points to the shown points; each need they cover raises the shown level, restarts the gauge
    /// and asks the level-up display to play what the stored level already holds.
    /// </summary>
    public void Set_ShopP(int nam)
    {
        if (!_syoki || _shopLV >= Date_Other.ShopLV_Max) return;
        Screen_Clamp();
        var need = Date_Other.ShopP_Hituyou;
        long p = Math.Max(0L, (long)_shopP + nam);
        while (p >= need[_shopLV])
        {
            p -= need[_shopLV];
            _shopLV++;
            bool top = _shopLV >= Date_Other.ShopLV_Max;
            if (top)
            {
                p = need[Date_Other.ShopLV_Max];
                _shopLV = Date_Other.ShopLV_Max;
            }
            _shopP = (int)p;
            // The bar grows from empty toward what is left over.
            _barMove?.SetBar(need[_shopLV], 1, 0);
            _barMove?.SetCnt(_shopP);
            LevelUp_Chk();
            if (top) break;
        }
        _shopP = (int)p;
        Put_Text(_text_shopLV, Level_Text[_shopLV]);
        _barMove?.SetCnt(_shopP);
        _shopLV_MoveBigSmall?.PyoStart();
        Se_Routine(nam >= 1 ? 14 : 15, 0.2f);
    }

    /// <summary>Bounces the stamina counter and plays its sound; no value changes.</summary>
    public void Set_Tairyoku(int nam)
    {
        _tairyoku_MoveBigSmall?.PyoStart();
        Se_Routine(nam >= 1 ? 14 : 15, 0.2f);
    }

    /// <summary>Copies the stored values to the screen, then lets pending level-ups play.</summary>
    public void Syoki_Set()
    {
        _syoki = true;
        Stored_Clamp();
        _money = DateManager.My_Money;
        _ticket = DateManager.My_Ticket;
        _shopLV = DateManager.My_ShopLV;
        _shopP = DateManager.My_ShopP;
        // The first showing carries the currency unit; the first change drops it.
        Put_Text(_text_money, MyFunction.Comma(_money) + Language_Other.Language_Tan.Text(0));
        Put_Text(_text_ticket, MyFunction.Comma(_ticket));
        Put_Text(_text_shopLV, Level_Text[_shopLV]);
        _barMove?.SetBar(Date_Other.ShopP_Hituyou[_shopLV], 1, _shopP);
        LevelUp_Chk();
    }

    /// <summary>Re-reads the stored values into the counters that differ; plays nothing.</summary>
    public void Screen_Score_Put()
    {
        if (!_syoki) return;
        Stored_Clamp();
        if (_money != DateManager.My_Money)
        {
            _money = DateManager.My_Money;
            Put_Number(_text_money, _money);
            _money_MoveBigSmall?.PyoStart();
        }
        if (_ticket != DateManager.My_Ticket)
        {
            _ticket = DateManager.My_Ticket;
            Put_Number(_text_ticket, _ticket);
            _ticket_MoveBigSmall?.PyoStart();
        }
        if (_shopLV == DateManager.My_ShopLV && _shopP == DateManager.My_ShopP) return;
        _shopLV = DateManager.My_ShopLV;
        _shopP = DateManager.My_ShopP;
        _shopLV_MoveBigSmall?.PyoStart();
        _barMove?.SetBar(Date_Other.ShopP_Hituyou[_shopLV], 1, _shopP);
        Put_Text(_text_shopLV, Level_Text[_shopLV]);
        LevelUp_Chk();
    }

    /// <summary>The fader's end of a scene change: outside "Shop" the counters re-read the stored values.</summary>
    public void Screen_End()
    {
        // In the shop the sale popups bring the counters up to date themselves.
        if (GameObject.Engine.Scenes.ActiveSceneName != "Shop") Screen_Score_Put();
    }

    /// <summary>Plays the effect "Se" + nam after byo seconds of scaled time.</summary>
    public IEnumerator Se_Start(int nam, float byo)
    {
        yield return new WaitForSeconds(byo);
        AudioManager.Instance?.PlaySE(Se_Name(nam), 0f);
    }

    // The counters' sounds waiting for their moment, in scaled seconds: kept here rather than in a routine
    // each, so a sale's bounce makes nothing new.
    private readonly List<(int Nam, float Left)> _se_wait = new(8);

    private void Se_Routine(int nam, float byo)
    {
        // A wallet on an object that is switched off still counts; only its sound is lost.
        if (GameObject.ActiveInHierarchy) _se_wait.Add((nam, byo));
    }

    protected override void Update()
    {
        if (_se_wait.Count == 0) return;
        float dt = Time.DeltaTime;
        for (int i = 0; i < _se_wait.Count; i++)
        {
            var (nam, left) = _se_wait[i];
            left -= dt;
            if (left > 0)
            {
                _se_wait[i] = (nam, left);
                continue;
            }
            _se_wait.RemoveAt(i--);
            AudioManager.Instance?.PlaySE(Se_Name(nam), 0f);
        }
    }

    // Switched off before its moment, a sound is lost, as its routine would be.
    protected override void OnDisable() => _se_wait.Clear();

    private static readonly string[] Se_Names = Build_Se_Names();

    private static string[] Build_Se_Names()
    {
        var t = new string[32];
        for (int i = 0; i < t.Length; i++) t[i] = "Se" + i.ToString(CultureInfo.InvariantCulture);
        return t;
    }

    private static string Se_Name(int nam) =>
        (uint)nam < (uint)Se_Names.Length ? Se_Names[nam] : "Se" + nam.ToString(CultureInfo.InvariantCulture);

    // The shown level indexes the points table: a value set from outside must stay one of its rows.
    private void Screen_Clamp()
    {
        _shopLV = MyFunction.Int_Max_Small(_shopLV, 1, Date_Other.ShopLV_Max);
        if (_shopP < 0) _shopP = 0;
    }

    private void LevelUp_Chk()
    {
        if (_levelUp_Manager is null || _levelUp_Manager.IsDestroyed) _levelUp_Manager = GameObject.FindWithTag("LevelUp_Manager");
        _levelUp_Manager?.SendMessage("LevelUp_Chk");
    }

    private static void Put_Text(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    // A counter's number with its "," groups, written into the text's own strings.
    private static void Put_Number(Text? text, int value)
    {
        if (text is null) return;
        Span<char> t = stackalloc char[MyFunction.Comma_Max];
        text.SetValue(t[..MyFunction.Comma(value, t)]);
    }

    private static string[] Build_Level_Text()
    {
        var t = new string[Date_Other.ShopLV_Max + 1];
        for (int i = 0; i < t.Length; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }
}
