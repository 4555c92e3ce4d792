/*
 * Checks small rules about stored and shown values: the key a mission's unlocked state is saved
 * under, how a resource's amount is written, how names are looked up and where the memory tiers
 * divide. Each test builds its own data, and only those that need a hub or store load an open
 * world.
 */
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;
using static Lowtide.Game.Core.LevelManager;

namespace Lowtide.Game.Tests;

public sealed class RecordsTests
{
    [Theory]
    [InlineData(LevelType.SideMission, 7, true, "SideMissionUnlocked7", 1)]
    [InlineData(LevelType.SideMission, 7, false, "SideMissionUnlocked7", 0)]
    [InlineData(LevelType.MainStory, 12, true, "MainStoryMissionUnlocked12", 1)]
    public void A_mission_writes_its_unlocked_state_under_its_type_and_number(LevelType type, int number, bool unlocked, string key, int value)
    {
        var world = OpenWorld.Start();
        var mission = world.Side;
        mission.levelType = type;
        mission.LevelNo = number;

        mission.SetMissionState(unlocked);

        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(value, world.Store.GetInt(key, -1));
    }

    /// <summary>
    /// 0.1f must not show its binary tail, and 16777216, which is 2 to the 24th, must appear whole
    /// and without an exponent.
    /// </summary>
    [Theory]
    [InlineData("$", 500f, "", "$500")]
    [InlineData("", 12.5f, " picks", "12.5 picks")]
    [InlineData("$", 0.1f, "", "$0.1")]
    [InlineData("$", 49.99f, "", "$49.99")]
    [InlineData("", 16777216f, "", "16777216")]
    public void A_resource_shows_prefix_value_in_its_shortest_form_and_suffix(string prefix, float value, string suffix, string shown)
    {
        var text = new Text();
        var entry = new PlayerInventory
        {
            resourceValue = value,
            UIElements = { resourceUI = text, resourceUITextPrefix = prefix, resourceUITextSuffix = suffix },
        };

        entry.ShowValue();

        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void Names_are_matched_exactly_and_an_unknown_name_is_neither_found_nor_paid_from()
    {
        var world = OpenWorld.Start();

        Assert.Null(world.Hub.FindResource("cash"));
        Assert.Equal(0f, world.Hub.CheckResourceValue("Rope"));
        // Paying from an unknown name must not create an entry in the store under that name.
        world.Hub.UseResource("Rope", 5f);
        Assert.False(world.Store.HasKey("Rope"));
    }

    [Theory]
    [InlineData(1024, MemoryTier.Low)]
    [InlineData(2048, MemoryTier.Low)]
    [InlineData(2049, MemoryTier.Mid)]
    [InlineData(3072, MemoryTier.Mid)]
    [InlineData(3073, MemoryTier.High)]
    public void Memory_tiers_include_their_upper_bound(int megabytes, MemoryTier tier) =>
        Assert.Equal(tier, ConstantCloths.TierOf(megabytes));
}
