/*
 * Supplies the test dialogue with its scripts and texts. A script carries bare numbers; Char_Name,
 * Char_Serifu, Char_Question and Char_Btn each pass a number with their own table to Pick, which
 * takes the row by that number and the column by DateManager.Word. A number is a position in the
 * tables near the end, not part of a field's name, so a new text can be looked up only once it is
 * listed there as well. The tables hold the same arrays as the public fields, so changing an
 * element through either shows in both.
 */
namespace Brindlewick.Game;

/// <summary>The test dialogue's three scripts and their numbered placeholder texts, each {Japanese, English, traditional Chinese}.</summary>
public static class Test_Language_List
{
    public static readonly Serifu_List My_List_0 = new(Char: 0, End: 0, Ani: 0, Serifu: new[] { 0, 1, 2, 3 }, QueChk: 1, QueMoji: 0, QueBtn: new[] { 0, 1 });
    public static readonly Serifu_List My_List_1 = new(Char: 1, End: 0, Ani: 0, Serifu: new[] { 0, 4 }, QueChk: 0, QueMoji: 1, QueBtn: new[] { 0, 1 });
    /// <summary>
    /// The one script with End set to 1. Its highest line number, 6, is well inside the 21 rows
    /// Char_Serifu reaches.
    /// </summary>
    public static readonly Serifu_List My_List_2 = new(Char: 0, End: 1, Ani: 0, Serifu: new[] { 5, 6 }, QueChk: 0, QueMoji: 2, QueBtn: new[] { 0, 1 });

    // ---- speaker names ----
    public static readonly string[] Name0 = { "なまえ0", "Name0", "名前0" };
    public static readonly string[] Name1 = { "なまえ1", "Name1", "名前1" };
    public static readonly string[] Name2 = { "なまえ2", "Name2", "名前2" };
    public static readonly string[] Name3 = { "なまえ3", "Name3", "名前3" };
    public static readonly string[] Name4 = { "なまえ4", "Name4", "名前4" };
    public static readonly string[] Name5 = { "なまえ5", "Name5", "名前5" };
    public static readonly string[] Name6 = { "なまえ6", "Name6", "名前6" };
    public static readonly string[] Name7 = { "なまえ7", "Name7", "名前7" };
    public static readonly string[] Name8 = { "なまえ8", "Name8", "名前8" };
    public static readonly string[] Name9 = { "なまえ9", "Name9", "名前9" };
    public static readonly string[] Name10 = { "なまえ10", "Name10", "名前10" };

    // ---- lines ----
    public static readonly string[] Serifu0 = { "セリフ0ああああああああああああ", "Serifu0", "台詞0" };
    public static readonly string[] Serifu1 = { "セリフ1", "Serifu1", "台詞1" };
    public static readonly string[] Serifu2 = { "セリフ2", "Serifu2", "台詞2" };
    public static readonly string[] Serifu3 = { "セリフ3", "Serifu3", "台詞3" };
    public static readonly string[] Serifu4 = { "セリフ4", "Serifu4", "台詞4" };
    public static readonly string[] Serifu5 = { "セリフ5", "Serifu5", "台詞5" };
    public static readonly string[] Serifu6 = { "セリフ6", "Serifu6", "台詞6" };
    public static readonly string[] Serifu7 = { "セリフ7", "Serifu7", "台詞7" };
    public static readonly string[] Serifu8 = { "セリフ8", "Serifu8", "台詞8" };
    public static readonly string[] Serifu9 = { "セリフ9", "Serifu9", "台詞9" };
    public static readonly string[] Serifu10 = { "セリフ10", "Serifu10", "台詞10" };
    public static readonly string[] Serifu11 = { "セリフ11", "Serifu11", "台詞11" };
    public static readonly string[] Serifu12 = { "セリフ12", "Serifu12", "台詞12" };
    public static readonly string[] Serifu13 = { "セリフ13", "Serifu13", "台詞13" };
    public static readonly string[] Serifu14 = { "セリフ14", "Serifu14", "台詞14" };
    public static readonly string[] Serifu15 = { "セリフ15", "Serifu15", "台詞15" };
    public static readonly string[] Serifu16 = { "セリフ16", "Serifu16", "台詞16" };
    public static readonly string[] Serifu17 = { "セリフ17", "Serifu17", "台詞17" };
    public static readonly string[] Serifu18 = { "セリフ18", "Serifu18", "台詞18" };
    public static readonly string[] Serifu19 = { "セリフ19", "Serifu19", "台詞19" };
    public static readonly string[] Serifu20 = { "セリフ20", "Serifu20", "台詞20" };

