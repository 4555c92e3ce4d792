/*
 * Builds shapes with `MeshBuilder`, reads the finished meshes back as triangles through
 * `MeshFacts`, and compares counts, winding and enclosed volume with figures worked out
 * independently. `Shapes` ties a name to a build action and its expected results; the theories
 * pass only the name and look up the rest. `Frustum`, `BevelledCubeVolume` and
 * `RegularPolygonArea` supply expected volumes without calling the builder. The other tests cover
 * pushed transforms, mitred lofts, splitting at the vertex limit, dropped faces and chunking by
 * cell.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using static Lowtide.Engine.Tests.MeshKit.MeshFacts;

namespace Lowtide.Engine.Tests.MeshKit;

public sealed class MeshBuilderTests
{
    static readonly Colour Stone = new(0.8f, 0.7f, 0.6f);

    /// <summary>
    /// Counter-clockwise, with one inward corner at (1, 1). Its area is 3 + 1 = 4, so extruding it
    /// by 2 must enclose 8, the figure used both in the table and in the mirroring test.
    /// </summary>
    static readonly Vector2[] LShape = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>Each kit shape, with the vertices and triangles it should cost and the volume it should enclose.</summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Make, int Vertices, int Triangles, float Volume)> Shapes = new()
    {
        ["box"] = (b => b.Box(new Vector3(1, 2, 3), new Vector3(2, 3, 4), Stone), 24, 12, 24f),
        ["bevelled box"] = (b => b.BevelledBox(Vector3.Zero, new Vector3(2, 2, 2), 0.1f, Stone), 96, 44, BevelledCubeVolume(2f, 0.1f)),
        ["hexagonal prism"] = (b => b.Prism(Vector3.Zero, 1f, 2f, 6, Stone), 36, 20, RegularPolygonArea(1f, 6) * 2f),
        ["cone"] = (b => b.Cylinder(Vector3.Zero, 1f, 0f, 3f, 8, Stone), 32, 14, RegularPolygonArea(1f, 8)),
        ["tapered column"] = (b => b.Cylinder(Vector3.UnitY, 1f, 0.5f, 2f, 5, Stone), 30, 16, Frustum(1f, 0.5f, 2f, 5)),
        ["vase lathe"] = (b => b.Lathe([new(1, 0), new(0.4f, 1), new(0.8f, 2)], 5, Stone), 50, 26,
            Frustum(1f, 0.4f, 1f, 5) + Frustum(0.4f, 0.8f, 1f, 5)),
        ["lathe to a point"] = (b => b.Lathe([new(0, 0), new(1, 1), new(0, 2)], 6, Stone), 36, 12,
            2f * Frustum(0f, 1f, 1f, 6)),
        ["concave extrusion"] = (b => b.ExtrudedOutline(LShape, 2f, Stone), 36, 20, 4f * 2f),
        ["loft round a bend"] = (b => b.Loft([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
            [new(0, 0, 0), new(0, 0, 4), new(4, 0, 4)], Stone), 40, 20, 8f),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Each_kit_shape_costs_what_it_should_and_closes_outward(string shape)
    {
        var (make, vertices, triangles, volume) = Shapes[shape];
        var builder = new MeshBuilder();
        make(builder);
        var tris = Triangles(builder.Build());

        // Faces do not share vertices, since each needs its own flat normal. The five-sided
        // tapered column, for instance, has 5 × 4 side vertices plus two caps of 5, making 30, and
        // 5 × 2 side triangles plus two caps of 3, making 16.
        Assert.Equal(vertices, builder.VertexCount);
        Assert.Equal(triangles, tris.Count);
        // This shows only that normals and winding agree with each other. The signed volume below
        // settles that both point outward, because an inside-out shape would give the negative of
        // the expected figure.
        AssertNormalsFollowWinding(tris);
        Assert.Equal(volume, SignedVolume(tris), 3);
    }

    /// <summary>
    /// Only convex shapes belong here. On a concave one, such as the extruded L, a correct face can
    /// look towards the middle and fail the test.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("bevelled box")]
    [InlineData("hexagonal prism")]
    [InlineData("tapered column")]
    public void Faces_of_convex_shapes_look_away_from_their_middle(string shape)
    {
        var builder = new MeshBuilder();
        Shapes[shape].Make(builder);
        var tris = Triangles(builder.Build());
        // The mean of the triangle centroids need not be the exact centre. Any point inside a
        // convex solid lies behind all of its faces, which is all the dot product needs.
        var middle = tris.Aggregate(Vector3.Zero, (s, t) => s + t.Centroid) / tris.Count;

        Assert.All(tris, t => Assert.True(Vector3.Dot(t.Normal, t.Centroid - middle) > 0f, $"{t.Normal} at {t.Centroid}"));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 1, 1)]
    [InlineData(1, -2, 1)]
    [InlineData(-1, -1, -1)]
    public void Mirrored_and_scaled_spaces_keep_faces_outward(float sx, float sy, float sz)
    {
        // An odd number of negative factors mirrors the shape and reverses its winding, so the
        // builder has to turn the faces back. Three of the four cases do this; (1, 1, 1) is the
        // plain control.
        var scale = new Vector3(sx, sy, sz);
        var direct = new MeshBuilder();
        var appended = new MeshBuilder();
        var part = new MeshBuilder();
        part.ExtrudedOutline(LShape, 2f, Stone);
        // Vectors multiply from the left in System.Numerics, so the scale applies first, then the
        // rotation, then the translation. The same matrix is used for drawing directly and for
        // appending a finished part, as both routes must correct the winding.
        using (direct.Push(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 0, -3)))
            direct.ExtrudedOutline(LShape, 2f, Stone);
        using (appended.Push(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 0, -3)))
            appended.Append(part);

        // Rotation and translation keep volume, so only the scale counts: (1, -2, 1) doubles the 8
        // to 16. The absolute value is what demands outward faces even after mirroring.
        var expected = 8f * MathF.Abs(sx * sy * sz);
        foreach (var built in new[] { direct, appended })
        {
            var tris = Triangles(built.Build());
            AssertNormalsFollowWinding(tris);
            Assert.Equal(expected, SignedVolume(tris), 3);
        }
    }

    [Fact]
    public void Shapes_land_under_pushed_transforms_until_the_scope_ends()
    {
        var builder = new MeshBuilder();
        using (builder.Push(new Vector3(10, 0, 0), 90f))
        {
            // The inner push works within the outer one: the box is lifted by 2, then turned and
            // moved along x by the outer transform.
            using (builder.Push(new Vector3(0, 2, 0)))
                builder.Box(new Vector3(0, 0, 1), Vector3.One, Stone);
        }

        builder.Box(Vector3.Zero, Vector3.One, Stone);
        var meshes = builder.Build();
        var positions = meshes.Single().Positions;

        // Positive yaw turns +z to +x, so the first box sits one metre further along x.
        Assert.Contains(positions, p => Vector3.Distance(p, new Vector3(11.5f, 2.5f, 0.5f)) < 1e-4f);
        Assert.Equal(Matrix4x4.Identity, builder.Transform);
        // Skipping 24 vertices passes over the first box. The second must have its lowest corner
        // at -0.5 on each axis, so nothing of the ended scopes still applies to it.
        Assert.Equal(new Vector3(-0.5f), positions.Skip(24).Aggregate(Vector3.Min));
        // Both scopes have already popped their own transform, so one more pop has nothing to
        // remove and must throw.
        Assert.Throws<InvalidOperationException>(builder.Pop);
    }

    [Fact]
    public void A_loft_keeps_its_thickness_round_a_corner()
    {
        var builder = new MeshBuilder();
        // The path runs 10 along z, then 10 along x, with a section reaching 1 to each side. A
        // section merely turned halfway, without the mitre's stretch, would miss the corner points
        // checked below.
        builder.Loft([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10)], Stone);
        var positions = builder.Build().Single().Positions;

        // Turning right, the mitre puts the outer corner at (-1, 11) and the inner at (1, 9).
        Assert.Contains(positions, p => Vector3.Distance(p, new Vector3(-1, 1, 11)) < 1e-4f);
        Assert.Contains(positions, p => Vector3.Distance(p, new Vector3(1, -1, 9)) < 1e-4f);
    }

    [Fact]
    public void Big_builds_split_into_meshes_of_whole_faces_under_the_index_limit()
    {
        // At 24 vertices a box this makes 72,000, and the doubled builder makes 144,000. Appending
        // a builder that already needs several meshes tests splitting on that route too.
        const int Boxes = 3000;
        var builder = new MeshBuilder("Street");
        for (var i = 0; i < Boxes; i++)
            builder.Box(new Vector3(i * 2f, 0, 0), Vector3.One, Stone);
        var twice = new MeshBuilder("Twice");
        twice.Append(builder);
        twice.Append(builder);

        foreach (var (built, boxes) in new[] { (builder, Boxes), (twice, 2 * Boxes) })
        {
            var meshes = built.Build();
            // Whole-number division rounds down, so adding one gives the fewest meshes that can
            // hold a total which is not an exact multiple of the limit.
            Assert.True(meshes.Count >= (boxes * 24 / Mesh.MaxVertices) + 1);
            Assert.All(meshes, m =>
            {
                Assert.True(m.Positions.Length <= Mesh.MaxVertices);
                // Each box face has four vertices, so a remainder would mean that a face had been
                // divided between two meshes.
                Assert.Equal(0, m.Positions.Length % 4);
                Assert.All(m.Indices, i => Assert.True(i < m.Positions.Length));
            });
            Assert.Equal(boxes * 12, meshes.Sum(m => m.TriangleCount));
            Assert.Equal(meshes.Count, meshes.Select(m => m.Name).Distinct().Count());
        }
    }

    [Fact]
    public void Faces_of_no_area_are_dropped()
    {
        var builder = new MeshBuilder();
        // All four corners lie on the x axis, so the quad has no area and no normal could be
        // worked out for it.
        builder.Quad(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2f, Vector3.UnitX * 3f, Stone);
        builder.Box(Vector3.Zero, new Vector3(1, 0, 1), Stone);

        // The flat box keeps only its top and bottom.
        Assert.Equal(4, builder.TriangleCount);
    }

    [Fact]
    public void Chunks_merge_what_shares_a_cell_and_part_what_does_not()
    {
        var grid = new ChunkGrid("City", 50f);
        grid.At(new Vector3(1, 0, 1)).Box(new Vector3(1, 0, 1), Vector3.One, Stone);
        grid.At(new Vector3(49, 0, 2)).Box(new Vector3(49, 0, 2), Vector3.One, Stone);
        // Cells have to be found by rounding down. Rounding -1 / 50 towards zero would give cell 0
        // and merge this box with the one at x = 1.
        grid.At(new Vector3(-1, 0, 1)).Box(new Vector3(-1, 0, 1), Vector3.One, Stone);
        var meshes = grid.Build();

        Assert.Equal(2, meshes.Count);
        // Sorting the counts keeps the test independent of the order in which cells are built.
        Assert.Equal([12, 24], meshes.Select(m => m.TriangleCount).Order());
    }

    /// <summary>
    /// Weighs the end areas and the middle area 1:4:1, which is exact here because the area varies
    /// with the square of the radius. With r0 = 0 the middle is a quarter of the end, giving height
    /// / 6 × 2 × area, the usual third for a cone.
    /// </summary>
    static float Frustum(float r0, float r1, float height, int sides) =>
        height / 6f * (RegularPolygonArea(r0, sides) + (4f * RegularPolygonArea((r0 + r1) * 0.5f, sides)) + RegularPolygonArea(r1, sides));

    /// <summary>
    /// A cube with its edges cut at 45 degrees: the whole, less twelve full-length edge wedges, plus what the wedges
    /// count twice at each corner less what the corner's own cut takes (two thirds of the bevel cubed, net).
    /// </summary>
    static float BevelledCubeVolume(float size, float bevel)
    {
        // For size 2 and bevel 0.1 the wedges take 0.12 and the corners give back about 0.0053,
        // leaving roughly 7.8853.
        var edges = 12f * 0.5f * bevel * bevel * size;
        var corners = 8f * (2f / 3f) * bevel * bevel * bevel;
        return (size * size * size) - edges + corners;
    }
}
