using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>A sound backend that keeps no record, for checks that count the bytes a frame allocates.</summary>
internal sealed class QuietAudioBackend : IAudioBackend
{
    private int _next;
    public int Play(AudioClip clip, float volume, bool loop) => ++_next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => false;
}
