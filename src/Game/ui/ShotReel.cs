using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// A film the game shoots itself: camera shots that glide from one spot to another while a caption is shown, one after
/// another while the reel's object is on, each opening from black and closing into it. Switching the object off is
/// how it is skipped; a reel that runs out says so.
/// </summary>
public sealed class ShotReel : Component
{
    public const string RollRoutine = "Roll";

    /// <summary>Seconds each shot takes to come up from black at its start and to go down into it at its end.</summary>
    public const float DipSeconds = 0.35f;

    /// <summary>Seconds a caption takes to come in and to go.</summary>
    public const float CaptionFadeSeconds = 0.4f;

    /// <summary>
    /// One shot: where the camera starts and ends, what it looks at (and, if it pans, what it looks at by the end),
    /// how long it runs and what it says.
    /// </summary>
    public sealed record Shot(Vector3 From, Vector3 To, Vector3 LookAt, float Seconds, string? Caption = null, Vector3? LookTo = null);

    public required Camera camera;
    public Text? caption;
    public List<Shot> shots = [];

    /// <summary>Starts again from the first shot after the last, until switched off.</summary>
    public bool loop;

    /// <summary>Called once when the last shot of a reel that does not loop has ended.</summary>
    public readonly DesignerEvent ended = new();

    /// <summary>The shot on screen now, or -1 before the first.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>How far through the shot on screen the film is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The film's own picture dip: its camera's brightness, and the caption's alpha as designed.</summary>
    readonly ColourFilter dip = new() { Enabled = false };
    float captionAlpha = 1f;

    protected override void OnCreate()
    {
        camera.Effects.Add(dip);
        if (caption is not null)
            captionAlpha = caption.Colour.A;
    }

    protected override void OnEnable()
    {
        camera.Enabled = true;
        Restart(RollRoutine, Roll());
    }

    protected override void OnDisable()
    {
        camera.Enabled = false;
        dip.Enabled = false;
        if (caption is not null)
        {
            caption.Value = "";
            caption.Colour = caption.Colour.WithAlpha(captionAlpha);
        }
    }

    // Game time: the reel stops with the game, and the story video's own timer is game time too.
    IEnumerable<Wait> Roll()
    {
        do
        {
            for (Current = 0; Current < shots.Count; Current++)
            {
                var shot = shots[Current];
                if (caption is not null)
                    caption.Value = shot.Caption ?? "";
                for (var t = 0f; t < shot.Seconds; t += Time.DeltaTime)
                {
                    Frame(shot, t);
                    yield return Wait.NextFrame;
                }
            }
        }
        while (loop && shots.Count > 0);

        Progress = 1f;
        ended.Invoke();
    }

    /// <summary>Places the camera for a moment of a shot, and sets how bright the picture and how clear the caption are then.</summary>
    void Frame(Shot shot, float t)
    {
        Progress = shot.Seconds > 0 ? Math.Clamp(t / shot.Seconds, 0f, 1f) : 1f;
        // Eased, so that the camera sets off and settles like one on a dolly rather than starting at full speed.
        var eased = Progress * Progress * (3f - (2f * Progress));
        camera.Transform.Position = Vector3.Lerp(shot.From, shot.To, eased);
        camera.Transform.LookAt(Vector3.Lerp(shot.LookAt, shot.LookTo ?? shot.LookAt, eased));

        var fromEdge = MathF.Min(t, shot.Seconds - t);
        var light = Math.Clamp(fromEdge / DipSeconds, 0f, 1f);
        dip.Enabled = light < 1f;
        dip.Brightness = light;
        if (caption is not null)
            caption.Colour = caption.Colour.WithAlpha(captionAlpha * Math.Clamp(fromEdge / CaptionFadeSeconds, 0f, 1f));
    }
}
