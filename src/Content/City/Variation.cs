namespace Lowtide.Content.City;

/// <summary>
/// The small choices that make one building differ from the next, drawn from the lot's own seed so that the city
/// comes out the same on every run, whatever the game's random source is doing.
/// </summary>
sealed class Variation(int seed)
{
    ulong state = (ulong)seed * 0x9E3779B97F4A7C15UL;

    /// <summary>A number in [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
