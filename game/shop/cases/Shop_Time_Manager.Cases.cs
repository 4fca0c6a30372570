namespace Brindlewick.Game;

// The sales clock's side of the display cases: each sale refreshes its case's tag and flies its popups.
public partial class Shop_Time_Manager
{
    public Item_Put_Manager? _item_Put_Manager;

    partial void Cases_Ready(ref bool ready) => ready = _item_Put_Manager is not null;

    partial void Case_Nakami(int tana_nam) => _item_Put_Manager?.Syoki_set_Nakami(tana_nam);

    partial void Case_Sale(int money, int shopP, int tana_nam)
    {
        if (_item_Put_Manager is null) return;
        _item_Put_Manager.Uriage_put(money, tana_nam);
        _item_Put_Manager.Shop_put(shopP, tana_nam);
    }
}
