/*
 * Builds the playable scene that the mission and screen tests share, and moves it through time.
 * Start has OpenWorld load the scene, with Build first and the test's own additions after, then
 * runs one frame and hands back the PlayWorld. From there WalkTo, Steps and Seconds all end in
 * Runtime.Tick, which is how the tests let time pass. Describe prepares a mission's card and
 * belongs in the scene callback, before components start.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

/// <summary>The small open world with the play screens, a player who can walk into zones and cameras that fade.</summary>
sealed class PlayWorld
{
    public const float FadeSeconds = 0.2f;

    public required OpenWorld World { get; init; }
    /// <summary>
    /// Not null once Start returns, since Build assigns the hub's controller.
    /// </summary>
    public UIController Ui => World.Hub.uicontroller!;
    public GameManager Hub => World.Hub;
    public Engine.Runtime Runtime => World.Runtime;

    /// <summary>Starts the world, with the test adding to the scene before it comes alive.</summary>
    public static PlayWorld Start(Action<SavedGame>? saved = null, Action<GameManager, SceneBuilder>? scene = null)
    {
        var world = OpenWorld.Create(saved);
        world.Load((hub, s) =>
        {
            // Build goes first, so a test's callback finds the cameras and screens in place and
            // can change them.
            Build(hub, s);
            scene?.Invoke(hub, s);
        });
        var play = new PlayWorld { World = world };

        // One frame, so that every component has started before the test acts.
        play.Steps(1);
        return play;
    }

    static void Build(GameManager hub, SceneBuilder s)
    {
        var player = hub.player!.Object;
        player.Tag = LevelManager.PlayerTag;
        // Kinematic and without gravity, the player stays where WalkTo puts it, while the collider
        // can still enter zones. The marker-edge test depends on the 0.3 radius.
        player.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        player.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        hub.playerObject = player;
        foreach (var cam in new[] { hub.player_Cam!, hub.FPS_Cam! })
            Fades(cam);
        Fades(new SceneObject("CarLens", hub.car_Cam));
        hub.car_Cam!.SetActive(false);

        var canvas = s.Create("Canvas");
        canvas.Add(new Canvas());
        // Panels start hidden unless asked otherwise, labels the other way round; a test that
        // checks whether a panel has opened relies on that starting state.
        SceneObject Panel(string name, bool shown = false)
        {
            var o = new SceneObject(name, canvas);
            o.Add(UiRect.Fill());
            o.SetActive(shown);
            return o;
        }

        Text Label(string name, bool shown = true) => Panel(name, shown).Add(new Text());

        // The controller joins the canvas only near the end of Build, when its references are
        // filled in.
        var ui = new UIController
        {
            gm = hub,
            controls = Panel("Controls", true),
            InGameUI = Panel("HUD", true),
            vehicleControls = Panel("Driving"),
            Tutorial_Intro_Panel = Panel("Tutorial"),
            LevelCompletePanel = Panel("Complete"),
            LevelFailedPanel = Panel("Failed"),
            PausePanel = Panel("Pause"),
            PauseButton = Panel("PauseButton", true),
            PointOfObjPanel = Panel("Objectives", true),
            CameraMove = Panel("CameraMove", true),
            FadePanel = Panel("Fade"),
            CutSceneUI_Holder = Panel("CutScenes"),
            loading = Panel("Loading", true),
            WorldMap = Panel("WorldMap"),
            rewardedPanel = Panel("Rewarded"),
            insufficientResourcesPanel = Panel("Shortfall"),
            insufficientResourcesPanelText = Label("ShortfallText"),
            wastedText = Label("Wasted", false),
            rewardText = Label("Reward", false),
            mc_titleText = Label("CompleteTitle"),
            SummaryPointUI = Panel("Summary"),
            SummaryPointText = Label("SummaryText"),
            levelTitle = Label("Title"),
            HintFade = Panel("HintFade"),
            HintMinimap = Panel("HintMinimap"),
            HintCar = Panel("HintCar"),
        };
        ui.FadePanel.Add(new PanelTween { Duration = FadeSeconds });
        ui.wastedText.Object.Add(new PanelTween());
        // One pass for each side of a conversation. The text is a child of its cloud, which starts
        // hidden, so a test has to show the cloud before the text can be seen.
        foreach (var (tag, cloud, name) in new[] { ("Vosi", "VosiCloud", "VosiSays"), ("Others", "OtherCloud", "OthersSay") })
        {
            var frame = Panel(tag + "Portrait").Add(new Image());
            var box = Panel(cloud).Add(new Image());
            var text = new SceneObject(name, box.Object).Add(new Text());
            text.Object.Add(new AutoType { uic = ui });
            if (tag == "Vosi")
                (ui.charImage_Vosi, ui.VosiConvoCloud, ui.Vosi_Convo) = (frame, box, text);
            else
                (ui.charImage_Others, ui.OtherConvoCloud, ui.Others_Convo) = (frame, box, text);
        }

        // Needs the portrait frames made in the loop above; Pelko and Galvet share one frame.
        ui.VosiChar = Picture(ui.charImage_Vosi!, "VosiFace");
        ui.PelkoChar = Picture(ui.charImage_Others!, "PelkoFace");
        ui.Galvet = Picture(ui.charImage_Others!, "GalvetFace");
        var wm = new SceneObject("WorldMapCamera");
        s.Add(wm).Add(new Camera { Orthographic = true });
        wm.SetActive(false);
        hub.WorldMapCam = wm;
        canvas.Add(ui);
        hub.uicontroller = ui;
    }

    static SceneObject Picture(Image frame, string name)
    {
        var o = new SceneObject(name, frame.Object) { Tag = Speakers.PictureTag };
        o.SetActive(false);
        return o;
    }

    static void Fades(SceneObject cam)
    {
        // Reuses a camera that is already there and adds one otherwise, as for the bare CarLens.
        // The changer comes last, once both effects are present.
        var camera = cam.Get<Camera>() ?? cam.Add(new Camera());
        camera.Effects.Add(new ColourFilter());
        camera.Effects.Add(new BlurEffect());
        cam.Add(new explicitchanger());
    }

    /// <summary>Gives a mission a description panel with its buttons, and moves its marker off the others.</summary>
    public static void Describe(LevelManager mission, Vector3 at, params string[] pages)
    {
        mission.Transform.Position = at;
        mission.LevelTitle = $"Mission {mission.LevelNo}";
        mission.LevelDescription = pages;
        var panel = new SceneObject("Description", mission.Object);
        panel.SetActive(false);
        var page = new SceneObject("Page", panel);
        page.Add(new Text());
        page.Add(new AutoType());
        mission.LevelDescription_Panel = panel;
        Button Make(string name) => new SceneObject(name, panel).Add(new Button());
        (mission.NextButt, mission.YesButt, mission.NoButt, mission.OkButt) = (Make("Next"), Make("Yes"), Make("No"), Make("OK"));
        mission.completedM = new SceneObject("Done", panel);
        mission.newMission = new SceneObject("New", panel);
    }

    /// <summary>
    /// False for null too, and for an active object under a hidden parent.
    /// </summary>
    public bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    /// <summary>
    /// Reads the whole page as set, not the letters typed so far, and searches inactive objects so
    /// that it also works while the card is closed.
    /// </summary>
    public string Page(LevelManager mission) => mission.LevelDescription_Panel!.GetInChildren<AutoType>(includeInactive: true)!.story;

    /// <summary>Walks the player to a spot and lets the physics notice.</summary>
    public void WalkTo(Vector3 at)
    {
        // A jump, not a path: zones between the two spots are not crossed.
        World.Player.Transform.Position = at;
        Steps(3);
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(Engine.Timing.Clock.PhysicsStep);
    }

    /// <summary>Runs frames of real time, whatever the time scale.</summary>
    public void Seconds(float seconds, float frame = 0.02f)
    {
        // Frames are not shortened, so a length that is no multiple of the frame rounds up: 0.25
        // seconds at 0.1 gives three frames. The small margin keeps rounding in t from adding one,
        // as with 0.2 at 0.05, which must give four.
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
            Runtime.Tick(frame);
    }
}
