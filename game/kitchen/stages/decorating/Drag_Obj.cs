using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Keeps its object turned as its guide is turned.</summary>
public class Drag_Obj : Behaviour
{
    public GameObject? _gaid;

    protected override void Update()
    {
        if (_gaid is not null) Transform.Rotation = _gaid.Transform.Rotation;
    }
}
