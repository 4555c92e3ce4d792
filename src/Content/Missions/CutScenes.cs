using System.Numerics;
using Lowtide.Content.Screens;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Missions;

/// <summary>One scene of a mission's intro: a camera glide over a spot, its caption, and the line shown on black after it.</summary>
public sealed record CutShot(Vector3 From, Vector3 To, Vector3 LookAt, float Seconds, string? Caption = null, string? OnBlack = null);

/// <summary>
/// A mission's intro as a chain of short scenes, and the screen they play on: black bars, the caption over the
/// picture and the line on black between scenes. The hub plays the chain; this only builds it.
/// </summary>
static class CutScenes
{
    /// <summary>A scene shows for its first second and for the fade before the black, as well as for its own seconds.</summary>
    const float LeadAndFade = 1.5f;

    public static SceneObject[] Build(SceneBuilder scene, LevelManager mission, UIController ui, string title, CutShot[] shots)
    {
        Screen(mission, ui);
        var root = scene.Create($"{title} intro");
        return [.. shots.Select((shot, i) =>
        {
            var s = new SceneObject($"Scene {i + 1}", root);
            var camera = new SceneObject("Camera", s).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });
            s.Add(new ShotReel { camera = camera, shots = [new(shot.From, shot.To, shot.LookAt, shot.Seconds + LeadAndFade)] });
            s.Add(new Cutscene_Data { textCam = shot.Caption, textBlack = shot.OnBlack, duration = shot.Seconds });
            s.SetActive(false);
            return s;
        })];
    }

    /// <summary>The intro's screen lives in the cut-scene holder's first panel, which is shown while the intro runs.</summary>
    static void Screen(LevelManager mission, UIController ui)
    {
        if (ui.CutSceneUI_Holder is not { Transform.ChildCount: > 0 } holder)
            return;
        var panel = holder.Transform.GetChild(0).Object;
        if (panel.Get<FilmFrame>() is null)
        {
            Letterbox(panel);
            panel.Add(new FilmFrame { ui = ui, frame = panel, shutter = false });
        }

        var black = Theme.Node("On black", panel, UiRect.Fill(), shown: false);
        black.Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        mission.cutscenes_Texts_Black = black.Add(new Text { Value = "", FontSize = 34f, Face = TextFace.Condensed, Alignment = TextAlign.Centre, Colour = Theme.Ink });
        var caption = Theme.Node("Caption", panel, Theme.At(0.5f, 1, 0, -24, 1100, 60), shown: false);
        caption.Add(new PanelTween { Duration = ShotReel.CaptionFadeSeconds, ClosedScale = 1f });
        mission.cutscenes_Texts_Cam = caption.Add(new Text { Value = "", FontSize = 30f, Face = TextFace.Condensed, Alignment = TextAlign.Centre, Colour = Theme.Ink });
    }

    /// <summary>The share of the screen's height each black bar takes.</summary>
    public const float LetterboxShare = 0.11f;

    public static void Letterbox(SceneObject frame)
    {
        foreach (var top in new[] { true, false })
        {
            var bar = Theme.Node(top ? "Upper bar" : "Lower bar", frame, new UiRect
            {
                AnchorMin = new(0, top ? 0f : 1f - LetterboxShare),
                AnchorMax = new(1, top ? LetterboxShare : 1f),
            });
            bar.Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        }
    }
}
