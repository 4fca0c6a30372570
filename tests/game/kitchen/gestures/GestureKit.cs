using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.kitchen.gestures;

/// <summary>Counts the turn reports its object gets.</summary>
internal sealed class TurnProbe : Behaviour
{
    public int Turns;

    private void Send_Message_MouseDrageArea() => Turns++;
}

/// <summary>
/// A bowl with a ring of eight marks, built in code: an orthographic camera showing the 640 x 1136
/// canvas at 100 pixels a unit, a guide at the centre and the knob (handle, ring and trigger) on its tip.
/// </summary>
internal sealed class RingFixture
{
    public const float Radius = 2f;
    public static readonly Vector2 Centre = new(320, 568);

    public readonly HeadlessHost Host;
    public readonly GameObject Guide;
    public readonly GameObject Knob;
    public readonly MouseDragArea_Mark Ring;
    public readonly MouseDragArea_Handoru Handle;
    public readonly TurnProbe Probe;

    public RingFixture(int marks = 8)
    {
        Host = GameHostFixture.Create();
        var cam = new GameObject("Main Camera");
        cam.AddTag("MainCamera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.Orthographic = true;
        c.OrthographicSize = 5.68f;

        var names = new GameObject[marks];
        for (int i = 0; i < marks; i++)
        {
            // Clockwise from the top, the way the list runs round the bowl.
            float a = i * MathF.Tau / marks;
            var m = new GameObject("Mark_" + i);
            m.Transform.LocalPosition = new Vector3(MathF.Sin(a) * Radius, MathF.Cos(a) * Radius, 0);
            m.AddComponent<CircleCollider2D>().Radius = 0.3f;
            names[i] = m;
        }

        Guide = new GameObject("Gaido");
        Knob = new GameObject("Handoru");
        Knob.Transform.SetParent(Guide.Transform, false);
        Knob.Transform.LocalPosition = new Vector3(0, Radius, -0.1f);
        var trigger = Knob.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.35f;
        trigger.IsTrigger = true;
        Ring = Knob.AddComponent<MouseDragArea_Mark>();
        Ring._objName = names;
        Handle = Knob.AddComponent<MouseDragArea_Handoru>();
        Handle._mouseDragArea_Mark = Ring;
        Handle._gaido = Guide;

        var receiver = new GameObject("Receiver");
        Probe = receiver.AddComponent<TurnProbe>();
        Ring.Syoki_Set_Message_Obj(receiver);
        Host.Step(2);
    }

    /// <summary>The canvas point at an angle clockwise from the top, on the ring.</summary>
    public static Vector2 OnRing(float degrees, float radiusPx = Radius * 100) =>
        Centre + new Vector2(MathF.Sin(degrees * Mathf.Deg2Rad), MathF.Cos(degrees * Mathf.Deg2Rad)) * radiusPx;

    /// <summary>Presses at the start angle and circles by the given degrees in steps of the given size, then releases.</summary>
    public void Circle(float startDeg, float totalDeg, float degPerStep, Vector2? pressAt = null)
    {
        Host.PointerDown(pressAt ?? OnRing(startDeg));
        Host.Step();
        int steps = (int)MathF.Ceiling(MathF.Abs(totalDeg / degPerStep));
        for (int i = 1; i <= steps; i++)
        {
            float a = startDeg + totalDeg * i / steps;
            Host.PointerMove(OnRing(a));
            Host.Step();
        }
        Host.Step();
        Host.PointerUp(OnRing(startDeg + totalDeg));
        Host.Step();
    }
}
