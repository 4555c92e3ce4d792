namespace Lowtide.Game.Core;

/// <summary>Constants that several parts of the game share, such as the memory tiers that pick quality defaults.</summary>
public static class ConstantCloths
{
    /// <summary>A machine with at most this much memory, in MB, gets the low settings.</summary>
    public const int RamForLowEnd = 2048;

    /// <summary>A machine with at most this much memory, in MB, and more than the low tier gets the middle settings.</summary>
    public const int RamForMidEnd = 3072;

    public static MemoryTier TierOf(int systemMemoryMb) =>
        systemMemoryMb <= RamForLowEnd ? MemoryTier.Low : systemMemoryMb <= RamForMidEnd ? MemoryTier.Mid : MemoryTier.High;
}

public enum MemoryTier
{
    Low,
    Mid,
    High,
}
