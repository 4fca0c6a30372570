using Brindlewick.Engine;

namespace Brindlewick.Desktop.Platform;

/// <summary>Remembers capture requests; the window writes them once the frame's canvas is drawn.</summary>
internal sealed class DeferredScreenCapture : IScreenCapture
{
    private readonly string _dataFolder;
    private readonly List<string> _pending = new();

    public DeferredScreenCapture(string dataFolder) => _dataFolder = dataFolder;

    /// <summary>True when a capture waits for the end of the frame.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <inheritdoc />
    public void CaptureToFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        // A bare file name lands in the data folder, like the game's other files.
        _pending.Add(Path.IsPathRooted(path) ? path : Path.Combine(_dataFolder, path));
    }

    /// <summary>Hands each waiting path to the writer and forgets them.</summary>
    public void Flush(Action<string> write)
    {
        foreach (var p in _pending)
        {
            try
            {
                write(p);
            }
            catch (Exception e)
            {
                Log.Warning($"Could not write the screenshot {p}: {e.Message}");
            }
        }
        _pending.Clear();
    }
}

/// <summary>Where a screenshot may be written: a new file, or in place of a regular file; never through a link, over a device or a folder.</summary>
internal static class ScreenshotFile
{
    /// <summary>Throws <see cref="IOException"/> when <paramref name="path"/> names anything but nothing or a regular file.</summary>
    public static void Check(string path)
    {
        var kind = RegularFile.KindOf(path, followLinks: false);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{path} is {RegularFile.Describe(kind)}; a screenshot replaces only a regular file");
    }
}
