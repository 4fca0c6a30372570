/*
 * Runs the same checks against the memory store and the file store, through IKeyValueStore alone.
 * Each theory receives the name of a kind and lets Make build a new, empty store from it. Nothing
 * is saved here; the tests cover defaults, type changes, deletion and null text in memory.
 */
namespace Brindlewick.Engine.Tests.Storage;

/// <summary>What every store does, whatever it keeps its values in.</summary>
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Any name but "memory" gives the file store, so a new kind in Stores needs its own branch
    /// here, or it would silently test the file store twice.
    /// </summary>
    private IKeyValueStore Make(string kind) =>
        kind == "memory" ? new MemoryKeyValueStore() : new FileKeyValueStore(_folder.File("save.dat"));

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_read_as_zero_empty_or_the_callers_default(string kind)
    {
        var store = Make(kind);

        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal(-1, store.GetInt("nothing", -1));
        Assert.Equal(1f, store.GetFloat("bgm_volume_key", 1f));
        Assert.Equal("none", store.GetString("nothing", "none"));
        Assert.False(store.HasKey("nothing"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_read_as_another_type_gives_the_default_and_a_new_write_changes_its_type(string kind)
    {
        var store = Make(kind);
        store.SetFloat("k", 2.5f);

        Assert.True(store.HasKey("k"));
        // No conversion takes place: 2.5 read as an int gives the caller's 7, not 2, and the
        // failed read leaves the value alone.
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal(2.5f, store.GetFloat("k"));

        // A key has one slot, so writing text replaces the float together with its type.
        store.SetString("k", "now text");
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal("now text", store.GetString("k"));

        store.SetInt("k", 3);
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(3, store.GetInt("k"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_one_key_and_delete_all(string kind)
    {
        var store = Make(kind);
        store.SetInt("flg", 1);
        store.SetFloat("se_volume_key", 0f);
        store.SetString("Tick_Text", "638000000000000000");

        store.DeleteKey("flg");
        // Deleting a key that does not exist must do nothing and not throw.
        store.DeleteKey("never written");
        Assert.False(store.HasKey("flg"));
        Assert.Equal(0, store.GetInt("flg"));
        Assert.True(store.HasKey("se_volume_key"));

        store.DeleteAll();
        Assert.False(store.HasKey("se_volume_key"));
        Assert.False(store.HasKey("Tick_Text"));
        Assert.Equal(1f, store.GetFloat("se_volume_key", 1f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_null_string_is_stored_as_empty(string kind)
    {
        var store = Make(kind);
        store.SetString("name", null!);

        Assert.True(store.HasKey("name"));
        // The key exists, so the result is the stored empty text and not the caller's default.
        Assert.Equal("", store.GetString("name", "default"));
    }
}
