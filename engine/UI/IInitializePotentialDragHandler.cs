using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The pointer went down on this drag target (a drag may follow).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>Called at the press, before any drag.</summary>
    void OnInitializePotentialDrag(PointerData eventData);
}
