/*
 * Writes values through one FileKeyValueStore, saves, and reads them back through a second store
 * on the same path, so that what is checked came from the disk and not from memory. The cases
 * cover extreme ints and floats, awkward text as both value and key, stored types, and a culture
 * with a decimal comma. The last two tests follow several saves in a row to show when changes
 * reach the disk and what becomes of the previous file.
 */
using System.Globalization;
using System.Text;

namespace Brindlewick.Engine.Tests.Storage;

/// <summary>What a save writes comes back after a reload, whatever the text or the culture.</summary>
public sealed class FileKeyValueStoreRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder.File("save.dat");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns a new store, which loads in its constructor; the one that wrote the values is
    /// dropped.
    /// </summary>
    private FileKeyValueStore SaveAndReopen(Action<IKeyValueStore> write)
    {
        var store = new FileKeyValueStore(SavePath);
        write(store);
        store.Save();
        return new FileKeyValueStore(SavePath);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_survive_a_reload(int value)
    {
        var reopened = SaveAndReopen(s => s.SetInt("My_Money", value));

        // The default 12345 is none of the tested values, so a lost key cannot pass, not even for
        // 0.
        Assert.Equal(value, reopened.GetInt("My_Money", 12345));
    }

    /// <summary>
    /// Includes values that short decimal text or plain comparison may lose: the smallest
    /// subnormal, negative zero, the infinities and NaN.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, 1f, 0.1f, -2.75f, 1e-30f, float.Epsilon, float.MaxValue, float.MinValue,
        BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)), // -0
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats), DisableDiscoveryEnumeration = true)]
    public void Floats_survive_a_reload_bit_for_bit(float value)
    {
        var reopened = SaveAndReopen(s => s.SetFloat("S_0Obj_0_X", value));

        // Bits are compared because -0f equals 0f as a number, so a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("S_0Obj_0_X", 99f)));
    }

    /// <summary>
    /// Tabs, newlines and backslashes clash with the file's own line format, and lone surrogates
    /// are not valid UTF-16. The last text imitates an entry and a checksum line, and must come
    /// back as plain text.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "  trailing spaces  ",
        "tab\there",
        "line\nbreak and\r\nwindows line end",
        "back\\slash, \\t and \\n written out, and a last backslash\\",
        "お菓子屋さんのケーキ",
        "甜點店的蛋糕",
        "ＡＢＣ１２３　全角",
        "🍰🧁🍩 with 👩‍🍳",
        "nul \0 bell \a escape \u001b del \u007f",
        "half an emoji \uD83C",
        "\uDF70 a lone low surrogate",
        "i\tfake\t1\nSHA256 0000",
    };

    [Theory]
    // Enumerated at run time: discovery would serialise the lone surrogates into U+FFFD.
    [MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)]
    public void Any_text_survives_a_reload_as_a_value_and_as_a_key(string text)
    {
        var reopened = SaveAndReopen(s =>
        {
            s.SetString("Dish_Name", text);
            // The same text is now a key, so escaping has to work on both sides of the separator.
            s.SetInt(text, 42);
        });

        Assert.Equal(text, reopened.GetString("Dish_Name", "missing"));
        Assert.Equal(42, reopened.GetInt(text));
    }

    [Fact]
    public void Every_type_comes_back_together_with_its_type()
    {
        var reopened = SaveAndReopen(s =>
        {
            s.SetInt("flg", 1);
            s.SetFloat("bgm_volume_key", 0f);
            s.SetString("Shop_Time", "638400000000000000");
        });

        Assert.Equal(1, reopened.GetInt("flg"));
        Assert.Equal(0f, reopened.GetFloat("bgm_volume_key", 1f));
        Assert.Equal("638400000000000000", reopened.GetString("Shop_Time"));
        // The digits were stored as text and are not converted: reading them as an int gives the
        // default 0. In the same way the int flg read as a float gives 5.
        Assert.Equal(0, reopened.GetInt("Shop_Time"));
        Assert.Equal(5f, reopened.GetFloat("flg", 5f));
    }

    [Fact]
    public void Floats_are_written_and_read_in_the_invariant_culture_under_a_comma_decimal_culture()
    {
        // The culture belongs to the thread, so it is put back in the finally block, or later
        // tests there might run with German formatting.
        var previous = CultureInfo.CurrentCulture;
        var previousUi = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("de-DE");
            // Makes sure the culture really writes a comma; otherwise the checks below would pass
            // without proving anything.
            Assert.Equal("0,5", 0.5f.ToString(CultureInfo.CurrentCulture));

            var reopened = SaveAndReopen(s =>
            {
                s.SetFloat("se_volume_key", 0.5f);
                s.SetFloat("S_1Obj_2_Y", -1234.5678f);
            });

            Assert.Equal(0.5f, reopened.GetFloat("se_volume_key"));
            Assert.Equal(-1234.5678f, reopened.GetFloat("S_1Obj_2_Y"));
            string text = File.ReadAllText(SavePath, Encoding.UTF8);
            Assert.StartsWith("BRINDLEWICK-SAVE 1\n", text);
            // Pins the text in the file itself, since a matching pair of culture-bound write and
            // read would survive the round trip.
            Assert.Contains("f\tse_volume_key\t0.5\n", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
            CultureInfo.CurrentUICulture = previousUi;
        }
    }

    [Fact]
    public void Writes_and_deletes_reach_the_disk_only_with_Save()
    {
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 1);
        store.SetInt("keep", 7);
        store.SetString("name", "first");

        Assert.False(File.Exists(SavePath));
        store.Save();

        store.SetInt("coins", 2);
        store.DeleteKey("name");
        store.SetFloat("added", 1.5f);
        // Opened while the first store has unsaved changes, so it must see the state of the first
        // Save.
        var beforeSecondSave = new FileKeyValueStore(SavePath);
        Assert.Equal(1, beforeSecondSave.GetInt("coins"));
        Assert.Equal("first", beforeSecondSave.GetString("name"));
        Assert.False(beforeSecondSave.HasKey("added"));

        store.Save();
        var afterSecondSave = new FileKeyValueStore(SavePath);
        Assert.Equal(2, afterSecondSave.GetInt("coins"));
        Assert.False(afterSecondSave.HasKey("name"));
        Assert.Equal(1.5f, afterSecondSave.GetFloat("added"));

        store.DeleteAll();
        // DeleteAll is pending like any other change: the file still has keep = 7 until the next
        // Save.
        Assert.Equal(7, new FileKeyValueStore(SavePath).GetInt("keep"));
        store.Save();
        var afterDeleteAll = new FileKeyValueStore(SavePath);
        Assert.False(afterDeleteAll.HasKey("keep"));
        Assert.False(afterDeleteAll.HasKey("coins"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_one_as_the_backup()
    {
        var store = new FileKeyValueStore(SavePath);
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
        store.SetInt("coins", 3);
        store.Save();

        Assert.Equal(3, new FileKeyValueStore(SavePath).GetInt("coins"));
        Assert.Equal(2, new FileKeyValueStore(SavePath + ".bak").GetInt("coins"));
        // Three saves leave two files: the backup is overwritten each time, so coins = 1 is gone.
        Assert.Equal(new[] { "save.dat", "save.dat.bak" }, _folder.Names());
    }
}
