using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>
/// Where trouble waits in the town, out in the Foundry Quarter: a thug, a club man and a gunman loafing along
/// Foundry Lane, three thugs together at its southern crossing, and the ironworks yard behind its gate, walked by
/// a guard, watched by a sentry with a pistol and by a camera over the gateway.
/// </summary>
public static class EnemySites
{
    /// <summary>Foundry Lane's east pavement, and the crossing at its southern end.</summary>
    const float LaneEast = -531f;
    const float LaneWest = -547f;

    /// <summary>Places the enemies and their yard, binds the fight buttons, and lays out the map they walk on.</summary>
    public static void Place(SceneBuilder s, GameManager hub, SceneObject controls)
    {
        s.Runtime.Navigation.Map = TownNavigation.Map;
        FightControls.Build(controls, hub);
        if (hub.player_Cam is { Tag: SceneObject.Untagged } camera)
            camera.Tag = EnemyHealthBarScript.MainCameraTag;

        var sites = s.Create("Enemies");
        Add(sites, EnemyTemplates.Thug("Lane Thug").At(new Vector3(LaneEast, 0f, -72f), 0f));
        Add(sites, EnemyTemplates.Bruiser("Lane Bruiser").At(new Vector3(LaneEast, 0f, -104f), 0f));
        Add(sites, EnemyTemplates.Gunman("Lane Gunman").At(new Vector3(LaneWest, 0f, 2f), 180f));
        Crossing(sites);
        WorksYard(s, sites, hub);
        BreakableProps.FishBoxes(s, new Vector3(-547.5f, 0f, -60f), 5f);
        BreakableProps.Tree(s, new Vector3(-530.5f, 0f, -88f));
    }

    /// <summary>Three who stand together and fight together.</summary>
    static void Crossing(SceneObject sites)
    {
        SceneObject[] gang =
        [
            EnemyTemplates.Thug("Crossing Thug 1").At(new Vector3(-544f, 0f, -130f), 20f),
            EnemyTemplates.Thug("Crossing Thug 2").At(new Vector3(-540f, 0f, -134f), 350f),
            EnemyTemplates.Thug("Crossing Thug 3").At(new Vector3(-536f, 0f, -130f), 320f),
        ];
        foreach (var thug in gang)
        {
            var brain = EnemyTemplates.Brain(thug);
            brain.partners = [.. gang.Where(g => g != thug)];
            brain.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
            Add(sites, thug);
        }
    }

    /// <summary>Inside the ironworks fence: a guard walks the yard, a sentry stands at its far end, a camera watches the gate.</summary>
    static void WorksYard(SceneBuilder s, SceneObject sites, GameManager hub)
    {
        var route = new SceneObject("Yard Patrol", sites);
        Vector3[] corners = [new(-561f, 0f, -50f), new(-561f, 0f, 3f), new(-591f, 0f, 3f), new(-591f, 0f, -50f)];
        var points = corners.Select((p, i) =>
        {
            var point = new SceneObject($"Waypoint {i}", route);
            point.Transform.Position = p;
            return point;
        }).ToArray();

        var walker = EnemyTemplates.Guard("Yard Guard", EnemyTemplates.Arms.Club).At(corners[0], 0f);
        var walkerBrain = EnemyTemplates.Brain(walker);
        walkerBrain.NPCState = EnemyAI_Alternate.NPC_STATE.Patrolling;
        // A patrolling brain sleeps until its vision wakes it, or it would chase the player at once.
        walkerBrain.Enabled = false;
        walker.Add(new RunCirclesNavMesh { nma = walkerBrain.nma!, aicc = walkerBrain.aicc!, waypoint = points, speed = 1.4f });

        var sentry = EnemyTemplates.Guard("Yard Sentry", EnemyTemplates.Arms.Pistol).At(new Vector3(-590f, 0f, -2f), 100f);
        foreach (var (guard, partner) in new[] { (walker, sentry), (sentry, walker) })
        {
            var brain = EnemyTemplates.Brain(guard);
            brain.partners = [partner];
            brain.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
            Add(sites, guard);
        }

        SecurityCamera.Build(s, "Yard Camera", new Vector3(-558f, 0f, -50f), 325f, 12f, FightControls.Caught(hub));
        BreakableProps.FishBoxes(s, new Vector3(-575f, 0f, -16f), 30f);
    }

    static void Add(SceneObject sites, SceneObject enemy) => enemy.Transform.SetParent(sites.Transform, keepWorldPose: true);
}
