/*
 * Uses the object's visibility callbacks to switch two optional sign components on and off,
 * skipping whichever is unset.
 */
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Runs a sign's blinking and scrolling only while some camera sees it.</summary>
public sealed class EnvironmentScriptOptimize : Component
{
    public objectBlinking? ob;
    public OffsetMeshChange? oms;

    protected override void OnBecameVisible()
    {
        if (ob is not null)
        {
            ob.Enabled = true;
            ob.StartAnimate();
        }

        oms?.Enabled = true;
    }

    protected override void OnBecameInvisible()
    {
        if (ob is not null)
        {
            ob.Enabled = false;
            // Both routines are ended by name here, and the blinking begins anew through
            // StartAnimate when the sign is next seen.
            ob.StopRoutine(objectBlinking.BlinkRoutine);
            ob.StopRoutine(objectBlinking.OffsetRoutine);
        }

        oms?.Enabled = false;
    }
}
