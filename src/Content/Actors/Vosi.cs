using Lowtide.Content.Art;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Actors;

/// <summary>Vosi, the player: a man in his thirties, 1.8 m, in a rust shirt open at the neck, navy trousers and brown shoes.</summary>
public static class Vosi
{
    public static readonly BodyShape Shape = new() { Height = 1.8f, Shoulders = 1.04f };

    public static readonly HumanoidLook Look = new()
    {
        Skin = Palette.People.SkinOlive,
        Hair = Palette.People.HairDarkBrown,
        HairStyle = HairStyle.Swept,
        Stubble = true,
        Eyes = Palette.People.IrisBrown,
        Shirt = Palette.People.ShirtRust,
        ShirtTrim = Palette.People.ShirtRust.Scaled(0.82f),
        OpenCollar = true,
        Trousers = Palette.People.TrousersNavy,
        Belt = Palette.People.BeltLeather,
        Shoes = Palette.People.ShoeBrown,
        Soles = Palette.People.SoleDark,
    };

    /// <summary>A detached Vosi, standing with his root between his feet; the caller places him and brings him into a scene.</summary>
    public static SceneObject Build() => new HumanoidModel("Vosi", Shape, Look).Create("Vosi");
}
