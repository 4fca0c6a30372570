using System.Diagnostics;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Platform;

/// <summary>Opens https links in the user's browser through xdg-open, never through a shell.</summary>
internal sealed class XdgLinkOpener : ILinkOpener
{
    /// <summary>True for an absolute https address with a host and no spaces or control characters.</summary>
    public static bool IsAllowed(string? url) => Application.IsSafeHttpsUrl(url);

    /// <summary>The process to start for an allowed address.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        // One argument, passed as it is: nothing in it is read by a shell.
        psi.ArgumentList.Add(url);
        return psi;
    }

    /// <inheritdoc />
    public void Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Refused to open a link that is not a plain https address: {url}");
            return;
        }
        try
        {
            using var p = Process.Start(StartInfoFor(url));
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
