namespace Brindlewick.Engine;

/// <summary>The system clipboard (text).</summary>
public interface IClipboard
{
    /// <summary>Puts text on the clipboard.</summary>
    void SetText(string text);
}
