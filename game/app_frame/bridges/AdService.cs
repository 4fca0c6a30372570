namespace Brindlewick.Game;

/// <summary>
/// What the advertising bridge needs from an advertising service: a bottom banner, interstitials and
/// one rewarded-video object. Events are taken by <see cref="TryTakeEvent"/>, which the bridge calls
/// on the frame loop, so a service may raise them from anywhere without touching the game.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service for the app id.</summary>
    void Initialize(string appId);

    /// <summary>A banner for the unit id at the bottom of the screen, loaded with the request.</summary>
    IAdBanner CreateBanner(string unitId, AdRequest request);

    /// <summary>A new interstitial for the unit id, not loaded yet.</summary>
    IAdInterstitial CreateInterstitial(string unitId);

    /// <summary>The service's single rewarded-video object.</summary>
    IAdRewardedVideo RewardedVideo { get; }

    /// <summary>Takes the oldest event not yet taken; false when there is none.</summary>
    bool TryTakeEvent(out AdEvent e);
}

/// <summary>A banner view.</summary>
public interface IAdBanner
{
    void Show();

    void Hide();
}

/// <summary>One interstitial; after it closes it is destroyed and a new one is made.</summary>
public interface IAdInterstitial
{
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}

/// <summary>The rewarded video.</summary>
public interface IAdRewardedVideo
{
    void LoadAd(AdRequest request, string unitId);

    bool IsLoaded();

    void Show();
}

/// <summary>An ad request; the banner and interstitial ones carry the registered test device.</summary>
public sealed class AdRequest
{
    public AdRequest(string testDevice = "") => TestDevice = testDevice;

    /// <summary>The test-device id, "" for none.</summary>
    public string TestDevice { get; }
}

/// <summary>The events the bridge reacts to.</summary>
public enum AdEvent
{
    InterstitialClosed,
    RewardedLoaded,
    RewardedOpening,
    RewardedRewarded,
    RewardedClosed,
}
