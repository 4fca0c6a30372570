using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Keeps the screen awake while the game runs.</summary>
public class ApplicationForcase : Behaviour
{
    protected override void Start() => Screen.SleepTimeout = -1;
}
