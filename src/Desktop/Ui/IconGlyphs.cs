/*
 * Turns an icon value into a drawing: Draw picks one glyph routine by switch and runs it on the
 * caller's pen, which collects the triangles. The routines keep no state of their own; the pen
 * holds the current transform and whether shapes paint or cut. The order of calls within a glyph
 * matters, because a cut only removes what was painted before it, while a shape painted afterwards
 * stays whole. Some routines share a helper, as the two speakers and the two padlocks do, and
 * three arrows are turns of ArrowUp.
 */
using Lowtide.Engine.Ui;

namespace Lowtide.Desktop.Ui;

/// <summary>
/// Every icon of the UI as shapes on a 24-unit square: solid silhouettes with round ends, strokes about a ninth of
/// the square wide, details cut out rather than drawn in a second colour, so that each reads in any one colour.
/// </summary>
static partial class IconGlyphs
{
    /// <summary>Draws an icon; false for <see cref="Icon.None"/> and any icon this build has no drawing for.</summary>
    public static bool Draw(Icon icon, IconPen p)
    {
        Action<IconPen>? glyph = icon switch
        {
            Icon.Fist => Fist,
            Icon.Bat => Bat,
            Icon.Pistol => Pistol,
            Icon.Grenade => Grenade,
            Icon.Rifle => Rifle,
            Icon.ProjectileGun => ProjectileGun,
            Icon.MeleeTool => MeleeTool,
            Icon.Blade => Blade,
            Icon.SmokeBomb => SmokeBomb,
            Icon.FireBottle => FireBottle,
            Icon.Charge => Charge,
            Icon.Ammo => Ammo,
            Icon.Punch => Punch,
            Icon.Reload => Reload,
            Icon.Throw => Throw,
            Icon.Takedown => Takedown,
            Icon.Sprint => Sprint,
            Icon.Walk => Walk,
            Icon.Run => Run,
            Icon.Interact => Interact,
            Icon.Lift => Lift,
            Icon.LockPick => LockPick,
            Icon.FirstPerson => FirstPerson,
            Icon.Crosshair => Crosshair,
            Icon.Car => Car,
            Icon.CarDoor => CarDoor,
            Icon.SteeringWheel => SteeringWheel,
            Icon.Accelerator => Accelerator,
            Icon.Brake => Brake,
            Icon.HandBrake => HandBrake,
            Icon.Horn => Horn,
            Icon.Radio => Radio,
            Icon.Fuel => Fuel,
            Icon.Repair => Repair,
            Icon.Map => Map,
            Icon.Marker => Marker,
            Icon.Pause => Pause,
            Icon.Play => Play,
            Icon.Close => Close,
            Icon.Back => Back,
            Icon.Check => Check,
            Icon.Settings => Settings,
            Icon.Music => Music,
            Icon.Sound => Sound,
            Icon.SoundOff => SoundOff,
            Icon.Cash => Cash,
            Icon.Lock => Lock,
            Icon.Unlock => Unlock,
            Icon.Star => Star,
            Icon.Health => Health,
            Icon.Shop => Shop,
            Icon.Clothes => Clothes,
            Icon.Person => Person,
            Icon.Police => Police,
            Icon.Clock => Clock,
            Icon.Info => Info,
            Icon.Video => Video,
            Icon.Spinner => Spinner,
            Icon.ArrowUp => ArrowUp,
            Icon.ArrowDown => q => q.With(IconPen.Turn(180), ArrowUp),
            Icon.ArrowLeft => q => q.With(IconPen.Turn(270), ArrowUp),
            Icon.ArrowRight => q => q.With(IconPen.Turn(90), ArrowUp),
            Icon.Plus => Plus,
            Icon.Minus => q => q.Line(5f, 12f, 19f, 12f, 2.8f),
            Icon.Circle => q => q.Circle(12f, 12f, 8f),
            Icon.Ring => q => q.Ring(12f, 12f, 7.6f, 2.4f),
            Icon.Mouse => Mouse,
            _ => null,
        };
        // The pen is not cleared here, so triangles join whatever it already holds. With no glyph
        // chosen the pen stays untouched and the result is false.
        glyph?.Invoke(p);
        return glyph is not null;
    }

    static void Map(IconPen p)
    {
        // Neighbouring panels share their edge heights (3.8 to 18, then 6 to 20.2) across a gap of
        // one unit, so the slants read as folds.
        p.Fill(2.5f, 6f, 8.6f, 3.8f, 8.6f, 18f, 2.5f, 20.2f);
        p.Fill(9.6f, 3.8f, 14.4f, 6f, 14.4f, 20.2f, 9.6f, 18f);
        p.Fill(15.4f, 6f, 21.5f, 3.8f, 21.5f, 18f, 15.4f, 20.2f);
    }

    static void Marker(IconPen p)
    {
        p.Circle(12f, 9f, 6.6f);
        // At y 12 the disc is about 5.88 wide each side of its centre, so corners at 12 ± 5.9 sit
        // on its rim and the point grows out of it without a step.
        p.Fill(6.1f, 12f, 12f, 22f, 17.9f, 12f);
        p.Cut(c => c.Circle(12f, 9f, 2.6f));
    }

