/*
 * Checks rays, lines, sphere casts and overlap tests against a small row of thin walls, and then
 * compares a collider's surface as seen by rays with its bounds and closest point. Range builds a
 * fresh runtime with that row for each test that needs it. Expected distances follow from the
 * walls being 0.2 m thick, so a wall at x = 5 has its near face at 4.9.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using static Lowtide.Engine.Tests.Physics.PhysicsScene;

namespace Lowtide.Engine.Tests.Physics;

public sealed class CastTests
{
    const int Walls = 8;

    /// <summary>Along +x from the origin: a trigger at 3, a wall at 5 and another on its own layer at 10, all 0.2 m thick.</summary>
    static Runtime Range(bool shellAroundOrigin = false) => Start(s =>
    {
        var sensor = Box(s, "Sensor", new Vector3(3f, 0f, 0f), new Vector3(0.2f, 2f, 2f));
        sensor.Get<BoxCollider>()!.IsTrigger = true;
        Box(s, "Near", new Vector3(5f, 0f, 0f), new Vector3(0.2f, 2f, 2f));
        Box(s, "Far", new Vector3(10f, 0f, 0f), new Vector3(0.2f, 2f, 2f)).Layer = Walls;
        // This wall sits on the IgnoreRaycast layer; the test that lists all hits passes
        // LayerMask.Everything and so expects it too.
        Box(s, "Hidden", new Vector3(7f, 0f, 0f), new Vector3(0.2f, 2f, 2f)).Layer = Layers.IgnoreRaycast;
        // The ball encloses the origin, where the rays start; without gravity it stays there.
        if (shellAroundOrigin)
            Ball(s, "Shell", Vector3.Zero, 1f, new Rigidbody { UseGravity = false });
    });

    [Theory]
    [InlineData(false, -1, QueryTriggers.Collide, "Sensor", 2.9f)]
    [InlineData(false, -1, QueryTriggers.Ignore, "Near", 4.9f)]
    [InlineData(false, Walls, QueryTriggers.Collide, "Far", 9.9f)]
    [InlineData(true, -1, QueryTriggers.Collide, "Sensor", 2.9f)]
    public void A_ray_stops_at_the_nearest_collider_it_may_see_and_passes_over_one_it_starts_inside(bool shell, int layer,
        QueryTriggers triggers, string expected, float distance)
    {
        var physics = Range(shell).Physics;
        // A negative layer stands for no mask at all. With Walls alone the ray must pass the
        // sensor and the nearer wall and reach the far one.
        LayerMask? mask = layer < 0 ? null : LayerMask.Of(layer);

        // The direction has length 2 on purpose to the result: distances must still come out in
        // metres, 4.9 and not 2.45.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), out var hit, 50f, mask, triggers));

        Assert.Equal(expected, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.X, 3);
        Assert.Equal(-Vector3.UnitX, Vector3.Round(hit.Normal));
        // A ray cut 5 cm short of the hit must find nothing, which also shows that the shell
        // around the start is not reported.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, distance - 0.05f, mask, triggers));
    }

    [Fact]
    public void Every_hit_along_a_ray_comes_nearest_first_and_a_line_only_sees_what_lies_between_its_ends()
    {
        var physics = Range().Physics;

        // Starting at x = -1 adds 1 m to each face's position, so the sensor's face at 2.9 is met
        // at 3.9.
        var all = physics.RaycastAll(new Vector3(-1f, 0.5f, 0f), Vector3.UnitX, 20f, LayerMask.Everything);
        Assert.Equal(["Sensor", "Near", "Hidden", "Far"], all.Select(h => h.Collider.Object.Name));
        Assert.Equal([3.9f, 5.9f, 7.9f, 10.9f], all.Select(h => MathF.Round(h.Distance, 3)));

        // The first line fits between the sensor's back at 3.1 and the wall's face at 4.9; the
        // second crosses that face.
        Assert.False(physics.Linecast(new Vector3(3.5f, 0f, 0f), new Vector3(4.5f, 0f, 0f), out _));
        Assert.True(physics.Linecast(new Vector3(4.5f, 0f, 0f), new Vector3(5.5f, 0f, 0f), out var hit));
        Assert.Equal("Near", hit.Collider.Object.Name);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_ball_first_touches()
    {
        var physics = Range().Physics;

        Assert.True(physics.SphereCast(new Vector3(0f, 0.9f, 0f), 0.5f, Vector3.UnitX, out var hit, 50f, triggers: QueryTriggers.Ignore));

        Assert.Equal("Near", hit.Collider.Object.Name);
        // Distance is how far the ball's centre travels, 4.9 - 0.5 = 4.4, while Point lies on the
        // wall itself.
        Assert.Equal(4.4f, hit.Distance, 3);
        Assert.Equal(4.9f, hit.Point.X, 3);
        Assert.Equal(-Vector3.UnitX, Vector3.Round(hit.Normal));
        // A thin ray at the same height slips past the top edge that the ball clips.
        Assert.False(physics.Raycast(new Vector3(0f, 1.3f, 0f), Vector3.UnitX, out _, 50f, triggers: QueryTriggers.Ignore));
        // At this height the ball spans y = 0.8 to 1.8 and the walls end at y = 1.
        Assert.True(physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.5f, Vector3.UnitX, out _, 50f, triggers: QueryTriggers.Ignore));
    }

    [Theory]
    [InlineData(3f, 0.5f, QueryTriggers.Collide, "Sensor")]
    [InlineData(4f, 1.2f, QueryTriggers.Collide, "Sensor Near")]
    [InlineData(4f, 1.2f, QueryTriggers.Ignore, "Near")]
    [InlineData(4f, 0.5f, QueryTriggers.Collide, "")]
    public void An_overlap_test_finds_the_colliders_a_ball_touches(float x, float radius, QueryTriggers triggers, string expected)
    {
        var physics = Range().Physics;

        var found = physics.OverlapSphere(new Vector3(x, 0f, 0f), radius, null, triggers);

        // Joining the names checks their order as well. From x = 4 the faces at 3.1 and 4.9 are
        // both 0.9 m away, so a radius of 1.2 touches both and 0.5 neither.
        Assert.Equal(expected, string.Join(' ', found.Select(c => c.Object.Name)));
        Assert.Equal(expected != "", physics.CheckSphere(new Vector3(x, 0f, 0f), radius, null, triggers));
        // The capsule's axis runs from y = -0.5 to 0.5, within the walls' height, so it reaches as
        // far sideways as the ball and must give the same answer.
        Assert.Equal(expected != "", physics.CheckCapsule(new Vector3(x, -0.5f, 0f), new Vector3(x, 0.5f, 0f), radius, null, triggers));
    }

    [Theory]
    [InlineData("box", 2f, 2f)]
    [InlineData("sphere", 1.5f, 1.5f)]
    [InlineData("capsule", 1.5f, 0.5f)]
    public void A_colliders_solid_shape_bounds_and_closest_point_agree(string kind, float side, float top)
    {
        // The scene callback fills this in, so it can be read only after Start has returned.
        Collider? collider = null;
        var runtime = Start(s =>
        {
            var o = s.Create("Thing");
            switch (kind)
            {
                case "box":
                    // Scale multiplies size: 2 * 2 is 4 m across, so each face is 2 m from the
                    // centre.
                    o.Transform.LocalScale = new Vector3(2f);
                    collider = o.Add(new BoxCollider { Size = new Vector3(2f, 2f, 2f), Centre = Vector3.Zero });
                    break;
                case "sphere":
                    // A sphere stays round under uneven scale and takes the largest factor: 0.5 *
                    // 3 = 1.5 in x as well as y.
                    o.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                    collider = o.Add(new SphereCollider { Radius = 0.5f });
                    break;
                default:
                    // Direction 0 lays the capsule along x, so it reaches half its height, 1.5,
                    // sideways and only its radius, 0.5, upwards.
                    collider = o.Add(new CapsuleCollider { Radius = 0.5f, Height = 3f, Direction = 0 });
                    break;
            }
        });

        Assert.True(runtime.Physics.Raycast(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out var hit));
        Assert.Equal(side, hit.Point.X, 3);
        Assert.True(runtime.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(top, hit.Point.Y, 3);
        Assert.Equal(side, collider!.Bounds.Max.X, 3);
        Assert.Equal(top, collider.Bounds.Max.Y, 3);
        Assert.Equal(new Vector3(side, 0f, 0f), collider.ClosestPoint(new Vector3(5f, 0f, 0f)));
        // A point already inside the collider is its own closest point and is not pushed out to
        // the surface.
        Assert.Equal(new Vector3(0.1f, 0.2f, 0f), collider.ClosestPoint(new Vector3(0.1f, 0.2f, 0f)));
    }
}
