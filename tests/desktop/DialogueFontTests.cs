/*
 * Checks the game's texts against the shipped fonts in two ways. The glyph test reads each font's
 * character map directly with Cmap and looks up every character of the dialogue, the names and the
 * text tables found by reflection. The layout test loads the dialogue prefab in a headless host
 * that measures with the real fonts, then puts each text into the bubble and each name into the
 * plate. Both gather all failures before asserting, so one run lists everything to correct.
 */
using System.Buffers.Binary;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Tests;

/// <summary>Every dialogue text against the real fonts: each character (and each of the text tables') has a glyph in its language's font, and each line fits its bubble.</summary>
[Collection(LogCollection.Name)]
public class DialogueFontTests
{
    private static readonly string Resources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
    private static readonly string FontFolder = Path.Combine(Resources, "Font");

    // The face each language draws in: traditional Chinese has its own, English shares the Japanese one.
    private static FontFace FaceOf(int lang) => lang == 2 ? FontFace.TraditionalChinese : FontFace.Japanese;

    private static string FileOf(FontFace face) => face == FontFace.TraditionalChinese ? FontLibrary.ChineseFile : FontLibrary.JapaneseFile;

    /// <summary>
    /// Yields each script line once per language, 0 to 2. A line used by several scripts comes up
    /// again for each, with a different label.
    /// </summary>
    private static IEnumerable<(string What, int Lang, string Text)> Texts()
    {
        foreach (var (n, s) in Serifu_Date_Manager.Scripts)
            foreach (int line in s.Serifu)
                for (int lang = 0; lang < 3; lang++)
                    yield return ($"script {n} line {line}", lang, Serifu_Date_Manager.Serifu_Text(line, lang));
    }

    [Fact]
    public void Every_dialogue_and_table_character_has_a_glyph_in_its_languages_font()
    {
        // Asks the font files themselves, so the answer does not depend on how FontLibrary treats
        // a character it cannot draw.
        var maps = new Dictionary<FontFace, HashSet<int>>
        {
            [FontFace.Japanese] = Cmap.Read(File.ReadAllBytes(Path.Combine(FontFolder, FontLibrary.JapaneseFile))),
            [FontFace.TraditionalChinese] = Cmap.Read(File.ReadAllBytes(Path.Combine(FontFolder, FontLibrary.ChineseFile))),
        };
        // Cmap.Read returns an empty set when it finds no map. Without this check, that would be
        // reported as thousands of missing characters.
        Assert.True(maps[FontFace.Japanese].Count > 5000 && maps[FontFace.TraditionalChinese].Count > 5000, "the fonts' character maps were not read");
        var names = new[] { Serifu_Date_Manager.Name0, Serifu_Date_Manager.Name1 }
            .SelectMany(e => Enumerable.Range(0, 3).Select(lang => ("name plate", lang, e[lang])));
        // The screens' texts draw in the same faces.
        var tables = typeof(Trilingual_Table).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
                .Where(f => f.FieldType == typeof(Trilingual_Table) && !t.ContainsGenericParameters)
                .Select(f => ($"{t.Name}.{f.Name}", (Trilingual_Table)f.GetValue(null)!)))
            .SelectMany(e => Enumerable.Range(0, e.Item2.Rows).SelectMany(r => Enumerable.Range(0, 3).Select(lang => ($"{e.Item1} row {r}", lang, e.Item2[r, lang]))))
            .ToList();
        // Guards the reflection search: if it stopped finding the tables, the loop below would
        // simply check fewer texts and still pass.
        Assert.Contains(tables, t => t.Item1.StartsWith("Language_Other.Language_Gengo", StringComparison.Ordinal));
        var missing = new List<string>();
        // Characters are looked up one UTF-16 unit at a time, so one above U+FFFF is tried as its
        // two surrogate halves. Line breaks are skipped because they draw nothing.
        foreach (var (what, lang, text) in Texts().Concat(names).Concat(tables))
            foreach (char c in text)
                if (c != '\n' && !maps[FaceOf(lang)].Contains(c))
                    missing.Add($"{what} [{lang}]: U+{(int)c:X4} '{c}' not in {FileOf(FaceOf(lang))}");
        // Distinct is needed because a character repeated within one text adds the same message
        // again.
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    [Fact]
    public void Every_line_fits_its_bubble_and_every_name_its_plate()
    {
        using var fonts = FontLibrary.Load(FontFolder);
        Assert.True(fonts.HasFonts);
        GameAssembly.Register();
        // Passing the font library as the measurer is what makes PreferredHeight and
        // PreferredWidth below reflect the real glyphs.
        var host = new HeadlessHost(new EngineServices { TextMeasurer = fonts, Resources = new ResourceLibrary(Resources) });
        // The face is static and outlives this test, so it is kept here and put back in the
        // finally block.
        var face = Text.CurrentFace;
        try
        {
            var dialogue = GameObject.Instantiate("Prefab/Serifu");
            // The paths must match the prefab's object names; a renamed object fails here, before
            // anything is measured.
            var bubble = dialogue.Transform.Find("Canvas_Serifu/Bood_Obj/Bood/Text_Serifu")!.GameObject.GetComponent<Text>()!;
            var plate = dialogue.Transform.Find("Canvas_Serifu/Bood_Obj/Bood/Name_Plate/Text_Name")!.GameObject.GetComponent<Text>()!;
            var box = bubble.RectTransform.Size;
            var tooBig = new List<string>();
            float tallest = 0;
            foreach (var (what, lang, text) in Texts())
            {
                // The face has to change before the text is measured, or a Chinese line would be
                // sized with the Japanese font.
                Text.CurrentFace = FaceOf(lang);
                bubble.Value = text;
                tallest = MathF.Max(tallest, bubble.PreferredHeight);
                // Text wraps at the bubble's width, so a line that is too long shows up as extra
                // height. The 0.01 lets a text that fills the box exactly pass despite float
                // rounding.
                if (bubble.PreferredHeight > box.Y + 0.01f) tooBig.Add($"{what} [{lang}] needs {bubble.PreferredHeight:0} of {box.Y:0}: {text}");
            }
            for (int lang = 0; lang < 3; lang++)
            {
                Text.CurrentFace = FaceOf(lang);
                foreach (var name in new[] { Serifu_Date_Manager.Name0[lang], Serifu_Date_Manager.Name1[lang] })
                {
                    plate.Value = name;
                    // A name is held to the plate's width, not its height.
                    if (plate.PreferredWidth > plate.RectTransform.Size.X) tooBig.Add($"name \"{name}\" [{lang}] is wider than its plate");
                }
            }
            Assert.True(tooBig.Count == 0, string.Join("\n", tooBig));
            // The real fonts did the measuring: the longest lines wrap onto a third line.
            Assert.InRange(tallest, fonts.LineHeight(FontFace.Japanese, bubble.FontSize) * 2.5f, box.Y);
        }
        finally
        {
            Text.CurrentFace = face;
            _ = host;
        }
    }
}

