using System.Numerics;
using Lowtide.Content.Screens;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Content.Missions;

/// <summary>
/// One mission as a script: its marker, its description, what it asks for, and its steps in order (go to, talk, collect, deliver),
/// each step waiting for the one before, then what it pays and unlocks.
/// </summary>
public sealed partial class MissionScript
{
    const float MarkerSize = 3f;
    const float ZoneSize = 4f;
    const float CrateSpacing = 1.4f;
    const float ScatterRadius = 3f;
    const float GangSpacing = 2.5f;

    readonly Story story;
    readonly SceneObject design;
    readonly List<SceneObject> steps = [];
    readonly List<string> summaries = [];
    readonly List<(int Number, bool Side)> unlocks = [];
    TriggerActionScript_Old? lastTalk;

    internal MissionScript(Story story, int number, string title, Place at, LevelManager.LevelType type)
    {
        this.story = story;
        Number = number;
        Where = at;
        var root = story.Scene.Create($"Mission {number}: {title}");
        root.Transform.Position = at.Position;
        root.Add(new BoxCollider { IsTrigger = true, Size = new(MarkerSize, 2f, MarkerSize) });
        Beacon.Build(root);
        design = story.Scene.Create($"{title} set");
        design.SetActive(false);
        design.Add(new Lowtide.Game.Services.LevelManagerForAnalytics { _i_levelNo = number });
        Mission = root.Add(new LevelManager
        {
            levelType = type,
            LevelNo = number,
            LevelTitle = title,
            LevelDesignSet = design,
            levelStatus = LevelManager.LevelStatus.Locked,
            useObjectivesForLevelComplete = true,

            // The street goes on where the job ended; a failed one ends in hospital.
            levelCompletePlayerSpawnState = GameManager.SpawnState.LastPosition,
            levelFailPlayerSpawnState = GameManager.SpawnState.Hospital,
        });
        Mission.MarkerZone!.Enabled = false;

        // A locked job shows nowhere, in the street or on the maps, until the one before it opens it.
        root.SetActive(false);

        // Starting a mission puts the minimap away with the description; the player needs it to find his way.
        Mission.OnLevelStart.Add(() => story.Hub.ShowMinimap(true));
    }

    public int Number { get; }

    /// <summary>Where the mission's marker stands.</summary>
    public Place Where { get; }
    public LevelManager Mission { get; }

    /// <summary>The description pages, shown at the marker; lines may carry a speaker's tag.</summary>
    public MissionScript Brief(params string[] pages)
    {
        Mission.LevelDescription = pages;
        return this;
    }

    /// <summary>The player must own this much to start; with <paramref name="pay"/> it is paid at the start.</summary>
    public MissionScript Requires(string resource, float amount, bool pay = false)
    {
        Mission.resourceRequirements = [.. Mission.resourceRequirements, new GameManager.ResourceRequirements { resourceName = resource, requiredValue = amount, consumable = pay }];
        return this;
    }

    /// <summary>Hands the player something as the mission starts.</summary>
    public MissionScript Give(string resource, float amount)
    {
        Mission.OnLevelStart.Add(() => story.Hub.AddResource(resource, amount));
        return this;
    }

    /// <summary>A step: walk to a place.</summary>
    public MissionScript GoTo(Place place, string summary)
    {
        var step = Step($"Reach {place.Name}", summary);
        var zone = Zone(step, place);
        var events = zone.Add(new TriggerActionEvents { activatorTags = [LevelManager.PlayerTag] });
        events.TriggerEnter_Events.Add(() => Done(step));
        return this;
    }

    /// <summary>A step: a conversation at a place, closed with OK.</summary>
    public MissionScript Talk(Place place, string summary, params string[] lines)
    {
        var step = Step($"Talk at {place.Name}", summary);
        var zone = Zone(step, place);
        Cast.Stand(zone, lines);
        var panel = Conversation.Buttons(story.Canvas, story.Hub, $"{place.Name} talk");
        var point = zone.Add(new TriggerActionScript_Old { PointUI = panel, PointText = lines, activatorTags = [LevelManager.PlayerTag], isAllowClosePoint = false });
        lastTalk = point;
        point.Trigger_ConversationDone_OK.Add(() =>
        {
            story.Hub.currentAreaOfBreak = null;
            Done(step);
        });
        // The player's side of a dialogue point: the hub knows whom Next and OK are for while the player is inside.
        var presence = zone.Add(new TriggerActionEvents { activatorTags = [LevelManager.PlayerTag] });
        presence.TriggerEnter_Events.Add(() => story.Hub.currentAreaOfBreak = point);
        presence.TriggerExit_Events.Add(() =>
        {
            if (story.Hub.currentAreaOfBreak == point)
                story.Hub.currentAreaOfBreak = null;
        });
        return this;
    }

