using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>A handler that takes only the kinds of event it has listeners for.</summary>
internal interface ISelectiveHandler
{
    bool Wants(UiEventKind kind);
}
