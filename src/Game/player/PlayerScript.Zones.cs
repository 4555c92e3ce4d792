/*
 * Turns the player's physics contacts into state: collisions drive the swim blend and the
 * blocked-area panel, while triggers set the hub's currentAreaOfBreak. Each enter handler has an
 * exit handler that undoes it. Contacts are not counted, so the latest event decides.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>What the player touches: water, blocked areas whose name is their message, and dialogue points.</summary>
public sealed partial class PlayerScript
{
    public const string BlockedAreaTag = "blockedArea";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.CompareTag(WaterTag))
            Swim(inWater: true);
        if (collision.Object.CompareTag(BlockedAreaTag))
            BlockedMessage(collision.Object.Name);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Swim ends the running ramp and starts from the animator's present value: leaving at 0.4
        // takes four steps down to 0.
        if (collision.Object.CompareTag(WaterTag))
            Swim(inWater: false);
        if (collision.Object.CompareTag(BlockedAreaTag))
            BlockedMessage(null);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (gm is not null && other.Object.Get<TriggerActionScript_Old>() is { } point)
            gm.currentAreaOfBreak = point;
    }

    // Whichever point is left, none is current: points do not overlap.
    protected override void OnTriggerExit(Collider other)
    {
        if (gm is not null && other.Object.Get<TriggerActionScript_Old>() is not null)
            gm.currentAreaOfBreak = null;
    }

    void BlockedMessage(string? message)
    {
        if (uicontroller?.blockedAreaText is not { } panel)
            return;
        // Null, sent on leaving, hides the panel; an empty name would still show it, without
        // words.
        panel.SetActive(message is not null);
        if (panel.Transform.Find("Text")?.Object.Get<Text>() is { } text)
            text.Value = message ?? "";
    }
}