    /// <summary>The conversation just written opens only for this much cash, which it takes: a meal, a fee, a round.</summary>
    public MissionScript Paying(float cash)
    {
        if (lastTalk is not { } point)
            throw new InvalidOperationException("Paying follows the Talk it charges for.");
        point.POIRequirements = [new GameManager.ResourceRequirements
        {
            resourceName = GameManager.ResourceType.Cash,
            requiredValue = cash,
            consumable = true,
        }];
        return this;
    }

    /// <summary>A step: beat everyone who waits at a place; they come at the player once they see him.</summary>
    public MissionScript Fight(Place at, string summary, params Func<SceneObject>[] enemies)
    {
        var step = Step($"Win the fight at {at.Name}", summary, enemies.Length);

        // The gang itself shows where the fight is; the zone is only the mark on the maps.
        Zone(step, at, beacon: false);
        for (var i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i]();
            var angle = i * MathF.Tau / enemies.Length;
            var spot = at.Position + (enemies.Length == 1 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * GangSpacing);
            Spawn(step, spot, enemy);
            var brain = enemy.Get<EnemyAI_Alternate>()!;
            brain.ThisKilled.Add(() =>
            {
                // The body stays where it fell when the step that brought him ends.
                enemy.Transform.SetParent(design.Transform, keepWorldPose: true);
                Done(step);
            });
        }

        // Galvet's business is settled between his people: a job's brawl in the street brings no police.
        Mission.OnLevelStart.Add(() =>
        {
            if (story.Hub.fs is { } heat)
                heat.isHeatAllow = false;
        });

        // A gang stands and falls together: whoever sees him first, or is hit first, calls the rest.
        var gang = step.GetAllInChildren<EnemyAI_Alternate>(includeInactive: true).ToArray();
        foreach (var brain in gang)
        {
            brain.partners = [.. gang.Where(b => b != brain).Select(b => b.Object)];
            brain.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
        }

