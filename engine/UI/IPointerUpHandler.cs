using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The pointer was released after going down on this object.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called on the object that took the press.</summary>
    void OnPointerUp(PointerData eventData);
}
