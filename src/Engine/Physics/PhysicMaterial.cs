namespace Lowtide.Engine.Physics;

/// <summary>How two surfaces' values are joined when they touch; when the two differ, the later one here wins.</summary>
public enum MaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>How a surface grips and bounces. One material may be shared by many colliders.</summary>
public sealed class PhysicMaterial
{
    public const float DefaultFriction = 0.6f;

    public string Name { get; set; } = "Default";

    /// <summary>The grip while sliding; the solver uses this one coefficient for every contact.</summary>
    public float DynamicFriction { get; set; } = DefaultFriction;

    /// <summary>The grip at rest. The solver has a single coefficient, so this only matters through <see cref="DynamicFriction"/>.</summary>
    public float StaticFriction { get; set; } = DefaultFriction;

    /// <summary>0 keeps the energy of a hit, 1 gives it all back.</summary>
    public float Bounciness { get; set; }

    public MaterialCombine FrictionCombine { get; set; } = MaterialCombine.Average;
    public MaterialCombine BounceCombine { get; set; } = MaterialCombine.Average;

    internal static readonly PhysicMaterial Standard = new();

    internal static float Friction(PhysicMaterial a, PhysicMaterial b) =>
        Combine(a.DynamicFriction, b.DynamicFriction, (MaterialCombine)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine));

    internal static float Bounce(PhysicMaterial a, PhysicMaterial b) =>
        Math.Clamp(Combine(a.Bounciness, b.Bounciness, (MaterialCombine)Math.Max((int)a.BounceCombine, (int)b.BounceCombine)), 0f, 1f);

    static float Combine(float a, float b, MaterialCombine how) => Math.Max(0f, how switch
    {
        MaterialCombine.Minimum => Math.Min(a, b),
        MaterialCombine.Multiply => a * b,
        MaterialCombine.Maximum => Math.Max(a, b),
        _ => (a + b) * 0.5f,
    });
}
