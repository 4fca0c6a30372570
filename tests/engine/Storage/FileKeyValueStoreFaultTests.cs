/*
 * Puts FileKeyValueStore through interrupted writes, damaged files and paths it cannot use, in a
 * real temporary folder. SaveTwoGenerations lays down a save and a backup with different coins, so
 * the number a store reads later tells which file it came from. A test then damages or replaces a
 * file, or stops a save through BeforeCommit or StopAfter, and opens the path with a new store,
 * since loading happens in the constructor. The log is checked along with the files: a fault that
 * lasts is to be reported once, not at every save.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brindlewick.Engine.Tests.Storage;

/// <summary>Crashes, damaged files and unwritable folders lose nothing and never stop the game.</summary>
public sealed class FileKeyValueStoreFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string SavePath => _folder.File("save.dat");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>Two saves: the file holds coins = 2, its backup coins = 1.</summary>
    private byte[] SaveTwoGenerations()
    {
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 1);
        store.SetString("Dish_Name", "いちごのタルト");
        store.Save();
        store.SetInt("coins", 2);
        // The second save turns the first one's file into save.dat.bak, which is how the backup
        // comes to hold coins = 1.
        store.Save();
        // Drops whatever the setup logged, so a later Assert.Single counts only lines caused by
        // the test itself.
        _log.Clear();
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>
    /// Appends the trailer a valid save ends with: "SHA256 ", the lowercase hex hash of all body
    /// bytes including the last newline, and a newline. A file built this way passes the checksum,
    /// so only its contents can get it refused.
    /// </summary>
    private static byte[] WithChecksum(string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var trailer = Encoding.ASCII.GetBytes("SHA256 " + Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\n");
        return bytes.Concat(trailer).ToArray();
    }

    /// <summary>
    /// Kinds that must fall back to the backup. "newer format version" is known to Damage but left
    /// out here, because such a file is held untouched instead of being replaced by the backup.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "truncated", "cut before the checksum", "garbled", "wrong checksum", "empty",
        "bad line under a valid checksum", "unknown format version",
    };

    /// <summary>
    /// Returns the bytes of a broken save. Only the two cut kinds and "wrong checksum" use the good
    /// bytes; the others build their own, so callers may pass an empty array for them.
    /// </summary>
    private static byte[] Damage(string kind, byte[] good)
    {
        string text = Encoding.UTF8.GetString(good);
        switch (kind)
        {
            case "truncated":
                return good[..(good.Length / 2)];
            case "cut before the checksum":
                // Drops just the trailer line. For "a\nSHA256 x\n" the trimmed text has its last
                // newline at index 1, so the first two characters, "a\n", remain.
                return Encoding.UTF8.GetBytes(text[..(text.TrimEnd('\n').LastIndexOf('\n') + 1)]);
            case "garbled":
                var noise = new byte[600];
                // The fixed seed gives the same 600 bytes on each run, so a failure can be
                // repeated.
                new Random(7).NextBytes(noise);
                return noise;
            case "wrong checksum":
                // Replace returns the text unchanged when nothing matches, so without this check a
                // change of line format would turn the case into an undamaged file.
                Assert.Contains("i\tcoins\t2\n", text);
                return Encoding.UTF8.GetBytes(text.Replace("i\tcoins\t2\n", "i\tcoins\t9\n"));
            case "empty":
                return Array.Empty<byte>();
            case "bad line under a valid checksum":
                // The checksum is right but "lots" is not an integer, so the line parser is what
                // has to reject it.
                return WithChecksum("BRINDLEWICK-SAVE 1\ni\tcoins\tlots\n");
            case "unknown format version":
                return WithChecksum("BRINDLEWICK-SAVE 0\ni\tcoins\t2\n");
            case "newer format version":
                return WithChecksum("BRINDLEWICK-SAVE 2\ni\tcoins\t2\n");
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Lists the copies set aside for one file name. The pattern "save.dat.damaged-*" does not
    /// match "save.dat.bak.damaged-...", so copies of the save and of its backup are counted apart.
    /// </summary>
    private string[] DamagedCopies(string ofName = "save.dat") =>
        Directory.GetFiles(_folder.Path, ofName + ".damaged-*");

    [Fact]
    public void A_fresh_folder_starts_empty_without_a_word()
    {
        var store = new FileKeyValueStore(SavePath);

        Assert.False(store.HasKey("flg"));
        Assert.Empty(_log.Lines);
        // Opening a store must not create anything; the first file appears with the first save.
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void A_save_interrupted_before_its_rename_leaves_the_previous_save_loading()
    {
        SaveTwoGenerations();
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 3);
        // Throws once the new contents are ready but before they take the save's place. Save has
        // to catch it, as the game would otherwise stop here.
        store.BeforeCommit = () => throw new IOException("power cut");

        store.Save();

        Assert.Single(_log.Problems);
        Assert.Contains("power cut", _log.Problems[0]);
        Assert.Equal(3, store.GetInt("coins"));
        // The exact list also proves that the temporary file was cleaned up and no damaged copy
        // was made.
        Assert.Equal(new[] { "save.dat", "save.dat.bak" }, _folder.Names());

        _log.Clear();
        // The disk still has 2 while the first store keeps 3 in memory, so the next successful
        // save can write it.
        Assert.Equal(2, new FileKeyValueStore(SavePath).GetInt("coins"));
        Assert.Empty(_log.Problems);

        store.BeforeCommit = null;
        store.Save();
        Assert.Equal(3, new FileKeyValueStore(SavePath).GetInt("coins"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_removed(bool leftoverIsACompleteSave)
    {
        SaveTwoGenerations();
        if (leftoverIsACompleteSave)
        {
            // A whole save with a valid checksum is built under another name and moved to the
            // temporary path. Its 99 must not win: a file that was not renamed into place was
            // never committed, however sound it looks.
            var other = new FileKeyValueStore(_folder.File("other.dat"));
            other.SetInt("coins", 99);
            other.Save();
            File.Move(_folder.File("other.dat"), SavePath + ".tmp");
        }
        else
        {
            File.WriteAllText(SavePath + ".tmp", "BRINDLEWICK-SAVE 1\ni\tcoi");
        }

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(2, store.GetInt("coins"));
        Assert.Empty(_log.Problems);
        // The constructor does the removal, as nothing has been saved through this store yet.
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_loads_the_backup_keeps_the_damaged_file_and_logs_one_line(string kind)
    {
        byte[] damaged = Damage(kind, SaveTwoGenerations());
        File.WriteAllBytes(SavePath, damaged);

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(1, store.GetInt("coins"));
        Assert.Equal("いちごのタルト", store.GetString("Dish_Name"));
        // Checks Lines, not Problems, so an extra informational line would fail the test too.
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(SavePath, line.Message);
        var copy = Assert.Single(DamagedCopies());
        Assert.Equal(damaged, File.ReadAllBytes(copy));
        Assert.Contains(Path.GetFileName(copy), line.Message);

        // A later save must write the new value and leave the copy set aside byte for byte as it
        // was.
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, new FileKeyValueStore(SavePath).GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllBytes(copy));
    }

    [Fact]
    public void A_missing_save_with_a_good_backup_loads_the_backup()
    {
        SaveTwoGenerations();
        File.Delete(SavePath);

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(1, store.GetInt("coins"));
        Assert.Single(_log.Problems);
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("wrong checksum")]
    [InlineData("truncated")]
    public void With_no_good_file_the_game_starts_empty_and_the_damaged_save_waits_for_the_next_save(string kind)
    {
        byte[] damaged = Damage(kind, SaveTwoGenerations());
        // Without a backup there is nothing to fall back on, which is why the line below is an
        // Error and not the Warning given when the backup loads.
        File.Delete(SavePath + ".bak");
        File.WriteAllBytes(SavePath, damaged);

        var store = new FileKeyValueStore(SavePath);

        Assert.False(store.HasKey("coins"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(SavePath, line.Message);

        // Setting a value changes memory only; the damaged file stays in place and no copy is made
        // until a save needs its path.
        store.SetInt("flg", 1);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
        Assert.Empty(DamagedCopies());
        // Quitting without a save and starting again finds the same damaged file, still untouched.
        _log.Clear();
        Assert.False(new FileKeyValueStore(SavePath).HasKey("flg"));
        Assert.Single(_log.Problems);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));

        store.Save();

        var copy = Assert.Single(DamagedCopies());
        Assert.Equal(damaged, File.ReadAllBytes(copy));
        _log.Clear();
        var next = new FileKeyValueStore(SavePath);
        Assert.Equal(1, next.GetInt("flg"));
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void A_damaged_save_with_a_damaged_backup_keeps_both_aside_at_the_next_save()
    {
        SaveTwoGenerations();
        byte[] badSave = Damage("garbled", Array.Empty<byte>());
        byte[] badBackup = Damage("bad line under a valid checksum", Array.Empty<byte>());
        File.WriteAllBytes(SavePath, badSave);
        File.WriteAllBytes(SavePath + ".bak", badBackup);

        var store = new FileKeyValueStore(SavePath);
        Assert.False(store.HasKey("coins"));
        // One line covers both bad files, though both were tried.
        Assert.Single(_log.Lines);

        store.SetInt("coins", 10);
        store.Save();
        store.SetInt("coins", 11);
        // Two saves are needed to see both paths recover: the first writes 10, the second writes
        // 11 and rotates 10 into the backup. Neither may destroy the bad files that lay there.
        store.Save();

        Assert.Equal(badSave, File.ReadAllBytes(Assert.Single(DamagedCopies())));
        Assert.Equal(badBackup, File.ReadAllBytes(Assert.Single(DamagedCopies("save.dat.bak"))));
        Assert.Equal(11, new FileKeyValueStore(SavePath).GetInt("coins"));
        Assert.Equal(10, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void An_unwritable_data_folder_logs_one_line_and_the_game_keeps_running_from_memory()
    {
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "a regular file where the data folder should be");
        // The path runs through a regular file, so its folders cannot be created, whatever user
        // runs the test.
        string path = Path.Combine(blocker, "brindlewick", "save.dat");

        var store = new FileKeyValueStore(path);
        // Opening finds no save and stays quiet; the trouble shows only when a save has to be
        // written.
        Assert.Empty(_log.Lines);
        store.SetInt("coins", 4);
        for (int frame = 0; frame < 5; frame++)
        {
            // A new value each time gives each of the five saves something to write, yet the same
            // failure may be logged only once.
            store.SetFloat("se_volume_key", frame);
            store.Save();
        }

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Message);
        Assert.Equal(4, store.GetInt("coins"));
        Assert.Equal(4f, store.GetFloat("se_volume_key"));
    }

    [Fact]
    public void Each_distinct_save_failure_is_logged_once_and_recovery_is_noted()
    {
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 1);

        // The same failure twice adds one problem, a different one twice adds a second. After a
        // good save the first failure counts as new again and makes three, so recovery has to
        // clear what was already reported.
        store.BeforeCommit = () => throw new IOException("No space left on device");
        store.Save();
        store.Save();
        store.BeforeCommit = () => throw new UnauthorizedAccessException("Permission denied");
        store.Save();
        store.Save();
        Assert.Equal(2, _log.Problems.Count);

        store.BeforeCommit = null;
        store.Save();
        Assert.Equal(LogLevel.Info, _log.Lines[^1].Level);
        Assert.Equal(1, new FileKeyValueStore(SavePath).GetInt("coins"));

        store.BeforeCommit = () => throw new IOException("No space left on device");
        store.Save();
        Assert.Equal(3, _log.Problems.Count);
        // Only one save got through, so there is no backup yet, and the failed attempts left no
        // temporary files behind.
        Assert.Equal(new[] { "save.dat" }, _folder.Names());
    }

    /// <summary>Puts bytes into the file in place, as a bad block or an editor that writes in place would.</summary>
    private static void DamageInPlace(string path)
    {
        // FileMode.Open neither truncates nor replaces the file, so the bytes land in the existing
        // one. A backup that shared its storage with the save, as a hard link does, would be
        // damaged along with it.
        using var f = new FileStream(path, FileMode.Open, FileAccess.Write);
        f.Write(Encoding.ASCII.GetBytes("#### scribbled over in place ####"));
    }

    /// <summary>
    /// The number is what the backup must hold after each step. Before BackupReplaced it is still
    /// the older save with 1; from that step on it is the previous save with 2.
    /// </summary>
    [Theory]
    [InlineData("TempWritten", 1)]
    [InlineData("BackupCopied", 1)]
    [InlineData("BackupReplaced", 2)]
    [InlineData("Committed", 2)]
    public void Killed_after_any_step_the_backup_is_a_separate_whole_earlier_save(string step, int backupCoins)
    {
        SaveTwoGenerations();
        // StopAfter ends the save right after the named step and leaves the files as they are
        // then, like a killed process. Enum.Parse throws on a name that is not a step, so a
        // renamed step fails loudly.
        var store = new FileKeyValueStore(SavePath) { StopAfter = Enum.Parse<FileKeyValueStore.SaveStep>(step) };
        store.SetInt("coins", 3);
        store.Save();

        // The save in place is damaged; whatever step the kill came at, the backup is a file of its own.
        DamageInPlace(SavePath);
        var after = new FileKeyValueStore(SavePath);

        Assert.Equal(backupCoins, after.GetInt("coins"));
        Assert.Equal("いちごのタルト", after.GetString("Dish_Name"));
        Assert.Single(DamagedCopies());
        // Damage is not a reason to hold: the store may write again, and opening it has cleared
        // both temporary files.
        Assert.Equal(SaveHold.None, after.Hold);
        Assert.False(File.Exists(SavePath + ".tmp"));
        Assert.False(File.Exists(SavePath + ".bak.tmp"));
    }

    [Fact]
    public void A_save_damaged_after_it_was_loaded_never_becomes_the_backup()
    {
        SaveTwoGenerations();
        var store = new FileKeyValueStore(SavePath);
        // The store has already loaded good values, so nothing but a look at the file during the
        // save can reveal this damage. Rotating it blindly would replace the good backup with a
        // broken file.
        DamageInPlace(SavePath);
        store.SetInt("coins", 3);
        store.Save();

        Assert.Equal(3, new FileKeyValueStore(SavePath).GetInt("coins"));
        Assert.Equal(1, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
        Assert.Single(DamagedCopies());
    }

    /// <summary>
    /// Checks that the file has its old bytes and that neither it nor its backup was copied aside.
    /// </summary>
    private void AssertLeftAlone(byte[] before, string path)
    {
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(DamagedCopies());
        Assert.Empty(DamagedCopies("save.dat.bak"));
    }

    [Fact]
    public void A_save_from_a_newer_build_is_not_damage_and_nothing_is_written_over_it()
    {
        SaveTwoGenerations();
        byte[] newer = Damage("newer format version", Array.Empty<byte>());
        File.WriteAllBytes(SavePath, newer);
        byte[] backup = File.ReadAllBytes(SavePath + ".bak");

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(SaveHold.NewerVersion, store.Hold);
        // The backup does hold coins, but it is not loaded: playing on from it would hide the
        // newer save.
        Assert.False(store.HasKey("coins"));
        Assert.Contains("newer version", Assert.Single(_log.Lines).Message);
        store.SetInt("coins", 40);
        store.Save();
        store.Save();
        AssertLeftAlone(newer, SavePath);
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".bak"));
        // One line came from opening and one from the first refused save; the second refused save
        // adds none.
        Assert.Equal(2, _log.Lines.Count);
        Assert.False(File.Exists(SavePath + ".tmp"));

        // A newer header is enough, whatever follows it.
        File.WriteAllText(SavePath, "BRINDLEWICK-SAVE 3\nformat of the future\n");
        Assert.Equal(SaveHold.NewerVersion, new FileKeyValueStore(SavePath).Hold);
    }

    [Fact]
    public void A_save_the_game_may_not_read_is_not_moved_aside_and_nothing_is_written_over_it()
    {
        byte[] good = SaveTwoGenerations();
        // Stands in for the file reader and refuses the save's path alone, so the backup stays
        // readable. This way the test does not depend on permission bits.
        byte[] Refuse(string path) => path == SavePath
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : File.ReadAllBytes(path);

        var store = new FileKeyValueStore(SavePath, Refuse);

        Assert.Equal(SaveHold.Unreadable, store.Hold);
        Assert.False(store.HasKey("coins"));
        Assert.Contains("permissions", Assert.Single(_log.Lines).Message);
        store.SetInt("coins", 40);
        store.Save();
        AssertLeftAlone(good, SavePath);
        // Even though the backup could be read, its value was neither loaded nor replaced by the
        // refused save.
        Assert.Equal(1, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_loaded_save_the_game_cannot_use_is_kept_aside_and_the_backup_stays()
    {
        byte[] loaded = SaveTwoGenerations();
        var store = new FileKeyValueStore(SavePath);
        Assert.Equal(StoredType.Int, store.TypeOf("coins"));
        Assert.Equal(StoredType.String, store.TypeOf("Dish_Name"));
        Assert.Equal(StoredType.None, store.TypeOf("nothing"));

        // The caller found the loaded contents unusable. The mark only takes effect at the next
        // save, and giving the same reason twice logs one line.
        store.KeepLoadedAside("coins holds text");
        store.KeepLoadedAside("coins holds text");
        Assert.Single(_log.Lines);
        store.SetInt("coins", 7);
        store.Save();
        store.Save();

        Assert.Equal(loaded, File.ReadAllBytes(Assert.Single(DamagedCopies())));
        Assert.Equal(7, new FileKeyValueStore(SavePath).GetInt("coins"));
        // The second save rotated the first one's file into the backup; the kept file is the one loaded.
        Assert.Equal(7, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_damage_and_is_not_read()
    {
        SaveTwoGenerations();
        // Grows the file to one byte past the limit without touching its start, so size alone is
        // the ground for refusal.
        using (var f = new FileStream(SavePath, FileMode.Open, FileAccess.Write)) f.SetLength(FileKeyValueStore.MaxFileBytes + 1);
        bool readMain = false;
        byte[] Read(string path)
        {
            // Remembers whether the save's path was ever read; the reader is also called for the
            // backup, which must not count.
            readMain |= path == SavePath;
            return File.ReadAllBytes(path);
        }

        var store = new FileKeyValueStore(SavePath, Read);

        Assert.False(readMain);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Single(DamagedCopies());
    }

    [Fact]
    public void A_folder_at_the_backup_path_does_not_stop_the_save_and_is_reported_once()
    {
        SaveTwoGenerations();
        File.Delete(SavePath + ".bak");
        Directory.CreateDirectory(SavePath + ".bak");
        var store = new FileKeyValueStore(SavePath);
        // Opening already reports the folder. The log is cleared next so that the single line
        // expected later comes from the two saves.
        Assert.Contains("is a folder", Assert.Single(_log.Problems));
        _log.Clear();

        store.SetInt("coins", 3);
        store.Save();
        store.SetInt("coins", 4);
        store.Save();

        // A backup that cannot be made lowers the outcome but does not fail the save, and the
        // second save in the same state logs nothing more.
        Assert.Equal(SaveStatus.SavedWithoutBackup, store.LastSave.Status);
        var line = Assert.Single(_log.Problems);
        Assert.Contains("backup", line);
        Assert.Contains("the save itself was written", line);
        Assert.False(File.Exists(SavePath + ".bak.tmp"));
        Assert.Equal(4, new FileKeyValueStore(SavePath).GetInt("coins"));

        // The folder gone, the backup is kept again.
        Directory.Delete(SavePath + ".bak");
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(SaveStatus.Saved, store.LastSave.Status);
        // The save in place held 4 when 5 was written, so 4 is what the backup receives.
        Assert.Equal(4, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_fails_keeps_the_values_and_goes_through_once_it_can()
    {
        // Permission bits do not stop root: a folder at the temporary file's path stops every write the same way.
        SaveTwoGenerations();
        Directory.CreateDirectory(SavePath + ".tmp");
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 3);

        store.Save();
        store.Save();

        Assert.Equal(SaveStatus.Failed, store.LastSave.Status);
        // The failed saves must not mark the value as written, or it would be lost when the game
        // quits.
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(_log.Problems);
        Assert.Equal(2, new FileKeyValueStore(SavePath).GetInt("coins"));

        Directory.Delete(SavePath + ".tmp");
        store.Save();
        Assert.Equal(SaveStatus.Saved, store.LastSave.Status);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, new FileKeyValueStore(SavePath).GetInt("coins"));
    }

    /// <summary>
    /// Runs a command to its end and requires exit code 0, so a setup that did not work fails here
    /// and not in a later check.
    /// </summary>
    private static void Run(string command, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(command, args);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string> NotFiles => new() { "FIFO", "link to /dev/zero", "link to a FIFO", "/dev/null" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Only_a_regular_file_is_read_anything_else_is_refused_without_being_opened(string what)
    {
        SaveTwoGenerations();
        File.Delete(SavePath);
        switch (what)
        {
            case "FIFO":
                Run("mkfifo", SavePath);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "link to a FIFO":
                Run("mkfifo", _folder.File("pipe"));
                File.CreateSymbolicLink(SavePath, _folder.File("pipe"));
                break;
            default:
                File.CreateSymbolicLink(SavePath, "/dev/null");
                break;
        }

        // A FIFO opened for reading waits for a writer forever; /dev/zero never ends.
        FileKeyValueStore? opened = null;
        // Opens the store on its own thread so that a read that blocks becomes a failure after 20
        // seconds. As a background thread it cannot keep the test process alive if it stays stuck.
        var opening = new Thread(() =>
        {
            // Set from inside the opening thread so that what the constructor logs there lands in
            // this test's capture.
            Log.Sink = _log.Sink;
            opened = new FileKeyValueStore(SavePath);
        }) { IsBackground = true };
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(20)), "opening the store did not finish");
        var store = opened!;

        Assert.Equal(1, store.GetInt("coins"));
        Assert.Contains("not a regular file", Assert.Single(_log.Problems));
        // The thing is moved aside by its name, and the next save is a regular file again.
        Assert.Single(DamagedCopies());
        store.SetInt("coins", 6);
        store.Save();
        // Links are not followed here: a link to a regular file would be told as Link, so this
        // proves the path itself became a plain file.
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(SavePath, followLinks: false));
        Assert.Equal(6, new FileKeyValueStore(SavePath).GetInt("coins"));
    }

    /// <summary>
    /// Takes the middle as raw bytes, because text that is not valid UTF-8 cannot pass through a
    /// string and Encoding.UTF8 unchanged.
    /// </summary>
    private static byte[] WithChecksum(string head, byte[] middle, string tail)
    {
        var body = Encoding.UTF8.GetBytes(head).Concat(middle).Concat(Encoding.UTF8.GetBytes(tail)).ToArray();
        var trailer = Encoding.ASCII.GetBytes("SHA256 " + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        return body.Concat(trailer).ToArray();
    }

    [Fact]
    public void One_byte_that_is_not_UTF_8_in_a_value_unsets_that_value_only_and_keeps_the_file_aside()
    {
        SaveTwoGenerations();
        // "いちご" with one byte of "ち" replaced: the name cannot be read, everything else can.
        var name = Encoding.UTF8.GetBytes("いちごのタルト");
        // Each of these characters takes three bytes, so index 4 is the middle byte of the second
        // one. 0xFF does not occur in valid UTF-8.
        name[4] = 0xFF;
        byte[] file = WithChecksum("BRINDLEWICK-SAVE 1\ni\tcoins\t7\ns\tDish_Name\t", name, "\ns\tOther_Name\tモンブラン\n");
        File.WriteAllBytes(SavePath, file);

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(7, store.GetInt("coins"));
        Assert.False(store.HasKey("Dish_Name"));
        Assert.Equal("モンブラン", store.GetString("Other_Name"));
        // The line must name both the key and the cause, and only one such line may appear.
        Assert.Single(_log.Problems, p => p.Contains("Dish_Name", StringComparison.Ordinal) && p.Contains("UTF-8", StringComparison.Ordinal));

        // The file as it was is kept; the good backup is not replaced by it.
        store.Save();
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(DamagedCopies())));
        Assert.Equal(1, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
        Assert.Equal(7, new FileKeyValueStore(SavePath).GetInt("coins"));
    }

    [Fact]
    public void A_key_that_is_not_UTF_8_damages_the_file_and_the_backup_loads()
    {
        SaveTwoGenerations();
        // 0xC3 opens a two-byte sequence, but 0x28 is no continuation byte. With the key
        // unreadable there is no telling which value the line sets, so the whole file counts as
        // damaged, unlike a bad value.
        File.WriteAllBytes(SavePath, WithChecksum("BRINDLEWICK-SAVE 1\ni\tco", new byte[] { 0xC3, 0x28 }, "ins\t7\n"));

        var store = new FileKeyValueStore(SavePath);

        Assert.Equal(1, store.GetInt("coins"));
        Assert.Single(DamagedCopies());
    }
}
