/*
 * Advances the particles by one time step and derives what is drawn from them. Simulate ages and
 * moves the living first, then emits, so newborns enter the view at age zero, and last rebuilds
 * the world-space values and bounds. The steps share one array whose first count entries are live.
 * Motion runs on SimPosition and SimVelocity in the chosen simulation space; the public position
 * and velocity are only outputs, rewritten on each refresh.
 */
using System.Numerics;

namespace Lowtide.Engine.Graphics.Particles;

/// <summary>Ageing, moving and emitting.</summary>
public sealed partial class ParticleSystem
{
    const float MinDuration = 0.01f;
    const float MinLifetime = 0.001f;

    /// <summary>Lets a rate that should give a whole number of particles give it despite rounding in the sum.</summary>
    const double EmissionSlack = 1e-4;

    Particle[] particles = [];
    int count;
    bool playing;
    bool emitting;
    float cycleTime;
    /// <summary>
    /// The fraction of a particle carried between steps: at 10 per second, a step of 0.25 s owes
    /// 2.5, spawns 2 and leaves 0.5 for the next.
    /// </summary>
    double owedParticles;
    Bounds? bounds;
    RandomSource? random;

    RandomSource Dice => random ??= new RandomSource(Runtime.Random.Range(0, int.MaxValue));

    internal void Simulate(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            Age(deltaTime);
            if (IsEmitting)
                EmitOver(deltaTime);
            // Playing outlasts emission until the last particle has died.
            if (playing && !emitting && count == 0)
                playing = false;
        }

        // Runs even for a zero step, so local-space particles still follow a moved emitter.
        RefreshView();
    }

    void Start()
    {
        if (playing)
            return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        owedParticles = 0;
    }

    void ClearOwn()
    {
        count = 0;
        bounds = null;
    }

    void Age(float dt)
    {
        var pull = Gravity * GravityModifier;
        // Local velocities are in the emitter's axes, so gravity must be turned into them before
        // it is added.
        if (SimulationSpace == ParticleSpace.Local)
            pull = Transform.InverseTransformDirection(pull);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.SimVelocity += pull * dt;
            p.SimPosition += p.SimVelocity * dt;
            // Survivors slide down over the dead in their old order; kept never passes i, so no
            // unread entry is overwritten.
            particles[kept++] = p;
        }

        count = kept;
    }

    /// <summary>Emission over a stretch of the cycle, split where the cycle ends so bursts repeat when it loops.</summary>
    void EmitOver(float dt)
    {
        var remaining = dt;
        while (remaining > 0f && emitting)
        {
            // With a duration of 2 and cycleTime at 1.9, a step of 0.3 runs 0.1 to the end, then,
            // if looping, 0.2 from zero, where a burst at time 0 fires again.
            var segment = Math.Min(remaining, duration - cycleTime);
            var from = cycleTime;
            cycleTime += segment;
            remaining -= segment;
            if (EmissionEnabled)
            {
                foreach (var burst in Bursts)
                    if (burst.Time >= from && burst.Time < cycleTime)
                        for (var i = 0; i < burst.Count; i++)
                            Spawn();
                owedParticles += EmissionRate * segment;
                var due = (int)Math.Floor(owedParticles + EmissionSlack);
                // The slack can round up a sum just below a whole number, which would leave a
                // small negative debt without the clamp.
                owedParticles = Math.Max(0, owedParticles - due);
                for (var i = 0; i < due; i++)
                    Spawn();
            }

            if (cycleTime < duration - 1e-6f)
                continue;
            cycleTime = 0f;
            if (!Looping)
                emitting = false;
        }
    }

    void Spawn()
    {
        // At the cap a birth is dropped, not postponed, since the caller has already settled it.
        if (count >= MaxParticles)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, count * 2)));
        var random = Dice;
        var (position, direction) = Shape.Sample(random);
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        var size = StartSize.Pick(random);
        particles[count++] = new Particle
        {
            SimPosition = position,
            SimVelocity = velocity,
            StartSize = size,
            Lifetime = Math.Max(MinLifetime, Lifetime.Pick(random)),
        };
    }

    /// <summary>What the renderer reads: world positions, sizes and colours for the particles' ages now, and the bounds.</summary>
    void RefreshView()
    {
        if (count == 0)
        {
            bounds = null;
            return;
        }

        var local = SimulationSpace == ParticleSpace.Local;
        var toWorld = Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            p.Position = local ? Vector3.Transform(p.SimPosition, toWorld) : p.SimPosition;
            p.Velocity = local ? Vector3.TransformNormal(p.SimVelocity, toWorld) : p.SimVelocity;
            p.Size = p.StartSize * SizeOverLife.Evaluate(t);
            p.Colour = StartColour * ColourOverLife.Evaluate(t);
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            largest = Math.Max(largest, p.Size);
        }

        // Positions are quad centres, so the box grows by half the largest size.
        var margin = new Vector3(largest * 0.5f);
        var world = new Bounds(min - margin, max + margin);
        // Bounds are kept in the emitter's own space; a transform with no inverse, such as a zero
        // scale, leaves them in world space.
        bounds = Matrix4x4.Invert(toWorld, out var toLocal) ? world.Transformed(toLocal) : world;
    }
}
