/*
 * Turns hex codes into named `Colour` values, held in static read-only fields and grouped in
 * nested classes by the thing they paint. A caller reads a name where a part has one fixed colour,
 * or takes an entry from a list such as `Stucco.All` where the choice varies. The runtime fills a
 * group at or before the first read of one of its fields, working from top to bottom, so a list
 * must stand below the names it gathers. Groups never refer to one another: a name such as `Cream`
 * occurs in several with different values, and changing one leaves the others alone.
 */
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Art;

/// <summary>
/// Every colour of the harbour town, in one place: sun-bleached stucco, clay roofs, painted shutters, worn asphalt,
/// teal water and a hazy warm sky. Meshes take their vertex colours from here and nowhere else.
/// </summary>
public static partial class Palette
{
    /// <summary>Wall renders, faded by years of sun; one is picked per building.</summary>
    public static class Stucco
    {
        /// <summary>
        /// The codes are red, green and blue as two hex digits each, so `#efe7d8` is 239, 231, 216.
        /// They are parsed while the group is being initialised: if one threw, the runtime would
        /// raise a `TypeInitializationException` and the whole group would stay unusable, though
        /// the other groups would still load.
        /// </summary>
        public static readonly Colour Chalk = Colour.Hex("#efe7d8");
        public static readonly Colour Cream = Colour.Hex("#ecd9b4");
        public static readonly Colour Ochre = Colour.Hex("#e2bd7c");
        public static readonly Colour Apricot = Colour.Hex("#e9b28c");
        public static readonly Colour Rose = Colour.Hex("#e3aea4");
        public static readonly Colour Salmon = Colour.Hex("#df9a78");
        public static readonly Colour Lemon = Colour.Hex("#eadb98");
        public static readonly Colour Sage = Colour.Hex("#bcd0b0");
        public static readonly Colour Powder = Colour.Hex("#b6cdd6");
        public static readonly Colour Lilac = Colour.Hex("#cfc0d2");

        /// <summary>
        /// Must stay below the ten colours. Static fields are set in the order they are written, so
        /// above them the list would silently hold default values. Both length and order matter to
        /// a pick by index: a seed of 13 taken modulo ten entries gives index 3, `Apricot`, but
        /// with an eleventh entry added it gives index 2, `Ochre`, and the town is repainted.
        /// </summary>
        public static readonly IReadOnlyList<Colour> All = [Chalk, Cream, Ochre, Apricot, Rose, Salmon, Lemon, Sage, Powder, Lilac];
    }

    /// <summary>
    /// Two pitched-roof colours with a darker partner each, plus the flat top and the chimney.
    /// There is no list here, so a caller has to name the colour it wants and keep a light tone
    /// with its own dark one.
    /// </summary>
    public static class Roof
    {
        public static readonly Colour Terracotta = Colour.Hex("#c46a42");
        /// <summary>
        /// About four fifths of `Terracotta` in each channel: red falls from 196 to 158, green from
        /// 106 to 80, blue from 66 to 52. The value is written out and not computed, so a change to
        /// the light tone needs this one changed by hand to keep the step.
        /// </summary>
        public static readonly Colour TerracottaDark = Colour.Hex("#9e5034");
        public static readonly Colour Slate = Colour.Hex("#5f6a74");
        /// <summary>
        /// The same kind of step as the clay pair: roughly 0.78 of `Slate`, with red going from 95
        /// to 74.
        /// </summary>
        public static readonly Colour SlateDark = Colour.Hex("#4a535c");

        /// <summary>The tarred and gravelled top of a flat roof.</summary>
        public static readonly Colour Flat = Colour.Hex("#a49b8e");
        public static readonly Colour Chimney = Colour.Hex("#b9a58c");
    }

    /// <summary>Cornices, window surrounds, sills and string courses, lighter or darker than the wall.</summary>
    public static class Trim
    {
        public static readonly Colour White = Colour.Hex("#f7f3ea");
        public static readonly Colour Cream = Colour.Hex("#f0e4c9");
        public static readonly Colour Stone = Colour.Hex("#cdbfa6");
        public static readonly Colour Umber = Colour.Hex("#8c7559");

        /// <summary>The worn band of darker render along the foot of a wall.</summary>
        public static readonly Colour Plinth = Colour.Hex("#9d8f7c");

