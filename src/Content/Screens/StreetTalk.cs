using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Content.Screens;

/// <summary>
/// Talk about town outside the missions: Pelko on his corner when no job runs, and down in the square a word of
/// advice, a tip for a price and the market's notice board, there only on a free walk.
/// </summary>
public static class StreetTalk
{
    static readonly Vector3 PelkoFreeRoam = new(-6f, 0f, 60f);

    // Down in the square behind the spot where Vosi first stands: off the ways the jobs send him, so a walk to a job
    // is never stopped by a word he did not ask for.
    static readonly Vector3 SquareTip = new(6f, 0f, -106f);
    static readonly Vector3 FirstSteps = new(0f, 0f, -98f);
    static readonly Vector3 NoticeBoard = new(-7f, 0f, -104f);
    const float NoticeBoardYaw = 90f;
    const float TipPrice = 20f;
    static readonly Vector3 TalkZone = new(4f, 2.4f, 4f);
    static readonly Vector3 WideZone = new(7f, 2.4f, 4f);

    /// <summary>Call while the open world is built, after the play screens and before the hub comes alive.</summary>
    public static void Place(SceneBuilder s, GameManager hub)
    {
        if (hub.uicontroller?.Object is not { } canvas)
            return;
        FreeRoamPelko(s, hub, canvas);
        Tip(s, hub, canvas);
        Advice(s, hub, canvas);
        Board(s, hub, canvas);
    }

    /// <summary>The hub's free-roam point: Pelko on his corner, there only while no mission runs.</summary>
    static void FreeRoamPelko(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var zone = Zone(s, "Pelko in free roam", PelkoFreeRoam, TalkZone);
        var point = zone.Add(new TriggerActionScript_Old
        {
            PointUI = Conversation.Buttons(canvas, hub, "Pelko free talk"),
            activatorTags = [LevelManager.PlayerTag],
            PointText =
            [
                "Pelko : Cousin! Still walking about with empty pockets?",
                "Vosi : Pelko : is there work or not?",
                "Pelko : Galvet hands out errands at his gate, by the yard. Come with money of your own, he likes that.",
            ],
        });
        Missions.Beacon.Build(zone);
        // The hub switches it on in free roam and off while a mission runs.
        zone.SetActive(false);
        hub.NoActiveMissionPoint = point;
    }

    /// <summary>A tip for a price: Galvet, taking the air in the square, says where loose notes blow about.</summary>
    static void Tip(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var zone = FreeRoam(hub, Zone(s, "Galvet's tip", SquareTip, TalkZone));
        var point = zone.Add(new TriggerActionScript_Old
        {
            PointUI = Conversation.Buttons(canvas, hub, "Galvet tip talk"),
            activatorTags = [LevelManager.PlayerTag],
            insufficientRequirementsText = "Galvet sells tips, he does not give them away. Come back with",
            POIRequirements = [new ResourceRequirements { resourceName = ResourceType.Cash, requiredValue = TipPrice, consumable = true }],
            PointText =
            [
                "Galvet : Twenty for a tip. Thank you. Now listen, I only say it once.",
                "Galvet : The wind blows the dockers' loose notes up the side street east of Pelko's corner.",
                "Vosi : Why tell me?",
                "Galvet : A man with money of his own is a man I can use.",
            ],
            UpdateSummaryPoint = true,
            SummaryPoint = "Look for loose notes up the side street east of Pelko's corner",
        });
        Release(point, hub);
        Missions.Beacon.Build(zone);
    }

    /// <summary>A word of advice at the top of the square, typed into its own card, once per load of the town.</summary>
    static void Advice(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var card = Box("Street advice", canvas, At(0.5f, 1, 0, -24, 640, 200), PanelSolid, shown: false).Object;
        Tweened(card);
        // The typed words come first: a tutorial point empties the first text of its card before each line.
        var words = Label("Words", card, At(0, 0, 28, 64, 584, 70), "", Body, align: TextAlign.TopLeft);
        words.Wrap = true;
        words.ShrinkToFit = false;
        words.Object.Add(new AutoType { uic = hub.uicontroller });
        Box("Accent", card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(0, 18), OffsetMax = new(5, -18) }, Accent, 2f);
        Title("Title", card, At(0, 0, 28, 16, 400, 40), "A WORD OF ADVICE", 28f);
        Press("Next", card, At(1, 1, -190, -18, 150, 48), "Next", hub.ConversationUpdate, KeyMap.Interact, icon: Icon.ArrowRight);
        Press("OK", card, At(1, 1, -24, -18, 150, 48), "OK", hub.ConversationComplete, main: true, icon: Icon.Check);

