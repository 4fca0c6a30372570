using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// Scripted play of the timing stages for the stage benchmark: the squeeze held to size, the fryer
/// turned and emptied at 10 s a side, the oven started and stopped at 15 s, the cutter pressed as it
/// covers its mark. Each reads the stage as a player reads the screen and presses through the pointer.
/// </summary>
internal static class TimingStageScript
{
    public static Action<BenchPointer, int> Piping()
    {
        int held = -1;
        return (h, i) =>
        {
            var s = GameObject.FindObjectOfType<Cook_Siboru_Mangaer>();
            if (s?._btn_siboru is not { } btn) return;
            if (held < 0 && btn.ActiveInHierarchy && !s._btn_On)
            {
                h.PointerDown(h.CenterOf(btn));
                held = 0;
            }
            else if (held >= 0 && ++held >= 228)
            {
                h.PointerUp(h.CenterOf(btn));
                held = -1;
            }
        };
    }

    public static Action<BenchPointer, int> Frying() => Clicker(h =>
    {
        var f = GameObject.FindObjectOfType<Cook_Fly_Mangaer>();
        return f is { _time_move: true, _time_cnt: >= 10 } ? f._btn_obj : null;
    });

    public static Action<BenchPointer, int> Oven() => Clicker(h =>
    {
        var o = GameObject.FindObjectOfType<Cook_Oven_Mangaer>();
        if (o is null) return null;
        if (o._btn_Oven_Start is { ActiveInHierarchy: true } start) return start;
        return o._time_cnt >= 15 ? o._btn_Oven_Stop : null;
    });

    public static Action<BenchPointer, int> Die_Cutting() => Clicker(h =>
    {
        var k = GameObject.FindObjectOfType<Cook_Katanuki_Mangaer>();
        if (k?._kataObj is not { } cutter || k._kata_cnt >= k._target_Gloop.Length) return null;
        var mark = k._target_Gloop[k._kata_cnt];
        if (mark is null) return null;
        return Vector3.Distance(cutter.Transform.LocalPosition, mark.Transform.LocalPosition) < 0.05f ? k._btn_katanuki : null;
    });

    // Clicks the button the chooser names when it is showing: down one frame, up the next.
    private static Action<BenchPointer, int> Clicker(Func<BenchPointer, GameObject?> choose)
    {
        Vector2? down = null;
        return (h, i) =>
        {
            if (down is { } at)
            {
                h.PointerUp(at);
                down = null;
                return;
            }
            if (choose(h) is { ActiveInHierarchy: true } btn)
            {
                down = h.CenterOf(btn);
                h.PointerDown(down.Value);
            }
        };
    }
}