    static void Pause(IconPen p)
    {
        p.Box(6f, 4.5f, 4.2f, 15f, 1.3f);
        p.Box(13.8f, 4.5f, 4.2f, 15f, 1.3f);
    }

    static void Play(IconPen p)
    {
        p.Fill(7.4f, 5f, 18.6f, 12f, 7.4f, 19f);
        // Stroking the outline rounds the corners and grows the triangle by 0.8. The first point
        // is repeated at the end because Path does not close itself.
        p.Path(1.6f, 7.4f, 5f, 18.6f, 12f, 7.4f, 19f, 7.4f, 5f);
    }

    static void Close(IconPen p)
    {
        p.Line(6f, 6f, 18f, 18f, 2.8f);
        p.Line(18f, 6f, 6f, 18f, 2.8f);
    }

    static void Back(IconPen p)
    {
        p.Path(2.6f, 11f, 5f, 4.4f, 12f, 11f, 19f);
        p.Line(4.8f, 12f, 19.6f, 12f, 2.6f);
    }

    static void Check(IconPen p) => p.Path(2.9f, 4.6f, 12.6f, 9.6f, 17.4f, 19.4f, 6.6f);

    static void Settings(IconPen p)
    {
        // Each tooth is the same box turned about the centre. It reaches down to y 7.4 while the
        // disc's top is at 5.1, so its inner end is buried and 2.7 units stick out.
        for (var i = 0; i < 8; i++)
            p.With(IconPen.Turn(i * 45f), q => q.Box(10.1f, 2.4f, 3.8f, 5f, 0.8f));
        p.Circle(12f, 12f, 6.9f);
        p.Cut(c => c.Circle(12f, 12f, 2.9f));
    }

    static void Music(IconPen p)
    {
        p.Circle(6.8f, 18f, 3f);
        p.Circle(16.8f, 16f, 3f);
        p.Line(9.1f, 18f, 9.1f, 6f, 1.8f);
        p.Line(19.1f, 16f, 19.1f, 4f, 1.8f);
        // The beam runs from the left edge of one stem (9.1 - 0.9) to the right edge of the other
        // (19.1 + 0.9); moving a stem means moving these too.
        p.Fill(8.2f, 5f, 20f, 2.6f, 20f, 6.2f, 8.2f, 8.6f);
    }

    static void Speaker(IconPen p) => p.Fill(2.5f, 9f, 6.6f, 9f, 11.8f, 4.4f, 11.8f, 19.6f, 6.6f, 15f, 2.5f, 15f);

    static void Sound(IconPen p)
    {
        Speaker(p);
        // Angles run clockwise from straight up, so 50 through 80 ends at 130, centred on 90,
        // which faces right. The next arc, 45 to 135, is centred the same way.
        p.Arc(12.4f, 12f, 4.2f, 1.8f, 50f, 80f);
        p.Arc(12.4f, 12f, 8.2f, 1.8f, 45f, 90f);
    }

    static void SoundOff(IconPen p)
    {
        Speaker(p);
        p.Line(15f, 9f, 21f, 15f, 2f);
        p.Line(21f, 9f, 15f, 15f, 2f);
    }

    static void Cash(IconPen p)
    {
        p.Box(1.5f, 5.5f, 21f, 13f, 2f);
        p.Cut(c =>
        {
            c.Circle(12f, 12f, 3.8f);
            c.Circle(5f, 12f, 1.2f);
            c.Circle(19f, 12f, 1.2f);
        });
        // Painted after the cut, so it puts coverage back inside the hole and leaves a gap 1.6
        // wide (3.8 - 2.2). Before the cut it would vanish.
        p.Circle(12f, 12f, 2.2f);
    }

    static void Padlock(IconPen p, float shackleLift, float rightLeg)
    {
        p.Box(4.8f, 10.6f, 14.4f, 10.6f, 2.2f);
        // A lift raises the arc and the tops of both legs, but the left leg still ends at 11.4,
        // inside the body. For Lock the right leg ends there too (8 + 3.4); for Unlock it ends at
        // 6.2 (5 + 1.2), clear of the body's top at 10.6.
        var top = 8f - shackleLift;
        p.Arc(12f, top, 4.5f, 2.1f, 270f, 180f, roundEnds: false);
        p.Line(7.5f, top, 7.5f, 11.4f, 2.1f);
        p.Line(16.5f, top, 16.5f, top + rightLeg, 2.1f);
        p.Cut(c =>
        {
            c.Circle(12f, 14.8f, 1.6f);
            c.Line(12f, 15f, 12f, 18f, 1.2f);
        });
    }

    static void Lock(IconPen p) => Padlock(p, 0f, 3.4f);

    static void Unlock(IconPen p) => Padlock(p, 3f, 1.2f);

    static void Star(IconPen p) => p.Star(12f, 12.8f, 10f);

