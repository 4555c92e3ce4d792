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

    /// <summary>The story done and a side job opened by it: the job taken at its marker, up to its first objective.</summary>
    static Driver StartSideJob(int number, Place marker, string firstObjective)
    {
        var game = Driver.Start(saved: store =>
        {
            Campaign.After(5, 495f)(store);
            store.SetInt(MissionKeys.Unlocked(LevelManager.LevelType.SideMission, number), 1);
        });
        game.Press("Go");
        Campaign.TakeJob(game, marker);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith(firstObjective, StringComparison.Ordinal), $"\"{firstObjective}\" to be the objective");
        return game;
    }

    [Fact]
    public void Patched_up_old_Moss_and_his_club_off_the_old_dock_then_the_hospital()
    {
        using var game = StartAfter(1, 150f);
        Campaign.TakeJob(game, Places.GalvetsYard);
        game.WaitUntil(() => Campaign.Summary(game) == "Run old Moss and his club off the old dock", "the fight to be the objective");

        Campaign.Brawl(game, Places.OldDock, "Old Moss");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Get patched up at the hospital", StringComparison.Ordinal), "the hospital to be next");

        Campaign.Go(game, Places.Hospital.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 60$");
        Campaign.HasAtLeast(game, 210f);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked3"));
    }

    [Fact]
    public void Stew_at_the_Lido_is_paid_for_at_the_table_and_Pelko_walked_home()
    {
        using var game = StartAfter(2, 210f);
        Campaign.TakeJob(game, Places.HospitalGate);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay Pelko's bill", StringComparison.Ordinal), "the bill to be the objective");

        Campaign.TalkAt(game, Places.DinerTables);
        Assert.Equal(190f, game.Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash));
        Campaign.ReadThrough(game, "OK");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Walk Pelko back", StringComparison.Ordinal), "the way home");

        Campaign.TalkAt(game, Places.PelkosCorner);
        Campaign.ReadThrough(game, "OK");
        Campaign.Continue(game, "Reward : 80$");
        Campaign.HasAtLeast(game, 270f);
    }

    [Fact]
    public void Loose_change_envelopes_picked_up_and_paid_in_at_two_cash_machines()
    {
        using var game = StartAfter(3, 270f);
        Campaign.TakeJob(game, Places.FishMarket);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pick up the envelopes", StringComparison.Ordinal), "the envelopes to be the objective");

        Campaign.Go(game, Places.FishMarket.Position);
        Assert.Equal("0", Campaign.Shows(game, "ObjectiveCount"));

        // An envelope lies still a moment before it can be picked up: one walked over too soon is gone back for.
        for (var round = 0; round < 3 && !Campaign.Summary(game).StartsWith("Pay half in", StringComparison.Ordinal); round++)
        {
            foreach (var envelope in game.Runtime.FindAll<PickItems>().Where(p => p.ItemName == "Envelopes" && p.Transform.GetChild(0).Object.ActiveSelf).ToList())
                game.WalkTo(envelope.Transform.Position, reach: 0.8f);
        }

        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay half in", StringComparison.Ordinal), "the first cash machine to be next");
        Assert.Equal("5", Campaign.Shows(game, "ObjectiveCount"));

        // The machine's own card comes up as he steps to it; he leaves it and goes on.
        Campaign.Go(game, Places.HarbourCashMachine.Position, until: () => game.Shown("Leave") is not null);
        game.Press("Leave");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay the rest in", StringComparison.Ordinal), "the second cash machine to be next", seen: Campaign.Where(game));

        Campaign.Go(game, Places.ExchangeCashMachine.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 120$");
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
        Campaign.TakeJob(game, Places.GalvetsGate);
        game.WaitUntil(() => Campaign.Summary(game) == "Buy something to wear at the clothes shop", "the clothes shop to be the objective");

        Campaign.Go(game, Places.ClothesShop.Position, until: () => game.Shown("Browse") is not null);
        game.Press("Browse");
        game.Press("Try Watch beanie");
        game.Press("Buy Watch beanie");
        game.Press("ConfirmBuy");
        Campaign.Continue(game, "Reward : 150$");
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
        using var game = StartSideJob(1, Places.GalvetsGate, "Load two crates");
        Assert.Equal("2", Campaign.Shows(game, "LockPicks"));

        // Each crate: come down the pavement to the nearest one left, lift it with E, carry it behind the van and set it down.
        var hold = Places.GalvetsVan.Position + new Vector3(3.3f, 0, 0);
        foreach (var drop in new[] { hold + new Vector3(0, 0, 0.6f), hold + new Vector3(0, 0, -0.6f) })
        {
            game.Travel(Places.ChandlersDoor.Position + new Vector3(2.5f, 0, 4f));
            var crate = game.Runtime.FindAll<Engine.Physics.Rigidbody>()
                .Where(b => b.Object.Name.StartsWith(DynamicObjectsZone.CrateMark, StringComparison.Ordinal) && Vector3.Distance(b.Transform.Position, hold) > 3f)
                .MaxBy(b => b.Transform.Position.Z)!;
            game.WalkTo(crate.Transform.Position + new Vector3(0, 0, 0.9f), reach: 0.3f, until: () => game.Shown("Lift") is not null);
            game.WaitUntil(() => game.Shown("Lift") is not null, "the lift button before the crate", 3f);
            game.Hold(KeyMap.Interact, 0.1f);
            game.WalkTo(drop, reach: 0.3f);
            game.Hold(KeyMap.Interact, 0.1f);
            game.Run(1f);
        }

        game.WaitUntil(() => Campaign.Summary(game) == "Tell Galvet the van is loaded", "both crates to be counted behind the van");
        game.WalkTo(Places.GalvetsYard.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 250$");
        Campaign.HasAtLeast(game, 745f);
    }

    [Fact]
    public void Buoys_the_jet_ski_is_ridden_through_every_gate_off_the_marina()
    {
        using var game = StartSideJob(2, Places.Marina, "Take the jet ski");

        var ski = game.Runtime.FindAll<Game.Shops.JetskiController>().Single().Transform;
        Campaign.Go(game, Places.Marina.Position, until: () => game.Shown("RideJetSki") is not null);
        game.Press("RideJetSki");

        // Each gate in turn, the nearest first: throttle held, leaning the way the gate lies until the nose is on it.
        var gates = game.Runtime.FindAll<Ring>().ToList();
        Assert.Equal(5, gates.Count);
        game.KeyDown(Key.W);
        while (gates.Find(g => g.Object.ActiveInHierarchy) is not null)
        {
            var gate = gates.Where(g => g.Object.ActiveInHierarchy).MinBy(g => Vector3.Distance(g.Transform.Position, ski.Position))!;
            var end = game.Runtime.Clock.RealTime + 60f;
            while (gate.Object.ActiveInHierarchy)
            {
                Assert.True(game.Runtime.Clock.RealTime < end, $"The jet ski never ran through {gate.Object.Name} at {gate.Transform.Position}; it is at {ski.Position}.");
                var turn = Hands.Bearing(ski.Forward, ski.Position, gate.Transform.Position);
                Lean(game, turn > LeanFrom ? Key.D : turn < -LeanFrom ? Key.A : null);
                game.Frame();
            }
        }

        Lean(game, null);
        game.KeyUp(Key.W);
        Campaign.Continue(game, "Reward : 100$");
    }

    const float LeanFrom = 6f;

    static void Lean(Driver game, Key? way)
    {
        foreach (var side in new[] { Key.A, Key.D })
        {
            if (side == way)
                game.KeyDown(side);
            else
                game.KeyUp(side);
        }
    }
}
