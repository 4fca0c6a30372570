using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>A description that cannot be built; names the scene and the object.</summary>
public sealed class SceneLoadException : Exception
{
    /// <summary>Creates the error.</summary>
    public SceneLoadException(string message) : base(message)
    {
    }
}
