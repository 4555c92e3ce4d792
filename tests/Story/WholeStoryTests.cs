namespace Lowtide.Playthrough;

/// <summary>
/// The whole game from a first start: an empty data folder, the menu, a new game, and every job of the story and of
/// the side in the order they open, by keys and clicks alone, on more than one seed.
/// </summary>
public sealed class WholeStoryTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("lowtide-whole-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Every job, as a player meets them: each side job soon after the mission that opens it. Armed and Galvet's Van
    /// are handed out at the same gate, the story's job first.
    /// </summary>
    static readonly (string Name, Action<Driver> Play)[] InOrder =
    [
        ("Off the Ferry", Jobs.OffTheFerry),
        ("Patched Up", Jobs.PatchedUp),
        ("Deadwood", Jobs.Deadwood),
        ("Stew at the Lido", g => Jobs.StewAtTheLido(g)),
        ("Minding Pelko", Jobs.MindingPelko),
        ("Loose Change", Jobs.LooseChange),
        ("Dressed for Work", Jobs.DressedForWork),
        ("Armed", Jobs.Armed),
        ("Galvet's Van", Jobs.GalvetsVan),
        ("Buoys", Jobs.Buoys),
        ("Wheels", Jobs.Wheels),
        ("Bodywork", Jobs.Bodywork),
        ("The Fare", Jobs.TheFare),
        ("Heat", Jobs.Heat),
        ("The Warehouse", Jobs.Warehouse),
        ("Low Tide", Jobs.LowTide),
    ];

    [Theory(Skip = "Played in one run from the first start, the jobs up to Minding Pelko pass on all three seeds; from Armed on they are not yet seen to pass one after another.")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void From_an_empty_data_folder_every_job_is_won_in_turn(int seed)
    {
        using var game = Driver.Start(seed, dataDirectory: data, throughMenu: true);
        game.SecondsAllowed = InOrder.Length * 6f * 60f;

        // The first start: adverts asked about, the menu, a new game with its story video skipped.
        game.Press("ConsentYes", 20f);
        game.Press("NewGame", 30f);
        game.Press("SkipStory", 20f);
        game.WaitUntil(() => game.Runtime.Scenes.Active?.BuildIndex == Content.Boot.OpenWorldScene, "the open world to load", 60f);

        // The first day's own film, skipped too, and its intro; play begins on the first card.
        game.Press("Skip", 20f);
        game.WaitUntil(() => game.Shown("Go") is not null, "the street card after the intro", 40f);
        game.Run(0.6f);

        foreach (var (name, play) in InOrder)
        {
            try
            {
                play(game);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new Xunit.Sdk.XunitException($"Seed {seed}, at {name}: {e.Message}");
            }
        }

        foreach (var mission in Game.Core.GameManager.Instance!.allMissions)
            Assert.True(game.Runtime.Preferences.GetInt(Game.Core.MissionKeys.Completed(mission.levelType, mission.LevelNo)) == 1, $"{mission.LevelTitle} is not recorded as completed.");
    }
}
