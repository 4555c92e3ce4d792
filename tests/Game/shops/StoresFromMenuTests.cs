/*
 * Checks the menu shortcut that starts the player at the gun shop. The request is static, so it is
 * made before the world loads and is used up by that load. Load builds a scene with the shop's
 * spot and reports where the player stands after one tick.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Tests;

public sealed class StoresFromMenuTests
{
    static readonly Vector3 GunShop = new(-140f, 0f, -14f);

    /// <summary>Loads the open world with the shortcut's spots; returns where the player was put.</summary>
    static Vector3 Load(OpenWorld world)
    {
        SceneObject? vosi = null;
        world.Load((hub, s) =>
        {
            vosi = hub.player!.Object;
            var spot = s.Create("Gun shop spot");
            spot.Transform.Position = GunShop;
            s.Create("Stores").Add(new StoresFromMenu { _vosi = vosi, _tr_GunShop = spot.Transform });
        });
        // The position is read after this tick, which gives the shortcut the chance to move the
        // player.
        world.Runtime.Tick(Engine.Timing.Clock.PhysicsStep);
        return vosi!.Transform.Position;
    }

    [Fact]
    public void The_menu_shortcut_starts_the_next_load_at_the_shop_and_only_that_one()
    {
        var world = OpenWorld.Create(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1));
        StoresFromMenu.TakemetoGunShop();
        Assert.Equal(GunShop, Load(world));
        Assert.Equal("", StoresFromMenu.Takemeto);
        // A second load without a new request must leave the player at the usual start; a request
        // still standing would send him to the shop again.
        Assert.NotEqual(GunShop, Load(world));
    }
}
