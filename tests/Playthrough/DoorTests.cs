/*
 * Walks Vosi through the gun shop door and back, expecting one fade each way, then checks that he
 * still obeys the keys.
 */
using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class DoorTests
{
    /// <summary>The gun shop's front wall runs north to south here; the shop lies to the west of it.</summary>
    const float GunShopFront = -141f;

    static readonly Vector3 GunShopDoor = new(-138.64f, 0.03f, -14.26f);

    [Fact]
    public void The_gun_shop_door_takes_Vosi_in_behind_a_fade_and_out_again_and_he_walks_on()
    {
        using var game = Driver.StartInPlay();
        game.RunAlongPavements(GunShopDoor);
        // X falls towards the west: the door spot is 2.36 outside the front at -141, and this
        // target, at -140.84, lies just inside the wall line. The fade count then runs until he is
        // at -144 or beyond.
        game.RunTo(GunShopDoor + new Vector3(-2.2f, 0, 0), until: () => game.VosiAt().X < GunShopFront - 1f, maxSeconds: 5f);
        Assert.Equal(1, game.FadesWhile(() => game.VosiAt().X > GunShopFront - 3f));

        game.RunTo(GunShopDoor, until: () => game.VosiAt().X > GunShopFront, maxSeconds: 8f);
        Assert.Equal(1, game.FadesWhile(() => game.VosiAt().X < GunShopFront + 1.5f));
        var outside = game.VosiAt();
        game.Hold(Key.S, 1f);
        Assert.True(Vector3.Distance(outside, game.VosiAt()) > 1f, "Vosi walks on after the door.");
    }
}
