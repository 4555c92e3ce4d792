using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>The story's missions, written with <see cref="MissionScript"/>, registered with the hub in number order.</summary>
public sealed class Story(SceneBuilder scene, GameManager hub, SceneObject canvas)
{
    public SceneBuilder Scene { get; } = scene;
    public GameManager Hub { get; } = hub;
    public SceneObject Canvas { get; } = canvas;

    readonly List<MissionScript> scripts = [];

    /// <summary>A main-story mission (or a side mission) handed out at a marker at a place.</summary>
    public MissionScript Mission(int number, string title, Place at, bool side = false)
    {
        var script = new MissionScript(this, number, title, at, side ? LevelManager.LevelType.SideMission : LevelManager.LevelType.MainStory);
        scripts.Add(script);
        return script;
    }

    /// <summary>Something lying in the street for anyone who walks by, in free roam as in a mission.</summary>
    public void Loose(string resource, float amount, Place at)
    {
        var item = Pickup.Build(resource, amount);
        item.Transform.Position = at.Position + new Vector3(0, LooseHeight, 0);
        Scene.Add(item);
    }

    const float LooseHeight = 0.5f;

    public MissionScript Find(int number, bool side = false) =>
        scripts.Single(s => s.Number == number && s.Mission.levelType == (side ? LevelManager.LevelType.SideMission : LevelManager.LevelType.MainStory));

    /// <summary>Hands every mission to the hub: the story first, then the side missions, each in number order.</summary>
    public void Register()
    {
        foreach (var script in scripts)
            script.Finish();
        Hub.mainStoryMissions = [.. Missions(LevelManager.LevelType.MainStory)];
        Hub.sideMissions = [.. Missions(LevelManager.LevelType.SideMission)];
        Hub.allMissions = [.. Hub.mainStoryMissions, .. Hub.sideMissions];

        // Once the first mission has been completed, start-up no longer forces it.
        if (Hub.mainStoryMissions.Length > 0)
            Hub.mainStoryMissions[0].levelCompleteEvent.Add(Hub.FirstLevelCompleted);

        Scene.Create("Next job").Add(new NextJobLine
        {
            hub = Hub,
            jobs = [.. scripts.OrderBy(s => s.Mission.levelType).ThenBy(s => s.Number).Select(s => (s.Mission, s.Where.Name))],
        });
    }

    IEnumerable<LevelManager> Missions(LevelManager.LevelType type) =>
        scripts.Where(s => s.Mission.levelType == type).OrderBy(s => s.Number).Select(s => s.Mission);
}