    // ---- questions ----
    public static readonly string[] Question0 = { "しつもん0", "Question0", "質問0" };
    public static readonly string[] Question1 = { "しつもん1", "Question1", "質問1" };
    public static readonly string[] Question2 = { "しつもん2", "Question2", "質問2" };
    public static readonly string[] Question3 = { "しつもん3", "Question3", "質問3" };
    public static readonly string[] Question4 = { "しつもん4", "Question4", "質問4" };
    public static readonly string[] Question5 = { "しつもん5", "Question5", "質問5" };
    public static readonly string[] Question6 = { "しつもん6", "Question6", "質問6" };
    public static readonly string[] Question7 = { "しつもん7", "Question7", "質問7" };
    public static readonly string[] Question8 = { "しつもん8", "Question8", "質問8" };
    public static readonly string[] Question9 = { "しつもん9", "Question9", "質問9" };
    public static readonly string[] Question10 = { "しつもん10", "Question10", "質問10" };
    public static readonly string[] Question11 = { "しつもん11", "Question11", "質問11" };
    public static readonly string[] Question12 = { "しつもん12", "Question12", "質問12" };
    public static readonly string[] Question13 = { "しつもん13", "Question13", "質問13" };
    public static readonly string[] Question14 = { "しつもん14", "Question14", "質問14" };
    public static readonly string[] Question15 = { "しつもん15", "Question15", "質問15" };

    // ---- answer captions ----
    public static readonly string[] Btn0 = { "ぼたん0", "BTN0", "牡丹0" };
    public static readonly string[] Btn1 = { "ぼたん1", "BTN1", "牡丹1" };
    public static readonly string[] Btn2 = { "ぼたん2", "BTN2", "牡丹2" };
    public static readonly string[] Btn3 = { "ぼたん3", "BTN3", "牡丹3" };
    public static readonly string[] Btn4 = { "ぼたん4", "BTN4", "牡丹4" };
    public static readonly string[] Btn5 = { "ぼたん5", "BTN5", "牡丹5" };
    public static readonly string[] Btn6 = { "ぼたん6", "BTN6", "牡丹6" };
    public static readonly string[] Btn7 = { "ぼたん7", "BTN7", "牡丹7" };
    public static readonly string[] Btn8 = { "ぼたん8", "BTN8", "牡丹8" };
    public static readonly string[] Btn9 = { "ぼたん9", "BTN9", "牡丹9" };
    public static readonly string[] Btn10 = { "ぼたん10", "BTN10", "牡丹10" };
    public static readonly string[] Btn11 = { "ぼたん11", "BTN11", "牡丹11" };
    public static readonly string[] Btn12 = { "ぼたん12", "BTN12", "牡丹12" };
    public static readonly string[] Btn13 = { "ぼたん13", "BTN13", "牡丹13" };
    public static readonly string[] Btn14 = { "ぼたん14", "BTN14", "牡丹14" };
    public static readonly string[] Btn15 = { "ぼたん15", "BTN15", "牡丹15" };

    // Declared after the entries they hold: static fields start in the order they are written.
    private static readonly string[][] Names = { Name0, Name1, Name2, Name3, Name4, Name5, Name6, Name7, Name8, Name9, Name10 };
    /// <summary>
    /// Rows 0 to 20. Append new lines at the end: one inserted earlier would shift the rows after
    /// it and change what the scripts' numbers show.
    /// </summary>
    private static readonly string[][] Serifus =
    {
        Serifu0, Serifu1, Serifu2, Serifu3, Serifu4, Serifu5, Serifu6, Serifu7,
        Serifu8, Serifu9, Serifu10, Serifu11, Serifu12, Serifu13, Serifu14, Serifu15,
        Serifu16, Serifu17, Serifu18, Serifu19, Serifu20,
    };
    /// <summary>
    /// As long as Btns, but the two are looked up separately: a question's number doesn't fix its
    /// answers, and the three scripts pair questions 0, 1 and 2 with the same answers 0 and 1.
    /// </summary>
    private static readonly string[][] Questions = { Question0, Question1, Question2, Question3, Question4, Question5, Question6, Question7, Question8, Question9, Question10, Question11, Question12, Question13, Question14, Question15 };
    private static readonly string[][] Btns = { Btn0, Btn1, Btn2, Btn3, Btn4, Btn5, Btn6, Btn7, Btn8, Btn9, Btn10, Btn11, Btn12, Btn13, Btn14, Btn15 };

    /// <summary>
    /// Relies on each row having three entries; a shorter row would throw once Word selects its
    /// missing column.
    /// </summary>
    private static string Pick(string[][] table, int n)
    {
        // The cast turns a negative n into a huge number, so one comparison rejects both ends. For
        // Serifus, n = 21 gives "null?21数字が追加されてない", which shows the missing number in the text
        // instead of throwing.
        if ((uint)n >= (uint)table.Length) return "null?" + n + "数字が追加されてない";
        // Word 0, 1 and 2 pick Japanese, English and traditional Chinese; a value outside that
        // range, negative ones included, falls back to Japanese.
        int w = (uint)DateManager.Word < 3u ? DateManager.Word : 0;
        return table[n][w];
    }

    /// <summary>
    /// Accepts 0 to 10; 11 already gives Pick's marker text.
    /// </summary>
    public static string Char_Name(int n) => Pick(Names, n);

    /// <summary>
    /// Char_Serifu(4) with Word at 1 reads row 4, column 1: "Serifu4".
    /// </summary>
    public static string Char_Serifu(int n) => Pick(Serifus, n);

    public static string Char_Question(int n) => Pick(Questions, n);

    /// <summary>
    /// With Word at 2, Char_Btn(1) gives "牡丹1"; Char_Btn(16) is past the last row and gives the
    /// marker text.
    /// </summary>
    public static string Char_Btn(int n) => Pick(Btns, n);
}
