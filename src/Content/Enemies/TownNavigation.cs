using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Navigation;

namespace Lowtide.Content.Enemies;

/// <summary>
/// The map the town's walkers find their way on, made from the same boxes the town is built with: every floor at
/// ground height is walkable, and every box a person would walk into stands in the way. Built once per run.
/// </summary>
public static class TownNavigation
{
    /// <summary>A person's half width; paths keep this far off walls.</summary>
    const float WalkerRadius = 0.35f;

    const float FloorTolerance = 0.05f;

    static readonly Lazy<NavMap> map = new(() => Build(TownBlock.Colliders));

    public static NavMap Map => map.Value;

    public static NavMap Build(IEnumerable<(string Name, Matrix4x4 Pose, Vector3 Centre, Vector3 Size)> boxes)
    {
        var floors = new List<NavArea>();
        var walls = new List<NavBox>();
        foreach (var (_, pose, centre, size) in boxes)
        {
            var middle = Vector3.Transform(centre, pose);
            var top = middle.Y + (size.Y * 0.5f);
            var bottom = top - size.Y;
            // The pose turns the box about the vertical only; its forward gives the yaw.
            var yaw = MathF.Atan2(pose.M31, pose.M33) * 180f / MathF.PI;
            var box = new NavBox(new Vector2(middle.X, middle.Z), new Vector2(size.X, size.Z) * 0.5f, yaw);
            if (MathF.Abs(top) < FloorTolerance)
                floors.Add(new NavArea(box.Corners()));
            else if (bottom < NavBox.HeadHeight && top > NavBox.StepHeight)
                walls.Add(box);
        }

        return NavMap.Build(floors, walls, WalkerRadius);
    }
}
