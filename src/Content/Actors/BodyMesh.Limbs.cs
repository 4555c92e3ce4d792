/*
 * Shapes a person's legs, shoes, arms and hands as rows of rings placed from the rig's joint
 * positions, and adds them to the SkinMesh that Build passes in. Build calls Leg, Shoe, Arm and
 * Hand for each side; they gather rings in order along the part, then loft them with a colour
 * function and a function giving bone weights at a point. Leg and Arm also scale thickness by
 * Shape.Limbs, while Shoe and Hand use the rig's scale alone.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>Legs in trousers, shoes, arms in sleeves, and hands with four fingers and a thumb.</summary>
public static partial class BodyMesh
{
    /// <summary>
    /// T is a share of the way from hip to knee. The first ring sits above the hip, where
    /// LimbInfluence gives the hips 0.12 / 0.25 = 0.48 of the weight, so it moves partly with the
    /// torso.
    /// </summary>
    static readonly (float T, float Side, float Front)[] Thigh =
    [
        (-0.12f, 0.074f, 0.078f),
        (0f, 0.088f, 0.092f),
        (0.3f, 0.083f, 0.087f),
        (0.65f, 0.07f, 0.073f),
        (0.92f, 0.058f, 0.063f),
        (1f, 0.056f, 0.061f),
    ];

    /// <summary>
    /// Starts at 0.1 because Thigh's last ring already stands at the knee; a ring at 0 would double
    /// it.
    /// </summary>
    static readonly (float T, float Side, float Front)[] Shin =
    [
        (0.1f, 0.055f, 0.059f),
        (0.32f, 0.058f, 0.063f),
        (0.6f, 0.051f, 0.054f),
        (0.86f, 0.049f, 0.051f),
        (0.97f, 0.052f, 0.054f),
    ];

    static void Leg(SkinMesh mesh, HumanoidRig rig, HumanoidLook look, Side side)
    {
        var (hip, knee, ankle) = (rig[Bone(side, LeftUpperLeg)], rig[Bone(side, LeftLowerLeg)], rig[Bone(side, LeftFoot)]);
        var scale = rig.Scale * rig.Shape.Limbs;
        var rings = Along(hip, knee, Thigh, scale, LimbSides);
        rings.AddRange(Along(knee, ankle, Shin, scale, LimbSides));
        var (parent, upper, lower) = (rig.Bone(Hips), rig.Bone(Bone(side, LeftUpperLeg)), rig.Bone(Bone(side, LeftLowerLeg)));
        // The bend is spread over 0.12 of each bone beside the knee: the lower bone's share is
        // about 0.17 at the thigh's 0.92 ring, 0.5 at the knee and 0.92 at the shin's 0.1 ring.
        mesh.Loft(rings, (_, _) => look.Trousers, p => LimbInfluence(p, hip, knee, ankle, parent, upper, lower, 0.12f), endCap: 0f);
    }

    /// <summary>A shoe's cross-sections from heel to toe: distance ahead of the ankle, half width, height of the upper.</summary>
    static readonly (float Z, float Width, float Top)[] ShoeBands =
    [
        (-0.082f, 0.032f, 0.075f),
        (-0.07f, 0.041f, 0.1f),
        (-0.02f, 0.046f, 0.118f),
        (0.035f, 0.049f, 0.1f),
        (0.1f, 0.051f, 0.078f),
        (0.155f, 0.048f, 0.068f),
        (0.185f, 0.04f, 0.058f),
        (0.196f, 0.028f, 0.044f),
    ];

    static void Shoe(SkinMesh mesh, HumanoidRig rig, HumanoidLook look, Side side)
    {
        var s = rig.Scale;
        var ankle = rig[Bone(side, LeftFoot)];
        var toes = rig[Bone(side, LeftToes)];
        var rings = new List<Ring>();
        foreach (var (z, width, top) in ShoeBands)
        {
            // The centre's height equals the ring's half height, so the sole lies at y = 0
            // whatever the ankle's height.
            var centre = new Vector3(ankle.X, top * 0.5f * s, ankle.Z + (z * s));
            var ring = Ring.Around(centre, Vector3.UnitX, Vector3.UnitY, width * s, top * 0.5f * s, LimbSides, exponent: 3.2f);
            // The loop is laid round the z axis, so its "front" is up and its first point lies on the top of the shoe.
            rings.Add(ring);
        }

        var (foot, toe) = (rig.Bone(Bone(side, LeftFoot)), rig.Bone(Bone(side, LeftToes)));
        Colour ColourOf(int band, Vector3 c) => c.Y < 0.02f * s ? look.Soles : look.Shoes;
        // The toes' share grows from 0 at 0.03 behind the toe joint to 1 at 0.02 ahead of it, and
        // is 0.6 at the joint itself (distances times s).
        Influence Skin(Vector3 p) => Influence.Blend(foot, toe, Math.Clamp((p.Z - toes.Z + (0.03f * s)) / (0.05f * s), 0f, 1f));
        mesh.Loft(rings, ColourOf, Skin, startCap: 0.006f * s, endCap: 0.004f * s);
    }

    static readonly (float T, float Side, float Front)[] UpperArm =
    [
        (-0.07f, 0.032f, 0.038f),
        (-0.03f, 0.05f, 0.055f),
        (0.06f, 0.055f, 0.058f),
        (0.3f, 0.051f, 0.054f),
    ];

    /// <summary>
    /// Two rings at the same place, the second narrower, make the step from the hem in to the arm.
    /// Cuff does the same at 0.9.
    /// </summary>
    static readonly (float T, float Side, float Front)[] ShortSleeveEnd = [(0.5f, 0.054f, 0.057f), (0.5f, 0.043f, 0.047f)];

    static readonly (float T, float Side, float Front)[] BareUpperArm = [(0.75f, 0.04f, 0.044f), (1f, 0.036f, 0.04f)];

    static readonly (float T, float Side, float Front)[] Forearm =
    [
        (0.1f, 0.039f, 0.044f),
        (0.35f, 0.041f, 0.046f),
        (0.75f, 0.031f, 0.036f),
        (1f, 0.026f, 0.031f),
    ];

    static readonly (float T, float Side, float Front)[] Cuff = [(0.9f, 0.036f, 0.04f), (0.9f, 0.028f, 0.033f), (1f, 0.026f, 0.031f)];

    static void Arm(SkinMesh mesh, HumanoidRig rig, HumanoidLook look, Side side)
    {
        var (shoulder, elbow, wrist) = (rig[Bone(side, LeftUpperArm)], rig[Bone(side, LeftLowerArm)], rig[Bone(side, LeftHand)]);
        var scale = rig.Scale * rig.Shape.Limbs;
        var rings = Along(shoulder, elbow, UpperArm, scale, LimbSides);
        int sleeveEnds;
        if (look.LongSleeves)
        {
            rings.AddRange(Along(shoulder, elbow, [(0.75f, 0.048f, 0.051f), (1f, 0.045f, 0.048f)], scale, LimbSides));
            rings.AddRange(Along(elbow, wrist, [(0.1f, 0.045f, 0.049f), (0.5f, 0.042f, 0.046f), (0.88f, 0.037f, 0.041f)], scale, LimbSides));
            rings.AddRange(Along(elbow, wrist, Cuff, scale, LimbSides));
            // Index of the first Cuff ring: 4 + 2 + 3 rings come before it, so 9. The 3 is Cuff's
            // length and must change with that table.
            sleeveEnds = rings.Count - 3;
        }
        else
        {
            rings.AddRange(Along(shoulder, elbow, ShortSleeveEnd, scale, LimbSides));
            // Taken before the bare arm is added, so it points at the first hem ring: 6 - 2 = 4.
            sleeveEnds = rings.Count - 2;
            rings.AddRange(Along(shoulder, elbow, BareUpperArm, scale, LimbSides));
            rings.AddRange(Along(elbow, wrist, Forearm, scale, LimbSides));
        }

        // With long sleeves bands 0 to 7 are shirt, 8 is trim and 9 onward skin; with short ones 0
        // to 2, 3, and 4 onward.
        Colour ColourOf(int band, Vector3 c) => band < sleeveEnds - 1 ? look.Shirt : band == sleeveEnds - 1 ? look.ShirtTrim : look.Skin;
        var (parent, upper, lower) = (rig.Bone(Bone(side, LeftShoulder)), rig.Bone(Bone(side, LeftUpperArm)), rig.Bone(Bone(side, LeftLowerArm)));
        mesh.Loft(rings, ColourOf, p => LimbInfluence(p, shoulder, elbow, wrist, parent, upper, lower, 0.15f), startCap: 0.012f * scale, endCap: 0f);
    }

    /// <summary>Fingers from the index to the little finger: place across the palm (forward positive) and length.</summary>
    static readonly (float Across, float Length)[] Fingers = [(0.028f, 0.08f), (0.009f, 0.088f), (-0.01f, 0.083f), (-0.027f, 0.066f)];

    /// <summary>The palm's cross-sections from the wrist to the knuckles: distance down, thickness, half width.</summary>
    static readonly (float Down, float Thick, float Wide)[] Palm = [(-0.01f, 0.021f, 0.03f), (0.03f, 0.019f, 0.041f), (0.09f, 0.015f, 0.044f)];

    static void Hand(SkinMesh mesh, HumanoidRig rig, HumanoidLook look, Side side)
    {
        var s = rig.Scale;
        var wrist = rig[Bone(side, LeftHand)];
        var (hand, fingers, thumb) = (rig.Bone(Bone(side, LeftHand)), rig.Bone(Bone(side, LeftFingers)), rig.Bone(Bone(side, LeftThumb)));
        // The hand hangs with its palm to the thigh: down is along the fingers, "in" is the palm's side.
        var inward = side == Side.Left ? Vector3.UnitX : -Vector3.UnitX;
        // Fixed in the rig's space rather than taken from the forearm, so the hand's shape relies
        // on arms that hang straight down at rest.
        var down = -Vector3.UnitY;
        var palm = new List<Ring>();
        foreach (var (along, thick, wide) in Palm)
            palm.Add(Ring.Around(wrist + (down * (along * s)) + (inward * (0.002f * s)), inward, Vector3.UnitZ, thick * s, wide * s, 8, 3f));
        mesh.Loft(palm, (_, _) => look.Skin, _ => new(hand), startCap: 0f, endCap: 0.004f * s);

        // Each finger is shared with the hand at its root and curls with the fingers' bone beyond.
        var knuckles = rig[Bone(side, LeftFingers)];
        var middleJoints = rig[Bone(side, LeftFingerTips)];
        var tips = rig.Bone(Bone(side, LeftFingerTips));
        // Weights go by height alone. A finger's root ring is level with the knuckles, so its 0 is
        // clamped to 0.5, half hand and half fingers. Within 0.004 of the middle joints the
        // fingers and tips share evenly, and below that the tips take over (distances times s).
        Influence Finger(Vector3 p) => p.Y > middleJoints.Y + (0.004f * s)
            ? Influence.Blend(hand, fingers, Math.Clamp((knuckles.Y - p.Y) / (0.012f * s), 0.5f, 1f))
            : Influence.Blend(fingers, tips, p.Y > middleJoints.Y - (0.004f * s) ? 0.5f : 1f);
        foreach (var (across, length) in Fingers)
        {
            var start = new Vector3(knuckles.X, knuckles.Y, wrist.Z) + (Vector3.UnitZ * (across * s)) + (inward * (0.001f * s));
            Digit(mesh, start, down, inward, length * s, 0.0092f * s, 0.22f, look.Skin, Finger);
        }

        // The thumb leaves the palm near the wrist, forward and towards the palm side, and curls in a little.
        var thumbBase = rig[Bone(side, LeftThumb)];
        // Normalised because Digit multiplies the direction by a length.
        var thumbDir = Vector3.Normalize((down * 0.8f) + (Vector3.UnitZ * 0.5f) + (inward * 0.4f));
        Digit(mesh, thumbBase, thumbDir, inward, 0.062f * s, 0.0115f * s, 0.3f, look.Skin, _ => new(thumb));
    }

    /// <summary>A finger in two tapering pieces, the tip piece bent towards the palm.</summary>
    static void Digit(SkinMesh mesh, Vector3 start, Vector3 direction, Vector3 palmSide, float length, float radius, float curl, Colour colour,
        Func<Vector3, Influence> skin)
    {
        // Direction and palmSide must not be parallel, or the cross product is zero and
        // normalising it gives NaN. For a left finger, (0, -1, 0) and (1, 0, 0) give the axis (0,
        // 0, 1), and a curl of 0.22 radians turns the tip to about (0.22, -0.98, 0).
        var axis = Vector3.Normalize(Vector3.Cross(direction, palmSide));
        var tipDirection = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(axis, curl));
        if (Vector3.Dot(tipDirection, palmSide) < Vector3.Dot(direction, palmSide))
            tipDirection = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(axis, -curl));
        var joint = start + (direction * (length * 0.55f));
        var tip = joint + (tipDirection * (length * 0.45f));
        var rings = new List<Ring>
        {
            Square(start, direction, radius, radius * 1.1f),
            Square(joint, direction, radius * 0.9f, radius),
            Square(tip, tipDirection, radius * 0.75f, radius * 0.8f),
        };
        mesh.Loft(rings, (_, _) => colour, skin, startCap: 0f, endCap: radius * 0.6f);

        // Taking away palmSide's part along the digit keeps the ring square to it even at the bent
        // tip, with thick measured towards the palm and wide across it.
        Ring Square(Vector3 centre, Vector3 along, float thick, float wide)
        {
            var across = Vector3.Normalize(palmSide - (Vector3.Dot(palmSide, along) * along));
            return Ring.Around(centre, across, Vector3.Cross(across, along), thick, wide, 6);
        }
    }
}
