/*
 * Swaps a memory store into the static Prefs.Store and checks that calls on Prefs reach it,
 * reading some results from the store directly and some through Prefs.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>The static facade reaches whatever store the host set.</summary>
public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this is read before the test body replaces the
    /// store; Dispose puts it back even when the test fails.
    /// </summary>
    private readonly IKeyValueStore _previous = Prefs.Store;

    public void Dispose() => Prefs.Store = _previous;

    [Fact]
    public void Every_call_goes_to_the_current_store()
    {
        var store = new MemoryKeyValueStore();
        Prefs.Store = store;

        Prefs.SetInt("flg", 1);
        Prefs.SetFloat("se_volume_key", 0f);
        Prefs.SetString("Shop_Time", "t");
        Assert.Equal(1, store.GetInt("flg"));
        Assert.Equal(0f, store.GetFloat("se_volume_key", 1f));
        Assert.Equal("t", store.GetString("Shop_Time"));

        Assert.Equal(1, Prefs.GetInt("flg"));
        Assert.Equal(1f, Prefs.GetFloat("bgm_volume_key", 1f));
        Assert.Equal(-1, Prefs.GetInt("missing", -1));
        Assert.Equal("none", Prefs.GetString("missing", "none"));
        Assert.True(Prefs.HasKey("Shop_Time"));

        Prefs.Save();
        Assert.Equal(1, store.SaveCount);

        Prefs.DeleteKey("flg");
        Assert.False(store.HasKey("flg"));
        Prefs.DeleteAll();
        Assert.Empty(store.CurrentSnapshot);
    }

    [Fact]
    public void The_store_cannot_be_set_to_null()
    {
        Assert.Throws<ArgumentNullException>(() => Prefs.Store = null!);
        // The rejected assignment must leave a usable store in place.
        Assert.NotNull(Prefs.Store);
    }
}
