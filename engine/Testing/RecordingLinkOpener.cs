namespace Brindlewick.Engine.Testing;

/// <summary>Records opened links, for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    /// <summary>Every address opened, in order.</summary>
    public List<string> Opened { get; } = new();

    /// <inheritdoc />
    public void Open(string url) => Opened.Add(url);
}