        /// <summary>
        /// Leaves out `Umber` and `Plinth`, so a random pick gives only the pale trims, of which
        /// `Stone` is the darkest. Code that wants either of the two dark ones must ask for it by
        /// name.
        /// </summary>
        public static readonly IReadOnlyList<Colour> All = [White, Cream, Stone];
    }

    public static class Shutter
    {
        public static readonly Colour Green = Colour.Hex("#3e7a57");
        public static readonly Colour Teal = Colour.Hex("#2c7c80");
        public static readonly Colour Blue = Colour.Hex("#3c6a98");
        public static readonly Colour Oxblood = Colour.Hex("#80392f");
        public static readonly Colour Olive = Colour.Hex("#707b3c");
        public static readonly Colour Grey = Colour.Hex("#6c8594");

        /// <summary>
        /// Holds all six shutter colours in the order declared above, and relies on them being set
        /// first.
        /// </summary>
        public static readonly IReadOnlyList<Colour> All = [Green, Teal, Blue, Oxblood, Olive, Grey];
    }

    public static class Awning
    {
        public static readonly Colour Red = Colour.Hex("#bd4438");
        public static readonly Colour Green = Colour.Hex("#38805a");
        public static readonly Colour Blue = Colour.Hex("#2e5f92");
        public static readonly Colour Yellow = Colour.Hex("#e3b13a");
        public static readonly Colour Orange = Colour.Hex("#dc7235");

        /// <summary>The pale stripe between the coloured ones.</summary>
        public static readonly Colour Canvas = Colour.Hex("#f3eee2");

        /// <summary>
        /// `Canvas` is left out on purpose of the stripes: a pick from here is the coloured stripe,
        /// and if the pale one could be drawn too, an awning might come out pale on pale.
        /// </summary>
        public static readonly IReadOnlyList<Colour> All = [Red, Green, Blue, Yellow, Orange];
    }

    /// <summary>Doors and the timber of benches, kiosks and planters.</summary>
    public static class Wood
    {
        public static readonly Colour Walnut = Colour.Hex("#6b4630");
        public static readonly Colour Oak = Colour.Hex("#a07448");
        public static readonly Colour Bench = Colour.Hex("#b0814f");
        public static readonly Colour DoorGreen = Colour.Hex("#2f5a45");
        public static readonly Colour DoorBlue = Colour.Hex("#2b4a6e");
        public static readonly Colour DoorRed = Colour.Hex("#7a2f2a");

        /// <summary>
        /// The order differs from the declarations, with `Oak` last at index 4, so don't read an
        /// index off the fields above. `Bench` is not a door colour and is absent.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Doors = [Walnut, DoorGreen, DoorBlue, DoorRed, Oak];
    }

    public static class Street
    {
        public static readonly Colour Asphalt = Colour.Hex("#5a5c60");
        /// <summary>
        /// Slightly darker than `Asphalt`, about 0.87 of it, so that a patch shows against the road
        /// without looking like a hole.
        /// </summary>
        public static readonly Colour AsphaltPatch = Colour.Hex("#4e5155");
        public static readonly Colour Pavement = Colour.Hex("#d2c9b9");
        /// <summary>
        /// Around 0.88 of `Pavement`; the two need to move together, or the joints vanish into the
        /// slabs or stand out as stripes.
        /// </summary>
        public static readonly Colour PavementJoint = Colour.Hex("#bcb19f");
        public static readonly Colour Kerb = Colour.Hex("#e6e0d4");
        public static readonly Colour Paint = Colour.Hex("#f1f0ea");
        public static readonly Colour PaintYellow = Colour.Hex("#ebc14a");
        public static readonly Colour Gutter = Colour.Hex("#8d877d");
        public static readonly Colour Cobble = Colour.Hex("#b3a58f");
        public static readonly Colour Quay = Colour.Hex("#c9bda6");
        /// <summary>
        /// About 55 per cent of `Quay` in all three channels (201 to 111, 189 to 106, 166 to 92),
        /// which darkens the stone while keeping its hue.
        /// </summary>
        public static readonly Colour QuayWet = Colour.Hex("#6f6a5c");

        /// <summary>The raised studs that tell a cane where a crossing starts.</summary>
        public static readonly Colour Tactile = Colour.Hex("#c98f74");

        /// <summary>The amber globe on a crossing's pole.</summary>
        public static readonly Colour Beacon = Colour.Hex("#f29a2e");
        public static readonly Colour PostBox = Colour.Hex("#b8322a");
    }

