using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

/// <summary>Opens a hint the first time something it watches comes into view: the hint answers what the player now sees.</summary>
public sealed class HintCue : Component
{
    /// <summary>What it watches, asked each frame: the object may be put in place after the cue is.</summary>
    public Func<SceneObject?> watched = static () => null;

    /// <summary>While this holds the hint waits: a card the player is reading comes first, or each would cover the other's buttons.</summary>
    public Func<bool> held = static () => false;

    /// <summary>Opens the hint.</summary>
    public readonly DesignerEvent cue = new();

    bool given;

    protected override void OnLateUpdate()
    {
        if (given || watched() is not { ActiveInHierarchy: true } || held())
            return;
        given = true;
        cue.Invoke();
    }
}
