using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>One objective of the running mission on the HUD: ticked and dimmed once its count has reached its target.</summary>
public sealed class ObjectiveLine : Component
{
    public required LevelManager.LevelObjectives objective;
    public required Image tick;
    public required Text name;

    public Colour openColour = Colour.White;
    public Colour doneColour = Colour.White;

    /// <summary>Met: the count has reached what the objective asks, however it got there.</summary>
    public bool Done => objective.currentValue >= objective.requiredValue;

    protected override void OnLateUpdate()
    {
        var done = Done;
        tick.Icon = done ? Icon.Check : Icon.Circle;
        tick.Colour = done ? doneColour : openColour;
        name.Colour = done ? openColour.WithAlpha(openColour.A * DoneFade) : openColour;
    }

    const float DoneFade = 0.55f;
}
