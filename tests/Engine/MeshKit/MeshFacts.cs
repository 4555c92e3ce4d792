using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Tests.MeshKit;

/// <summary>Reads built meshes back as plain triangles, for checks that do not trust the builder's own counts.</summary>
static class MeshFacts
{
    public readonly record struct Tri(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)
    {
        public Vector3 Winding => Vector3.Cross(B - A, C - A);
        public Vector3 Centroid => (A + B + C) / 3f;
    }

    public static List<Tri> Triangles(IEnumerable<Mesh> meshes)
    {
        var all = new List<Tri>();
        foreach (var m in meshes)
        {
            for (var i = 0; i < m.Indices.Length; i += 3)
            {
                var a = m.Indices[i];
                var b = m.Indices[i + 1];
                var c = m.Indices[i + 2];
                Assert.Equal(m.Normals[a], m.Normals[b]);
                Assert.Equal(m.Normals[a], m.Normals[c]);
                all.Add(new Tri(m.Positions[a], m.Positions[b], m.Positions[c], m.Normals[a]));
            }
        }

        return all;
    }

    /// <summary>The volume a closed surface encloses; positive only when its faces look outward.</summary>
    public static float SignedVolume(IEnumerable<Tri> triangles) =>
        triangles.Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6f;

    /// <summary>Every triangle's stored normal is its unit winding normal, so lighting and culling agree.</summary>
    public static void AssertNormalsFollowWinding(IEnumerable<Tri> triangles)
    {
        foreach (var t in triangles)
        {
            var w = Vector3.Normalize(t.Winding);
            Assert.True(Vector3.Dot(w, t.Normal) > 0.999f, $"normal {t.Normal} against winding {w}");
            Assert.Equal(1f, t.Normal.Length(), 3);
        }
    }

    public static float RegularPolygonArea(float radius, int sides) =>
        0.5f * sides * radius * radius * MathF.Sin(MathF.Tau / sides);
}
