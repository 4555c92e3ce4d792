using System.Numerics;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Content.Vehicles;

public enum CarBody
{
    /// <summary>A short hatchback, the town's commonest car.</summary>
    Hatch,

    /// <summary>A four-door saloon with a boot.</summary>
    Saloon,

    /// <summary>A low two-door with a long bonnet.</summary>
    Coupe,

    /// <summary>A tall delivery van.</summary>
    Van,

    /// <summary>The saloon in police livery, with a light bar.</summary>
    Police,
}

/// <summary>
/// The measurements of one car body, as seen from its left side: where the bonnet, the windscreen, the roof and the boot
/// begin and end along the car (z, forward) and how high they stand (y), with its wheels, weight and engine.
/// </summary>
public sealed record CarModel
{
    public required CarBody Body { get; init; }
    public required string Name { get; init; }
    public float Length { get; init; } = 4.2f;
    public float Width { get; init; } = 1.76f;

    /// <summary>Height of the body's underside above the road.</summary>
    public float Sill { get; init; } = 0.32f;

    /// <summary>Height of the bonnet at the nose, where it meets the windscreen, and of the boot lid.</summary>
    public float Nose { get; init; } = 0.72f;

    public float Belt { get; init; } = 0.9f;
    public float Tail { get; init; } = 0.88f;

    /// <summary>Along the car: the foot of the windscreen, the front and rear of the roof, the foot of the rear window.</summary>
    public float Screen { get; init; } = 0.75f;

    public float RoofFront { get; init; } = 0.15f;
    public float RoofRear { get; init; } = -0.95f;
    public float RearScreen { get; init; } = -1.45f;
    public float Roof { get; init; } = 1.42f;

    public float Wheelbase { get; init; } = 2.5f;

    /// <summary>Along the car from its middle to the middle of the axles.</summary>
    public float AxleShift { get; init; }

    public float WheelRadius { get; init; } = 0.32f;
    public float Mass { get; init; } = 1150f;

    /// <summary>Torque per tonne against the family saloon's engine: above 1 pulls harder for its weight.</summary>
    public float Power { get; init; } = 1f;

    /// <summary>The saloon's engine scaled to this car's weight and power, so every body gets off the line alike.</summary>
    public TorqueCurve Torque => new((1000f, 150f * Scale), (2500f, 195f * Scale), (4000f, 210f * Scale), (5500f, 190f * Scale), (6500f, 160f * Scale));

    float Scale => Mass / ReferenceMass * Power;

    const float ReferenceMass = 1200f;

    /// <summary>The driver's seat, in the car's own space, where the seated driver's root goes.</summary>
    public Vector3 Seat => new(-0.38f, Sill - 0.05f, (Screen + RoofRear) * 0.5f - 0.15f);

    public float FrontAxle => AxleShift + (Wheelbase * 0.5f);
    public float RearAxle => AxleShift - (Wheelbase * 0.5f);

    /// <summary>Half the distance between the wheels' middles on one axle.</summary>
    public float HalfTrack => (Width * 0.5f) - 0.1f;

    /// <summary>Where the weight rides: engine, floor and seats sit low, a little ahead of the middle of the wheelbase.</summary>
    public Vector3 CentreOfMass => new(0f, Sill + ((Belt - Sill) * CentreOfMassRise), AxleShift + (Wheelbase * 0.08f));

    /// <summary>How far up the lower body, from the sill to the belt line, the weight rides.</summary>
    const float CentreOfMassRise = 0.25f;

    // Each body's measurements, in the order the record names them: its size, the heights of its side from the sill up,
    // the roof line along the car, and its running gear.
    public static readonly CarModel Hatch = Of(CarBody.Hatch, size: (3.8f, 1.68f), heights: (0.32f, 0.74f, 0.9f, 0.95f, 1.45f),
        roofLine: (0.75f, 0.2f, -1.2f, -1.72f), running: (2.4f, 0.05f, 0.33f, 1250f));

    public static readonly CarModel Saloon = Of(CarBody.Saloon, size: (4.5f, 1.78f), heights: (0.32f, 0.72f, 0.88f, 0.9f, 1.42f),
        roofLine: (0.95f, 0.35f, -0.85f, -1.4f), running: (2.7f, 0f, 0.33f, 1250f));

    public static readonly CarModel Coupe = Of(CarBody.Coupe, size: (4.3f, 1.8f), heights: (0.28f, 0.62f, 0.8f, 0.82f, 1.25f),
        roofLine: (0.6f, -0.05f, -0.75f, -1.5f), running: (2.55f, 0f, 0.33f, 1150f), power: 1.15f);

    public static readonly CarModel Van = Of(CarBody.Van, size: (4.9f, 1.95f), heights: (0.38f, 0.95f, 1.15f, 2.1f, 2.15f),
        roofLine: (1.65f, 1.05f, -2.4f, -2.45f), running: (3.0f, 0.1f, 0.35f, 1900f));

    public static readonly CarModel Police = Saloon with { Body = CarBody.Police, Name = "Police", Power = 1.15f };

    public static readonly IReadOnlyList<CarModel> All = [Hatch, Saloon, Coupe, Van, Police];

    static CarModel Of(CarBody body, (float Length, float Width) size, (float Sill, float Nose, float Belt, float Tail, float Roof) heights,
        (float Screen, float RoofFront, float RoofRear, float RearScreen) roofLine, (float Wheelbase, float AxleShift, float WheelRadius, float Mass) running, float power = 1f) => new()
        {
            Body = body,
            Name = body.ToString(),
            Length = size.Length,
            Width = size.Width,
            Sill = heights.Sill,
            Nose = heights.Nose,
            Belt = heights.Belt,
            Tail = heights.Tail,
            Roof = heights.Roof,
            Screen = roofLine.Screen,
            RoofFront = roofLine.RoofFront,
            RoofRear = roofLine.RoofRear,
            RearScreen = roofLine.RearScreen,
            Wheelbase = running.Wheelbase,
            AxleShift = running.AxleShift,
            WheelRadius = running.WheelRadius,
            Mass = running.Mass,
            Power = power,
        };
}
