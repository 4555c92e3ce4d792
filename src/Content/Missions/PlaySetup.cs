using Lowtide.Content.Screens;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>What the open world adds for play: the screens, and the story's missions handed to the hub.</summary>
public static class PlaySetup
{
    /// <summary>Call while the open world is built, before the hub comes alive.</summary>
    /// <param name="controls">The scene's own on-foot controls, when it has them; else the HUD builds its own.</param>
    public static Story Wire(SceneBuilder scene, GameManager hub, SceneObject? controls = null)
    {
        var ui = PlayScreens.Build(scene, hub, controls);
        Sea.Build(scene);
        if (hub.uicontroller?.controls is { } onFoot)
            CrateReach.Build(hub, onFoot);
        var story = new Story(scene, hub, ui.Object);
        StoryMissions.Write(story);
        story.Register();
        return story;
    }
}