    /// <summary>Window panes by day and the warm light some of them give at night.</summary>
    public static class Glass
    {
        public static readonly Colour Day = Colour.Hex("#2d4b5e");
        /// <summary>
        /// Inside this class the bare name `Sky` means this pane colour, not the `Palette.Sky`
        /// group; code here would have to write `Palette.Sky` to reach the latter.
        /// </summary>
        public static readonly Colour Sky = Colour.Hex("#6f9bb2");
        public static readonly Colour Shop = Colour.Hex("#3a5866");
        public static readonly Colour NightWindow = Colour.Hex("#ffcf7c");
    }

    public static class Plants
    {
        public static readonly Colour Leaf = Colour.Hex("#5f8f3e");
        public static readonly Colour LeafLight = Colour.Hex("#7ea64c");
        public static readonly Colour LeafDark = Colour.Hex("#466f33");
        public static readonly Colour Trunk = Colour.Hex("#7a5c40");
        public static readonly Colour Soil = Colour.Hex("#6b5440");
        public static readonly Colour Bloom = Colour.Hex("#d9487e");

        /// <summary>
        /// Only the three foliage greens, middle tone first, then the lighter and the darker.
        /// `Trunk`, `Soil` and `Bloom` are kept out so that a pick for a leaf can't turn brown or
        /// pink.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Leaves = [Leaf, LeafLight, LeafDark];
    }

    public static class Metal
    {
        public static readonly Colour Lamp = Colour.Hex("#2f3639");
        public static readonly Colour Iron = Colour.Hex("#3a3f42");
        public static readonly Colour Steel = Colour.Hex("#9aa2a6");
        public static readonly Colour Brass = Colour.Hex("#c79b45");
        public static readonly Colour BinGreen = Colour.Hex("#3d6a4c");
        public static readonly Colour LampGlow = Colour.Hex("#fff1c4");
    }

    /// <summary>Shop boards and their lettering.</summary>
    public static class Sign
    {
        public static readonly Colour Navy = Colour.Hex("#1f3b52");
        public static readonly Colour Maroon = Colour.Hex("#7b2b2a");
        public static readonly Colour Forest = Colour.Hex("#24513c");
        public static readonly Colour Cream = Colour.Hex("#f4ebd6");
        public static readonly Colour Black = Colour.Hex("#222426");
        public static readonly Colour Gold = Colour.Hex("#edc65c");
        public static readonly Colour White = Colour.Hex("#faf7f0");
    }

    /// <summary>The discs that mark the town's services on the minimap and the world map, one colour a kind of service.</summary>
    public static class MapIcon
    {
        public static readonly Colour Hospital = Colour.Hex("#d8433b");
        public static readonly Colour Police = Colour.Hex("#2f5fae");
        public static readonly Colour Food = Colour.Hex("#e08a2c");
        public static readonly Colour Cash = Colour.Hex("#3f9a4f");
        public static readonly Colour Shop = Colour.Hex("#8a4fb0");
        /// <summary>
        /// The same code as `Sign.Maroon`, just as `Cars` matches `Roof.Slate` and `Glyph` matches
        /// `Sign.White`. They are separate literals, so restyling a shop board or a roof doesn't
        /// alter the map.
        /// </summary>
        public static readonly Colour Guns = Colour.Hex("#7b2b2a");
        public static readonly Colour Cars = Colour.Hex("#5f6a74");
        public static readonly Colour Law = Colour.Hex("#2a8a8a");
        public static readonly Colour Water = Colour.Hex("#2b86b8");
        /// <summary>
        /// Nearly black, against the nearly white `Glyph`: the pair keeps strong contrast with the
        /// mid-toned discs, which a new service colour should respect.
        /// </summary>
        public static readonly Colour Rim = Colour.Hex("#1b1e22");
        public static readonly Colour Glyph = Colour.Hex("#faf7f0");
    }

    /// <summary>Tubes that glow after dark; by day they read as pale coloured glass.</summary>
    public static class Neon
    {
        /// <summary>
        /// All four tubes have at least one channel at the full 255, which sets them apart from the
        /// faded paints elsewhere.
        /// </summary>
        public static readonly Colour Pink = Colour.Hex("#ff4fa3");
        public static readonly Colour Cyan = Colour.Hex("#3fe4ff");
        public static readonly Colour Yellow = Colour.Hex("#ffd94d");
        public static readonly Colour Green = Colour.Hex("#5dff7e");
    }

