/*
 * Checks which object a pointer press reaches, how drags and the release follow it, and the
 * collider shape queries that picking relates to. The pointer tests place objects whose probes
 * write into one shared list, send canvas positions through the host, and compare the list, so
 * both the receiver and the order of events are verified. Pointer calls made singly are only heard
 * once the host steps. With the orthographic camera, canvas point (320, 568) is the world point
 * straight ahead of the camera, and one world unit is 113.6 pixels. The last tests question
 * colliders directly, without any pointer.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class PointerTests
{
    /// <summary>
    /// Builds a 2 x 2 box that can be pressed. The renderer gets no sprite; it is there only to
    /// carry a sorting order, and with a null order there is no renderer, so depth has to decide
    /// between such pieces.
    /// </summary>
    private static EventProbe Piece(string name, Vector3 position, List<string> events, int? order = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        if (order is int o) go.AddComponent<SpriteRenderer>().SortingOrder = o;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var probe = go.AddComponent<EventProbe>();
        probe.Events = events;
        return probe;
    }

    [Fact]
    public void The_press_goes_to_the_topmost_collider_by_sorting_order_then_nearest()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var events = new List<string>();
        Piece("high", new Vector3(0, 0, 5), events, order: 3);
        Piece("low", new Vector3(0.5f, 0, -2), events, order: 1);
        Piece("far", new Vector3(-0.5f, 0, 1), events);
        Piece("near", new Vector3(-0.5f, 0, 0), events);

        // The centre is world (0, 0), which all four boxes cover. "high" wins by its order
        // although it lies farthest from the camera at z = -10.
        host.Click(new Vector2(320, 568));
        Assert.Equal(new[] { "high.Down", "high.Up" }, events);

        // Left of "high" and "low": of the two without a renderer, the nearer wins.
        events.Clear();
        // World x = -1.2 is beyond the left edges of "high" (-1) and "low" (-0.5) but inside "far"
        // and "near", which span -1.5 to 0.5.
        host.Click(new Vector2(320 - 1.2f * 113.6f, 568));
        Assert.Equal(new[] { "near.Down", "near.Up" }, events);

        // Where nothing is, nothing is told.
        events.Clear();
        // This is about world (2.5, 4.7), outside all the boxes.
        host.Click(new Vector2(600, 1100));
        Assert.Empty(events);
    }

    [Fact]
    public void Drag_comes_every_held_step_after_the_press_and_release_reaches_the_pressed_object_off_it()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var events = new List<string>();
        Piece("piece", Vector3.Zero, events);
        Piece("other", new Vector3(2, 4, 0), events);

        host.PointerDown(new Vector2(320, 568));
        host.Step();
        Assert.Equal(new[] { "piece.Down" }, events);

        // The pointer rests for these three steps and still yields three drags; the move onto
        // "other" adds the fourth, which stays with the pressed piece.
        host.Step(3);
        host.PointerMove(host.CenterOf(GameObject.Find("other")!));
        host.Step();
        Assert.Equal(new[] { "piece.Down", "piece.Drag", "piece.Drag", "piece.Drag", "piece.Drag" }, events);

        // The release is at the position of the last drag, so it adds no drag. One down, four
        // drags and one up make 6, and the second step adds nothing.
        host.PointerUp(host.CenterOf(GameObject.Find("other")!));
        host.Step(2);
        Assert.Equal("piece.Up", events[^1]);
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void A_move_in_the_step_of_the_release_is_heard_as_a_drag_before_the_release()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var events = new List<string>();
        var piece = Piece("piece", Vector3.Zero, events);
        var positions = new List<Vector2>();
        // Reads the position while the drag is being delivered, to show which of the two queued
        // positions a handler sees.
        piece.OnDrag = () => positions.Add(host.Engine.Input.PointerPosition);

        host.PointerDown(new Vector2(320, 568));
        host.Step();
        host.PointerMove(new Vector2(400, 600));
        host.PointerUp(new Vector2(420, 610));
        host.Step();
        Assert.Equal(new[] { "piece.Down", "piece.Drag", "piece.Up" }, events);
        // The move to (400, 600) and the release at (420, 610) fall into one step and merge into a
        // single drag, which already sees the release position.
        Assert.Equal(new[] { new Vector2(420, 610) }, positions);

        // Released where the last drag was: no extra drag.
        events.Clear();
        host.PointerDown(new Vector2(320, 568));
        host.Step();
        host.PointerMove(new Vector2(330, 570));
        host.Step();
        host.PointerUp(new Vector2(330, 570));
        host.Step();
        Assert.Equal(new[] { "piece.Down", "piece.Drag", "piece.Up" }, events);
    }

    [Fact]
    public void Overlaps_asks_two_colliders_where_they_stand_now()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var events = new List<string>();
        var a = Piece("a", Vector3.Zero, events).GetComponent<BoxCollider2D>()!;
        var b = new GameObject("b").AddComponent<CircleCollider2D>();
        b.Radius = 0.5f;
        b.Transform.LocalPosition = new Vector3(1.4f, 0, 0);
        // The box's right edge is at x = 1. The circle's left edge is at 1.4 - 0.5 = 0.9, then at
        // 1.6 - 0.5 = 1.1. No step runs in between, so the answer has to come from the current
        // transforms.
        Assert.True(a.Overlaps(b));
        b.Transform.LocalPosition = new Vector3(1.6f, 0, 0);
        Assert.False(a.Overlaps(b));
        Assert.False(b.Overlaps(a));
    }

    [Fact]
    public void Disabled_colliders_and_hidden_objects_are_not_pressed()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        var events = new List<string>();
        // Both objects that must be skipped have a higher order than "under", so either would take
        // the press if it were still considered.
        var disabled = Piece("disabled", Vector3.Zero, events, order: 9);
        disabled.GetComponent<BoxCollider2D>()!.Enabled = false;
        Piece("hidden", Vector3.Zero, events, order: 8).GameObject.SetActive(false);
        Piece("under", Vector3.Zero, events, order: 0);

        host.Click(new Vector2(320, 568));

        Assert.Equal(new[] { "under.Down", "under.Up" }, events);
    }

    [Fact]
    public void A_tilted_perspective_camera_presses_what_shows_under_the_pointer()
    {
        var host = new HeadlessHost();
        var camGo = new GameObject("cam");
        camGo.AddTag("MainCamera");
        camGo.Transform.LocalPosition = new Vector3(0, 6, -8);
        // From (0, 6, -8) the origin lies about 37 degrees below the horizontal, so a pitch of 35
        // brings both pieces into view. "b" also sits 2 units deeper, so picking has to follow the
        // perspective ray rather than a fixed scale.
        camGo.Transform.LocalEulerAngles = new Vector3(35, 0, 0);
        camGo.AddComponent<Camera>().FieldOfView = 32;
        var events = new List<string>();
        var a = Piece("a", new Vector3(-1.5f, 0, 0), events);
        Piece("b", new Vector3(1.5f, 0, 2), events);

        host.Click(a.GameObject);
        host.Click(GameObject.Find("b")!);

        Assert.Equal(new[] { "a.Down", "a.Up", "b.Down", "b.Up" }, events);
    }

    [Fact]
    public void The_higher_camera_is_asked_first_and_a_camera_that_draws_nothing_picks_nothing()
    {
        var host = new HeadlessHost();
        var low = OrthoCamera("low");
        var high = OrthoCamera("high");
        high.Depth = 2;
        high.GameObject.Transform.LocalPosition = new Vector3(10, 0, -10);
        var events = new List<string>();
        Piece("seenByLow", Vector3.Zero, events);
        Piece("seenByHigh", new Vector3(10, 0, 0), events);

        // Both cameras fill the canvas, so the same point is x = 0 for one and x = 10 for the
        // other. The greater Depth is asked first; once its mask is 0, the press falls through to
        // the lower camera.
        host.Click(new Vector2(320, 568));
        Assert.Equal("seenByHigh.Down", events[0]);

        events.Clear();
        high.CullingMask = 0;
        host.Click(new Vector2(320, 568));
        Assert.Equal("seenByLow.Down", events[0]);
        _ = low;
    }

    /// <summary>
    /// The bar's half-length is 1.5 and its half-thickness 0.2. Both (0.9, 0.9) and (0.9, -0.9) lie
    /// 1.27 from the centre, the first along the bar and the second across it, while the bounding
    /// square reaches 1.2 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, true)]    // on the rotated box's long diagonal
    [InlineData(-0.9f, -0.9f, true)]
    [InlineData(0.9f, -0.9f, false)]  // inside its bounding square, outside the box
    [InlineData(0f, 0f, true)]
    public void A_rotated_box_is_hit_exactly(float x, float y, bool hit)
    {
        _ = new HeadlessHost();
        var go = new GameObject("bar");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3, 0.4f);

        Assert.Equal(hit, box.OverlapPoint(new Vector2(x, y)));
        // The world-wide query has to agree with the collider's own answer, and gives null on a
        // miss.
        Assert.Same(hit ? box : null, Physics2D.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_circle_follows_offset_and_the_larger_scale()
    {
        _ = new HeadlessHost();
        var go = new GameObject("ball");
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        go.Transform.LocalScale = new Vector3(1, 3, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.Offset = new Vector2(0, 1);

        // Centre (1, 3), radius 1.5.
        Assert.True(circle.OverlapPoint(new Vector2(2.4f, 3)));
        Assert.False(circle.OverlapPoint(new Vector2(1, 1.4f)));
        Assert.Equal(new Rect(-0.5f, 1.5f, 3, 3), circle.Bounds);
    }
}
