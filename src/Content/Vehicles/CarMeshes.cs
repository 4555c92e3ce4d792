using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Vehicles;

/// <summary>
/// The meshes of the town's cars, built once per body and paint and shared by every car that wears them: the painted
/// shell with its wheel arches, bumpers, lamps and grille; the glass over the cabin and what shows through it; a wheel
/// with tyre, rim and spokes; and the lit lamps that are switched on and off.
/// </summary>
public static partial class CarMeshes
{
    static readonly Dictionary<(CarBody, Colour), Mesh> shells = [];
    static readonly Dictionary<CarBody, Mesh> glass = [];
    static readonly Dictionary<CarBody, Mesh> cabins = [];
    static readonly Dictionary<float, Mesh> wheels = [];
    static readonly Dictionary<(CarBody, Lamp), Mesh> lamps = [];
    static readonly Lock gate = new();

    public static readonly Material Paint = new("Car Paint") { Shading = Shading.Lit, Gloss = 0.55f };
    public static readonly Material Glass = new("Car Glass") { Shading = Shading.Glass, Tint = Colour.White.WithAlpha(0.5f), Transparent = true, Gloss = 0.8f };
    public static readonly Material Rubber = new("Car Wheel") { Shading = Shading.Lit, Gloss = 0.2f };
    public static readonly Material Lit = new("Car Lamp") { Shading = Shading.Unlit, Emission = Colour.White.Scaled(0.6f) };

    public enum Lamp
    {
        Head,
        Tail,
        Brake,
        Indicators,
        BeaconRed,
        BeaconBlue,
    }

    public static Mesh Shell(CarModel car, Colour paint) => Cached(shells, (car.Body, paint), () => BuildShell(car, paint));

    public static Mesh Windows(CarModel car) => Cached(glass, car.Body, () => BuildGlass(car));

    /// <summary>Seats, dashboard and steering wheel, seen through the glass.</summary>
    public static Mesh Cabin(CarModel car) => Cached(cabins, car.Body, () => BuildCabin(car));

    public static Mesh Wheel(float radius) => Cached(wheels, radius, () => BuildWheel(radius));

    public static Mesh Glow(CarModel car, Lamp lamp) => Cached(lamps, (car.Body, lamp), () => BuildGlow(car, lamp));

