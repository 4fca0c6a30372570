using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>An unused game screen controller; its button does nothing.</summary>
public class GameManager : Behaviour
{
    public void Btn_Title()
    {
    }
}
