/*
 * Records action and driving icons as filled shapes on an IconPen, in grid units with x to the
 * right and y downwards. IconAtlas clears the pen, has IconGlyphs.Draw fill it, then paints the
 * recorded triangles in order, scaled to the image. Order therefore carries meaning: a Cut takes
 * coverage from what was painted before it, and a shape painted afterwards stands whole inside the
 * gap. Angles run clockwise in degrees from straight up, so 90 is right and 270 is left.
 */
namespace Lowtide.Desktop.Ui;

/// <summary>What the player does and drives: figures in motion, hands at work, the car's controls.</summary>
static partial class IconGlyphs
{
    /// <summary>
    /// Stroke width shared by torsos and legs, and by the arrow in Takedown; arms are drawn 0.4
    /// thinner, at 2.2, so changing it alters several icons at once.
    /// </summary>
    const float Limb = 2.6f;

    /// <summary>
    /// Reuses Fist from the weapon icons at a reduced scale, moved right to leave room for the
    /// three speed lines, so an edit to Fist shows here too.
    /// </summary>
    static void Punch(IconPen p)
    {
        p.With(IconPen.Place(6f, 4f, 0.72f), Fist);
        p.Line(1.5f, 9f, 5f, 9f, 1.5f);
        p.Line(0.8f, 13f, 4.6f, 13f, 1.5f);
        p.Line(1.5f, 17f, 5f, 17f, 1.5f);
    }

    static void Reload(IconPen p)
    {
        // Starts at 60 degrees and sweeps 270, ending at 330, up and to the left, where the
        // arrowhead below is placed by hand; change the angles and the head must move too.
        p.Arc(12f, 12f, 7.2f, 2.3f, 60f, 270f);
        // The head points on round the circle, clockwise, at the arc's end.
        p.Fill(6.9f, 3.15f, 11.5f, 3.95f, 9.9f, 8.35f);
    }

    static void Throw(IconPen p)
    {
        p.Circle(3.6f, 19.4f, 1.1f);
        p.Circle(5.2f, 14.6f, 1.2f);
        p.Circle(8f, 10.6f, 1.3f);
        p.Circle(11.8f, 7.9f, 1.4f);
        p.Circle(18f, 7f, 3.6f);
        p.Cut(c => c.Arc(18f, 7f, 2.4f, 0.8f, 200f, 100f));
    }

    /// <summary>A blow coming down on someone who is already on the ground.</summary>
    static void Takedown(IconPen p)
    {
        p.Line(12f, 2.5f, 12f, 10f, Limb);
        p.Path(Limb, 7.8f, 7.4f, 12f, 11.8f, 16.2f, 7.4f);
        p.Circle(4.2f, 18.6f, 2.4f);
        p.Line(7.6f, 18.6f, 20.6f, 18.6f, 3f);
        // The ground's upper edge is at 21.8 - 0.6 = 21.2, just clear of the head, whose lowest
        // point is 18.6 + 2.4 = 21.
        p.Line(2f, 21.8f, 22f, 21.8f, 1.2f);
    }

    static void Walk(IconPen p)
    {
        p.Circle(12.6f, 3.8f, 2.3f);
        p.Line(12.2f, 7.4f, 11.6f, 13.4f, Limb);
        // Both arms start at the shoulder (12.1, 8.6) and both legs at the torso's lower end
        // (11.6, 13.4); move a joint in every stroke that uses it or the figure comes apart.
        p.Path(Limb - 0.4f, 12.1f, 8.6f, 9.6f, 11.6f, 9.8f, 14.4f);
        p.Path(Limb - 0.4f, 12.1f, 8.6f, 14.4f, 11f, 15.6f, 13.4f);
        p.Path(Limb, 11.6f, 13.4f, 9.6f, 17.4f, 8.2f, 21.2f);
        p.Path(Limb, 11.6f, 13.4f, 13.6f, 17.2f, 14.8f, 21.2f);
    }

    static void Run(IconPen p) => Runner(p, 1.5f);

    static void Sprint(IconPen p)
    {
        Runner(p, 3.2f);
        p.Line(0.8f, 8.4f, 4.6f, 8.4f, 1.5f);
        p.Line(0.4f, 12.2f, 3.6f, 12.2f, 1.5f);
    }

