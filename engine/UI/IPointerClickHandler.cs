using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The pointer went down and up on this object without a drag cancelling it.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called on the object that took the press, when the release is over it.</summary>
    void OnPointerClick(PointerData eventData);
}
