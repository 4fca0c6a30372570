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
    private readonly Action<DragStageScript, BenchPointer> _next;
    private bool _fast;

    private DragStageScript(Action<DragStageScript, BenchPointer> next) => _next = next;

    /// <summary>Feeds frame i's pointer event, planning the next gesture when the plan runs out.</summary>
    public void Input(BenchPointer host, int i)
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
    private void Turn(BenchPointer host, GameObject control, int frames)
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

    private int _deco;

    private void Tap(Vector2 at, int wait)
    {
        _plan.Enqueue((PointerEventKind.Down, at));
        _plan.Enqueue((PointerEventKind.Up, at));
        for (int k = 0; k < wait; k++) _plan.Enqueue((PointerEventKind.Move, at));
    }

    /// <summary>Decorating: the sample, toppings dragged on and off the base, the bag piping, tilt and zoom there and back.</summary>
    public static DragStageScript Decorating() => new((s, host) =>
    {
        if (GameObject.FindObjectOfType<Cook_Kazarituke_Mangaer>() is not { } k || k._btn_Sample is null) return;
        Vector2 Btn(string name) => host.CenterOf("Canvas_UI/Btn/" + name);
        var onBase = host.CenterOf(k._dodai_Gloop!);
        var pieces = k._btn_Sample._zaiObj;
        switch (s._deco++ % 8)
        {
            case 0: s.Tap(Btn("Btn_Sample"), 40); break;
            case 1: s.Tap(Btn("Btn_Katamuki_Top"), 50); break;
            case 2: s.Tap(Btn("Btn_Big_Small"), 50); break;
            case 3: s.Tap(Btn("Btn_Big_Small"), 50); break;
            case 4: s.Tap(Btn("Btn_Katamuki_Top"), 50); break;
            case 5:
                if (pieces.Count > 4) s.Drag(host.CenterOf(pieces[4].GameObject), onBase + new Vector2(40, -30), 20);
                break;
            case 6:
                if (k._drag_Cream is { } bag) s.Drag(host.CenterOf(bag.GameObject), onBase + new Vector2(-50, 40), 20);
                for (int w = 0; w < 80; w++) s._plan.Enqueue((PointerEventKind.Move, onBase));
                break;
            default:
                if (pieces.Count > 4) s.Drag(host.CenterOf(pieces[4].GameObject), new Vector2(40, 560), 20);
                for (int w = 0; w < 40; w++) s._plan.Enqueue((PointerEventKind.Move, onBase));
                break;
        }
    });
}
