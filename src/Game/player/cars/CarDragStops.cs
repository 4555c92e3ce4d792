using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Game.Player;

/// <summary>Brings a car to a halt by thickening its body's drag in small real-time steps, so it also stops while the game is paused.</summary>
public sealed class CarDragStops : Component
{
    public const string ApplyDraggingRoutine = "ApplyDragging";
    public const string ApplyMissionfailDraggRoutine = "ApplyMissionfailDragg";

    /// <summary>A drag at which the car no longer moves.</summary>
    public const float StoppedDrag = 10f;
    const float StepSeconds = 0.01f;
    const float QuickStep = 0.1f;
    const float SlowStep = 0.03f;

    public required CarController tavel;

    public void StopWithDrag() => StartRoutine(ApplyDraggingRoutine, Dragging(QuickStep));

    public void StopForMissionFailDragg() => StartRoutine(ApplyMissionfailDraggRoutine, Dragging(SlowStep));

    /// <summary>Ends the quick stop only; the drag goes to 0, not back to what it was.</summary>
    public void FinishTheDragg()
    {
        StopRoutine(ApplyDraggingRoutine);
        tavel.Body.Drag = 0f;
    }

    IEnumerable<Wait> Dragging(float step)
    {
        while (tavel.Body.Drag < StoppedDrag)
        {
            yield return Wait.RealSeconds(StepSeconds);
            tavel.Body.Drag += step;
        }
    }
}
