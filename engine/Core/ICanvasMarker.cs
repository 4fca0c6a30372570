namespace Brindlewick.Engine;

/// <summary>Marks the component that makes its object a canvas root (implemented by the interface kit).</summary>
public interface ICanvasMarker
{
}
