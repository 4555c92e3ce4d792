using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>
/// Words the failed panel to what happened: a mission lost, a knock-out in the middle of a job, a knock-out on a
/// free walk, or a free-roam task that went wrong. Each is worded as it is shown, so a player who was only walking
/// about is never told a mission failed.
/// </summary>
public sealed class FailedPanelWords : Component
{
    public required Text heading;
    public required Text body;
    public required GameManager gm;

    public (string Heading, string Body) missionFailed = ("MISSION FAILED", "");
    public (string Heading, string Body) knockedOutOnJob = ("MISSION FAILED", "");
    public (string Heading, string Body) knockedOut = ("KNOCKED OUT", "");
    public (string Heading, string Body) taskFailed = ("TASK FAILED", "");

    protected override void OnEnable()
    {
        var onJob = GameManager.currentActiveLevel > 0;
        var (title, says) = (gm.isFailed, onJob) switch
        {
            (true, true) => knockedOutOnJob,
            (true, false) => knockedOut,
            (false, true) => missionFailed,
            (false, false) => taskFailed,
        };
        heading.Value = title;
        body.Value = says;
    }
}
