using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The case panel: a display case's batch in large, its pieces left, a live best-before countdown and its
/// price, with half-price, discard, ticket revive and the detail panel. Changes are asked first in a Yes/No box.
/// </summary>
public class Sweet_Up_Mangaer : Behaviour
{
    private static readonly Color32 Btn_On = new(255, 255, 255, 255);
    private static readonly Color32 Btn_Off = new(150, 150, 150, 255);
    private static readonly Color32 Price_Sale = new(255, 0, 0, 255);
    private static readonly Color32 Price_Normal = new(50, 50, 50, 255);

    private const int Mesage_Ticket = 1;
    private const int Mesage_Sale = 2;
    private const int Mesage_Suteru = 3;

    private Item_Put_Manager? _item_Put_Manager;
    private GameObject _canvas;
    private GameObject _target_Gloop;
    private Text _recipe_name;
    private Text _text_Nokori;
    private Text _text_Cnt;
    private Text _text_Syoumi;
    private Image _nedan_Image;
    private Sprite[] _nedan_Sprite_Gloop = Array.Empty<Sprite>();
    private GameObject _btn_ticket;
    private Text _text_Ticket;
    private Sweet_Syousai_Mangaer? _sweet_Syousai_Mangaer;
    private GameObject? _item_Obj;
    private int _tana_Nam;
    private int _recipe_Nam;
    private long _old_time;
    // 64-bit, as the elapsed time it holds; -1 until the countdown has shown the open batch.
    private long _old_keika = -1;
    private Image _btn_Sale_Image;
    private Text _btn_Sale_Text;
    private bool _btn_Sale_OnOff;
    private int _old_nokori;
    private MessageWindow_Mangaer? _messageWindow_Mangaer;
    // 0 once answered, so a second press of the same box changes nothing.
    private int _mesageNam;

    /// <summary>The case shown.</summary>
    public int Tana_Nam => _tana_Nam;

    /// <summary>The panel's own picture, or null.</summary>
    public GameObject? Item_Obj => _item_Obj;

    protected override void Awake() => _canvas.SetActive(false);

    protected override void Start()
    {
        // The panel is a template; the display cases are the scene's own.
        _item_Put_Manager ??= GameObject.FindObjectOfType<Item_Put_Manager>();
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _text_Ticket.Value = Date_Other.Ticket_Tyumon_Hukkatu + Language_Other.Language_Gengo.Text(44);
    }

    protected override void Update() => syoumikigen_chk();

    /// <summary>A case button: opens the panel for case nam.</summary>
    public void Btn_Sweet(int nam)
    {
        syoki_Set(nam);
        Se0();
    }

    private void syoki_Set(int tana_nam)
    {
        // A picture left by an opening without a close goes first.
        if (_item_Obj is not null) GameObject.Destroy(_item_Obj);
        _canvas.SetActive(true);
        _tana_Nam = tana_nam;
        _recipe_name.Value = DateManager.ShopCase_Recipe_Name[tana_nam];
        _recipe_Nam = DateManager.ShopCase_Recipe[tana_nam];

        _item_Obj = Static_Sweet_Put_Mangaer.Put_Panel_Picture("S", tana_nam, _target_Gloop);
        if (_item_Obj is not null) _item_Obj.Transform.LocalScale = new Vector3(1f, 1f, 0f);

        _old_keika = -1;
        if (DateManager.ShopCase_Time_Kigen[tana_nam].Length == 0)
        {
            _text_Syoumi.Value = Language_Other.Language_Gengo.Text(103);
            _btn_ticket.SetActive(true);
        }
        else
        {
            _old_time = Stamp_Ticks(tana_nam);
            _btn_ticket.SetActive(false);
        }

        _old_nokori = DateManager.ShopCase_Ryouri_Cnt[tana_nam];
        _text_Nokori.Value = Nokori_Text(_old_nokori);
        sale_btn_chk();
        moji_set();
        // Written now, not at the next frame, so the previous case's countdown never shows.
        syoumikigen_chk();
    }

