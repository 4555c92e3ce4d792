using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Engine.Services;
using Lowtide.Game.Core;

namespace Lowtide.Playthrough;

/// <summary>
/// The story's missions after the first, each played from the store the one before it leaves, by keys and clicks
/// alone: the job taken at its marker, every step by the summary line, and the reward on the complete screen.
/// </summary>
public sealed class CampaignTests
{
    static Driver StartAfter(int missions, float cash, float framesASecond = 1f / Driver.FrameSeconds, DeviceFacts? machine = null, string? dataDirectory = null)
    {
        var game = Driver.Start(dataDirectory: dataDirectory, saved: Campaign.After(missions, cash), framesASecond: framesASecond, device: machine);
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    /// <summary>The first five missions done and a side job opened by them, in play in the street.</summary>
    static Driver StartSideJob(int number)
    {
        var game = Driver.Start(saved: store =>
        {
            Campaign.After(5, 495f)(store);
            store.SetInt(MissionKeys.Unlocked(LevelManager.LevelType.SideMission, number), 1);
        });
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    [Fact]
    public void Patched_up_old_Moss_and_his_club_off_the_old_dock_then_the_hospital()
    {
        using var game = StartAfter(1, 150f);
        Jobs.PatchedUp(game);
        Campaign.HasAtLeast(game, 210f);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked3"));
    }

    [Fact]
    public void Stew_at_the_Lido_is_paid_for_at_the_table_and_Pelko_walked_home()
    {
        using var game = StartAfter(2, 210f);
        Jobs.StewAtTheLido(game, atTheTable: () => Assert.Equal(190f, game.Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash)));
        Campaign.HasAtLeast(game, 270f);
    }

    [Fact]
    public void Loose_change_envelopes_picked_up_and_paid_in_at_two_cash_machines()
    {
        using var game = StartAfter(3, 270f);
        Jobs.LooseChange(game);
        Campaign.HasAtLeast(game, 390f);
    }

    /// <summary>The slowest and fastest displays, the three memory tiers, and a machine that writes 1,5 for 1.5.</summary>
    public static TheoryData<float, int, bool> Machines => new()
    {
        { 60f, 8192, false },
        { 20f, 2048, false },
        { 144f, 3072, false },
        { 144f, 2048, false },
        { 60f, 8192, true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Dressed_for_work_ends_with_the_first_purchase_at_the_clothes_shop(float framesASecond, int memoryMb, bool decimalComma)
    {
        var (culture, threads) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        if (decimalComma)
        {
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            CultureInfo.DefaultThreadCurrentCulture = comma;
        }

        try
        {
            DressedForWork(framesASecond, memoryMb);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.DefaultThreadCurrentCulture = threads;
        }
    }

    [Fact]
    public void Dressed_for_work_s_payment_reward_and_completion_reach_the_disk_together()
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-records-").FullName;
        try
        {
            var store = Path.Combine(folder, "preferences.json");
            var seen = new List<(int Done, float Cash)>();
            DressedForWork(60f, 8192, folder, game => game.FramePlayed += () =>
            {
                // Every file the game leaves on the disk, read as the next start would find it.
                if (!File.Exists(store))
                    return;
                using var file = JsonDocument.Parse(File.ReadAllBytes(store));
                var ints = file.RootElement.GetProperty("ints");
                var state = (ints.TryGetProperty("MainStoryMissionCompleted5", out var done) ? done.GetInt32() : 0,
                    file.RootElement.GetProperty("floats").GetProperty(GameManager.ResourceType.Cash).GetSingle());
                if (seen.Count == 0 || seen[^1] != state)
                    seen.Add(state);
            });

            var (finished, paid) = seen[^1];
            Assert.Equal(1, finished);
            var bought = seen.FindIndex(s => s.Cash < 390.5f);
            Assert.True(bought > 0, $"The purchase never reached the disk: {string.Join(", ", seen)}.");
            // Paid for the beanie before the job is done; done only with the reward on top, never one without the other.
            Assert.All(seen, s => Assert.Equal(s.Done == 1, s.Cash == paid));
            Assert.Equal(paid - 150f, seen[bought].Cash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void DressedForWork(float framesASecond, int memoryMb, string? dataDirectory = null, Action<Driver>? watch = null)
    {
        // Half a dollar over, as a fuel station's bill can leave it, so that the HUD has a decimal point to get wrong.
        using var game = StartAfter(4, 390.5f, framesASecond, new DeviceFacts { SystemMemoryMb = memoryMb }, dataDirectory);
        watch?.Invoke(game);
        Jobs.DressedForWork(game);
        Campaign.HasAtLeast(game, 495f);
        Assert.Matches(@"^\$\d+\.\d+$", Campaign.Shows(game, "Cash"));
        Assert.Equal(1, game.Runtime.Preferences.GetInt("SideMissionUnlocked1"));
        Assert.Equal(1, game.Runtime.Preferences.GetInt("SideMissionUnlocked2"));
    }

    [Fact]
    public void A_job_is_refused_while_the_cash_it_asks_for_is_short_and_nothing_is_taken()
    {
        using var game = StartAfter(4, 30f);
        Campaign.TakeJob(game, Places.GalvetsGate);
        game.WaitUntil(() => Campaign.Shows(game, "Needs").Contains("Cash: 45", StringComparison.Ordinal), "the shortfall to be listed");
        game.Press("OK");
        Assert.Equal("New job: Dressed for Work, at Galvet's gate", Campaign.Summary(game));
        Assert.Equal("$30", Campaign.Shows(game, "Cash"));
    }

    [Fact]
    public void A_player_down_to_nothing_finds_notes_blowing_about_the_side_street_after_every_start()
    {
        for (var start = 0; start < 2; start++)
        {
            using var game = StartAfter(2, 0f);
            Assert.Equal("$0", Campaign.Shows(game, "Cash"));
            foreach (var spot in Places.LooseNotes)
                Campaign.Go(game, spot.Position);
            game.WaitUntil(() => Campaign.Shows(game, "Cash") == "$60", "the notes to count up", 10f);
        }
    }

    [Fact]
    public void Galvets_van_loaded_with_two_crates_carried_from_the_chandlers_door()
    {
        using var game = StartSideJob(1);
        Jobs.GalvetsVan(game);
        Assert.Equal("2", Campaign.Shows(game, "LockPicks"));
        Campaign.HasAtLeast(game, 745f);
    }

    [Fact]
    public void Buoys_the_jet_ski_is_ridden_through_every_gate_off_the_marina_and_the_street_goes_on_ashore()
    {
        using var game = StartSideJob(2);
        Jobs.Buoys(game);

        // The last gate is out at sea; he is put back on the marina's quay, on his feet, not left to swim.
        var at = game.VosiAt();
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(Places.Marina.Position.X, Places.Marina.Position.Z)) < 1.5f && MathF.Abs(at.Y) < 0.2f, $"Vosi is at {at}, not on the marina's quay.");
    }
}
