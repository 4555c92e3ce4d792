using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lowtide.Engine.Audio.Synthesis;

public enum NoiseColour
{
    /// <summary>Even at every frequency: hiss, spray, the rattle of a snare.</summary>
    White,

    /// <summary>Even in every octave: rain, surf, a crowd far off.</summary>
    Pink,

    /// <summary>Mostly low: rumble, wind on a microphone, traffic through a wall.</summary>
    Brown,
}

/// <summary>Seeded noise, the same every time for a seed, so a sound made in code is made alike on every machine.</summary>
public struct Noise(NoiseColour colour, uint seed = 1)
{
    const int PinkRows = 8;

    uint state = seed == 0 ? 0x9E3779B9u : seed;
    uint counter;
    float brown;
    float pinkSum;
    float[]? pinkRows;

    public NoiseColour Colour { get; } = colour;

    /// <summary>The next sample, roughly within -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next() => Colour switch
    {
        NoiseColour.Pink => NextPink(),
        NoiseColour.Brown => NextBrown(),
        _ => White(),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (1f / uint.MaxValue * 2f)) - 1f;
    }

    /// <summary>
    /// Rows of held random values, each refreshed half as often as the one before, summed with fresh white noise:
    /// every octave gets about the same energy.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float NextPink()
    {
        pinkRows ??= new float[PinkRows];
        counter++;
        var row = BitOperations.TrailingZeroCount(counter);
        if (row < PinkRows)
        {
            var fresh = White();
            pinkSum += fresh - pinkRows[row];
            pinkRows[row] = fresh;
        }

        return Math.Clamp((pinkSum + White()) / (PinkRows + 1) * 1.7f, -1f, 1f);
    }

    /// <summary>White noise summed up, with a slow leak back to zero so it wanders without drifting away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float NextBrown()
    {
        brown = (brown + (White() * 0.02f)) * 0.998f;
        return Math.Clamp(brown * 2f, -1f, 1f);
    }
}
