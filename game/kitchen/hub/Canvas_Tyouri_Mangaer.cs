using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The cooking panel: opens the in-cooking panel.</summary>
public class Canvas_Tyouri_Mangaer : Behaviour
{
    public Tyouri_Tyu _tyouriTyu;

    public void Syoki_Set()
    {
        Kitchen_Calls.PlaySE("Se0");
        _tyouriTyu.Syoki_Set();
    }
}
