namespace Brindlewick.Engine;

/// <summary>A sound file known by name.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip record.</summary>
    public AudioClip(string name, string? filePath, float length)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
    }

    /// <summary>The clip's name (the file name without extension).</summary>
    public string Name { get; }

    /// <summary>The file, or null for a clip made in tests.</summary>
    public string? FilePath { get; }

    /// <summary>Length in seconds (0 when unknown).</summary>
    public float Length { get; }

    /// <summary>The host's sound object, set on first play.</summary>
    public object? NativeHandle { get; set; }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip({Name})";
}
