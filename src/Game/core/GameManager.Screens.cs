using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>The screens and map cameras the hub reaches, and the camera fades that panels share.</summary>
public sealed partial class GameManager
{
    public UIController? uicontroller;

    /// <summary>The minimap camera; its drawer is switched with it.</summary>
    public SceneObject? minimapCam;

    public SceneObject? WorldMapCam;

    /// <summary>The story points' markers on the maps; a starting mission switches its components off.</summary>
    public SceneObject? Story_RadarPoint;

    /// <summary>The point the minimap is centred on.</summary>
    public Transform? radarTransformHelp;

    /// <summary>Set while a trailer is filmed: the controls stay invisible and the summary line keeps its state.</summary>
    public bool GameVideoMode;

    /// <summary>The death sequence has run in this load.</summary>
    public bool isFailed;

    /// <summary>The music of the streets, stopped for the story video.</summary>
    public AudioSource? worldMusic;

    /// <summary>The hub's sounds; element 0 is the gain sound.</summary>
    public AudioSource[] audioManager = [];

    /// <summary>Fades a camera object's picture to grey or back, if it is active and has the fade.</summary>
    public static void Fade(SceneObject? camera, bool toGrey)
    {
        if (camera is { ActiveInHierarchy: true } && FadeOf(camera) is { } fade)
            fade.GreyScaleColorOnOff(toGrey ? 0 : 1);
    }

    /// <summary>Switches the blur of a camera object, active or not.</summary>
    public static void SetBlur(SceneObject? camera, bool on)
    {
        if (camera is not null && FadeOf(camera) is { } fade)
            fade.SetBlur(on);
    }

    /// <summary>The colour fade on a camera object or, as on the car camera, on one of its children.</summary>
    public static explicitchanger? FadeOf(SceneObject camera) =>
        camera.Get<explicitchanger>() ?? camera.GetInChildren<explicitchanger>(includeInactive: true);

    /// <summary>Plays the open/close animation of an object's panel tween, or flips the object when it has none.</summary>
    public static void Toggle(SceneObject? panel)
    {
        if (panel is null)
            return;
        if (panel.Get<PanelTween>() is { } tween)
            tween.OpenCloseAnimation();
        else
            panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>Shows or hides an object that may be missing.</summary>
    public static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    /// <summary>The minimap camera and its drawer go together.</summary>
    public void ShowMinimap(bool shown)
    {
        if (minimapCam is null)
            return;
        minimapCam.SetActive(shown);
        foreach (var drawer in minimapCam.GetAll<GUIManager>())
            drawer.Enabled = shown;
    }
}
