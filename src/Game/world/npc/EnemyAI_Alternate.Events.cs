namespace Lowtide.Game.World;

/// <summary>The animation events an NPC's clips send: the blow that finishes a takedown, shots and the chase resuming.</summary>
public sealed partial class EnemyAI_Alternate
{
    protected override void ReceiveMessage(string message)
    {
        switch (message)
        {
            case nameof(CallGetHitFromAnimator):
                CallGetHitFromAnimator();
                break;
            case nameof(SetFireTrue):
                SetFireTrue();
                break;
            case nameof(SetFireFalse):
                SetFireFalse();
                break;
            case nameof(ChaseAgain):
                ChaseAgain();
                break;
        }
    }
}
