using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// The bolt seen in the sky while the lightning's flash light is on: each strike comes down somewhere new, far off
/// in front of the player, so that a flash is seen with its bolt, and is gone again with the flash.
/// </summary>
public sealed class LightningBolt : Component
{
    public required Light flash;
    public required MeshRenderer bolt;

    /// <summary>How far either side of the way the player looks a strike may land, in degrees.</summary>
    public float spread = 50f;

    /// <summary>How far from the player a strike lands, nearest and furthest, in metres.</summary>
    public float nearest = 140f;
    public float furthest = 260f;

    protected override void OnLateUpdate()
    {
        var on = flash.Enabled;
        if (on && !bolt.Enabled)
            Strike();
        bolt.Enabled = on;
    }

    void Strike()
    {
        var random = Runtime.Random;
        var ahead = Ahead();
        var turn = MathF.Atan2(ahead.X, ahead.Z) + (random.Range(-spread, spread) * MathF.PI / 180f);
        var reach = random.Range(nearest, furthest);
        var centre = Transform.Parent?.Position ?? Vector3.Zero;
        bolt.Transform.SetPositionAndRotation(
            centre + new Vector3(MathF.Sin(turn) * reach, 0, MathF.Cos(turn) * reach),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn + MathF.PI));
    }

    /// <summary>The way the picture on screen looks, level; north when no camera draws to the screen.</summary>
    Vector3 Ahead()
    {
        foreach (var c in Runtime.Visibility.Cameras)
            if (c.IsActiveAndEnabled && c.Target is null && !c.Orthographic)
                return c.Transform.Forward with { Y = 0 };
        return Vector3.UnitZ;
    }
}
