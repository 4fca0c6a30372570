using System.Globalization;

namespace Brindlewick.Engine;

/// <summary>
/// The key-value store kept in one file (its format is described in SaveFileFormat.cs).
/// It reads the file when constructed and writes it only in a save (<see cref="KeyValueTableStore.Save"/>, or
/// <see cref="KeyValueTableStore.BeginSave"/> on a worker thread).
/// </summary>
/// <remarks>
/// <para>A save runs in steps (<see cref="SaveStep"/>): the new contents go to "&lt;file&gt;.tmp", flushed to the disk;
/// the save on the disk, when it is a good save, is copied byte for byte to "&lt;file&gt;.bak.tmp", flushed, and renamed
/// over "&lt;file&gt;.bak"; then the temporary file is renamed over the file. The backup is always a file of its own,
/// never a second name of the save, so damage written into the save in place cannot reach it, and a kill at any step
/// leaves the file a whole save (the old or the new one) and the backup a whole earlier one. A backup that cannot be
/// written (no room for the copy, a folder at its path) does not stop the save: the save is written, and the failure is
/// logged and reported (<see cref="SaveStatus.SavedWithoutBackup"/>).</para>
/// <para>A damaged file is never written over: it is renamed to "&lt;file&gt;.damaged-&lt;UTC time&gt;", at once when the backup
/// could be loaded instead, otherwise at the next save, so that a player who quits without saving finds it exactly
/// as it was. A save written by a newer build, or one the game may not read, is not damage: it is neither moved nor
/// written over, and every save of this session writes nothing (<see cref="Hold"/>).</para>
/// </remarks>
public sealed class FileKeyValueStore : KeyValueTableStore
{
    private readonly SaveFailureLog _failures;
    private readonly SaveFailureLog _backupFailures;
    private readonly Func<string, byte[]> _readAllBytes;
    // Damaged or unreadable files found at load that the next save must move aside before writing. Guarded by
    // _gate: the game may add one while a save is written in the background.
    private readonly List<string> _keepAside = new();
    private readonly object _gate = new();
    // The file the contents were loaded from, if any.
    private string? _loadedFrom;
    // A backup this build may not replace (newer, or unreadable): saves leave it as it is.
    private bool _backupHeld;
    private SaveHold _hold;

    /// <summary>Opens the store on <paramref name="path"/> and loads it; a missing file gives an empty store.</summary>
    /// <remarks>
    /// Never throws for a missing, damaged or unreadable file: those are logged and the store starts from the backup
    /// or empty. Only regular files are read: anything else at the path (a FIFO, a device, a link to one) is damage.
    /// </remarks>
    public FileKeyValueStore(string path) : this(path, ReadBounded)
    {
    }

    /// <summary>Test seam: reads files through <paramref name="readAllBytes"/> (a test cannot take read permission from root).</summary>
    internal FileKeyValueStore(string path, Func<string, byte[]> readAllBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _failures = new SaveFailureLog($"save to {FilePath}", "the game keeps its values in memory and will retry at the next save.");
        _backupFailures = new SaveFailureLog($"keep the previous save as the backup {BackupPath}", "the save itself was written.");
        _readAllBytes = readAllBytes;
        Load();
    }

