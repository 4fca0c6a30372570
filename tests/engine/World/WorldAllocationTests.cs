/*
 * Checks that a settled world runs frames without allocating managed memory. The test fills a
 * world with sprites, colliders, two cameras, an animator and a particle system, then drives
 * physics, pointer, animation and rendering directly on the world instead of through the host. A
 * warm-up comes first, and the allocation counter is compared across the frames after it.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class WorldAllocationTests
{
    [Fact]
    public void A_steady_world_frame_allocates_nothing()
    {
        var host = new HeadlessHost();
        var world = host.Engine.World;
        OrthoCamera().GameObject.AddTag("MainCamera");
        var tilted = new GameObject("tilted");
        tilted.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        tilted.Transform.LocalPosition = new Vector3(0, 5, -10);
        tilted.AddComponent<Camera>().Depth = 1;

        var counters = new List<TriggerCounter>();
        for (int i = 0; i < 30; i++)
        {
            // Spreads the sprites over a 5 x 6 grid with mixed depths and orders, so sorting has
            // real work.
            var sr = SpriteAt("s" + i, new Vector3(i % 5 - 2, i / 5 - 3, i % 3), order: i % 4);
            if (i % 3 == 0)
            {
                var box = sr.GameObject.AddComponent<BoxCollider2D>();
                // Of the 10 boxes, the 5 with an even index are triggers.
                box.IsTrigger = i % 2 == 0;
                counters.Add(sr.GameObject.AddComponent<TriggerCounter>());
            }
            else if (i % 3 == 1) sr.GameObject.AddComponent<CircleCollider2D>();
        }
        var mover = SpriteAt("mover", Vector3.Zero);
        mover.GameObject.AddComponent<CircleCollider2D>().IsTrigger = true;
        counters.Add(mover.GameObject.AddComponent<TriggerCounter>());

        var c = new AnimatorController("alloc").AddInteger("n");
        c.AddState("A", length: 0.2f, onUpdate: AnimatorState.Frames(Square("f0"), Square("f1")));
        c.AddState("B", length: 0.3f, loop: false);
        c.AddTransition("A", "B").When("n", AnimatorConditionMode.Equals, 1);
        c.AddTransition("B", "A").After(1f);
        var animator = mover.GameObject.AddComponent<Animator>();
        animator.Controller = c;
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.EmissionRate = 40;
        ps.BurstCount = 5;
        var renderer = new CountingRenderer();

        void Frame(int i)
        {
            // The two different rates sweep the mover over the grid, so contacts keep beginning
            // and ending.
            mover.Transform.LocalPosition = new Vector3(MathF.Sin(i * 0.2f) * 3f, MathF.Cos(i * 0.13f) * 3f, 0);
            // Switches n between 0 and 1 every 20 frames, so the animator also changes state while
            // measured.
            animator.SetInteger("n", (i / 20) % 2);
            world.PhysicsStep();
            world.PointerDown(new Vector2(320 + (i % 7) * 20, 568));
            world.PointerHeldStep(new Vector2(330, 560));
            world.PointerUp(new Vector2(330, 560));
            world.AnimateStep(Step);
            world.Render(renderer);
        }

        // One-time costs, such as buffers growing to their working size, have to fall in these
        // frames, before the first reading.
        for (int i = 0; i < 400; i++) Frame(i);
        // Counts this thread only, so tests running on other threads don't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 400; i < 1000; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: a world that drew nothing or met no triggers would also
        // allocate nothing.
        Assert.True(renderer.Quads > 0);
        Assert.True(counters.Sum(k => k.Enters) > 10);
    }
}
