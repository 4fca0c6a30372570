using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A drag began on this object.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once the pointer has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerData eventData);
}
