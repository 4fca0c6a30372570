using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Shows the measured frame rate, refreshed every half second of real time, counted from the scene's start.</summary>
public class Fps : Behaviour
{
    public Text? _fpsText;
    public int frameCount;
    public float prevTime;

    protected override void Start()
    {
        frameCount = 0;
        // From the scene's start, not the app's: the first figure covers this scene's frames only.
        prevTime = Time.UnscaledTime;
    }

    protected override void Update()
    {
        frameCount++;
        float now = Time.UnscaledTime;
        float elapsed = now - prevTime;
        if (elapsed < 0.5f) return;
        if (_fpsText is not null) _fpsText.Value = (frameCount / elapsed).ToString(System.Globalization.CultureInfo.InvariantCulture) + "FPS";
        frameCount = 0;
        prevTime = now;
    }
}
