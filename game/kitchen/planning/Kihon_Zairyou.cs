using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A recipe page's basic-ingredient icon: the ingredient's picture and its level as five stars.</summary>
public class Kihon_Zairyou : Behaviour
{
    public Image _syokuzai_Image = null!;
    public Star_Gloop_5 _star_Gloop_5 = null!;

    /// <summary>Shows ingredient nam (a <c>Syokuzai_Id</c>) at its current level.</summary>
    public void Syoki_Set(int nam)
    {
        _syokuzai_Image.Sprite = Recipe_Note_Keisyou.Syokuzai_Sprite(nam);
        _star_Gloop_5.Syoki_Set(DateManager.Syokuzai_List[nam]);
    }
}
