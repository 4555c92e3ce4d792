using System.Numerics;

namespace Lowtide.Engine.Graphics.Particles;

/// <summary>Where in the emitter's own space particles are born, and which way they set off.</summary>
public abstract record ParticleShape
{
    /// <summary>A point and a unit direction in the emitter's own space.</summary>
    internal abstract (Vector3 Position, Vector3 Direction) Sample(RandomSource random);

    /// <summary>How far from the emitter's centre particles can be born, for its bounds before any is.</summary>
    internal abstract Vector3 Extents { get; }

    internal static Vector3 OnUnitSphere(RandomSource random)
    {
        // Even over the sphere: a uniform height and a uniform angle around it.
        var y = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(Math.Max(0f, 1f - (y * y)));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }
}

/// <summary>Particles leave a disc of the given radius along the emitter's forward, spreading up to the angle.</summary>
public sealed record ConeShape(float Angle = 25f, float Radius = 0.1f) : ParticleShape
{
    internal override (Vector3, Vector3) Sample(RandomSource random)
    {
        // A particle born further out on the disc leans further out, so the spray widens evenly.
        var spot = random.InsideUnitCircle();
        var spread = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * MathF.PI / 180f);
        var direction = Vector3.Normalize(new Vector3(spot.X * spread, spot.Y * spread, 1f));
        return (new Vector3(spot.X * Radius, spot.Y * Radius, 0f), direction);
    }

    internal override Vector3 Extents => new(Radius, Radius, 0f);
}

/// <summary>Particles are born anywhere inside a ball and fly straight out from its centre.</summary>
public sealed record SphereShape(float Radius = 0.5f) : ParticleShape
{
    internal override (Vector3, Vector3) Sample(RandomSource random)
    {
        var direction = OnUnitSphere(random);
        var distance = Radius * MathF.Cbrt(random.Value);
        return (direction * distance, direction);
    }

    internal override Vector3 Extents => new(Radius);
}

/// <summary>Particles are born anywhere inside a box and set off along the emitter's forward.</summary>
public sealed record BoxShape(Vector3 Size) : ParticleShape
{
    internal override (Vector3, Vector3) Sample(RandomSource random)
    {
        var half = Size * 0.5f;
        var position = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
        return (position, Vector3.UnitZ);
    }

    internal override Vector3 Extents => Size * 0.5f;
}
