using System.Diagnostics;
using Brindlewick.Engine;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Platform;

/// <summary>The share panel's desktop: the system clipboard and the file manager through xdg-open.</summary>
internal sealed class DesktopShare : IShareDesktop
{
    private readonly IClipboard _clipboard;

    public DesktopShare(IClipboard clipboard) => _clipboard = clipboard;

    public void CopyText(string text) => _clipboard.SetText(text);

    public void OpenFolder(string path)
    {
        // Only a folder that exists, given whole as one argument; nothing in it reaches a shell.
        if (!Path.IsPathRooted(path) || !Directory.Exists(path))
        {
            Log.Warning($"Not a folder to show: {path}");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(path);
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Warning($"Could not show {path}: {e.Message}");
        }
    }
}
