using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Dev;

/// <summary>Writes the name and tag of everything that comes into or leaves its zone to the log.</summary>
public sealed class NameOfOtherColliderTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) =>
        Runtime.Log.Info("Enter name : " + other.Object.Name + "\nEnter tag : " + other.Object.Tag);

    protected override void OnTriggerExit(Collider other) =>
        Runtime.Log.Info("Exit name : " + other.Object.Name + "\nExit tag : " + other.Object.Tag);
}
