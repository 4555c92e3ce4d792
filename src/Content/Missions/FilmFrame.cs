using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Missions;

/// <summary>While the story video plays the screen is the film's alone: black bars above and below, no HUD or controls.</summary>
public sealed class FilmFrame : Component
{
    public required UIController ui;

    /// <summary>The bars and the caption, shown with the film.</summary>
    public required SceneObject frame;

    /// <summary>The story video opens from and closes into the loading shutter; a mission's intro has its own fades.</summary>
    public bool shutter = true;

    /// <summary>Called each time the film goes off the screen.</summary>
    public readonly DesignerEvent closed = new();

    readonly List<SceneObject> hidden = [];

    // A film that runs to its end ends the video as its skip button would.
    protected override void OnCreate() => Object.Get<ShotReel>()?.ended.Add(ui.SkipVideo);

    // The closed shutter of the loading world opens onto the film, and closes again when it ends.
    protected override void OnEnable()
    {
        if (shutter)
            ui.PlayShutter();
        frame.SetActive(true);
        foreach (var o in new[] { ui.InGameUI, ui.controls, ui.VosiConvoCloud?.Object, ui.OtherConvoCloud?.Object, ui.charImage_Vosi?.Object, ui.charImage_Others?.Object })
            if (o is { ActiveSelf: true })
            {
                o.SetActive(false);
                hidden.Add(o);
            }
    }

    // What the film covered comes back as it was.
    protected override void OnDisable()
    {
        if (shutter)
            ui.PlayShutter();
        frame.SetActive(false);
        foreach (var o in hidden)
            o.SetActive(true);
        hidden.Clear();
        closed.Invoke();
    }
}
