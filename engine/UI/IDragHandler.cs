using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>This object takes drags.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called at each pointer move of a drag.</summary>
    void OnDrag(PointerData eventData);
}
