namespace Brindlewick.Engine;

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
