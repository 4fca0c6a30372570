/*
 * Supplies the dialogue bench with three fixed scripts and generated texts that show their own
 * number, so a wrong index is visible on screen. Scripts hold only numbers; the Char_ methods turn
 * them into text through Pick, in the current language.
 */
namespace Brindlewick.Game;

/// <summary>The test dialogue's three scripts and their numbered placeholder texts.</summary>
public static class Test_Language_List
{
    /// <summary>
    /// QueChk 1 makes this script end with question QueMoji; the other two have 0, so their
    /// question numbers go unused. End 1 in the last one sends the box away instead of starting
    /// another script.
    /// </summary>
    public static readonly Serifu_List My_List_0 = new(Char: 0, End: 0, Ani: 0, Serifu: new[] { 0, 1, 2, 3 }, QueChk: 1, QueMoji: 0, QueBtn: new[] { 0, 1 });
    public static readonly Serifu_List My_List_1 = new(Char: 1, End: 0, Ani: 0, Serifu: new[] { 0, 4 }, QueChk: 0, QueMoji: 1, QueBtn: new[] { 0, 1 });
    public static readonly Serifu_List My_List_2 = new(Char: 0, End: 1, Ani: 0, Serifu: new[] { 5, 6 }, QueChk: 0, QueMoji: 2, QueBtn: new[] { 0, 1 });

    private static readonly string[][] Names = Numbered(11, "なまえ", "Name", "名前");
    private static readonly string[][] Serifu = Lines();
    private static readonly string[][] Questions = Numbered(16, "しつもん", "Question", "質問");
    private static readonly string[][] Btns = Numbered(16, "ぼたん", "BTN", "牡丹");

    private static string[][] Numbered(int n, string ja, string en, string zh)
    {
        var a = new string[n][];
        for (int i = 0; i < n; i++) a[i] = new[] { ja + i, en + i, zh + i };
        return a;
    }

    private static string[][] Lines()
    {
        var a = Numbered(21, "セリフ", "Serifu", "台詞");
        // Makes one line longer than the rest, in the first language column only.
        a[0][0] = "セリフ0" + new string('あ', 12);
        return a;
    }

    private static string Pick(string[][] table, int n)
    {
        if ((uint)n >= (uint)table.Length) return "null?" + n + "数字が追加されてない";
        int w = (uint)DateManager.Word < 3u ? DateManager.Word : 0;
        return table[n][w];
    }

    public static string Char_Name(int n) => Pick(Names, n);

    public static string Char_Serifu(int n) => Pick(Serifu, n);

    public static string Char_Question(int n) => Pick(Questions, n);

    public static string Char_Btn(int n) => Pick(Btns, n);
}
