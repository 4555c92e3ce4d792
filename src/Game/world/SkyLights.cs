using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>Switches a row of light animations on one after another, a fixed delay apart, the first at once.</summary>
public sealed class SkyLights : Component
{
    public Component[] skylights = [];
    public float delayTime = 1f;
    public int tempNo;

    protected override void OnStart() => StartRoutine(nameof(waitForLightsOn), waitForLightsOn());

    IEnumerable<Wait> waitForLightsOn()
    {
        while (tempNo < skylights.Length)
        {
            skylights[tempNo].Enabled = true;
            yield return Wait.Seconds(delayTime);
            tempNo++;
        }
    }
}
