using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The world's system: cameras, sprite drawing, collider pointer events, triggers, animators.</summary>
public sealed partial class WorldSystem
{
    private readonly GameEngine _engine;

    internal WorldSystem(GameEngine engine) => _engine = engine;

    internal void PhysicsStep()
    {
    }

    internal void PointerDown(Vector2 p)
    {
    }

    internal void PointerMove(Vector2 p, bool held)
    {
    }

    internal void PointerUp(Vector2 p)
    {
    }

    internal void PointerHeldStep(Vector2 p)
    {
    }

    internal void AnimateStep(float scaled)
    {
    }

    internal void Render(IRenderer renderer)
    {
        _ = _engine;
    }
}

public sealed partial class WorldSystem
{
    /// <summary>A world point in canvas pixels through the main camera (the identity when there is none).</summary>
    public Vector2 WorldToCanvas(System.Numerics.Vector3 world) => new(world.X, world.Y);
}
