using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A store panel over the map: hidden at its first frame, shown with its list at tab 0 by Syoki_Set and
/// hidden by Btn_Exit.
/// </summary>
public abstract class StorePanel : Behaviour
{
    /// <summary>The panel's root object.</summary>
    public GameObject? _canvas_Main;

    /// <summary>The panel's tab strip, when it has one: lit back on tab 0 at each opening.</summary>
    public Btn_Gloop? _btn_Gloop;

    protected override void Start() => _canvas_Main?.SetActive(false);

    /// <summary>Shows the panel and lists tab 0.</summary>
    public void Syoki_Set()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _canvas_Main?.SetActive(true);
        List_Syoki_Set();
        // Through the strip, so its lit tab agrees with the list (a second fill of tab 0).
        _btn_Gloop?.Btn_Put(0);
    }

    public void Btn_Exit()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _canvas_Main?.SetActive(false);
    }

    protected abstract void List_Syoki_Set();
}

/// <summary>The recipe-book store panel.</summary>
public class Canvas_RecipeBook_Manager : StorePanel
{
    public Shop_Book_Page_Gloop? _shop_Book_Page_Gloop;

    protected override void List_Syoki_Set() => _shop_Book_Page_Gloop?.Shop_Syoki_Set();
}

/// <summary>The tool store panel.</summary>
public class Canvas_Kigu_Manager : StorePanel
{
    public Shop_Kigu_Gloop? _shop_Kigu_Gloop;

    protected override void List_Syoki_Set() => _shop_Kigu_Gloop?.Shop_Syoki_Set();
}

/// <summary>The ingredient store panel.</summary>
public class Canvas_Syokuzai_Manager : StorePanel
{
    public Shop_Syoku_Page_Gloop? _shop_Syoku_Page_Gloop;

    protected override void List_Syoki_Set() => _shop_Syoku_Page_Gloop?.Shop_Syoki_Set();
}
