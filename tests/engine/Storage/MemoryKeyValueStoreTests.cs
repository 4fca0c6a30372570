/*
 * Checks the in-memory store that other tests use to see what a save made permanent. It keeps
 * current values apart from flushed ones: writes and deletes change the first, Save copies them to
 * the second, and DiscardPending goes back. FailSaves makes Save fail while the current values
 * stay.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>The test store shows what a save made permanent and can fail like a full disk.</summary>
public sealed class MemoryKeyValueStoreTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Flushed_and_pending_contents_are_told_apart()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("flg", 1);
        store.SetFloat("bgm_volume_key", 0f);

        Assert.True(store.HasPendingChanges);
        Assert.Empty(store.FlushedSnapshot);

        store.Save();
        store.SetString("Dish_Name", "モンブラン");
        store.DeleteKey("flg");

        Assert.Equal(1, store.SaveCount);
        // The delete and the new text came after Save, so the flushed side still has flg and lacks
        // Dish_Name. The values are boxed, so a changed type would fail as well.
        Assert.Equal(new Dictionary<string, object> { ["flg"] = 1, ["bgm_volume_key"] = 0f }, store.FlushedSnapshot);
        Assert.Equal(new Dictionary<string, object> { ["bgm_volume_key"] = 0f, ["Dish_Name"] = "モンブラン" }, store.CurrentSnapshot);
        Assert.True(store.HasPendingChanges);
    }

    [Fact]
    public void Rewriting_the_same_values_leaves_nothing_pending()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("coins", 3);
        // NaN is not equal to itself under ==, so a store comparing that way would report a change
        // on the rewrite below.
        store.SetFloat("nan", float.NaN);
        store.Save();

        store.SetInt("coins", 3);
        store.SetFloat("nan", float.NaN);
        store.DeleteKey("absent");

        Assert.False(store.HasPendingChanges);
        store.SetInt("coins", 4);
        Assert.True(store.HasPendingChanges);
    }

    [Fact]
    public void Discarding_pending_writes_goes_back_to_the_last_save()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("coins", 3);
        store.Save();
        store.SetInt("coins", 4);
        // Discarding has to undo both the overwrite and the deletion, back to the saved 3.
        store.DeleteAll();

        store.DiscardPending();

        Assert.Equal(3, store.GetInt("coins"));
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void A_failing_save_flushes_nothing_logs_once_and_keeps_the_values()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.FailSaves = true;

        store.Save();
        store.Save();

        Assert.Single(_log.Problems);
        // SaveCount counts successful saves, so the two failures leave it at 1.
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(1, store.FlushedSnapshot["coins"]);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.True(store.HasPendingChanges);

        store.FailSaves = false;
        store.Save();

        Assert.Equal(2, store.SaveCount);
        Assert.Equal(2, store.FlushedSnapshot["coins"]);
        // The first success after a failure is noted as Info, so the log shows that saving works
        // again.
        Assert.Equal(LogLevel.Info, _log.Lines[^1].Level);
    }
}
