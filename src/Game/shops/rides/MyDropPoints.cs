using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Shops;

/// <summary>On a passenger's spawn node: the places she may ask to be taken to.</summary>
public sealed class MyDropPoints : Component
{
    public SceneObject[] arrMyDropPoints = [];
    public ProstituteSystem? ps;

    /// <summary>Hands this passenger's drop areas to the ride system as she is set down at the node.</summary>
    public void SenfMyDropPoints() => ps?.AssigningDropAreas(arrMyDropPoints);
}
