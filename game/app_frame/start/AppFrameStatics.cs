namespace Brindlewick.Game;

/// <summary>The app frame's part of the reset to a fresh process.</summary>
internal static class AppFrameStatics
{
    public static void ResetAll()
    {
        SingletonLookup.ResetAll();
        AspectCamera.ResetStatics();
        BridgeStatics.ResetAll();
    }
}
