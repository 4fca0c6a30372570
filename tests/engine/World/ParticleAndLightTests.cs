/*
 * Checks how particle systems emit, age and draw, and when a light counts as lit, on a headless
 * engine. The particle tests build their systems through one helper, advance the host in steps of
 * 1/60 second, then read the system's counters or the quads of a rendered frame. The expected
 * values come from step counts, so a different step length would change them.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class ParticleAndLightTests
{
    /// <summary>
    /// Adds the component while the object is inactive, so setUp has written its values,
    /// PlayOnAwake among them, before activation can start the system.
    /// </summary>
    private static ParticleSystem Emitter(Action<ParticleSystem> setUp)
    {
        var go = new GameObject("sparkle");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_spawns_its_count_and_every_particle_expires_after_its_life()
    {
        var host = new HeadlessHost();
        var ps = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 0;
            p.BurstCount = 12;
            p.StartLifetime = 0.5f;
            p.Loop = false;
            p.Duration = 0.2f;
        });
        Assert.False(ps.IsPlaying);

        ps.Play();
        Assert.Equal(12, ps.ParticleCount);
        // 20 steps are 0.33 s: past the 0.2 s duration, so emission is over, but short of the 0.5
        // s lifetime, so all 12 still live and keep IsPlaying true.
        host.Step(20);
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);

        // 31 steps in all make 0.52 s, one step beyond the lifetime, which leaves room for
        // rounding in the summed step times.
        host.Step(11);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void The_pool_caps_particles_and_the_rate_emits_over_the_duration()
    {
        var host = new HeadlessHost();
        var capped = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.MaxParticles = 3;
        });
        capped.Emit(10);
        Assert.Equal(3, capped.ParticleCount);

        var steady = Emitter(p =>
        {
            p.EmissionRate = 30;
            p.StartLifetime = 10;
            p.Duration = 1;
            p.Loop = false;
        });
        // 90 steps are 1.5 s. Emission ends after 1 s with about 30 x 1 = 30 particles, and the 10
        // s lifetime keeps them alive; the range forgives one either way.
        host.Step(90);
        Assert.InRange(steady.ParticleCount, 29, 31);
        Assert.False(steady.IsEmitting);

        steady.Stop();
        Assert.False(steady.IsPlaying);
        Assert.True(steady.ParticleCount > 0); // they live out their lives
    }

    [Fact]
    public void Particles_fall_fade_and_draw_as_squares_in_sorting_order()
    {
        var host = new HeadlessHost();
        OrthoCamera();
        SpriteAt("front", new Vector3(0, 0, -1), order: 5);
        var ps = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0;
            p.StartSize = 1;
            p.StartLifetime = 1;
            p.Gravity = 2;
            p.SortingOrder = 1;
        });
        ps.Emit(1);
        host.Step(30);

        var log = new DrawLog();
        host.Engine.Render(log);

        Assert.Equal(new[] { "(white)", "front" }, log.Order);
        var q = log.Quads[0].Quad;
        // After half a second at 2 units/s²: 0.25 units down (to step precision), 1 unit wide, half faded.
        float cy = (q.P0.Y + q.P1.Y) / 2;
        // Canvas y grows upward, so a fall lowers cy. Summing 30 steps gives about 0.242 or 0.258
        // units, depending on whether position or velocity is updated first, and the range takes
        // both.
        Assert.InRange((568 - cy) / 113.6f, 0.24f, 0.27f);
        Assert.Equal(113.6f, q.P2.X - q.P0.X, 2);
        Assert.InRange(q.Color.A, 0.48f, 0.52f);
    }

    [Fact]
    public void A_light_is_lit_while_enabled_on_an_active_object()
    {
        _ = new HeadlessHost();
        var light = new GameObject("oven light").AddComponent<Light>();
        Assert.True(light.IsLit);
        light.Enabled = false;
        Assert.False(light.IsLit);
        light.Enabled = true;
        light.GameObject.SetActive(false);
        Assert.False(light.IsLit);
    }
}
