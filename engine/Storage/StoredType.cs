namespace Brindlewick.Engine;

/// <summary>The type a store key holds.</summary>
public enum StoredType
{
    /// <summary>The key is absent.</summary>
    None,
    /// <summary>An int.</summary>
    Int,
    /// <summary>A float.</summary>
    Float,
    /// <summary>A string.</summary>
    String,
}
