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
        screenPoint = cam.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - DragPoint.World(cam, GameObject.Engine.Input.PointerPosition, screenPoint.Z);
    }

    protected override void OnMouseDrag()
    {
        if (Camera.Main is not { } cam) return;
        Transform.Position = DragPoint.World(cam, GameObject.Engine.Input.PointerPosition, screenPoint.Z) + offset;
    }
}

/// <summary>The world point under the pointer at a depth in front of the camera.</summary>
internal static class DragPoint
{
    public static Vector3 World(Camera cam, Vector2 pointer, float depth) =>
        cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
}
