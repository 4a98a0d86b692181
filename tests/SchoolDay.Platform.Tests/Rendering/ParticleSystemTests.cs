/*
 * Checks how many particles a system holds over time as its rate, bursts, lifetime and play state
 * change. Make builds a one-object scene in the given host, lets the test configure the system
 * while the scene is being built, and hands it back once loaded. Each test owns its host, runs it
 * for fractions of a second, and compares counts with rate times time or with the lifetime set.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Rendering;

public sealed class ParticleSystemTests
{
    static ParticleSystem Make(HeadlessHost host, Action<ParticleSystem> setup)
    {
        ParticleSystem made = null!;
        host.Runtime.Scenes.Add("P", () =>
        {
            var o = new SceneObject("Sparkles");
            o.Transform.Position = new Vector3(1, 2, 3);
            made = o.AddComponent<ParticleSystem>();
            setup(made);
        });
        // Loading runs the builder above, which is what fills in made; before this call it is
        // still null.
        host.Load("P");
        return made;
    }

    [Fact]
    public void A_steady_rate_gives_out_that_many_particles_a_second_and_they_die_after_their_lifetime()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.Emission.RateOverTime = 20f; p.StartLifetime = 0.5f; p.StartSpeed = 0f; p.ShapeRadius = 0f; });

        host.RunSeconds(0.4f);
        // 20 a second for 0.4 s is about 8, and none has reached its 0.5 s lifetime. Later the
        // count levels off near 20 × 0.5 = 10; both ranges leave room for frame timing.
        Assert.InRange(ps.ParticleCount, 6, 9);
        Assert.All(ps.Particles, p => Assert.Equal(new Vector3(1, 2, 3), p.Position));

        host.RunSeconds(2f);
        Assert.InRange(ps.ParticleCount, 7, 13);
        Assert.All(ps.Particles, p => Assert.True(p.Age < p.Lifetime));
    }

    [Fact]
    public void Emission_off_and_stop_end_new_particles_while_live_ones_finish()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.Emission.RateOverTime = 50f; p.StartLifetime = 0.3f; });
        host.RunSeconds(0.2f);
        Assert.True(ps.ParticleCount > 0 && ps.IsEmitting);

        ps.Emission.Enabled = false;
        // 0.5 s outlasts the 0.3 s lifetime, so the live particles run out. The system still
        // counts as playing, because switching emission off is not a stop.
        host.RunSeconds(0.5f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        // Emission is switched back on first, so that Stop alone accounts for the empty system
        // afterwards.
        ps.Emission.Enabled = true;
        ps.Stop();
        host.RunSeconds(0.2f);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        host.RunSeconds(0.1f);
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void Bursts_come_once_per_cycle_and_a_one_shot_system_stops_when_its_particles_are_gone()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.Emission.RateOverTime = 0f;
            p.Emission.Bursts.Add(new ParticleBurst(0.1f, 30));
            p.Looping = false;
            p.Duration = 0.5f;
            p.StartLifetime = 1f;
            p.GravityModifier = 1f;
        });

        host.RunSeconds(0.3f);
        Assert.Equal(30, ps.ParticleCount);
        // Now at about 0.8 s, past the 0.5 s duration: a second cycle would have added another 30.
        // The particles are about 0.7 s old, so gravity has taken some 6.9 m/s off their upward
        // speed.
        host.RunSeconds(0.5f);
        Assert.Equal(30, ps.ParticleCount);
        Assert.All(ps.Particles, p => Assert.True(p.Velocity.Y < ps.StartSpeed * 1.25f - 3f, "gravity pulls them down"));

        host.RunSeconds(1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Hiding_the_object_clears_it_and_showing_it_plays_again()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => p.Emission.RateOverTime = 40f);
        host.RunSeconds(0.2f);

        ps.SceneObject.SetActive(false);
        // Checked without running a frame, so hiding must clear and stop the system at once.
        Assert.Equal((0, false), (ps.ParticleCount, ps.IsPlaying));
        ps.SceneObject.SetActive(true);
        host.RunSeconds(0.2f);
        Assert.True(ps.IsPlaying && ps.ParticleCount > 0);
    }
}
