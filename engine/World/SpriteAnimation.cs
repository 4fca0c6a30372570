namespace Brindlewick.Engine;

/// <summary>Flips a sprite renderer on the same object through frames at a fixed rate, on scaled time.</summary>
public sealed class SpriteAnimation : Behaviour, IWorldAnimated
{
    private float _time;
    private SpriteRenderer? _target;

    /// <summary>The frames in order.</summary>
    public Sprite[] Frames { get; set; } = Array.Empty<Sprite>();

    /// <summary>Frames per second.</summary>
    public float FramesPerSecond { get; set; } = 12f;

    /// <summary>Repeats from the first frame after the last; otherwise holds the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>True while the frames advance.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>The frame shown.</summary>
    public int Frame { get; private set; }

    /// <summary>Restarts from the first frame.</summary>
    public void Play()
    {
        _time = 0;
        Playing = true;
        Show(0);
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => Playing = false;

    void IWorldAnimated.Animate(float dt)
    {
        if (!Playing || Frames.Length == 0 || FramesPerSecond <= 0) return;
        _time += dt;
        int i = (int)(_time * FramesPerSecond);
        if (i >= Frames.Length)
        {
            if (Loop)
            {
                float period = Frames.Length / FramesPerSecond;
                _time %= period;
                i = Math.Min((int)(_time * FramesPerSecond), Frames.Length - 1);
            }
            else
            {
                i = Frames.Length - 1;
                Playing = false;
            }
        }
        Show(i);
    }

    private void Show(int i)
    {
        if (Frames.Length == 0) return;
        Frame = Math.Clamp(i, 0, Frames.Length - 1);
        if (_target is null || !_target.IsAlive) _target = GetComponent<SpriteRenderer>();
        if (_target is not null) _target.Sprite = Frames[Frame];
    }

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);
}
