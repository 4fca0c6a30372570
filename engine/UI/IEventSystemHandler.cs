using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Marks interfaces whose methods the interface kit calls on components.</summary>
public interface IEventSystemHandler
{
}
