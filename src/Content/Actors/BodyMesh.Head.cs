/*
 * Builds the neck, head, face and hair of a figure into one skinned mesh. Head lofts the neck and
 * then the skull from HeadBands, and passes its rigid skinning on to Features and Hair. HeadPoint
 * ties the parts together: skull, features and hair all take their places from it, so a change to
 * HeadBands moves them all. Heights and offsets are written for a figure of scale 1 and multiplied
 * by the rig's scale on the way out.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>Neck, head, face and hair.</summary>
public static partial class BodyMesh
{
    const int HeadSides = 14;
    /// <summary>
    /// The exponent of the cross-section's curve: 2 would be a plain ellipse, and more makes it
    /// boxier.
    /// </summary>
    const float HeadSquareness = 2.3f;

    /// <summary>The head's cross-sections from chin to crown: height, half width, half depth, forward shift.</summary>
    static readonly (float Y, float Width, float Depth, float Forward)[] HeadBands =
    [
        (1.568f, 0.026f, 0.022f, 0.046f),
        (1.588f, 0.05f, 0.055f, 0.032f),
        (1.614f, 0.062f, 0.08f, 0.02f),
        (1.645f, 0.07f, 0.092f, 0.012f),
        (1.675f, 0.076f, 0.099f, 0.007f),
        (1.705f, 0.079f, 0.101f, 0.004f),
        (1.735f, 0.079f, 0.099f, -0.002f),
        (1.764f, 0.072f, 0.09f, -0.008f),
        (1.786f, 0.055f, 0.07f, -0.012f),
        (1.799f, 0.027f, 0.035f, -0.014f),
    ];

    /// <summary>A point on the head's surface (pushed out by an offset) at a height and an angle from straight ahead.</summary>
    static Vector3 HeadPoint(float scale, float y, float angle, float outset = 0f)
    {
        // Heights beyond chin or crown take the end band, which keeps the blend below between 0
        // and 1.
        y = Math.Clamp(y, HeadBands[0].Y, HeadBands[^1].Y);
        // Finds the two bands around the height, which needs HeadBands in rising order. For 1.693
        // they are 1.675 and 1.705, so t is 0.6 and the half depth about 0.1002.
        var i = 1;
        while (i < HeadBands.Length - 1 && HeadBands[i].Y < y)
            i++;
        var (a, b) = (HeadBands[i - 1], HeadBands[i]);
        var t = (y - a.Y) / (b.Y - a.Y);
        var width = a.Width + ((b.Width - a.Width) * t);
        var depth = a.Depth + ((b.Depth - a.Depth) * t);
        var forward = a.Forward + ((b.Forward - a.Forward) * t);
        var (sin, cos) = MathF.SinCos(angle);
        // Raising sine and cosine to 2/n puts the point on the curve |x/width|^n + |z/depth|^n =
        // 1. At 45 degrees each factor is about 0.74 instead of 0.71, so the corners fill out.
        var k = 2f / HeadSquareness;
        var x = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), k) * width;
        var z = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), k) * depth;
        // This is the normal of a plain ellipse with the same half axes. It lies flat, so an
        // offset never changes the height.
        var normal = Vector3.Normalize(new Vector3(x / (width * width), 0f, z / (depth * depth)));
        return (new Vector3(x, y, forward + z) + (normal * outset)) * scale;
    }

    /// <summary>
    /// Depends on the angle alone, not the height. The weight on the sine turns it further sideways
    /// than the angle itself: 0.37 gives about 0.45 radians.
    /// </summary>
    static Vector3 HeadNormal(float angle) => Vector3.Normalize(new Vector3(MathF.Sin(angle) * 1.25f, 0f, MathF.Cos(angle)));

    static void Head(SkinMesh mesh, HumanoidRig rig, HumanoidLook look)
    {
        var s = rig.Scale;
        // Written out in full because the plain name Head means this method here.
        var head = rig.Bone(Engine.Animation.HumanBones.Head);
        // Every point follows the head bone alone, so face and hair move with the skull as one
        // piece.
        Influence Rigid(Vector3 p) => new(head);

        var neckBase = new Vector3(0, 1.45f * s, -0.012f * s);
        // The neck ends at 1.62, above the chin's 1.568, so it runs up inside the head and leaves
        // no open joint.
        var neckTop = new Vector3(0, 1.62f * s, 0.0f);
        var neckRings = Along(neckBase, neckTop, [(0f, 0.056f, 0.058f), (0.55f, 0.052f, 0.054f), (1f, 0.05f, 0.053f)], s * rig.Shape.Limbs, 10);
        Influence NeckSkin(Vector3 p)
        {
            var t = (p.Y - neckBase.Y) / (neckTop.Y - neckBase.Y);
            // With chest and neck the amount runs from 0.5 at the base to 1 at t = 0.3. With neck
            // and head it stays 0 up to t = 0.6, then climbs to 0.6 at the top.
            return t < 0.3f ? Influence.Blend(rig.Bone(Chest), rig.Bone(Neck), 0.5f + (t / 0.6f))
                : Influence.Blend(rig.Bone(Neck), head, Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f) * 0.6f);
        }

        mesh.Loft(neckRings, (_, _) => look.Skin, NeckSkin);

        var rings = new List<Ring>();
        foreach (var band in HeadBands)
        {
            var points = new Vector3[HeadSides];
            // The half step puts a flat side, not an edge, straight ahead.
            for (var i = 0; i < HeadSides; i++)
                points[i] = HeadPoint(s, band.Y, (i + 0.5f) * MathF.Tau / HeadSides);
            rings.Add(new Ring(new Vector3(0, band.Y, band.Forward) * s, points));
        }

        var stubble = Colour.Lerp(look.Skin, look.Hair, 0.22f);
        Colour Face(int band, Vector3 c)
        {
            // The shadow of a beard covers the jaw and chin, below the mouth's corners.
            var y = c.Y / s;
            // Dividing by the scale lets the same limits hold for figures of every size.
            return look.Stubble && c.Z / s > -0.01f && y < 1.628f ? stubble : look.Skin;
        }

        mesh.Loft(rings, Face, Rigid, startCap: 0.004f * s, endCap: 0.004f * s);
        Features(mesh, s, look, Rigid);
        Hair(mesh, s, look, Rigid);
    }

    static void Features(SkinMesh mesh, float s, HumanoidLook look, Func<Vector3, Influence> skin)
    {
        // Each side is the mirror of the other: the sign turns the angles, and with them the
        // normals.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eyeAngle = 0.37f * sign;
            var eye = HeadPoint(s, 1.693f, eyeAngle);
            var n = HeadNormal(eyeAngle);
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
            mesh.Box(eye - (n * (0.001f * s)), across, Vector3.UnitY, n, new Vector3(0.0125f, 0.0062f, 0.003f) * s, Art.Palette.People.EyeWhite, skin);
            // The iris is centred 0.0032 further out than the white, so the white does not cover
            // it.
            mesh.Box(eye + (n * (0.0022f * s)), across, Vector3.UnitY, n, new Vector3(0.0056f, 0.0058f, 0.0015f) * s, look.Eyes, skin);

            // Brows sit a little proud of the forehead and droop at their outer ends.
            var browAngle = 0.38f * sign;
            var brow = HeadPoint(s, 1.711f, browAngle, 0.002f);
            var browNormal = HeadNormal(browAngle);
            var browAcross = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, browNormal));
            var tilt = Quaternion.CreateFromAxisAngle(browNormal, -0.12f * sign);
            var browColour = Colour.Lerp(look.Hair, Colour.Black, 0.15f);
            mesh.Box(brow, Vector3.Transform(browAcross, tilt), Vector3.Transform(Vector3.UnitY, tilt), browNormal,
                new Vector3(0.0165f, 0.0036f, 0.003f) * s, browColour, skin);

            var earAngle = 1.72f * sign;
            var ear = HeadPoint(s, 1.672f, earAngle, 0.002f);
            var earNormal = HeadNormal(earAngle);
            // The factor makes this axis point towards -Z on both sides of the head.
            var earForward = Vector3.Normalize(Vector3.Cross(earNormal, Vector3.UnitY)) * -sign;
            mesh.Box(ear, earForward, Vector3.UnitY, earNormal, new Vector3(0.014f, 0.027f, 0.006f) * s, look.Skin.Scaled(0.94f), skin);
        }

        Nose(mesh, s, look.Skin, skin);
        var mouth = HeadPoint(s, 1.624f, 0f, -0.001f);
        mesh.Box(mouth, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.019f, 0.0035f, 0.003f) * s, look.Stubble ? Art.Palette.People.Lips.Scaled(0.9f) : Art.Palette.People.Lips, skin);
    }

    static void Nose(SkinMesh mesh, float s, Colour colour, Func<Vector3, Influence> skin)
    {
        var bridge = HeadPoint(s, 1.698f, 0f, 0.002f);
        var tip = HeadPoint(s, 1.66f, 0f, 0.021f);
        var under = HeadPoint(s, 1.65f, 0f, 0.008f);
        var left = HeadPoint(s, 1.652f, -0.24f, 0.004f);
        var right = HeadPoint(s, 1.652f, 0.24f, 0.004f);
        // Left and right list their corners in the same order, which winds them opposite ways, so
        // each passes the direction it should face.
        mesh.Triangle(bridge, tip, left, -Vector3.UnitX + Vector3.UnitZ, colour, skin);
        mesh.Triangle(bridge, tip, right, Vector3.UnitX + Vector3.UnitZ, colour, skin);
        mesh.Triangle(tip, left, under, -Vector3.UnitY, colour.Scaled(0.92f), skin);
        mesh.Triangle(tip, right, under, -Vector3.UnitY, colour.Scaled(0.92f), skin);
    }

    /// <summary>
    /// Hair is a shell over the skull from the hairline up: high over the forehead, above the ears, low at the nape.
    /// Its lower edge is closed down to the skin so the cut shows no gap from any side.
    /// </summary>
    static void Hair(SkinMesh mesh, float s, HumanoidLook look, Func<Vector3, Influence> skin)
    {
        if (look.HairStyle == HairStyle.Bald)
            return;
        const int sides = 18;
        const int levels = 5;
        var top = HeadBands[^1].Y;
        var rings = new List<Ring>();
        // Levels -1 and 0 lie at the same height, the first almost on the skin and the second at
        // full thickness. The band between them, band 0, is the hem.
        for (var level = -1; level <= levels; level++)
        {
            var points = new Vector3[sides];
            var skull = new Vector3[sides];
            var u = Math.Max(level, 0) / (float)levels;
            for (var i = 0; i < sides; i++)
            {
                var angle = (i + 0.5f) * MathF.Tau / sides;
                // Angles past pi are taken as negative and then made positive, so both sides share
                // one hairline: 350 degrees reads as 10.
                var line = Hairline(look.HairStyle, MathF.Abs(angle > MathF.PI ? angle - MathF.Tau : angle));
                // All columns start at their own hairline and meet at the crown's height. The
                // power spaces the levels wider at the bottom: a fifth of the way up in u is
                // already about a quarter of the height.
                var y = line + ((top - line) * MathF.Pow(u, 0.85f));
                var thickness = level < 0 ? 0.0008f : Thickness(look.HairStyle, angle, u);
                points[i] = HeadPoint(s, y, angle, thickness);
                skull[i] = HeadPoint(s, y, angle);
            }

            // Centred on the skull beneath, not on the hair, so that a thicker quiff cannot turn the hem inside out.
            var middle = skull.Aggregate(Vector3.Zero, (sum, p) => sum + p) / sides;
            rings.Add(new Ring(middle, points));
        }

        // The hem faces down off the skull; the rest of the shell faces away from the middle of the head.
        var shade = look.Hair.Scaled(0.85f);
        var middleOfHead = new Vector3(0, 1.69f, 0) * s;
        mesh.Loft(rings, (band, _) => band == 0 ? shade : look.Hair, skin, endCap: 0.006f * s,
            outward: (band, centroid) => band == 0 ? -Vector3.UnitY : centroid - middleOfHead);
    }

    /// <summary>How high the hair starts at an angle from straight ahead (0) round to the nape (pi).</summary>
    static float Hairline(HairStyle style, float fromFront)
    {
        // The angles must rise from 0 to pi, as the search below takes the first entry not passed.
        // For short hair, 0.3 lies halfway between 0 and 0.6 and gives 1.744.
        ReadOnlySpan<(float Angle, float Y)> line = style == HairStyle.Long
            ? [(0f, 1.742f), (0.6f, 1.735f), (1.1f, 1.69f), (1.6f, 1.61f), (2.3f, 1.57f), (MathF.PI, 1.566f)]
            : [(0f, 1.748f), (0.6f, 1.74f), (1.1f, 1.706f), (1.45f, 1.69f), (1.9f, 1.665f), (2.4f, 1.632f), (MathF.PI, 1.612f)];
        for (var i = 1; i < line.Length; i++)
        {
            if (fromFront <= line[i].Angle)
            {
                var t = (fromFront - line[i - 1].Angle) / (line[i].Angle - line[i - 1].Angle);
                return line[i - 1].Y + ((line[i].Y - line[i - 1].Y) * t);
            }
        }

        // Reached only by an angle beyond pi, which then gets the nape's height.
        return line[^1].Y;
    }

    /// <summary>
    /// Gives the distance from skull to hair before scaling, with up running from 0 at the hairline
    /// to 1 at the crown.
    /// </summary>
    static float Thickness(HairStyle style, float angle, float up)
    {
        // One straight ahead, falling to zero at the sides and staying zero behind, so the extra
        // volume lies only at the front.
        var front = MathF.Max(0f, MathF.Cos(angle));
        return style switch
        {
            HairStyle.Buzz => 0.0035f,
            HairStyle.Swept => 0.006f + (0.012f * up) + (0.014f * front * MathF.Sin(MathF.PI * MathF.Min(1f, up * 1.4f))),
            HairStyle.Long => 0.014f + (0.006f * up),
            _ => 0.006f + (0.009f * up) + (0.004f * front),
        };
    }
}
