/*
 * Paints the interface by walking each layer's transform tree, parents before children, so later
 * siblings cover earlier ones. Render gathers the sorted layers and opens the shared context;
 * DrawNode then recurses, passing the world matrix and group alpha down as arguments. The clip
 * instead lives in the context, so a node that narrows it must put it back after its children.
 */
using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

public sealed partial class UiSystem
{
    // ---- drawing ----

    /// <summary>Draws the layers in order, each in hierarchy order, with group alpha and mask clipping.</summary>
    internal void Render(IRenderer renderer)
    {
        CollectLayers();
        _ctx.Begin(renderer);
        for (int i = 0; i < _layers.Count; i++)
        {
            var t = _layers[i].Transform;
            // A nested layer starts unclipped, so masks above it do not cut it, though transform
            // and alpha from above still apply.
            _ctx.SetClip(false, default);
            DrawNode(t, ParentWorld(t), InheritedAlpha(t), true);
        }
        _ctx.End();
    }

    private void DrawNode(Transform t, in Matrix3x2 parentWorld, float alpha, bool layerRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || t is not RectTransform rt) return;
        var comps = go._components;
        bool clip = false, showOwn = true;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved) continue;
            switch (c)
            {
                case Canvas canvas:
                    // A nested canvas that overrides sorting is a layer itself; going on here
                    // would draw it twice.
                    if (!canvas.Enabled || (!layerRoot && canvas.OverrideSorting)) return;
                    break;
                case CanvasGroup g when g.Enabled:
                    // A group of 0.5 inside a group of 0.5 gives 0.25, or 0.5 when it ignores its
                    // parents.
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask2D m when m.Enabled:
                    clip = true;
                    break;
                case Mask m when m.Enabled:
                    clip = true;
                    showOwn = m.ShowMaskGraphic;
                    break;
            }
        }
        // Nothing below a fully transparent group can show (nested layers draw on their own).
        if (alpha <= 0f) return;
        var world = UiMath.Local(t) * parentWorld;
        Rect rect = default;
        bool haveRect = false;
        if (showOwn)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || g.IsRemoved || !g.Enabled) continue;
                if (!haveRect)
                {
                    rect = rt.LocalRect;
                    haveRect = true;
                }
                var color = g.Color * g.Tint;
                color.A *= alpha;
                if (color.A <= 0f) continue;
                g.Draw(_ctx, world, rect, color);
                if (g is UiText text && text._caretOwner is { IsFocused: true } field && field.TextComponent == text)
                    field.DrawCaret(_ctx, text, world, color);
            }
        }
        var children = t._children;
        if (children.Count == 0) return;
        bool savedHas = _ctx.HasClip;
        var savedClip = _ctx.Clip;
        if (clip)
        {
            // The rectangle is still unset when no enabled graphic of its own was met.
            if (!haveRect) rect = rt.LocalRect;
            var bounds = UiMath.Bounds(rect, world);
            // The mask narrows only the children; its own graphics were drawn above under the
            // outer clip.
            _ctx.SetClip(true, savedHas ? Rect.Intersect(savedClip, bounds) : bounds);
        }
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], world, alpha, false);
        if (clip) _ctx.SetClip(savedHas, savedClip);
    }
}