    // The best-before start; a stamp later than now (the clock set back) or unreadable counts as now and is restamped.
    private long Stamp_Ticks(int n)
    {
        long now = Now();
        if (DateManager.Tick_Text_TryRead(DateManager.ShopCase_Time_Kigen[n], out long t) && t <= now) return t;
        DateManager.ShopCase_Time_Kigen[n] = DateManager.Tick_Text(new DateTime(now));
        return now;
    }

    private static long Now() => GameEngine.Require().Services.Clock.Now.Ticks;

    private static string Nokori_Text(int n) =>
        Language_Other.Language_Gengo.Text(159) + n + Language_Other.Language_Gengo.Text(95);

    private void syoumikigen_chk()
    {
        if (!_canvas.ActiveSelf) return;
        int t = _tana_Nam;
        if (DateManager.ShopCase_Time_Kigen[t].Length == 0) return;
        nokori_chk();
        long now = Now();
        if (now < _old_time) _old_time = Stamp_Ticks(t);
        long keika = (now - _old_time) / TimeSpan.TicksPerSecond;
        if (keika == _old_keika) return;
        long nokori = (uint)_recipe_Nam < (uint)Date_Recipe.Recipe_SyoumiKigen.Length
            ? Date_Recipe.Recipe_SyoumiKigen[_recipe_Nam] - keika
            : 0;
        if (nokori <= 0)
        {
            _text_Syoumi.Value = Language_Other.Language_Gengo.Text(103);
            DateManager.ShopCase_Time_Kigen[t] = "";
            _btn_ticket.SetActive(true);
            _item_Put_Manager?.Syoki_set_Nakami(t);
            return;
        }
        _old_keika = keika;
        // Rewritten every second: the characters go into the text's own strings.
        string head = Language_Other.Language_Gengo.Text(102);
        Span<char> words = stackalloc char[head.Length + 24];
        head.CopyTo(words);
        _text_Syoumi.SetValue(words[..(head.Length + MyFunction.TimeSecond_Text((int)nokori, words[head.Length..]))]);
    }

