using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Holds the width of an object's outline, so that a highlighted thing keeps its rim.</summary>
public sealed class TweenOutline : Component
{
    public const string DistanceProperty = "_Dist";

    public float directVal = 0.001f;

    protected override void OnUpdate() => Object.Get<MeshRenderer>()?.Material.SetFloat(DistanceProperty, directVal);
}
