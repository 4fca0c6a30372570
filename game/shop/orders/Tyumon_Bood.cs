using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// One order card: the customer, the order's state with its live countdown, its conditions and the action of
/// its state (accept, delete or revive, finish a delivery for tickets, open the result). The countdown turns an
/// order Expired or Delivered only while the card shows.
/// </summary>
public class Tyumon_Bood : Behaviour
{
    public Canvas_KitchenUI_Manager? _canvas_KitchenUI_Manager;
    public Text[] _text_Jyouken = Array.Empty<Text>();
    public Text[] _text_Naiyou = Array.Empty<Text>();
    public Text? _text_Keika_Nakami;
    public Text? _text_Keika_Time;
    public Image? _image_haikei;
    public Image? _image_time_haikei;
    public Image? _image_Kyaku;
    public GameObject? _newObj;
    public GameObject? _ticketObj;
    public Text? _text_Ticket_Cnt;
    public Text? _text_Nakami;
    public Haitatu_End_Mangaer? _haitatu_End_Mangaer;
    public Sprite[] _haikei = Array.Empty<Sprite>();
    public Sprite[] _time_haikei_Irai = Array.Empty<Sprite>();
    public Sprite[] _time_haikei_Hai = Array.Empty<Sprite>();
    public Sprite[] _time_haikei_End = Array.Empty<Sprite>();
    public Sprite? _time_haikei_Kire;

    public MessageWindow_Mangaer? _messageWindow_Mangaer;
    public int _kya_irai_nam = -1;
    public long _old_time;
    public float _max_time;
    public UI_Score_Mangaer? _uI_Score_Mangaer;
    public MessageTicket_Mangaer? _messageTicket_Mangaer;
    public Canvas_Tyumon_Mangaer? _canvas_Tyumon_Mangaer;

    // The remaining seconds last written to the countdown text; it is rewritten only when they change.
    private int _shown = int.MinValue;

    protected override void Start()
    {
        _messageWindow_Mangaer ??= GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _uI_Score_Mangaer ??= GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        _messageTicket_Mangaer ??= GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>();
        _canvas_Tyumon_Mangaer ??= GameObject.FindWithTag("Canvas_Tyumon_Mangaer")?.GetComponent<Canvas_Tyumon_Mangaer>();
        _canvas_KitchenUI_Manager ??= GameObject.FindWithTag("Canvas_KitchenUI_Manager")?.GetComponent<Canvas_KitchenUI_Manager>();
    }

    private static int State(int nam) => DateManager.Kya_Irai[nam, DateManager.Kya_Col_State];
    private static bool Rush(int nam) => DateManager.Kya_Irai[nam, DateManager.Kya_Col_Oisogi] == 1;

    /// <summary>Draws the card for slot nam; an order left Cooking (the run was left) is Open again.</summary>
    public void Syoki(int nam) => Draw(nam, live: true);

