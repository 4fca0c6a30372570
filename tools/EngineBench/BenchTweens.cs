/*
 * Starts one of three looping tweens on a transform, picked by index, to give the engine bench a
 * steady mix of moves, scales and rotations.
 */
using System.Numerics;
using Brindlewick.Engine;

internal static class BenchTweens
{
    // Endless tweens so the count stays steady through the measured frames.
    public static void Start(Transform t, int i)
    {
        // Spreads durations over 1.0 to 1.4, so i = 7 gives 1.2 and the loops drift apart.
        var d = 1f + i % 5 * 0.1f;
        switch (i % 3)
        {
            case 0:
                t.DoLocalMove(t.LocalPosition + new Vector3(10, 0, 0), d).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                t.DoScale(1.2f, d).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                t.DoLocalRotate(new Vector3(0, 0, 90), d).SetUpdate(true).SetLoops(-1, LoopType.Restart);
                break;
        }
    }
}
