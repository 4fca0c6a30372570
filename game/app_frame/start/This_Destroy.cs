using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Removes its object at its first frame (editor-only helpers left in a scene).</summary>
public class This_Destroy : Behaviour
{
    protected override void Start() => GameObject.Destroy(GameObject);
}