    /// <summary>
    /// Draws the running figure for Run and Sprint, with x added to every horizontal coordinate.
    /// Sprint passes 3.2 against Run's 1.5, shifting the figure 1.7 to the right to make room for
    /// its speed lines.
    /// </summary>
    static void Runner(IconPen p, float x)
    {
        p.Circle(x + 12.5f, 3.8f, 2.3f);
        p.Line(x + 11.6f, 7.4f, x + 9.2f, 13f, Limb);
        p.Path(Limb - 0.4f, x + 11.2f, 8.6f, x + 7.6f, 10f, x + 5.6f, 8f);
        p.Path(Limb - 0.4f, x + 11.2f, 8.6f, x + 14.4f, 11f, x + 16.8f, 9.4f);
        p.Path(Limb, x + 9.2f, 13f, x + 12.8f, 16f, x + 11.4f, 20.8f);
        p.Path(Limb, x + 9.2f, 13f, x + 5.8f, 16.6f, x + 2.6f, 16f);
    }

    /// <summary>A press on a button: a ring round a solid centre.</summary>
    static void Interact(IconPen p)
    {
        p.Ring(12f, 12f, 8.6f, 1.8f);
        p.Circle(12f, 12f, 4.6f);
    }

    static void Lift(IconPen p)
    {
        p.Box(4.5f, 12.5f, 15f, 9f, 1.5f);
        p.Cut(c => c.Line(4.5f, 15.4f, 19.5f, 15.4f, 1f));
        p.Line(12f, 3.5f, 12f, 10f, 2.2f);
        p.Fill(7.8f, 6.4f, 12f, 1.6f, 16.2f, 6.4f);
    }

    static void LockPick(IconPen p)
    {
        p.Box(3.5f, 11f, 11.5f, 9.5f, 2f);
        // Half a turn from left over the top to right, ending at x = 9.25 ± 3.4, which is 5.85 and
        // 12.65, where the two straight legs carry on down into the body. Square ends let arc and
        // legs meet flush.
        p.Arc(9.25f, 8.8f, 3.4f, 1.9f, 270f, 180f, roundEnds: false);
        p.Line(5.85f, 8.8f, 5.85f, 11.5f, 1.9f);
        p.Line(12.65f, 8.8f, 12.65f, 11.5f, 1.9f);
        p.Cut(c =>
        {
            c.Circle(9.25f, 14.6f, 1.4f);
            c.Line(9.25f, 14.8f, 9.25f, 17.6f, 1.1f);
            // Clears a channel 3.2 wide along the diagonal where the pick goes. The 1.4 stroke
            // painted next lies on the same diagonal, leaving a gap of 0.9 on either side that
            // parts it from the lock.
            c.Line(11.2f, 17.4f, 22f, 6.6f, 3.2f);
        });
        p.Line(12f, 16.6f, 21.2f, 7.4f, 1.4f);
        p.Line(21.2f, 7.4f, 22.2f, 8.8f, 1.4f);
    }

    static void FirstPerson(IconPen p)
    {
        p.Fill(1.5f, 12f, 4.4f, 8.4f, 8f, 6.2f, 12f, 5.4f, 16f, 6.2f, 19.6f, 8.4f, 22.5f, 12f,
            19.6f, 15.6f, 16f, 17.8f, 12f, 18.6f, 8f, 17.8f, 4.4f, 15.6f);
        // Must come before the pupil: the hole of radius 4.6 and the disc of 2.9 painted in it
        // leave a clear ring 1.7 wide.
        p.Cut(c => c.Circle(12f, 12f, 4.6f));
        p.Circle(12f, 12f, 2.9f);
    }

    static void Crosshair(IconPen p)
    {
        p.Ring(12f, 12f, 6.4f, 1.6f);
        p.Line(12f, 1.8f, 12f, 7f, 1.6f);
        p.Line(12f, 17f, 12f, 22.2f, 1.6f);
        p.Line(1.8f, 12f, 7f, 12f, 1.6f);
        p.Line(17f, 12f, 22.2f, 12f, 1.6f);
        p.Circle(12f, 12f, 1.2f);
    }

    static void Car(IconPen p)
    {
        p.Fill(1.8f, 16f, 2.2f, 12f, 5.8f, 10.8f, 8.6f, 6.6f, 15.4f, 6.6f, 18.4f, 10.6f, 21.6f, 11.6f, 22.2f, 16f);
        p.Cut(c =>
        {
            c.Fill(9.4f, 8f, 11.5f, 8f, 11.5f, 10.4f, 7.8f, 10.4f);
            c.Fill(12.6f, 8f, 14.8f, 8f, 16.6f, 10.4f, 12.6f, 10.4f);
            // Wheel arches 0.8 larger than the wheels painted afterwards, so a thin gap keeps the
            // wheels distinct from the body.
            c.Circle(7f, 16f, 3.3f);
            c.Circle(17f, 16f, 3.3f);
        });
        p.Circle(7f, 16f, 2.5f);
        p.Circle(17f, 16f, 2.5f);
    }

