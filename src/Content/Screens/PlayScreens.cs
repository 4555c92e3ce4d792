using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Screens;

/// <summary>Builds the open world's screens on one canvas and hands them to the in-game UI hub.</summary>
public static class PlayScreens
{
    /// <summary>Above the on-foot controls' canvas.</summary>
    const int OverlaySortOrder = 20;

    const float TypingVolume = 0.35f;
    const float ChimeVolume = 0.6f;

    /// <summary>The canvas, the HUD, the clouds and every panel, with the UI hub on the canvas; call before the hub comes alive.</summary>
    public static UIController Build(SceneBuilder scene, GameManager hub, SceneObject? controls = null)
    {
        var canvas = scene.Create("PlayCanvas");
        canvas.Layer = Layers.Ui;
        canvas.Add(new Canvas());
        canvas.Add(UiRect.Fill());
        canvas.Add(new AudioSource());
        var ui = new UIController
        {
            gm = hub,
            typeConvo = new SceneObject("Typing", canvas).Add(new AudioSource { Clip = Sounds.Typing, Loop = true, Volume = TypingVolume }),
            buttonPress = Sounds.UiClick,
        };
        hub.uicontroller = ui;
        hub.audioManager = [new SceneObject("CashChime", canvas).Add(new AudioSource { Clip = Sounds.CashGain, Volume = ChimeVolume })];
        canvas.Add(new ButtonClicks { ui = ui });
        canvas.Add(new ControlsCover { ui = ui });
        Hud.Build(canvas, ui, hub, controls);
        Conversation.Build(scene, canvas, ui);
        var overlay = scene.Create("OverlayCanvas");
        overlay.Layer = Layers.Ui;
        overlay.Add(new Canvas { SortOrder = OverlaySortOrder });
        overlay.Add(UiRect.Fill());
        Panels.Build(canvas, ui, hub, overlay);
        HintCues.Place(scene, canvas, ui);
        var holder = Theme.Node("CutScenes", canvas, UiRect.Fill(), shown: false);
        Theme.Node("CutScenePanel", holder, UiRect.Fill(), shown: false);
        ui.CutSceneUI_Holder = holder;
        ui.loading = Theme.Node("Loading", canvas, UiRect.Fill());
        canvas.Add(ui);
        return ui;
    }
}