    /// <summary>
    /// Draws slot nam. A live card keeps the slot and counts down; a copy (the order memo) only shows the
    /// order as it stands and changes nothing.
    /// </summary>
    internal void Draw(int nam, bool live)
    {
        if ((uint)nam >= DateManager.Kya_Irai_HaiGyo) return;
        if (live && State(nam) == DateManager.Kya_State_Cooking)
            DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Open;
        int state = State(nam);
        if (state == DateManager.Kya_State_Empty)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (live) _kya_irai_nam = nam;
        Set(_text_Keika_Time, "");
        _shown = int.MinValue;
        int rush = Rush(nam) ? 1 : 0;
        if (_image_haikei is not null && rush < _haikei.Length) _image_haikei.Sprite = _haikei[rush];
        // A copy taken while the order is being cooked reads as the open order it came from.
        int caption = state == DateManager.Kya_State_Cooking ? DateManager.Kya_State_Open : state;
        Set(_text_Keika_Nakami, (uint)caption <= 4 ? Language_Other.Language_Gengo.Text(109 + caption) : "");

        if (caption == DateManager.Kya_State_Open)
        {
            _old_time = Start_Ticks(nam, live);
            _max_time = rush == 1 ? Date_Other.Kya_Oisogi_Time_Max : Date_Other.Kya_Tyumon_Time_Max;
            Time_Back(_time_haikei_Irai, rush);
        }
        else if (state == DateManager.Kya_State_Delivering)
        {
            _old_time = Start_Ticks(nam, live);
            _max_time = Date_Other.Kya_Haitatu_Time_Max;
        }
        if (!live && (caption == DateManager.Kya_State_Open || state == DateManager.Kya_State_Delivering))
        {
            // The copy shows the time left when it was taken, once.
            long gone = Math.Max(0L, (GameEngine.Require().Services.Clock.Now.Ticks - _old_time) / TimeSpan.TicksPerSecond);
            Set(_text_Keika_Time, Clock_Text(Math.Max(0, (int)(_max_time - gone))));
        }

        _ticketObj?.SetActive(true);
        var g = Language_Other.Language_Gengo;
        if (state == DateManager.Kya_State_Expired)
        {
            if (live) DateManager.Kya_Irai[nam, DateManager.Kya_Col_New] = 0;
            Set(_text_Ticket_Cnt, Date_Other.Ticket_Tyumon_Hukkatu.ToString(CultureInfo.InvariantCulture) + g.Text(44));
            Set(_text_Nakami, g.Text(125));
            if (_image_time_haikei is not null && _time_haikei_Kire is not null) _image_time_haikei.Sprite = _time_haikei_Kire;
        }
        else if (state == DateManager.Kya_State_Delivering)
        {
            Set(_text_Ticket_Cnt, Date_Other.Ticket_Haitatu.ToString(CultureInfo.InvariantCulture) + g.Text(44));
            Set(_text_Nakami, g.Text(124));
            Time_Back(_time_haikei_Hai, rush);
        }
        else _ticketObj?.SetActive(false);

        _newObj?.SetActive(DateManager.Kya_Irai[nam, DateManager.Kya_Col_New] == 1);
        if (_image_Kyaku is not null)
        {
            int pic = DateManager.Kya_Irai[nam, DateManager.Kya_Col_Image];
            // A hand-edited picture number outside the set shows the first customer.
            if ((uint)pic >= Date_Other.Kya_Image_Max) pic = 0;
            _image_Kyaku.Sprite = Resources.LoadSprite("Sprite/Kyaku/kyaku-" + pic.ToString(CultureInfo.InvariantCulture));
        }

        for (int r = 0; r < _text_Jyouken.Length; r++) _text_Jyouken[r].Transform.Parent?.GameObject.SetActive(false);
        int row = 0;
        foreach (int c in Static_Tyumon_Jyouken.Jyouken_List(nam))
        {
            if (c == DateManager.Kya_Col_Zairyou_2 || c == DateManager.Kya_Col_Zairyou_3) continue;
            if (row >= _text_Jyouken.Length || row >= _text_Naiyou.Length) break;
            var pair = Static_Tyumon_Jyouken.Jyouken_Syousai(nam, c);
            _text_Jyouken[row].Value = pair[0];
            _text_Naiyou[row].Value = pair[1];
            _text_Jyouken[row].Transform.Parent?.GameObject.SetActive(true);
            row++;
        }
    }

    // The slot's countdown start; one ahead of now (the clock was set back) or unreadable counts as now,
    // and a live card stores that, so the order does not sit at full time for the length of the jump.
    private static long Start_Ticks(int nam, bool live)
    {
        long now = GameEngine.Require().Services.Clock.Now.Ticks;
        if (DateManager.Tick_Text_TryRead(DateManager.Kya_Kobetu_Time[nam], out long t) && t <= now) return t;
        if (live) DateManager.Kya_Kobetu_Time[nam] = DateManager.Tick_Text(new DateTime(now));
        return now;
    }

    private void Time_Back(Sprite[] pair, int rush)
    {
        if (_image_time_haikei is not null && rush < pair.Length) _image_time_haikei.Sprite = pair[rush];
    }

    protected override void Update() => time_chk();

