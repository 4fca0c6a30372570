namespace Brindlewick.Game;

/// <summary>
/// What each entry of <see cref="DateManager.Tyuto_Chk"/> means. Entries 0..14 are the done flags of the
/// tutorials of the same number (3 has no tutorial); 15 and 16 mark first-time events; 17..28 mean nothing.
/// </summary>
public static class Tyuto_Index
{
    public const int Tyuto_Shop_Start = 0;
    public const int Tyuto_Kitchen_Start = 1;
    public const int Tyuto_Shop_Case = 2;
    public const int Tyuto_Syoumi_Kigen = 4;
    public const int Tyuto_Map_Open = 5;
    public const int Tyuto_Map_Start = 6;
    public const int Tyuto_Tyumon = 7;
    public const int Tyuto_Haitatu = 8;
    public const int Tyuto_Haitatu_End = 9;
    public const int Tyuto_Kigu_Shop = 10;
    public const int Tyuto_Syokuzai_Shop = 11;
    public const int Tyuto_Book_Shop = 12;
    public const int Tyuto_Tana_Full = 13;
    public const int Tyuto_Tairyoku = 14;

    /// <summary>Set when the first sweet is stored in a display case.</summary>
    public const int Tyuto_First_Sweet = 15;

    /// <summary>Set when the opening story ends or is skipped.</summary>
    public const int Tyuto_Opening = 16;

    /// <summary>While 1 the tutorial director chooses nothing.</summary>
    public const int Tyuto_All_End = DateManager.Tyuto_Max - 1;

    /// <summary>
    /// Whether flag n is set. A value other than 0 or 1 comes only from a hand-edited save and counts as done,
    /// so no tutorial replays and no menu button stays hidden.
    /// </summary>
    public static bool Done(int n) => DateManager.Tyuto_Chk[n] != 0;
}
