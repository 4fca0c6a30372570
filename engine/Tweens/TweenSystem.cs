namespace Brindlewick.Engine;

/// <summary>Runs tweens on scaled or unscaled time.</summary>
public sealed partial class TweenSystem
{
    private readonly GameEngine _engine;

    internal TweenSystem(GameEngine engine) => _engine = engine;

    internal void Update(float scaled, float real)
    {
        _ = _engine;
    }
}
