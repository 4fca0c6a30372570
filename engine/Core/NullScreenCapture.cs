namespace Brindlewick.Engine;

/// <summary>A capture that records requests and writes nothing (headless).</summary>
public sealed class NullScreenCapture : IScreenCapture
{
    /// <summary>Every requested path.</summary>
    public List<string> Requested { get; } = new();

    /// <inheritdoc />
    public void CaptureToFile(string path) => Requested.Add(path);
}
