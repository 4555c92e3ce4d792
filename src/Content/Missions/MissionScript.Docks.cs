using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Content.Enemies;
using Lowtide.Content.Places;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Missions;

/// <summary>The verbs of the last days: a beating in front of witnesses, the lawyer, a guarded door and its lock, a film, the raft.</summary>
public sealed partial class MissionScript
{
    const float WitnessAside = 5f;
    const float GoalSize = 14f;

    /// <summary>
    /// A step: put one man down where the street can see it; as he falls, a passer-by rings the police, and the heat
    /// comes up to two stars.
    /// </summary>
    public MissionScript Witnessed(Place at, string summary, Func<SceneObject> enemy)
    {
        var man = enemy();
        var step = Step($"Put {man.Name} down on {at.Name}", summary);
        Zone(step, at, beacon: false);
        Spawn(step, at.Position, man);
        var witness = Figure("Witness", WitnessModel.Value);
        Spawn(step, at.Position + new Vector3(WitnessAside, 0f, 2f), witness);
        witness.Transform.Rotation = Rotation.Yaw(250f);
        man.Get<EnemyAI_Alternate>()!.ThisKilled.Add(() =>
        {
            man.Transform.SetParent(design.Transform, keepWorldPose: true);
            witness.Transform.SetParent(design.Transform, keepWorldPose: true);
            // Whatever the police already knew, the call puts two stars on him.
            story.Hub.fs?.IncreaseHeatLevel(FelonySystem.ArmedHeat);
            Done(step);
        });
        return this;
    }

    /// <summary>
    /// A step: walk into the lawyer's with the police after him and pay the fee; the payment ends the mission. Should the
    /// heat run out before that, there is nothing left to pay for, and the job is lost.
    /// </summary>
    public MissionScript Lawyer(Place door, string summary)
    {
        var step = Step($"Pay off the heat at {door.Name}", summary);
        Zone(step, door);
        step.Add(new LawyersHour { hub = story.Hub });
        return this;
    }

    /// <summary>A step: one guard at his post, looking the way he faces; he goes down to a takedown or a fight.</summary>
    public MissionScript Guard(Place post, float facing, string summary, Func<SceneObject> guard)
    {
        var step = Step($"Take down the guard at {post.Name}", summary);
        Zone(step, post, beacon: false);
        var man = guard();
        Spawn(step, post.Position, man);
        man.Transform.Rotation = Rotation.Yaw(facing);
        man.Get<EnemyAI_Alternate>()!.ThisKilled.Add(() =>
        {
            man.Transform.SetParent(design.Transform, keepWorldPose: true);
            Done(step);
        });
        Mission.OnLevelStart.Add(() =>
        {
            if (story.Hub.fs is { } heat)
                heat.isHeatAllow = false;
        });
        return this;
    }

    /// <summary>While the mission runs, a camera on a pole watches the ground before it; being seen loses the job.</summary>
    public MissionScript Camera(Place pole, float facing, float reach)
    {
        var camera = SecurityCamera.Build(story.Scene, $"{Mission.LevelTitle} camera", pole.Position, facing, reach, FightControls.Caught(story.Hub));
        camera.Transform.SetParent(design.Transform, keepWorldPose: true);
        return this;
    }

