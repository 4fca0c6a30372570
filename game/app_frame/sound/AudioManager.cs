using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The sound service: one looping music channel that changes clips by fading the old one out, and ten
/// effect channels. Clips are addressed by name ("Bgm" + number, "Se" + number).
/// </summary>
// Its sources must exist before the game state's first frame applies the stored sound switches.
[ExecutionOrder(-100)]
public class AudioManager : SingletonCorvel<AudioManager>
{
    public const string BGM_PATH = "Audio/BGM";
    public const string SE_PATH = "Audio/SE";
    public const float BGM_FADE_SPEED_RATE_HIGH = 10.0f;
    public const int SE_SOURCE_NUM = 10;

    public const string BGM_VOLUME_KEY = "bgm_volume_key";
    public const float BGM_VOLUME_DEFULT = 1.0f;
    public const string SE_VOLUME_KEY = "se_volume_key";
    public const float SE_VOLUME_DEFULT = 1.0f;

    private float _bgmFadeSpeedRate = BGM_FADE_SPEED_RATE_HIGH;
    private string _nextBGMName = "";
    private bool _isFadeOut;

    private AudioSource? _bgmSource;
    private readonly List<AudioSource> _seSourceList = new(SE_SOURCE_NUM);
    private readonly Dictionary<string, AudioClip> _bgmDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _seDic = new(StringComparer.Ordinal);

    // Effect requests waiting for their delayed call, with their due time on the scaled clock.
    private readonly List<(string Name, float Due)> _pendingSE = new(16);
    private readonly List<AudioSource> _sources = new(SE_SOURCE_NUM + 1);

    protected override void Start()
    {
        // A second copy arriving with a reloaded start scene stays silent.
        if (Instance != this)
        {
            GameObject.Destroy(this);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);

        for (int i = 0; i < 1 + SE_SOURCE_NUM; i++) GameObject.AddComponent<AudioSource>();
        _sources.Clear();
        GameObject.GetComponents(_sources);
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            source.PlayOnAwake = false;
            if (i == 0)
            {
                source.Loop = true;
                source.Volume = Prefs.GetFloat(BGM_VOLUME_KEY, BGM_VOLUME_DEFULT);
                _bgmSource = source;
            }
            else
            {
                source.Volume = Prefs.GetFloat(SE_VOLUME_KEY, SE_VOLUME_DEFULT);
                _seSourceList.Add(source);
            }
        }

        foreach (var clip in Resources.LoadAllClips(BGM_PATH)) _bgmDic[clip.Name] = clip;
        foreach (var clip in Resources.LoadAllClips(SE_PATH)) _seDic[clip.Name] = clip;
        // The delayed call every effect goes through is looked up now (nothing is pending, so it plays
        // nothing), not at the first sound of a standing screen.
        Invoke(nameof(DelayPlaySE), 0f);
    }

    public void PlaySE(string seName, float delay)
    {
        if (!_seDic.ContainsKey(seName)) return;
        _pendingSE.Add((seName, Time.TimeSinceStart + delay));
        Invoke(nameof(DelayPlaySE), delay);
    }

    // One call per request. The request due first is the one whose call has come, so each request
    // plays its own clip even when several fall in one frame.
    private void DelayPlaySE()
    {
        if (_pendingSE.Count == 0) return;
        int first = 0;
        for (int i = 1; i < _pendingSE.Count; i++)
            if (_pendingSE[i].Due < _pendingSE[first].Due) first = i;
        var name = _pendingSE[first].Name;
        _pendingSE.RemoveAt(first);
        PlayOnIdleChannel(_seDic[name]);
    }

    private void PlayOnIdleChannel(AudioClip clip)
    {
        foreach (var source in _seSourceList)
        {
            if (source.IsPlaying) continue;
            source.Clip = clip;
            source.Play();
            return;
        }
        // Every channel is busy: the effect is dropped.
    }

    public void PlayBGM(string bgmName, float fadeSpeedRate)
    {
        if (_bgmSource is null || !_bgmDic.TryGetValue(bgmName, out var clip)) return;
        if (!_bgmSource.IsPlaying)
        {
            // Music stopped in the middle of a fade: left running, the fade would silence the clip started now.
            if (_isFadeOut)
            {
                _isFadeOut = false;
                _bgmSource.Volume = Prefs.GetFloat(BGM_VOLUME_KEY, BGM_VOLUME_DEFULT);
            }
            _nextBGMName = "";
            _bgmSource.Clip = clip;
            _bgmSource.Play();
        }
        else if (_bgmSource.Clip?.Name != bgmName)
        {
            _nextBGMName = bgmName;
            _bgmFadeSpeedRate = fadeSpeedRate;
            _isFadeOut = true;
        }
    }

    public void FadeOutBGM(float fadeSpeedRate)
    {
        _bgmFadeSpeedRate = fadeSpeedRate;
        _isFadeOut = true;
    }

    public void StopBGM() => _bgmSource?.Stop();

    public void StopSE()
    {
        foreach (var source in _seSourceList) source.Stop();
    }

    public void ChangeVolume(float BGMVolume, float SEVolume)
    {
        if (_bgmSource is not null) _bgmSource.Volume = BGMVolume;
        foreach (var source in _seSourceList) source.Volume = SEVolume;
        Prefs.SetFloat(BGM_VOLUME_KEY, BGMVolume);
        Prefs.SetFloat(SE_VOLUME_KEY, SEVolume);
    }

    protected override void Update()
    {
        if (!_isFadeOut || _bgmSource is null) return;
        _bgmSource.Volume -= Time.DeltaTime * _bgmFadeSpeedRate;
        if (_bgmSource.Volume > 0) return;
        _bgmSource.Stop();
        _bgmSource.Volume = Prefs.GetFloat(BGM_VOLUME_KEY, BGM_VOLUME_DEFULT);
        _isFadeOut = false;
        if (_nextBGMName.Length > 0) PlayBGM(_nextBGMName, BGM_FADE_SPEED_RATE_HIGH);
    }
}
