using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Ui;

/// <summary>An element that draws something in a colour: an image or a text.</summary>
public abstract class UiGraphic : UiElement
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether the pointer stops here; an invisible image with this on still catches the finger.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The pressed, hover or disabled tint that a control lays on this graphic this frame.</summary>
    internal Colour StateTint { get; set; } = Colour.White;

    internal override bool IsRaycastTarget => RaycastTarget;

    /// <summary>The colour as drawn: own colour, the control's state tint and the groups' alpha.</summary>
    internal Colour DrawnColour
    {
        get
        {
            var c = Colour * StateTint;
            return new Colour(Math.Min(c.R, 1), Math.Min(c.G, 1), Math.Min(c.B, 1), Math.Min(c.A, 1) * layout.Alpha);
        }
    }
}
