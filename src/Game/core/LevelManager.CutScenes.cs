/*
 * Runs a mission's intro as timed routines, in one of two forms that StartCutScenes chooses
 * between. In the plain form PlayCutScene shows one scene and starts itself again for the next,
 * until EndPlainIntro hands over to the tutorial panel. In the animated form PlayCutScene2 plays
 * the first scene for a fixed time, and SkipCS can stop it and run a shorter ending. Both forms
 * flip the same fade panel, so each routine that hides the view has to flip it a second time
 * before it finishes.
 */
using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Core;

/// <summary>The mission's intro: a chain of short captioned scenes, or one long animated scene that can be skipped.</summary>
public sealed partial class LevelManager
{
    public const string PlainIntroRoutine = "PlayCutScene";
    public const string AnimatedIntroRoutine = "PlayCutScene2";
    public const string SkipRoutine = "SkipCS";
    const float SceneLeadSeconds = 1f;
    const float BlackTextSeconds = 4f;
    /// <summary>
    /// A fixed wait: AnimationSpeed1 alters the playback but not this time, so a change to one
    /// needs a look at the other.
    /// </summary>
    const float AnimatedIntroSeconds = 70f;
    const float AfterEndEventsSeconds = 3f;
    const float AfterSkipSeconds = 1f;
    const float HolderToTutorialSeconds = 1f;
    const string LeftoverPropsName = "CutScenes_Samaan";

    public bool hasIntroCutscene;
    public bool hasAnimationComponent;
    public float AnimationSpeed1 = 1f;
    public SceneObject[] Intro_CutScenes = [];
    public Text? cutscenes_Texts_Black;
    public Text? cutscenes_Texts_Cam;
    public int currentCutScene;
    public readonly DesignerEvent CutSceneEnd_Events = new();

    /// <summary>Starts the intro: the animated scene, or the chain of scenes from <paramref name="cutSceneNo"/>.</summary>
    public void StartCutScenes(int cutSceneNo)
    {
        // The animated form ignores the scene number and plays element 0.
        if (hasAnimationComponent)
            StartRoutine(AnimatedIntroRoutine, PlayCutScene2());
        else
            StartRoutine(PlainIntroRoutine, PlayCutScene(cutSceneNo));
    }

    /// <summary>
    /// Runs under its own routine name because SkipCS stops the animated routine by name.
    /// </summary>
    public void SkipCutScene() => StartRoutine(SkipRoutine, SkipCS());

    public void EndEvents() => CutSceneEnd_Events.Invoke();

    IEnumerable<Wait> PlayCutScene(int n)
    {
        // An index out of range, as 0 is for an empty array, ends the routine before
        // EndPlainIntro, so IntroEnded is not raised.
        if (n < 0 || n >= Intro_CutScenes.Length)
            yield break;
        var scene = Intro_CutScenes[n];
        var data = scene.Get<Cutscene_Data>();
        scene.SetActive(true);
        yield return Wait.Seconds(SceneLeadSeconds);
        if (data?.textCam is { } caption && cutscenes_Texts_Cam is { } camText)
        {
            camText.Value = caption;
            GameManager.Toggle(camText.Object);
        }

        scene.GetInChildren<AudioSource>()?.Play();
        // A scene without data waits 0 here. With a duration of 5 and a fade of 0.5, a scene takes
        // 1 + 5 + 0.5 + 4 = 10.5 seconds.
        yield return Wait.Seconds(data?.duration ?? 0f);
        // Undoes the toggle above, so it has to depend on the same caption.
        if (data?.textCam is not null)
            GameManager.Toggle(cutscenes_Texts_Cam?.Object);
        Fade();
        yield return Wait.Seconds(FadeSeconds);
        if (data?.textBlack is { } black && cutscenes_Texts_Black is { } blackText)
        {
            blackText.Value = black;
            blackText.Object.SetActive(true);
            if (scene.GetAllInChildren<Camera>().FirstOrDefault() is { } sceneCamera)
                sceneCamera.Enabled = false;
        }

        // Hidden only after the fade's full length, so the scene does not vanish in plain view.
        scene.SetActive(false);
        yield return Wait.Seconds(BlackTextSeconds);
        if (data?.textBlack is not null)
            cutscenes_Texts_Black?.Object.SetActive(false);
        Fade();
        // With three scenes from 0, the counter becomes 1 and 2, which play, then 3, which ends
        // the intro.
        currentCutScene++;
        if (currentCutScene < Intro_CutScenes.Length)
        {
            // The chain goes on from the counter, not from the scene just played.
            StartRoutine(PlainIntroRoutine, PlayCutScene(currentCutScene));
            // Leaves before EndPlainIntro, which only the last scene may reach.
            yield break;
        }

        EndPlainIntro();
    }

