using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A row of the recipe-book store: a buyable book with its price, or an owned one greyed out.</summary>
public class Shop_Book_Page_Pre : StoreRow
{
    public Text? _text_Name;
    public Image? _recipe_Image;
    public LevelUp_Manager? _levelUp_Manager;

    /// <summary>The book's price when the row was drawn.</summary>
    public int _money;

    public override void Message_Syoki_Set(int nam)
    {
        _nam = nam;
        if (_recipe_Image is not null) _recipe_Image.Sprite = StoreRules.Book_Sprite(nam);
        if (_text_Name is not null) _text_Name.Value = Date_Recipe.Language_Recipe_Book.Text(nam);
        if (State(nam) == StoreRules.Book_Owned)
        {
            Caption(StoreRules.Row_Book_Owned, true);
            Money_Text(StoreRules.No_Price);
            return;
        }
        Caption(StoreRules.Row_Buy_Book, false);
        _money = StoreRules.Book_Price(nam);
        Money_Text(StoreRules.Price_Text(_money));
    }

    /// <summary>The buy button: an owned book does nothing, not even a sound.</summary>
    public void Btn_Get()
    {
        if (State(_nam) == StoreRules.Book_Owned) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        Ask(_money);
    }

    protected override int State(int nam) => StoreRules.Book_State(nam);

    protected override void Buy(int nam, int state) => DateManager.Recipe_Book[nam] = StoreRules.Book_Owned;

    // The book brings its tools and basic ingredients.
    protected override void Bought(int nam)
    {
        if (_levelUp_Manager is not { IsAlive: true }) _levelUp_Manager = Find<LevelUp_Manager>("LevelUp_Manager");
        _levelUp_Manager?.Kigu_Chk(nam);
    }
}
