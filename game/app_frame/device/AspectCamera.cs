/*
 * Letterboxes a camera to a fixed width-to-height ratio. Start works out the ratio, makes the
 * background camera if no usable one exists, and sets the viewport. Update sets it again whenever
 * the camera's own aspect differs from that ratio.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Keeps its camera's viewport at a fixed aspect, centred, with a shared camera behind it that fills the
/// bars with a solid colour.
/// </summary>
public class AspectCamera : Behaviour
{
    public Vector2 aspect = new(4, 3);
    public Color backgroundColor = Color.Black;

    private float aspectRate;
    private Camera? _camera;
    private static Camera? _backgroundCamera;

    protected override void Start()
    {
        aspectRate = aspect.X / aspect.Y;
        _camera = GetComponent<Camera>();
        // The static camera is shared, so the bars take backgroundColor from the instance that
        // creates it; another instance's colour is not applied while that camera stays usable.
        if (!SingletonLookup.IsUsable(_backgroundCamera)) CreateBackgroundCamera();
        UpdateScreenRate();
    }

    protected override void Update()
    {
        if (_camera is null || _camera.Aspect == aspectRate) return;
        UpdateScreenRate();
        _camera.ResetAspect();
    }

    private void CreateBackgroundCamera()
    {
        var obj = new GameObject("Background Color Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Depth = -99;
        camera.FieldOfView = 1;
        camera.NearClip = 1;
        camera.FarClip = 1.1f;
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = backgroundColor;
        _backgroundCamera = camera;
    }

    private void UpdateScreenRate()
    {
        if (_camera is null) return;
        float r = aspect.Y / aspect.X;
        float s = Screen.Height / (float)Screen.Width;
        if (r > s)
        {
            // The screen is wider than the target: for 4:3 on 1920x1080, r = 0.75 and s = 0.5625,
            // so w = 0.75 and x = 0.125 leaves equal side bars.
            float w = s / r;
            _camera.Rect = new Rect((1 - w) * 0.5f, 0, w, 1);
        }
        else
        {
            float h = r / s;
            _camera.Rect = new Rect(0, (1 - h) * 0.5f, 1, h);
        }
    }

    internal static void ResetStatics() => _backgroundCamera = null;
}
