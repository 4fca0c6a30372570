namespace Brindlewick.Engine;

/// <summary>Captures the last drawn canvas as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the canvas to the path at the end of the current frame's drawing.</summary>
    void CaptureToFile(string path);
}
