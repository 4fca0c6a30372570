using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The advertising bridge: a bottom banner the game shows and hides, an interstitial after some cooking
/// results, and rewarded videos that pay tickets through "Ad_Move_End" on the object that asked.
/// Lives on its own object in the start scene (tag "AdMobManager") and is kept across scene loads.
/// </summary>
/// <remarks>
/// The service's events are taken in <see cref="Update"/>, so every handler runs on the frame loop
/// whatever thread the service raised them on.
/// </remarks>
public class AdMobManager : Behaviour
{
    /// <summary>The advertising test switch (from the settings).</summary>
    public bool Ad_test_Chk;

    public string Android_appID = "";
    public string Android_Banner = "";
    public string Android_Interstitial = "";
    public string Android_Reward = "";

    // Not used.
    public string ios_appID = "";
    public string ios_Banner = "";
    public string ios_Interstitial = "";
    public string ios_Reward = "";

    /// <summary>The ids in use, chosen at wake-up.</summary>
    public string my_appID = "";
    public string my_Banner = "";
    public string my_Interstitial = "";
    public string my_Reward = "";

    /// <summary>The bottom banner, shared with the screens that show and hide it.</summary>
    public static Banner bannerView = new();

    /// <summary>The current interstitial; replaced by a freshly loaded one after each close.</summary>
    public static Interstitial interstitial = new();

    /// <summary>Makes the service at wake-up: the desktop stand-in unless a host or a test sets another.</summary>
    public static Func<IAdService> ServiceFactory = DefaultService;

    private AdRequest request = new();

    // Not used.
    public bool is_close_interstitial;

    private IAdService? _service;
    private IAdRewardedVideo? rewardBasedVideo;
    private float _vol;
    private bool _reword_chk;
    private GameObject? _reword_call_obj;

    // The master volume is held at 0 by a video; _vol holds the volume to give back.
    private bool _vol_mute;

    // What the asker of the current video pays, credited by the bridge if the asker is gone by then.
    private int _reword_ticket;

    private bool _duplicate;

    private static IAdService DefaultService() => new DesktopAdService();

    internal static void ResetStatics()
    {
        bannerView = new Banner();
        interstitial = new Interstitial();
        ServiceFactory = DefaultService;
    }

    protected override void Awake()
    {
        // A reloaded start scene brings a second bridge; the first one keeps the ads.
        if (GameObject.FindGameObjectsWithTag("AdMobManager").Length >= 2)
        {
            _duplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);

        var settings = AppSettings.Current;
        Ad_test_Chk = settings.AdTest;
        Android_appID = settings.AdAppId;
        Android_Banner = settings.AdBannerId;
        Android_Interstitial = settings.AdInterstitialId;
        Android_Reward = settings.AdRewardId;
        if (Ad_test_Chk)
        {
            Android_appID = settings.AdTestAppId;
            Android_Banner = settings.AdTestBannerId;
            Android_Interstitial = settings.AdTestInterstitialId;
            Android_Reward = settings.AdTestRewardId;
        }
        my_appID = Android_appID;
        my_Banner = Android_Banner;
        my_Interstitial = Android_Interstitial;
        my_Reward = Android_Reward;

        _service = ServiceFactory();
        request = new AdRequest(settings.AdTestDeviceId);

        RequestInterstitial();

        bannerView = new Banner(_service.CreateBanner(my_Banner, request));
        bannerView.Hide();

        _service.Initialize(my_appID);
        rewardBasedVideo = _service.RewardedVideo;
        rewardBasedVideo.LoadAd(new AdRequest(), my_Reward);
    }

    protected override void Start()
    {
        if (_duplicate) return;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        if (_service is null) return;
        while (_service.TryTakeEvent(out var e))
        {
            switch (e)
            {
                case AdEvent.InterstitialClosed: HandleAdClosed(); break;
                case AdEvent.RewardedLoaded: HandleRewardBasedVideoLoaded(); break;
                case AdEvent.RewardedOpening: HandleRewardBasedVideoOpened(); break;
                case AdEvent.RewardedRewarded: HandleRewardBasedVideoRewarded(); break;
                case AdEvent.RewardedClosed: HandleRewardBasedVideoClosed(); break;
            }
        }
    }

    private void RequestInterstitial()
    {
        interstitial = new Interstitial(_service!.CreateInterstitial(my_Interstitial));
        interstitial.LoadAd(request);
    }

