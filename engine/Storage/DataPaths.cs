namespace Brindlewick.Engine;

/// <summary>Where the game keeps its save and screenshots.</summary>
public static class DataPaths
{
    /// <summary>The save file's name inside the data folder.</summary>
    public const string SaveFileName = "save.dat";

    /// <summary><c>$XDG_DATA_HOME/brindlewick</c>, else <c>~/.local/share/brindlewick</c>. Does not create it.</summary>
    public static string DefaultDataFolder() =>
        DefaultDataFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDataFolder(string? xdgDataHome, string? home)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, "brindlewick");
        if (string.IsNullOrEmpty(home)) home = Environment.CurrentDirectory;
        return Path.Combine(home, ".local", "share", "brindlewick");
    }

    /// <summary>Creates the folder and its parents if needed. Never throws; false when it does not exist afterwards.</summary>
    public static bool EnsureFolder(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        try
        {
            Directory.CreateDirectory(path);
            return Directory.Exists(path);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
