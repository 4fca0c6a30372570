namespace Brindlewick.Game.Tests.game_state.text_tables;

/// <summary>
/// Each language keeps to its own punctuation: no kana or ASCII , . ! ? : ; in Chinese, no ASCII blank or
/// punctuation in Japanese, no corner brackets or full-width marks in English. The design's own tables break
/// these in places; those cells are listed one by one below, so any other cell that breaks them fails.
/// </summary>
public class TextHygieneTests
{
    private static readonly string[] Language = { "ja", "en", "zh" };

    // Every text a player (or the developer) reads: the text tables, and the dialogue store's names, lines,
    // questions and captions by family ("Serifu", "Name" ...) and number.
    internal static IEnumerable<(string Table, int Row, int Lang, string Text)> Cells()
    {
        foreach (var (name, table) in Tables())
            for (int r = 0; r < table.Rows; r++)
                for (int c = 0; c < 3; c++)
                    yield return (name, r, c, table[r, c]);
        foreach (var f in typeof(Serifu_Date_Manager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (f.GetValue(null) is not string[] entry) continue;
            string family = f.Name.TrimEnd("0123456789".ToCharArray());
            int n = int.Parse(f.Name[family.Length..], System.Globalization.CultureInfo.InvariantCulture);
            for (int c = 0; c < 3; c++) yield return (family, n, c, entry[c]);
        }
    }

    private static IEnumerable<(string, Trilingual_Table)> Tables()
    {
        foreach (var (name, t) in TextTableTests.AllTables()) yield return (name, t);
        yield return ("Kitchen", Kitchen_Text.Language_Kitchen);
        yield return ("Kazari", Kazari_Text.Language_Kazari);
        yield return ("Kansei", Kansei_Text.Language_Kansei);
        yield return ("Debug", Debug_Text.Table);
        yield return ("Bridge", LanguageBridge.Table);
        yield return ("SaveNotice", SaveNoticeTexts.Table);
    }

    // The design's own cells that break a rule, each with its exact text, so an edit to one fails too.
    private static readonly Dictionary<string, string> Design = new(StringComparer.Ordinal)
    {
        ["Language_Tan 0 en"] = "＄",
        ["Language_Gamen 0 ja"] = "(15文字以内で入力してください）",
        ["Language_Gamen 0 en"] = "(15Number of characters in）",
        ["Language_Gengo 105 en"] = "SALE：\u3000",
        ["Language_Gengo 108 en"] = "price:\u3000",
        ["Language_Gengo 114 en"] = "【Condition】",
        ["Language_Gengo 136 en"] = "【Remuneration】",
        ["Language_Gengo 222 en"] = "【Cooking process】",
        ["Language_Gengo 229 zh"] = "我正在翻譯使用翻譯網站.",
        // The developer read-outs keep their Japanese wording in every language.
        ["Debug 0 zh"] = "アイテム未獲得",
        ["Debug 1 en"] = "アイテムゲット！",
        ["Debug 1 zh"] = "アイテムゲット！",
        ["Debug 2 en"] = "回転の数：",
        ["Debug 2 zh"] = "回転の数：",
        ["Debug 3 zh"] = "選択されたレシピ本",
        ["Debug 4 ja"] = "評価:",
        ["Debug 4 zh"] = "評価:",
        ["Debug 5 zh"] = "早い",
        ["Debug 6 ja"] = "/よい",
        ["Debug 6 zh"] = "/よい",
    };

    // A file name is written as it stands on the disk, in every language.
    private static readonly System.Text.RegularExpressions.Regex File_Name = new(@"[A-Za-z0-9_-]+(\.[A-Za-z0-9]+)+");

    /// <summary>What breaks the language's rule in a text, or null.</summary>
    internal static string? Fault(int lang, string text)
    {
        foreach (char ch in File_Name.Replace(text, ""))
        {
            bool ascii = ch < 0x80;
            string? fault = lang switch
            {
                0 when ch == ' ' => "an ASCII blank",
                0 when ascii && (char.IsPunctuation(ch) || char.IsSymbol(ch)) => $"the ASCII mark '{ch}'",
                1 when ch is >= '\u3000' and <= '\u303F' or >= '\uFF01' and <= '\uFF65' or >= '\uFFE0' and <= '\uFFEE' => $"the full-width mark '{ch}'",
                2 when ch is >= '\u3040' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => $"the kana '{ch}'",
                2 when ch is ',' or '.' or '!' or '?' or ':' or ';' => $"the ASCII mark '{ch}'",
                _ => null,
            };
            if (fault is not null) return fault;
        }
        return null;
    }

    [Fact]
    public void Every_text_keeps_to_its_languages_punctuation()
    {
        var faults = new List<string>();
        foreach (var (table, row, lang, text) in Cells())
        {
            string key = $"{table} {row} {Language[lang]}";
            string? fault = Fault(lang, text);
            if (fault is not null && !(Design.TryGetValue(key, out var kept) && kept == text))
                faults.Add($"{key}: {fault} in \"{text.Replace("\n", "\\n")}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(0, "……あれ？ このお店", "an ASCII blank")]
    [InlineData(0, "LV:", "the ASCII mark ':'")]
    [InlineData(0, "たいへん!", "the ASCII mark '!'")]
    [InlineData(0, "……あれ？　このお店の「LV」は3", null)]
    [InlineData(1, "Tap 「Cook」", "the full-width mark '「'")]
    [InlineData(1, "Done！", "the full-width mark '！'")]
    [InlineData(1, "Tap \"Cook\"... it's 3:00; OK?", null)]
    [InlineData(2, "點一下「チケット」", "the kana 'チ'")]
    [InlineData(2, "點一下, 好", "the ASCII mark ','")]
    [InlineData(2, "LV:", "the ASCII mark ':'")]
    [InlineData(2, "糟糕！點一下「廚房」，LV：3 OK", null)]
    [InlineData(0, "バックアップ（save.dat.bak）を作れませんでした。", null)]
    [InlineData(2, "無法寫入備份檔（save.dat.bak）。", null)]
    [InlineData(2, "備份檔.請檢查", "the ASCII mark '.'")]
    public void The_rules_catch_each_foreign_mark(int lang, string text, string? fault)
    {
        Assert.Equal(fault, Fault(lang, text));
    }

    // One word for one thing, the one the screens show; the design's own cells that use another stay as given.
    [Theory]
    [InlineData(2, "保質期", "")] // the case says 過期, the panel 到期日期
    [InlineData(2, "烹飪", "Language_Gengo 131 zh")] // sweets are made, 製作, as the kitchen's button says
    [InlineData(2, "餅乾", "")] // the cookie book is 曲奇餅
    [InlineData(1, @"\bmacaroons?\b", "Language_Gengo 35 en")] // a macaron is not a macaroon
    [InlineData(0, "アプリ", "")] // this is a game on the desktop
    [InlineData(1, @"\bapps?\b", "")]
    public void A_thing_has_one_name(int lang, string word, string kept)
    {
        var pattern = new System.Text.RegularExpressions.Regex(word, System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        var found = Cells().Where(c => c.Lang == lang && pattern.IsMatch(c.Text)).Select(c => $"{c.Table} {c.Row} {Language[c.Lang]}").ToList();
        Assert.Equal(kept == "" ? Array.Empty<string>() : new[] { kept }, found);
    }
}
