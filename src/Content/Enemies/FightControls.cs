using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Enemies;

/// <summary>The fist and takedown buttons beside the on-foot controls, and the message a camera shows when it catches Vosi.</summary>
static class FightControls
{
    public const string PunchButton = "Punch";
    public const string TakedownButton = "Takedown";
    public const string CaughtMessage = "CaughtOnCamera";

    /// <summary>The fists' punch and takedown buttons; the weapon HUD shows and hides them with the bare hands.</summary>
    public static void Build(SceneObject controls, GameManager hub)
    {
        Round(PunchButton, controls, At(1, 1, -40, -40, 84, 84), Icon.Punch, hub.Player_MeleeAttackStart, KeyMap.Attack);
        var takedown = Round(TakedownButton, controls, At(1, 1, -290, -40, 68, 68), Icon.Takedown, hub.Player_SpecialAttack, KeyMap.Takedown);

        // Ready only while someone stands in reach for it.
        takedown.Interactable = false;
        if (hub.player is not { } player)
            return;
        var zone = player.saz ?? Reach(player.Object);
        player.saz = zone;
        zone.Special_button = takedown;
        if (!zone.targetTags.Contains(EnemyAI_Alternate.EnemyTag))
            zone.targetTags.Add(EnemyAI_Alternate.EnemyTag);
    }

    /// <summary>The reach in front of Vosi that finds whom he can take down, for a scene that has none yet.</summary>
    static SpecialAttackZoneScript Reach(SceneObject vosi)
    {
        var front = new SceneObject("Takedown Reach", vosi) { Layer = Layers.IgnoreRaycast };
        front.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 1.6f, 1.3f), Centre = new Vector3(0f, 0.9f, 0.8f) });
        return front.Add(new SpecialAttackZoneScript { Player_parent = vosi });
    }

    /// <summary>
    /// The warning across the top of the screen, hidden until a camera shows it. Every camera shares the one card, so
    /// whichever camera catches him, the HUD shows the same warning in the same place.
    /// </summary>
    public static SceneObject Caught(GameManager hub)
    {
        var parent = hub.uicontroller?.InGameUI ?? throw new InvalidOperationException("The HUD is built before the enemies are placed.");
        if (parent.Transform.Find(CaughtMessage) is { } built)
            return built.Object;
        var card = Box(CaughtMessage, parent, At(0.5f, 0, 0, 120, 420, 56), PanelSolid, shown: false).Object;
        Label("Text", card, UiRect.Fill(8f), "CAUGHT ON CAMERA", Heading, TextFace.Condensed, TextAlign.Centre, Danger);
        return card;
    }
}
