using System.Globalization;

namespace Brindlewick.Engine;

/// <summary>
/// The key-value store kept in one file (its format is described in SaveFileFormat.cs).
/// It reads the file when constructed and writes it only in <see cref="Save"/>.
/// </summary>
/// <remarks>
/// <para>A save runs in steps (<see cref="SaveStep"/>): the new contents go to "&lt;file&gt;.tmp", flushed to the disk;
/// the save on the disk, when it is a good save, is copied byte for byte to "&lt;file&gt;.bak.tmp", flushed, and renamed
/// over "&lt;file&gt;.bak"; then the temporary file is renamed over the file. The backup is always a file of its own,
/// never a second name of the save, so damage written into the save in place cannot reach it, and a kill at any step
/// leaves the file a whole save (the old or the new one) and the backup a whole earlier one.</para>
/// <para>A damaged file is never written over: it is renamed to "&lt;file&gt;.damaged-&lt;UTC time&gt;", at once when the backup
/// could be loaded instead, otherwise at the next save, so that a player who quits without saving finds it exactly
/// as it was. A save written by a newer build, or one the game may not read, is not damage: it is neither moved nor
/// written over, and every save of this session writes nothing (<see cref="Hold"/>).</para>
/// </remarks>
public sealed class FileKeyValueStore : KeyValueTableStore
{
    private readonly SaveFailureLog _failures;
    private readonly Func<string, byte[]> _readAllBytes;
    // Damaged or unreadable files found at load that the next save must move aside before writing.
    private readonly List<string> _keepAside = new();
    // The file the contents were loaded from, if any.
    private string? _loadedFrom;
    // A backup this build may not replace (newer, or unreadable): saves leave it as it is.
    private bool _backupHeld;
    private SaveHold _hold;
    private bool _holdLogged;

    /// <summary>Opens the store on <paramref name="path"/> and loads it; a missing file gives an empty store.</summary>
    /// <remarks>Never throws for a missing, damaged or unreadable file: those are logged and the store starts from the backup or empty.</remarks>
    public FileKeyValueStore(string path) : this(path, File.ReadAllBytes)
    {
    }

    /// <summary>Test seam: reads files through <paramref name="readAllBytes"/> (a test cannot take read permission from root).</summary>
    internal FileKeyValueStore(string path, Func<string, byte[]> readAllBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _failures = new SaveFailureLog(FilePath);
        _readAllBytes = readAllBytes;
        Load();
    }

    /// <summary>A file larger than this is no save of the game's (its saves stay well under a megabyte).</summary>
    internal const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    internal string BackupPath => FilePath + ".bak";

    internal string TempPath => FilePath + ".tmp";

    internal string BackupTempPath => FilePath + ".bak.tmp";

    /// <inheritdoc />
    public override SaveHold Hold => _hold;

    /// <summary>The steps of a save, in order.</summary>
    internal enum SaveStep
    {
        /// <summary>The new contents are on the disk as the temporary file.</summary>
        TempWritten,
        /// <summary>A copy of the previous save is on the disk as the backup's temporary file.</summary>
        BackupCopied,
        /// <summary>That copy has replaced the backup.</summary>
        BackupReplaced,
        /// <summary>The temporary file has replaced the save.</summary>
        Committed,
    }

    /// <summary>Test seam: a save stops dead after this step, leaving the files as a kill there would.</summary>
    internal SaveStep? StopAfter { get; set; }

    /// <summary>Test seam: runs after the temporary file is on the disk and before it is renamed over the save.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <inheritdoc />
    public override void KeepLoadedAside(string why)
    {
        if (_loadedFrom is null || _keepAside.Contains(_loadedFrom)) return;
        _keepAside.Add(_loadedFrom);
        Log.Warning($"Save store: {_loadedFrom} holds a value the game cannot use ({why}); it is kept aside at the next save.");
    }

