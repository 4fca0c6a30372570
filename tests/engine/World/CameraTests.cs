/*
 * Checks the Camera's conversions between world and canvas space, its aspect ratio, the choice of
 * the main camera and its picking rays. The canvas is 640 by 1136 px with its origin at the bottom
 * left, and a screen point's Z is the depth in front of the camera in world units. Most mapping
 * tests project a point, compare it with a value worked out by hand, and convert it back, which
 * needs that depth.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class CameraTests
{
    // Camera at z = -10, orthographic size 5: the full canvas shows 10 units of height (113.6 px per unit).
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 320f, 568f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 5f, 0f, 320f, 1136f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 2.5f, -2.5f, 3f, 604f, 284f, 13f)]
    // Upper-right quarter viewport: centre at (480, 852), 56.8 px per unit.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 480f, 852f, 10f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, -1f, 0f, 536.8f, 795.2f, 10f)]
    public void Orthographic_maps_world_points_to_canvas_pixels_and_back(float vx, float vy, float vw, float vh,
        float wx, float wy, float wz, float sx, float sy, float depth)
    {
        // The result is discarded: the host is created for its effect alone, and before the first
        // GameObject.
        _ = new HeadlessHost();
        // Full canvas: the point (2.5, -2.5, 3) lies 2.5 * 113.6 = 284 px right of and below the
        // centre, giving (604, 284), at depth 3 + 10 = 13. In the quarter viewport one unit is
        // 56.8 px, so (1, -1) lands at (536.8, 795.2).
        var cam = OrthoCamera(viewport: new Rect(vx, vy, vw, vh));
        var world = new Vector3(wx, wy, wz);

        var screen = cam.WorldToScreenPoint(world);

        AssertNear(new Vector3(sx, sy, depth), screen, 1e-2f);
        AssertNear(world, cam.ScreenToWorldPoint(screen));
    }

    // Perspective camera at z = -10 with a 90 degree field of view: at depth d the view is 2d units high.
    [Theory]
    [InlineData(0f, 10f, 0f, 320f, 1136f, 10f)]
    [InlineData(5f, 0f, 0f, 604f, 568f, 10f)]
    [InlineData(0f, 10f, 10f, 320f, 852f, 20f)]
    [InlineData(-5f, -5f, 10f, 178f, 426f, 20f)]
    public void Perspective_maps_world_points_to_canvas_pixels_and_back(float wx, float wy, float wz, float sx, float sy, float depth)
    {
        _ = new HeadlessHost();
        var go = new GameObject("cam");
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        // The tangent of half of 90 degrees is 1, so half the view's height equals the depth. For
        // (-5, -5, 10) the depth is 20 and the view 40 units high, or 28.4 px per unit: 142 px
        // left and down from the centre gives (178, 426).
        cam.FieldOfView = 90f;
        var world = new Vector3(wx, wy, wz);

        var screen = cam.WorldToScreenPoint(world);

        AssertNear(new Vector3(sx, sy, depth), screen, 1e-2f);
        AssertNear(world, cam.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void A_tilted_perspective_camera_spreads_points_as_its_field_of_view_narrows()
    {
        _ = new HeadlessHost();
        var go = new GameObject("cam");
        go.Transform.LocalPosition = new Vector3(0, 5, -10);
        go.Transform.LocalEulerAngles = new Vector3(30, 0, 0); // pitched down
        var cam = go.AddComponent<Camera>();
        var centre = new Vector2(320, 568);
        // Ten units along the view axis: pitching down by 30 degrees turns forward into (0, -sin
        // 30, cos 30). Such a point must appear at the canvas centre with a depth of 10.
        var ahead = go.Transform.Position + new Vector3(0, -MathF.Sin(30 * Mathf.Deg2Rad), MathF.Cos(30 * Mathf.Deg2Rad)) * 10f;

        cam.FieldOfView = 32f;
        var aheadScreen = cam.WorldToScreenPoint(ahead);
        var origin32 = cam.WorldToScreenPoint(Vector3.Zero);
        cam.FieldOfView = 21f;
        var origin21 = cam.WorldToScreenPoint(Vector3.Zero);

        AssertNear(centre, new Vector2(aheadScreen.X, aheadScreen.Y));
        Assert.Equal(10f, aheadScreen.Z, 3);
        // The origin lies below the camera but above its view axis, so it shows above the centre.
        Assert.True(origin32.Y > centre.Y);
        // The origin shares the camera's x of 0, so the tilt moves it only vertically.
        Assert.Equal(320f, origin32.X, 2);
        // The distance from the centre grows as 1 / tan(half the field of view), so narrowing from
        // 32 to 21 degrees spreads points by about 1.55.
        float expectedRatio = MathF.Tan(16f * Mathf.Deg2Rad) / MathF.Tan(10.5f * Mathf.Deg2Rad);
        Assert.Equal(expectedRatio, (origin21.Y - centre.Y) / (origin32.Y - centre.Y), 3);
        // Depth depends on the camera's position and tilt, not on its field of view.
        Assert.Equal(origin32.Z, origin21.Z, 4);
        AssertNear(Vector3.Zero, cam.ScreenToWorldPoint(origin21));
        // Dragging in a fixed screen depth keeps the point in that depth's plane.
        var moved = cam.ScreenToWorldPoint(new Vector3(origin21.X + 40, origin21.Y - 25, origin21.Z));
        Assert.Equal(origin21.Z, cam.WorldToScreenPoint(moved).Z, 3);
    }

    [Fact]
    public void Aspect_follows_the_viewport_until_set_and_returns_to_it_on_reset()
    {
        _ = new HeadlessHost();
        var cam = OrthoCamera();
        Assert.Equal(640f / 1136f, cam.Aspect, 5);

        cam.Rect = new Rect(0, 0.25f, 1, 0.5f);
        // Half the canvas height doubles the ratio, from about 0.56 to 1.13.
        Assert.Equal(640f / 568f, cam.Aspect, 5);

        cam.Aspect = 4f / 3f;
        cam.Rect = new Rect(0, 0, 1, 1);
        // A ratio set by hand survives a change of viewport; only ResetAspect below ties the two
        // together again.
        Assert.Equal(4f / 3f, cam.Aspect, 5);

        cam.ResetAspect();
        Assert.Equal(640f / 1136f, cam.Aspect, 5);
    }

    [Fact]
    public void Main_is_the_first_live_camera_tagged_MainCamera_else_the_first_live_camera()
    {
        _ = new HeadlessHost();
        // With no camera the answer is null, so callers must expect it.
        Assert.Null(Camera.Main);
        var plain = OrthoCamera("plain");
        var tagged = OrthoCamera("tagged");
        Assert.Same(plain, Camera.Main);

        tagged.GameObject.AddTag("MainCamera");
        // The tag outranks creation order: the plain camera is older and still live.
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
        // Disabling the component and deactivating its object both take a camera out of the
        // choice.
        plain.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_ray_through_a_screen_point_starts_on_the_near_plane()
    {
        _ = new HeadlessHost();
        var cam = OrthoCamera();
        // 113.6 px right of the centre is one world unit, hence x = 1. Orthographic rays are
        // parallel, so the direction is straight ahead wherever the point lies.
        var ray = cam.ScreenPointToRay(new Vector2(320 + 113.6f, 568));
        AssertNear(new Vector3(1, 0, -10 + cam.NearClip), ray.Origin);
        AssertNear(Vector3.UnitZ, ray.Direction);

        cam.Orthographic = false;
        cam.FieldOfView = 90f;
        var p = new Vector3(3, -2, 5);
        var s = cam.WorldToScreenPoint(p);
        var persp = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        // Perspective rays fan out, so the direction is checked against the line from the ray's
        // own start to the projected point.
        var toPoint = Vector3.Normalize(p - persp.Origin);
        AssertNear(toPoint, persp.Direction);
    }
}