        var zone = FreeRoam(hub, Zone(s, "First steps", FirstSteps, WideZone));
        var point = zone.Add(new TriggerActionScript_Old
        {
            PointUI = card,
            isTutorialPoint = true,
            isAllowClosePoint = true,
            activatorTags = [LevelManager.PlayerTag],
            PointText =
            [
                "Jobs show as orange columns in the street and on the map. Walk into one to hear what it is.",
                "Press M for the whole city. The minimap turns with you; the teal mark is where to go next.",
                "Short of money? Loose notes blow about the side streets, and Galvet always has errands.",
            ],
        });
        point.TriggerEnter_Events.Add(() => card.Get<Engine.Ui.Tweens.PanelTween>()!.Open());
        point.Trigger_ConversationDone_OK.Add(() => card.Get<Engine.Ui.Tweens.PanelTween>()!.Close());
        Release(point, hub);
    }

    /// <summary>The square's notice board: its card opens while the player stands at it, a page per Next.</summary>
    static void Board(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var card = Box("Notice board", canvas, At(0.5f, 1, 0, -24, 560, 170), PanelSolid, shown: false).Object;
        Tweened(card);
        Title("Title", card, At(0, 0, 24, 14, 400, 40), "NOTICES", 26f);
        var page = Label("PointText", card, At(0, 0, 24, 58, 512, 50), "", Body, align: TextAlign.TopLeft);
        page.Wrap = true;
        page.ShrinkToFit = false;
        string[] pages =
        [
            "Fish market up the street: open from five. No credit, no haggling, no cats.",
            "Lost: one crate of lemons. Reward from the chandler, no questions asked.",
            "Ferry to the islands twice a day, weather willing.",
        ];
        page.Value = pages[0];
        var zone = FreeRoam(hub, Zone(s, "Notice board", NoticeBoard, TalkZone));
        zone.Transform.Rotation = Engine.Maths.Rotation.Yaw(NoticeBoardYaw);
        var point = zone.Add(new TriggerActionScript
        {
            PointUI = card,
            PointText = pages,
            activatorTags = [LevelManager.PlayerTag],
            triggerEnterActionObjects = [card],
            trtriggerEnterActionList = [TriggerActionScript.Action.Enable],
            triggerExitActionObjects = [card],
            trtriggerExitActionList = [TriggerActionScript.Action.Disable],
            gameManager = hub,
        });
        // Enter, not E: the player walks on freely here, and E would also lift or open whatever stands near.
        Press("Next", card, At(1, 1, -24, -16, 150, 46), "Next", point.UpdatePointText, KeyMap.Confirm, main: true, icon: Icon.ArrowRight);
        BoardModel(zone);
    }

    /// <summary>A one-shot point stays in the hub's slot once it has switched itself off: OK hands the slot back.</summary>
    static void Release(TriggerActionScript_Old point, GameManager hub) =>
        point.Trigger_ConversationDone_OK.Add(() =>
        {
            if (hub.currentAreaOfBreak == point)
                hub.currentAreaOfBreak = null;
        });

    static SceneObject FreeRoam(GameManager hub, SceneObject zone)
    {
        var only = zone.Add(new FreeRoamOnly());
        foreach (var mission in hub.allMissions)
            mission.OnLevelStart.Add(only.MissionStarted);
        return zone;
    }

    static SceneObject Zone(SceneBuilder s, string name, Vector3 at, Vector3 size)
    {
        var zone = s.Create(name);
        zone.Transform.Position = at;
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, size.Y / 2f, 0f), Size = size });
        return zone;
    }

    static readonly Material BoardPaint = new("Notice board");

    static void BoardModel(SceneObject zone)
    {
        var wood = Colour.Hex("#6b4a33");
        var m = new MeshBuilder("Notice board");
        foreach (var side in new[] { -0.95f, 0.95f })
            m.Box(new Vector3(side, 0.95f, 1.6f), new Vector3(0.12f, 1.9f, 0.12f), wood);
        m.BevelledBox(new Vector3(0f, 1.45f, 1.6f), new Vector3(2.1f, 1.1f, 0.1f), 0.03f, wood);
        m.Box(new Vector3(-0.45f, 1.5f, 1.54f), new Vector3(0.7f, 0.8f, 0.02f), Colour.Hex("#efe7d8"));
        m.Box(new Vector3(0.4f, 1.42f, 1.54f), new Vector3(0.6f, 0.6f, 0.02f), Colour.Hex("#eadb98"));
        var board = new SceneObject("Board", zone);
        board.Add(new MeshRenderer { Mesh = m.Build()[0], Material = BoardPaint });
        board.Add(new BoxCollider { Centre = new Vector3(0f, 1f, 1.6f), Size = new Vector3(2.1f, 2f, 0.2f) });
    }
}
