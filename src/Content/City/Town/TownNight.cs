using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.City;

/// <summary>The town's lights that only the night brings out, put under the night set that the clock shows after dusk.</summary>
static class TownNight
{
    const float HaloRadius = 2.6f;
    const float WheelLampDelay = 0.15f;

    static readonly Material Glow = new("Night Halo") { Shading = Shading.Unlit, Transparent = true, DoubleSided = true };

    /// <summary>A soft disc of light round each high lamp, turned towards whichever camera the player looks through.</summary>
    public static void Halos(SceneObject night, GameManager hub)
    {
        var disc = Disc();
        foreach (var (at, scale) in Waterfront.MastLamps.Select(p => (p, 1f)).Append((Outskirts.Lantern + new Vector3(0, 1.4f, 0), 2.2f)))
        {
            var o = new SceneObject("Halo", night);
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(scale);
            o.Add(new MeshRenderer { Mesh = disc, Material = Glow, CastsShadows = false });
            o.Add(new GlowBillboard { gm = hub });
        }
    }

    /// <summary>A lamp on every spoke's end of the big wheel, switched on in turn round the rim.</summary>
    public static void WheelLamps(SceneObject night)
    {
        var root = new SceneObject("Wheel Lamps", night);
        var lamp = new MeshBuilder("Wheel Lamp");
        lamp.Box(Vector3.Zero, new Vector3(0.7f, 0.7f, 3.6f), Palette.Neon.Yellow, BoxFaces.All);
        var mesh = lamp.Build()[0];
        var material = new Material("Wheel Lamps") { Emission = Palette.Neon.Yellow.Scaled(0.9f) };
        var lamps = new List<Component>();
        foreach (var p in Waterfront.WheelRim)
        {
            var o = new SceneObject("Lamp", root);
            o.Transform.Position = p;
            lamps.Add(o.Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = false, Enabled = false }));
        }

        root.Add(new SkyLights { skylights = [.. lamps], delayTime = WheelLampDelay });
    }

    /// <summary>A disc bright at its heart and clear at its rim, facing +z.</summary>
    static Mesh Disc()
    {
        var m = new MeshBuilder("Halo");
        const int sides = 14;
        var heart = new Colour(1f, 0.9f, 0.65f, 0.55f);
        var rim = new Colour(1f, 0.85f, 0.6f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.PI * 2f / sides;
            var b = (i + 1) * MathF.PI * 2f / sides;
            m.Face(
                [Vector3.Zero, new Vector3(MathF.Cos(b) * HaloRadius, MathF.Sin(b) * HaloRadius, 0), new Vector3(MathF.Cos(a) * HaloRadius, MathF.Sin(a) * HaloRadius, 0)],
                [heart, rim, rim]);
        }

        return m.Build()[0];
    }
}
