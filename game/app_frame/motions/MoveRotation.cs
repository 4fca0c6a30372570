using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Spins its object about its own axes at fixed degrees per second while enabled.</summary>
public class MoveRotation : Behaviour
{
    private int _rotationX;
    private int _rotationY;
    private int _rotationZ;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var step = Mathf.Euler(new Vector3(_rotationX * dt, _rotationY * dt, _rotationZ * dt));
        Transform.LocalRotation = Transform.LocalRotation * step;
    }
}
