using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>One component: its type name, enabled flag and field values.</summary>
public sealed class ComponentDescription
{
    /// <summary>The component's type name.</summary>
    public string Type { get; set; } = "";

    /// <summary>The enabled flag.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Field or property values by name.</summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = new();
}
