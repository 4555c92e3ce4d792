using Lowtide.Engine.Navigation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Steers an NPC toward its target: the path agent plans, the character mover walks its desired velocity.</summary>
public sealed class AICharacterControl : Component
{
    public required NavAgent agent;
    public CharacterMover? character;
    public Transform? target;

    protected override void OnCreate()
    {
        // The mover turns the character; the agent only keeps its position.
        agent.UpdateRotation = false;
        agent.UpdatePosition = true;
    }

    /// <summary>A new target is headed for at once, so the agent never reports the old path's end as arrival.</summary>
    public void SetTarget(Transform? value)
    {
        target = value;
        if (value is { } t && agent.IsActiveAndEnabled)
            agent.SetDestination(t.Position);
    }

    protected override void OnPhysicsStep()
    {
        if (target is { } t)
        {
            if (agent.IsActiveAndEnabled)
                agent.SetDestination(t.Position);
            character?.Move(agent.DesiredVelocity);
        }
        else
            character?.Move(System.Numerics.Vector3.Zero);
    }
}
