/*
 * Checks what a rendered frame contains: the order of sprites, the corners and texture coordinates
 * of their quads, what is left out, and how several cameras share the canvas. Tests build a small
 * scene, render it once or more into a recording renderer, and compare the recorded calls. No
 * simulation step is run, so the quads show the transforms as they were just set. Positions are in
 * canvas pixels with y growing upward, 113.6 pixels to a unit for a full-height camera of size 5.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class SpriteRenderingTests
{
    /// <summary>
    /// Takes a new log for every call, so a test can change the scene and render again without
    /// earlier quads mixing in.
    /// </summary>
    private static DrawLog Render(HeadlessHost host)
    {
        var log = new DrawLog();
        host.Engine.Render(log);
        return log;
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_farther_first_then_creation()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        SpriteAt("top", Vector3.Zero, order: 2);
        SpriteAt("near", new Vector3(0.2f, 0, -1), order: 1);
        SpriteAt("far", new Vector3(0.4f, 0, 4), order: 1);
        SpriteAt("bottom", Vector3.Zero, order: -3);
        SpriteAt("first", new Vector3(0, 1, 0), order: 1);
        SpriteAt("second", new Vector3(0, 1, 0), order: 1);

        // Within order 1 the camera at z = -10 sees "far" (z = 4) as farthest and "near" (z = -1)
        // as closest; "first" and "second" tie at z = 0 and fall back to creation order.
        Assert.Equal(new[] { "bottom", "far", "first", "second", "near", "top" }, Render(host).Order);
    }

    [Fact]
    public void A_sprite_quad_is_placed_by_pivot_and_transform_and_maps_its_sheet_frame()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var sheet = new Texture("sheet", null, 200, 100);
        // A 100 x 50 px frame at the sheet's top-right, pivot at its bottom-left, 50 px per unit: 2 x 1 units.
        var frame = new Sprite("frame", sheet, new Rect(100, 0, 100, 50), Vector2.Zero, 50f);
        var sr = SpriteAt("s", new Vector3(1, 0, 0), sprite: frame);
        sr.Color = new Color(1, 0.5f, 0.25f, 0.8f);

        var q = Assert.Single(Render(host).Quads).Quad;

        const float ppu = 113.6f;
        // Corners run bottom-left, top-left, top-right, bottom-right. The pivot at world x = 1 is
        // the left edge, and the 2-unit width puts the right edge at x = 3.
        AssertNear(new Vector2(320 + ppu, 568), q.P0);
        AssertNear(new Vector2(320 + ppu, 568 + ppu), q.P1);
        AssertNear(new Vector2(320 + 3 * ppu, 568 + ppu), q.P2);
        AssertNear(new Vector2(320 + 3 * ppu, 568), q.P3);
        // The frame covers u from 100/200 = 0.5 to 1 and v from 0 to 50/100 = 0.5. v grows
        // downward in the sheet, so the bottom corners get 0.5 and the top ones 0.
        AssertNear(new Vector2(0.5f, 0.5f), q.Uv0);
        AssertNear(new Vector2(0.5f, 0f), q.Uv1);
        AssertNear(new Vector2(1f, 0f), q.Uv2);
        AssertNear(new Vector2(1f, 0.5f), q.Uv3);
        Assert.Equal(sr.Color, q.Color);

        // Flipped, it mirrors about the pivot: same height, now left of it, the frame's texels reversed.
        sr.FlipX = true;
        var f = Assert.Single(Render(host).Quads).Quad;
        // P0 stays the lower-left corner on the canvas, now at world x = 1 - 2 = -1. The mirroring
        // shows in the swapped u values, not in the order of the corners.
        AssertNear(new Vector2(320 - ppu, 568), f.P0);
        AssertNear(new Vector2(320 + ppu, 568 + ppu), f.P2);
        AssertNear(new Vector2(1f, 0.5f), f.Uv0);
        AssertNear(new Vector2(0.5f, 0f), f.Uv2);
    }

    [Fact]
    public void A_rotated_and_scaled_parent_carries_the_sprite()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", rect: false, parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent<SpriteRenderer>().Sprite = Square(pivot: Vector2.Zero);

        var q = Assert.Single(Render(host).Quads).Quad;

        // Child origin: parent + rot90(2 * (1, 0)) = (1, 3); its local +x now points up, +y left.
        const float ppu = 113.6f;
        // The 1-unit square is doubled by the parent's scale, so it spans x from 1 to -1 and y
        // from 3 to 5. P0 to P1, normally upward, now runs left.
        AssertNear(new Vector2(320 + ppu, 568 + 3 * ppu), q.P0, 0.05f);
        AssertNear(new Vector2(320 - ppu, 568 + 3 * ppu), q.P1, 0.05f);
        AssertNear(new Vector2(320 - ppu, 568 + 5 * ppu), q.P2, 0.05f);
    }

    [Fact]
    public void What_is_outside_the_view_hidden_or_masked_out_is_not_drawn()
    {
        var host = new HeadlessHost();
        var cam = OrthoCamera();
        SpriteAt("visible", Vector3.Zero);
        // The view reaches about 2.8 units to each side, and this sprite's right edge is at -3.5,
        // so it is wholly outside.
        SpriteAt("left", new Vector3(-4, 0, 0));
        SpriteAt("behind", new Vector3(0, 0, -20));
        SpriteAt("beyond", new Vector3(0, 0, 2000));
        SpriteAt("disabled", Vector3.Zero).Enabled = false;
        SpriteAt("inactive", Vector3.Zero).GameObject.SetActive(false);
        SpriteAt("layer3", Vector3.Zero).Layer = 3;
        SpriteAt("clear", Vector3.Zero).Color = Color.Clear;
        SpriteAt("none", Vector3.Zero).Sprite = null;

        Assert.Equal(new[] { "visible", "layer3" }, Render(host).Order);

        // All layers but 3, which shows that "layer3" was kept or dropped by the mask alone.
        cam.CullingMask = ~(1 << 3);
        Assert.Equal(new[] { "visible" }, Render(host).Order);
    }

    [Fact]
    public void Cameras_draw_lowest_depth_first_clearing_their_viewports_as_set()
    {
        var host = new HeadlessHost();
        // The cameras are created out of depth order, so the result can't come from creation
        // order.
        var top = OrthoCamera("top", viewport: new Rect(0, 0.5f, 1, 0.5f));
        top.Depth = 1;
        top.BackgroundColor = Color.Red;
        var background = OrthoCamera("background");
        background.Depth = -99;
        background.CullingMask = 0;
        background.BackgroundColor = Color.Black;
        var overlay = OrthoCamera("overlay");
        overlay.Depth = 5;
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        SpriteAt("s", Vector3.Zero);

        var log = Render(host);

        // Only two clears appear: the overlay, set to DepthOnly, paints no colour. The background
        // camera clears even though its mask lets it draw nothing.
        Assert.Equal(new[] { (new Rect(0, 0, 640, 1136), Color.Black), (new Rect(0, 568, 640, 568), Color.Red) }, log.Clears);
        // Drawn by the top camera (its own viewport) and the overlay, not by the background camera.
        Assert.Equal(2, log.Quads.Count);
        // The sprite sits at the centre of each camera's view: 568 + 568 / 2 = 852 in the
        // upper-half viewport, and 568 in the full one.
        Assert.Equal(568 + 284, (log.Quads[0].Quad.P0.Y + log.Quads[0].Quad.P1.Y) / 2, 2);
        Assert.Equal(568, (log.Quads[1].Quad.P0.Y + log.Quads[1].Quad.P1.Y) / 2, 2);
    }
}
