/*
 * Keeps the master volume, the backend and a list of registered sources, which Add and Remove
 * maintain. A source has to be in that list to be told when the volume changes.
 */
namespace Brindlewick.Engine;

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
            // Stored before the loop so that a source reading the property sees the new, clamped
            // value: 1.5 is kept as 1.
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
