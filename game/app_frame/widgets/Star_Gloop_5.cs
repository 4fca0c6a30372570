using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A row of five stars with the first n lit (levels and grades).</summary>
public class Star_Gloop_5 : Behaviour
{
    // 0 lit, 1 unlit.
    private Sprite[] _star_OnOff = Array.Empty<Sprite>();
    // Left to right.
    private Image[] _star_Image = Array.Empty<Image>();

    /// <summary>Lights the first nam stars (0 none, 5 or more all).</summary>
    public void Syoki_Set(int nam)
    {
        for (int i = 0; i < 5; i++) _star_Image[i].Sprite = i < nam ? _star_OnOff[0] : _star_OnOff[1];
    }
}
