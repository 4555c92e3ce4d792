/*
 * Samples `Noise.Perlin` over grids and in tiny steps, and judges its range, average, continuity
 * and repeatability. `Grid` supplies the points for two of the tests; the others walk along a line
 * or probe single points. No table of expected noise values is kept, so these properties are what
 * a change to the noise has to preserve.
 */
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Tests.Maths;

public sealed class NoiseTests
{
    static IEnumerable<(float X, float Y)> Grid(float from, float to, float step)
    {
        for (var x = from; x <= to; x += step)
            for (var y = from; y <= to; y += step)
                yield return (x, y);
    }

    [Fact]
    public void Values_stay_in_zero_to_one_and_use_much_of_that_range()
    {
        var min = 1f;
        var max = 0f;
        // A double, because roughly 584 steps per axis give about 341,000 samples, enough for a
        // float total to lose precision.
        var sum = 0.0;
        var count = 0;
        foreach (var (x, y) in Grid(-40f, 40f, 0.137f))
        {
            var n = Noise.Perlin(x, y);
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            sum += n;
            count++;
        }

        // Flat or biased noise would still pass the range check alone.
        Assert.True(min < 0.25f && max > 0.75f, $"range {min}..{max}");
        Assert.InRange(sum / count, 0.45, 0.55);
    }

    [Theory]
    [InlineData(0.3f, 0.7f)]
    [InlineData(-12.5f, 3.25f)]
    [InlineData(1000.1f, -999.9f)]
    public void Lattice_points_sit_at_the_middle_and_nearby_points_stay_close(float x, float y)
    {
        // A gradient noise is zero at every lattice point before it is mapped to 0..1.
        Assert.Equal(0.5f, Noise.Perlin(MathF.Floor(x), MathF.Floor(y)), 5);

        const float Step = 1e-3f;
        var here = Noise.Perlin(x, y);
        Assert.True(MathF.Abs(Noise.Perlin(x + Step, y) - here) < 0.01f);
        Assert.True(MathF.Abs(Noise.Perlin(x, y + Step) - here) < 0.01f);
    }

    [Fact]
    public void Crossing_cell_edges_never_jumps()
    {
        const float Step = 1e-3f;
        var worst = 0f;
        // With y held at 2.4, the walk crosses cell edges only at whole x. Allowing 0.005 per
        // 0.001 step permits a slope of about 5.
        for (var x = -5f; x < 5f; x += Step)
            worst = MathF.Max(worst, MathF.Abs(Noise.Perlin(x + Step, 2.4f) - Noise.Perlin(x, 2.4f)));
        Assert.True(worst < 0.005f, $"largest change over {Step}: {worst}");
    }

    [Fact]
    public void The_same_point_always_gives_the_same_value_and_other_points_differ()
    {
        var first = Grid(0f, 5f, 0.31f).Select(p => Noise.Perlin(p.X, p.Y)).ToArray();
        var second = Grid(0f, 5f, 0.31f).Select(p => Noise.Perlin(p.X, p.Y)).ToArray();
        Assert.Equal(first, second);
        // Seventeen values per axis, 0 to 4.96, give 289 samples. A constant function would repeat
        // perfectly but fail here.
        Assert.True(first.Distinct().Count() > first.Length / 2);
    }
}