    static Mesh Cached<TKey>(Dictionary<TKey, Mesh> cache, TKey key, Func<Mesh> build)
        where TKey : notnull
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var mesh))
                cache[key] = mesh = build();
            return mesh;
        }
    }

    /// <summary>A side outline of (along the car, height) points pushed across the car from its left side to its right.</summary>
    static void Side(MeshBuilder m, ReadOnlySpan<Vector2> outline, float width, Colour colour)
    {
        // Outline x runs forwards, y up, and the extrusion from the right side (+x) over to the left.
        var across = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, width * 0.5f, 0, 0, 1);
        using (m.Push(across))
            m.ExtrudedOutline(outline, width, colour);
    }

    static Mesh BuildShell(CarModel c, Colour paint)
    {
        var m = new MeshBuilder($"{c.Name} Shell");
        var (l, w) = (c.Length * 0.5f, c.Width);
        var van = c.Body == CarBody.Van;
        Vector2[] lower =
        [
            new(-l + 0.1f, c.Sill), new(l - 0.14f, c.Sill), new(l, c.Sill + 0.14f), new(l - 0.05f, c.Nose),
            new(c.Screen, c.Belt), new(c.RearScreen, c.Tail), new(-l, c.Tail - 0.06f), new(-l, c.Sill + 0.1f),
        ];
        if (van)
        {
            // The van's load box stands at full height from behind the doors to the back.
            var box = c.RoofFront - 0.55f;
            lower = [new(-l, c.Sill), new(l - 0.14f, c.Sill), new(l, c.Sill + 0.16f), new(l - 0.04f, c.Nose), new(c.Screen, c.Belt),
                new(box, c.Belt), new(box, c.Roof), new(-l, c.Roof), new(-l, c.Sill + 0.08f)];
        }

        Side(m, lower, w, paint);
        Roof(m, c, paint);
        Arches(m, c);
        Bumpers(m, c);
        Lenses(m, c);
        if (c.Body == CarBody.Police)
            Livery(m, c);
        return m.Build()[0];
    }

    static void Roof(MeshBuilder m, CarModel c, Colour paint)
    {
        var w = c.Width;
        var roofLength = c.RoofFront - c.RoofRear;
        m.BevelledBox(new Vector3(0, c.Roof + 0.02f, (c.RoofFront + c.RoofRear) * 0.5f), new Vector3(w - 0.16f, 0.06f, roofLength + 0.04f), 0.02f, paint);
        var pillar = c.Body == CarBody.Van ? c.RoofFront - 0.55f : (c.RoofFront + c.RoofRear) * 0.5f - 0.1f;
        m.Box(new Vector3(0, (c.Belt + c.Roof) * 0.5f, pillar), new Vector3(w - 0.1f, c.Roof - c.Belt, 0.14f), paint);

        // Door mirrors at the foot of the windscreen.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            m.Box(new Vector3(side * ((w * 0.5f) + 0.06f), c.Belt + 0.06f, c.Screen - 0.2f), new Vector3(0.12f, 0.1f, 0.16f), paint.Scaled(0.9f));
    }

    /// <summary>Dark wheel wells: a disc at each axle, a hair wider than the body, so it shows on both sides.</summary>
    static void Arches(MeshBuilder m, CarModel c)
    {
        var roll = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f);
        foreach (var z in (ReadOnlySpan<float>)[c.FrontAxle, c.RearAxle])
            using (m.Push(roll * Matrix4x4.CreateTranslation(0, c.WheelRadius, z)))
                m.Prism(new Vector3(0, -(c.Width * 0.5f) - 0.006f, 0), c.WheelRadius + 0.07f, c.Width + 0.012f, 12, Vehicle.Arch);
    }

    static void Bumpers(MeshBuilder m, CarModel c)
    {
        var l = c.Length * 0.5f;
        m.BevelledBox(new Vector3(0, c.Sill + 0.1f, l - 0.02f), new Vector3(c.Width + 0.02f, 0.2f, 0.14f), 0.03f, Vehicle.Trim);
        m.BevelledBox(new Vector3(0, c.Sill + 0.1f, -l + 0.02f), new Vector3(c.Width + 0.02f, 0.2f, 0.14f), 0.03f, Vehicle.Trim);

        // The grille between the headlamps, and the number plates.
        m.Box(new Vector3(0, c.Nose - 0.16f, l - 0.02f), new Vector3(c.Width * 0.42f, 0.14f, 0.04f), Vehicle.Trim);
        m.Box(new Vector3(0, c.Sill + 0.12f, l + 0.055f), new Vector3(0.46f, 0.11f, 0.01f), Vehicle.White);
        m.Box(new Vector3(0, c.Sill + 0.3f, -l - 0.005f), new Vector3(0.46f, 0.11f, 0.01f), Vehicle.Mustard);
    }

    static void Lenses(MeshBuilder m, CarModel c)
    {
        var l = c.Length * 0.5f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Box(HeadAt(c, side), new Vector3(0.3f, 0.12f, 0.05f), Vehicle.HeadLens);
            m.Box(TailAt(c, side), new Vector3(0.26f, 0.16f, 0.05f), Vehicle.TailLens);
            m.Box(new Vector3(side * ((c.Width * 0.5f) - 0.08f), c.Nose - 0.22f, l - 0.03f), new Vector3(0.1f, 0.06f, 0.04f), Vehicle.Indicator.Scaled(0.7f));
        }
    }

    static Vector3 HeadAt(CarModel c, float side) => new(side * ((c.Width * 0.5f) - 0.28f), c.Nose - 0.1f, (c.Length * 0.5f) - 0.03f);

    static Vector3 TailAt(CarModel c, float side)
    {
        var y = c.Body == CarBody.Van ? c.Sill + 0.55f : c.Tail - 0.16f;
        return new(side * ((c.Width * 0.5f) - 0.2f), y, (-c.Length * 0.5f) + 0.02f);
    }

    /// <summary>
    /// White doors between the axles, a white roof and a white band across the tail, so that the car reads as police
    /// from behind and from above as well as from the side; the light bar stands up from the roof in its own colours.
    /// </summary>
    static void Livery(MeshBuilder m, CarModel c)
    {
        var doors = c.Wheelbase - (c.WheelRadius * 2f) - 0.3f;
        m.Box(new Vector3(0, (c.Sill + c.Belt) * 0.5f + 0.04f, c.AxleShift), new Vector3(c.Width + 0.008f, c.Belt - c.Sill - 0.16f, doors), Vehicle.PoliceWhite);
        var middle = (c.RoofFront + c.RoofRear) * 0.5f;
        m.Box(new Vector3(0, c.Roof + 0.056f, middle), new Vector3(c.Width - 0.24f, 0.012f, c.RoofFront - c.RoofRear - 0.04f), Vehicle.PoliceWhite);
        var band = TailAt(c, 1f).Y - 0.08f - 0.06f;
        m.Box(new Vector3(0, band, (-c.Length * 0.5f) - 0.002f), new Vector3(c.Width - 0.06f, 0.1f, 0.004f), Vehicle.PoliceWhite);

        var bar = new Vector3(0, c.Roof + 0.1f, middle);
        m.BevelledBox(bar, new Vector3(1.2f, 0.08f, 0.3f), 0.02f, Vehicle.Trim);
        m.BevelledBox(bar + new Vector3(-0.3f, 0.08f, 0), new Vector3(0.5f, 0.12f, 0.26f), 0.02f, Vehicle.BeaconRed.Scaled(0.8f));
        m.BevelledBox(bar + new Vector3(0.3f, 0.08f, 0), new Vector3(0.5f, 0.12f, 0.26f), 0.02f, Vehicle.BeaconBlue.Scaled(0.8f));
    }
}
