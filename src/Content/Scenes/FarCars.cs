using Lowtide.Content.Vehicles;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Content.Scenes;

/// <summary>Every car of the open world, parked, in traffic or waiting for the player, drawn as one piece when it is far off.</summary>
public static class FarCars
{
    /// <summary>Past this a car is a few dozen pixels long, and its body and wheels are drawn in one go.</summary>
    const float Distance = 35f;

    public static void Place(SceneBuilder s)
    {
        foreach (var car in s.Scene.Roots.SelectMany(r => r.GetAllInChildren<CarScript>(includeInactive: true)).ToList())
        {
            // The body stays whole: whether it is seen is what tells the car's driver to drive or to rest.
            var parts = car.Object.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => (r.Material == CarMeshes.Paint || r.Material == CarMeshes.Rubber) && r.Object.Get<AICullOptimized>() is null);
            car.Object.Add(new MergedWhenFar { distance = Distance, parts = [.. parts], material = CarMeshes.Paint });
        }
    }
}
