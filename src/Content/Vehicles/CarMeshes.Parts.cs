/*
 * Builds the glass, cabin, wheel and lamp meshes from a car's measurements. Windows, Cabin, Wheel
 * and Glow call these builders through Cached, under its lock and only when the key is new, so a
 * builder must draw on nothing its key leaves out: two models with the same Body get the same
 * glass. Positions are in the car's space, with y up from the road and z forward from the middle
 * of its length, except for the wheel, which is built round its own centre.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Vehicles;

/// <summary>The glass, the cabin behind it, the wheels and the lit lamps.</summary>
public static partial class CarMeshes
{
    static Mesh BuildGlass(CarModel c)
    {
        var m = new MeshBuilder($"{c.Name} Glass");
        var front = c.Body == CarBody.Van ? c.RoofFront - 0.55f : c.RearScreen;
        var tail = c.Body == CarBody.Van ? c.Roof : c.Tail;
        Vector2[] glasshouse = [new(c.Screen, c.Belt), new(c.RoofFront, c.Roof), new(c.Body == CarBody.Van ? front : c.RoofRear, c.Roof), new(front, tail)];
        Side(m, glasshouse, c.Width - 0.12f, Vehicle.Glass);
        return m.Build()[0];
    }

    static Mesh BuildCabin(CarModel c)
    {
        var m = new MeshBuilder($"{c.Name} Cabin");
        var seat = c.Seat;
        foreach (var x in (ReadOnlySpan<float>)[seat.X, -seat.X])
        {
            m.BevelledBox(new Vector3(x, c.Sill + 0.28f, seat.Z - 0.05f), new Vector3(0.5f, 0.14f, 0.5f), 0.03f, Vehicle.Seat);
            m.BevelledBox(new Vector3(x, c.Sill + 0.62f, seat.Z - 0.32f), new Vector3(0.5f, 0.62f, 0.14f), 0.03f, Vehicle.Seat);
        }

        // The dashboard under the windscreen, and the wheel in front of the driver.
        m.Box(new Vector3(0, c.Belt - 0.08f, c.Screen - 0.25f), new Vector3(c.Width - 0.2f, 0.2f, 0.4f), Vehicle.Trim);
        var wheelAt = new Vector3(seat.X, c.Belt + 0.04f, seat.Z + 0.5f);
        // The tilt comes first and turns the wheel about its own centre; swapped, it would swing
        // the wheel round the car's origin. The cylinder's y axis leans back 57.6 degrees towards
        // the driver, which puts the hub on the driver's side.
        var tilt = Matrix4x4.CreateRotationX(-MathF.PI * 0.32f) * Matrix4x4.CreateTranslation(wheelAt);
        using (m.Push(tilt))
        {
            m.Cylinder(Vector3.Zero, 0.19f, 0.19f, 0.03f, 10, Vehicle.Trim);
            m.Cylinder(new Vector3(0, 0.03f, 0), 0.05f, 0.05f, 0.02f, 6, Vehicle.Chrome);
        }

        return m.Build()[0];
    }

    /// <summary>A wheel on its axle along x: tyre, rim standing proud of it on both faces, hub and spokes that show it turning.</summary>
    static Mesh BuildWheel(float radius)
    {
        const float Width = 0.22f;
        var m = new MeshBuilder("Car Wheel");
        using (m.Push(Matrix4x4.CreateRotationZ(MathF.PI * 0.5f)))
        {
            m.Cylinder(new Vector3(0, -Width * 0.5f, 0), radius, radius, Width, 14, Vehicle.Tyre);
            // Each layer reaches a little further out along the axle than the last: the tyre to
            // 0.11 either side of the middle, the rim to 0.12, the spokes to 0.13 and the hub to
            // 0.135. Equal widths would put faces in one plane, where they flicker.
            m.Cylinder(new Vector3(0, -(Width * 0.5f) - 0.01f, 0), radius * 0.62f, radius * 0.62f, Width + 0.02f, 12, Vehicle.Rim);
            m.Cylinder(new Vector3(0, -(Width * 0.5f) - 0.025f, 0), radius * 0.18f, radius * 0.18f, Width + 0.05f, 6, Vehicle.Chrome);
        }

        for (var k = 0; k < 5; k++)
        {
            // The push above has ended, so x is the axle here. A spoke runs from 0.21 to 0.55 of
            // the radius, between the hub's edge at 0.18 and the rim's at 0.62.
            var turn = Matrix4x4.CreateRotationX(MathF.Tau * k / 5f);
            using (m.Push(turn))
                m.Box(new Vector3(0, radius * 0.38f, 0), new Vector3(Width + 0.04f, radius * 0.34f, 0.04f), Vehicle.Trim);
        }

        return m.Build()[0];
    }

    static Mesh BuildGlow(CarModel c, Lamp lamp)
    {
        var m = new MeshBuilder($"{c.Name} {lamp}");
        var l = c.Length * 0.5f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            switch (lamp)
            {
                case Lamp.Head:
                    m.Box(HeadAt(c, side) + new Vector3(0, 0, 0.02f), new Vector3(0.28f, 0.1f, 0.03f), Vehicle.HeadGlow);
                    break;
                case Lamp.Tail:
                    m.Box(TailAt(c, side) - new Vector3(0, 0, 0.015f), new Vector3(0.24f, 0.14f, 0.03f), Vehicle.TailGlow.Scaled(0.75f));
                    break;
                case Lamp.Brake:
                    // The brake box is larger than the tail glow and reaches 1.5 cm further back,
                    // so it hides the tail glow when both are lit.
                    m.Box(TailAt(c, side) - new Vector3(0, 0, 0.03f), new Vector3(0.25f, 0.15f, 0.03f), Vehicle.BrakeGlow);
                    break;
                case Lamp.Indicators:
                    m.Box(new Vector3(side * ((c.Width * 0.5f) - 0.08f), c.Nose - 0.22f, l - 0.01f), new Vector3(0.1f, 0.06f, 0.04f), Vehicle.Indicator);
                    m.Box(TailAt(c, side) + new Vector3(-side * 0.2f, 0, -0.02f), new Vector3(0.1f, 0.1f, 0.03f), Vehicle.Indicator);
                    break;
                // Each beacon matches one side only, so its mesh holds a single box.
                case Lamp.BeaconRed when side < 0:
                case Lamp.BeaconBlue when side > 0:
                    // A hair larger than the unlit lens on the light bar, which it covers while flashing.
                    var bar = new Vector3(side * 0.3f, c.Roof + 0.18f, (c.RoofFront + c.RoofRear) * 0.5f);
                    m.Box(bar, new Vector3(0.52f, 0.14f, 0.28f), lamp == Lamp.BeaconRed ? Vehicle.BeaconRed : Vehicle.BeaconBlue);
                    break;
            }
        }

        return m.Build()[0];
    }
}