    /// <summary>
    /// Raises IntroEnded last, once the panels and fog are set; the animated form invokes
    /// CutSceneEnd_Events instead.
    /// </summary>
    void EndPlainIntro()
    {
        gm?.uicontroller?.EnablePlayerCameras();
        var ui = gm?.uicontroller;
        GameManager.Show(ui?.CutSceneUI_Holder, false);
        GameManager.Show(ui?.Tutorial_Intro_Panel, true);
        Runtime.Find(LeftoverPropsName)?.SetActive(false);
        if (Object.Scene is { } scene)
            scene.Environment.FogEnabled = false;
        IntroEnded?.Invoke();
    }

    /// <summary>The population's side: the intro's end empties the streets' counters so they refill.</summary>
    public event Action? IntroEnded;

    IEnumerable<Wait> PlayCutScene2()
    {
        // The player's listener is off while the scene plays; RestorePlayerView turns it on again.
        var listener = gm?.player_Cam?.Get<AudioListener>();
        if (listener is not null)
            listener.Enabled = false;
        if (Intro_CutScenes.Length == 0)
            yield break;
        var scene = Intro_CutScenes[0];
        scene.SetActive(true);
        foreach (var player in scene.GetAllInChildren<IIntroAnimation>())
            player.Play(AnimationSpeed1);
        yield return Wait.Seconds(AnimatedIntroSeconds);
        Fade();
        yield return Wait.Seconds(FadeSeconds);
        scene.SetActive(false);
        RestorePlayerView();
        CutSceneEnd_Events.Invoke();
        yield return Wait.Seconds(AfterEndEventsSeconds);
        GameManager.Show(gm?.uicontroller?.CutSceneUI_Holder, false);
        yield return Wait.Seconds(HolderToTutorialSeconds);
        Fade();
        GameManager.Show(gm?.uicontroller?.Tutorial_Intro_Panel, true);
    }

    IEnumerable<Wait> SkipCS()
    {
        // Must come first: left running, the animated routine would later flip the fade and invoke
        // the end events again.
        StopRoutine(AnimatedIntroRoutine);
        Fade();
        yield return Wait.Seconds(FadeSeconds);
        if (Intro_CutScenes.Length > 0)
            Intro_CutScenes[0].SetActive(false);
        RestorePlayerView();
        CutSceneEnd_Events.Invoke();
        // With a fade of 0.5 the tutorial panel comes 1.5 seconds after the skip, against 4.5
        // after the fade begins in the unskipped ending.
        yield return Wait.Seconds(AfterSkipSeconds);
        GameManager.Show(gm?.uicontroller?.CutSceneUI_Holder, false);
        Fade();
        GameManager.Show(gm?.uicontroller?.Tutorial_Intro_Panel, true);
    }

    void RestorePlayerView()
    {
        if (gm?.player_Cam is not { } cam)
            return;
        if (cam.Get<AudioListener>() is { } listener)
            listener.Enabled = true;
        if (cam.Get<Camera>() is { } camera)
            camera.Enabled = true;
    }

    void Fade() => GameManager.Toggle(gm?.uicontroller?.FadePanel);

    /// <summary>
    /// Read from the panel's tween at each use; without a panel or tween it is 0 and the fade waits
    /// add no time.
    /// </summary>
    float FadeSeconds => gm?.uicontroller?.FadePanel?.Get<PanelTween>()?.Duration ?? 0f;
}

/// <summary>A scene of the plain intro: its caption, its text on black and how long it runs after its first second.</summary>
public sealed class Cutscene_Data : Component
{
    /// <summary>
    /// Null means no caption; an empty string still shows the text object.
    /// </summary>
    public string? textCam;
    public string? textBlack;
    public float duration;
}

/// <summary>Something an animated intro plays when it starts, at a speed.</summary>
public interface IIntroAnimation
{
    void Play(float speed);
}
