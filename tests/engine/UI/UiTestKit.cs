/*
 * Shared helpers for the interface tests. UiKit creates elements under a canvas with a simple
 * corner-based layout, so tests can work out pixel positions by hand. TraceRenderer stands in for
 * a real renderer and keeps one frame's calls in lists to assert on, while CountingMeasurer wraps
 * the fixed text measurer to show how often text is measured and with which face.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

/// <summary>Builds interface trees in canvas pixels: every element is placed by its bottom-left corner.</summary>
internal static class UiKit
{
    public static GameObject Canvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name, rect: true);
        go.AddComponent<Canvas>().SortingOrder = order;
        return go;
    }

    /// <summary>An element whose bottom-left sits at (x, y) of its parent's bottom-left.</summary>
    public static GameObject Element(string name, GameObject parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, rect: true, parent.Transform);
        var rt = go.RectTransform!;
        // With both anchors and the pivot at zero, AnchoredPosition is the plain offset from the
        // parent's bottom-left corner, and SizeDelta is the size itself because the anchors
        // coincide. Changing the anchors would alter the meaning of both.
        rt.SetAnchors(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>
    /// Several helpers share a name with a component type. A type argument looks up types only, so
    /// AddComponent&lt;Image&gt; still means the component.
    /// </summary>
    public static Image Image(string name, GameObject parent, float x, float y, float w, float h)
    {
        var img = Element(name, parent, x, y, w, h).AddComponent<Image>();
        return img;
    }

    public static Button Button(string name, GameObject parent, float x, float y, float w, float h, Action? onClick = null)
    {
        var go = Element(name, parent, x, y, w, h);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        // Without a callback the button has no listener; tests can still add one to the returned
        // component.
        if (onClick is not null) b.OnClick.AddListener(onClick);
        return b;
    }

    public static Text Text(string name, GameObject parent, float w, float h, string value, int size)
    {
        // Placed at the parent's bottom-left corner, so a caption given its button's width and
        // height covers it exactly. For another place, move the returned component.
        var t = Element(name, parent, 0, 0, w, h).AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        return t;
    }

    /// <summary>
    /// A vertical scroll view at (x, y) of the canvas: a masked viewport of the given size and a
    /// content of the given height pinned to its top.
    /// </summary>
    public static ScrollRect ScrollView(GameObject canvas, float x, float y, float w, float h, float contentHeight)
    {
        var view = Element("View", canvas, x, y, w, h);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = new GameObject("Content", rect: true, view.Transform);
        var crt = content.RectTransform!;
        // The anchors stretch along the viewport's top edge, so the zero width in SizeDelta means
        // "as wide as the viewport", while the height is taken as given. With the pivot on top,
        // taller content hangs down: 2000 px in a 500 px view leaves 1500 to scroll.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.AnchoredPosition = Vector2.Zero;
        crt.SizeDelta = new Vector2(0, contentHeight);
        var sr = view.AddComponent<ScrollRect>();
        sr.Content = crt;
        sr.Horizontal = false;
        return sr;
    }

    /// <summary>
    /// The source rectangle is in texture pixels and the pivot is the centre. A new texture is made
    /// on each call, so two sprites from here don't share a texture object.
    /// </summary>
    public static Sprite Sprite(int texW, int texH, Rect source, Vector4 border = default, float ppu = 100f) =>
        new("test", new Texture("Sprite/test", null, texW, texH), source, new Vector2(0.5f, 0.5f), ppu, border);
}

/// <summary>Records draws and clip changes in order.</summary>
internal sealed class TraceRenderer : IRenderer
{
    /// <summary>
    /// Keeps clips, quads and texts in one sequence, which the separate lists can't show; they hold
    /// the full values instead.
    /// </summary>
    public List<string> Events { get; } = new();
    public List<Rect?> Clips { get; } = new();
    public List<(Texture Texture, Quad Quad)> Quads { get; } = new();
    public List<(string Text, float Size, Matrix3x2 Transform, Color Color)> Texts { get; } = new();

    /// <summary>
    /// Empties the lists, so after a render they describe the latest frame only.
    /// </summary>
    public void Begin()
    {
        Events.Clear();
        Clips.Clear();
        Quads.Clear();
        Texts.Clear();
    }

    public void Clear(Rect canvasRect, Color color)
    {
    }

    public void SetClip(Rect? canvasRect)
    {
        Clips.Add(canvasRect);
        // A null rectangle means that clipping is off and is traced as "clip none".
        Events.Add(canvasRect is { } r ? $"clip {r.X},{r.Y},{r.Width},{r.Height}" : "clip none");
    }

    public void DrawQuad(Texture texture, in Quad quad)
    {
        Quads.Add((texture, quad));
        // Only the first corner goes into the trace; the other corners are in Quads.
        Events.Add($"quad {quad.P0.X},{quad.P0.Y}");
    }

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color)
    {
        Texts.Add((text, size, transform, color));
        Events.Add($"text {text}");
    }

    public void End()
    {
    }
}

/// <summary>The fixed measurer, counting the calls and measuring the traditional Chinese face wider.</summary>
internal sealed class CountingMeasurer : ITextMeasurer
{
    private readonly FixedTextMeasurer _inner = new();
    /// <summary>
    /// Counts Measure calls only and is never reset here, so compare it before and after the step
    /// of interest.
    /// </summary>
    public int Calls;

    public float Measure(ReadOnlySpan<char> text, FontFace face, float size)
    {
        Calls++;
        // Doubling makes the face visible in the result: text that measures 240 in another face
        // gives 480 in this one.
        return _inner.Measure(text, face, size) * (face == FontFace.TraditionalChinese ? 2 : 1);
    }

    public float LineHeight(FontFace face, float size) => _inner.LineHeight(face, size);
}
