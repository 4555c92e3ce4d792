using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Enemies;

/// <summary>The fist and takedown buttons beside the on-foot controls, and the message a camera shows when it catches Vosi.</summary>
static class FightControls
{
    public const string PunchButton = "Punch";
    public const string TakedownButton = "Takedown";
    public const string CaughtMessage = "CaughtOnCamera";

    public static void Build(SceneObject controls, GameManager hub)
    {
        Round(PunchButton, controls, At(1, 1, -40, -40, 84, 84), Icon.Punch, hub.Player_MeleeAttackStart, KeyMap.Attack);
        var takedown = Round(TakedownButton, controls, At(1, 1, -290, -40, 68, 68), Icon.Takedown, hub.Player_SpecialAttack, KeyMap.Takedown);
        // Ready only while someone stands in reach for it.
        takedown.Interactable = false;
        if (hub.player?.saz is { } zone)
            zone.Special_button = takedown;
    }

    /// <summary>A warning across the top of the screen, hidden until a camera shows it.</summary>
    public static SceneObject Caught(GameManager hub)
    {
        var parent = hub.uicontroller?.InGameUI ?? throw new InvalidOperationException("The HUD is built before the enemies are placed.");
        var card = Box(CaughtMessage, parent, At(0.5f, 0, 0, 120, 420, 56), PanelSolid, shown: false).Object;
        Label("Text", card, UiRect.Fill(8f), "CAUGHT ON CAMERA", Heading, TextFace.Condensed, TextAlign.Centre, Danger);
        return card;
    }
}