    /// <summary>While the mission runs, a man stands watching; once he sees the player he goes to tell, and the job is lost.</summary>
    public MissionScript Watcher(Place at, float facing, float reach)
    {
        var man = Figure("Watcher", WitnessModel.Value);
        Spawn(design, at.Position, man);
        man.Transform.Rotation = Rotation.Yaw(facing);
        var seen = Box("SeenByWatcher", story.Hub.uicontroller?.InGameUI ?? story.Canvas, At(0.5f, 0, 0, 120, 420, 56), PanelSolid, shown: false).Object;
        Label("Text", seen, UiRect.Fill(8f), "SPOTTED", Heading, TextFace.Condensed, TextAlign.Centre, Danger);
        var eye = new SceneObject("Sight", man) { Layer = Layers.IgnoreRaycast };
        eye.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, 1f, reach * 0.5f), Size = new Vector3(4f, 2.4f, reach) });
        eye.Add(new PlayerDetected { parentEnemyObject = man.Transform, visionType = PlayerDetected.VisionType.RunOnSight, layerMask = PhysicsWorld.DefaultCastMask, caughtText = seen });
        return this;
    }

    /// <summary>
    /// A step: a lock to pick at a door with the lock-hacking game. The lock giving ends the mission; the last pick
    /// snapping loses it.
    /// </summary>
    public MissionScript PickLock(Place door, string summary)
    {
        var step = Step($"Pick the lock at {door.Name}", summary);
        var zone = Zone(step, door);
        var cards = Root("ShopCards");
        var screens = Root("ShopScreens");
        if (cards is null || screens is null)
            return this;
        LockHackGame? game = null;
        var card = BuyCards.Card(cards, "DoorLockCard", "DOOR", Icon.Lock, out _);
        Label("Says", card, At(0, 0, 164, 70, 372, 56), "A padlock and a bolt. A missed pin breaks a lock pick.", Body, TextFace.Bold);
        Press("PickTheDoor", card, At(1, 1, -24, -22, 220, 52), "Pick the lock", () => game?.Open(), KeyMap.PickLock, main: true, icon: Icon.LockPick);
        game = zone.Add(Strongbox.Screen(screens, story.Hub));
        game.onSuccess.Add(game.Succeeded);
        game.onFailure.Add(game.Failed);
        zone.Add(new ShowWhileInside { card = card });

        // The card goes with the step, should the mission end with the player at the door.
        step.Add(new HideOnDisable { shown = card });
        return this;
    }

    /// <summary>
    /// The mission's own film as it starts: one long scene, a camera moving over figures standing where the job will be,
    /// with captions and a skip button. It runs its full length unless skipped; then the player goes on.
    /// </summary>
    public MissionScript Film(Func<SceneObject, SceneObject> scene)
    {
        if (story.Hub.uicontroller is not { } ui)
            return this;
        var frame = Node($"{Mission.LevelTitle} film", story.Canvas, UiRect.Fill(), shown: false);
        CutScenes.Letterbox(frame);
        var film = scene(frame);
        film.SetActive(false);
        story.Scene.Add(film);
        Press("SkipScene", frame, At(1, 0, -24, 16, 150, 44), "Skip", story.Hub.SkipCutScene, KeyMap.Confirm, icon: Icon.ArrowRight);
        film.Add(new FilmFrame { ui = ui, frame = frame, shutter = false });

        Mission.hasIntroCutscene = true;
        Mission.hasAnimationComponent = true;
        Mission.Intro_CutScenes = [film];

        // The job is taken in the street, not at the start of play: the film rolls as it begins, and the player stands still meanwhile.
        Mission.OnLevelStart.Add(() =>
        {
            story.Hub.LockUnlockPlayerMovement(true);
            Mission.StartCutScenes(0);
        });
        Mission.CutSceneEnd_Events.Add(() => story.Hub.LockUnlockPlayerMovement(false));
        return this;
    }

    /// <summary>A step: take the raft out to a spot on the water; reaching it ends the mission.</summary>
    public MissionScript Sail(Place goal, string summary)
    {
        var step = Step($"Sail to {goal.Name}", summary);
        var mark = new SceneObject(goal.Name, step) { Tag = RaftController.GoalTag };
        mark.Transform.Position = goal.Position + new Vector3(0f, City.StreetBlock.SeaLevel, 0f);
        mark.Add(new BoxCollider { IsTrigger = true, Size = new(GoalSize, 4f, GoalSize) });
        Beacon.Build(mark);
        return this;
    }

    SceneObject? Root(string name) => story.Scene.Scene.Roots.FirstOrDefault(r => r.Name == name);

    /// <summary>Someone standing in the street who is no part of a fight.</summary>
    static SceneObject Figure(string name, HumanoidModel model)
    {
        var person = model.Create(name);
        person.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Centre = new Vector3(0f, 0.9f, 0f) });
        return person;
    }

    static readonly Lazy<HumanoidModel> WitnessModel = new(() => new HumanoidModel("Onlooker", new BodyShape { Height = 1.75f }, new HumanoidLook
    {
        Skin = Palette.People.SkinOlive,
        Hair = Palette.People.HairBlack,
        HairStyle = HairStyle.Short,
        Shirt = Palette.People.ShirtWhite,
        ShirtTrim = Palette.People.ShirtWhite.Scaled(0.85f),
        Trousers = Palette.People.TrousersCharcoal,
        Shoes = Palette.People.ShoeBlack,
    }));
}
