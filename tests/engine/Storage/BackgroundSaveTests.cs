/*
 * Runs saves that are written on a worker thread while the test goes on changing the store. Tests
 * hold or break the write through the BeforeCommit hook, poll Saving until it ends, then read
 * LastSave and the captured log. What reached the disk is checked by opening a second store on the
 * same path, because the first one would answer from memory. The last test repeats such saves on
 * both kinds of store and measures what they allocate on the calling thread.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>Saves written on a worker thread: a copy taken at once, one at a time, their outcome and log lines back on the game's thread.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string SavePath => _folder.File("save.dat");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Polls at most 1000 times with 10 ms between, about ten seconds, so a stuck worker fails the
    /// test with a message instead of hanging the run.
    /// </summary>
    private static void WaitUntilWritten(IKeyValueStore store)
    {
        for (int i = 0; i < 1000 && store.Saving; i++) Thread.Sleep(10);
        Assert.False(store.Saving, "the background save did not finish");
    }

    [Fact]
    public void A_background_save_writes_the_contents_of_its_start_and_only_one_is_written_at_a_time()
    {
        var store = new FileKeyValueStore(SavePath);
        using var release = new ManualResetEventSlim();
        int worker = -1;
        // Holding the worker inside the hook keeps the save unfinished for as long as the test
        // needs, so the checks on Saving and on a second BeginSave do not depend on timing.
        store.BeforeCommit = () =>
        {
            worker = Environment.CurrentManagedThreadId;
            release.Wait();
        };
        store.SetInt("coins", 1);
        Assert.True(store.HasUnsavedChanges);

        Assert.True(store.BeginSave());
        // Changed after the save began: the file must still get 1, and this 2 has to count as
        // unsaved once the write is over.
        store.SetInt("coins", 2);
        Assert.True(store.Saving);
        Assert.False(store.BeginSave());

        release.Set();
        WaitUntilWritten(store);
        Assert.NotEqual(Environment.CurrentManagedThreadId, worker);
        Assert.Equal(SaveStatus.Saved, store.LastSave.Status);
        Assert.Equal(1, new FileKeyValueStore(SavePath).GetInt("coins"));
        // The write made after it began is still to be saved.
        Assert.True(store.HasUnsavedChanges);

        store.BeforeCommit = null;
        Assert.True(store.BeginSave());
        WaitUntilWritten(store);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, new FileKeyValueStore(SavePath).GetInt("coins"));
    }

    [Fact]
    public void A_save_made_while_one_is_written_in_the_background_waits_for_it_and_writes_last()
    {
        var store = new FileKeyValueStore(SavePath);
        using var release = new ManualResetEventSlim();
        store.BeforeCommit = release.Wait;
        store.SetInt("coins", 1);
        store.BeginSave();
        store.SetInt("coins", 2);
        store.BeforeCommit = null;
        // Save blocks this thread until the background write ends, so the release has to come from
        // another thread. The 50 ms give Save time to start waiting first.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Thread.Sleep(50);
            release.Set();
        });

        store.Save();

        Assert.False(store.Saving);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, new FileKeyValueStore(SavePath).GetInt("coins"));
        // The backup holding 1 shows the order: the background save was committed first, then
        // rotated out by the save that wrote 2.
        Assert.Equal(1, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_failing_background_save_is_logged_on_the_game_thread_and_its_values_stay_unsaved()
    {
        var store = new FileKeyValueStore(SavePath);
        store.BeforeCommit = () => throw new IOException("No space left on device");
        store.SetInt("coins", 1);

        store.BeginSave();
        WaitUntilWritten(store);

        Assert.Equal(SaveStatus.Failed, store.LastSave.Status);
        Assert.Contains("No space left on device", store.LastSave.Problem);
        Assert.Contains("No space left on device", Assert.Single(_log.Problems));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_store_that_must_leave_the_disk_alone_writes_nothing_in_the_background_either()
    {
        // Version 9 is above the version 1 this store writes, so the store holds back from the
        // file.
        File.WriteAllText(SavePath, "BRINDLEWICK-SAVE 9\nfrom a later build\n");
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 1);

        // BeginSave still returns true for a store that will not write; only LastSave tells that
        // the outcome was Held.
        Assert.True(store.BeginSave());
        WaitUntilWritten(store);

        Assert.Equal(SaveStatus.Held, store.LastSave.Status);
        Assert.Equal("BRINDLEWICK-SAVE 9\nfrom a later build\n", File.ReadAllText(SavePath));
    }

    public static TheoryData<string> Stores => new() { "file", "memory" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Saving_in_the_background_again_and_again_makes_nothing_new_on_the_games_thread(string kind)
    {
        IKeyValueStore store = kind == "file" ? new FileKeyValueStore(SavePath) : new MemoryKeyValueStore();
        for (int i = 0; i < 200; i++) store.SetInt("key" + i, i);
        // The first saves make the copy's room and the writer; after that each save only refills them.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("coins", i);
            Assert.True(store.BeginSave());
            WaitUntilWritten(store);
        }

        // Counts this thread's allocations only, so whatever the worker allocates while writing is
        // outside the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            store.SetInt("coins", 100 + i);
            Assert.True(store.BeginSave());
            while (store.Saving) Thread.Yield();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SaveStatus.Saved, store.LastSave.Status);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0, allocated);
        // The last pass has i = 49, so 100 + 49 = 149 must be on disk.
        if (kind == "file") Assert.Equal(149, new FileKeyValueStore(SavePath).GetInt("coins"));
    }
}
