/*
 * Checks the particle system's emission, lifetimes, motion and looks by ticking a small runtime
 * and reading the live particles. Emitter builds a runtime with one system on it, and Run advances
 * it by whole ticks. Most set-ups turn the emission rate to zero and call Emit when they need an
 * exact number of particles, or leave the long default lifetime so that none die while they are
 * counted.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Particles;

public sealed class ParticleTests
{
    const float Step = 0.02f;

    /// <summary>
    /// The lifetime of 100 s outlasts every run here, so a count equals what was emitted unless
    /// setUp shortens it. setUp comes before Spawn, so the system never ticks with other settings.
    /// </summary>
    static (Runtime Runtime, ParticleSystem System) Emitter(Action<ParticleSystem> setUp, int seed = 1)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, RethrowCallbackErrors = true });
        var o = new SceneObject("Emitter");
        var system = o.Add(new ParticleSystem { Lifetime = 100f, StartSpeed = 1f });
        setUp(system);
        runtime.Spawn(o);
        return (runtime, system);
    }

    static void Run(Runtime runtime, float seconds, float step = Step)
    {
        // The count is rounded because a float quotient can land just under a whole number, and a
        // plain cast would then lose a tick.
        for (var i = 0; i < (int)MathF.Round(seconds / step); i++)
            runtime.Tick(step);
    }

    [Theory]
    [InlineData(10f, 0.02f, 1f, 10)]
    [InlineData(30f, 1f / 60f, 2f, 60)]
    [InlineData(7f, 0.1f, 3f, 21)]
    [InlineData(250f, 0.02f, 0.5f, 125)]
    public void The_emission_rate_makes_its_number_of_particles_each_second(float rate, float step, float seconds, int expected)
    {
        var (runtime, system) = Emitter(s => s.EmissionRate = rate);

        // Particles owed in part must carry over between ticks: at 7 a second and 0.1 s steps each
        // tick owes 0.7, and 30 ticks must give 21.
        Run(runtime, seconds, step);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_in_each_cycle_of_a_looping_system()
    {
        var (runtime, system) = Emitter(s =>
        {
            (s.EmissionRate, s.Duration) = (0f, 1f);
            // At 0.4 s only the burst at 0 has fired, giving 5. By 2.6 s the cycles begun at 0, 1
            // and 2 s have each fired 5 + 3, giving 24.
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        Run(runtime, 0.4f);
        Assert.Equal(5, system.ParticleCount);
        Run(runtime, 2.2f);
        Assert.Equal(3 * 8, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.Lifetime) = (0f, new FloatRange(0.2f, 0.6f)));
        system.Emit(200);
        // The lifetimes are copied before the first tick, while all 200 particles are still there
        // to be read.
        var lifetimes = system.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        Assert.InRange(lifetimes.Min(), 0.2f, 0.25f);
        Assert.InRange(lifetimes.Max(), 0.55f, 0.6f);

        for (var t = Step; t < 0.6f; t += Step)
        {
            runtime.Tick(Step);
            var alive = system.Particles.ToArray();
            Assert.All(alive, p => Assert.True(p.Age < p.Lifetime));
            // A lifetime within a millisecond of t may count as alive or dead, since t and the
            // ages are both sums of rounded steps.
            Assert.InRange(alive.Length, lifetimes.Count(l => l > t + 1e-3f), lifetimes.Count(l => l > t - 1e-3f));
        }

        // This tick takes the ages to the upper bound of 0.6 s or past it, so nothing may be left.
        runtime.Tick(Step);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_sprays_the_same_particles_and_another_seed_does_not()
    {
        Vector3[] Spray(int seed)
        {
            var (runtime, system) = Emitter(s =>
            {
                (s.EmissionRate, s.StartSpeed, s.GravityModifier, s.Shape) = (40f, new FloatRange(1f, 4f), 0.3f, new SphereShape(1f));
            }, seed);
            Run(runtime, 1f);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        // Positions are compared exactly, with no tolerance, so a repeated seed must give the same
        // numbers in the same order.
        Assert.Equal(Spray(3), Spray(3));
        Assert.NotEqual(Spray(3), Spray(4));
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_after_its_duration_and_stops_playing_when_empty()
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.Duration, s.Looping, s.Lifetime) = (10f, 1f, false, 0.5f));

        // Emission ends at 1 s, but the last particles live until about 1.5 s: at 1.2 s the system
        // still plays, and at 1.6 s it is empty and has stopped.
        Run(runtime, 1.2f);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Run(runtime, 0.4f);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_live_out_their_lives_clear_removes_them_and_play_starts_again()
    {
        var (runtime, system) = Emitter(s => s.EmissionRate = 50f);
        Run(runtime, 0.2f);
        system.Stop();
        var left = system.ParticleCount;
        Run(runtime, 0.2f);
        Assert.Equal(left, system.ParticleCount);
        // After Stop the system no longer counts as playing even though its particles are still
        // alive, unlike one that reaches the end of its duration.
        Assert.False(system.IsPlaying);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        system.Play();
        Run(runtime, 0.2f);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void No_more_than_the_maximum_are_alive_at_once()
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.MaxParticles) = (1000f, 64));

        // A thousand particles are asked for and none die within the second, so the count must
        // rest at the cap.
        Run(runtime, 1f);

        Assert.Equal(64, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 10f)]
    public void World_space_particles_stay_where_they_were_born_and_local_ones_follow_the_emitter(ParticleSpace space, float shift)
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.StartSpeed, s.SimulationSpace) = (0f, 0f, space));
        system.Emit(1);
        runtime.Tick(Step);
        // Start speed is zero, so any later change in position comes from moving the emitter.
        // Positions read as world positions in both spaces, which is why the local case expects
        // the full 10 m.
        var before = system.Particles[0].Position;

        system.Transform.Position += new Vector3(10f, 0f, 0f);
        runtime.Tick(Step);

        Assert.Equal(before.X + shift, system.Particles[0].Position.X, 4);
    }

    [Fact]
    public void Gravity_pulls_particles_down_by_the_modifier()
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.StartSpeed, s.GravityModifier) = (0f, 0f, 0.5f));
        system.Emit(1);

        // The exact fall is 0.5 * 4.905 = 2.45 m; the range leaves room for the error of stepping,
        // which is about 0.05 m either way at 50 ticks.
        Run(runtime, 1f);

        // Half of g for a second falls about a quarter of 9.81 m.
        Assert.InRange(system.Particles[0].Position.Y, -2.6f, -2.3f);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_life()
    {
        var (runtime, system) = Emitter(s =>
        {
            (s.EmissionRate, s.Lifetime, s.StartSize) = (0f, 1f, 2f);
            s.SizeOverLife = ParticleCurve.Linear(1f, 0f);
            s.ColourOverLife = new ParticleGradient((0f, Colour.White), (0.5f, new Colour(1, 0, 0)), (1f, Colour.Clear));
        });
        system.Emit(1);

        Run(runtime, 0.5f);
        var half = system.Particles[0];
        // Half way through life the curve gives 0.5, so a start size of 2 becomes 1. At 0.8 it
        // gives 0.2, hence 0.4, and alpha is (1 - 0.8) / 0.5 = 0.4 on its way from red to clear.
        Assert.Equal(1f, half.Size, 3);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), Vector4.Round(half.Colour.ToVector4() * 1000f) / 1000f);
        Run(runtime, 0.3f);
        Assert.Equal(0.4f, system.Particles[0].Size, 3);
        Assert.Equal(0.4f, system.Particles[0].Colour.A, 3);
    }

    public static TheoryData<ParticleShape> Shapes => [new ConeShape(30f, 0.5f), new SphereShape(2f), new BoxShape(new Vector3(1f, 2f, 3f))];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Particles_are_born_inside_their_shape_and_set_off_the_way_it_points(ParticleShape shape)
    {
        var (runtime, system) = Emitter(s => (s.EmissionRate, s.StartSpeed, s.Shape) = (0f, 1f, shape));
        system.Transform.Position = new Vector3(5f, 0f, 0f);
        system.Emit(300);
        var born = system.Particles.ToArray().Select(p => p.Position - system.Transform.Position).ToArray();
        runtime.Tick(0.1f);
        // Pairing by index holds only while no particle dies or changes place between the two
        // reads. At speed 1 a 0.1 s tick moves each by 0.1 m, so the division gives its velocity.
        var headings = system.Particles.ToArray().Select((p, i) => (p.Position - system.Transform.Position - born[i]) / 0.1f).ToArray();

        for (var i = 0; i < born.Length; i++)
        {
            var (at, heading) = (born[i], headings[i]);
            Assert.Equal(1f, heading.Length(), 3);
            switch (shape)
            {
                case ConeShape cone:
                    // Births lie on a flat disc at z = 0, and a heading may lean from +z by at
                    // most the cone's angle: for 30 degrees its z part is at least 0.866.
                    Assert.True(MathF.Abs(at.Z) < 1e-4f && new Vector2(at.X, at.Y).Length() <= cone.Radius + 1e-4f, $"{at}");
                    Assert.True(heading.Z >= MathF.Cos(cone.Angle * MathF.PI / 180f) - 1e-4f, $"{heading}");
                    break;
                case SphereShape sphere:
                    Assert.True(at.Length() <= sphere.Radius + 1e-4f, $"{at}");
                    // A dot product of 1 between unit vectors means the particle leaves straight
                    // out from the centre through its place of birth.
                    Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(at), heading), 3);
                    break;
                case BoxShape box:
                    Assert.True(new Bounds(-box.Size * 0.5f, box.Size * 0.5f).Contains(at), $"{at}");
                    Assert.Equal(1f, heading.Z, 3);
                    break;
            }
        }
    }
}
