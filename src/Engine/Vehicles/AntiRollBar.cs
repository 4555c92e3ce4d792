using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// Ties the two wheels of an axle together, so that a car leans less in a corner. The axle with the stiffer bar takes
/// more of the weight that shifts outwards, so the balance of the bars decides which end of the car lets go first.
/// </summary>
public sealed class AntiRollBar : Component
{
    public required WheelCollider Left { get; init; }
    public required WheelCollider Right { get; init; }

    /// <summary>Newtons per metre that one wheel stands further up its travel than the other.</summary>
    public float Stiffness { get; set; } = 9000f;

    protected internal override void OnPhysicsStep()
    {
        if (!Left.IsGrounded || !Right.IsGrounded)
            return;

        // The side pushed further up its travel presses its tyre down harder and holds the body up; the other side gives as much.
        var force = (Left.SuspensionLength - Right.SuspensionLength) * Stiffness;
        Left.RollBarForce -= force;
        Right.RollBarForce += force;
    }
}