    /// <summary>Shows the rewarded video when one is loaded; the asker is remembered in any case.</summary>
    public void Reword_Move_Start(GameObject reword_call_obj)
    {
        _reword_call_obj = reword_call_obj;
        _reword_ticket = Pays_Ticket(reword_call_obj) ? Date_Other.Ticket_Get_Move : 0;
        if (rewardBasedVideo is not null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
    }

    /// <summary>True while a rewarded video is loaded and can be shown.</summary>
    public bool Get_Reword_chk() => _reword_chk;

    /// <summary>
    /// The interstitial rule of a confirmed cooking result: from shop level <see cref="DateManager.Ad_Start"/>
    /// the third result of a launch shows it, then every second one; below that level the count holds.
    /// True when the interstitial was shown.
    /// </summary>
    public static bool Ad_Cnt_Set()
    {
        if (DateManager.My_ShopLV < DateManager.Ad_Start) return false;
        bool shown = false;
        if (DateManager.Ad_Cnt <= 0)
        {
            interstitial.Show();
            DateManager.Ad_Cnt = DateManager.Ad_Max;
            shown = true;
        }
        DateManager.Ad_Cnt -= 1;
        return shown;
    }

    private void HandleAdClosed()
    {
        interstitial.Destroy();
        RequestInterstitial();
    }

    private void HandleRewardBasedVideoLoaded() => _reword_chk = true;

    private void HandleRewardBasedVideoOpened()
    {
        // A second opening while muted must not take the muted 0 as the volume to give back.
        if (!_vol_mute)
        {
            _vol = AudioListener.Volume;
            _vol_mute = true;
        }
        AudioListener.Volume = 0f;
    }

    private void HandleRewardBasedVideoRewarded()
    {
        var asker = _reword_call_obj;
        if (asker is not null && !asker.IsDestroyed)
        {
            asker.SendMessage("Ad_Move_End");
            return;
        }
        // The asker went away while the video played: the player still gets what it would have paid.
        Ticket_Credit(_reword_ticket);
    }

    private void HandleRewardBasedVideoClosed()
    {
        _reword_chk = false;
        // Only a volume this bridge took away is given back.
        if (_vol_mute)
        {
            AudioListener.Volume = _vol;
            _vol_mute = false;
        }
        rewardBasedVideo?.LoadAd(new AdRequest(), my_Reward);
    }

    // The ticket offer and the video button pay the same fixed amount; other askers (the developer's
    // ad test screen) pay nothing.
    private static bool Pays_Ticket(GameObject? asker) =>
        asker is not null &&
        (asker.GetComponent<MessageTicket_Mangaer>() is not null || asker.GetComponent<Btn_Ad_Move_Mangaer>() is not null);

    /// <summary>
    /// Credits tickets through the wallet on the object tagged "UI_Mangaer": its counter and its stored
    /// count. Without a menu bar (a scene that has none) the stored count still gets them.
    /// </summary>
    internal static void Ticket_Credit(int ticket)
    {
        if (ticket == 0) return;
        var wallet = GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>();
        if (wallet is null)
        {
            UI_Score_Mangaer.Stored_Ticket(ticket);
            return;
        }
        wallet.Set_Ticket(ticket);
        wallet.Date_Ticket(ticket);
    }

    /// <summary>The banner as the game sees it: shown or hidden, whatever the service draws.</summary>
    public sealed class Banner
    {
        private readonly IAdBanner? _ad;

        /// <summary>A banner with no service behind it (before the bridge wakes).</summary>
        public Banner()
        {
        }

        public Banner(IAdBanner ad) => _ad = ad;

        public bool IsShown { get; private set; }

        public void Show()
        {
            IsShown = true;
            _ad?.Show();
        }

        public void Hide()
        {
            IsShown = false;
            _ad?.Hide();
        }
    }

    /// <summary>One interstitial; before the bridge wakes there is none and showing does nothing.</summary>
    public sealed class Interstitial
    {
        private readonly IAdInterstitial? _ad;

        public Interstitial()
        {
        }

        public Interstitial(IAdInterstitial ad) => _ad = ad;

        public void LoadAd(AdRequest request) => _ad?.LoadAd(request);

        public bool IsLoaded() => _ad?.IsLoaded() ?? false;

        /// <summary>Shows it when loaded; one that failed to load is simply not shown.</summary>
        public void Show()
        {
            if (_ad is not null && _ad.IsLoaded()) _ad.Show();
        }

        public void Destroy() => _ad?.Destroy();
    }
}
