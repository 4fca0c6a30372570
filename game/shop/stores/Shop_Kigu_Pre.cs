using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A row of the tool store: the tool, its level stars and the price of its next level.</summary>
public class Shop_Kigu_Pre : LevelStoreRow
{
    public Text? _text_Name;
    public Image? _kigu_Image;

    protected override int[] Levels => DateManager.Kigu_Lv;

    protected override int[,] Prices => Date_Kigu.Nedan_Kigu;

    protected override Image? Picture => _kigu_Image;

    protected override Text? Name_Text => _text_Name;

    protected override Sprite? Sprite_Of(int nam) => StoreRules.Kigu_Sprite(nam);

    protected override string Name_Of(int nam) => Date_Kigu.Language_Kigu.Text(nam);

    /// <summary>The buy button: at level 5 it does nothing and plays nothing.</summary>
    public void Btn_Get()
    {
        if (At_Top()) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        Ask_Level();
    }
}
