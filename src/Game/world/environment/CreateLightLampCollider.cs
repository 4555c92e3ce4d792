using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Puts a copy of its template at the lamp, unturned, as the lamp's child: the zone that lights the lamp.</summary>
public sealed class CreateLightLampCollider : Component
{
    public required Template target;

    protected override void OnStart() => Runtime.Instantiate(target, Transform.Position, Quaternion.Identity, Transform);
}
