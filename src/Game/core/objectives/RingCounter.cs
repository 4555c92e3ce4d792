using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Counts the rings a player passes through and fires once the target is reached, and on every ring after it.</summary>
public sealed class RingCounter : Component
{
    public int RingsToAchieve;
    public int RingsAchieved;
    public readonly DesignerEvent OnRingsComplete = new();

    /// <summary>Bound to each ring's event.</summary>
    public void AddRingCount()
    {
        RingsAchieved++;
        if (RingsAchieved >= RingsToAchieve)
            OnRingsComplete.Invoke();
    }
}