    static void Health(IconPen p)
    {
        p.Circle(8.2f, 9.2f, 4.5f);
        p.Circle(15.8f, 9.2f, 4.5f);
        // The side corners lie on the rims of the two discs. The upper corner, at 7.5, stays below
        // the notch where the discs meet, at about 6.8, so the notch survives.
        p.Fill(3.95f, 10.7f, 12f, 20.5f, 20.05f, 10.7f, 12f, 7.5f);
    }

    static void Shop(IconPen p)
    {
        p.Box(4f, 11f, 16f, 10.5f, 1f);
        p.Fill(3.4f, 4f, 20.6f, 4f, 22f, 10f, 2f, 10f);
        // The lower halves of these discs hang from the awning to y 12.4, just above the cut line
        // that parts it from the wall, whose upper edge is 12.55.
        foreach (var x in (ReadOnlySpan<float>)[4.4f, 9.2f, 14.8f, 19.6f])
            p.Circle(x, 10f, 2.4f);
        p.Cut(c =>
        {
            c.Box(10f, 14.5f, 4f, 7f, 0.6f);
            c.Line(2f, 13f, 22f, 13f, 0.9f);
        });
    }

    /// <summary>
    /// One outline, mirrored about x 12 and hollow at the neck and under the sleeves. The points
    /// must stay in order round the edge, or the outline would cross itself.
    /// </summary>
    static void Clothes(IconPen p) => p.Fill(
        8f, 3.6f, 5f, 4.8f, 1.6f, 9f, 4.6f, 11.8f, 6.6f, 10.2f, 6.6f, 20.4f,
        17.4f, 20.4f, 17.4f, 10.2f, 19.4f, 11.8f, 22.4f, 9f, 19f, 4.8f, 16f, 3.6f, 14.6f, 5.4f, 12f, 6.2f, 9.4f, 5.4f);

    static void Person(IconPen p)
    {
        p.Circle(12f, 7.4f, 4.2f);
        // A sweep of 180 from 270 gives the upper half of a disc, its top at 13.2, leaving 1.6
        // below the head.
        p.Pie(12f, 21.6f, 8.4f, 270f, 180f);
        p.Box(3.6f, 20.4f, 16.8f, 1.2f);
    }

    static void Police(IconPen p)
    {
        p.Fill(12f, 2f, 20.4f, 5.2f, 19.6f, 13f, 12f, 22f, 4.4f, 13f, 3.6f, 5.2f);
        p.Cut(c => c.Star(12f, 11.4f, 5f));
    }

    static void Clock(IconPen p)
    {
        p.Ring(12f, 12f, 8.6f, 2f);
        p.Line(12f, 12f, 12f, 6.6f, 2f);
        // This hand points 120 degrees clockwise from up, so the clock shows four.
        p.Line(12f, 12f, 15.8f, 14.2f, 2f);
    }

    static void Info(IconPen p)
    {
        p.Circle(12f, 12f, 9.5f);
        p.Cut(c =>
        {
            c.Line(12f, 10.6f, 12f, 17f, 2.4f);
            c.Circle(12f, 7.2f, 1.5f);
        });
    }

    static void Video(IconPen p)
    {
        p.Box(2f, 6.5f, 13.5f, 11f, 2f);
        p.Fill(16.5f, 12f, 22f, 7.6f, 22f, 16.4f);
    }

    /// <summary>Dots round a circle, growing towards the leading one; the UI turns it to show work going on.</summary>
    static void Spinner(IconPen p)
    {
        for (var i = 0; i < 8; i++)
        {
            // Dot 0 is straight up with radius 0.9, and dot 2 is at (20, 12) with 1.22. The
            // largest, dot 7, has 2.02 and comes last going clockwise, so a clockwise turn makes
            // it lead.
            var angle = i * 45f * MathF.PI / 180f;
            p.Circle(12f + (MathF.Sin(angle) * 8f), 12f - (MathF.Cos(angle) * 8f), 0.9f + (i * 0.16f));
        }
    }

    static void ArrowUp(IconPen p)
    {
        p.Line(12f, 19.6f, 12f, 5.4f, 2.6f);
        // The head's middle point must match the end of the shaft. A change here shows in all four
        // arrows.
        p.Path(2.6f, 5.4f, 11.4f, 12f, 4.8f, 18.6f, 11.4f);
    }

    static void Plus(IconPen p)
    {
        p.Line(12f, 5f, 12f, 19f, 2.8f);
        p.Line(5f, 12f, 19f, 12f, 2.8f);
    }

    static void Mouse(IconPen p)
    {
        p.Box(6.5f, 2.5f, 11f, 19f, 5.5f);
        p.Cut(c =>
        {
            // The first two lines start or end outside the body so that they part it right to its
            // edge.
            c.Line(12f, 1f, 12f, 9.4f, 1.1f);
            c.Line(5f, 9.8f, 19f, 9.8f, 1.1f);
            c.Line(12f, 4.6f, 12f, 8f, 3f);
        });
        // Painted after the cut, so the wheel stands inside the slot with 0.85 clear on either
        // side.
        p.Line(12f, 5.3f, 12f, 7.3f, 1.3f);
    }
}
