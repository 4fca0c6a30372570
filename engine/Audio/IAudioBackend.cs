namespace Brindlewick.Engine;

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
