using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Animation events of a model: the hand grips switched on and off, and the end of a scripted animation.</summary>
public sealed class AnimEndEvent : Component
{
    public IK_Snap1? _iksnap;
    public readonly DesignerEvent AnimEnd_Events = new();

    public void StartUsingIK() => _iksnap?.useIK = true;

    public void EndUsingIK() => _iksnap?.useIK = false;

    public void HandShakeEndEvent() => AnimEnd_Events.Invoke();

    protected override void ReceiveMessage(string message)
    {
        switch (message)
        {
            case nameof(StartUsingIK):
                StartUsingIK();
                break;
            case nameof(EndUsingIK):
                EndUsingIK();
                break;
            case nameof(HandShakeEndEvent):
                HandShakeEndEvent();
                break;
        }
    }
}
