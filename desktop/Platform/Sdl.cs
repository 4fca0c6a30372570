using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Brindlewick.Desktop.Platform;

/// <summary>
/// The few SDL2 calls MonoGame does not expose (clipboard, text-input control, input-method composition,
/// window flags), made on the SDL2 library MonoGame itself loaded.
/// </summary>
internal static unsafe partial class Sdl
{
    private const string Lib = "SDL2";

    public const uint WindowMinimized = 0x40;

    private const uint KeyDownEvent = 0x300;
    private const uint KeyUpEvent = 0x301;
    private const uint TextEditingEvent = 0x302;
    private const uint TextEditingExtEvent = 0x305;
    private const uint MouseMotionEvent = 0x400;
    private const uint MouseButtonDownEvent = 0x401;
    private const uint MouseButtonUpEvent = 0x402;
    private const uint MouseWheelEvent = 0x403;
    private const uint WheelFlipped = 1;

    [StructLayout(LayoutKind.Sequential)]
    public struct SdlRect
    {
        public int X, Y, W, H;
    }

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Lib) return IntPtr.Zero;
        string baseDir = AppContext.BaseDirectory;
        string[] candidates = OperatingSystem.IsWindows()
            ? [Path.Combine(baseDir, "runtimes", "win-x64", "native", "SDL2.dll"), Path.Combine(baseDir, "SDL2.dll"), "SDL2.dll"]
            : OperatingSystem.IsMacOS()
                ? [Path.Combine(baseDir, "runtimes", "osx", "native", "libSDL2-2.0.0.dylib"), Path.Combine(baseDir, "libSDL2-2.0.0.dylib"), "libSDL2-2.0.0.dylib"]
                : [Path.Combine(baseDir, "runtimes", RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "native", "libSDL2-2.0.so.0"),
                   Path.Combine(baseDir, "libSDL2-2.0.so.0"), "libSDL2-2.0.so.0"];
        foreach (var c in candidates)
            if (NativeLibrary.TryLoad(c, out var h)) return h;
        return IntPtr.Zero;
    }

    [LibraryImport(Lib, EntryPoint = "SDL_SetClipboardText")]
    private static partial int SetClipboardTextNative(byte* text);

    [LibraryImport(Lib, EntryPoint = "SDL_StartTextInput")]
    public static partial void StartTextInput();

    [LibraryImport(Lib, EntryPoint = "SDL_StopTextInput")]
    public static partial void StopTextInput();

    [LibraryImport(Lib, EntryPoint = "SDL_SetTextInputRect")]
    public static partial void SetTextInputRect(SdlRect* rect);

    [LibraryImport(Lib, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Lib, EntryPoint = "SDL_SetHint")]
    private static partial int SetHintNative(byte* name, byte* value);

    [LibraryImport(Lib, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(delegate* unmanaged<IntPtr, byte*, int> filter, IntPtr userData);

    [LibraryImport(Lib, EntryPoint = "SDL_PushEvent")]
    private static partial int PushEventNative(byte* ev);

    [LibraryImport(Lib, EntryPoint = "SDL_GetWindowID")]
    public static partial uint GetWindowID(IntPtr window);

    // SDL_Event is a 56-byte union; a little more room costs nothing.
    private const int EventSize = 64;

    /// <summary>
    /// Puts a left-button mouse event (window pixels) on SDL's queue as if the mouse had made it, so it takes
    /// the whole way a real one does; false when SDL refused it.
    /// </summary>
    public static bool PushMouse(MouseKind kind, int x, int y, bool held, uint window)
    {
        byte* ev = stackalloc byte[EventSize];
        new Span<byte>(ev, EventSize).Clear();
        *(uint*)(ev + 8) = window;
        switch (kind)
        {
            case MouseKind.Move:
                *(uint*)ev = MouseMotionEvent;
                *(uint*)(ev + 16) = held ? 1u : 0u; // the left button's bit
                break;
            case MouseKind.Down:
            case MouseKind.Up:
                *(uint*)ev = kind == MouseKind.Down ? MouseButtonDownEvent : MouseButtonUpEvent;
                ev[16] = 1; // left
                ev[17] = kind == MouseKind.Down ? (byte)1 : (byte)0;
                ev[18] = 1;
                break;
            default:
                return false;
        }
        *(int*)(ev + 20) = x;
        *(int*)(ev + 24) = y;
        return PushEventNative(ev) == 1;
    }

    /// <summary>Puts a key press or release on SDL's queue (SDL key code and scan code); false when SDL refused it.</summary>
    public static bool PushKey(bool down, int keyCode, int scanCode, uint window)
    {
        byte* ev = stackalloc byte[EventSize];
        new Span<byte>(ev, EventSize).Clear();
        // SDL_KeyboardEvent: type, timestamp, windowID, state, repeat, 2 pad, then the keysym: scancode, sym, mod.
        *(uint*)ev = down ? KeyDownEvent : KeyUpEvent;
        *(uint*)(ev + 8) = window;
        ev[12] = down ? (byte)1 : (byte)0;
        *(int*)(ev + 16) = scanCode;
        *(int*)(ev + 20) = keyCode;
        return PushEventNative(ev) == 1;
    }

    [LibraryImport(Lib, EntryPoint = "SDL_GL_GetProcAddress")]
    private static partial IntPtr GlGetProcAddress(byte* name);

    private static delegate* unmanaged<void> _glFinish;

    /// <summary>
    /// Waits until the GPU has finished every command so far. Reading a render target back on some
    /// drivers (Mesa's software renderer behind EGL) otherwise catches tiles still being drawn.
    /// </summary>
    public static void GlFinish()
    {
        if (_glFinish is null)
        {
            var name = Utf8Z("glFinish");
            fixed (byte* p = name) _glFinish = (delegate* unmanaged<void>)GlGetProcAddress(p);
            if (_glFinish is null) return;
        }
        _glFinish();
    }

    [LibraryImport(Lib, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial byte* GetCurrentVideoDriverNative();

    /// <summary>Puts UTF-8 text on the system clipboard; false when SDL refuses.</summary>
    public static bool SetClipboardText(string text)
    {
        var bytes = Utf8Z(text);
        fixed (byte* p = bytes) return SetClipboardTextNative(p) == 0;
    }

    public static void SetHint(string name, string value)
    {
        var n = Utf8Z(name);
        var v = Utf8Z(value);
        fixed (byte* pn = n)
        fixed (byte* pv = v)
            SetHintNative(pn, pv);
    }

    /// <summary>The video driver SDL runs on ("x11", "wayland", "offscreen" …), or "".</summary>
    public static string CurrentVideoDriver()
    {
        var p = GetCurrentVideoDriverNative();
        return p is null ? "" : Marshal.PtrToStringUTF8((IntPtr)p) ?? "";
    }

    private static byte[] Utf8Z(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        return bytes;
    }

    // ---- events MonoGame does not pass on in full ----

    private static readonly object CompositionLock = new();
    private static string _composition = "";
    private static bool _compositionChanged;
    private static bool _watching;

    /// <summary>
    /// Starts listening to SDL's events as they are queued: the text an input method is composing, and
    /// the mouse, whose presses and releases would be lost by polling once a frame (a quick click
    /// starts and ends between two frames).
    /// </summary>
    public static void WatchEvents()
    {
        if (_watching) return;
        // Long compositions come whole in the extended event instead of being cut at 32 bytes.
        SetHint("SDL_IME_SUPPORT_EXTENDED_TEXT", "1");
        AddEventWatch(&OnEvent, IntPtr.Zero);
        _watching = true;
    }

    /// <summary>True once <see cref="WatchEvents"/> has hooked SDL.</summary>
    public static bool Watching => _watching;

    /// <summary>Kinds of mouse event, in the order they happened.</summary>
    public enum MouseKind : byte
    {
        Move,
        Down,
        Up,
        Wheel,
    }

    /// <summary>One mouse event in window pixels (y down); wheel in notches, positive away from the user.</summary>
    public readonly record struct MouseEvent(MouseKind Kind, int X, int Y, float Wheel);

    private static readonly object MouseLock = new();
    private static readonly MouseEvent[] MouseQueue = new MouseEvent[256];
    private static int _mouseCount;
    private static int _mouseX, _mouseY;

    /// <summary>Copies the queued mouse events into <paramref name="into"/> and empties the queue; returns how many.</summary>
    public static int TakeMouseEvents(MouseEvent[] into)
    {
        lock (MouseLock)
        {
            int n = Math.Min(_mouseCount, into.Length);
            Array.Copy(MouseQueue, into, n);
            _mouseCount = 0;
            return n;
        }
    }

    private static void QueueMouse(MouseEvent e)
    {
        lock (MouseLock)
        {
            // Moves in a row only matter at their last position.
            if (e.Kind == MouseKind.Move && _mouseCount > 0 && MouseQueue[_mouseCount - 1].Kind == MouseKind.Move)
            {
                MouseQueue[_mouseCount - 1] = e;
                return;
            }
            if (_mouseCount < MouseQueue.Length) MouseQueue[_mouseCount++] = e;
        }
    }

    /// <summary>The newest composition when it changed since the last call.</summary>
    public static bool TakeComposition(out string text)
    {
        lock (CompositionLock)
        {
            text = _composition;
            bool changed = _compositionChanged;
            _compositionChanged = false;
            return changed;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(IntPtr userData, byte* ev)
    {
        try
        {
            uint type = *(uint*)ev;
            // Mouse events: type, timestamp, windowID, which, then (button) button, state, clicks, pad, x, y
            // or (motion) state, x, y or (wheel) x, y, direction.
            if (type == MouseMotionEvent)
            {
                _mouseX = *(int*)(ev + 20);
                _mouseY = *(int*)(ev + 24);
                QueueMouse(new MouseEvent(MouseKind.Move, _mouseX, _mouseY, 0));
            }
            else if (type is MouseButtonDownEvent or MouseButtonUpEvent)
            {
                if (ev[16] != 1) return 1; // the left button stands in for a finger
                _mouseX = *(int*)(ev + 20);
                _mouseY = *(int*)(ev + 24);
                QueueMouse(new MouseEvent(type == MouseButtonDownEvent ? MouseKind.Down : MouseKind.Up, _mouseX, _mouseY, 0));
            }
            else if (type == MouseWheelEvent)
            {
                int y = *(int*)(ev + 20);
                if (*(uint*)(ev + 24) == WheelFlipped) y = -y;
                if (y != 0) QueueMouse(new MouseEvent(MouseKind.Wheel, _mouseX, _mouseY, y));
            }
            else if (type == TextEditingEvent)
            {
                // SDL_TextEditingEvent: type, timestamp, windowID, char text[32], start, length.
                SetComposition(Marshal.PtrToStringUTF8((IntPtr)(ev + 12)) ?? "");
            }
            else if (type == TextEditingExtEvent)
            {
                // SDL_TextEditingExtEvent: type, timestamp, windowID, char* text (8-aligned), start, length.
                var text = *(IntPtr*)(ev + (IntPtr.Size == 8 ? 16 : 12));
                SetComposition(text == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(text) ?? "");
            }
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
        return 1;
    }

    private static void SetComposition(string text)
    {
        lock (CompositionLock)
        {
            if (_composition == text) return;
            _composition = text;
            _compositionChanged = true;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void ClearComposition() => SetComposition("");
}
