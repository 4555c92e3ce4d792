namespace Lowtide.Game.Core;

/// <summary>Constants that several parts of the game share, such as the memory tiers that pick quality defaults.</summary>
public static class ConstantCloths
{
    /// <summary>Ownership keys of the five items of each clothing slot: 1 once owned.</summary>
    public static readonly string[] PC_HEADS = Keys("pc_head_");
    public static readonly string[] PC_SHIRT = Keys("pc_shirt_");
    public static readonly string[] PC_TROUSER = Keys("pc_trouser_");
    public static readonly string[] PC_SHOES = Keys("pc_shoe_");

    public const string GAME_BGMUSIC = "gamemusic";
    public const string GAME_AllSOUNDS = "gamesound";

    static string[] Keys(string prefix) => [.. Enumerable.Range(0, 5).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];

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
