namespace Lowtide.Engine.Vehicles;

/// <summary>The newton metres an engine gives at full throttle, by revolutions per minute, in straight lines between points.</summary>
public sealed class TorqueCurve
{
    readonly (float Rpm, float Torque)[] points;

    public TorqueCurve(params (float Rpm, float Torque)[] points)
    {
        if (points.Length == 0)
            throw new ArgumentException("A torque curve needs at least one point.", nameof(points));
        for (var i = 1; i < points.Length; i++)
            if (points[i].Rpm <= points[i - 1].Rpm)
                throw new ArgumentException($"Points go in ascending revolutions; {points[i].Rpm} follows {points[i - 1].Rpm}.", nameof(points));
        this.points = [.. points];
    }

    /// <summary>A two-litre petrol engine of a family car, strongest in the middle of its range.</summary>
    public static TorqueCurve Saloon { get; } = new((1000f, 150f), (2500f, 195f), (4000f, 210f), (5500f, 190f), (6500f, 160f));

    public float Peak => points.Max(p => p.Torque);

    /// <summary>The torque at a speed; below the first point or above the last, that point's torque.</summary>
    public float At(float rpm)
    {
        if (rpm <= points[0].Rpm)
            return points[0].Torque;
        for (var i = 1; i < points.Length; i++)
            if (rpm < points[i].Rpm)
            {
                var (r0, t0) = points[i - 1];
                var (r1, t1) = points[i];
                return t0 + ((t1 - t0) * (rpm - r0) / (r1 - r0));
            }

        return points[^1].Torque;
    }
}
