using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>A moving body: it carries the colliders on its object and below it.</summary>
public sealed class Rigidbody : Component
{
}
