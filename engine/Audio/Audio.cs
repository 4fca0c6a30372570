namespace Brindlewick.Engine;

/// <summary>A sound file known by name.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip record.</summary>
    public AudioClip(string name, string? filePath, float length)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
    }

    /// <summary>The clip's name (the file name without extension).</summary>
    public string Name { get; }

    /// <summary>The file, or null for a clip made in tests.</summary>
    public string? FilePath { get; }

    /// <summary>Length in seconds (0 when unknown).</summary>
    public float Length { get; }

    /// <summary>The host's sound object, set on first play.</summary>
    public object? NativeHandle { get; set; }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip({Name})";
}

/// <summary>Plays sounds for the engine. Voice handles are the backend's own numbers.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its handle (0 when nothing could play).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Changes a voice's volume (already multiplied by the master volume).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while the voice sounds.</summary>
    bool IsPlaying(int voice);
}

/// <summary>A backend that plays nothing and records every request; voices end after their clip's length.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next;
    private readonly Dictionary<int, (AudioClip Clip, bool Loop, float StartedAt)> _voices = new();

    /// <summary>Every play request in order: clip name, volume, loop.</summary>
    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    /// <summary>Volumes set on voices, in order.</summary>
    public List<(int Voice, float Volume)> VolumeChanges { get; } = new();

    /// <summary>Current volume of each live voice.</summary>
    public Dictionary<int, float> Volumes { get; } = new();

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        int id = ++_next;
        _voices[id] = (clip, loop, Time.UnscaledTime);
        Volumes[id] = volume;
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        _voices.Remove(voice);
        Volumes.Remove(voice);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        VolumeChanges.Add((voice, volume));
        if (_voices.ContainsKey(voice)) Volumes[voice] = volume;
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop) return true;
        // A clip of unknown length counts as a short effect.
        float len = v.Clip.Length > 0 ? v.Clip.Length : 0.25f;
        return Time.UnscaledTime - v.StartedAt < len;
    }

    /// <summary>The clip names of the voices sounding now.</summary>
    public List<string> Sounding()
    {
        var list = new List<string>();
        foreach (var (id, v) in _voices)
            if (IsPlaying(id)) list.Add(v.Clip.Name);
        return list;
    }
}

/// <summary>The listener: a master volume over every source.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1 of the running engine.</summary>
    public static float Volume
    {
        get => GameEngine.Require().Audio.MasterVolume;
        set => GameEngine.Require().Audio.MasterVolume = value;
    }
}

/// <summary>Tracks live sources and applies the master volume.</summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _sources = new();
    private float _master = 1f;

    internal AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        _engine = engine;
        Backend = backend;
    }

    /// <summary>The backend.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Master volume 0..1.</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            foreach (var s in _sources) s.ApplyVolume();
        }
    }

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Remove(AudioSource s) => _sources.Remove(s);

    internal void Update()
    {
        _ = _engine;
    }
}

/// <summary>A sound source: a clip, loop and volume, play, one-shot, stop.</summary>
public sealed class AudioSource : Behaviour
{
    private int _voice;
    private float _volume = 1f;
    private readonly List<(int Voice, float Volume)> _oneShots = new();

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Repeat the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing when the object starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Volume 0..1 (times the master volume).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    private IAudioBackend Backend => GameObject.Engine.Audio.Backend;
    private float Master => GameObject.Engine.Audio.MasterVolume;

    internal override void OnAttached() => GameObject.Engine.Audio.Add(this);

    internal override void OnRemoved()
    {
        Stop();
        foreach (var (v, _) in _oneShots) Backend.Stop(v);
        _oneShots.Clear();
        GameObject.Engine.Audio.Remove(this);
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds.</summary>
    public bool IsPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    /// <summary>Plays the clip from the start (stopping the previous play).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        _voice = Backend.Play(Clip, _volume * Master, Loop);
    }

    /// <summary>Plays a clip over whatever sounds, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        _oneShots.RemoveAll(o => !Backend.IsPlaying(o.Voice));
        var v = Backend.Play(clip, _volume * volumeScale * Master, false);
        if (v != 0) _oneShots.Add((v, volumeScale));
    }

    /// <summary>Stops the clip started by <see cref="Play"/>.</summary>
    public void Stop()
    {
        if (_voice != 0) Backend.Stop(_voice);
        _voice = 0;
    }

    internal void ApplyVolume()
    {
        if (!IsAlive) return;
        if (_voice != 0) Backend.SetVolume(_voice, _volume * Master);
        foreach (var (v, scale) in _oneShots) Backend.SetVolume(v, _volume * scale * Master);
    }
}
