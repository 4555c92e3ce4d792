using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>Squaring up on foot: the camera turned onto a point with the mouse, a run at it, and a punch.</summary>
public static class Fists
{
    static Vector3 VosiAt(Driver game) => game.Runtime.FindWithTag("Player")!.Transform.Position;

    static v3rdPersonCamera Camera(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Turns the camera with the mouse until it looks at a point.</summary>
    public static void Face(Driver game, Vector3 point)
    {
        for (var i = 0; i < 40; i++)
        {
            var at = VosiAt(game);
            var wanted = MathF.Atan2(point.X - at.X, point.Z - at.Z) * Mathx.Rad2Deg;
            var off = Mathx.DeltaAngle(Camera(game).mouseX, wanted);
            if (MathF.Abs(off) < 6f)
                return;
            game.Look(Math.Clamp(off * 2f, -80f, 80f), 0f, 0.05f);
        }
    }

    /// <summary>Walks (runs) towards a point, steering with the mouse, until within a distance of it.</summary>
    public static void WalkTo(Driver game, Func<Vector3> point, float within, float maxSeconds = 60f)
    {
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        while (Flat(VosiAt(game), point()) > within)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"Vosi did not get within {within} m of {point()}; he is at {VosiAt(game)}.");
            Face(game, point());
            game.Hold(Key.W, 0.2f);
        }
    }

    /// <summary>Closes in and punches until the enemy is down, Vosi is, or a while has passed.</summary>
    public static void FightOut(Driver game, EnemyAI_Alternate enemy, float maxSeconds = 40f)
    {
        var vosi = game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        while (!enemy.isDead && vosi.currentHealth > 0f && game.Runtime.Clock.RealTime < end)
        {
            Face(game, enemy.Transform.Position);
            if (Flat(VosiAt(game), enemy.Transform.Position) > 1.1f)
                game.Hold(Key.W, 0.15f);
            else
                Punch(game);
        }
    }

    public static void Punch(Driver game)
    {
        game.KeyDown(KeyMap.Attack);
        game.Run(0.08f);
        game.KeyUp(KeyMap.Attack);
        game.Run(0.5f);
    }
}
