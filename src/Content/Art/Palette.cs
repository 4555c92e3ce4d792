using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Art;

/// <summary>The game's one palette of colours.</summary>
public static partial class Palette
{
    /// <summary>Skin, hair and the clothes people wear in a hot harbour town: faded cottons, dark trousers, worn leather.</summary>
    public static class People
    {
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
}
