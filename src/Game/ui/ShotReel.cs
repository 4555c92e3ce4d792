using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// A film the game shoots itself: camera shots that glide from one spot to another while a caption is shown, one after
/// another while the reel's object is on. Switching the object off is how it is skipped.
/// </summary>
public sealed class ShotReel : Component
{
    public const string RollRoutine = "Roll";

    /// <summary>One shot: where the camera starts and ends, what it looks at, how long it runs and what it says.</summary>
    public sealed record Shot(Vector3 From, Vector3 To, Vector3 LookAt, float Seconds, string? Caption = null);

    public required Camera camera;
    public Text? caption;
    public List<Shot> shots = [];

    /// <summary>Starts again from the first shot after the last, until switched off.</summary>
    public bool loop;

    /// <summary>The shot on screen now, or -1 before the first.</summary>
    public int Current { get; private set; } = -1;

    protected override void OnEnable()
    {
        camera.Enabled = true;
        Restart(RollRoutine, Roll());
    }

    protected override void OnDisable()
    {
        camera.Enabled = false;
        if (caption is not null)
            caption.Value = "";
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
                    var at = Vector3.Lerp(shot.From, shot.To, shot.Seconds > 0 ? t / shot.Seconds : 1f);
                    camera.Transform.Position = at;
                    camera.Transform.LookAt(shot.LookAt);
                    yield return Wait.NextFrame;
                }
            }
        }
        while (loop && shots.Count > 0);
    }
}
