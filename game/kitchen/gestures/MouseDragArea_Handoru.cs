using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The grip dragged around the bowl: turns the guide to point from its on-screen position at the
/// pointer, arms the ring on every press and tells whether it is held.
/// </summary>
public class MouseDragArea_Handoru : Behaviour
{
    /// <summary>The ring a press arms.</summary>
    public MouseDragArea_Mark? _mouseDragArea_Mark;

    /// <summary>The guide the handle turns.</summary>
    public GameObject? _gaido;

    /// <summary>True from a press on the handle until the pointer is released.</summary>
    public bool _on_chk;

    /// <summary>True while the handle is held.</summary>
    public bool Get_on_chk() => _on_chk;

    protected override void OnMouseDown()
    {
        _mouseDragArea_Mark?.Syoki_Set();
        _on_chk = true;
    }

    protected override void OnMouseUp() => _on_chk = false;

    protected override void OnMouseDrag()
    {
        if (_gaido is null || Camera.Main is not { } cam) return;
        var guide = cam.WorldToScreenPoint(_gaido.Transform.Position);
        var d = GameObject.Engine.Input.PointerPosition - new Vector2(guide.X, guide.Y);
        // With the pointer right on the guide's centre there is no direction to point in.
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector2.Normalize(d);
        // The rotation carrying the up axis onto d: a turn about z.
        _gaido.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.X, d.Y));
    }
}
