/*
 * Draws weapon silhouettes with the same pen, grid and paint-then-cut order as the other icons of
 * this class. With a single colour to work in, inner detail comes from gaps: bands, grooves and
 * slits are cut out of solid shapes, and parts meant to look joined overlap slightly so that no
 * seam shows. Fist also serves as the figure in Punch.
 */
namespace Lowtide.Desktop.Ui;

/// <summary>The weapons, drawn side on with the muzzle or the business end to the left, as one set of silhouettes.</summary>
static partial class IconGlyphs
{
    static void Fist(IconPen p)
    {
        foreach (var x in (ReadOnlySpan<float>)[7f, 10.6f, 14.2f, 17.8f])
            p.Line(x, 6.5f, x, 11f, 3.4f);
        p.Box(5.3f, 9f, 14.2f, 11.5f, 3.2f);
        // Clears a bed 4 wide for the thumb, which is then painted 2.4 wide, leaving a 0.8 outline
        // that sets it apart from the palm.
        p.Cut(c => c.Line(5.5f, 14.6f, 13.6f, 14.6f, 4f));
        p.Line(6.6f, 14.6f, 13f, 14.6f, 2.4f);
        p.Cut(c =>
        {
            // The finger gaps lie midway between neighbouring fingers, as 8.8 does between 7 and
            // 10.6, and are cut after the palm so that they reach 0.6 into it.
            c.Line(8.8f, 4f, 8.8f, 9.6f, 0.7f);
            c.Line(12.4f, 4f, 12.4f, 9.6f, 0.7f);
            c.Line(16f, 4f, 16f, 9.6f, 0.7f);
        });
    }

    static void Bat(IconPen p)
    {
        // Handle at the lower left, swelling to the barrel at the upper right.
        p.Fill(3.9f, 18.7f, 5.3f, 20.1f, 19.8f, 7.6f, 16.4f, 4.2f);
        // Rounds off the barrel: the centre is the midpoint of the outline's last two corners, and
        // 2.45 just covers half the distance between them, about 2.4.
        p.Circle(18.1f, 5.9f, 2.45f);
        p.Line(3.4f, 20.6f, 2.8f, 21.2f, 2.8f);
    }

    static void Pistol(IconPen p)
    {
        p.Box(2.5f, 6.5f, 19f, 5f, 1.2f);
        p.Fill(12.2f, 10f, 19.6f, 10f, 21.4f, 19.6f, 15.6f, 20.2f);
        // The guard hangs from right through the bottom to left, 90 to 270 degrees, with the
        // trigger stroke inside it.
        p.Arc(11.3f, 12.4f, 2.6f, 1.4f, 90f, 180f);
        p.Line(11.3f, 11f, 11.3f, 13.3f, 1.2f);
        p.Cut(c => c.Line(4f, 8f, 11f, 8f, 0.8f));
    }

    static void Grenade(IconPen p)
    {
        p.Circle(12f, 14.5f, 6.6f);
        p.Box(9.4f, 5.4f, 5.2f, 3.6f, 0.8f);
        p.Line(14f, 6.8f, 17.8f, 10.4f, 1.6f);
        p.Ring(17.6f, 5.6f, 2.1f, 1.3f);
        p.Cut(c =>
        {
            c.Line(5f, 14.5f, 19f, 14.5f, 0.9f);
            // Begins at 9.4, below the neck, whose box ends at 5.4 + 3.6 = 9, so that the groove
            // marks the body alone.
            c.Line(12f, 9.4f, 12f, 21.5f, 0.9f);
        });
    }

    static void Rifle(IconPen p)
    {
        p.Line(1.5f, 9.8f, 9f, 9.8f, 1.6f);
        p.Box(7.5f, 8f, 11.5f, 4f, 1f);
        p.Fill(18f, 8f, 23f, 9.5f, 23f, 14.5f, 18f, 12f);
        p.Fill(10.6f, 11.5f, 13.8f, 11.5f, 13.2f, 17.4f, 10f, 16.8f);
        p.Fill(15.4f, 11.5f, 17.8f, 11.5f, 18.3f, 16f, 16f, 16f);
        p.Box(9.8f, 5f, 6.4f, 2.2f, 1.1f);
        // Mounts the sight, bridging the gap between its underside at 7.2 and the receiver's top
        // at 8.
        p.Line(13f, 6.5f, 13f, 8.4f, 1.2f);
    }

