/*
 * Checks when overlapping colliders report entering and leaving each other, and that the overlap
 * follows exact shapes. Bodies are built with a collider and a probe that writes into a shared
 * list; the host is then stepped, and the list shows which contacts the physics step began or
 * ended. A contact needs at least one trigger, yet both objects are told. Clearing the list
 * between phases drops events already checked but leaves the contacts themselves in place.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.World;

public class TriggerTests
{
    /// <summary>
    /// Keeps the collider's default size, on which the distances in these tests depend. The type
    /// parameter picks the shape, and the probe records events under the object's name.
    /// </summary>
    private static T Body<T>(string name, Vector3 position, List<string> events, bool trigger = false) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        go.AddComponent<EventProbe>().Events = events;
        return c;
    }

    [Fact]
    public void A_trigger_enters_once_while_touching_and_exits_when_moved_away()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var ring = Body<CircleCollider2D>("ring", Vector3.Zero, events, trigger: true);
        Body<BoxCollider2D>("mark", new Vector3(0.8f, 0, 0), events);

        // The ring reaches x = 0.5 and the mark starts at 0.3, so they touch in all five steps,
        // yet each side hears a single enter.
        host.Step(5);
        Assert.Equal(new[] { "ring.Enter(mark)", "mark.Enter(ring)" }, events);

        ring.Transform.LocalPosition = new Vector3(-3, 0, 0);
        host.Step(3);
        Assert.Equal(new[] { "ring.Enter(mark)", "mark.Enter(ring)", "ring.Exit(mark)", "mark.Exit(ring)" }, events);

        ring.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        host.Step();
        // Two enters, two exits and two new enters make 6: a contact that has ended can begin
        // again.
        Assert.Equal(6, events.Count);
        Assert.Equal("mark.Enter(ring)", events[^1]);
    }

    [Fact]
    public void Destroying_one_side_tells_the_other_it_left_once()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        Body<BoxCollider2D>("bowl", Vector3.Zero, events, trigger: true);
        // The z of 3 doesn't keep the pair apart, since contact is decided in x and y.
        var piece = Body<BoxCollider2D>("piece", new Vector3(0.5f, 0.5f, 3), events);
        host.Step();
        // Drops the enter pair from the step above, which was needed to have a contact to end.
        events.Clear();

        GameObject.Destroy(piece.GameObject);
        host.Step(4);

        // Only the surviving side is told. The extra steps would show a repeated exit.
        Assert.Equal(new[] { "bowl.Exit(piece)" }, events);
    }

    [Fact]
    public void Disabling_a_collider_or_removing_it_ends_its_contacts()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        var a = Body<BoxCollider2D>("a", Vector3.Zero, events, trigger: true);
        var b = Body<CircleCollider2D>("b", Vector3.Zero, events);
        host.Step();
        events.Clear();

        // Both objects live on here, so both hear the exit, unlike when a whole object is
        // destroyed.
        b.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "a.Exit(b)", "b.Exit(a)" }, events);

        events.Clear();
        b.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "a.Enter(b)", "b.Enter(a)" }, events);

        // The collider alone goes; its object stays and is told too.
        events.Clear();
        GameObject.Destroy(a);
        host.Step(2);
        Assert.Equal(new[] { "a.Exit(b)", "b.Exit(a)" }, events);
    }

    [Fact]
    public void Colliders_that_are_not_triggers_do_not_report_each_other()
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        Body<BoxCollider2D>("a", Vector3.Zero, events);
        Body<BoxCollider2D>("b", Vector3.Zero, events);
        host.Step(3);
        Assert.Empty(events);
    }

    /// <summary>
    /// For turned boxes, measure along the diagonal: the unturned box's corner lies 0.707 from the
    /// origin, and the turned box's near side lies 0.5 short of its centre. At (1.1, 1.1) that is
    /// 1.556 - 0.5 = 1.056, a gap; at (0.84, 0.84) it is 0.688, a touch. Circle centres at (0.7,
    /// 0.7) are 0.99 apart, under the radius sum of 1, and at (0.75, 0.75) 1.06. From the corner
    /// (0.5, 0.5) to a circle at (0.9, 0.9) is 0.566, more than the radius; to (0.8, 0.8) it is
    /// 0.424.
    /// </summary>
    public static TheoryData<string, string, float, float, float, bool> Shapes => new()
    {
        // kinds of a and b, b's position, b's rotation about z (degrees), touching?
        { "box", "box", 0.99f, 0f, 0f, true },
        { "box", "box", 1.01f, 0f, 0f, false },
        // A diamond whose corner points at the box: the bounding squares meet, the shapes do not.
        { "box", "box", 1.1f, 1.1f, 45f, false },
        { "box", "box", 0.84f, 0.84f, 45f, true },
        { "circle", "circle", 0.7f, 0.7f, 0f, true },
        { "circle", "circle", 0.75f, 0.75f, 0f, false },
        // A circle off the box's corner: inside the box's bounds grown by the radius, but not touching.
        { "box", "circle", 0.9f, 0.9f, 0f, false },
        { "box", "circle", 0.8f, 0.8f, 0f, true },
        { "circle", "box", 0f, 0.99f, 0f, true },
        // Against a box turned 45 degrees, a circle beside its flat side touches only when near enough.
        { "circle", "box", 0.75f, 0.75f, 45f, false },
        { "circle", "box", 0.6f, 0.6f, 45f, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Box_and_circle_overlaps_follow_their_exact_shapes(string kindA, string kindB, float x, float y, float angle, bool touching)
    {
        var host = new HeadlessHost();
        var events = new List<string>();
        // Boxes are 1 x 1, circles have radius 0.5.
        Collider2D Make(string kind, string name, Vector3 p, bool trigger) =>
            kind == "box" ? Body<BoxCollider2D>(name, p, events, trigger) : Body<CircleCollider2D>(name, p, events, trigger);
        // Only "a" is a trigger, which is enough for its enter event, the one looked for below.
        Make(kindA, "a", Vector3.Zero, trigger: true);
        var b = Make(kindB, "b", new Vector3(x, y, 0), trigger: false);
        // Set before the first step, so the unturned shape is never tested for contact.
        b.Transform.LocalEulerAngles = new Vector3(0, 0, angle);

        host.Step();

        Assert.Equal(touching, events.Contains("a.Enter(b)"));
    }
}
