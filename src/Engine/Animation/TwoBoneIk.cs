using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>Turns a two-bone limb (thigh and shin, or upper arm and forearm) so that its end reaches a point.</summary>
public static class TwoBoneIk
{
    /// <summary>Keeps a fully stretched limb just short of straight, where the bend direction would be lost.</summary>
    const float StretchSlack = 1e-4f;

    /// <summary>Below this share of the upper bone the animated bend is too slight to say which way the joint points.</summary>
    const float SlightBend = 0.05f;

    /// <summary>
    /// The turns, in the space the points are given in, for the root joint (about the root) and then the middle joint
    /// (about the middle, once the root has turned) that bring the end to the target, or as near as the limb reaches.
    /// The middle joint keeps bending the way it bends now; a nearly straight limb bends towards the hint direction.
    /// </summary>
    public static (Quaternion Root, Quaternion Middle) Solve(Vector3 root, Vector3 middle, Vector3 end, Vector3 target, Vector3 hint)
    {
        var upper = Vector3.Distance(root, middle);
        var lower = Vector3.Distance(middle, end);
        var toTarget = target - root;
        var distance = toTarget.Length();
        if (upper < 1e-5f || lower < 1e-5f || distance < 1e-5f)
            return (Quaternion.Identity, Quaternion.Identity);
        var direction = toTarget / distance;
        distance = Math.Clamp(distance, MathF.Abs(upper - lower) + StretchSlack, upper + lower - StretchSlack);

        // The bend is read across the limb's own line, before it turns, so that a target far off to one side cannot
        // make the limb's length look like a bend the other way.
        var line = end - root;
        var bend = line.LengthSquared() > 1e-12f ? Across(middle - root, Vector3.Normalize(line)) : Vector3.Zero;
        bend = Across(bend.Length() < SlightBend * upper ? hint : bend, direction);
        if (bend.LengthSquared() < 1e-12f)
            bend = Across(MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, direction);
        bend = Vector3.Normalize(bend);

        var cos = Math.Clamp(((upper * upper) + (distance * distance) - (lower * lower)) / (2f * upper * distance), -1f, 1f);
        var sin = MathF.Sqrt(1f - (cos * cos));
        var middleGoal = root + (upper * ((cos * direction) + (sin * bend)));
        var endGoal = root + (distance * direction);

        var rootTurn = FromTo(middle - root, middleGoal - root);
        var endAfter = root + Vector3.Transform(end - root, rootTurn);
        var middleTurn = FromTo(endAfter - middleGoal, endGoal - middleGoal);
        return (rootTurn, middleTurn);
    }

    /// <summary>The smallest rotation that turns one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    /// <summary>The part of a vector square to a unit direction.</summary>
    static Vector3 Across(Vector3 v, Vector3 direction) => v - (Vector3.Dot(v, direction) * direction);
}
