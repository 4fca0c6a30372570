/*
 * Checks how RegularFile tells what lies at a path and which paths it agrees to read. Make puts
 * one kind of thing at a fixed name in a fresh folder, and the tests pass that path to KindOf or
 * TryRead. A refused read has to return false at once, since opening a FIFO could block and
 * /dev/zero has no end.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>What lies at a path, told without opening it, and reads that stop at their bound.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Creates the named thing and returns its path. A name without a case, such as "nothing",
    /// creates nothing, which gives the Missing row its path.
    /// </summary>
    private string Make(string what)
    {
        string path = _folder.File("thing");
        switch (what)
        {
            case "file":
                File.WriteAllText(path, "text");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "FIFO":
                // Waits for the command to end, so the FIFO exists before the path is looked at.
                using (var p = System.Diagnostics.Process.Start("mkfifo", path)) p.WaitForExit();
                break;
            case "link to a file":
                File.WriteAllText(_folder.File("target"), "text");
                File.CreateSymbolicLink(path, _folder.File("target"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, _folder.File("nowhere"));
                break;
        }
        return path;
    }

    /// <summary>
    /// The first kind is the answer with links followed, which is the default, the second the
    /// answer for the path itself. A dangling link is therefore Missing in one and Link in the
    /// other.
    /// </summary>
    [Theory]
    [InlineData("nothing", FileKind.Missing, FileKind.Missing)]
    [InlineData("file", FileKind.Regular, FileKind.Regular)]
    [InlineData("folder", FileKind.Directory, FileKind.Directory)]
    [InlineData("FIFO", FileKind.Other, FileKind.Other)]
    [InlineData("link to a file", FileKind.Regular, FileKind.Link)]
    [InlineData("link to /dev/zero", FileKind.Other, FileKind.Link)]
    [InlineData("dangling link", FileKind.Missing, FileKind.Link)]
    public void A_path_is_told_for_what_it_names_links_followed_or_not(string what, FileKind followed, FileKind itself)
    {
        string path = Make(what);
        Assert.Equal(followed, RegularFile.KindOf(path));
        Assert.Equal(itself, RegularFile.KindOf(path, followLinks: false));
    }

    [Theory]
    [InlineData("FIFO")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void Only_a_regular_file_is_read(string what)
    {
        Assert.False(RegularFile.TryRead(Make(what), 1024, out var bytes, out string problem));
        Assert.Empty(bytes);
        // Refusals describe what was found, and the bytes come back empty, not null.
        Assert.StartsWith("it is ", problem);
    }

    [Fact]
    public void A_file_past_the_bound_is_not_read_and_one_within_it_is_read_whole()
    {
        string path = _folder.File("big");
        File.WriteAllBytes(path, new byte[2000]);
        // The bound is inclusive: 2000 bytes are refused at 1999 and read whole at 2000.
        Assert.False(RegularFile.TryRead(path, 1999, out _, out string problem));
        Assert.Contains("2000 bytes", problem);
        Assert.True(RegularFile.TryRead(path, 2000, out var bytes, out _));
        Assert.Equal(2000, bytes.Length);
        Assert.False(RegularFile.TryRead(_folder.File("absent"), 10, out _, out problem));
        // A missing file also returns false, but with an empty problem, which lets a caller tell
        // absence from refusal.
        Assert.Equal("", problem);
    }
}
