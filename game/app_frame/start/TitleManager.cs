using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>An unused title screen controller; its button does nothing.</summary>
public class TitleManager : Behaviour
{
    public void Btn_Start()
    {
    }
}
