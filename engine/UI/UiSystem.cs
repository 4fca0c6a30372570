using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The interface kit's system: canvases, raycasts, pointer routing, focus, drawing.</summary>
public sealed partial class UiSystem
{
    private readonly GameEngine _engine;

    internal UiSystem(GameEngine engine) => _engine = engine;

    internal bool PointerDown(Vector2 p) => false;

    internal void PointerMove(Vector2 p, bool held)
    {
    }

    internal void PointerUp(Vector2 p)
    {
    }

    internal void Wheel(Vector2 p, float delta)
    {
    }

    internal void Key(Key key)
    {
    }

    internal void Text(string text)
    {
    }

    internal void Render(IRenderer renderer)
    {
        _ = _engine;
    }
}