    static void ProjectileGun(IconPen p)
    {
        p.Box(5f, 8f, 16.5f, 5f, 1.5f);
        p.Fill(5.2f, 6.8f, 5.2f, 14.2f, 1f, 11.5f, 0.8f, 9.5f);
        p.Box(9f, 12.5f, 2.6f, 5.5f, 1f);
        p.Box(15.4f, 12.5f, 2.6f, 4.5f, 1f);
        p.Box(12f, 5.4f, 3f, 2.8f, 0.7f);
        p.Cut(c => c.Line(21.5f, 8.6f, 21.5f, 12.4f, 0.8f));
    }

    /// <summary>A motor saw: the engine with its handle, and the toothed bar.</summary>
    static void MeleeTool(IconPen p)
    {
        p.Box(12f, 8f, 9.5f, 9f, 2f);
        p.Arc(16.6f, 8.4f, 3.4f, 1.6f, 270f, 180f);
        p.Box(1.5f, 10.5f, 11.5f, 4.6f, 2.3f);
        p.Cut(c =>
        {
            foreach (var x in (ReadOnlySpan<float>)[4.2f, 7.2f, 10.2f])
                c.Circle(x, 12.8f, 0.85f);
            c.Line(14f, 12.5f, 19.5f, 12.5f, 0.9f);
        });
        // Teeth are painted after the cuts and start at 15, a little inside the bar's lower edge
        // at 15.1, so they join it without a seam.
        foreach (var x in (ReadOnlySpan<float>)[3f, 5.6f, 8.2f, 10.8f])
            p.Fill(x, 15f, x + 1.4f, 15f, x + 0.7f, 16.6f);
    }

    static void Blade(IconPen p)
    {
        p.Fill(1.6f, 12.4f, 5.6f, 9.6f, 14.6f, 8.6f, 14.6f, 13.4f, 4.2f, 13.4f);
        p.Box(14.6f, 7f, 1.9f, 8f, 0.9f);
        p.Box(16.2f, 9f, 6.2f, 4f, 2f);
        p.Cut(c => c.Line(5.5f, 11.2f, 13f, 10.6f, 0.7f));
    }

    static void SmokeBomb(IconPen p)
    {
        p.Box(7.8f, 11.5f, 8.4f, 10f, 2f);
        p.Box(9.6f, 9.2f, 4.8f, 2.8f, 0.8f);
        p.Circle(8.8f, 5.6f, 2.3f);
        p.Circle(12.6f, 4f, 2.8f);
        p.Circle(16.6f, 6.2f, 2f);
        // Wider than the canister, which spans 7.8 to 16.2, so the band divides it from edge to
        // edge.
        p.Cut(c => c.Line(7f, 15.5f, 17f, 15.5f, 1.1f));
    }

    static void FireBottle(IconPen p)
    {
        p.Box(8f, 12f, 8f, 10f, 3f);
        p.Box(10.5f, 8f, 3f, 5f, 1f);
        p.Fill(12f, 0.8f, 14.4f, 3.6f, 14.4f, 5.2f, 13f, 6.6f, 11f, 6.6f, 9.6f, 5.2f, 9.6f, 3.6f);
        p.Cut(c =>
        {
            c.Line(7f, 16f, 17f, 16f, 1.2f);
            c.Fill(12f, 3.2f, 13f, 4.6f, 12f, 5.8f, 11f, 4.6f);
        });
    }

    /// <summary>A bundle of sticks with its strap and a lit fuse.</summary>
    static void Charge(IconPen p)
    {
        // Sticks 4.6 wide stand 5.3 apart, leaving gaps of 0.7 that keep them separate; the strap
        // is then a gap cut across all three.
        foreach (var x in (ReadOnlySpan<float>)[4.4f, 9.7f, 15f])
            p.Box(x, 10f, 4.6f, 11.5f, 1.6f);
        p.Cut(c => c.Box(3f, 14.2f, 18f, 1.3f));
        p.Path(1.4f, 12f, 10f, 12f, 7.5f, 14.6f, 5.2f);
        p.Star(16.8f, 4f, 2.8f, 0.4f);
    }

    static void Ammo(IconPen p)
    {
        foreach (var x in (ReadOnlySpan<float>)[4.2f, 10f, 15.8f])
        {
            // The bullet ends at 11 and its case begins at 11.8; the unpainted strip between them
            // is what tells the two apart.
            p.Fill(x, 11f, x, 8.8f, x + 0.7f, 6.8f, x + 2f, 4.4f, x + 3.3f, 6.8f, x + 4f, 8.8f, x + 4f, 11f);
            p.Box(x, 11.8f, 4f, 8.4f, 0.5f);
            // The rim is 0.4 wider than the case on either side; with rounds 5.8 apart, that still
            // leaves 1 between neighbouring rims.
            p.Box(x - 0.4f, 19.4f, 4.8f, 1.6f, 0.4f);
        }
    }
}
