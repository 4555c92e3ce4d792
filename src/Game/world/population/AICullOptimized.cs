/*
 * Reacts to one object's visibility changes according to its objectType. Coming into view cancels
 * a put-away countdown, spawns at a node or starts a pick-up spinning; leaving view starts the
 * countdown, readies the node or stops the spin. The countdowns only get armed here: the walker's
 * own update runs its timer down.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>Turns coming into and going out of the cameras' view into node spawns and the put-away countdowns of walkers and traffic.</summary>
public sealed class AICullOptimized : Component
{
    public enum ObjectType
    {
        NPC = 0,
        Node = 1,
        Car = 2,
        Consumeable = 3,
    }

    public ObjectType objectType;
    public OptimizedPedestrians? op;
    public CarScript? cs;
    public Nodes? node;

    /// <summary>A spinning pick-up's turner: its parent's when it has one, else its own.</summary>
    public Component? spinner;

    protected override void OnBecameVisible()
    {
        switch (objectType)
        {
            case ObjectType.NPC:
                op?.CameIntoView();
                break;
            case ObjectType.Node:
                node?.Spawn();
                break;
            // A car not driven by AI matches no case, so its timer is left alone.
            case ObjectType.Car when cs is { isAI: true }:
                cs.activateTimer = false;
                cs.disableTimer = CarScript.PutAwaySeconds;
                break;
            case ObjectType.Consumeable when spinner is not null:
                spinner.Enabled = true;
                break;
        }
    }

    protected override void OnBecameInvisible()
    {
        switch (objectType)
        {
            case ObjectType.NPC:
                op?.LeftView();
                break;
            // Under any other generation method spawnDone keeps its value when the node leaves
            // view.
            case ObjectType.Node when node is { wm.GenerateMethod: WorldManager.GenerationMethod.Vision }:
                node.spawnDone = false;
                break;
            // Switching a car off can also take it out of view, so an inactive one must not have
            // its countdown armed.
            case ObjectType.Car when cs is { isAI: true } && cs.Object.ActiveInHierarchy:
                cs.disableTimer = CarScript.PutAwaySeconds;
                cs.activateTimer = true;
                break;
            case ObjectType.Consumeable when spinner is not null:
                spinner.Enabled = false;
                break;
        }
    }
}
