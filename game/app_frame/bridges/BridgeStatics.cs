namespace Brindlewick.Game;

/// <summary>The advertising, share and review bridges' part of the reset to a fresh process.</summary>
internal static class BridgeStatics
{
    public static void ResetAll()
    {
        AdMobManager.ResetStatics();
        AppSettings.ResetStatics();
        ShareDesktop.ResetStatics();
    }
}
