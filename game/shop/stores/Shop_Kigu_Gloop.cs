namespace Brindlewick.Game;

/// <summary>The tool store's list, three tabs: every owned tool, those that can level up, those at the top.</summary>
public class Shop_Kigu_Gloop : StorePageGloop
{
    /// <summary>Tab 0, 1 or 2 lists its filter; any other tab changes nothing.</summary>
    public override void Btn_Put(int nam)
    {
        if (nam is < 0 or > 2) return;
        reset_Set(list_set(nam));
    }

    private int[] list_set(int nam) => StoreRules.Kigu_List(nam);
}
