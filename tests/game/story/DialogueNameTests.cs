using System.Text.Json;
using System.Text.RegularExpressions;
using Brindlewick.Game.Tests.game_state.text_tables;

namespace Brindlewick.Game.Tests.story;

/// <summary>
/// A line that names a button quotes its caption exactly as the button shows it, in every language
/// (「」 in Japanese and Chinese, "" in English), so the player can find what the cat points at.
/// </summary>
public class DialogueNameTests
{
    // Line, the table and row of the caption it quotes, and the button that shows that row as its label
    // (description file and the end of the button's object path; none where the text is a condition's label
    // or value).
    private static readonly (int Line, string Table, int Row, string? File, string? Button)[] Quoted =
    {
        (1, "Language_Gengo", 181, "Resources/Prefab/UI/MenuBar.json", "Btn_Kitchen"),
        (3, "Language_Gengo", 23, "scenes/Kitchen.json", "Btn_Tyouri"),
        (5, "Language_Gengo", 175, "Resources/Prefab/Kitchen/Planning.json", "Recipe_Note_0/Kata"),
        (6, "Language_Gengo", 63, "Resources/Prefab/Kitchen/Planning.json", "Recipe_Note_0/Btn_Tukuru"),
        (21, "Language_Gengo", 109, "Resources/Prefab/Sweet_Up_Mangaer.json", "Btn_SALE"),
        (25, "Language_Gengo", 182, "Resources/Prefab/UI/MenuBar.json", "Btn_Map"),
        (28, "Language_Gengo", 221, "scenes/Kitchen.json", "Btn_Tyumon"),
        (35, "Language_Gengo", 221, "scenes/Kitchen.json", "Btn_Tyumon"),
        (108, "Language_Gengo", 55, "scenes/Map.json", "Btn_Nouka"),
        (111, "Language_Gengo", 53, "scenes/Map.json", "Btn_Kigu"),
        // The help beside an unmet condition names the condition's label and the value it gives.
        (104, "Language_Kisetu", 4, null, null),
        (106, "Language_Aji", 5, null, null),
        (115, "Language_Gengo", 134, null, null),
        (116, "Language_Kubun", 2, null, null),
    };

    // Quotations that name nothing: the words of the notice in the opening.
    private static readonly Dictionary<int, string[]> Notices = new()
    {
        [83] = new[] { "パティシエ募集中！", "Pastry chef wanted!", "誠徵甜點師傅！" },
    };

    private static readonly Regex Corner = new("「([^」]*)」"), Straight = new("\"([^\"]*)\"");

    // The caption as a line quotes it: a label's closing colon stays on the screen.
    private static string Caption(string table, int row, int lang) =>
        TextTableTests.AllTables()[table][row, lang].TrimEnd('：', ':');

    [Fact]
    public void Every_quoted_name_in_a_line_is_the_caption_in_each_language()
    {
        var used = Serifu_Date_Manager.Scripts.Values.SelectMany(s => s.Serifu).Distinct().Order();
        var faults = new List<string>();
        foreach (int line in used)
            for (int lang = 0; lang < 3; lang++)
            {
                string text = Serifu_Date_Manager.Serifu_Text(line, lang);
                var quoted = (lang == 1 ? Straight : Corner).Matches(text).Select(m => m.Groups[1].Value).ToList();
                var expected = Quoted.Where(q => q.Line == line).Select(q => Caption(q.Table, q.Row, lang)).ToList();
                if (Notices.TryGetValue(line, out var notice)) expected.Add(notice[lang]);
                if (!quoted.SequenceEqual(expected))
                    faults.Add($"line {line} [{lang}] quotes [{string.Join(", ", quoted)}], the screen says [{string.Join(", ", expected)}]: {text}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<int, int, string, string> Buttons()
    {
        var data = new TheoryData<int, int, string, string>();
        foreach (var q in Quoted)
            if (q.File is not null) data.Add(q.Line, q.Row, q.File, q.Button!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_quoted_row_is_the_label_of_the_button_the_line_names(int line, int row, string file, string button)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameHostFixture.RepoRoot, "assets", file)));
        var root = doc.RootElement;
        var objects = root.TryGetProperty("objects", out var list) ? list.EnumerateArray().ToList() : new List<JsonElement> { root };
        var buttons = objects.SelectMany(o => Descendants(o, "")).Where(d => ("/" + d.Path).EndsWith("/" + button, StringComparison.Ordinal) && HasButton(d.Node)).ToList();
        Assert.True(buttons.Count > 0, $"line {line}: no button {button} in {file}");
        foreach (var (path, node) in buttons)
            Assert.True(Descendants(node, path).Any(d => Name(d.Node) == $"Text_{row}"), $"line {line}: the button {path} in {file} has no label Text_{row}");
    }

    private static IEnumerable<(string Path, JsonElement Node)> Descendants(JsonElement o, string parent)
    {
        string path = parent == "" ? Name(o) ?? "" : parent + "/" + Name(o);
        yield return (path, o);
        if (!o.TryGetProperty("children", out var children)) yield break;
        foreach (var c in children.EnumerateArray())
            foreach (var d in Descendants(c, path))
                yield return d;
    }

    private static string? Name(JsonElement o) => o.TryGetProperty("name", out var n) ? n.GetString() : null;

    private static bool HasButton(JsonElement o) =>
        o.TryGetProperty("components", out var cs) && cs.EnumerateArray().Any(c =>
            (c.ValueKind == JsonValueKind.String ? c.GetString() : c.TryGetProperty("type", out var t) ? t.GetString() : null) == "Button");
}
