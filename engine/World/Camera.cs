using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps what lower cameras drew (there is no depth buffer to clear).</summary>
    DepthOnly,
    /// <summary>Clears nothing.</summary>
    Nothing,
}

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// Looks at the world along its transform's +Z axis and draws sprites and particles into its viewport.
/// Screen points are canvas pixels (640 x 1136 reference, origin bottom-left, y up); their z is the
/// distance in front of the camera along its view axis.
/// </summary>
public sealed class Camera : Behaviour
{
    private float? _aspect;

    /// <summary>Orthographic (true) or perspective (false, the default).</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>The viewport as fractions of the canvas (0..1, origin bottom-left).</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draw order among cameras: lower first; pointer picks try higher first.</summary>
    public float Depth { get; set; }

    /// <summary>How the viewport is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The clear colour for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Bit mask of renderer layers (<see cref="Renderer.Layer"/>) this camera draws and picks; 0 draws nothing.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// Width over height of the view. Follows the viewport's pixel size unless set; a set value
    /// stays until <see cref="ResetAspect"/>.
    /// </summary>
    public float Aspect
    {
        get
        {
            if (_aspect is float a) return a;
            var p = PixelRect;
            return p.Height > 0 ? p.Width / p.Height : 1f;
        }
        set => _aspect = value;
    }

    /// <summary>Makes the aspect follow the viewport again.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>The viewport in canvas pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var c = RectTransform.CanvasSize;
            var r = Rect;
            return new Rect(r.X * c.X, r.Y * c.Y, r.Width * c.X, r.Height * c.Y);
        }
    }

    /// <summary>
    /// The first active, enabled camera tagged "MainCamera", else the first active, enabled camera,
    /// else null.
    /// </summary>
    public static Camera? Main => GameEngine.Current?.World.MainCamera;

    /// <summary>A world point to canvas pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = CameraView.Of(this);
        var v = view.ToView(world);
        var s = view.ViewToScreen(v);
        return new Vector3(s, v.Z);
    }

    /// <summary>A canvas point with a distance in front of the camera (its z) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = CameraView.Of(this);
        return view.FromView(view.ScreenToView(new Vector2(screen.X, screen.Y), screen.Z));
    }

    /// <summary>The ray from the near plane through a canvas point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => CameraView.Of(this).RayThrough(screen);

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);
}

/// <summary>A camera's frame for one use: position, unit axes and projection.</summary>
internal readonly struct CameraView
{
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;
    public readonly bool Ortho;
    /// <summary>Orthographic half height, or the tangent of half the vertical field of view.</summary>
    public readonly float Half;
    public readonly float Aspect;
    public readonly Rect Pixels;
    public readonly float Near;
    public readonly float Far;

    private CameraView(Camera c)
    {
        var m = c.Transform.LocalToWorld;
        Position = m.Translation;
        // The camera's scale does not stretch the view.
        Right = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        Up = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        Forward = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        Ortho = c.Orthographic;
        Half = Ortho ? c.OrthographicSize : MathF.Tan(c.FieldOfView * 0.5f * Mathf.Deg2Rad);
        Aspect = c.Aspect;
        Pixels = c.PixelRect;
        Near = c.NearClip;
        Far = c.FarClip;
    }

    public static CameraView Of(Camera c) => new(c);

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }

    public Vector3 ToView(Vector3 world)
    {
        var d = world - Position;
        return new Vector3(Vector3.Dot(d, Right), Vector3.Dot(d, Up), Vector3.Dot(d, Forward));
    }

    public Vector3 FromView(Vector3 v) => Position + Right * v.X + Up * v.Y + Forward * v.Z;

    /// <summary>Half the view height in world units at a distance.</summary>
    public float HalfHeightAt(float depth) => Ortho ? Half : MathF.Max(depth, 1e-6f) * Half;

    /// <summary>Canvas pixels per world unit at a distance.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        float h = HalfHeightAt(depth);
        return h > 0 ? Pixels.Height / (2f * h) : 0f;
    }

    public Vector2 ViewToScreen(Vector3 v)
    {
        float hh = HalfHeightAt(v.Z);
        float hw = hh * Aspect;
        float nx = hw != 0 ? v.X / hw : 0f;
        float ny = hh != 0 ? v.Y / hh : 0f;
        return new Vector2(Pixels.X + (nx + 1f) * 0.5f * Pixels.Width, Pixels.Y + (ny + 1f) * 0.5f * Pixels.Height);
    }

    public Vector3 ScreenToView(Vector2 s, float depth)
    {
        float nx = Pixels.Width != 0 ? (s.X - Pixels.X) / Pixels.Width * 2f - 1f : 0f;
        float ny = Pixels.Height != 0 ? (s.Y - Pixels.Y) / Pixels.Height * 2f - 1f : 0f;
        float hh = HalfHeightAt(depth);
        return new Vector3(nx * hh * Aspect, ny * hh, depth);
    }

    public Ray RayThrough(Vector2 s)
    {
        var origin = FromView(ScreenToView(s, Near));
        if (Ortho) return new Ray(origin, Forward);
        var far = FromView(ScreenToView(s, Near + 1f));
        return new Ray(origin, Vector3.Normalize(far - origin));
    }
}
