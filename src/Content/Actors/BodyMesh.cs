using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Builds a person's skinned mesh for a rig: torso, legs, shoes, arms, hands, neck and head, in clothes and colours
/// from a look. Shapes are given for the reference man and scaled by the rig.
/// </summary>
public static partial class BodyMesh
{
    const int LimbSides = 8;
    const int TorsoSides = 12;

    /// <summary>Where the shirt is tucked into the belt, and where the belt ends, on the reference man.</summary>
    const float BeltBottom = 0.985f;
    const float BeltTop = 1.02f;

    public static Mesh Build(HumanoidRig rig, HumanoidLook look, string name = "Person")
    {
        var mesh = new SkinMesh();
        Torso(mesh, rig, look);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            Leg(mesh, rig, look, side);
            Shoe(mesh, rig, look, side);
            Arm(mesh, rig, look, side);
            Hand(mesh, rig, look, side);
        }

        Head(mesh, rig, look);
        return mesh.Build(name);
    }

    /// <summary>A band of the torso: height on the reference man, half width, half depth and a forward shift.</summary>
    static readonly (float Y, float Width, float Depth, float Forward)[] TorsoBands =
    [
        (0.855f, 0.09f, 0.07f, 0.005f),
        (0.9f, 0.152f, 0.098f, 0.0f),
        (0.96f, 0.166f, 0.102f, 0.0f),
        (BeltBottom, 0.165f, 0.101f, 0.0f),
        (BeltTop, 0.16f, 0.099f, 0.003f),
        (1.09f, 0.152f, 0.097f, 0.008f),
        (1.18f, 0.158f, 0.104f, 0.012f),
        (1.28f, 0.171f, 0.113f, 0.012f),
        (1.36f, 0.181f, 0.11f, 0.002f),
        (1.415f, 0.178f, 0.099f, -0.008f),
        (1.45f, 0.168f, 0.09f, -0.014f),
        (1.475f, 0.122f, 0.077f, -0.016f),
        (1.495f, 0.064f, 0.06f, -0.014f),
    ];

    const float TorsoSquareness = 2.6f;

    static void Torso(SkinMesh mesh, HumanoidRig rig, HumanoidLook look)
    {
        var s = rig.Scale;
        var rings = new List<Ring>();
        foreach (var (y, width, depth, forward) in TorsoBands)
        {
            // The belly widens with girth and the chest with the shoulders; the change between is gradual.
            var chestShare = Math.Clamp((y - 1.1f) / 0.25f, 0f, 1f);
            var widen = ((1f - chestShare) * rig.Shape.Girth) + (chestShare * rig.Shape.Shoulders);
            var hip = float.Lerp(rig.Shape.Hips, 1f, Math.Clamp((y - 0.95f) / 0.15f, 0f, 1f));
            rings.Add(Ring.Around(new Vector3(0, y * s, forward * s), Vector3.UnitX, Vector3.UnitZ,
                width * s * widen * hip, depth * s * (y < 1.2f ? rig.Shape.Girth : 1f), TorsoSides, TorsoSquareness));
        }

        Colour ColourOf(int band, Vector3 c)
        {
            var y = c.Y / s;
            return y < BeltBottom ? look.Trousers : y < BeltTop ? look.Belt : y > 1.485f ? look.ShirtTrim : look.Shirt;
        }

        mesh.Loft(rings, ColourOf, p => TorsoInfluence(rig, p), startCap: 0.01f * s, endCap: 0f);
        if (look.OpenCollar)
            Collar(mesh, rig, look, rings);
    }

    /// <summary>An open shirt's neck: a V of skin under the throat with the collar's two flaps along its edges.</summary>
    static void Collar(SkinMesh mesh, HumanoidRig rig, HumanoidLook look, List<Ring> rings)
    {
        var s = rig.Scale;
        Vector3 OnChest(float x, float y, float proud) => new(x * s, y * s, (FrontOf(rings, x * s, y * s) / s + proud) * s);
        var chest = rig.Bone(Chest);
        Influence Skin(Vector3 p) => new(chest);
        const float bottom = 1.36f;
        const float top = 1.486f;
        const float halfWidth = 0.056f;
        const int rows = 6;
        for (var r = 0; r < rows; r++)
        {
            // Laid in strips that follow the chest's curve, since one flat piece would sink into it.
            var (v0, v1) = (r / (float)rows, (r + 1) / (float)rows);
            var (y0, y1) = (float.Lerp(bottom, top, v0), float.Lerp(bottom, top, v1));
            var (w0, w1) = (halfWidth * v0, halfWidth * v1);
            mesh.Quad(OnChest(-w0, y0, 0.002f), OnChest(0, y0, 0.002f), OnChest(0, y1, 0.002f), OnChest(-w1, y1, 0.002f), Vector3.UnitZ, look.Skin, Skin);
            mesh.Quad(OnChest(0, y0, 0.002f), OnChest(w0, y0, 0.002f), OnChest(w1, y1, 0.002f), OnChest(0, y1, 0.002f), Vector3.UnitZ, look.Skin, Skin);

            // The collar's two flaps lie along the V's edges, lifted a little at their inner edge.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var (flap0, flap1) = (0.012f + (0.026f * v0), 0.012f + (0.026f * v1));
                mesh.Quad(OnChest(w0 * side, y0, 0.004f), OnChest((w0 + flap0) * side, y0, 0.002f), OnChest((w1 + flap1) * side, y1, 0.002f),
                    OnChest(w1 * side, y1, 0.004f), Vector3.UnitZ, look.ShirtTrim, Skin);
            }
        }
    }

    /// <summary>How far forward a loft's surface lies at a point across and up its front, read between its rings.</summary>
    static float FrontOf(List<Ring> rings, float x, float y)
    {
        var i = 1;
        while (i < rings.Count - 1 && rings[i].Centre.Y < y)
            i++;
        var (a, b) = (rings[i - 1], rings[i]);
        var t = Math.Clamp((y - a.Centre.Y) / (b.Centre.Y - a.Centre.Y), 0f, 1f);
        return float.Lerp(Front(a, x), Front(b, x), t);

        static float Front(Ring ring, float x)
        {
            var best = float.MinValue;
            var n = ring.Points.Length;
            for (var k = 0; k < n; k++)
            {
                var (p, q) = (ring.Points[k], ring.Points[(k + 1) % n]);
                if ((p.X - x) * (q.X - x) > 0f || p.X == q.X)
                    continue;
                best = MathF.Max(best, float.Lerp(p.Z, q.Z, (x - p.X) / (q.X - p.X)));
            }

            return best == float.MinValue ? ring.Centre.Z : best;
        }
    }

    static Influence TorsoInfluence(HumanoidRig rig, Vector3 p)
    {
        var y = p.Y / rig.Scale;
        var side = MathF.Abs(p.X / rig.Scale);
        if (y < 0.97f)
            return new(rig.Bone(Hips));
        if (y < 1.1f)
            return Influence.Blend(rig.Bone(Hips), rig.Bone(Spine), (y - 0.97f) / 0.13f);
        if (y < 1.24f)
            return Influence.Blend(rig.Bone(Spine), rig.Bone(Chest), (y - 1.1f) / 0.14f);
        var towardsShoulder = Math.Clamp((side - 0.11f) / 0.07f, 0f, 1f) * Math.Clamp((y - 1.33f) / 0.08f, 0f, 1f) * 0.7f;
        if (towardsShoulder > 0f)
            return Influence.Blend(rig.Bone(Chest), rig.Bone(p.X < 0 ? LeftShoulder : RightShoulder), towardsShoulder);
        return Influence.Blend(rig.Bone(Chest), rig.Bone(Neck), Math.Clamp((y - 1.45f) / 0.1f, 0f, 0.4f));
    }

    /// <summary>Rings along a segment at shares of its length (below 0 or above 1 runs on past its ends).</summary>
    static List<Ring> Along(Vector3 from, Vector3 to, ReadOnlySpan<(float T, float Side, float Front)> bands, float scale, int sides,
        float exponent = 2f)
    {
        var axis = Vector3.Normalize(to - from);
        var front = Vector3.Normalize(Vector3.UnitZ - (Vector3.Dot(Vector3.UnitZ, axis) * axis));
        var side = Vector3.Cross(axis, front);
        var rings = new List<Ring>();
        foreach (var (t, sideRadius, frontRadius) in bands)
            rings.Add(Ring.Around(Vector3.Lerp(from, to, t), side, front, sideRadius * scale, frontRadius * scale, sides, exponent));
        return rings;
    }

    /// <summary>
    /// Weights for a limb of two bones: the parent's share fades in above the root joint, and the joint in the middle
    /// is shared half and half so that it bends without folding.
    /// </summary>
    static Influence LimbInfluence(Vector3 p, Vector3 root, Vector3 middle, Vector3 end, int parent, int upper, int lower, float joint)
    {
        var alongUpper = Share(p, root, middle);
        var alongLower = Share(p, middle, end);
        if (alongUpper < 0f)
            return Influence.Blend(upper, parent, Math.Clamp(-alongUpper / 0.25f, 0f, 0.6f));
        if (alongLower <= 0f)
            return Influence.Blend(upper, lower, Math.Clamp((alongUpper - 1f + joint) / joint, 0f, 1f) * 0.5f);
        return Influence.Blend(upper, lower, 0.5f + (Math.Clamp(alongLower / joint, 0f, 1f) * 0.5f));
    }

    static float Share(Vector3 p, Vector3 a, Vector3 b) => Vector3.Dot(p - a, b - a) / (b - a).LengthSquared();

    enum Side
    {
        Left,
        Right,
    }

    static string Bone(Side side, string left) => side == Side.Left ? left : "Right" + left["Left".Length..];
}
