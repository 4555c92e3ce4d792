using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.World;

/// <summary>Swings a car gate open and shut on its hinge; designer events call it.</summary>
public sealed class OpenCloseGate : Component
{
    public required RotationTween GateHinge;

    public void OpenCarGate()
    {
        Runtime.Log.Info("Calling opening gate");
        GateHinge.Enabled = true;
        GateHinge.PlayForward();
    }

    public void CloseCarGate()
    {
        Runtime.Log.Info("Calling closing gate");
        GateHinge.Enabled = true;
        GateHinge.PlayReverse();
    }
}
