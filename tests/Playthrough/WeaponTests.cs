using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

public sealed class WeaponTests
{
    /// <summary>Walks up the pavement to the first crates, turns the wheel to the pistol and fires a few rounds.</summary>
    static void ArmAndFire(Driver game)
    {
        game.Hold(Key.W, 2.6f);
        game.Run(0.5f);
        // The wheel: bat, then the pistol, a step a second.
        game.Hold(KeyMap.WheelNext, 0.05f);
        game.Run(1.2f);
        game.Hold(KeyMap.WheelNext, 0.05f);
        game.WaitUntil(() => game.Shown("Fire") is not null, "the pistol's fire button", 5f);
        game.Hold(KeyMap.Attack, 1.2f);
        game.Run(0.6f);
    }

    [Fact]
    public void A_pistol_taken_from_its_crate_fires_and_is_still_owned_with_its_rounds_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-weapons").FullName;
        try
        {
            int clipAfterFiring;
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
                ArmAndFire(game);

                var reserve = game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Reserve")!;
                // A first pistol starts with the store's 50 in reserve; the crate adds 24, and shots come from the clip.
                Assert.Equal("(74)", reserve.Value);
                clipAfterFiring = game.Runtime.Preferences.GetInt("CurrentAmmo_Pistol");
                Assert.InRange(clipAfterFiring, 1, 11);
                game.Run(1.2f);
            }

            using var again = Driver.Start(dataDirectory: data);
            again.Press("Go");
            again.WaitUntil(() => again.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
            Assert.Equal(1, again.Runtime.Preferences.GetInt("WeaponID2"));
            Assert.Equal(clipAfterFiring, again.Runtime.Preferences.GetInt("CurrentAmmo_Pistol"));

            // Back to the pistol through the wheel, without walking to any crate: it is still his.
            again.Run(0.6f);
            again.Hold(KeyMap.WheelNext, 0.05f);
            again.Run(1.2f);
            again.Hold(KeyMap.WheelNext, 0.05f);
            again.WaitUntil(() => again.Shown("Fire") is not null, "the pistol's fire button after the restart", 5f);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Picks a weapon from its tray as a player does: the tray's key, then a click with Alt holding the pointer free.</summary>
    internal static void Pick(Driver game, Key tray, string weapon) => Campaign.Pick(game, tray, weapon);

    static int Shown(Driver game, string effect) => game.Runtime.FindAll<Lowtide.Engine.Graphics.Renderer>().Count(r => r.Object.Name == effect + "(Clone)");

    [Fact]
    public void Every_kind_of_weapon_goes_off_where_Vosi_aims_it()
    {
        using var game = Driver.StartInPlay();
        // Up the pavement past every crate.
        game.Hold(Key.W, 9f);
        game.Run(0.5f);
        game.Look(300f, 0f);

        (Key Tray, string Weapon, Key Use, float Hold, string Effect)[] kinds =
        [
            (KeyMap.MeleeRangedTray, "Pistol", KeyMap.Attack, 0.6f, "Impact"),
            (KeyMap.MeleeRangedTray, "Rifle", KeyMap.Attack, 0.6f, "Impact"),
            (KeyMap.MeleeRangedTray, "Launcher", KeyMap.Attack, 0.3f, "Launcher Round"),
            (KeyMap.ThrowableTray, "Grenade", KeyMap.Throw, 0.1f, "Blast"),
            (KeyMap.ThrowableTray, "Blades", KeyMap.Throw, 0.1f, "Blades"),
            (KeyMap.ThrowableTray, "Smoke Bomb", KeyMap.Throw, 0.1f, "Smoke Cloud"),
            (KeyMap.ThrowableTray, "Fire Bottle", KeyMap.Throw, 0.1f, "Flames"),
            (KeyMap.ThrowableTray, "Charge", KeyMap.Throw, 0.1f, "Blast"),
        ];
        foreach (var (tray, weapon, use, hold, effect) in kinds)
        {
            Pick(game, tray, weapon);
            var before = Shown(game, effect);
            game.Hold(use, hold);
            game.WaitUntil(() => Shown(game, effect) > before, $"the {weapon} to set off its {effect}", 6f);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void Shots_still_land_on_the_wall_under_the_cross_hair_after_first_person_and_back()
    {
        using var game = Driver.StartInPlay();
        ArmAndFire(game);

        // Face the shop fronts, into first person and out again.
        game.Look(300f, 0f);
        game.Hold(KeyMap.FirstPerson, 0.05f);
        game.Run(2.5f);
        var view = game.Runtime.FindAll<Lowtide.Engine.Graphics.Camera>().Find(c => c.Object.Name == "FirstPersonCamera");
        Assert.NotNull(view);
        Assert.True(view.IsActiveAndEnabled);
        game.Hold(KeyMap.FirstPerson, 0.05f);
        game.Run(1.5f);
        var follow = game.Runtime.FindAll<Lowtide.Engine.Graphics.Camera>().Find(c => c.Object.Name == "PlayerCamera")!;
        Assert.True(follow.IsActiveAndEnabled);

        var marks = game.Runtime.FindAll<Lowtide.Engine.Graphics.Renderer>().Where(r => r.Object.Name == "Impact(Clone)").ToList();
        game.Hold(KeyMap.Attack, 0.2f);
        game.Run(0.2f);
        var mark = game.Runtime.FindAll<Lowtide.Engine.Graphics.Renderer>().Find(r => r.Object.Name == "Impact(Clone)" && !marks.Contains(r));
        Assert.NotNull(mark);

        // Where the cross-hair is: the middle of the follow camera's picture, pointing at the mark.
        var toMark = System.Numerics.Vector3.Normalize(mark.Transform.Position - follow.Transform.Position);
        Assert.True(System.Numerics.Vector3.Dot(toMark, follow.Transform.Forward) > 0.995f, $"The mark is off the cross-hair ({System.Numerics.Vector3.Dot(toMark, follow.Transform.Forward)}).");
    }

    static Lowtide.Game.World.EnemyAI_Alternate Enemy(Driver game, string name) => game.Runtime.Find(name)!.Get<Lowtide.Game.World.EnemyAI_Alternate>()!;

    /// <summary>Moves the mouse, as a player does, until the point shows under the cross-hair in the middle of the picture.</summary>
    internal static void Aim(Driver game, System.Numerics.Vector3 point)
    {
        var camera = game.Runtime.Find("PlayerCamera")!.Get<Lowtide.Engine.Graphics.Camera>()!;
        for (var i = 0; i < 80; i++)
        {
            var (pixel, inFront) = camera.WorldToScreenPoint(point);
            var dx = inFront ? pixel.X - (game.Runtime.Screen.Width / 2f) : 200f;
            if (MathF.Abs(dx) < 6f)
                return;
            game.Look(Math.Clamp(dx * 0.3f, -60f, 60f), 0f, 0.05f);
        }
    }
}
