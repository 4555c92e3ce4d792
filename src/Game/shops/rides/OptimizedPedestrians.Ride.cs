using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Shops;

namespace Lowtide.Game.World;

/// <summary>A waiting passenger's answer to a horn: she turns to the car and the ride is offered.</summary>
public sealed partial class OptimizedPedestrians
{
    public void ProstituteCall(Transform t)
    {
        Transform.LookAt(new Vector3(t.Position.X, Transform.Position.Y, t.Position.Z));
        if (wm?.prostituteManager is ProstituteSystem rides)
            rides.Call(this);
    }
}
