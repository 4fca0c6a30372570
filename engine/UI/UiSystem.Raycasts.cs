/*
 * Finds what the pointer hits by walking the drawing order backwards: last layer first, last child
 * first, children before their parent. RaycastNode returns the first graphic that accepts the
 * point, which ends the whole search. Canvas and group rules follow those of DrawNode, but alpha
 * is not looked at, so a fully transparent graphic can still be hit.
 */
using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

public sealed partial class UiSystem
{
    // ---- raycasts ----

    /// <summary>The topmost graphic under a canvas point that stops the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        CollectLayers();
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            var t = _layers[i].Transform;
            var hit = RaycastNode(t, ParentWorld(t), canvasPoint, true, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Transform t, in Matrix3x2 parentWorld, Vector2 p, bool blocks, bool layerRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || t is not RectTransform rt) return null;
        var comps = go._components;
        bool clip = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Canvas canvas:
                    if (!canvas.Enabled || (!layerRoot && canvas.OverrideSorting)) return null;
                    break;
                case CanvasGroup g when g.Enabled:
                    // Blocking turned off is no reason to stop: a group further down that ignores
                    // its parents can turn it on again.
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectMask2D m when m.Enabled:
                    clip = true;
                    break;
                case Mask m when m.Enabled:
                    clip = true;
                    break;
            }
        }
        var world = UiMath.Local(t) * parentWorld;
        // Tests the axis-aligned bounds, the same shape drawing clips to, so a turned mask also
        // accepts points in the corners of its box.
        if (clip && !UiMath.Bounds(rt.LocalRect, world).Contains(p)) return null;
        var children = t._children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i], world, p, blocks, false);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        // -1 means not yet tested, so the matrix is inverted at most once here per node.
        int inside = -1;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || g.IsRemoved || !g.Enabled || !g.RaycastTarget) continue;
            if (inside < 0) inside = UiMath.Contains(rt, world, p) ? 1 : 0;
            if (inside == 1) return g;
        }
        return null;
    }
}
