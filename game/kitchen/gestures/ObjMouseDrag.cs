using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Drags its object in the screen plane, with no limit and no report.</summary>
public class ObjMouseDrag : Behaviour
{
    /// <summary>The object's screen position at the last press; its depth is used for the whole drag.</summary>
    public Vector3 screenPoint;

    /// <summary>Object position minus the pointer's world point at the press.</summary>
    public Vector3 offset;

    protected override void OnMouseDown()
    {
        if (Camera.Main is not { } cam) return;
        DragPoint.Grip(cam, Transform, GameObject.Engine.Input.PointerPosition, out screenPoint, out offset);
    }

    protected override void OnMouseDrag()
    {
        if (Camera.Main is not { } cam) return;
        Transform.Position = DragPoint.Follow(cam, GameObject.Engine.Input.PointerPosition, screenPoint, offset);
    }
}

/// <summary>The world point under the pointer at a depth in front of the camera.</summary>
internal static class DragPoint
{
    public static Vector3 World(Camera cam, Vector2 pointer, float depth) =>
        cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));

    /// <summary>A press: the object's screen position (its depth holds for the drag) and its offset from the pointer.</summary>
    public static void Grip(Camera cam, Transform t, Vector2 pointer, out Vector3 screenPoint, out Vector3 offset)
    {
        screenPoint = cam.WorldToScreenPoint(t.Position);
        offset = t.Position - World(cam, pointer, screenPoint.Z);
    }

    /// <summary>Where a gripped object goes under the pointer now.</summary>
    public static Vector3 Follow(Camera cam, Vector2 pointer, in Vector3 screenPoint, in Vector3 offset) =>
        World(cam, pointer, screenPoint.Z) + offset;
}
