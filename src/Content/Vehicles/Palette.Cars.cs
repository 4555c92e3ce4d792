/*
 * Fixed colours for the cars, nested in the partial Palette so that code importing Palette
 * statically can write Vehicle.Red and the like. The colours are parsed from hex strings once,
 * when the class is initialised, and are read-only from then on. Initialisers run from top to
 * bottom, and Paints relies on that order.
 */
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Art;

public static partial class Palette
{
    /// <summary>The paints, glass, rubber and lamps of the town's cars.</summary>
    public static class Vehicle
    {
        public static readonly Colour Cream = Colour.Hex("#e8dcc0");
        public static readonly Colour Red = Colour.Hex("#b8382e");
        public static readonly Colour Sky = Colour.Hex("#7fa9c4");
        public static readonly Colour Teal = Colour.Hex("#2f7d7a");
        public static readonly Colour Mustard = Colour.Hex("#d1a23a");
        public static readonly Colour Navy = Colour.Hex("#2a3a5c");
        public static readonly Colour Olive = Colour.Hex("#6f7441");
        public static readonly Colour Silver = Colour.Hex("#b9bcbf");
        public static readonly Colour White = Colour.Hex("#eeeeea");
        public static readonly Colour Black = Colour.Hex("#26272b");
        public static readonly Colour Orange = Colour.Hex("#d8733a");

        /// <summary>The police livery: white doors under a dark blue body.</summary>
        public static readonly Colour PoliceBlue = Colour.Hex("#1f3566");
        public static readonly Colour PoliceWhite = Colour.Hex("#f2f2ee");

        /// <summary>
        /// Must stay below the colours it lists, since above them it would copy values not yet set.
        /// The two police colours are left out, so a pick from this list never yields them.
        /// Positions run from Cream at 0 to Orange at 10; inserting a paint shifts those after it.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Paints = [Cream, Red, Sky, Teal, Mustard, Navy, Olive, Silver, White, Black, Orange];

        public static readonly Colour Glass = Colour.Hex("#2e3d4a");
        public static readonly Colour Trim = Colour.Hex("#2b2c2f");
        public static readonly Colour Chrome = Colour.Hex("#c9ccce");
        public static readonly Colour Tyre = Colour.Hex("#1e1e20");
        public static readonly Colour Rim = Colour.Hex("#a7abae");
        public static readonly Colour Arch = Colour.Hex("#141416");
        public static readonly Colour Seat = Colour.Hex("#3b3330");

        public static readonly Colour HeadLens = Colour.Hex("#d9dcd6");
        public static readonly Colour HeadGlow = Colour.Hex("#fff6d8");
        public static readonly Colour TailLens = Colour.Hex("#7a1f1c");
        public static readonly Colour TailGlow = Colour.Hex("#ff3a2a");
        /// <summary>
        /// Less green and blue than TailGlow (1e and 14 against 3a and 2a), so braking shows as a
        /// purer red.
        /// </summary>
        public static readonly Colour BrakeGlow = Colour.Hex("#ff1e14");
        public static readonly Colour Indicator = Colour.Hex("#ffa21f");
        public static readonly Colour BeaconRed = Colour.Hex("#ff2a2a");
        public static readonly Colour BeaconBlue = Colour.Hex("#2f6bff");

        public static readonly Colour Fire = Colour.Hex("#ff8a2a");
        public static readonly Colour Smoke = Colour.Hex("#3a3634");
    }
}
