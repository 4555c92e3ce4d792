using System.Numerics;

namespace Lowtide.Engine.Graphics.Particles;

/// <summary>One live particle as the renderer sees it: where it is in the world, how big, what colour.</summary>
public struct Particle
{
    /// <summary>In world space, whichever space the system simulates in.</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>In world space, metres per second.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Width of the particle's quad in metres.</summary>
    public float Size { readonly get; internal set; }

    public Colour Colour { readonly get; internal set; }

    public float Age { readonly get; internal set; }

    public float Lifetime { readonly get; internal set; }

    /// <summary>Position and velocity in the system's simulation space (its own or the world's).</summary>
    internal Vector3 SimPosition;
    internal Vector3 SimVelocity;
    internal float StartSize;
}

/// <summary>A value picked evenly between two bounds for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles emitted at once, at a time into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleSpace
{
    /// <summary>Particles are left behind where they were born as the emitter moves: smoke, sparks, dust.</summary>
    World,

    /// <summary>Particles move with the emitter: a flame on a torch, a glow around a pickup.</summary>
    Local,
}
