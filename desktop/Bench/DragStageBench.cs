using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// Scripted pointer play of the dragging stages for the stage benchmark: pieces dragged into the bowl,
/// the knob circled (every other turn a fast one, so the shake particles run), the pin stroked. The
/// script plans a gesture when the last one is done and feeds one pointer event a frame.
/// </summary>
internal sealed class DragStageScript
{
    private readonly Queue<(PointerEventKind Kind, Vector2 At)> _plan = new(1024);
    private readonly Action<DragStageScript, HeadlessHost> _next;
    private bool _fast;

    private DragStageScript(Action<DragStageScript, HeadlessHost> next) => _next = next;

    /// <summary>Feeds frame i's pointer event, planning the next gesture when the plan runs out.</summary>
    public void Input(HeadlessHost host, int i)
    {
        if (_plan.Count == 0) _next(this, host);
        if (_plan.Count == 0) return;
        var (kind, at) = _plan.Dequeue();
        host.Engine.Input.QueuePointer(new PointerEvent(kind, at));
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        _plan.Enqueue((PointerEventKind.Down, from));
        for (int k = 1; k <= frames; k++) _plan.Enqueue((PointerEventKind.Move, Vector2.Lerp(from, to, k / (float)frames)));
        _plan.Enqueue((PointerEventKind.Up, to));
    }

    // Presses the knob and takes it round once, in the given frames.
    private void Turn(HeadlessHost host, GameObject control, int frames)
    {
        var guide = host.CenterOf(control.Transform.Find("Gaido")!.GameObject);
        var knob = host.CenterOf(control.Transform.Find("Gaido/Handoru")!.GameObject);
        float r = Vector2.Distance(guide, knob);
        float a0 = MathF.Atan2(knob.X - guide.X, knob.Y - guide.Y);
        _plan.Enqueue((PointerEventKind.Down, knob));
        // A little over a full turn, so that every press closes one.
        for (int k = 1; k <= frames; k++)
        {
            float a = a0 + MathF.Tau * 1.15f * k / frames;
            _plan.Enqueue((PointerEventKind.Move, guide + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r));
        }
        _plan.Enqueue((PointerEventKind.Up, guide + new Vector2(MathF.Sin(a0 + MathF.Tau * 1.15f), MathF.Cos(a0 + MathF.Tau * 1.15f)) * r));
    }

    private static bool Shown(GameObject? go) => go is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Mixing: every draggable piece into the bowl, then turns, slow and fast by turns.</summary>
    public static DragStageScript Mixing() => new((s, host) =>
    {
        if (GameObject.FindObjectOfType<Cook_Mazeru_Mangaer>() is not { } m) return;
        foreach (var p in m._zairyou_Obj)
        {
            if (p is not { IsAlive: true, _move: true } || !p.GameObject.ActiveInHierarchy) continue;
            s.Drag(host.CenterOf(p.GameObject), host.CenterOf(m._kigu_Gloop!), 12);
            return;
        }
        if (!Shown(m._camera_Drag_Rotation)) return;
        s._fast = !s._fast;
        s.Turn(host, m._camera_Drag_Rotation!, s._fast ? 14 : 48);
    });

    /// <summary>Whisking: steady turns of a little over a second.</summary>
    public static DragStageScript Whisking() => new((s, host) =>
    {
        if (GameObject.FindObjectOfType<Cook_Awadate_Mangaer>() is not { } w || !Shown(w._camera_Drag_Rotation)) return;
        s.Turn(host, w._camera_Drag_Rotation!, 80);
    });

    /// <summary>Rolling: strokes up and down, off centre so the dough grows slowly and play goes on.</summary>
    public static DragStageScript Rolling() => new((s, host) =>
    {
        if (GameObject.FindObjectOfType<Cook_Menbo_Mangaer>() is not { _menbou: { } pin } r || !pin._move) return;
        var area = host.CenterOf(pin.GameObject.Transform.Parent!.GameObject);
        var at = host.CenterOf(pin.GameObject);
        s._fast = !s._fast;
        var to = area + new Vector2(45, s._fast ? 150 : -150);
        s.Drag(at, to, 21);
    });
}
