using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A punch-scale tween played 300 times in a row.</summary>
public class test_Pellith : Behaviour
{
    protected override void Start() =>
        Transform.DoPunchScale(new Vector3(0.2f, 0.2f, 0), 0.6f, 0, 0).SetLoops(300);
}
