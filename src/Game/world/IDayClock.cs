namespace Lowtide.Game.World;

/// <summary>The day clock on the hub's object, as the end of a mission stores it.</summary>
public interface IDayClock
{
    /// <summary>Seconds into the day cycle.</summary>
    float CurrentCycleTime { get; }
}
