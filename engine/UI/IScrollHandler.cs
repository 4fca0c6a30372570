using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The wheel turned over this object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called on the nearest object (from the hit up) that has the handler.</summary>
    void OnScroll(PointerData eventData);
}