    /// <summary>The countdown of an open or delivering order; past its time the order expires or is delivered.</summary>
    public void time_chk()
    {
        int nam = _kya_irai_nam;
        if (nam < 0) return;
        int state = State(nam);
        if (state != DateManager.Kya_State_Open && state != DateManager.Kya_State_Delivering) return;
        long now = GameEngine.Require().Services.Clock.Now.Ticks;
        // The clock set back below the start counts as the start.
        long gone = Math.Max(0L, (now - _old_time) / TimeSpan.TicksPerSecond);
        int remaining = (int)(_max_time - gone);
        if (remaining < 0)
        {
            DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] =
                state == DateManager.Kya_State_Open ? DateManager.Kya_State_Expired : DateManager.Kya_State_Delivered;
            Syoki(nam);
            return;
        }
        if (remaining == _shown) return;
        _shown = remaining;
        Set(_text_Keika_Time, Clock_Text(remaining));
    }

    // "hh:mm:ss" for every remaining time a card can show, built once: the countdown then allocates nothing.
    private static string[]? _clock;

    internal static string Clock_Text(int seconds)
    {
        int top = (int)Math.Max(Date_Other.Kya_Tyumon_Time_Max, Date_Other.Kya_Haitatu_Time_Max);
        if ((uint)seconds > (uint)top) return Format(seconds);
        var c = _clock ??= Build_Clock(top);
        return c[seconds];
    }

    private static string[] Build_Clock(int top)
    {
        var c = new string[top + 1];
        for (int s = 0; s <= top; s++) c[s] = Format(s);
        return c;
    }

    private static string Format(int s)
    {
        var t = MyFunction.TimeSecond_Text(s);
        return t[2] + ":" + t[1] + ":" + t[0];
    }

    /// <summary>The tap on the card.</summary>
    public void Btn_Bood()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        int nam = _kya_irai_nam;
        if (nam < 0) return;
        DateManager.Kya_Irai[nam, DateManager.Kya_Col_New] = 0;
        var g = Language_Other.Language_Gengo;
        switch (State(nam))
        {
            case DateManager.Kya_State_Expired:
                Window()?.Window_Set(nameof(Retry_Jikangire), GameObject, g.Text(129), Kitchen_Calls.No_Yes());
                break;
            case DateManager.Kya_State_Delivered:
                _haitatu_End_Mangaer?.Syoki_Set(nam);
                Time_Back(_time_haikei_End, Rush(nam) ? 1 : 0);
                break;
            case DateManager.Kya_State_Open:
                Static_Date_Kaihatu.Cooking_Memo = nam;
                _canvas_KitchenUI_Manager ??= GameObject.FindWithTag("Canvas_KitchenUI_Manager")?.GetComponent<Canvas_KitchenUI_Manager>();
                if (_canvas_KitchenUI_Manager is not null && _canvas_KitchenUI_Manager.Tairyoku_chk())
                    Window()?.Window_Set(nameof(Retry_Irai_OK), GameObject, g.Text(130), Kitchen_Calls.No_Yes());
                break;
        }
    }

    /// <summary>The ticket button: finish a delivery at once, or revive an expired order.</summary>
    public void Btn_Ticket()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        int nam = _kya_irai_nam;
        if (nam < 0) return;
        var g = Language_Other.Language_Gengo;
        var inv = CultureInfo.InvariantCulture;
        string text = State(nam) switch
        {
            DateManager.Kya_State_Expired => g.Text(126) + Date_Other.Ticket_Tyumon_Hukkatu.ToString(inv) + g.Text(128),
            DateManager.Kya_State_Delivering => g.Text(126) + Date_Other.Ticket_Haitatu.ToString(inv) + g.Text(127),
            _ => "",
        };
        Window()?.Window_Set(nameof(Retry_Ticket_OK), GameObject, text, Kitchen_Calls.No_Yes());
    }

    /// <summary>The ticket answer (1 = Yes), priced by the state the order is in now.</summary>
    public void Retry_Ticket_OK(int i)
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        int nam = _kya_irai_nam;
        if (i != 1 || nam < 0) return;
        int state = State(nam);
        int price = state == DateManager.Kya_State_Delivering ? Date_Other.Ticket_Haitatu
            : state == DateManager.Kya_State_Expired ? Date_Other.Ticket_Tyumon_Hukkatu : 0;
        if (price == 0) return;
        if (DateManager.My_Ticket < price)
        {
            _messageTicket_Mangaer ??= GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>();
            _messageTicket_Mangaer?.Syoki_Set(price);
            return;
        }
        if (state == DateManager.Kya_State_Expired)
        {
            DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Open;
            DateManager.Kya_Kobetu_Time[nam] = DateManager.Tick_Text_Now();
        }
        else DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Delivered;
        Syoki(nam);
        _uI_Score_Mangaer ??= GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        if (_uI_Score_Mangaer is { IsAlive: true } w)
        {
            w.Set_Ticket(-price);
            w.Date_Ticket(-price);
        }
        else Kitchen_Calls.Ticket_Use(price);
    }

    /// <summary>The delete answer (1 = Yes): an order still expired is dropped and its slot freed.</summary>
    public void Retry_Jikangire(int i)
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        int nam = _kya_irai_nam;
        if (i != 1 || nam < 0) return;
        if (State(nam) != DateManager.Kya_State_Expired) return;
        DateManager.Kya_Irai[nam, DateManager.Kya_Col_State] = DateManager.Kya_State_Empty;
        _canvas_Tyumon_Mangaer ??= GameObject.FindWithTag("Canvas_Tyumon_Mangaer")?.GetComponent<Canvas_Tyumon_Mangaer>();
        _canvas_Tyumon_Mangaer?.Memo_set();
        Syoki(nam);
        // The cards below move up into the freed row.
        Transform.Parent?.GameObject.GetComponent<Tyumon_Irai>()?.Stack_Cards();
    }

    /// <summary>
    /// The accept answer (1 = Yes). Only an order that is still open is taken: one that ran out of time
    /// while the question was up stays expired rather than coming back for free.
    /// </summary>
    public void Retry_Irai_OK(int i)
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        int nam = _kya_irai_nam;
        if (i != 1 || nam < 0) return;
        if (State(nam) != DateManager.Kya_State_Open) return;
        _canvas_Tyumon_Mangaer ??= GameObject.FindWithTag("Canvas_Tyumon_Mangaer")?.GetComponent<Canvas_Tyumon_Mangaer>();
        _canvas_Tyumon_Mangaer?.Irai_Tyouri_Set(nam);
    }

    private MessageWindow_Mangaer? Window() =>
        _messageWindow_Mangaer is { IsAlive: true } m ? m : _messageWindow_Mangaer = Kitchen_Calls.Message_Window();

    private static void Set(Text? t, string v)
    {
        if (t is not null && !ReferenceEquals(t.Value, v)) t.Value = v;
    }
}
