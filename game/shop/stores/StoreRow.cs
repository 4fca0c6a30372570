using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// What the three store rows share: the buy caption, its button and the price text, the services found by
/// tag, and the purchase question. The question remembers what it asked, so a row that scrolls to another
/// item or a tab change under an open box cannot change what Yes buys, and each question takes one answer.
/// </summary>
public abstract class StoreRow : Behaviour
{
    public Text? _text_get;
    public Image? _image_get;
    public Text? _text_money;
    public UI_Score_Mangaer? _uI_Score_Mangaer;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    /// <summary>The item this row shows.</summary>
    public int _nam;

    // The open question: the item and its state when asked, and the price asked.
    private bool _asking;
    private int _ask_nam;
    private int _ask_state;
    private int _ask_price;

    /// <summary>Draws item nam (called by name by the list whenever it fills this cell).</summary>
    public abstract void Message_Syoki_Set(int nam);

    /// <summary>The item's state now (book state or level), read into range.</summary>
    protected abstract int State(int nam);

    /// <summary>Puts the bought item's next state in place.</summary>
    protected abstract void Buy(int nam, int state);

    protected void Caption(int row, bool end)
    {
        var tint = end ? StoreRules.Tint_Off : StoreRules.Tint_On;
        if (_text_get is not null)
        {
            _text_get.Value = Language_Other.Language_Gengo.Text(row);
            _text_get.Color = tint;
        }
        if (_image_get is not null) _image_get.Color = tint;
    }

    protected void Money_Text(string text)
    {
        if (_text_money is not null) _text_money.Value = text;
    }

    /// <summary>
    /// Asks for price p of the item shown: a one-button box when the money is short (money equal to the
    /// price is enough), else the Yes/No question.
    /// </summary>
    protected void Ask(int price)
    {
        _messageWindow_Mangaer ??= Find<MessageWindow_Mangaer>("MessageWindow_Mangaer");
        if (_messageWindow_Mangaer is null) return;
        var words = Language_Other.Language_Gengo;
        if (DateManager.My_Money < price)
        {
            _asking = false;
            _messageWindow_Mangaer.Window_Set("Mesage_Money_Ng", GameObject, words.Text(StoreRules.Row_Money_Short),
                new[] { words.Text(StoreRules.Row_Close) });
            return;
        }
        _asking = true;
        _ask_nam = _nam;
        _ask_state = State(_nam);
        _ask_price = price;
        _messageWindow_Mangaer.Window_Set("Masage_Get", GameObject, StoreRules.Price_Text(price) + words.Text(StoreRules.Row_Ask),
            new[] { Language_Other.Language_Btn.Text(1), Language_Other.Language_Btn.Text(0) });
    }

    /// <summary>The question's answer (1 Yes): pays the asked price without testing the money again (the box is modal).</summary>
    public void Masage_Get(int nam)
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (!_asking) return;
        _asking = false;
        if (nam != 1) return;
        // A state moved under the question (another path bought it) buys nothing twice.
        if (State(_ask_nam) != _ask_state) return;

        _uI_Score_Mangaer ??= Find<UI_Score_Mangaer>("UI_Mangaer");
        if (_uI_Score_Mangaer is not null)
        {
            _uI_Score_Mangaer.Date_Money(-_ask_price);
            _uI_Score_Mangaer.Set_Money(-_ask_price);
        }
        else UI_Score_Mangaer.Stored_Money(-_ask_price);
        Buy(_ask_nam, _ask_state);
        // The cell may show another item by now; only its own item is redrawn.
        if (_nam == _ask_nam) Message_Syoki_Set(_nam);
        Bought(_ask_nam);
    }

    /// <summary>After a purchase has been paid and drawn.</summary>
    protected virtual void Bought(int nam)
    {
    }

    /// <summary>The money-short box's reply: nothing to do.</summary>
    public void Mesage_Money_Ng(int nam)
    {
    }

    protected static T? Find<T>(string tag) where T : Component
    {
        var obj = GameObject.FindWithTag(tag);
        return obj?.GetComponent<T>();
    }
}

/// <summary>A row of an item with levels 0..5 (tools, ingredients): stars, a price per level, "-" at the top.</summary>
public abstract class LevelStoreRow : StoreRow
{
    public Star_Gloop_5? _star_Gloop_5;

    /// <summary>The item's level when the row was drawn; the price asked is the price at it.</summary>
    public int _lv_nam;

    protected abstract int[] Levels { get; }

    protected abstract int[,] Prices { get; }

    protected abstract Image? Picture { get; }

    protected abstract Text? Name_Text { get; }

    protected abstract Sprite? Sprite_Of(int nam);

    protected abstract string Name_Of(int nam);

    protected override int State(int nam) => StoreRules.Level(Levels, nam);

    protected override void Buy(int nam, int state) => Levels[nam] = Math.Min(state + 1, StoreRules.Level_Max);

    public override void Message_Syoki_Set(int nam)
    {
        _nam = nam;
        if (Picture is { } picture) picture.Sprite = Sprite_Of(nam);
        if (Name_Text is { } name) name.Value = Name_Of(nam);
        int level = State(nam);
        _star_Gloop_5?.Syoki_Set(level);
        bool top = level >= StoreRules.Level_Max;
        Caption(top ? StoreRules.Row_Level_Max : StoreRules.Row_Level_Up, top);
        if (top)
        {
            Money_Text(StoreRules.No_Price);
            return;
        }
        _lv_nam = level;
        Money_Text(StoreRules.Price_Text(StoreRules.Price(Prices, nam, level)));
    }

    /// <summary>True when the item is at the top level and the press ends there.</summary>
    protected bool At_Top() => State(_nam) >= StoreRules.Level_Max;

    protected void Ask_Level() => Ask(StoreRules.Price(Prices, _nam, _lv_nam));
}
