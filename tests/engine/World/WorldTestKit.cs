/*
 * Supplies the scene builders, tolerant comparisons, recording renderers and event probes that the
 * world tests are built from. Builders create objects with known sizes and names; renderers and
 * probes turn what the engine does into lists or counts that a test can compare. Names link the
 * two ends: a sprite's default texture is named after its object, and probe entries start with the
 * object's name. The recorders that keep lists allocate as they go, so the counting versions exist
 * for measuring allocations.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.World;

/// <summary>Builders and recorders shared by the world tests.</summary>
internal static class WorldKit
{
    public const float Step = 1f / 60f;

    /// <summary>
    /// The defaults give a square of 100 / 100 = 1 unit. A null pivot stands for the centre,
    /// because a Vector2 of (0.5, 0.5) can't be a default parameter value.
    /// </summary>
    public static Sprite Square(string name = "square", int pixels = 100, float ppu = 100f, Vector2? pivot = null) =>
        new(name, new Texture(name, null, pixels, pixels), new Rect(0, 0, pixels, pixels), pivot ?? new Vector2(0.5f, 0.5f), ppu);

    /// <summary>An orthographic camera at z = -10 seeing 10 units of height.</summary>
    public static Camera OrthoCamera(string name = "Main Camera", float size = 5f, Rect? viewport = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = size;
        if (viewport is Rect r) cam.Rect = r;
        return cam;
    }

    public static SpriteRenderer SpriteAt(string name, Vector3 position, int order = 0, Sprite? sprite = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var sr = go.AddComponent<SpriteRenderer>();
        // A null sprite means the default square, not an empty renderer; a test that wants none
        // has to clear Sprite afterwards.
        sr.Sprite = sprite ?? Square(name);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// tolerance is a distance in the units of the vectors, so for quad corners it is in pixels. A
    /// NaN coordinate fails, since its comparison is false.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}

/// <summary>Records clears, clips and quads.</summary>
internal sealed class DrawLog : IRenderer
{
    public List<(Rect Rect, Color Color)> Clears { get; } = new();
    public List<(Texture Texture, Quad Quad)> Quads { get; } = new();

    /// <summary>
    /// Empties the lists, so the log holds what was recorded since the last Begin and not a sum
    /// over frames.
    /// </summary>
    public void Begin()
    {
        Clears.Clear();
        Quads.Clear();
    }

    public void Clear(Rect canvasRect, Color color) => Clears.Add((canvasRect, color));
    public void SetClip(Rect? canvasRect) { }
    public void DrawQuad(Texture texture, in Quad quad) => Quads.Add((texture, quad));
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) { }
    public void End() { }

    /// <summary>
    /// Texture paths in the order of the draw calls, built anew on each read; an object drawn by
    /// two cameras appears twice.
    /// </summary>
    public string[] Order => Quads.Select(q => q.Texture.ResourcePath).ToArray();
}

/// <summary>Counts what it is asked to draw without keeping anything.</summary>
internal sealed class CountingRenderer : IRenderer
{
    /// <summary>
    /// Begin doesn't reset the totals, so they add up over all frames rendered.
    /// </summary>
    public int Quads;
    public int Clears;
    public void Begin() { }
    public void Clear(Rect canvasRect, Color color) => Clears++;
    public void SetClip(Rect? canvasRect) { }
    public void DrawQuad(Texture texture, in Quad quad) => Quads++;
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) { }
    public void End() { }
}

/// <summary>Writes pointer and trigger events of its object into a shared list.</summary>
internal sealed class EventProbe : Behaviour
{
    /// <summary>
    /// Tests replace this with one list shared by several probes, which keeps the order of events
    /// across objects.
    /// </summary>
    public List<string> Events = new();
    public Action? OnDrag;

    protected internal override void OnMouseDown() => Events.Add(Name + ".Down");
    protected internal override void OnMouseDrag()
    {
        Events.Add(Name + ".Drag");
        // Runs after the entry is added and within the engine's call, so the callback sees the
        // input state of that moment.
        OnDrag?.Invoke();
    }

    protected internal override void OnMouseUp() => Events.Add(Name + ".Up");
    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add(Name + ".Enter(" + other.Name + ")");
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add(Name + ".Exit(" + other.Name + ")");
}

/// <summary>Counts trigger events without allocating.</summary>
internal sealed class TriggerCounter : Behaviour
{
    /// <summary>
    /// Counts this object's side only: a contact between two counted objects adds one to each.
    /// </summary>
    public int Enters;
    public int Exits;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
}
