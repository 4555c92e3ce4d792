using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Actors;

public enum HairStyle
{
    Bald,
    Buzz,
    Short,

    /// <summary>Short at the sides, longer on top and swept back from the forehead.</summary>
    Swept,

    /// <summary>Down to the collar.</summary>
    Long,
}

/// <summary>The proportions of a body; the rig, the mesh and the walk all follow from them.</summary>
public sealed record BodyShape
{
    /// <summary>From the soles to the crown of the head, in metres.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Width of the shoulders and chest against an average man's.</summary>
    public float Shoulders { get; init; } = 1f;

    /// <summary>Width and depth of the waist and belly.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>Thickness of arms and legs.</summary>
    public float Limbs { get; init; } = 1f;

    public float Hips { get; init; } = 1f;
}

/// <summary>What a person wears and looks like: colours of skin, hair and clothes, and the cut of the hair.</summary>
public sealed record HumanoidLook
{
    public Colour Skin { get; init; } = Palette.People.SkinOlive;
    public Colour Hair { get; init; } = Palette.People.HairDarkBrown;
    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>A day or two of beard, drawn as a shadow over the jaw.</summary>
    public bool Stubble { get; init; }

    public Colour Eyes { get; init; } = Palette.People.IrisBrown;
    public Colour Shirt { get; init; } = Palette.People.ShirtLinen;

    /// <summary>Collar and sleeve hems.</summary>
    public Colour ShirtTrim { get; init; } = Palette.People.ShirtLinen;

    public bool LongSleeves { get; init; }

    /// <summary>An open collar shows a little of the chest.</summary>
    public bool OpenCollar { get; init; } = true;

    public Colour Trousers { get; init; } = Palette.People.TrousersNavy;
    public Colour Belt { get; init; } = Palette.People.BeltLeather;
    public Colour Shoes { get; init; } = Palette.People.ShoeBrown;
    public Colour Soles { get; init; } = Palette.People.SoleDark;
}
