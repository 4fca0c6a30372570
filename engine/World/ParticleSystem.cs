using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// A simple emitter: particles start at the emitter (within <see cref="ShapeRadius"/>), fly along its
/// local up axis spread by <see cref="Angle"/>, fall with <see cref="Gravity"/> and fade out. They
/// live in world space in a fixed pool of <see cref="MaxParticles"/>, step on scaled time and are
/// drawn as camera-facing squares in the emitter's sorting order.
/// </summary>
public sealed class ParticleSystem : Renderer, IWorldAnimated
{
    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    private Particle[] _pool = new Particle[100];
    private int _count;
    private bool _emitting;
    private bool _stopped = true;
    private float _time;
    private float _emitDebt;
    private uint _random;

    /// <summary>The particle picture; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Side of a new particle in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Life of a new particle in seconds.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Speed of a new particle in world units per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Random spread (a fraction, 0..1) of each particle's size, speed and life around the start values.</summary>
    public float Variation { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when play starts (and at each loop).</summary>
    public int BurstCount { get; set; }

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle in degrees of the spread around the emitter's up axis.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Radius of the disc (in the emitter's XY plane) that particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Seconds of one play.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Plays again at the end of each duration.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the emitter becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles fade to transparent over their life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>The pool size: the most particles alive at once (extra emissions are dropped).</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            int n = Math.Max(0, value);
            if (n == _pool.Length) return;
            Array.Resize(ref _pool, n);
            _count = Math.Min(_count, n);
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot play ends and its last particle dies.</summary>
    public bool IsPlaying => _emitting || (!_stopped && _count > 0);

    /// <summary>True while new particles are emitted.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Starts (or restarts) a play: emits the burst, then the rate over the duration.</summary>
    public void Play()
    {
        _emitting = true;
        _stopped = false;
        _time = 0;
        _emitDebt = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles alive finish their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _stopped = true;
    }

    /// <summary>Removes every particle alive.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsAlive) return;
        var m = Transform.LocalToWorld;
        var origin = m.Translation;
        var right = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        var up = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        var forward = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        for (int i = 0; i < count && _count < _pool.Length; i++)
        {
            ref var p = ref _pool[_count++];
            float a = (Next() * 2f - 1f) * Angle * Mathf.Deg2Rad;
            var dir = Vector3.Transform(up, Quaternion.CreateFromAxisAngle(forward, a));
            var offset = Vector3.Zero;
            if (ShapeRadius > 0)
            {
                float r = ShapeRadius * MathF.Sqrt(Next()), th = Next() * MathF.Tau;
                offset = right * (r * MathF.Cos(th)) + up * (r * MathF.Sin(th));
            }
            p.Position = origin + offset;
            p.Velocity = dir * (StartSpeed * Vary());
            p.Age = 0;
            p.Lifetime = MathF.Max(1e-3f, StartLifetime * Vary());
            p.Size = StartSize * Vary();
        }
    }

    private float Vary() => Variation > 0 ? 1f + (Next() * 2f - 1f) * Variation : 1f;

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }

    // A private generator keeps effects from drawing on the game's random source.
    private float Next()
    {
        if (_random == 0) _random = (uint)(_sequence * 2654435761L) | 1u;
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    void IWorldAnimated.Animate(float dt)
    {
        if (_emitting)
        {
            _time += dt;
            _emitDebt += EmissionRate * dt;
            int n = (int)_emitDebt;
            if (n > 0)
            {
                _emitDebt -= n;
                Emit(n);
            }
            if (_time >= Duration)
            {
                if (Loop && Duration > 0)
                {
                    _time -= Duration;
                    Emit(BurstCount);
                }
                else _emitting = false;
            }
        }
        var g = new Vector3(0, -Gravity * dt, 0);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    internal override bool Prepare(in CameraView view, out float distance)
    {
        distance = SortDistance(view, Transform.Position);
        return _count > 0 && StartColor.A > 0;
    }

    internal override void Draw(in CameraView view, IRenderer target)
    {
        var tex = Sprite?.Texture ?? Texture.White;
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.One;
        if (Sprite is { } s)
        {
            float tw = tex.Width > 0 ? tex.Width : 1, th = tex.Height > 0 ? tex.Height : 1;
            uvMin = new Vector2(s.SourceRect.X / tw, s.SourceRect.Y / th);
            uvMax = new Vector2(s.SourceRect.XMax / tw, s.SourceRect.YMax / th);
        }
        var q = new Quad
        {
            Uv0 = new Vector2(uvMin.X, uvMax.Y),
            Uv1 = uvMin,
            Uv2 = new Vector2(uvMax.X, uvMin.Y),
            Uv3 = uvMax,
        };
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            var v = view.ToView(p.Position);
            if (v.Z < view.Near || v.Z > view.Far) continue;
            var c = view.ViewToScreen(v);
            float h = p.Size * 0.5f * view.PixelsPerUnitAt(v.Z);
            if (c.X + h < view.Pixels.X || c.X - h > view.Pixels.XMax || c.Y + h < view.Pixels.Y || c.Y - h > view.Pixels.YMax)
                continue;
            q.P0 = new Vector2(c.X - h, c.Y - h);
            q.P1 = new Vector2(c.X - h, c.Y + h);
            q.P2 = new Vector2(c.X + h, c.Y + h);
            q.P3 = new Vector2(c.X + h, c.Y - h);
            var color = StartColor;
            if (FadeOut) color.A *= 1f - p.Age / p.Lifetime;
            q.Color = color;
            target.DrawQuad(tex, in q);
        }
    }
}
