namespace Brindlewick.Engine.Testing;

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
