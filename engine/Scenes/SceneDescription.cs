using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>A scene's description: its root objects.</summary>
public sealed class SceneDescription
{
    /// <summary>The scene name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The root objects in order.</summary>
    public List<ObjectDescription> Objects { get; init; } = new();
}
