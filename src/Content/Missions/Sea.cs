using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Content.Missions;

/// <summary>
/// The harbour's water as the player meets it: one body of water he swims on, open from the quay walls to the bay's
/// limit, and the wet sand of the beach running down into it, where whoever goes in can always walk out again.
/// </summary>
public static class Sea
{
    /// <summary>The swimmer's feet ride this far below the surface: his chin just clears the water.</summary>
    public const float SwimDepth = 0.72f;

    /// <summary>The height the swimmer's feet ride at, on top of the water's body.</summary>
    public const float FloatLevel = StreetBlock.SeaLevel - SwimDepth;

    const float Thickness = 1f;
    const float SandEnd = 118f;
    const float SandBottom = StreetBlock.SeaLevel - 1.2f;
    const float BeachFrom = 340f;
    const float BeachTo = 600f;

    public static void Build(SceneBuilder scene)
    {
        var root = scene.Create("Sea");
        var coast = TownGrid.Coast;
        var far = TownGrid.MaxZ;
        var water = new SceneObject("Harbour water", root) { Tag = PlayerScript.WaterTag };
        water.Transform.Position = new Vector3(0, FloatLevel - (Thickness / 2f), (coast + far) / 2f);
        water.Add(new BoxCollider { Size = new Vector3(TownGrid.MaxX - TownGrid.MinX, Thickness, far - coast) });

        // The sand slopes from the promenade's edge down under the water, the way its drawn face does.
        Slope(root, "Wet sand", new Vector3(BeachFrom, 0f, coast), new Vector3(BeachTo, SandBottom, SandEnd));
    }

    /// <summary>A walkable slab running from its upper edge (low x, high y, near z) to its lower (high x, low y, far z).</summary>
    static void Slope(SceneObject root, string name, Vector3 upper, Vector3 lower)
    {
        var run = lower.Z - upper.Z;
        var drop = upper.Y - lower.Y;
        var length = MathF.Sqrt((run * run) + (drop * drop));
        var slab = new SceneObject(name, root);
        var pitch = MathF.Atan2(drop, run) * Mathx.Rad2Deg;
        slab.Transform.SetPositionAndRotation(
            ((upper + lower) / 2f) - (Vector3.Transform(Vector3.UnitY, Rotation.Euler(pitch, 0f, 0f)) * (Thickness / 2f)),
            Rotation.Euler(pitch, 0f, 0f));
        slab.Add(new BoxCollider { Size = new Vector3(lower.X - upper.X, Thickness, length) });
    }

}
