/*
 * Selects which handler interface event routing looks for and calls.
 */
using System.Numerics;

namespace Brindlewick.Engine;

internal enum UiEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    InitializePotentialDrag,
    Scroll,
}