    static void CarDoor(IconPen p)
    {
        p.Fill(3.8f, 10f, 9.5f, 3.8f, 19.5f, 3.8f, 19.5f, 20.2f, 3.8f, 20.2f);
        p.Cut(c =>
        {
            c.Fill(6.6f, 10f, 10.4f, 6f, 17.2f, 6f, 17.2f, 10f);
            c.Line(12.4f, 13f, 16f, 13f, 1.4f);
        });
    }

    static void SteeringWheel(IconPen p)
    {
        p.Ring(12f, 12f, 8.2f, 2.3f);
        p.Circle(12f, 13f, 2.8f);
        // The hub sits one unit below the rim's centre, and the spokes end just past the rim's
        // inner edge, at radius 7.05, so no gap shows between them.
        p.Line(12f, 13f, 4.6f, 11.2f, 2.2f);
        p.Line(12f, 13f, 19.4f, 11.2f, 2.2f);
        p.Line(12f, 13f, 12f, 19.6f, 2.4f);
    }

    static void Accelerator(IconPen p)
    {
        p.Box(7f, 2.5f, 10f, 19f, 2.6f);
        p.Cut(c =>
        {
            // The cast gives the collection expression a type, which foreach cannot infer by
            // itself.
            foreach (var y in (ReadOnlySpan<float>)[6.5f, 10f, 13.5f, 17f])
                c.Line(9.6f, y, 14.4f, y, 1.2f);
        });
    }

    static void Brake(IconPen p)
    {
        p.Box(3.5f, 6.5f, 17f, 11f, 2.6f);
        p.Cut(c =>
        {
            // The grooves are cut one unit left of the listed values, at 6.5, 10, 13.5 and 17.
            foreach (var x in (ReadOnlySpan<float>)[7.5f, 11f, 14.5f, 18f])
                c.Line(x - 1f, 9.2f, x - 1f, 14.8f, 1.2f);
        });
    }

    /// <summary>The warning lamp of a parking brake: a ring with a mark, between two brackets.</summary>
    static void HandBrake(IconPen p)
    {
        p.Ring(12f, 12f, 6.4f, 1.8f);
        p.Line(12f, 8.6f, 12f, 12.6f, 2f);
        p.Circle(12f, 15.4f, 1.15f);
        // Sweeps 220 to 320 degrees, centred on 270 for the left bracket; the next runs 40 to 140,
        // centred on 90 for the right.
        p.Arc(12f, 12f, 9.8f, 1.6f, 220f, 100f);
        p.Arc(12f, 12f, 9.8f, 1.6f, 40f, 100f);
    }

    static void Horn(IconPen p)
    {
        p.Fill(2f, 9.6f, 7.6f, 9.6f, 15.4f, 3.6f, 15.4f, 20.4f, 7.6f, 14.4f, 2f, 14.4f);
        // Both sound waves are centred on the bell's mouth at (15.4, 12) and on 90 degrees, so
        // they spread evenly to the right.
        p.Arc(15.4f, 12f, 3.8f, 1.5f, 55f, 70f);
        p.Arc(15.4f, 12f, 7f, 1.5f, 50f, 80f);
    }

    static void Radio(IconPen p)
    {
        p.Box(2.5f, 9f, 19f, 11.5f, 2f);
        p.Line(5.5f, 9.2f, 17f, 3f, 1.4f);
        p.Cut(c =>
        {
            c.Circle(8f, 14.8f, 3.4f);
            c.Line(13.6f, 12.4f, 18.4f, 12.4f, 1.2f);
            c.Line(13.6f, 14.8f, 18.4f, 14.8f, 1.2f);
            c.Line(13.6f, 17.2f, 18.4f, 17.2f, 1.2f);
        });
        p.Circle(8f, 14.8f, 1.5f);
    }

    static void Fuel(IconPen p)
    {
        p.Box(3.5f, 3.5f, 10.5f, 18f, 2f);
        p.Box(2.5f, 19.5f, 12.5f, 2f, 0.5f);
        p.Cut(c => c.Box(5.6f, 5.8f, 6.3f, 4.6f, 0.8f));
        p.Path(1.6f, 14f, 9f, 17.6f, 9f, 19.4f, 11f, 19.4f, 17.4f, 17.8f, 19f);
        p.Box(17.4f, 4f, 3.4f, 5f, 1f);
    }

    /// <summary>An open-ended spanner.</summary>
    static void Repair(IconPen p)
    {
        p.Line(5.6f, 18.4f, 14.6f, 9.4f, 3.2f);
        p.Circle(16.6f, 7.4f, 4.6f);
        p.Circle(5.2f, 18.8f, 2.4f);
        p.Cut(c =>
        {
            // Runs along the handle's diagonal and out past the head's edge, so the jaw is open at
            // its end instead of being a closed slot.
            c.Line(16.8f, 7.2f, 21.8f, 2.2f, 3.2f);
            c.Circle(5.2f, 18.8f, 1f);
        });
    }
}
