/*
 * Checks how the data folder is chosen from two passed-in strings, and how EnsureFolder reports
 * success or failure as a bool.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>The data folder follows the XDG rules, and creating it never throws.</summary>
public sealed class DataPathsTests
{
    /// <summary>
    /// A null, empty or relative first value falls back to .local/share under the home folder; an
    /// absolute one wins.
    /// </summary>
    [Theory]
    [InlineData("/srv/data", "/home/pat", "/srv/data/brindlewick")]
    [InlineData(null, "/home/pat", "/home/pat/.local/share/brindlewick")]
    [InlineData("", "/home/pat", "/home/pat/.local/share/brindlewick")]
    [InlineData("relative/data", "/home/pat", "/home/pat/.local/share/brindlewick")]
    public void The_default_folder_is_under_XDG_DATA_HOME_else_the_home_folder(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, DataPaths.DefaultDataFolder(xdgDataHome, home));
    }

    [Fact]
    public void EnsureFolder_creates_nested_folders_and_reports_failure_instead_of_throwing()
    {
        using var folder = new TempFolder();
        string nested = Path.Combine(folder.Path, "a", "b", "brindlewick");
        // A regular file cannot serve as a folder, so both the path below it and the file's own
        // path must give false.
        string blocker = folder.File("file");
        File.WriteAllText(blocker, "x");

        Assert.True(DataPaths.EnsureFolder(nested));
        Assert.True(Directory.Exists(nested));
        // Repeating the call on an existing folder still succeeds.
        Assert.True(DataPaths.EnsureFolder(nested));
        Assert.False(DataPaths.EnsureFolder(Path.Combine(blocker, "brindlewick")));
        Assert.False(DataPaths.EnsureFolder(blocker));
        Assert.False(DataPaths.EnsureFolder(""));
    }
}