    /// <summary>
    /// The int under <paramref name="key"/> in the save at <paramref name="path"/>, or in its backup when the save
    /// does not read; null when neither holds one. Reads only, changes no file and logs nothing: for a look at the
    /// save by a process that must not take it over.
    /// </summary>
    public static int? PeekInt(string path, string key)
    {
        foreach (string file in new[] { path, path + ".bak" })
        {
            try
            {
                if (RegularFile.TryRead(file, MaxFileBytes, out var bytes, out _)
                    && SaveFileFormat.TryRead(bytes, out var table, out _, new List<string>()))
                    return table.TypeOf(key) == StoredType.Int ? table.GetInt(key, 0) : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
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
        lock (_gate)
        {
            if (_loadedFrom is null || _keepAside.Contains(_loadedFrom)) return;
            _keepAside.Add(_loadedFrom);
        }
        Log.Warning($"Save store: {_loadedFrom} holds a value the game cannot use ({why}); it is kept aside at the next save.");
    }

    private protected override string HeldWhy() => $"{FilePath} {HoldReason(_hold)} and stays as it is.";

    private protected override SaveResult Write(KeyValueTable table, SaveNotes notes)
    {
        try
        {
            byte[] bytes = SaveFileFormat.Write(table);
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            string[] damagedFiles;
            lock (_gate) damagedFiles = _keepAside.ToArray();
            for (int i = damagedFiles.Length - 1; i >= 0; i--)
            {
                string damaged = damagedFiles[i];
                // A name of any kind but a folder (a FIFO, a link) is moved, never opened.
                if (File.Exists(damaged) || RegularFile.KindOf(damaged, followLinks: false) is FileKind.Other or FileKind.Link)
                {
                    string aside = MoveAside(damaged);
                    notes.Info($"Save store: kept the damaged file {damaged} as {aside}.");
                }
                lock (_gate) _keepAside.Remove(damaged);
            }
            lock (_gate) _loadedFrom = null;

            WriteDurably(TempPath, bytes);
            if (Stop(SaveStep.TempWritten)) return new SaveResult(SaveStatus.Failed, "stopped");
            BeforeCommit?.Invoke();

            string backupProblem = "";
            bool stopped = false;
            if (!_backupHeld) backupProblem = RotateBackup(notes, out stopped);
            if (stopped) return new SaveResult(SaveStatus.Failed, "stopped");

            // A rename over the save: a file named FilePath exists at every instant. The folder itself is not synced
            // (.NET offers no way to), so a power cut just after the rename can bring back the previous save, never a
            // broken one.
            File.Move(TempPath, FilePath, overwrite: true);
            if (Stop(SaveStep.Committed)) return new SaveResult(SaveStatus.Saved);

            _failures.Succeeded(notes);
            return backupProblem.Length == 0
                ? new SaveResult(SaveStatus.Saved)
                : new SaveResult(SaveStatus.SavedWithoutBackup, backupProblem);
        }
        catch (Exception error)
        {
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            _failures.Failed(error, notes);
            return new SaveResult(SaveStatus.Failed, error.Message);
        }
    }

    // The previous save becomes the backup only when it is still a good save of this format: a file damaged since it
    // was loaded must not take the place of a good backup. A backup that cannot be written (no room for the copy, a
    // folder at its path) does not stop the save: the reason is returned, "" when all went well.
    private string RotateBackup(SaveNotes notes, out bool stopped)
    {
        stopped = false;
        var kind = RegularFile.KindOf(FilePath, followLinks: false);
        if (kind == FileKind.Missing) return "";
        byte[] previous = Array.Empty<byte>();
        string problem;
        bool good = kind is FileKind.Regular or FileKind.Link
            && RegularFile.TryRead(FilePath, MaxFileBytes, out previous, out problem)
            && SaveFileFormat.TryRead(previous, out _, out problem);
        if (!good)
        {
            // A folder at the save's path is not ours to move; the rename over it fails and says so.
            if (kind == FileKind.Directory) return "";
            string aside = MoveAside(FilePath);
            notes.Warning($"Save store: {FilePath} was damaged after it was loaded; kept it as {aside}, the backup stands.");
            return "";
        }
        try
        {
            WriteDurably(BackupTempPath, previous);
            if (stopped = Stop(SaveStep.BackupCopied)) return "";
            File.Move(BackupTempPath, BackupPath, overwrite: true);
            if (stopped = Stop(SaveStep.BackupReplaced)) return "";
            _backupFailures.Succeeded(notes);
            return "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(BackupTempPath);
            _backupFailures.Failed(error, notes);
            return error.Message;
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
            Adopt(main, FilePath);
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
                    Adopt(backup, BackupPath);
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
            Adopt(backup, BackupPath);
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

    private void Adopt(ReadResult read, string from)
    {
        Table = read.Table;
        _loadedFrom = from;
        if (read.BadValues.Count == 0) return;
        foreach (string key in read.BadValues)
            Log.Warning($"Save store: in {from}, the value of {key} is not valid UTF-8 text; it reads as unset.");
        // The rest loads; the file itself is kept as it is, and never becomes the backup.
        KeepLoadedAside($"{read.BadValues.Count} value(s) that are not text");
    }

    private enum FileState { Missing, Good, Damaged, Newer, Unreadable }

    private readonly record struct ReadResult(FileState State, KeyValueTable Table, string Problem, IReadOnlyList<string> BadValues);

    private static ReadResult Result(FileState state, string problem = "") =>
        new(state, new KeyValueTable(), problem, Array.Empty<string>());

    private ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            var kind = RegularFile.KindOf(path);
            if (kind == FileKind.Missing) return Result(FileState.Missing);
            if (kind == FileKind.Directory)
            {
                // Not the game's to move: nothing loads from it, and a save cannot replace it (and says so).
                Log.Warning($"Save store: {path} is a folder, not a save; it is left as it is.");
                return Result(FileState.Missing);
            }
            // Never opened: a FIFO would wait for a writer forever, a device could give bytes without end.
            if (kind != FileKind.Regular) return Result(FileState.Damaged, $"it is {RegularFile.Describe(kind)}, so it is not read");
            long length = new FileInfo(path).Length;
            // Not read at all: memory stays flat whatever lies on the disk.
            if (length > MaxFileBytes) return Result(FileState.Damaged, $"it is {length} bytes, far more than any save the game writes");
            bytes = _readAllBytes(path);
        }
        catch (UnauthorizedAccessException error)
        {
            return Result(FileState.Unreadable, error.Message);
        }
        catch (IOException error)
        {
            return Result(FileState.Damaged, $"it cannot be read: {error.Message}");
        }
        if (SaveFileFormat.HeaderVersion(bytes) is int version && version > SaveFileFormat.Version)
            return Result(FileState.Newer, $"format version {version}, this build reads {SaveFileFormat.Version}");
        var badValues = new List<string>();
        return SaveFileFormat.TryRead(bytes, out var table, out string problem, badValues)
            ? new ReadResult(FileState.Good, table, "", badValues)
            : new ReadResult(FileState.Damaged, table, problem, Array.Empty<string>());
    }

    // The default reader: a regular file, never more than a save can be.
    private static byte[] ReadBounded(string path) =>
        RegularFile.TryRead(path, MaxFileBytes, out var bytes, out string problem) ? bytes : throw new IOException(problem.Length > 0 ? problem : "it is gone");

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
