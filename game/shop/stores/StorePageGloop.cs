namespace Brindlewick.Game;

/// <summary>A store's list: its cells are built on the first opening only, and every opening lists tab 0.</summary>
public abstract class StorePageGloop : Page_Gloop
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
}
