/*
 * Tests for switching object trees on and off: hooks must reach the children of a toggled root, a
 * warmed-up toggle must allocate no managed memory, and a hook may toggle a second tree during the
 * walk. Small components count their enable and disable calls, and the tests compare those counts
 * with totals worked out by hand. AddComponent on an active object already runs OnEnable once, so
 * the counts start at 1, not 0.
 */
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Core;

public class ActivationTests
{
    private sealed class Counter : Behaviour
    {
        public int Enables, Disables;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
    }

    /// <summary>Switches another object on from its own enable hook, while the engine is still walking a tree.</summary>
    private sealed class Switcher : Behaviour
    {
        public GameObject? Other;
        protected internal override void OnEnable() => Other?.SetActive(true);
        protected internal override void OnDisable() => Other?.SetActive(false);
    }

    [Fact]
    public void Showing_and_hiding_objects_allocates_nothing_once_warm()
    {
        var host = new HeadlessHost();
        var root = new GameObject("Pose");
        for (int i = 0; i < 4; i++)
        {
            var child = new GameObject("Part" + i);
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Counter>();
        }
        host.Step();
        // Ten unmeasured rounds let first-call work and buffer growth happen before the allocation
        // counter is read.
        for (int i = 0; i < 10; i++) { root.SetActive(false); root.SetActive(true); host.Step(); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) { root.SetActive(false); root.SetActive(true); host.Step(); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1 enable from AddComponent, 10 from the warm-up and 200 from the measured loop make 211,
        // which proves the hooks ran while nothing was allocated.
        Assert.Equal(211, root.Transform.Find("Part0")!.GameObject.GetComponent<Counter>()!.Enables);
    }

    [Fact]
    public void A_hook_that_switches_another_tree_mid_walk_leaves_both_walks_whole()
    {
        var host = new HeadlessHost();
        var other = new GameObject("Other");
        var otherParts = new List<Counter>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("O" + i);
            child.Transform.SetParent(other.Transform);
            otherParts.Add(child.AddComponent<Counter>());
        }
        other.SetActive(false);

        var root = new GameObject("Root");
        var first = new GameObject("First");
        first.Transform.SetParent(root.Transform);
        // Other is still null when AddComponent runs OnEnable, so this first enable switches
        // nothing.
        first.AddComponent<Switcher>().Other = other;
        var parts = new List<Counter>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("R" + i);
            child.Transform.SetParent(root.Transform);
            parts.Add(child.AddComponent<Counter>());
        }
        host.Step();
        // The Switcher's OnDisable turns off a tree that is already off. That must raise no second
        // OnDisable, hence the single disable expected per part below.
        root.SetActive(false);
        Assert.False(other.ActiveSelf);

        root.SetActive(true);

        Assert.True(other.ActiveSelf);
        Assert.All(parts, p => Assert.Equal(2, p.Enables));
        Assert.All(otherParts, p => Assert.Equal(2, p.Enables));
        Assert.All(otherParts, p => Assert.Equal(1, p.Disables));
    }
}
