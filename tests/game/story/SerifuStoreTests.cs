/*
 * Checks the dialogue store Serifu_Date_Manager: its numbered scripts, the text of each line in
 * three languages, and the lookups for names, questions and button captions. The table lists what
 * every script must hold, and the other tests look at the store as a whole. Lookups such as
 * Char_Serifu take their language from the static DateManager.Word, while Serifu_Text gets it as
 * an argument, so the two can be compared. Because Word is shared state, a test sets it before it
 * fetches.
 */
namespace Brindlewick.Game.Tests.story;

[Collection("GameState")]
public class SerifuStoreTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this reset runs before every table row
    /// and a Word set by one case can't reach the next.
    /// </summary>
    public SerifuStoreTests() => GameStatics.ResetAll();

    // Script number, speaker, first and last line.
    public static TheoryData<int, int, int, int> Table => new()
    {
        { 0, 0, 0, 1 }, { 1, 0, 2, 3 }, { 2, 0, 4, 7 }, { 3, 0, 8, 16 }, { 4, 0, 17, 18 }, { 5, 0, 19, 23 }, { 6, 0, 24, 25 },
        { 7, 0, 26, 26 }, { 8, 0, 27, 28 }, { 9, 0, 29, 31 }, { 10, 0, 32, 33 }, { 11, 0, 34, 35 }, { 12, 0, 36, 37 },
        { 13, 0, 38, 39 }, { 14, 0, 40, 40 }, { 15, 0, 41, 42 }, { 16, 0, 43, 44 }, { 17, 0, 45, 48 }, { 18, 1, 80, 81 },
        { 19, 1, 82, 86 }, { 20, 0, 87, 91 }, { 50, 0, 100, 100 }, { 51, 0, 101, 101 }, { 52, 0, 102, 102 },
        { 53, 0, 103, 104 }, { 54, 0, 105, 106 }, { 55, 0, 107, 108 }, { 56, 0, 109, 111 }, { 57, 0, 112, 112 },
        { 58, 0, 113, 113 }, { 59, 0, 114, 114 }, { 60, 0, 115, 116 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_script_has_its_speaker_its_run_of_lines_and_the_fixed_values(int n, int speaker, int first, int last)
    {
        var s = Serifu_Date_Manager.Scripts[n];
        Assert.Equal(speaker, s.Char);
        // Lines of a script are consecutive: script 3 with first 8 and last 16 gives Range(8, 9),
        // which is 8 to 16.
        Assert.Equal(Enumerable.Range(first, last - first + 1), s.Serifu);
        Assert.Equal((1, 0, 0), (s.End, s.Ani, s.QueChk));
        // Only scripts 0 and 1 differ from the common values: both have QueMoji 1, and script 0
        // offers the single button 0.
        var (moji, btn) = n switch { 0 => (1, new[] { 0 }), 1 => (1, new[] { 0, 1 }), _ => (2, new[] { 0, 1 }) };
        Assert.Equal(moji, s.QueMoji);
        Assert.Equal(btn, s.QueBtn);
        Assert.Null(s.Malformed);
    }

    [Fact]
    public void The_store_holds_the_32_numbered_scripts_and_the_members_are_the_same_objects()
    {
        // Numbers 0 to 20 make 21 and 50 to 60 make 11, together 32; 21 to 49 must stay absent.
        Assert.Equal(Enumerable.Range(0, 21).Concat(Enumerable.Range(50, 11)), Serifu_Date_Manager.Scripts.Keys.Order());
        Assert.Same(Serifu_Date_Manager.My_List_3, Serifu_Date_Manager.Scripts[3]);
        Assert.Same(Serifu_Date_Manager.My_List_60, Serifu_Date_Manager.Scripts[60]);
        Assert.Equal(9, Serifu_Date_Manager.Scripts.Values.Max(s => s.Serifu.Count));
        // Scripts are shared: nobody can change one.
        Assert.Throws<NotSupportedException>(() => ((IList<int>)Serifu_Date_Manager.My_List_0.Serifu)[0] = 5);
    }

    [Fact]
    public void The_used_lines_have_text_in_every_language_and_the_rest_are_empty()
    {
        var used = Serifu_Date_Manager.Scripts.Values.SelectMany(s => s.Serifu).ToHashSet();
        // The runs cover 0 to 48 (49 lines), 80 to 91 (12) and 100 to 116 (17), which makes 78.
        // The run lengths in the table also add up to 78, so no line belongs to two scripts.
        Assert.Equal(78, used.Count);
        Assert.Equal(124, Serifu_Date_Manager.Serifu_Count);
        for (int n = 0; n < 124; n++)
            for (int lang = 0; lang < 3; lang++)
            {
                string t = Serifu_Date_Manager.Serifu_Text(n, lang);
                // An unused line inside 0 to 123 gives an empty text, not the fallback that a
                // number outside the range gets.
                if (!used.Contains(n)) Assert.True(t == "", $"line {n} [{lang}] should be empty");
                else
                {
                    Assert.False(string.IsNullOrWhiteSpace(t), $"line {n} [{lang}] is empty");
                    Assert.True(t.Trim() == t && !t.Contains('\n'), $"line {n} [{lang}] is one page without breaks or edge blanks");
                    // One char per character matters to anything that cuts the text by char count,
                    // as StoryKit's Shown does: a surrogate pair could be split in half.
                    Assert.False(t.Any(char.IsSurrogate), $"line {n} [{lang}] leaves the BMP");
                }
            }
    }

    [Fact]
    public void Only_the_cat_speaks_apart_from_the_openings_first_two_parts_and_it_names_itself_as_its_plate_does()
    {
        Assert.Equal(new[] { 18, 19 }, Serifu_Date_Manager.Scripts.Where(k => k.Value.Char == 1).Select(k => k.Key).Order());
        for (int lang = 0; lang < 3; lang++)
        {
            DateManager.Word = lang;
            Assert.Contains(Serifu_Date_Manager.Char_Name(0), Serifu_Date_Manager.Char_Serifu(88));
        }
    }

    /// <summary>
    /// Each row pairs a lookup with a number just past its range or below zero. 124 equals
    /// Serifu_Count, so it is the first line number that fails.
    /// </summary>
    public static TheoryData<Func<int, string>, int> Outside => new()
    {
        { Serifu_Date_Manager.Char_Serifu, 124 }, { Serifu_Date_Manager.Char_Serifu, -1 }, { Serifu_Date_Manager.Char_Name, -1 },
        { Serifu_Date_Manager.Char_Name, 11 }, { Serifu_Date_Manager.Char_Question, 16 }, { Serifu_Date_Manager.Char_Btn, 16 },
        { Serifu_Date_Manager.Char_Btn, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_number_outside_its_family_gives_the_fallback_text(Func<int, string> fetch, int n)
    {
        foreach (int lang in new[] { 0, 1, 2 })
        {
            DateManager.Word = lang;
            // The number is written in the invariant culture, so -1 reads "null?-1…" whatever the
            // machine's locale. The fallback is the same in all three languages.
            Assert.Equal("null?" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "数字が追加されてない", fetch(n));
        }
    }

    [Theory]
    [InlineData(0, "たま", "あなた", "しつもん3", "ぼたん15", "なまえ3")]
    [InlineData(1, "Tama", "", "Question3", "BTN15", "Name3")]
    [InlineData(2, "Tama", "", "質問3", "牡丹15", "名前3")]
    public void Names_questions_and_captions_follow_the_language(int word, string cat, string player, string q3, string b15, string n3)
    {
        DateManager.Word = word;
        Assert.Equal(cat, Serifu_Date_Manager.Char_Name(0));
        Assert.Equal(player, Serifu_Date_Manager.Char_Name(1));
        Assert.Equal("", Serifu_Date_Manager.Char_Name(2));
        Assert.Equal(n3, Serifu_Date_Manager.Char_Name(3));
        Assert.Equal(q3, Serifu_Date_Manager.Char_Question(3));
        Assert.Equal(b15, Serifu_Date_Manager.Char_Btn(15));
        // 49 falls in the gap between the runs ending at 48 and starting at 80.
        Assert.Equal("", Serifu_Date_Manager.Char_Serifu(49));
    }

    [Fact]
    public void A_language_change_between_two_fetches_shows_at_the_second()
    {
        DateManager.Word = 0;
        string ja = Serifu_Date_Manager.Char_Serifu(26);
        DateManager.Word = 2;
        string zh = Serifu_Date_Manager.Char_Serifu(26);
        Assert.Equal(Serifu_Date_Manager.Serifu_Text(26, 0), ja);
        Assert.Equal(Serifu_Date_Manager.Serifu_Text(26, 2), zh);
        Assert.NotEqual(ja, zh);
    }
}
