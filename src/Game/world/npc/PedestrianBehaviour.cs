using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>A pedestrian that walks the street nodes by path finding: at each node it picks a way on, never straight back.</summary>
public sealed class PedestrianBehaviour : Component
{
    /// <summary>Close enough to a node to be sent on by its trigger.</summary>
    const float NodeStoppingDistance = 0.2f;

    public SceneObject? ParentNode;
    public SceneObject? characterMesh;
    public SceneObject? currentTargetNode;
    public SceneObject? PreviousNode;
    public float speed = 1.5f;
    public required NavAgent nma;
    public required AICharacterControl aicc;
    public float nmaStoppingDistance;

    protected override void OnCreate()
    {
        nma.Speed = speed;
        nmaStoppingDistance = nma.StoppingDistance;
        nma.StoppingDistance = NodeStoppingDistance;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A node that leads nowhere leaves the walker heading where it was.
        if (!Enabled || other.Object.Get<Nodes>() is not { nodeType: Nodes.NodeType.Pedestrian } node || node.connect_Nodes.Count == 0)
            return;
        var count = node.connect_Nodes.Count;
        var i = Runtime.Random.Range(0, count);
        if (node.connect_Nodes[i] == PreviousNode)
            i = (i + 1) % count;
        PreviousNode = currentTargetNode ?? ParentNode;
        currentTargetNode = node.connect_Nodes[i];
        aicc.SetTarget(currentTargetNode.Transform);
    }
}
