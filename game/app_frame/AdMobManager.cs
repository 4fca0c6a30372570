using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The advertising bridge; until the advertising SDK is wired it only holds the banner's state.</summary>
public class AdMobManager : Behaviour
{
    /// <summary>The bottom banner.</summary>
    public static Banner bannerView = new();

    internal static void ResetStatics() => bannerView = new();

    public sealed class Banner
    {
        public bool IsShown { get; private set; }

        public void Show() => IsShown = true;

        public void Hide() => IsShown = false;
    }
}
