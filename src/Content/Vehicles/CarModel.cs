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

    public static readonly CarModel Hatch = new()
    {
        Body = CarBody.Hatch,
        Name = "Hatch",
        Length = 3.8f,
        Width = 1.68f,
        Nose = 0.74f,
        Belt = 0.9f,
        Tail = 0.95f,
        Screen = 0.75f,
        RoofFront = 0.2f,
        RoofRear = -1.2f,
        RearScreen = -1.72f,
        Roof = 1.45f,
        Wheelbase = 2.4f,
        AxleShift = 0.05f,
        WheelRadius = 0.3f,
        Mass = 1000f,
    };

    public static readonly CarModel Saloon = new()
    {
        Body = CarBody.Saloon,
        Name = "Saloon",
        Length = 4.5f,
        Width = 1.78f,
        Nose = 0.72f,
        Belt = 0.88f,
        Tail = 0.9f,
        Screen = 0.95f,
        RoofFront = 0.35f,
        RoofRear = -0.85f,
        RearScreen = -1.4f,
        Roof = 1.42f,
        Wheelbase = 2.7f,
        WheelRadius = 0.33f,
        Mass = 1250f,
    };

    public static readonly CarModel Coupe = new()
    {
        Body = CarBody.Coupe,
        Name = "Coupe",
        Length = 4.3f,
        Width = 1.8f,
        Sill = 0.28f,
        Nose = 0.62f,
        Belt = 0.8f,
        Tail = 0.82f,
        Screen = 0.6f,
        RoofFront = -0.05f,
        RoofRear = -0.75f,
        RearScreen = -1.5f,
        Roof = 1.25f,
        Wheelbase = 2.55f,
        WheelRadius = 0.33f,
        Mass = 1150f,
        Power = 1.15f,
    };

    public static readonly CarModel Van = new()
    {
        Body = CarBody.Van,
        Name = "Van",
        Length = 4.9f,
        Width = 1.95f,
        Sill = 0.38f,
        Nose = 0.95f,
        Belt = 1.15f,
        Tail = 2.1f,
        Screen = 1.65f,
        RoofFront = 1.05f,
        RoofRear = -2.4f,
        RearScreen = -2.45f,
        Roof = 2.15f,
        Wheelbase = 3.0f,
        AxleShift = 0.1f,
        WheelRadius = 0.35f,
        Mass = 1900f,
    };

    public static readonly CarModel Police = Saloon with { Body = CarBody.Police, Name = "Police", Power = 1.15f };

    public static readonly IReadOnlyList<CarModel> All = [Hatch, Saloon, Coupe, Van, Police];
}
