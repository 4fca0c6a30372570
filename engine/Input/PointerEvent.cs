using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A pointer event in canvas pixels (x right, y up).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0);
