namespace Brindlewick.Game;

/// <summary>
/// The ingredient store's list, four tabs: every owned ingredient, those that can level up, those at the
/// top, and an empty one. Items come in display order, the basic ingredients first.
/// </summary>
public class Shop_Syoku_Page_Gloop : Page_Gloop
{
    /// <summary>False until the cells are built (on the first opening).</summary>
    public bool _chk_stat_set;

    /// <summary>Builds the cells the first time, then lists tab 0.</summary>
    public void Shop_Syoki_Set()
    {
        if (!_chk_stat_set)
        {
            Start_Set();
            _chk_stat_set = true;
        }
        Btn_Put(0);
    }

    /// <summary>Tabs 0..3 list their filter; any other tab changes nothing.</summary>
    public override void Btn_Put(int nam)
    {
        if (nam is < 0 or > 3) return;
        reset_Set(list_set(nam));
    }

    private int[] list_set(int nam) => StoreRules.Syokuzai_List(nam);
}
