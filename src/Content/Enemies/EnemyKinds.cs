/*
 * Describes four kinds of fighter by body shape and look, and builds the model for each the first
 * time its property is read. The build goes through Fighter, which makes the HumanoidModel and
 * then adds the fight moves to its controller. Later reads return the same model, so a change made
 * to it reaches all the enemies of that kind.
 */
using Lowtide.Content.Actors;
using Lowtide.Content.Art;

namespace Lowtide.Content.Enemies;

/// <summary>The people who fight Vosi: each kind is built once and its mesh, rig and fight moves shared by all of them.</summary>
static class EnemyKinds
{
    /// <summary>
    /// The trim is the shirt's own colour scaled by 0.8, so it follows if the shirt is changed.
    /// </summary>
    static readonly Lazy<HumanoidModel> thug = new(() => Fighter("Thug", new BodyShape { Height = 1.77f, Shoulders = 1.06f }, new HumanoidLook
    {
        Skin = Palette.People.SkinTan,
        Hair = Palette.People.HairBlack,
        HairStyle = HairStyle.Buzz,
        Stubble = true,
        Shirt = Palette.People.ShirtCharcoal,
        ShirtTrim = Palette.People.ShirtCharcoal.Scaled(0.8f),
        OpenCollar = false,
        Trousers = Palette.People.TrousersDenim,
        Shoes = Palette.People.ShoeBlack,
    }));

    /// <summary>
    /// The largest of the four, at 1.86 high with shoulders of 1.14; girth and limbs are both 1.12,
    /// so the arms and legs thicken along with the trunk.
    /// </summary>
    static readonly Lazy<HumanoidModel> bruiser = new(() => Fighter("Bruiser", new BodyShape { Height = 1.86f, Shoulders = 1.14f, Girth = 1.12f, Limbs = 1.12f }, new HumanoidLook
    {
        Skin = Palette.People.SkinBrown,
        Hair = Palette.People.HairBlack,
        HairStyle = HairStyle.Bald,
        Shirt = Palette.People.ShirtMustard,
        ShirtTrim = Palette.People.ShirtMustard.Scaled(0.78f),
        Trousers = Palette.People.TrousersCharcoal,
        Shoes = Palette.People.ShoeBrown,
    }));

    /// <summary>
    /// Only the height is given, so the other proportions stay at BodyShape's defaults.
    /// </summary>
    static readonly Lazy<HumanoidModel> gunman = new(() => Fighter("Gunman", new BodyShape { Height = 1.8f }, new HumanoidLook
    {
        Skin = Palette.People.SkinPale,
        Hair = Palette.People.HairBlond,
        HairStyle = HairStyle.Short,
        Shirt = Palette.People.ShirtWhite,
        ShirtTrim = Palette.People.ShirtCharcoal,
        LongSleeves = true,
        OpenCollar = false,
        Trousers = Palette.People.TrousersCharcoal,
        Shoes = Palette.People.ShoeBlack,
    }));

    static readonly Lazy<HumanoidModel> guard = new(() => Fighter("Guard", new BodyShape { Height = 1.82f, Shoulders = 1.05f, Girth = 1.05f }, new HumanoidLook
    {
        Skin = Palette.People.SkinOlive,
        Hair = Palette.People.HairGrey,
        HairStyle = HairStyle.Short,
        Shirt = Palette.People.ShirtSky,
        ShirtTrim = Palette.People.ShirtTeal,
        LongSleeves = true,
        OpenCollar = false,
        Trousers = Palette.People.TrousersNavy,
        Shoes = Palette.People.ShoeBlack,
    }));

    /// <summary>
    /// The first read pays for the whole build; Lazy lets one thread run it while others wait for
    /// the result.
    /// </summary>
    public static HumanoidModel Thug => thug.Value;
    public static HumanoidModel Bruiser => bruiser.Value;
    public static HumanoidModel Gunman => gunman.Value;
    public static HumanoidModel Guard => guard.Value;

    static HumanoidModel Fighter(string name, BodyShape shape, HumanoidLook look)
    {
        var model = new HumanoidModel(name, shape, look);
        // Runs inside the Lazy factory, so the moves are in place before anyone can get the model,
        // and are added once per kind, not once per enemy.
        NpcAnimator.AddFight(model.Controller, model.Rig);
        return model;
    }
}
