using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.frame;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.kitchen.stages;

/// <summary>Enters the real dragging stages from a saved game and plays them through the pointer.</summary>
internal static class DragStageKit
{
    /// <summary>A saved game in "Shop" with a run of the book entered at its step; tools at the given levels.</summary>
    public static HeadlessHost Enter(int book, int step, int toolLv = 3, Action? before = null)
    {
        var host = app_frame.menu.MenuKit.InShop(0, 5, 6);
        DateManager.Tyuto_Chk[15] = 1;
        for (int i = 0; i < DateManager.Kigu_Lv.Length; i++) DateManager.Kigu_Lv[i] = toolLv;
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = step;
        before?.Invoke();
        Static_Date_Kaihatu.Serect_Stage();
        RunUntilShown(host, StageKit.Stage_Name(book, step));
        return host;
    }

    public static T Stage<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    public static Vector2 Canvas(HeadlessHost host, GameObject go) => host.CenterOf(go);

    /// <summary>The knob's pivot on screen and the radius it turns at, read from the scene as it stands.</summary>
    public static (Vector2 Centre, float Radius) Ring(HeadlessHost host, GameObject control)
    {
        var guide = control.Transform.Find("Gaido")!.GameObject;
        var knob = control.Transform.Find("Gaido/Handoru")!.GameObject;
        var c = host.CenterOf(guide);
        return (c, Vector2.Distance(c, host.CenterOf(knob)));
    }

    /// <summary>
    /// Presses the knob and circles it clockwise through the given degrees at the given degrees per step,
    /// then releases.
    /// </summary>
    public static void Circle(HeadlessHost host, GameObject control, float degrees, float degPerStep)
    {
        var (c, r) = Ring(host, control);
        var knob = host.CenterOf(control.Transform.Find("Gaido/Handoru")!.GameObject);
        float start = MathF.Atan2(knob.X - c.X, knob.Y - c.Y) * Mathf.Rad2Deg;
        host.PointerDown(knob);
        host.Step();
        int steps = (int)MathF.Ceiling(degrees / degPerStep);
        for (int i = 1; i <= steps; i++)
        {
            float a = (start + degrees * i / steps) * Mathf.Deg2Rad;
            host.PointerMove(c + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r);
            host.Step();
        }
        host.Step();
        host.PointerUp(c + new Vector2(MathF.Sin((start + degrees) * Mathf.Deg2Rad), MathF.Cos((start + degrees) * Mathf.Deg2Rad)) * r);
        host.Step();
    }

    /// <summary>Drags from one canvas point to another in the steps given and releases at the end.</summary>
    public static void DragTo(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            if (i < steps) host.Step();
        }
        host.PointerUp(to);
        host.Step();
    }

    /// <summary>The clear panel's stars, once it is open; -1 while it is not.</summary>
    public static bool Cleared() => GameObject.Find("Canvas_Clear") is not null;

    public static bool Failed() => GameObject.Find("Canvas_Over") is not null;

    /// <summary>The alerts showing now with the cooking hint of the row, in the current language.</summary>
    public static int Alerts(int row = 0)
    {
        var text = Language_Other.Language_Tyouri.Text(row);
        var service = GameObject.FindWithTag("MessageWindow_Mangaer")!.Transform;
        int n = 0;
        for (int i = 0; i < service.ChildCount; i++)
        {
            var go = service.GetChild(i).GameObject;
            if (!go.IsDestroyPending && go.Transform.Find("Massage/Text")?.GameObject.GetComponent<Text>()?.Value == text) n++;
        }
        return n;
    }

    /// <summary>
    /// Plays the mixing stage with the pointer until it ends: each draggable piece dragged into the bowl,
    /// each stirring phase turned one full circle at a time at the given pace.
    /// </summary>
    public static void Play_Mixing(HeadlessHost host, Cook_Mazeru_Mangaer m, float degPerStep = 11f, int maxSeconds = 120)
    {
        for (int f = 0; f < maxSeconds * 60 && !Cleared() && !Failed(); f++)
        {
            var piece = Array.Find(m._zairyou_Obj, p => p is { IsAlive: true, _move: true } && p.GameObject.ActiveInHierarchy);
            if (piece is not null)
            {
                DragTo(host, host.CenterOf(piece.GameObject), host.CenterOf(m._kigu_Gloop!), 12);
                continue;
            }
            if (m._camera_Drag_Rotation is { IsDestroyed: false, ActiveInHierarchy: true } control)
            {
                Circle(host, control, 362, degPerStep);
                continue;
            }
            host.Step();
        }
    }

    /// <summary>Drags the pieces of the coming wave into the bowl until the stirring control shows.</summary>
    public static void Pour_Wave(HeadlessHost host, Cook_Mazeru_Mangaer m)
    {
        for (int f = 0; f < 1200 && m._camera_Drag_Rotation is { ActiveInHierarchy: false }; f++)
        {
            var piece = Array.Find(m._zairyou_Obj, p => p is { IsAlive: true, _move: true } && p.GameObject.ActiveInHierarchy);
            if (piece is not null) DragTo(host, host.CenterOf(piece.GameObject), host.CenterOf(m._kigu_Gloop!), 12);
            else host.Step();
        }
        Assert.True(m._camera_Drag_Rotation!.ActiveInHierarchy, "the stirring control did not show");
    }

    /// <summary>Plays the whisking stage with the pointer until it ends, a full circle at a time.</summary>
    public static void Play_Whisking(HeadlessHost host, Cook_Awadate_Mangaer w, float degPerStep = 11f, int maxSeconds = 120)
    {
        for (int f = 0; f < maxSeconds * 60 && !Cleared() && !Failed(); f++)
        {
            if (w._camera_Drag_Rotation is { IsDestroyed: false, ActiveInHierarchy: true } control)
            {
                Circle(host, control, 362, degPerStep);
                continue;
            }
            host.Step();
        }
    }

    /// <summary>
    /// Plays the rolling stage with the pointer: the pin pressed and stroked up and down through the
    /// centre, each stroke over the given steps, until the stage ends.
    /// </summary>
    public static void Play_Rolling(HeadlessHost host, Cook_Menbo_Mangaer r, int stepsPerStroke = 24, float x = 0f, int maxSeconds = 120)
    {
        var pin = r._menbou!.GameObject;
        var area = host.CenterOf(pin.Transform.Parent!.GameObject);
        var top = area + new Vector2(x * 100, 150);
        var bottom = area + new Vector2(x * 100, -150);
        host.PointerDown(host.CenterOf(pin));
        host.Step();
        var at = host.CenterOf(pin);
        bool up = true;
        for (int s = 0; s < maxSeconds * 60 / stepsPerStroke && !Cleared() && !Failed(); s++)
        {
            var from = at;
            var to = up ? top : bottom;
            for (int i = 1; i <= stepsPerStroke; i++)
            {
                host.PointerMove(Vector2.Lerp(from, to, i / (float)stepsPerStroke));
                host.Step();
            }
            at = to;
            up = !up;
        }
        host.PointerUp(at);
        host.Step();
    }

    /// <summary>Runs until the stage's end panel has opened.</summary>
    public static void Until_End(HeadlessHost host) => Assert.True(host.StepUntil(() => Cleared() || Failed(), 600));
}
