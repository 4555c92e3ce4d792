/*
 * Checks walking and the camera by holding keys and moving the mouse, then measuring where Vosi
 * and the camera end up. Distances ignore height, and headings are in degrees, comparable with the
 * camera's mouseX. The wall test steers with the FaceTowards and WalkTo defined here, which turn
 * the camera towards a point and hold W, since Vosi walks the way the camera looks.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Torvanix;

namespace Lowtide.Playthrough;

public sealed class WalkingTests
{
    static Vector3 VosiAt(Driver game) => game.Runtime.FindWithTag("Player")!.Transform.Position;

    static v3rdPersonCamera Camera(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!;

    /// <summary>
    /// Distance over the ground, so a small rise or dip in Y doesn't count as movement.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Holding_W_walks_Vosi_the_way_the_camera_looks_and_letting_go_stops_him()
    {
        using var game = Driver.StartInPlay();
        game.Run(0.5f);
        var before = VosiAt(game);
        var look = Camera(game).mouseX;

        game.Hold(Key.W, 2f);
        var after = VosiAt(game);
        // With X given first, 0 degrees points along Z and 90 along X: a move of 3 in both gives
        // 45, the same measure as mouseX.
        var heading = Mathx.WrapDegrees(MathF.Atan2(after.X - before.X, after.Z - before.Z) * Mathx.Rad2Deg);

        Assert.InRange(Flat(before, after), 4f, 12f);
        // DeltaAngle is used because plain subtraction fails at the wrap: 179 and -179 are 2
        // degrees apart, not 358.
        Assert.InRange(MathF.Abs(Mathx.DeltaAngle(heading, look)), 0f, 15f);
        Assert.InRange(after.Y, -0.05f, 0.1f);

        // The first second lets him come to a halt; movement is measured over the second one.
        game.Run(1f);
        var rested = VosiAt(game);
        game.Run(1f);
        Assert.True(Flat(rested, VosiAt(game)) < 0.05f, "Vosi should stand still once the key is up.");
    }

    [Fact]
    public void Enter_closes_the_street_card_while_the_shutter_slides_away_and_play_takes_the_mouse()
    {
        using var game = Driver.Start(saved: Driver.ReturningPlayer);
        game.WaitUntil(() => game.Shown("Go") is not null, "the street card");
        // The mouse has to be seen free first, or the capture awaited after Enter could be one
        // left over from before.
        game.WaitUntil(() => !game.Runtime.Input.PointerCaptured, "a card with a button to press to free the mouse", 0.2f);
        // Half a second in, the shutter that opened the scene is still sliding away over the card.
        game.Run(0.5f);

        game.Hold(Key.Enter, 0.1f);
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play", 2f);
        Assert.Null(game.Shown("Go"));
    }

    [Fact]
    public void Moving_the_mouse_right_turns_the_camera_right()
    {
        using var game = Driver.StartInPlay();
        game.Run(0.5f);
        var before = Camera(game).mouseX;
        game.Look(200, 0, 0.5f);
        game.Run(0.3f);
        Assert.InRange(Mathx.DeltaAngle(before, Camera(game).mouseX), 5f, 120f);
    }

    [Fact]
    public void Holding_A_strafes_on_foot_but_leaves_the_camera_state_alone()
    {
        using var game = Driver.StartInPlay();
        game.Run(0.5f);
        // Compared by name after the strafe, so a switch to another camera state would show up
        // even though Vosi moves.
        var state = Camera(game).currentStateName;
        var before = VosiAt(game);
        game.Hold(Key.A, 1.5f);
        Assert.Equal(state, Camera(game).currentStateName);
        Assert.True(Flat(before, VosiAt(game)) > 1f, "A moves Vosi through the on-screen stick.");
    }

    [Fact]
    public void A_wall_stops_him()
    {
        using var game = Driver.StartInPlay();
        game.Run(0.5f);
        var wall = StreetBlock.TestWall;
        WalkTo(game, wall.Position);

        FaceTowards(game, wall.Position + wall.TowardsWall);
        // W stays down through both readings: three seconds to reach the wall, then one more in
        // which he may shift by less than 0.1.
        game.KeyDown(Key.W);
        game.Run(3f);
        var pressed = VosiAt(game);
        game.Run(1f);
        var still = VosiAt(game);
        game.KeyUp(Key.W);

        Assert.True(Flat(pressed, still) < 0.1f, $"Vosi kept moving against the wall: {pressed} then {still}.");
        // Measures how far he got from the wall's marked position in the direction of the wall;
        // sliding sideways along it adds nothing. The lower bound shows that he walked up to it,
        // the upper that he didn't pass through.
        var intoWall = Vector3.Dot(still - wall.Position, wall.TowardsWall);
        Assert.InRange(intoWall, 0.5f, 1.6f);
    }

    /// <summary>Turns the camera with the mouse until it looks at the point, as a player lines up a walk.</summary>
    static void FaceTowards(Driver game, Vector3 point)
    {
        // Works out the bearing again on each of up to 40 turns of 0.1 seconds. It returns once
        // within 2 degrees, and also when the turns run out, without reporting a failure.
        for (var i = 0; i < 40; i++)
        {
            var at = VosiAt(game);
            var want = MathF.Atan2(point.X - at.X, point.Z - at.Z) * Mathx.Rad2Deg;
            var off = Mathx.DeltaAngle(Camera(game).mouseX, want);
            if (MathF.Abs(off) < 2f)
                return;
            // The push shrinks as the error does, to keep from swinging past: 10 degrees off gives
            // 80, while 90 would give 720 and is held to 300.
            game.Look(Math.Clamp(off * 8f, -300f, 300f), 0, 0.1f);
        }
    }

    static void WalkTo(Driver game, Vector3 point)
    {
        // The condition does the walking: each check corrects the heading, holds W and moves the
        // game on by a frame. Because W is still down when the wait ends, it must be released
        // afterwards, and the half second then lets him stop.
        game.WaitUntil(() =>
        {
            FaceTowards(game, point);
            game.KeyDown(Key.W);
            game.Frame();
            return Flat(VosiAt(game), point) < 0.8f;
        }, $"Vosi to reach {point}", 30f);
        game.KeyUp(Key.W);
        game.Run(0.5f);
    }
}
