using System.Globalization;

namespace Brindlewick.Engine;

/// <summary>
/// The key-value store kept in one file (its format is described in SaveFileFormat.cs).
/// It reads the file when constructed and writes it only in <see cref="Save"/>.
/// </summary>
/// <remarks>
/// A save writes "&lt;file&gt;.tmp", flushes it to the disk, then renames it over the file while the previous
/// file becomes "&lt;file&gt;.bak". A crash at any point leaves either the old or the new save whole, and the
/// backup covers a save damaged later on the disk. A damaged file is never written over: it is renamed to
/// "&lt;file&gt;.damaged-&lt;UTC time&gt;", at once when the backup could be loaded instead, otherwise at the next save,
/// so that a player who quits without saving finds it exactly as it was.
/// </remarks>
public sealed class FileKeyValueStore : KeyValueTableStore
{
    private readonly SaveFailureLog _failures;
    // Damaged or unreadable files found at load that the next save must move aside before writing.
    private readonly List<string> _keepAside = new();

    /// <summary>Opens the store on <paramref name="path"/> and loads it; a missing file gives an empty store.</summary>
    /// <remarks>Never throws for a missing, damaged or unreadable file: those are logged and the store starts from the backup or empty.</remarks>
    public FileKeyValueStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _failures = new SaveFailureLog(FilePath);
        Load();
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    internal string BackupPath => FilePath + ".bak";

    internal string TempPath => FilePath + ".tmp";

    /// <summary>Test seam: runs after the temporary file is on the disk and before it is renamed over the save.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <inheritdoc />
    public override void Save()
    {
        try
        {
            byte[] bytes = SaveFileFormat.Write(Table);
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            for (int i = _keepAside.Count - 1; i >= 0; i--)
            {
                string damaged = _keepAside[i];
                if (File.Exists(damaged))
                {
                    string aside = MoveAside(damaged);
                    Log.Info($"Save store: kept the damaged file {damaged} as {aside}.");
                }
                _keepAside.RemoveAt(i);
            }

            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                temp.Write(bytes);
                temp.Flush(flushToDisk: true);
            }

            BeforeCommit?.Invoke();

            // File.Replace links the old save to the backup name before renaming the new one over it, so a file
            // named FilePath exists at every instant. The folder itself is not synced (.NET offers no way to), so a
            // power cut just after the rename can bring back the previous save, never a broken one.
            if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath);
            else File.Move(TempPath, FilePath, overwrite: true);

            _failures.Succeeded();
        }
        catch (Exception error)
        {
            TryDelete(TempPath);
            _failures.Failed(error);
        }
    }

    private void Load()
    {
        if (File.Exists(TempPath) && TryDelete(TempPath))
            Log.Info($"Save store: removed {TempPath}, left by a save that did not finish; the previous save stands.");

        var main = Read(FilePath);
        if (main.State == FileState.Good)
        {
            Adopt(main.Table);
            return;
        }

        var backup = Read(BackupPath);
        if (main.State == FileState.Missing)
        {
            switch (backup.State)
            {
                case FileState.Missing:
                    return;
                case FileState.Good:
                    Adopt(backup.Table);
                    Log.Warning($"Save store: {FilePath} is missing; loaded the backup {BackupPath}.");
                    return;
                default:
                    _keepAside.Add(BackupPath);
                    Log.Error($"Save store: {FilePath} is missing and the backup {BackupPath} is damaged ({backup.Problem}); "
                        + "starting empty. The damaged backup is left untouched until the next save moves it aside.");
                    return;
            }
        }

        if (backup.State == FileState.Good)
        {
            Adopt(backup.Table);
            string? aside = null;
            try { aside = MoveAside(FilePath); }
            catch (Exception) { _keepAside.Add(FilePath); }
            Log.Warning($"Save store: {FilePath} is damaged ({main.Problem}); loaded the backup {BackupPath} and "
                + (aside is not null ? $"kept the damaged file as {aside}." : "will move the damaged file aside at the next save."));
            return;
        }

        _keepAside.Add(FilePath);
        string backupNote = "";
        if (backup.State == FileState.Damaged)
        {
            _keepAside.Add(BackupPath);
            backupNote = $", and the backup {BackupPath} is damaged too ({backup.Problem})";
        }
        else
        {
            backupNote = ", and there is no backup";
        }
        Log.Error($"Save store: {FilePath} is damaged ({main.Problem}){backupNote}; starting empty. "
            + "The damaged file is left untouched until the next save moves it aside.");
    }

    private void Adopt(KeyValueTable table) => Table = table;

    private enum FileState { Missing, Good, Damaged }

    private readonly record struct ReadResult(FileState State, KeyValueTable Table, string Problem);

    private static ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new ReadResult(FileState.Missing, new KeyValueTable(), "");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(FileState.Damaged, new KeyValueTable(), $"it cannot be read: {error.Message}");
        }
        return SaveFileFormat.TryRead(bytes, out var table, out string problem)
            ? new ReadResult(FileState.Good, table, "")
            : new ReadResult(FileState.Damaged, table, problem);
    }

    private static string MoveAside(string path)
    {
        string stem = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target, overwrite: false);
        return target;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
