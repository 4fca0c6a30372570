namespace Brindlewick.Engine.Testing;

/// <summary>Records clipboard text, for tests.</summary>
public sealed class RecordingClipboard : IClipboard
{
    /// <summary>The last text set.</summary>
    public string? Text { get; private set; }

    /// <inheritdoc />
    public void SetText(string text) => Text = text;
}
