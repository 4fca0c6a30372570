using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>What the scene's animals share: one pose shown at a time, walks at 1.5 s per unit facing the way they go, waits in real time.</summary>
internal static class Animal_Move
{
    /// <summary>Seconds a walk takes per unit of distance.</summary>
    public const float Per_Unit = 1.5f;

    public static void Hide_All(GameObject[] poses)
    {
        foreach (var p in poses)
            if (p is not null) p.SetActive(false);
    }

    public static void Show(GameObject[] poses, int i, bool show)
    {
        if ((uint)i < (uint)poses.Length && poses[i] is not null) poses[i].SetActive(show);
    }

    /// <summary>The pose faces the target: mirrored when it lies to the right.</summary>
    public static void Face(GameObject[] poses, int i, float fromX, float toX)
    {
        if ((uint)i >= (uint)poses.Length || poses[i] is null) return;
        poses[i].Transform.LocalScale = toX > fromX ? new Vector3(-1, 1, 0) : new Vector3(1, 1, 0);
    }

    /// <summary>A wait in real time that dies with its owner.</summary>
    public static Tween Wait(Behaviour owner, float seconds, Action done) =>
        Tweens.DelayedCall(seconds, done, unscaled: true).SetTarget(owner.Transform);

    public static Tween Walk(Transform t, Vector3 to, Action done)
    {
        float d = Vector3.Distance(t.LocalPosition, to);
        return t.DoLocalMove(to, Per_Unit * d).OnComplete(done);
    }
}
