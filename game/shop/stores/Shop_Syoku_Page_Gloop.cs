namespace Brindlewick.Game;

/// <summary>
/// The ingredient store's list, four tabs: every owned ingredient, those that can level up, those at the
/// top, and an empty one. Items come in display order, the basic ingredients first.
/// </summary>
public class Shop_Syoku_Page_Gloop : StorePageGloop
{
    /// <summary>Tabs 0..3 list their filter; any other tab changes nothing.</summary>
    public override void Btn_Put(int nam)
    {
        if (nam is < 0 or > 3) return;
        reset_Set(list_set(nam));
    }

    private int[] list_set(int nam) => StoreRules.Syokuzai_List(nam);
}
