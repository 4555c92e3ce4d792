/*
 * Checks the conventions for rotations and transforms: angles in degrees, +z forward, +y up. The
 * rotation tests turn a unit vector or read the angles back, rather than comparing quaternions,
 * whose sign can differ for the same rotation. Results are rounded since sines and cosines are
 * inexact.
 */
using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests;

public sealed class SpaceTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(pitch, yaw, roll));
        Assert.Equal(x, forward.X, 4);
        Assert.Equal(y, forward.Y, 4);
        Assert.Equal(z, forward.Z, 4);
    }

    /// <summary>
    /// The pitches stay clear of straight up and down, where yaw and roll turn about the same line
    /// and can't be told apart.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 359, 0)]
    public void Angles_read_back_as_they_were_set_in_zero_to_three_sixty(float pitch, float yaw, float roll)
    {
        var back = Rotation.ToEuler(Rotation.Euler(pitch, yaw, roll));
        Assert.Equal(pitch, back.X, 2);
        Assert.Equal(yaw, back.Y, 2);
        Assert.Equal(roll, back.Z, 2);
    }

    /// <summary>
    /// For (0, -1, 0) the cross product with up is zero and gives no axis to turn about, so it
    /// needs handling of its own. (0, 2, -2) shows that the normal need not have length one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 2, -2)]
    [InlineData(-0.3, 0.1, 0.9)]
    public void Up_is_turned_onto_a_surface_normal_even_one_facing_straight_down(float x, float y, float z)
    {
        var normal = new Vector3(x, y, z);
        var up = Vector3.Transform(Vector3.UnitY, Rotation.UpTo(normal));
        var expected = Vector3.Normalize(normal);
        Assert.Equal(expected.X, up.X, 4);
        Assert.Equal(expected.Y, up.Y, 4);
        Assert.Equal(expected.Z, up.Z, 4);
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        var back = Rotation.ToEuler(Rotation.Euler(-10, -30, 0));
        Assert.Equal(350, back.X, 2);
        Assert.Equal(330, back.Y, 2);
    }

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw()
    {
        var q = Rotation.Euler(90, 90, 0);
        var combined = Vector3.Transform(Vector3.UnitZ, q);
        // Pitch down first, then yaw: straight down either way, but the up vector ends facing +x.
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.Equal(-1, combined.Y, 4);
        // Pitch takes up from +y to +z, and yaw takes that to +x. In the other order yaw would
        // leave +y alone and up would end at +z, with an X of 0.
        Assert.Equal(1, up.X, 4);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_when_reparented_and_follows_its_parent_after()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Yaw(90);
        var child = new SceneObject("Child");
        child.Transform.Position = new Vector3(10, 0, 5);
        // Keeping the world pose means working out a new local one, here (-5, 0, 0) under a parent
        // turned by 90 degrees. Keeping the old local numbers would move the child to (15, 0,
        // -10).
        child.Transform.SetParent(parent.Transform);

        Assert.Equal(new Vector3(10, 0, 5), Round(child.Transform.Position));
        parent.Transform.Position = new Vector3(0, 0, 0);
        // The parent moved by -10 along x without turning, so the child moves by the same amount.
        Assert.Equal(new Vector3(0, 0, 5), Round(child.Transform.Position));
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
