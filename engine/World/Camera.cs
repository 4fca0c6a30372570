using System.Numerics;

namespace Brindlewick.Engine;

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
