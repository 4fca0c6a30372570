/*
 * Works out which canvases are drawn as separate layers, in what order, and what they inherit from
 * above. CollectLayers rebuilds the shared _layers list from back to front; Render and Raycast
 * both call it first, so they agree on what is on top. ParentWorld and InheritedAlpha supply what
 * a walk starting at a nested canvas would otherwise miss.
 */
using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

public sealed partial class UiSystem
{
    // ---- layers ----

    private void CollectLayers()
    {
        _layers.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!IsLayer(c)) continue;
            // Inserts from the back: with sorting orders 0 and 5 in the list, a new 3 gives 0, 3,
            // 5.
            int at = _layers.Count;
            while (at > 0 && CompareLayers(_layers[at - 1], c) > 0) at--;
            _layers.Insert(at, c);
        }
    }

    private static bool IsLayer(Canvas c)
    {
        if (!c.IsAlive || !c.Enabled || c.GameObject.RectTransform is null || !c.GameObject.ActiveInHierarchy) return false;
        bool nested = false;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Canvas above || above.IsRemoved) continue;
                // A disabled canvas hides the canvases below it, sorting override or not.
                if (!above.Enabled) return false;
                nested = true;
            }
        }
        return !nested || c.OverrideSorting;
    }

    private int CompareLayers(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return HierarchyCompare(a.Transform, b.Transform);
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Orders two transforms as a depth-first walk of the scene meets them.</summary>
    private int HierarchyCompare(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (int d = da; d > db; d--) x = x.Parent!;
        for (int d = db; d > da; d--) y = y.Parent!;
        // Once levelled, meeting at the same node means one is the other's ancestor; the deeper
        // one sorts later, so a child layer draws over its parent.
        if (x == y) return da > db ? 1 : -1;
        // Equal depth means both climbs reach the root level, where Parent is null, together.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        var siblings = x.Parent?._children ?? _engine.RootTransforms;
        return siblings.IndexOf(x).CompareTo(siblings.IndexOf(y));
    }

    private static Matrix3x2 ParentWorld(Transform t) => t.Parent is null ? Matrix3x2.Identity : UiMath.World(t.Parent);

    private static float InheritedAlpha(Transform t)
    {
        float alpha = 1f;
        // Starts at the parent because DrawNode applies the object's own groups.
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var comps = p.GameObject._components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsRemoved || !g.Enabled) continue;
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return alpha;
    }
}
