using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlewick.Desktop.Platform;

/// <summary>
/// The X display going away (the server stops, a remote session drops): Xlib ends the process from inside its I/O
/// error handler, before the game could save. This handler closes the game as a polite kill does first.
/// </summary>
internal static unsafe class X11
{
    private static Func<int>? _onLost;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    /// <summary>
    /// From now on a lost display runs <paramref name="closeAndSave"/> (on the thread that found it, the game's, in
    /// the middle of polling its events) and ends the process with the status it returns.
    /// </summary>
    public static void WatchDisplayLoss(Func<int> closeAndSave)
    {
        _onLost = closeAndSave;
        XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnIOError);
    }

    // Xlib ends the process when this returns, so it never does.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnIOError(IntPtr display)
    {
        int status = 1;
        try
        {
            Console.Error.WriteLine("Brindlewick: the display went away; closing the game (it saves).");
            status = _onLost?.Invoke() ?? 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Brindlewick: closing after the display went away failed: {e}");
        }
        Environment.Exit(status);
        return 0;
    }
}
