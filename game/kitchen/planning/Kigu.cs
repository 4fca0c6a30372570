using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A recipe page's tool icon: the tool's picture and its level as five stars.</summary>
public class Kigu : Behaviour
{
    public Image _kigu_Image = null!;
    public Star_Gloop_5 _star_Gloop_5 = null!;

    /// <summary>Shows tool nam (a <c>Kigu_Id</c>) at its current level.</summary>
    public void Syoki_Set(int nam)
    {
        _kigu_Image.Sprite = Resources.LoadSprite("Sprite/Kigu/Kigu_" + nam);
        _star_Gloop_5.Syoki_Set(DateManager.Kigu_Lv[nam]);
    }
}
