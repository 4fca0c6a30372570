using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The recipe-book store's list: the books on offer, with a heading that says when there are none.</summary>
public class Shop_Book_Page_Gloop : StorePageGloop
{
    /// <summary>The store's heading.</summary>
    public Text? _recipe_book;

    /// <summary>The store has no tabs: any nam lists the books on offer.</summary>
    public override void Btn_Put(int nam)
    {
        var list = StoreRules.Book_List();
        if (_recipe_book is not null)
            _recipe_book.Value = Language_Other.Language_Gengo.Text(list.Length > 0 ? StoreRules.Row_Book_Heading : StoreRules.Row_Book_None);
        reset_Set(list);
    }
}
