using System.Diagnostics;
using Brindlewick.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brindlewick.Desktop.Audio;

/// <summary>Makes the MonoGame backend, or a silent one when the machine has no usable sound device.</summary>
internal static class AudioBackends
{
    public static IAudioBackend Create()
    {
        try
        {
            // Making a sound opens the device, so a machine without one shows it here and not mid-game.
            using (var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono)) probe.CreateInstance().Dispose();
            SoundEffect.MasterVolume = 1f;
            return new MonoGameAudioBackend();
        }
        catch (Exception e)
        {
            var why = e is NoAudioHardwareException ? "no sound device" : $"{e.GetType().Name}: {e.Message}";
            Log.Warning($"Sound is off ({why}); the game plays silently");
            return new SilentAudioBackend();
        }
    }
}

/// <summary>Plays WAV clips through MonoGame, one <see cref="SoundEffectInstance"/> per voice.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    /// <summary>
    /// Stored in a clip's NativeHandle and compared by reference, it marks a clip whose load has
    /// failed, so later Plays neither read the file nor log the warning again.
    /// </summary>
    private static readonly object LoadFailed = new();

    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idle = new();
    private readonly List<int> _finished = new();
    private int _next;
    /// <summary>
    /// Once set it stays set: Play returns 0 from then on, while Stop still works on voices already
    /// started.
    /// </summary>
    private bool _broken;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_broken) return 0;
        var effect = EffectOf(clip);
        if (effect is null) return 0;
        // Runs before the pool is looked at, so an instance of this effect that has just ended can
        // be taken again below.
        Sweep();
        try
        {
            var instance = _idle.TryGetValue(effect, out var pool) && pool.Count > 0 ? pool.Pop() : CreateTracked(effect);
            // A pooled instance still has the settings of its last use, so loop and volume are
            // both set before it plays.
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            // The id is taken after the start succeeds, so a failed start registers no voice; 0
            // stays free to mean "no voice".
            int id = NextId();
            _voices[id] = instance;
            return id;
        }
        catch (InstancePlayLimitException)
        {
            return 0;
        }
        catch (Exception e)
        {
            // A device lost mid-game: carry on in silence rather than fail every call.
            _broken = true;
            Log.Warning($"Sound stopped working ({e.GetType().Name}: {e.Message}); the game goes on silently");
            return 0;
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        // The entry goes first, so a second Stop with the same id finds nothing and cannot pool
        // one instance twice.
        if (!_voices.Remove(voice, out var instance)) return;
        try
        {
            instance.Stop();
            Recycle(instance);
        }
        catch (Exception)
        {
            Discard(instance);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var instance) && instance.State != SoundState.Stopped;

    private int NextId()
    {
        // Counts up from 1 and wraps from int.MaxValue back to 1, skipping 0. If a long loop still
        // holds id 1 after a wrap, the search moves on to 2.
        do _next = _next == int.MaxValue ? 1 : _next + 1;
        while (_voices.ContainsKey(_next));
        return _next;
    }

    // Effects that ended go back to their pool so one-shots do not make a new instance each time.
    private void Sweep()
    {
        foreach (var (id, instance) in _voices)
            if (!instance.IsLooped && instance.State == SoundState.Stopped) _finished.Add(id);
        foreach (var id in _finished)
            if (_voices.Remove(id, out var instance)) Recycle(instance);
        _finished.Clear();
    }

    private void Recycle(SoundEffectInstance instance)
    {
        var effect = EffectOfInstance(instance);
        if (effect is null || instance.IsDisposed) { Discard(instance); return; }
        if (!_idle.TryGetValue(effect, out var pool)) _idle[effect] = pool = new Stack<SoundEffectInstance>();
        // At most 8 idle instances are kept per effect; a ninth is disposed.
        if (pool.Count < 8) pool.Push(instance);
        else Discard(instance);
    }

    private void Discard(SoundEffectInstance instance)
    {
        // The owner entry must go too, or the dictionary would keep the disposed instance
        // reachable.
        _owners.Remove(instance);
        instance.Dispose();
    }

    private readonly Dictionary<SoundEffectInstance, SoundEffect> _owners = new();

    private SoundEffect? EffectOfInstance(SoundEffectInstance i) => _owners.TryGetValue(i, out var e) ? e : null;

    // Clips the game knows of, read on a worker thread once the first frame is drawn, so a first play reads nothing.
    private readonly List<AudioClip> _toRead = new();
    private bool _reading;

    /// <summary>Reads a clip the game has just asked for ahead of its first play (after <see cref="StartReading"/>).</summary>
    public void Prepare(AudioClip clip)
    {
        if (clip.NativeHandle is not null || clip.FilePath is not string file || !IsWav(file)) return;
        if (!_reading)
        {
            _toRead.Add(clip);
            return;
        }
        clip.NativeHandle = Task.Run(() => Read(file));
        _beingRead.Add(clip);
    }

    // Clips whose reading started and whose sound is not taken in yet.
    private readonly List<AudioClip> _beingRead = new();

    /// <summary>
    /// Takes in the clips read since the last frame, each with a voice ready, so the first play of a sound in
    /// a standing screen makes nothing. Called once a frame; nothing to do once every clip is in.
    /// </summary>
    public void TakeRead()
    {
        for (int i = _beingRead.Count - 1; i >= 0; i--)
        {
            var clip = _beingRead[i];
            if (clip.NativeHandle is Task<(SoundEffect? Effect, Exception? Error)> { IsCompleted: false }) continue;
            _beingRead.RemoveAt(i);
            if (_broken || EffectOf(clip) is not { } effect) continue;
            try
            {
                if (!_idle.TryGetValue(effect, out var pool)) _idle[effect] = pool = new Stack<SoundEffectInstance>();
                if (pool.Count == 0) pool.Push(CreateTracked(effect));
            }
            catch (Exception e) when (e is InstancePlayLimitException or NoAudioHardwareException)
            {
            }
        }
    }

    /// <summary>Starts reading the clips asked for so far; the start-up does not wait for them.</summary>
    public void StartReading()
    {
        if (_reading) return;
        _reading = true;
        foreach (var c in _toRead) Prepare(c);
        _toRead.Clear();
    }

    private static bool IsWav(string file) => file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);

    private static (SoundEffect? Effect, Exception? Error) Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return (SoundEffect.FromStream(stream), null);
        }
        catch (Exception e)
        {
            return (null, e);
        }
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (clip.NativeHandle is SoundEffect ready) return ready;
        if (clip.NativeHandle == LoadFailed) return null;
        var reading = clip.NativeHandle as Task<(SoundEffect? Effect, Exception? Error)>;
        clip.NativeHandle = LoadFailed;
        if (clip.FilePath is null) return null;
        if (!IsWav(clip.FilePath))
        {
            Log.Warning($"Only WAV sounds play on the desktop: {clip.FilePath}");
            return null;
        }
        var (effect, error) = reading?.Result ?? Read(clip.FilePath);
        if (effect is not null)
        {
            clip.NativeHandle = effect;
            return effect;
        }
        if (error is NoAudioHardwareException or TypeInitializationException or DllNotFoundException)
        {
            _broken = true;
            Log.Warning($"Sound stopped working ({error.GetType().Name}: {error.Message}); the game goes on silently");
        }
        else Log.Warning($"Could not read the sound {clip.FilePath}: {error?.Message}");
        return null;
    }

    // An instance does not say which effect made it: remember it here, for the pools.
    private SoundEffectInstance CreateTracked(SoundEffect effect)
    {
        var i = effect.CreateInstance();
        _owners[i] = effect;
        return i;
    }
}

/// <summary>No sound device: voices "play" for their clip's length, so the game's timing stays the same.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>
    /// Ends is a Stopwatch timestamp, not a duration; it is ignored for looping voices, which last
    /// until Stop.
    /// </summary>
    private readonly Dictionary<int, (long Ends, bool Loop)> _voices = new();
    private readonly List<int> _finished = new();
    private int _next;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        long now = Stopwatch.GetTimestamp();
        // Expired entries are dropped here, but IsPlaying compares times itself and so does not
        // depend on this clean-up.
        foreach (var (id, v) in _voices)
            if (!v.Loop && v.Ends <= now) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();

        // A clip of zero or negative length counts as a quarter of a second.
        float len = clip.Length > 0 ? clip.Length : 0.25f;
        do _next = _next == int.MaxValue ? 1 : _next + 1;
        while (_voices.ContainsKey(_next));
        // Seconds become Stopwatch ticks: 0.25 s at 10,000,000 ticks a second adds 2,500,000.
        _voices[_next] = (now + (long)(len * Stopwatch.Frequency), loop);
        return _next;
    }

    /// <inheritdoc />
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || Stopwatch.GetTimestamp() < v.Ends);
}
