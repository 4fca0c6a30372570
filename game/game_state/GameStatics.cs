namespace Brindlewick.Game;

/// <summary>
/// Puts the game's static state back to how a fresh process finds it. Tests call it between runs; every
/// class that keeps game state in statics adds its reset here.
/// </summary>
internal static class GameStatics
{
    public static void ResetAll()
    {
        DateManager.ResetStatics();
        Static_Date_Kaihatu.ResetStatics();
        Undo_Recipe_List_Set();
        AppFrameStatics.ResetAll();
        Other_Manager.ResetStatics();
    }

    // The ingredient catalogue turns its flag tables into id lists once per process; turn them back.
    private static void Undo_Recipe_List_Set()
    {
        if (!Date_Syokuzai.recipe_list_chk) return;
        Date_Syokuzai.Recipe_Kiji_Cookie = Flags(Date_Syokuzai.Recipe_Kiji_Cookie);
        Date_Syokuzai.Recipe_Kiji_Cream = Flags(Date_Syokuzai.Recipe_Kiji_Cream);
        Date_Syokuzai.Recipe_Choco = Flags(Date_Syokuzai.Recipe_Choco);
        Date_Syokuzai.Recipe_Kazari_Cake = Flags(Date_Syokuzai.Recipe_Kazari_Cake);
        Date_Syokuzai.Recipe_Kazari_Macron = Flags(Date_Syokuzai.Recipe_Kazari_Macron);
        Date_Syokuzai.Recipe_Kazari_Pudding = Flags(Date_Syokuzai.Recipe_Kazari_Pudding);
        Date_Syokuzai.Recipe_Kazari_Syu = Flags(Date_Syokuzai.Recipe_Kazari_Syu);
        Date_Syokuzai.Recipe_Kazari_Tart = Flags(Date_Syokuzai.Recipe_Kazari_Tart);
        Date_Syokuzai.recipe_list_chk = false;
    }

    private static int[] Flags(int[] ids)
    {
        var flags = new int[DateManager.Syokuzai_List_Max];
        foreach (int id in ids) flags[id] = 1;
        return flags;
    }
}