    public static class Sea
    {
        public static readonly Colour Teal = Colour.Hex("#2aa39b");
        /// <summary>
        /// Darker than `Teal` and also bluer: there green leads blue by 163 to 155, here blue leads
        /// green by 133 to 123. A blend between the two therefore shifts hue as well as brightness.
        /// </summary>
        public static readonly Colour Deep = Colour.Hex("#1b7b85");
        public static readonly Colour Foam = Colour.Hex("#c4efe6");
        public static readonly Colour Sand = Colour.Hex("#e5d3a6");
    }

    public static class Sky
    {
        public static readonly Colour Top = Colour.Hex("#4d97d6");
        public static readonly Colour Horizon = Colour.Hex("#ece2cf");
        public static readonly Colour Ground = Colour.Hex("#9a9284");
        /// <summary>
        /// Warm, with blue the lowest channel (255, 240, 214), while `Ambient` is cool, with blue
        /// the highest (143, 160, 180). Changing one alone upsets that warm and cool balance.
        /// </summary>
        public static readonly Colour Sunlight = Colour.Hex("#fff0d6");
        public static readonly Colour Ambient = Colour.Hex("#8fa0b4");
    }

    /// <summary>Skin, hair and the clothes people wear in a hot harbour town: faded cottons, dark trousers, worn leather.</summary>
    public static class People
    {
        /// <summary>
        /// The five skin tones fall in every channel from this one to `SkinDeep`. No list gathers
        /// them, nor the hair or clothes, so a new tone reaches nobody until calling code names it.
        /// </summary>
        public static readonly Colour SkinPale = Colour.Hex("#e8c4a6");
        public static readonly Colour SkinOlive = Colour.Hex("#c79a74");
        public static readonly Colour SkinTan = Colour.Hex("#a8754f");
        public static readonly Colour SkinBrown = Colour.Hex("#7d5136");
        public static readonly Colour SkinDeep = Colour.Hex("#553424");

        public static readonly Colour HairBlack = Colour.Hex("#1d1714");
        public static readonly Colour HairDarkBrown = Colour.Hex("#33241a");
        public static readonly Colour HairBrown = Colour.Hex("#5e4029");
        public static readonly Colour HairBlond = Colour.Hex("#b8955c");
        public static readonly Colour HairGrey = Colour.Hex("#8e8a84");

        public static readonly Colour EyeWhite = Colour.Hex("#e9e4da");
        public static readonly Colour IrisBrown = Colour.Hex("#3b2618");
        public static readonly Colour IrisBlue = Colour.Hex("#3d5a73");
        public static readonly Colour Lips = Colour.Hex("#9c5d4c");

        public static readonly Colour ShirtLinen = Colour.Hex("#d9d0bc");
        public static readonly Colour ShirtRust = Colour.Hex("#b0583a");
        public static readonly Colour ShirtTeal = Colour.Hex("#3f7f80");
        public static readonly Colour ShirtSky = Colour.Hex("#8fb3c9");
        public static readonly Colour ShirtMustard = Colour.Hex("#c99a3c");
        public static readonly Colour ShirtWhite = Colour.Hex("#ece9e2");
        public static readonly Colour ShirtCharcoal = Colour.Hex("#3b3c40");

        public static readonly Colour TrousersNavy = Colour.Hex("#2b3246");
        public static readonly Colour TrousersCharcoal = Colour.Hex("#35363a");
        public static readonly Colour TrousersKhaki = Colour.Hex("#a28f6a");
        public static readonly Colour TrousersDenim = Colour.Hex("#3d5878");

        public static readonly Colour BeltLeather = Colour.Hex("#3e2619");
        public static readonly Colour ShoeBrown = Colour.Hex("#5a3822");
        public static readonly Colour ShoeBlack = Colour.Hex("#1f1e1e");
        public static readonly Colour ShoeCanvas = Colour.Hex("#d8d4cb");
        public static readonly Colour SoleDark = Colour.Hex("#201a17");
        public static readonly Colour SoleLight = Colour.Hex("#cfc9bd");
    }

    /// <summary>Downtown: glass towers in cool blues and greys over pale concrete.</summary>
    public static class Tower
    {
        public static readonly Colour Concrete = Colour.Hex("#cfcac0");
        public static readonly Colour Granite = Colour.Hex("#8f8e8c");
        public static readonly Colour Bronze = Colour.Hex("#8a6f52");
        public static readonly Colour GlassBlue = Colour.Hex("#4f7fa3");
        public static readonly Colour GlassTeal = Colour.Hex("#4a8a8c");
        public static readonly Colour GlassGrey = Colour.Hex("#5f6f7c");
        public static readonly Colour Mullion = Colour.Hex("#d9dde0");

