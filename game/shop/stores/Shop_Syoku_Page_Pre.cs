using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A row of the ingredient store: the ingredient, its level stars, its next level's price and a detail button.</summary>
public class Shop_Syoku_Page_Pre : LevelStoreRow
{
    public Text? _text_SyokuzaiName;
    public Image? _syoku_Image;
    public Development_Syokuzai_Up? _development_Syokuzai_Up;

    protected override int[] Levels => DateManager.Syokuzai_List;

    protected override int[,] Prices => Date_Syokuzai.Syokuzai_Nedan;

    protected override Image? Picture => _syoku_Image;

    protected override Text? Name_Text => _text_SyokuzaiName;

    protected override Sprite? Sprite_Of(int nam) => StoreRules.Syokuzai_Sprite(nam);

    protected override string Name_Of(int nam) => Date_Syokuzai.Language_Syokuzai.Text(nam);

    /// <summary>The buy button: it plays its sound first, so an ingredient at level 5 still sounds.</summary>
    public void Btn_Get()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (At_Top()) return;
        Ask_Level();
    }

    /// <summary>Opens the ingredient's detail window.</summary>
    public void Btn_Syousai()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        if (_development_Syokuzai_Up is not { IsAlive: true })
            _development_Syokuzai_Up = Find<Development_Syokuzai_Up>("Development_Syokuzai_Up");
        _development_Syokuzai_Up?.Syoki_Set(_nam);
    }
}