    /// <inheritdoc />
    public override void Save()
    {
        if (_hold != SaveHold.None)
        {
            if (!_holdLogged) Log.Warning($"Save store: nothing is saved this session; {FilePath} {HoldReason(_hold)} and stays as it is.");
            _holdLogged = true;
            return;
        }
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
            _loadedFrom = null;

            WriteDurably(TempPath, bytes);
            if (Stop(SaveStep.TempWritten)) return;
            BeforeCommit?.Invoke();

            // The previous save becomes the backup only when it is still a good save of this format: a file damaged
            // since it was loaded must not take the place of a good backup.
            if (!_backupHeld && File.Exists(FilePath))
            {
                byte[] previous = File.ReadAllBytes(FilePath);
                if (SaveFileFormat.TryRead(previous, out _, out string problem))
                {
                    WriteDurably(BackupTempPath, previous);
                    if (Stop(SaveStep.BackupCopied)) return;
                    File.Move(BackupTempPath, BackupPath, overwrite: true);
                    if (Stop(SaveStep.BackupReplaced)) return;
                }
                else
                {
                    string aside = MoveAside(FilePath);
                    Log.Warning($"Save store: {FilePath} was damaged after it was loaded ({problem}); kept it as {aside}, the backup stands.");
                }
            }

            // A rename over the save: a file named FilePath exists at every instant. The folder itself is not synced
            // (.NET offers no way to), so a power cut just after the rename can bring back the previous save, never a
            // broken one.
            File.Move(TempPath, FilePath, overwrite: true);
            if (Stop(SaveStep.Committed)) return;

            _failures.Succeeded();
        }
        catch (Exception error)
        {
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            _failures.Failed(error);
        }
    }

    private bool Stop(SaveStep step) => StopAfter == step;

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static string HoldReason(SaveHold hold) => hold == SaveHold.NewerVersion
        ? "was written by a newer version of the game"
        : "cannot be read (permissions)";

    private void Load()
    {
        foreach (string leftover in new[] { TempPath, BackupTempPath })
            if (File.Exists(leftover) && TryDelete(leftover))
                Log.Info($"Save store: removed {leftover}, left by a save that did not finish; the previous save stands.");

        var main = Read(FilePath);
        if (main.State is FileState.Newer or FileState.Unreadable)
        {
            _hold = main.State == FileState.Newer ? SaveHold.NewerVersion : SaveHold.Unreadable;
            Log.Warning($"Save store: {FilePath} {HoldReason(_hold)} ({main.Problem}); the game starts without it and saves nothing over it.");
            return;
        }
        if (main.State == FileState.Good)
        {
            Adopt(main.Table, FilePath);
            HoldBackupIfNeeded();
            return;
        }

        var backup = Read(BackupPath);
        if (backup.State is FileState.Newer or FileState.Unreadable)
        {
            // Nothing this build can load, and the one file it cannot read must stay as it is.
            _hold = backup.State == FileState.Newer ? SaveHold.NewerVersion : SaveHold.Unreadable;
            Log.Warning($"Save store: {FilePath} is {(main.State == FileState.Missing ? "missing" : "damaged (" + main.Problem + ")")} "
                + $"and the backup {BackupPath} {HoldReason(_hold)}; the game starts without them and saves nothing over them.");
            return;
        }
        if (main.State == FileState.Missing)
        {
            switch (backup.State)
            {
                case FileState.Missing:
                    return;
                case FileState.Good:
                    Adopt(backup.Table, BackupPath);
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
            Adopt(backup.Table, BackupPath);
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

    // The save loaded: a backup this build may not replace is left alone by every save.
    private void HoldBackupIfNeeded()
    {
        var backup = Read(BackupPath);
        if (backup.State is not (FileState.Newer or FileState.Unreadable)) return;
        _backupHeld = true;
        Log.Warning($"Save store: the backup {BackupPath} {HoldReason(backup.State == FileState.Newer ? SaveHold.NewerVersion : SaveHold.Unreadable)}; "
            + "saves leave it as it is.");
    }

    private void Adopt(KeyValueTable table, string from)
    {
        Table = table;
        _loadedFrom = from;
    }

    private enum FileState { Missing, Good, Damaged, Newer, Unreadable }

    private readonly record struct ReadResult(FileState State, KeyValueTable Table, string Problem);

    private ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new ReadResult(FileState.Missing, new KeyValueTable(), "");
            long length = new FileInfo(path).Length;
            // Not read at all: memory stays flat whatever lies on the disk.
            if (length > MaxFileBytes)
                return new ReadResult(FileState.Damaged, new KeyValueTable(), $"it is {length} bytes, far more than any save the game writes");
            bytes = _readAllBytes(path);
        }
        catch (UnauthorizedAccessException error)
        {
            return new ReadResult(FileState.Unreadable, new KeyValueTable(), error.Message);
        }
        catch (IOException error)
        {
            return new ReadResult(FileState.Damaged, new KeyValueTable(), $"it cannot be read: {error.Message}");
        }
        if (SaveFileFormat.HeaderVersion(bytes) is int version && version > SaveFileFormat.Version)
            return new ReadResult(FileState.Newer, new KeyValueTable(), $"format version {version}, this build reads {SaveFileFormat.Version}");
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
