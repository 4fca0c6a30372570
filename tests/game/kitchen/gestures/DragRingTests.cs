using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.kitchen.gestures;

[Collection("GameState")]
public class DragRingTests
{
    // Contacts as mark numbers; "A" arms (a handle press), "X" is a collider that is no mark.
    [Theory]
    [InlineData(4, "A 0 1 2 3", 1)] // in list order the n-th contact closes the turn
    [InlineData(4, "A 2 3 0 1", 1)] // the closing mark is the one before the first met
    [InlineData(4, "A 0 3 2 1 0", 0)] // the other way the closing mark comes second, flags still missing
    [InlineData(4, "A 0 3 2 1 0 3", 1)] // ... and closes on its second meeting, the (n + 2)-th contact
    [InlineData(4, "A 0 1 2 3 0 1 2 3", 2)] // every further turn takes n contacts
    [InlineData(4, "A 0 3 2 1 0 3 2 1 0 3", 2)]
    [InlineData(4, "A 0 1 2 1 2 3", 1)] // reversing mid-turn loses no flag
    [InlineData(4, "0 1 2 3 0 1 2 3", 0)] // before the first press nothing counts
    [InlineData(4, "0 1 2 A 3 0 1 2", 1)] // contacts before arming are forgotten; 3 starts the cycle
    [InlineData(4, "A 0 1 2 A 3", 0)] // a new press discards the cycle: the next contact cannot close a turn
    [InlineData(4, "A 0 1 A 2 3 0 1", 1)] // ... and fixes a new closing mark
    [InlineData(4, "A 1 2 3 X", 0)] // a stray collider is not mark 0
    [InlineData(4, "A X X X X X", 0)]
    [InlineData(4, "A 0 X 1 X 2 X 3", 1)]
    [InlineData(8, "A 0 2 4 6 7", 1)] // a fast guide skips marks: they are swept in order
    [InlineData(8, "A 0 3 6 1", 1)]
    [InlineData(8, "A 0 6 4 2 0 6", 1)] // the same fast the other way: the (n + 2)-th swept mark
    [InlineData(8, "A 0 7 6 5 4 3 2 1 0 7", 1)]
    [InlineData(8, "A 0 2 0 2 0", 0)] // sweeping back and forth over a few marks is no turn
    public void Contacts_make_turns(int marks, string contacts, int turns)
    {
        var ring = new RingFixture(marks);
        foreach (var c in contacts.Split(' '))
        {
            if (c == "A") ring.Ring.Syoki_Set();
            else ring.Ring.Mark_Contact(c == "X" ? "Bowl" : "Mark_" + c);
        }
        Assert.Equal(turns, ring.Probe.Turns);
    }

    [Fact]
    public void Without_a_receiver_turns_are_counted_and_nothing_is_sent()
    {
        var ring = new RingFixture(4);
        ring.Ring._sendMessageObk = null;
        ring.Ring.Syoki_Set();
        foreach (var c in "0 1 2 3 0".Split(' ')) ring.Ring.Mark_Contact("Mark_" + c);
        Assert.Equal(0, ring.Probe.Turns);
        // The turn cleared the flags: only the contact after it is set.
        Assert.Equal(new[] { true, false, false, false }, ring.Ring._chk_Bool);
    }

    [Theory]
    [InlineData(2f)] // slowly: three turns over six seconds
    [InlineData(6f)] // a turn a second
    [InlineData(30f)] // twelve steps a turn: the guide jumps over marks
    [InlineData(55f)] // nearly seven steps a turn
    public void The_handle_circled_by_the_pointer_makes_the_same_turns_at_any_speed(float degPerStep)
    {
        foreach (float direction in new[] { 1f, -1f })
        {
            var ring = new RingFixture();
            // The knob rests on mark 0, so the first mark met after the press is its neighbour. Clockwise
            // the turns close on coming back to mark 0 (360, 720, 1080 degrees); the other way the first
            // mark met is 7, the closing mark 6 is met second and the turns close a quarter later (450,
            // 810, 1170).
            ring.Circle(0, direction * 1200, degPerStep);
            Assert.True(3 == ring.Probe.Turns, $"direction {direction}: {ring.Probe.Turns} turns");
            Assert.False(ring.Handle.Get_on_chk());
        }
    }

    [Fact]
    public void The_guide_points_at_the_pointer_while_held()
    {
        var ring = new RingFixture();
        ring.Host.PointerDown(RingFixture.OnRing(0));
        ring.Host.Step();
        Assert.True(ring.Handle.Get_on_chk());
        ring.Host.PointerMove(RingFixture.OnRing(90, 350));
        ring.Host.Step();
        var knob = ring.Knob.Transform.Position;
        Assert.Equal(RingFixture.Radius, knob.X, 3);
        Assert.Equal(0f, knob.Y, 3);
        ring.Host.PointerUp(RingFixture.OnRing(90));
        ring.Host.Step();
        Assert.False(ring.Handle.Get_on_chk());
    }

    [Fact]
    public void A_press_beside_the_handle_turns_nothing()
    {
        var ring = new RingFixture();
        ring.Circle(0, 1090, 6f, pressAt: RingFixture.Centre + new Vector2(0, 400));
        Assert.Equal(0, ring.Probe.Turns);
        Assert.False(ring.Ring._chk_Start);
        Assert.Equal(0f, ring.Guide.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_pointer_on_the_guide_centre_leaves_the_guide_as_it_was()
    {
        var ring = new RingFixture();
        ring.Host.PointerDown(RingFixture.OnRing(0));
        ring.Host.Step();
        ring.Host.PointerMove(RingFixture.OnRing(90));
        ring.Host.Step();
        ring.Host.PointerMove(RingFixture.Centre);
        ring.Host.Step();
        Assert.Equal(RingFixture.Radius, ring.Knob.Transform.Position.X, 3);
    }
}
