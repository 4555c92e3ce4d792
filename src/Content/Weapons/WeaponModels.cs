/*
 * Models the weapons, the crate and the round in code from boxes, cylinders, lathed profiles and
 * single triangles. Each public property reads a Lazy, whose first read runs Build with the
 * matching draw method and whose later reads return the cached mesh. Build gives every draw method
 * a fresh MeshBuilder, so the models share no state and may be built in any order. Cylinders stand
 * along +y by nature, so barrels, tubes and handles go through Along to lie on +z.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Weapons;

/// <summary>
/// The weapons' models, built from the kit. Each is made in its own frame: the grip or the point of hold at the
/// origin, the business end along +z and up along +y; the arsenal turns them into the hand.
/// </summary>
public static class WeaponModels
{
    static readonly Colour Gunmetal = Palette.Metal.Iron;
    static readonly Colour Bright = Palette.Metal.Steel;
    static readonly Colour Grip = Palette.Sign.Black;
    static readonly Colour Wood = Palette.Wood.Walnut;
    static readonly Colour Brass = Palette.Metal.Brass;
    static readonly Colour Drab = Palette.Shutter.Olive;
    static readonly Colour Warning = Palette.Awning.Yellow;
    static readonly Colour Red = Palette.Awning.Red;
    static readonly Colour Rag = Palette.Awning.Canvas;
    static readonly Colour BottleGlass = Palette.Glass.Sky;

    /// <summary>
    /// Lazy's default mode lets one thread build while others wait. It also caches an exception, so
    /// a draw method that throws once fails on every later read.
    /// </summary>
    static readonly Lazy<Mesh> bat = new(() => Build("Bat", Bat));
    static readonly Lazy<Mesh> pistol = new(() => Build("Pistol", Pistol));
    static readonly Lazy<Mesh> grenade = new(() => Build("Grenade", Grenade));
    static readonly Lazy<Mesh> rifle = new(() => Build("Rifle", Rifle));
    static readonly Lazy<Mesh> launcher = new(() => Build("Launcher", Launcher));
    static readonly Lazy<Mesh> grinder = new(() => Build("Grinder", Grinder));
    static readonly Lazy<Mesh> blades = new(() => Build("Blades", Blades));
    static readonly Lazy<Mesh> smoke = new(() => Build("Smoke Bomb", SmokeCan));
    static readonly Lazy<Mesh> bottle = new(() => Build("Fire Bottle", FireBottle));
    static readonly Lazy<Mesh> charge = new(() => Build("Charge", Charge));
    static readonly Lazy<Mesh> crate = new(() => Build("Weapon Crate", Crate));
    static readonly Lazy<Mesh> round = new(() => Build("Round", Round));

    public static Mesh BatMesh => bat.Value;
    public static Mesh PistolMesh => pistol.Value;
    public static Mesh GrenadeMesh => grenade.Value;
    public static Mesh RifleMesh => rifle.Value;
    public static Mesh LauncherMesh => launcher.Value;
    public static Mesh GrinderMesh => grinder.Value;
    public static Mesh BladesMesh => blades.Value;
    public static Mesh SmokeMesh => smoke.Value;
    public static Mesh BottleMesh => bottle.Value;
    public static Mesh ChargeMesh => charge.Value;

    /// <summary>A wooden crate with a painted stripe, the stand a weapon waits on in the street.</summary>
    public static Mesh CrateMesh => crate.Value;

    /// <summary>A launcher's round in flight.</summary>
    public static Mesh RoundMesh => round.Value;

    /// <summary>
    /// Keeps only the first mesh the builder returns, so a draw method has to produce at least one,
    /// and anything in a second would be lost.
    /// </summary>
    static Mesh Build(string name, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder(name);
        draw(b);
        return b.Build()[0];
    }

    /// <summary>A column along +z instead of +y.</summary>
    static void Along(MeshBuilder b, Vector3 start, float r0, float r1, float length, int sides, Colour colour)
    {
        // System.Numerics multiplies row vectors, so the left matrix acts first: the quarter turn
        // takes +y to +z, then the translation moves the base to start. Swapped, the turn would
        // swing start about the origin as well. The r0 end therefore sits at start and the r1 end
        // at start.Z + length.
        using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(start)))
            b.Cylinder(Vector3.Zero, r0, r1, length, sides, colour);
    }

    static void Bat(MeshBuilder b)
    {
        // Each piece begins where the last one ends: -0.12 + 0.015 = -0.105, + 0.2 = 0.095, + 0.42
        // = 0.515, and the tip is at 0.575. Changing one length means moving every start after it.
        // The radii also match at the last two joints, 0.017 and 0.034.
        Along(b, new Vector3(0, 0, -0.12f), 0.02f, 0.02f, 0.015f, 8, Grip);
        Along(b, new Vector3(0, 0, -0.105f), 0.015f, 0.017f, 0.2f, 8, Grip);
        Along(b, new Vector3(0, 0, 0.095f), 0.017f, 0.034f, 0.42f, 10, Palette.Wood.Walnut.Scaled(1.35f));
        Along(b, new Vector3(0, 0, 0.515f), 0.034f, 0.03f, 0.06f, 10, Palette.Wood.Walnut.Scaled(1.35f));
    }

    static void Pistol(MeshBuilder b)
    {
        // Grip down from the hand, slide and barrel forward over it.
        using (b.Push(Matrix4x4.CreateRotationX(0.28f)))
            b.BevelledBox(new Vector3(0, -0.045f, 0), new Vector3(0.03f, 0.1f, 0.045f), 0.006f, Grip);
        // Boxes take a centre and a full size, so the slide runs from z -0.045 to 0.145.
        b.BevelledBox(new Vector3(0, 0.02f, 0.05f), new Vector3(0.032f, 0.035f, 0.19f), 0.005f, Gunmetal);
        b.Box(new Vector3(0, 0.04f, 0.05f), new Vector3(0.024f, 0.006f, 0.17f), Bright);
        // Starts inside the slide and ends at z 0.152, so 0.007 of the muzzle shows.
        Along(b, new Vector3(0, 0.018f, 0.14f), 0.007f, 0.007f, 0.012f, 8, Grip);
        b.Box(new Vector3(0, -0.01f, 0.03f), new Vector3(0.008f, 0.025f, 0.04f), Gunmetal);
    }

    static void Rifle(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0, -0.05f, 0), new Vector3(0.03f, 0.09f, 0.04f), 0.005f, Grip);
        b.BevelledBox(new Vector3(0, 0.02f, 0.05f), new Vector3(0.045f, 0.06f, 0.3f), 0.006f, Gunmetal);
        b.BevelledBox(new Vector3(0, -0.07f, 0.11f), new Vector3(0.03f, 0.12f, 0.05f), 0.004f, Gunmetal);
        b.BevelledBox(new Vector3(0, 0.02f, 0.3f), new Vector3(0.05f, 0.055f, 0.2f), 0.008f, Drab);
        // The barrel starts at the front face of the drab fore-end (0.3 + 0.1 = 0.4) and runs to
        // 0.62; the muzzle piece starts at 0.6, overlapping it so that no gap shows.
        Along(b, new Vector3(0, 0.025f, 0.4f), 0.011f, 0.011f, 0.22f, 8, Gunmetal);
        Along(b, new Vector3(0, 0.025f, 0.6f), 0.016f, 0.014f, 0.05f, 8, Grip);
        // Reaches forward to z -0.06, 0.04 into the receiver, whose back is at -0.1.
        b.BevelledBox(new Vector3(0, 0.0f, -0.17f), new Vector3(0.04f, 0.09f, 0.22f), 0.01f, Drab);
        b.Box(new Vector3(0, 0.07f, 0.05f), new Vector3(0.02f, 0.03f, 0.08f), Grip);
    }

    static void Launcher(MeshBuilder b)
    {
        b.BevelledBox(new Vector3(0, -0.05f, 0), new Vector3(0.03f, 0.09f, 0.04f), 0.005f, Grip);
        // The tube ends at z 0.35, exactly where the wider muzzle ring begins.
        Along(b, new Vector3(0, 0.045f, -0.15f), 0.045f, 0.045f, 0.5f, 10, Drab);
        Along(b, new Vector3(0, 0.045f, 0.35f), 0.05f, 0.052f, 0.04f, 10, Gunmetal);
        b.BevelledBox(new Vector3(0, -0.03f, 0.15f), new Vector3(0.03f, 0.08f, 0.04f), 0.005f, Grip);
        // The sight's foot is at y 0.085, just under the tube's top at 0.09, so it does not float.
        b.Box(new Vector3(0, 0.1f, 0.05f), new Vector3(0.012f, 0.03f, 0.02f), Warning);
    }

    static void Grinder(MeshBuilder b)
    {
        // A cutting tool: motor body held in the fist, a guarded disc at its head.
        Along(b, new Vector3(0, 0, -0.08f), 0.028f, 0.03f, 0.2f, 10, Warning);
        Along(b, new Vector3(0, 0, 0.12f), 0.032f, 0.03f, 0.05f, 10, Gunmetal);
        using (b.Push(new Vector3(0, -0.03f, 0.16f)))
        {
            // Drawn without Along, so the disc's axis stays upright and it lies flat under the
            // tool's head.
            b.Cylinder(Vector3.Zero, 0.075f, 0.075f, 0.006f, 16, Bright);
            // The guard starts on the disc's top face at y 0.006. A bottom cap would lie in that
            // same plane, so it is left out.
            b.Cylinder(new Vector3(0, 0.006f, 0), 0.08f, 0.06f, 0.02f, 16, Gunmetal, bottomCap: false);
        }

        Along(b, new Vector3(0.03f, 0, 0.05f), 0.012f, 0.012f, 0.06f, 6, Grip);
    }

    static void Grenade(MeshBuilder b)
    {
        // Each point is a radius and a height, listed from bottom to top. The first and last
        // radius are 0, which closes the solid at both ends.
        Span<Vector2> profile = [new(0, -0.04f), new(0.025f, -0.035f), new(0.034f, -0.01f), new(0.033f, 0.015f), new(0.022f, 0.035f), new(0.012f, 0.04f), new(0, 0.04f)];
        b.Lathe(profile, 10, Drab);
        b.Cylinder(new Vector3(0, 0.038f, 0), 0.012f, 0.012f, 0.015f, 8, Bright);
        b.Box(new Vector3(0.014f, 0.03f, 0), new Vector3(0.01f, 0.05f, 0.012f), Bright);
        b.Cylinder(new Vector3(-0.014f, 0.05f, 0), 0.008f, 0.008f, 0.003f, 8, Brass);
    }

    static void Blades(MeshBuilder b)
    {
        // A four-pointed throwing star, flat in the hand.
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns put the tips at +z, +x, -z and -x. The right corner of one point lands
            // on the left corner of the next: both are (0.018, 0, 0.018) for the first two.
            var turn = Matrix4x4.CreateRotationY(i * MathF.PI / 2f);
            var tip = Vector3.Transform(new Vector3(0, 0, 0.075f), turn);
            var left = Vector3.Transform(new Vector3(-0.018f, 0, 0.018f), turn);
            var right = Vector3.Transform(new Vector3(0.018f, 0, 0.018f), turn);
            var up = new Vector3(0, 0.003f, 0);
            b.Triangle(left + up, tip + up, right + up, Bright);
            // The corners are listed in reverse so that this face points down; in the order used
            // above, both faces would point up.
            b.Triangle(right - up, tip - up, left - up, Bright);
        }

        // Covers the middle that the four points leave open, and at y ±0.004 stands 0.001 proud of
        // their faces at ±0.003.
        b.Cylinder(new Vector3(0, -0.004f, 0), 0.02f, 0.02f, 0.008f, 8, Gunmetal);
    }

    static void SmokeCan(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, -0.06f, 0), 0.032f, 0.032f, 0.12f, 10, Palette.Shutter.Grey);
        b.Cylinder(new Vector3(0, 0.06f, 0), 0.026f, 0.02f, 0.012f, 10, Bright);
        // The band's radius is 0.001 more than the can's, so it shows outside it instead of
        // sharing its surface.
        b.Cylinder(new Vector3(0, -0.02f, 0), 0.033f, 0.033f, 0.02f, 10, Rag);
        b.Box(new Vector3(0.012f, 0.05f, 0), new Vector3(0.01f, 0.05f, 0.012f), Bright);
    }

    static void FireBottle(MeshBuilder b)
    {
        Span<Vector2> profile = [new(0, -0.09f), new(0.035f, -0.09f), new(0.037f, 0.03f), new(0.015f, 0.07f), new(0.013f, 0.11f), new(0, 0.11f)];
        b.Lathe(profile, 10, BottleGlass);
        b.Cylinder(new Vector3(0, -0.085f, 0), 0.036f, 0.036f, 0.08f, 10, Palette.Awning.Orange.WithAlpha(1f));
        // Begins 0.005 below the bottle's top at y 0.11 and is wider than the neck (0.016 against
        // 0.013), so the rag looks stuffed into the mouth.
        b.Cylinder(new Vector3(0, 0.105f, 0), 0.016f, 0.01f, 0.05f, 6, Rag);
    }

    static void Charge(MeshBuilder b)
    {
        b.BevelledBox(Vector3.Zero, new Vector3(0.12f, 0.05f, 0.08f), 0.006f, Palette.Trim.Stone);
        // Sunk 0.001 into the block, whose top is at y 0.025; the red button then rests on this
        // box's top at 0.036.
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.05f, 0.012f, 0.04f), Grip);
        b.Box(new Vector3(0.012f, 0.038f, 0), new Vector3(0.01f, 0.004f, 0.01f), Red);
        b.Box(new Vector3(-0.03f, 0.03f, 0.03f), new Vector3(0.005f, 0.005f, 0.06f), Red);
        b.Box(new Vector3(0.03f, 0.03f, 0.03f), new Vector3(0.005f, 0.005f, 0.06f), Warning);
    }

    static void Crate(MeshBuilder b)
    {
        // Unlike the hand-held models, the crate stands on its origin: centre 0.25 less half of
        // 0.5 puts its base at y 0, so it can be placed at ground level.
        b.BevelledBox(new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.6f), 0.03f, Palette.Wood.Walnut.Scaled(1.3f));
        // Larger than the crate by 0.02 in width and depth, so the stripe stands 0.01 out on each
        // side.
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(0.92f, 0.08f, 0.62f), Warning);
        b.Box(new Vector3(0, 0.505f, 0), new Vector3(0.7f, 0.012f, 0.4f), Palette.Wood.Walnut);
    }

    static void Round(MeshBuilder b)
    {
        Along(b, new Vector3(0, 0, -0.06f), 0.025f, 0.025f, 0.08f, 8, Brass);
        // A radius falling to 0 makes the nose cone; it starts where the case ends (-0.06 + 0.08 =
        // 0.02) and its point is at z 0.07.
        Along(b, new Vector3(0, 0, 0.02f), 0.025f, 0f, 0.05f, 8, Drab);
    }
}
