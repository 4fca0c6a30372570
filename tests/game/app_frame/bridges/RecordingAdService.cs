/*
 * Replaces the ad service with one that logs the bridge's calls in public fields and feeds it
 * events from a queue. Raise puts events in, and the bridge draws them out through TryTakeEvent,
 * so nothing reaches the game until it polls. Interstitials load at once and queue their own close
 * when shown, while for the rewarded video the test sets the loaded state and raises each event
 * itself.
 */
namespace Brindlewick.Game.Tests.app_frame.bridges;

/// <summary>
/// An advertising service that records what the bridge asks and raises events only when the test
/// says so (like a real service, from outside the game's frame).
/// </summary>
internal sealed class RecordingAdService : IAdService
{
    /// <summary>
    /// First in, first out, so a reward raised before a close is also handled before it.
    /// </summary>
    private readonly Queue<AdEvent> _events = new();

    public string? AppId;
    public readonly List<(string UnitId, AdRequest Request)> Banners = new();
    public readonly List<Interstitial> Interstitials = new();
    public readonly Video RewardedVideoAd = new();

    public void Initialize(string appId) => AppId = appId;

    public IAdBanner CreateBanner(string unitId, AdRequest request)
    {
        Banners.Add((unitId, request));
        // The banner's calls leave no trace; only its unit id and request are kept.
        return new Banner();
    }

    public IAdInterstitial CreateInterstitial(string unitId)
    {
        var ad = new Interstitial(this, unitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IAdRewardedVideo RewardedVideo => RewardedVideoAd;

    public bool TryTakeEvent(out AdEvent e) => _events.TryDequeue(out e);

    public void Raise(params AdEvent[] events)
    {
        foreach (var e in events) _events.Enqueue(e);
    }

    /// <summary>Every interstitial shown, in order.</summary>
    public int InterstitialShows => Interstitials.Sum(i => i.Shows);

    public sealed class Banner : IAdBanner
    {
        public void Show()
        {
        }

        public void Hide()
        {
        }
    }

    public sealed class Interstitial : IAdInterstitial
    {
        private readonly RecordingAdService _owner;

        public Interstitial(RecordingAdService owner, string unitId)
        {
            _owner = owner;
            UnitId = unitId;
        }

        public string UnitId { get; }
        public bool Loaded;
        public bool Destroyed;
        public int Shows;

        public void LoadAd(AdRequest request) => Loaded = true;

        public bool IsLoaded() => Loaded && !Destroyed;

        // Like the service it stands for, a shown interstitial reports closing.
        public void Show()
        {
            Shows++;
            Loaded = false;
            // Queued rather than called back, so the bridge does not replace this ad while still
            // inside Show.
            _owner.Raise(AdEvent.InterstitialClosed);
        }

        public void Destroy() => Destroyed = true;
    }

    public sealed class Video : IAdRewardedVideo
    {
        /// <summary>
        /// Neither LoadAd nor Show changes this, so once a test sets it, several shows in a row
        /// succeed.
        /// </summary>
        public bool Loaded;
        public int Loads;
        public int Shows;

        public void LoadAd(AdRequest request, string unitId) => Loads++;

        public bool IsLoaded() => Loaded;

        public void Show() => Shows++;
    }
}
