using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The pointer went down on this object or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called on the nearest object (from the hit up) that has the handler.</summary>
    void OnPointerDown(PointerData eventData);
}
