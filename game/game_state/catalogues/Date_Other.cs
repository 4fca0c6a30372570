namespace Brindlewick.Game;

/// <summary>The economy and timing constants. Times are seconds of wall time.</summary>
public static class Date_Other
{
    // Tickets and stamina.
    public const int Ticket_Retry_GameOver = 2;
    public const int Ticket_Retry_GameClear = 1;
    public const int Ticket_Get_Move = 5;
    public const int Ticket_Haitatu = 4;
    public const int Ticket_Tyumon_Hukkatu = 3;
    public const int Ticket_Tai_Kaihuku = 1;
    public const int Onigiri_Shop = 2;
    public const int Onigiri_Irai = 1;
    public const int My_Tairyoku_Max = 6;
    public const float Tairyoku_Time_Max = 480.0f;

    // Caps and levels.
    public const int Money_Max = 999999;
    public const int Ticket_Max = 999;
    public const int ShopLV_Max = 99;

    // Shop points needed at level L to reach L + 1; entry 0 belongs to no level.
    public static readonly int[] ShopP_Hituyou = Build_ShopP_Hituyou();

    // Customer orders.
    public const float Kya_Irai_Time_Max = 600.0f;
    public const float Kya_Tyumon_Time_Max = 7200.0f;
    public const float Kya_Oisogi_Time_Max = 1800.0f;
    public const float Kya_Haitatu_Time_Max = 1800.0f;
    // Shop levels where the orders get harder; no orders come below the first.
    public static readonly int[] Kya_Naindo = { 4, 8, 15, 21, 30, 40, 50 };
    public const int Kya_Image_Max = 10;

    // Shop floor.
    public const float Shop_Time_Rusu = 120.0f;
    public const float Shop_Time_Rusu_Max = 600.0f;
    public const float Sale_Ritu = 0.5f;
    // Usable display cases per stage, and the shop levels that open the second and third stage.
    public static readonly int[] Shop_Case_Kaihou = { 3, 6, 9 };
    public static readonly int[] Shop_Tana = { 3, 16 };

    // Kept with the others; nothing reads them.
    public const int Tairyoku_Kaifuku = 1;
    public const int ShopP_LV_Max = 99;
    public const int Kya_Irai_Special = 10;

    private static int[] Build_ShopP_Hituyou()
    {
        var p = new int[100];
        p[0] = 0;
        p[1] = 15;
        p[2] = 20;
        p[3] = p[4] = p[5] = 25;
        p[6] = 30;
        p[7] = p[8] = p[9] = 45;
        p[10] = p[11] = 50;
        p[12] = 55;
        p[13] = 60;
        p[14] = 70;
        for (int i = 15; i <= 21; i++) p[i] = 80;
        for (int i = 22; i <= 51; i++) p[i] = 110 + 10 * (i - 22);
        for (int i = 52; i <= 98; i++) p[i] = 400;
        // At the top level the wallet pins the points to this value.
        p[99] = 1;
        return p;
    }
}