/// <summary>The characters an OpenType font maps (cmap formats 4 and 12).</summary>
internal static class Cmap
{
    /// <summary>
    /// Collects the characters of every format 4 and format 12 subtable into one set and ignores
    /// other formats. A font without a cmap table gives an empty set; a truncated one throws when a
    /// slice runs past the end.
    /// </summary>
    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        var set = new HashSet<int>();
        int tables = U16(font, 4);
        int cmap = -1;
        // Table records start after the 12-byte header and take 16 bytes each: the tag comes
        // first, and the table's offset from the start of the file is 8 bytes in.
        for (int i = 0; i < tables; i++)
            if (font.Slice(12 + i * 16, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(font, 12 + i * 16 + 8);
        if (cmap < 0) return set;
        int n = U16(font, cmap + 2);
        for (int i = 0; i < n; i++)
        {
            // Encoding records are 8 bytes each, and their offsets count from the start of the
            // cmap table, not of the file.
            int at = cmap + (int)U32(font, cmap + 4 + i * 8 + 4);
            int format = U16(font, at);
            if (format == 4)
            {
                int segs = U16(font, at + 6) / 2;
                // Four parallel arrays with one 2-byte entry per segment; the extra 2 skips a
                // padding field after the end codes. With 3 segments they start at +14, +22, +28
                // and +34.
                int ends = at + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, offsets = deltas + segs * 2;
                for (int s = 0; s < segs; s++)
                {
                    int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
                    int delta = (short)U16(font, deltas + s * 2), ro = U16(font, offsets + s * 2);
                    // 0xFFFF closes the segment list and is not a character, so the loop stops
                    // before it.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // With a range offset of 0 the glyph is the code plus delta, modulo 65536:
                        // 0x41 with delta -29 gives 36. Otherwise the offset counts bytes from its
                        // own slot in the array to the glyph entry. The result is only compared
                        // with 0, the missing glyph, so delta is not applied there.
                        int glyph = ro == 0 ? (c + delta) & 0xFFFF : U16(font, offsets + s * 2 + ro + (c - start) * 2);
                        if (glyph != 0) set.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                uint groups = U32(font, at + 12);
                for (int g = 0; g < groups; g++)
                {
                    // Groups are 12 bytes each, starting 16 bytes in. Both ends are inclusive, so
                    // 0x4E00 to 0x4E02 adds three characters. The group's glyph number is not
                    // read.
                    uint start = U32(font, at + 16 + g * 12), end = U32(font, at + 20 + g * 12);
                    for (uint c = start; c <= end; c++) set.Add((int)c);
                }
            }
        }
        return set;
    }

    /// <summary>
    /// Font files store numbers big-endian, so the byte order is stated rather than left to the
    /// machine.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
