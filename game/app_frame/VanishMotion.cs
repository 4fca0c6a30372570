using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The motion <see cref="MoveDestroyBig"/> and <see cref="MoveDestroySmall"/> share: scale by a factor each
/// frame until the scale passes a limit, then destroy the object, or put back its start scale and hide it.
/// Each keeps its own fields and its own moment for taking the start scale.
/// </summary>
internal static class VanishMotion
{
    /// <summary>Runs the motion and makes the object active.</summary>
    public static void Begin(Behaviour owner, ref bool moveScalse)
    {
        moveScalse = true;
        owner.GameObject.SetActive(true);
    }

    /// <summary>One frame: grows (limit above) or shrinks (limit below) by <paramref name="factor"/>.</summary>
    public static void Step(Behaviour owner, ref float thisScalse, ref bool moveScalse, float factor, float limit, bool grows,
        bool destroy, Vector3 startScale)
    {
        if (!moveScalse) return;
        thisScalse *= factor;
        var t = owner.Transform;
        t.LocalScale = new Vector3(thisScalse);
        float x = t.LocalScale.X;
        if (grows ? x <= limit : x >= limit) return;
        if (destroy)
        {
            GameObject.Destroy(owner.GameObject);
            return;
        }
        t.LocalScale = startScale;
        thisScalse = startScale.X;
        owner.GameObject.SetActive(false);
    }
}
