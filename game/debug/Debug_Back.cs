using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The test scenes' way back to the debug menu.</summary>
public class Debug_Back : Behaviour
{
    public void Btn_Back() => GameObject.Engine.Scenes.LoadScene(DebugRun.MenuScene);
}
