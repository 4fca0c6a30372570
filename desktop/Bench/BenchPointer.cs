using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Bench;

/// <summary>What the benches' scripts press with: the pointer of an engine, headless or in the window.</summary>
internal sealed class BenchPointer
{
    public BenchPointer(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>The canvas centre of an object: its rectangle for interface elements, its projected position otherwise.</summary>
    public Vector2 CenterOf(GameObject go) =>
        go.RectTransform is RectTransform rt ? rt.WorldBounds.Center : Engine.World.WorldToCanvas(go.Transform.Position);

    public Vector2 CenterOf(string nameOrPath) =>
        CenterOf(Engine.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object \"{nameOrPath}\""));

    public void PointerDown(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, p));

    public void PointerUp(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, p));

    public void PointerMove(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, p));
}