        /// <summary>
        /// The last two entries have no names and can be reached only through this list, at indexes
        /// 3 and 4. `Mullion` belongs to the frames and is in neither list.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Cladding = [Concrete, Granite, Bronze, Colour.Hex("#e0d6c4"), Colour.Hex("#b7c0c6")];
        /// <summary>
        /// Within `Tower` this list hides the `Palette.Glass` group, so the bare name `Glass` here
        /// means these three tints.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Glass = [GlassBlue, GlassTeal, GlassGrey];
    }

    /// <summary>The industrial quarter: soot-darkened brick, corrugated sheds and rust.</summary>
    public static class Industry
    {
        public static readonly Colour Brick = Colour.Hex("#8e4a36");
        public static readonly Colour BrickDark = Colour.Hex("#6e3a2c");
        public static readonly Colour Corrugated = Colour.Hex("#8c969a");
        public static readonly Colour CorrugatedGreen = Colour.Hex("#5d7a68");
        public static readonly Colour CorrugatedBlue = Colour.Hex("#5a7590");
        public static readonly Colour Rust = Colour.Hex("#9b5a32");
        public static readonly Colour Concrete = Colour.Hex("#a9a59c");
        public static readonly Colour Yard = Colour.Hex("#8f8b83");
        public static readonly Colour Hazard = Colour.Hex("#e8b630");

        /// <summary>
        /// Two bricks and three corrugated sheets, so an even pick gives brick two times in five.
        /// `Concrete`, `Rust`, `Yard` and `Hazard` are left for callers to name.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Walls = [Brick, BrickDark, Corrugated, CorrugatedGreen, CorrugatedBlue];
    }

    /// <summary>The docks: shipping containers, crane paint and the quay apron.</summary>
    public static class Docks
    {
        public static readonly Colour CraneYellow = Colour.Hex("#e9b22c");
        public static readonly Colour CraneRed = Colour.Hex("#c0412f");
        public static readonly Colour Apron = Colour.Hex("#9c988f");

        /// <summary>
        /// Seven unnamed paints, indexes 0 to 6, that depend on no field above. The first is close
        /// to `CraneRed`, differing only in red, 185 against 192, yet the two are set separately.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Containers =
            [Colour.Hex("#b9412f"), Colour.Hex("#2f6a9c"), Colour.Hex("#3d8a52"), Colour.Hex("#d08a2c"), Colour.Hex("#7a7f85"), Colour.Hex("#e2d6b8"), Colour.Hex("#6d3b6e")];
    }

    /// <summary>Beach front: sugared pastels, sand and striped canvas.</summary>
    public static class Beach
    {
        public static readonly Colour Sand = Colour.Hex("#ecd9a8");
        public static readonly Colour WetSand = Colour.Hex("#c9b27f");
        public static readonly Colour Promenade = Colour.Hex("#e8d9c2");
        public static readonly Colour Palm = Colour.Hex("#4f8f3e");
        public static readonly Colour PalmTrunk = Colour.Hex("#9a7650");

        /// <summary>
        /// Six pastels with no channel below 161, the blue of the yellow one; a wall added with a
        /// much lower channel would look saturated beside them.
        /// </summary>
        public static readonly IReadOnlyList<Colour> Walls =
            [Colour.Hex("#f4f1ea"), Colour.Hex("#f3c9b5"), Colour.Hex("#b9e0d8"), Colour.Hex("#f5e3a1"), Colour.Hex("#c7d6f0"), Colour.Hex("#f0bfcf")];
    }

    /// <summary>The land round the town: grass, park paths and the hills that close the view.</summary>
    public static class Land
    {
        public static readonly Colour Grass = Colour.Hex("#79a352");
        public static readonly Colour GrassDry = Colour.Hex("#a6a85a");
        public static readonly Colour Path = Colour.Hex("#d9c7a0");
        public static readonly Colour Hill = Colour.Hex("#7f9a5a");
        /// <summary>
        /// Compared with `Hill`, blue climbs from 90 to 160 while red and green rise by 16 and 9,
        /// so the green fades to a hazy grey and reads as distance.
        /// </summary>
        public static readonly Colour HillFar = Colour.Hex("#8fa3a0");
        public static readonly Colour Rock = Colour.Hex("#a89c88");
        public static readonly Colour Pond = Colour.Hex("#3f9aa0");
    }
}
