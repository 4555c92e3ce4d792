using System.Globalization;
using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Art;

/// <summary>
/// The town's sign-writer's letters: bold capitals drawn as straight strokes on a grid four wide and six tall,
/// each stroke a small block. Built as geometry, so that a board reads in the world without any texture.
/// </summary>
public static class SignFont
{
    const float GridWidth = 4f;
    const float GridHeight = 6f;
    const float Spacing = 1.6f;
    const float WordGap = 3f;

    /// <summary>Stroke thickness in grid units: heavy enough to survive distance and haze.</summary>
    const float Stroke = 0.95f;

    /// <summary>Polylines through grid points written as digit pairs "xy"; a bar starts a new line.</summary>
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "00 04 26 44 40|03 43",
        ['B'] = "00 06 36 45 44 33 03|33 42 41 30 00",
        ['C'] = "46 16 05 01 10 40",
        ['D'] = "00 06 36 45 41 30 00",
        ['E'] = "46 06 00 40|03 33",
        ['F'] = "46 06 00|03 33",
        ['G'] = "46 16 05 01 10 40 43 23",
        ['H'] = "00 06|40 46|03 43",
        ['I'] = "16 36|26 20|10 30",
        ['J'] = "46 41 30 10 01 02",
        ['K'] = "00 06|46 02|13 40",
        ['L'] = "06 00 40",
        ['M'] = "00 06 23 46 40",
        ['N'] = "00 06 40 46",
        ['O'] = "10 01 05 16 36 45 41 30 10",
        ['P'] = "00 06 36 45 44 33 03",
        ['Q'] = "10 01 05 16 36 45 41 30 10|22 40",
        ['R'] = "00 06 36 45 44 33 03|23 40",
        ['S'] = "45 36 16 05 04 13 33 42 41 30 10 01",
        ['T'] = "06 46|26 20",
        ['U'] = "06 01 10 30 41 46",
        ['V'] = "06 20 46",
        ['W'] = "06 10 23 30 46",
        ['X'] = "06 40|00 46",
        ['Y'] = "06 23 46|23 20",
        ['Z'] = "06 46 00 40",
        ['0'] = "10 01 05 16 36 45 41 30 10",
        ['1'] = "14 26 20|10 30",
        ['2'] = "05 16 36 45 44 00 40",
        ['3'] = "05 16 36 45 44 33 13|33 42 41 30 10 01",
        ['4'] = "30 36 02 42",
        ['5'] = "46 06 04 34 43 41 30 10 01",
        ['6'] = "36 16 05 01 10 30 41 42 33 03",
        ['7'] = "06 46 22 20",
        ['8'] = "13 04 05 16 36 45 44 33 13 02 01 10 30 41 42 33",
        ['9'] = "10 30 41 45 36 16 05 04 13 43",
        ['-'] = "13 33",
        ['.'] = "10 20",
        ['\''] = "25 26",
        ['&'] = "40 05 06 26 25 01 10 20 42",
        ['+'] = "03 43|21 25",
        ['$'] = "45 36 16 05 04 13 33 42 41 30 10 01|27 2-1",
    };

    static readonly Dictionary<char, Vector2[][]> strokes = Glyphs.ToDictionary(g => g.Key, g => Parse(g.Value));

    /// <summary>How wide a line of text comes out at a given letter height.</summary>
    public static float Measure(string text, float height)
    {
        var unit = height / GridHeight;
        var width = 0f;
        foreach (var c in text)
            width += (c == ' ' ? WordGap : GridWidth + Spacing) * unit;
        return Math.Max(0f, width - (Spacing * unit));
    }

    /// <summary>
    /// Writes a line in the local XY plane, centred on a point and facing -z, standing proud of it by the given depth.
    /// A raised stroke shows its face, its lit top and its shadowed underside; the ends are too thin to pay for.
    /// With no depth the letters are painted on: one face per stroke.
    /// </summary>
    public static void Write(MeshBuilder mesh, string text, Vector3 centre, float height, float depth, Colour colour)
    {
        var unit = height / GridHeight;
        var x = centre.X - (Measure(text, height) * 0.5f);
        var y = centre.Y - (height * 0.5f);
        foreach (var raw in text)
        {
            var c = char.ToUpperInvariant(raw);
            if (c == ' ')
            {
                x += WordGap * unit;
                continue;
            }

            if (!strokes.TryGetValue(c, out var lines))
                throw new ArgumentException($"The sign font has no letter '{raw}'.", nameof(text));
            foreach (var line in lines)
            {
                for (var i = 0; i + 1 < line.Length; i++)
                    Bar(mesh, new Vector2(x, y) + (line[i] * unit), new Vector2(x, y) + (line[i + 1] * unit), Stroke * unit, centre.Z, depth, colour);
            }

            x += (GridWidth + Spacing) * unit;
        }
    }

    /// <summary>One stroke between two points, squared off past each end so that joints close.</summary>
    static void Bar(MeshBuilder mesh, Vector2 from, Vector2 to, float thickness, float z, float depth, Colour colour)
    {
        var d = to - from;
        var angle = MathF.Atan2(d.Y, d.X);
        var middle = (from + to) * 0.5f;
        var size = new Vector3(d.Length() + thickness, thickness, depth);
        using (mesh.Push(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(middle.X, middle.Y, z - (depth * 0.5f))))
        {
            if (depth <= 0f)
                mesh.Quad(Vector3.Zero, new Vector2(size.X, size.Y), colour);
            else
                mesh.Box(Vector3.Zero, size, colour, BoxFaces.Backward | BoxFaces.Top | BoxFaces.Bottom);
        }
    }

    static Vector2[][] Parse(string glyph) =>
        glyph.Split('|')
            .Select(line => line.Split(' ')
                .Select(p => new Vector2(
                    int.Parse(p[..1], CultureInfo.InvariantCulture),
                    int.Parse(p[1..], CultureInfo.InvariantCulture)))
                .ToArray())
            .ToArray();
}
