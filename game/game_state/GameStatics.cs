namespace Brindlewick.Game;

/// <summary>
/// Puts the game's static state back to how a fresh process finds it. Tests call it between runs; every
/// class that keeps game state in statics keeps its reset beside its start values and is called here.
/// </summary>
internal static class GameStatics
{
    public static void ResetAll()
    {
        DateManager.ResetStatics();
        DateManager.Test_Mode = false;
        Static_Date_Kaihatu.ResetStatics();
        Date_Syokuzai.ResetStatics();
        AppFrameStatics.ResetAll();
        Other_Manager.ResetStatics();
        GameRandom.ResetStatics();
        SaveReads.ResetStatics();
        Cook_Kazarituke_Mangaer.ResetStatics();
        Cook_Mazeru_Mangaer.ResetStatics();
    }
}