    private void nokori_chk()
    {
        int n = DateManager.ShopCase_Ryouri_Cnt[_tana_Nam];
        if (n == _old_nokori) return;
        _old_nokori = n;
        // A sale changes it: written into the text's own strings.
        string before = Language_Other.Language_Gengo.Text(159), after = Language_Other.Language_Gengo.Text(95);
        Span<char> t = stackalloc char[before.Length + 11 + after.Length];
        before.CopyTo(t);
        n.TryFormat(t[before.Length..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        after.CopyTo(t[(before.Length + digits)..]);
        _text_Nokori.SetValue(t[..(before.Length + digits + after.Length)]);
    }

    private void sale_btn_chk() =>
        sale_btn_set(!(DateManager.ShopCase_Sale[_tana_Nam] == 1 || DateManager.ShopCase_Time_Kigen[_tana_Nam].Length == 0));

    private void sale_btn_set(bool chk)
    {
        _btn_Sale_OnOff = chk;
        _btn_Sale_Text.Color = chk ? Btn_On : Btn_Off;
        _btn_Sale_Image.Color = chk ? Btn_On : Btn_Off;
        moji_set();
    }

    private void moji_set()
    {
        int t = _tana_Nam;
        string unit = Language_Other.Language_Tan.Text(0);
        if (DateManager.ShopCase_Sale[t] == 1)
        {
            _text_Cnt.Color = Price_Sale;
            _nedan_Image.Sprite = _nedan_Sprite_Gloop[1];
            _text_Cnt.Value = Language_Other.Language_Gengo.Text(105)
                              + MyFunction.Comma((int)(DateManager.ShopCase_Rieki[t] * Date_Other.Sale_Ritu)) + unit;
            return;
        }
        _text_Cnt.Color = Price_Normal;
        _nedan_Image.Sprite = _nedan_Sprite_Gloop[DateManager.ShopCase_Time_Kigen[t].Length == 0 ? 2 : 0];
        _text_Cnt.Value = Language_Other.Language_Gengo.Text(108) + MyFunction.Comma(DateManager.ShopCase_Rieki[t]) + unit;
    }

    /// <summary>The close button.</summary>
    public void Btn_Exit()
    {
        GameObject.Destroy(_item_Obj);
        _item_Obj = null;
        _canvas.SetActive(false);
        Se0();
    }

    /// <summary>Throw the batch away (asked first).</summary>
    public void Btn_Suteru()
    {
        Ask(Mesage_Suteru, 107);
        Se0();
    }

    /// <summary>Half-price for good (asked first); does nothing while greyed.</summary>
    public void Btn_SALE()
    {
        if (!_btn_Sale_OnOff) return;
        Ask(Mesage_Sale, 106);
        Se0();
    }

    /// <summary>Revive an expired batch for tickets (asked first).</summary>
    public void Btn_Ticket()
    {
        Ask(Mesage_Ticket, 8);
        Se0();
    }

    /// <summary>Opens the detail panel on a picture rebuilt from the record, as the case panel's own stays here.</summary>
    public void Btn_Syousai()
    {
        Se0();
        _sweet_Syousai_Mangaer ??= GameObject.FindWithTag("Sweet_Syousai_Mangaer")?.GetComponent<Sweet_Syousai_Mangaer>();
        if (_sweet_Syousai_Mangaer is null) return;
        // Our engine copies only objects built from a description, so the copy is built again from the record.
        var copy = Static_Sweet_Put_Mangaer.Put_Panel_Picture("S", _tana_Nam, _target_Gloop);
        _sweet_Syousai_Mangaer.Syoki_Set("S", _tana_Nam, copy, null);
    }

    private void Ask(int question, int row)
    {
        _mesageNam = question;
        // No then Yes in the player's language, as every other box: these answers throw a batch away or
        // spend tickets for good, so they must read in every language.
        _messageWindow_Mangaer?.Window_Set("Massage_Btn_Down", GameObject, Language_Other.Language_Gengo.Text(row),
            new[] { Language_Other.Language_Btn.Text(1), Language_Other.Language_Btn.Text(0) });
    }

    /// <summary>The answer of this panel's box: 1 is Yes.</summary>
    public void Massage_Btn_Down(int nam)
    {
        Se0();
        int question = _mesageNam;
        // Each question is answered once: a second press of the same box finds nothing to do.
        _mesageNam = 0;
        if (nam != 1) return;
        int t = _tana_Nam;
        switch (question)
        {
            case Mesage_Suteru:
                if (DateManager.ShopCase_Ryouri_Cnt[t] == 0) return;
                DateManager.ShopCase_Ryouri_Cnt[t] = 0;
                _item_Put_Manager?.Syoki_set_Nakami(t);
                DateManager.ShopCase_Syoki_Set(t);
                Btn_Exit();
                break;
            case Mesage_Sale:
                DateManager.ShopCase_Sale[t] = 1;
                sale_btn_set(false);
                _item_Put_Manager?.Syoki_set_Nakami(t);
                break;
            case Mesage_Ticket:
                Revive(t);
                break;
        }
    }

    private void Revive(int t)
    {
        if (DateManager.My_Ticket < Date_Other.Ticket_Tyumon_Hukkatu)
        {
            GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>()?.Syoki_Set(Date_Other.Ticket_Get_Move);
            return;
        }
        long now = Now();
        DateManager.ShopCase_Time_Kigen[t] = DateManager.Tick_Text(new DateTime(now));
        _old_time = now;
        // The countdown starts again in full at once, not after the expired text's last second.
        _old_keika = -1;
        var wallet = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        if (wallet is not null)
        {
            wallet.Date_Ticket(-Date_Other.Ticket_Tyumon_Hukkatu);
            wallet.Set_Ticket(-Date_Other.Ticket_Tyumon_Hukkatu);
        }
        else
        {
            DateManager.My_Ticket -= Date_Other.Ticket_Tyumon_Hukkatu;
        }
        sale_btn_chk();
        _item_Put_Manager?.Syoki_set_Nakami(t);
        _btn_ticket.SetActive(false);
        syoumikigen_chk();
    }

    private static void Se0() => AudioManager.Instance?.PlaySE("Se0", 0);
}
