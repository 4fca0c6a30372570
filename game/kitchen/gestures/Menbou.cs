using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The rolling pin: dragged inside a fixed rectangle over the dough; beyond the stroke line above or
/// below it reports to the rolling stage, and it spins as it moves up and down.
/// </summary>
public class Menbou : Behaviour
{
    /// <summary>The pin's screen position at the last press; its depth is used for the whole drag.</summary>
    public Vector3 screenPoint;

    /// <summary>Pin position minus the pointer's world point at the press.</summary>
    public Vector3 offset;

    public Cook_Menbo_Mangaer? _cook_Menbo_Mangaer;

    /// <summary>The stroke line: a local y above +1 or below -1 is beyond it.</summary>
    public float _menboY = 1.0f;

    /// <summary>Half-extents of the drag rectangle in local units.</summary>
    public Vector2 _eria = new(1.3f, 2.0f);

    /// <summary>Local y at the previous drag event.</summary>
    public float _maeY;

    /// <summary>Dragging enabled; switched by the rolling stage.</summary>
    public bool _move;

    /// <summary>
    /// What the spin turns: the pin's model. The pin's own transform keeps its collider flat, which
    /// a turn about x would squash to nothing; without a model the pin itself turns.
    /// </summary>
    public Transform? _model;

    /// <summary>The spin so far about the x axis, in degrees.</summary>
    public float Spin { get; private set; }

    /// <summary>Enables or disables dragging.</summary>
    public void Menbou_Move(bool chk) => _move = chk;

    protected override void OnMouseDown()
    {
        if (Camera.Main is not { } cam) return;
        DragPoint.Grip(cam, Transform, GameObject.Engine.Input.PointerPosition, out screenPoint, out offset);
    }

    protected override void OnMouseDrag()
    {
        if (!_move || Camera.Main is not { } cam) return;
        Drag_To(DragPoint.Follow(cam, GameObject.Engine.Input.PointerPosition, screenPoint, offset));
    }

    /// <summary>One drag event with the pin's new world position: clamp, stroke report, spin.</summary>
    internal void Drag_To(Vector3 world)
    {
        if (!_move) return;
        Transform.Position = world;

        var p = Transform.LocalPosition;
        p.Y = Math.Clamp(p.Y, -_eria.Y, _eria.Y);
        p.X = Math.Clamp(p.X, -_eria.X, _eria.X);
        Transform.LocalPosition = p;

        if (p.Y > _menboY) _cook_Menbo_Mangaer?.menbou_Chk(false, p.X);
        else if (p.Y < -_menboY) _cook_Menbo_Mangaer?.menbou_Chk(true, p.X);

        float turn = (p.Y - _maeY) * 10000f * Time.DeltaTime;
        Spin += turn;
        var spun = _model ?? Transform;
        spun.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * Mathf.Deg2Rad) * spun.LocalRotation;
        _maeY = p.Y;
    }
}
