/*
 * Checks that an object's parts give way to one merged copy at a distance, and that simplifying a
 * skinned mesh keeps its bone assignments. The scene tests move the camera and tick once, since
 * the switch between near and far is made during a tick, then read IsFar and the renderers'
 * Enabled flags. The skinning test needs no scene and calls MeshLod.Simplify directly.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Graphics;

public sealed class FarDetailTests
{
    /// <summary>
    /// Makes a single right-angled triangle facing +Z, so the triangle count of a merged mesh
    /// equals the number of parts folded into it.
    /// </summary>
    static Mesh Tri(string name, float size) => new(name,
        [Vector3.Zero, new(size, 0, 0), new(0, size, 0)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Colour.White, Colour.White, Colour.White], [0, 1, 2]);

    static readonly Material Paint = new("paint");

    /// <summary>A car-like object: a body left whole, and three parts that fold into the far copy, one of them switched off.</summary>
    static (Runtime Runtime, SceneObject Camera, MergedWhenFar Far, MeshRenderer[] Parts) Scene()
    {
        SceneObject? camera = null;
        MergedWhenFar? far = null;
        var parts = new MeshRenderer[3];
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Test", s =>
        {
            camera = s.Create("Camera");
            camera.Add(new Camera { FarClip = 500f });
            var car = s.Create("Car");
            // With the car at z = 10 and the camera on the z axis behind it, the distance is 10
            // minus the camera's z: 10 at the start and 70 with the camera at -60.
            car.Transform.Position = new Vector3(0, 0, 10f);
            new SceneObject("Body", car).Add(new MeshRenderer { Mesh = Tri("body", 2f), Material = Paint });
            for (var i = 0; i < parts.Length; i++)
            {
                var o = new SceneObject($"Wheel {i}", car);
                o.Transform.LocalPosition = new Vector3(i, 0, 0);
                // The last wheel starts switched off, so the tests can tell a part hidden by
                // distance from one that was already hidden.
                parts[i] = o.Add(new MeshRenderer { Mesh = Tri("wheel", 1f), Material = Paint, Enabled = i != 2 });
            }

            far = car.Add(new MergedWhenFar { distance = 30f, parts = parts, material = Paint });
        });
        runtime.Scenes.LoadNow(0);
        return (runtime, camera!, far!, parts);
    }

    [Fact]
    public void A_far_object_draws_its_shown_parts_as_one_copy_and_gets_them_back_near()
    {
        var (runtime, camera, far, parts) = Scene();
        runtime.Tick(0.02f);
        Assert.False(far.IsFar);

        camera.Transform.Position = new Vector3(0, 0, -60f);
        runtime.Tick(0.02f);
        var copy = far.Object.GetAllInChildren<MeshRenderer>().Single(r => r.Object.Name == "Far copy");
        Assert.True(far.IsFar);
        Assert.All(parts, p => Assert.False(p.Enabled));
        Assert.True(copy.Enabled);

        // Only the two parts that were on are folded in, each where it stood.
        Assert.Equal(2, copy.Mesh.TriangleCount);
        // The copy's corners are in the car's own space: z is 0 here although the car stands at z
        // = 10.
        Assert.Contains(new Vector3(1f, 0, 0), copy.Mesh.Positions);

        camera.Transform.Position = Vector3.Zero;
        runtime.Tick(0.02f);
        Assert.False(far.IsFar);
        Assert.False(copy.Enabled);
        // Coming back restores the state each part had before, so the third stays off instead of
        // being switched on with the others.
        Assert.Equal([true, true, false], parts.Select(p => p.Enabled));
    }

    [Fact]
    public void Near_the_switch_the_object_keeps_its_state_until_it_is_well_past()
    {
        var (runtime, camera, far, _) = Scene();
        // The distances are 32, 35, 29 and 25 around a switch set at 30. At 32 the object is still
        // near, and at 29 still far, so small movements around 30 do not make it flicker. Each
        // step depends on the state left by the one before, so the order matters.
        foreach (var (z, expected) in new[] { (-22f, false), (-25f, true), (-19f, true), (-15f, false) })
        {
            camera.Transform.Position = new Vector3(0, 0, z);
            runtime.Tick(0.02f);
            Assert.Equal(expected, far.IsFar);
        }
    }

    [Fact]
    public void A_far_copy_of_a_skinned_mesh_keeps_each_corner_on_its_own_bones()
    {
        // Two thin strips, one on bone 0 and one on bone 1: folding them on a coarse grid must not swap their bones.
        var positions = new Vector3[] { new(0, 0, 0), new(0.01f, 0, 0), new(0, 1, 0), new(0, 0.99f, 0), new(1, 1, 0), new(0, 0, 0.01f), new(3, 0, 0), new(3.01f, 0, 0), new(3, 1, 0), new(4, 1, 0) };
        ushort[] indices = [0, 1, 2, 1, 3, 2, 2, 3, 4, 0, 5, 1, 6, 7, 8, 7, 9, 8];
        var bones = new byte[positions.Length * 4];
        var weights = new float[positions.Length * 4];
        // Each corner has four bone slots, and only the first is used, at full weight. The strips
        // lie at x up to 1 and from 3 on, so testing against 2 tells them apart, both here and in
        // the simplified copy.
        for (var v = 0; v < positions.Length; v++)
            (bones[v * 4], weights[v * 4]) = ((byte)(positions[v].X < 2f ? 0 : 1), 1f);
        var mesh = new Mesh("limb", positions, [.. positions.Select(_ => Vector3.UnitZ)], [.. positions.Select(_ => Colour.White)], indices)
        {
            BoneIndices = bones,
            BoneWeights = weights,
        };

        var copy = MeshLod.Simplify(mesh, null, indices, 0.05f)!;

        Assert.True(copy.IsSkinned);
        // Corners 0.01 apart fall together on a 0.05 grid, which flattens thin triangles such as
        // 0, 1, 2 and lets them be dropped.
        Assert.True(copy.TriangleCount < mesh.TriangleCount);
        for (var v = 0; v < copy.Positions.Length; v++)
        {
            Assert.Equal(copy.Positions[v].X < 2f ? 0 : 1, copy.BoneIndices![v * 4]);
            Assert.Equal(1f, copy.BoneWeights![v * 4]);
        }
    }
}
