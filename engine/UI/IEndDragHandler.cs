using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A drag on this object ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called when the pointer is released after a drag.</summary>
    void OnEndDrag(PointerData eventData);
}
