using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Demo;

/// <summary>
/// The engine demo's moving parts: spins and breathes its object, swings a perspective camera's field
/// of view, and counts presses of the demo button.
/// </summary>
public sealed class DemoSpin : Behaviour
{
    /// <summary>Seconds for one full turn.</summary>
    public float TurnSeconds = 4f;

    /// <summary>A perspective camera whose field of view is tweened, if any.</summary>
    public Camera? Perspective;

    /// <summary>The text that shows the number of presses, if any.</summary>
    public Text? Counter;

    private int _presses;

    /// <inheritdoc />
    protected override void Start()
    {
        Transform.DoLocalRotate(new Vector3(0, 0, -360), TurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        Transform.DoScale(1.15f, TurnSeconds / 4).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        if (Perspective is { } cam)
        {
            Tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, cam.FieldOfView * 0.7f, TurnSeconds / 2)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(cam);
        }
        ShowCount();
    }

    /// <summary>The demo button's handler.</summary>
    private void Btn_Press()
    {
        _presses++;
        Transform.DoPunchScale(new Vector3(0.4f, 0.4f, 0), 0.4f);
        ShowCount();
    }

    private void ShowCount()
    {
        if (Counter is not null) Counter.Value = $"× {_presses}";
    }
}
