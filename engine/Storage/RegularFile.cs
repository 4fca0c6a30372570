using System.Runtime.InteropServices;

namespace Brindlewick.Engine;

/// <summary>What a path names, as far as reading or replacing it is concerned.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>A regular file.</summary>
    Regular,
    /// <summary>A folder.</summary>
    Directory,
    /// <summary>A symbolic link (only when links are not followed).</summary>
    Link,
    /// <summary>Anything else: a FIFO, a device, a socket.</summary>
    Other,
}

/// <summary>
/// Reading files the game owns (its save, its settings) without trusting what lies at their path: only a regular
/// file is opened, and never more than a bound is read. Opening a FIFO waits for a writer forever, and a link to
/// /dev/zero never ends; both are refused before they are opened.
/// </summary>
public static class RegularFile
{
    /// <summary>What <paramref name="path"/> names; links are followed unless <paramref name="followLinks"/> is false.</summary>
    /// <remarks>Where the system cannot tell (no statx), an existing file counts as regular, as .NET sees it.</remarks>
    public static FileKind KindOf(string path, bool followLinks = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Statx(path, followLinks) is int mode)
        {
            return (mode & S_IFMT) switch
            {
                0 => FileKind.Missing,
                S_IFREG => FileKind.Regular,
                S_IFDIR => FileKind.Directory,
                S_IFLNK => FileKind.Link,
                _ => FileKind.Other,
            };
        }
        if (System.IO.Directory.Exists(path)) return FileKind.Directory;
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null) return FileKind.Link;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>A short phrase for a kind that is not a regular file, for log lines.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Link => "a link",
        FileKind.Other => "not a regular file (a FIFO, a device or a socket)",
        FileKind.Missing => "missing",
        _ => "a regular file",
    };

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/> bytes. False with the reason when nothing
    /// is there (<paramref name="problem"/> ""), when the path names something else, or when the file is larger
    /// (it is not read then). I/O errors other than these are thrown, as <see cref="File.ReadAllBytes"/> throws them.
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        var kind = KindOf(path);
        if (kind == FileKind.Missing)
        {
            problem = "";
            return false;
        }
        if (kind != FileKind.Regular)
        {
            problem = $"it is {Describe(kind)}";
            return false;
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        long length = file.Length;
        if (length > maxBytes)
        {
            problem = $"it is {length} bytes, far more than the game ever writes";
            return false;
        }
        // Read to the end, not to the length it had: a file that grows past the bound is refused too.
        var buffer = new byte[length + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                {
                    problem = $"it grew past {maxBytes} bytes while it was read";
                    return false;
                }
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, Math.Max(4096, buffer.Length * 2L)));
            }
            int n = file.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        bytes = total == buffer.Length ? buffer : buffer[..total];
        problem = "";
        return true;
    }

    // ---- statx: one layout on every Linux architecture ----

    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFLNK = 0xA000;
    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 0x1;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;
    // struct statx: stx_mode (u16) follows mask, blksize, attributes, nlink, uid and gid.
    private const int ModeOffset = 28;

    private static bool _noStatx;

    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    // The file type and mode bits; 0 for nothing there; null when this system cannot say.
    private static int? Statx(string path, bool followLinks)
    {
        if (_noStatx || !OperatingSystem.IsLinux()) return null;
        var buffer = new byte[256];
        try
        {
            if (statx(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer) == 0)
                return BitConverter.ToUInt16(buffer, ModeOffset);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noStatx = true;
            return null;
        }
        int errno = Marshal.GetLastPInvokeError();
        return errno is ENOENT or ENOTDIR ? 0 : null;
    }
}
