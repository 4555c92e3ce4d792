using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>A glow that turns to face whichever camera the player is seen through, and rests while out of view.</summary>
public sealed class GlowBillboard : Component
{
    public GameManager? gm;

    protected override void OnBecameVisible() => Enabled = true;

    protected override void OnBecameInvisible() => Enabled = false;

    protected override void OnPhysicsStep()
    {
        if (gm is null)
            return;
        if (gm.player_Cam is { ActiveInHierarchy: true } onFoot)
            Face(onFoot.Transform);
        else if (gm.car_Cam is { ActiveInHierarchy: true } car && car.GetInChildren<Camera>() is { } inside)
            Face(inside.Transform);
    }

    void Face(Transform camera) => Transform.LookAt(camera.Position);
}
