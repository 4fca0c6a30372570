using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Tweens;

/// <summary>A component with a tint, standing in for an image or a sprite.</summary>
internal sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>A component with an alpha, standing in for a canvas group.</summary>
internal sealed class Fader : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>A headless engine per test (xunit makes one instance per test).</summary>
public abstract class TweenTestBase
{
    protected const int StepsPerSecond = 60;

    protected TweenTestBase()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected static GameObject Make(string name = "obj") => new(name);

    protected void Step(int steps = 1) => Host.Step(steps);

    protected IEnumerable<string> Errors =>
        Host.LogLines!.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
}
