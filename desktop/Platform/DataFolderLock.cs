using Brindlewick.Engine;

namespace Brindlewick.Desktop.Platform;

/// <summary>
/// The data folder is held by one running game: a lock on a file in it, taken before the save is read and held
/// until the process ends (the system lets it go when the process dies, killed or not).
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The file the lock is taken on; it holds nothing.</summary>
    public const string FileName = "brindlewick.lock";

    // "Resource temporarily unavailable": another open file holds the lock (Linux, then the BSDs and macOS).
    private const int EWOULDBLOCK_Linux = 11;
    private const int EWOULDBLOCK_Bsd = 35;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>What taking the lock found.</summary>
    public enum Outcome
    {
        /// <summary>This game holds the folder.</summary>
        Taken,
        /// <summary>Another running game holds it.</summary>
        InUse,
        /// <summary>No lock could be taken (a read-only folder, a folder at the lock's path): play goes on without one.</summary>
        Unavailable,
    }

    /// <summary>Takes the folder's lock; <paramref name="held"/> is it when the outcome is <see cref="Outcome.Taken"/>.</summary>
    /// <remarks>Opening the lock file never changes it, so a second start that finds the folder in use touches nothing.</remarks>
    public static Outcome TryTake(string folder, out DataFolderLock? held)
    {
        held = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            // .NET locks the whole file (flock) for FileShare.None; a second holder fails at once.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            held = new DataFolderLock(file);
            return Outcome.Taken;
        }
        catch (IOException e) when (e.HResult is EWOULDBLOCK_Linux or EWOULDBLOCK_Bsd)
        {
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not lock the data folder ({path}: {e.Message}); a second game started on it would not be stopped");
            return Outcome.Unavailable;
        }
    }

    public void Dispose() => _file.Dispose();
}
