/*
 * Passes text to SDL through Sdl.SetClipboardText, with null sent as empty text; a refusal or a
 * missing library or entry point ends as a logged warning.
 */
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Platform;

/// <summary>The system clipboard through SDL.</summary>
internal sealed class SdlClipboard : IClipboard
{
    /// <inheritdoc />
    public void SetText(string text)
    {
        try
        {
            if (!Sdl.SetClipboardText(text ?? "")) Log.Warning("The clipboard refused the text");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No clipboard: {e.Message}");
        }
    }
}
