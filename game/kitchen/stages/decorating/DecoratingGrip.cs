using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>How a decoration or a cream is picked up and carried over the cake: one grip for both.</summary>
internal static class DecoratingGrip
{
    /// <summary>A press: the piece is laid on the plate's plane (local y 0) and gripped under the pointer.</summary>
    public static void Lift(Behaviour piece, Camera? camera, ref Vector3 screenPoint, ref Vector3 offset)
    {
        var t = piece.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, 0, p.Z);
        var cam = camera ?? Camera.Main;
        if (cam is null) return;
        DragPoint.Grip(cam, t, piece.GameObject.Engine.Input.PointerPosition, out screenPoint, out offset);
    }

    /// <summary>A drag: a gripped piece follows the pointer while the stage lets pieces move and none is turning.</summary>
    public static void Drag(Behaviour piece, bool grabbed, Camera? camera, in Vector3 screenPoint, in Vector3 offset)
    {
        if (!grabbed || !CarryingAllowed) return;
        var cam = camera ?? Camera.Main;
        if (cam is null) return;
        piece.Transform.Position = DragPoint.Follow(cam, piece.GameObject.Engine.Input.PointerPosition, screenPoint, offset);
    }

    /// <summary>A release: ends the grip; true when the piece was held and the stage still takes a drop.</summary>
    public static bool Release(ref bool grabbed)
    {
        if (!grabbed) return false;
        grabbed = false;
        return CarryingAllowed;
    }

    // Pieces move while the stage allows it and none is being turned.
    private static bool CarryingAllowed => Cook_Kazarituke_Mangaer.Zairyou_Move && !Cook_Kazarituke_Mangaer.Item_rotation;
}