        return this;
    }

    /// <summary>
    /// A step that the place's own counter ends (the first purchase at a shop ends the mission there): the mission only
    /// marks the way and says what to do.
    /// </summary>
    public MissionScript Use(Place place, string summary)
    {
        var step = Step($"Use {place.Name}", summary);
        var mark = new SceneObject(place.Name, step);
        mark.Transform.Position = place.Position;
        mark.Add(new BoxCollider { IsTrigger = true, Size = new(ZoneSize, 2f, ZoneSize) });
        return this;
    }

    /// <summary>A step: run the jet ski through each gate on the water, in any order; the counter ends the step at the last.</summary>
    public MissionScript Rings(Place around, string summary, params Vector2[] offsets)
    {
        var step = Step("Run the gates on the jet ski", summary);
        var counter = step.Add(new RingCounter { RingsToAchieve = offsets.Length });
        counter.OnRingsComplete.Add(() => Done(step));
        for (var i = 0; i < offsets.Length; i++)
        {
            var gate = RingGate.Build($"Gate {i + 1}", RingGate.JetSkiTag);
            gate.Get<Ring>()!.passed.Add(counter.AddRingCount);
            Spawn(step, new Vector3(around.Position.X + offsets[i].X, RingGate.Surface, around.Position.Z + offsets[i].Y), gate);
        }

        // The gates answer to the jet ski alone.
        if (story.Scene.Scene.Roots.FirstOrDefault(r => r.Get<JetskiController>() is not null) is { } ski)
            ski.Tag = RingGate.JetSkiTag;
        return this;
    }

    /// <summary>A step: pick up things scattered about a place; each counts toward the objective of that name.</summary>
    public MissionScript Collect(string what, int count, Place around, string summary)
    {
        var step = Step(what, summary, count);
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var spot = around.Position + new Vector3(MathF.Cos(angle) * ScatterRadius, 0.5f, MathF.Sin(angle) * ScatterRadius);
            Spawn(step, spot, Pickup.Build(what));
        }

        return this;
    }

    /// <summary>A step: carry crates from one place and set them down behind Galvet's van at another.</summary>
    public MissionScript Deliver(string what, int count, Place from, Place to, string summary)
    {
        var step = Step(what, summary);
        for (var i = 0; i < count; i++)
            Spawn(step, from.Position + new Vector3(0, Crate.Rest, i * CrateSpacing), Crate.Build($"{what} {i + 1}"));
        var (van, hold) = Van.Build(count);
        Spawn(step, to.Position, van);
        hold.TriggerEnterEvents.Add(() => Done(step));
        return this;
    }

    /// <summary>While the mission runs, a barrier closes a way; walking into it shows the message.</summary>
    public MissionScript Blocks(Place place, string message, Vector3 size)
    {
        var barrier = new SceneObject(message) { Tag = PlayerScript.BlockedAreaTag };
        barrier.Add(new BoxCollider { Centre = new Vector3(0, size.Y / 2f, 0), Size = size });
        Barrier.Dress(barrier, size);
        return Spawn(design, place.Position, barrier);
    }

    /// <summary>Places something of the mission's own, shown from the start.</summary>
    public MissionScript Spawn(Place place, SceneObject thing) => Spawn(design, place.Position, thing);

    /// <summary>The cash paid on completion.</summary>
    public MissionScript Reward(float cash)
    {
        Mission.levelCompleteRewards = [.. Mission.levelCompleteRewards, new GameManager.PlayerInventory { resourceName = GameManager.ResourceType.Cash, resourceValue = cash }];
        return this;
    }

    /// <summary>
    /// Where the street goes on once the job is done, in place of the spot where it ended: a job that ends out at sea
    /// puts him back ashore.
    /// </summary>
    public MissionScript EndsAt(Place place)
    {
        Mission.levelCompleteEvent.Add(() => GameManager.lastPlayerPosition = place.Position);
        return this;
    }

    /// <summary>A mission that opens once this one is completed.</summary>
    public MissionScript Unlock(int number, bool side = false)
    {
        unlocks.Add((number, side));
        return this;
    }

    /// <summary>The story video played before this mission the first time the game is played.</summary>
    public MissionScript Intro(Func<SceneObject> video)
    {
        film = video();
        film.SetActive(false);
        story.Scene.Add(film);
        Mission.Intro_CutScenes = [film];
        return this;
    }

    /// <summary>The mission's own intro, played each time the town opens with the mission under way: a few short scenes.</summary>
    public MissionScript CutScene(params CutShot[] shots)
    {
        if (story.Hub.uicontroller is not { } ui)
            return this;
        scenes = CutScenes.Build(story.Scene, Mission, ui, Mission.LevelTitle, shots);
        Mission.hasIntroCutscene = true;
        Mission.Intro_CutScenes = scenes;
        return this;
    }

    SceneObject? film;
    SceneObject[] scenes = [];

    /// <summary>Runs after every line of the script: the panel, the first step and the summary of each step.</summary>
    internal void Finish()
    {
        MissionPanel.Build(story.Canvas, Mission, story.Hub);
        ShareIntroList();
        ObjectiveList.Build(story.Hub, Mission);
        foreach (var (number, side) in unlocks)
        {
            // Resolved now, so a script may unlock a mission written after it.
            var next = story.Find(number, side).Mission;
            if (side)
                Mission.unlockSideMissions = [.. Mission.unlockSideMissions, next];
            else
                Mission.unlockMainStoryMissions = [.. Mission.unlockMainStoryMissions, next];
        }

        if (steps.Count > 0)
        {
            steps[0].SetActive(true);
            (Mission.UpdateSummaryPoint, Mission.SummaryPoint) = (true, summaries[0]);
        }
    }

    /// <summary>
    /// The story video and the mission's scenes are both played from the mission's one intro list: the video while
    /// it has not been seen, the scenes from the moment it goes off the screen.
    /// </summary>
    void ShareIntroList()
    {
        if (film is null || scenes.Length == 0)
            return;
        var seen = story.Scene.Runtime.Preferences.GetInt(UIController.StoryVideoKey) == 1;
        Mission.Intro_CutScenes = seen ? scenes : [film];
        film.Get<FilmFrame>()?.closed.Add(() => Mission.Intro_CutScenes = scenes);
    }

    SceneObject Step(string objective, string summary, float required = 1f)
    {
        // Objectives are found by name: a second visit to the same place is a step of its own.
        while (Mission.FindObjective(objective) is not null)
            objective += " again";
        var step = new SceneObject(objective, design);
        step.SetActive(false);
        steps.Add(step);
        summaries.Add(summary);
        Mission.levelObjectives.Add(new LevelManager.LevelObjectives { objectiveName = objective, requiredValue = required, levelCompleteIfFulfilled = true });
        var index = steps.Count - 1;
        Mission.levelObjectives[^1].onFulfilledEvent.Add(() => Advance(index));
        return step;
    }

    void Done(SceneObject step) => story.Hub.IncrementObjective(step.Name, 1f);

    /// <summary>A fulfilled step gives way to the next and its summary.</summary>
    void Advance(int index)
    {
        steps[index].SetActive(false);
        if (index + 1 >= steps.Count)
            return;
        steps[index + 1].SetActive(true);
        story.Hub.SummaryPointUpdate(summaries[index + 1]);
    }

    static SceneObject Zone(SceneObject step, Place place, bool beacon = true)
    {
        // A mark on the ground, not a wall: sight lines and shots pass through it, so a gang standing inside its
        // own fight's zone still sees who walks up.
        var zone = new SceneObject(place.Name, step) { Layer = Layers.IgnoreRaycast };
        zone.Transform.Position = place.Position;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(ZoneSize, 2f, ZoneSize) });
        if (beacon)
            Beacon.Build(zone);
        return zone;
    }

    MissionScript Spawn(SceneObject parent, Vector3 at, SceneObject thing)
    {
        thing.Transform.SetParent(parent.Transform, keepWorldPose: false);
        thing.Transform.Position = at;
        return this;
    }
}
