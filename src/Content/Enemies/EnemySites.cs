using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>
/// Where trouble waits in the town: a thug on Harbour Street, a club man and a gunman in the cross street at
/// Galvet's yard, three thugs loafing on the square, and the old dock's yard with its guards and camera.
/// </summary>
public static class EnemySites
{
    /// <summary>Places the enemies and their yards, the fight buttons, and the map they find their way on.</summary>
    public static void Place(SceneBuilder s, GameManager hub, SceneObject controls)
    {
        s.Runtime.Navigation.Map = TownNavigation.Map;
        FightControls.Build(controls, hub);
        if (hub.player_Cam is { Tag: SceneObject.Untagged } camera)
            camera.Tag = EnemyHealthBarScript.MainCameraTag;

        var sites = s.Create("Enemies");
        Add(sites, EnemyTemplates.Thug("Street Thug").At(new Vector3(-5f, 0f, -58f), 180f));
        Add(sites, EnemyTemplates.Bruiser("Yard Bruiser").At(new Vector3(-30f, 0f, -39f), 90f));
        Add(sites, EnemyTemplates.Gunman("Yard Gunman").At(new Vector3(30f, 0f, -39f), 270f));
        Square(sites);
        OldDock(s, sites, hub);
        BreakableProps.Tree(s, new Vector3(7f, 0f, -104f));
    }

    /// <summary>Three who stand together and fight together.</summary>
    static void Square(SceneObject sites)
    {
        SceneObject[] gang =
        [
            EnemyTemplates.Thug("Square Thug 1").At(new Vector3(-5f, 0f, -99f), 20f),
            EnemyTemplates.Thug("Square Thug 2").At(new Vector3(-1f, 0f, -103f), 350f),
            EnemyTemplates.Thug("Square Thug 3").At(new Vector3(3f, 0f, -99f), 320f),
        ];
        foreach (var thug in gang)
        {
            var brain = EnemyTemplates.Brain(thug);
            brain.partners = [.. gang.Where(g => g != thug)];
            brain.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
            Add(sites, thug);
        }
    }

    /// <summary>A guard walks the quay, another stands by the water, and a camera on a pole watches the gate.</summary>
    static void OldDock(SceneBuilder s, SceneObject sites, GameManager hub)
    {
        var route = new SceneObject("Dock Patrol", sites);
        Vector3[] corners = [new(-12f, 0f, 80f), new(-12f, 0f, 104f), new(2f, 0f, 104f), new(2f, 0f, 80f)];
        var points = corners.Select((p, i) =>
        {
            var point = new SceneObject($"Waypoint {i}", route);
            point.Transform.Position = p;
            return point;
        }).ToArray();

        var walker = EnemyTemplates.Guard("Dock Guard", EnemyTemplates.Arms.Club).At(corners[0], 0f);
        var walkerBrain = EnemyTemplates.Brain(walker);
        walkerBrain.NPCState = EnemyAI_Alternate.NPC_STATE.Patrolling;
        // A patrolling brain sleeps until its vision wakes it, or it would chase the player at once.
        walkerBrain.Enabled = false;
        walker.Add(new RunCirclesNavMesh { nma = walkerBrain.nma!, aicc = walkerBrain.aicc!, waypoint = points, speed = 1.4f });

        var sentry = EnemyTemplates.Guard("Dock Sentry", EnemyTemplates.Arms.Pistol).At(new Vector3(-4f, 0f, 106f), 180f);
        foreach (var (guard, partner) in new[] { (walker, sentry), (sentry, walker) })
        {
            var brain = EnemyTemplates.Brain(guard);
            brain.partners = [partner];
            brain.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
            Add(sites, guard);
        }

        SecurityCamera.Build(s, "Dock Camera", new Vector3(4f, 0f, 76f), 330f, 11f, FightControls.Caught(hub));
        BreakableProps.FishBoxes(s, new Vector3(-9f, 0f, 92f), 10f);
        BreakableProps.FishBoxes(s, new Vector3(-8.4f, 0f, -71f), 80f);
    }

    static void Add(SceneObject sites, SceneObject enemy) => enemy.Transform.SetParent(sites.Transform, keepWorldPose: true);
}
