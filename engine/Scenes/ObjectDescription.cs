using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>One object of a description: name, tags, transform, components and children.</summary>
public sealed class ObjectDescription
{
    /// <summary>Where the description came from, for messages.</summary>
    public string Source { get; set; } = "";

    /// <summary>The name.</summary>
    public string Name { get; set; } = "GameObject";

    /// <summary>The tags.</summary>
    public List<string> Tags { get; set; } = new();

    /// <summary>The active flag.</summary>
    public bool Active { get; set; } = true;

    /// <summary>A template to instantiate here ("Prefab/…"), with this description's values on top.</summary>
    public string? Template { get; set; }

    /// <summary>True for an interface element.</summary>
    public bool IsRect { get; set; }

    /// <summary>The raw rect values (anchorMin, anchorMax, pivot, pos, size), when given.</summary>
    public JsonElement? Rect { get; set; }

    /// <summary>Local position, when given.</summary>
    public float[]? Position { get; set; }

    /// <summary>Local rotation in Euler degrees, when given.</summary>
    public float[]? Rotation { get; set; }

    /// <summary>Local scale, when given.</summary>
    public float[]? Scale { get; set; }

    /// <summary>The components in order.</summary>
    public List<ComponentDescription> Components { get; set; } = new();

    /// <summary>The children in order.</summary>
    public List<ObjectDescription> Children { get; set; } = new();
}
