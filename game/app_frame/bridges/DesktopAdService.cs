using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The advertising service of the desktop game, where there is no advertising: no banner is drawn, an
/// interstitial closes as soon as it is shown, and a rewarded video is a short bonus break inside the
/// game window (<see cref="BonusBreak"/>) whose claim button pays. Everything happens on the frame
/// loop; events wait in a queue until the bridge takes them.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    public const string BonusBreakPath = "Prefab/BonusBreak";

    private readonly Queue<AdEvent> _events = new();
    private readonly Video _video;

    public DesktopAdService() => _video = new Video(this);

    public void Initialize(string appId)
    {
    }

    public IAdBanner CreateBanner(string unitId, AdRequest request) => new NoBanner();

    public IAdInterstitial CreateInterstitial(string unitId) => new InstantInterstitial(this);

    public IAdRewardedVideo RewardedVideo => _video;

    public bool TryTakeEvent(out AdEvent e) => _events.TryDequeue(out e);

    private void Raise(AdEvent e) => _events.Enqueue(e);

    private sealed class NoBanner : IAdBanner
    {
        public void Show()
        {
        }

        public void Hide()
        {
        }
    }

    private sealed class InstantInterstitial : IAdInterstitial
    {
        private readonly DesktopAdService _owner;
        private bool _loaded;

        public InstantInterstitial(DesktopAdService owner) => _owner = owner;

        public void LoadAd(AdRequest request) => _loaded = true;

        public bool IsLoaded() => _loaded;

        public void Show()
        {
            if (!_loaded) return;
            _loaded = false;
            _owner.Raise(AdEvent.InterstitialClosed);
        }

        public void Destroy() => _loaded = false;
    }

    private sealed class Video : IAdRewardedVideo
    {
        private readonly DesktopAdService _owner;
        private bool _loaded;

        public Video(DesktopAdService owner) => _owner = owner;

        public BonusBreak? Panel { get; private set; }

        public void LoadAd(AdRequest request, string unitId)
        {
            if (_loaded) return;
            _loaded = true;
            _owner.Raise(AdEvent.RewardedLoaded);
        }

        public bool IsLoaded() => _loaded && Panel is null;

        public void Show()
        {
            if (!IsLoaded()) return;
            _loaded = false;
            GameObject obj;
            try
            {
                obj = GameObject.Instantiate(BonusBreakPath);
            }
            catch (SceneLoadException e)
            {
                Log.Error($"The bonus break cannot be shown: {e.Message}");
                _owner.Raise(AdEvent.RewardedClosed);
                return;
            }
            var panel = obj.GetComponent<BonusBreak>();
            if (panel is null)
            {
                Log.Error($"{BonusBreakPath} has no {nameof(BonusBreak)}");
                GameObject.Destroy(obj);
                _owner.Raise(AdEvent.RewardedClosed);
                return;
            }
            // It covers the whole game; a scene change underneath must not cut the break short.
            GameObject.DontDestroyOnLoad(obj);
            Panel = panel;
            panel.Begin(Ended);
            _owner.Raise(AdEvent.RewardedOpening);
        }

        private void Ended(bool claimed)
        {
            Panel = null;
            if (claimed) _owner.Raise(AdEvent.RewardedRewarded);
            _owner.Raise(AdEvent.RewardedClosed);
        }
    }
}

/// <summary>
/// The desktop's rewarded video: a panel over everything with a countdown of a few seconds, then a
/// claim button. Claiming pays; closing before that pays nothing. Counts on real time, so a paused
/// game (time scale 0) still gets to the claim.
/// </summary>
public class BonusBreak : Behaviour
{
    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    /// <summary>Seconds before the claim button shows.</summary>
    public float _seconds = 5f;

    public Text? _title_text;
    public Text? _body_text;
    public Text? _count_text;
    public Text? _claim_text;
    public Text? _close_text;
    public GameObject? _count_obj;
    public GameObject? _claim_btn;

    private float _left;
    private int _shown = -1;
    private bool _ready;
    private Action<bool>? _ended;

    /// <summary>True once the claim button shows.</summary>
    public bool Ready => _ready;

    internal void Begin(Action<bool> ended)
    {
        _ended = ended;
        _left = _seconds;
        _ready = _left <= 0f;
        _count_obj?.SetActive(!_ready);
        _claim_btn?.SetActive(_ready);
        Show_Count();
    }

    protected override void Start()
    {
        if (_title_text is not null) _title_text.Value = LanguageBridge.Text(LanguageBridge.BonusTitle);
        if (_body_text is not null) _body_text.Value = LanguageBridge.Text(LanguageBridge.BonusBody);
        if (_claim_text is not null) _claim_text.Value = LanguageBridge.Text(LanguageBridge.BonusClaim);
        if (_close_text is not null) _close_text.Value = Language_Other.Language_Gengo.Text(2);
    }

    protected override void Update()
    {
        if (_ready || _ended is null) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            _left = 0f;
            _ready = true;
            _count_obj?.SetActive(false);
            _claim_btn?.SetActive(true);
            return;
        }
        Show_Count();
    }

    private void Show_Count()
    {
        if (_count_text is null) return;
        int n = Math.Clamp((int)MathF.Ceiling(_left), 0, 9);
        if (n == _shown) return;
        _shown = n;
        _count_text.Value = Digits[n];
    }

    /// <summary>The claim button: pays once the countdown has run out.</summary>
    public void Btn_Claim()
    {
        if (!_ready) return;
        End(true);
    }

    /// <summary>The close button: ends the break; before the claim it pays nothing.</summary>
    public void Btn_Close() => End(false);

    private void End(bool claimed)
    {
        var ended = _ended;
        if (ended is null) return;
        _ended = null;
        GameObject.Destroy(GameObject);
        ended(claimed);
    }

    protected override void OnDestroy()
    {
        // Taken down some other way (the game shutting down): the break closes unpaid.
        var ended = _ended;
        _ended = null;
        ended?.Invoke(false);
    }
}
