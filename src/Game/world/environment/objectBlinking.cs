/*
 * Runs up to two endless routines on the object's mesh renderer, one toggling the emission keyword
 * and one alternating the texture offset. StartAnimate looks up the renderer, then restarts each
 * routine whose flag is set. The routines read the speeds and the offset anew on each pass, so
 * changed values take effect without a restart.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>Makes a sign blink by switching its glow off and on, and flicks its picture between two offsets.</summary>
public sealed class objectBlinking : Component
{
    public const string BlinkRoutine = "waitForBlink";
    public const string OffsetRoutine = "waitforOffset";

    public bool isUsingBlinking;
    public float speedOfBlinking = 1f;
    public bool isUsingoffset;
    public float speedOfOffset = 1f;
    public float valueOfOffset;
    public bool offsetForX;
    public MeshRenderer? blinkEmission;

    protected override void OnStart() => StartAnimate();

    public void StartAnimate()
    {
        blinkEmission = Object.Get<MeshRenderer>();

        // Restarting keeps one routine of each kind however often the sign comes back into view.
        if (isUsingBlinking)
            Restart(BlinkRoutine, WaitForBlink());
        if (isUsingoffset)
            Restart(OffsetRoutine, WaitForOffset());
    }

    IEnumerable<Wait> WaitForBlink()
    {
        while (true)
        {
            // The wait comes first, so a lit sign stays lit for one period before going dark; at 1
            // s a full cycle takes 2 s. A restart in the dark half leaves it dark, and the next
            // DisableKeyword then changes nothing.
            yield return Wait.Seconds(speedOfBlinking);
            blinkEmission?.Material.DisableKeyword(MaterialProperties.EmissionKeyword);
            yield return Wait.Seconds(speedOfBlinking);
            blinkEmission?.Material.EnableKeyword(MaterialProperties.EmissionKeyword);
        }
    }

    IEnumerable<Wait> WaitForOffset()
    {
        while (true)
        {
            blinkEmission?.Material.SetTextureOffset(System.Numerics.Vector2.Zero);
            yield return Wait.Seconds(speedOfOffset);
            blinkEmission?.Material.SetTextureOffset(offsetForX ? new(valueOfOffset, 0) : new(0, valueOfOffset));
            yield return Wait.Seconds(speedOfOffset);
        }
    }
}
