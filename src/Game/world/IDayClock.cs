namespace Lowtide.Game.World;

/// <summary>The day clock on the hub's object, as the end of a mission stores it and the HUD shows it.</summary>
public interface IDayClock
{
    /// <summary>Seconds into the day cycle.</summary>
    float CurrentCycleTime { get; }

    /// <summary>The hour and minute of the day, as the HUD shows them.</summary>
    string TimeOfDay { get; }
}
