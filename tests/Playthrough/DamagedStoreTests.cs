/*
 * Writes a damaged preferences file into a fresh folder, starts the game on it and plays from the
 * menu into the open world. While the game runs, the state built from the store is checked for
 * sane values and the store is flushed. After the game is disposed, the collected log lines, the
 * file set aside and the newly saved store are checked. Each case supplies its own damage, the log
 * text to expect and the word in the kept file's name.
 */
using Lowtide.Content;
using Lowtide.Engine;
using Lowtide.Engine.Storage;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>
/// A store damaged on the disk, by hand or by a failing disk: the game still starts and plays, says what it did in
/// its log, and keeps the damaged file beside the store untouched.
/// </summary>
public sealed class DamagedStoreTests
{
    /// <summary>
    /// A well-formed store that the "cut short" and "a bare NaN" cases spoil. Half of it leaves the
    /// braces open, and NaN is not a JSON number, so both fail as a whole file. The text 320 must
    /// stay in it, or the NaN case would replace nothing.
    /// </summary>
    const string Returning = """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "showConsent": 1, "setConsent": 1}, "floats": {"Cash": 320}}""";

    /// <summary>What was on the disk, what the log must say about it, and under what name the file is kept.</summary>
    public static TheoryData<string, string, string, string> Damage => new()
    {
        { "empty", "", "is not a readable preferences file", "unreadable" },
        { "cut short", Returning[..(Returning.Length / 2)], "is not a readable preferences file", "unreadable" },
        { "a bare NaN", Returning.Replace("320", "NaN", StringComparison.Ordinal), "is not a readable preferences file", "unreadable" },
        {
            "wrong types",
            """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "CDC_Head": "red", "WeaponID2": true}, "floats": {"Cash": "lots"}}""",
            "Skipped 3 wrong-typed entries", "damaged"
        },
        {
            "too big for its type",
            """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "TotalAmmo_Pistol": 1e12}, "floats": {"Cash": 1e39}}""",
            "Skipped 2 wrong-typed entries", "damaged"
        },
        {
            "negative amounts",
            """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "TotalAmmo_Pistol": -40, "CurrentAmmo_Pistol": -3}, "floats": {"Cash": -250, "LockPicks": -3, "CurrentTime": -600}}""",
            "\"Cash\" held -250, which cannot be used; playing with 0", "damaged"
        },
        {
            "huge amounts",
            """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "TotalAmmo_Pistol": 2147483647, "CurrentAmmo_Pistol": 2147483647}, "floats": {"Cash": 3e38, "CurrentTime": 1e30}}""",
            "\"CurrentAmmo_Pistol\" held 2147483647, which cannot be used; playing with 12", "damaged"
        },
        {
            "clothes that are not in the wardrobe",
            """{"ints": {"Level1CompletedOnce": 1, "StoryVideoDisplayed": 1, "CDC_Head": 99, "CDC_Shirt": -1, "CDC_Shoes": 2147483647}, "floats": {"Cash": 320}}""",
            "\"CDC_Head\" held 99, which cannot be used; playing with 0", "damaged"
        },
    };

    /// <summary>
    /// "unreadable" cases fail to parse, while "damaged" ones parse but hold entries that cannot be
    /// used. The skipped counts follow from the data: "red", true and "lots" make 3; 1e12 is beyond
    /// an int and 1e39 beyond a float, which makes 2. By contrast, 3e38 still fits a float, so it
    /// belongs with the huge amounts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void The_game_starts_on_a_damaged_store_says_what_it_did_and_keeps_the_file(string damage, string onDisk, string said, string keptAs)
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-damaged-").FullName;
        try
        {
            var store = Path.Combine(folder, "preferences.json");
            File.WriteAllText(store, onDisk);
            var lines = new List<string>();
            var log = new Log(NullLogger.Instance);
            // Subscribed before the game starts, so that lines written during start-up are
            // collected too.
            log.Written += (_, line) => lines.Add(line);

            using (var game = Driver.Start(dataDirectory: folder, throughMenu: true, log: log))
            {
                IntoPlay(game);
                game.Run(3f);
                // Saves explicitly while the game is running, so that a failed write is reported
                // here with the name of the case.
                Assert.True(game.Runtime.Preferences.Flush(), $"{damage}: the store could not be saved.");
                Assert.Equal(Preferences.MendedText, game.Runtime.Preferences.MendedMessage);
                PlaysSanely(game, damage);
            }

            Assert.True(lines.Exists(l => l.Contains(said, StringComparison.Ordinal)), $"{damage}: the log never said \"{said}\":\n" + string.Join("\n", lines));
            // The pattern carries the expected word, so a file set aside under the other name
            // fails, as does a second copy. The text must then match what was written, character
            // for character.
            var kept = Assert.Single(Directory.GetFiles(folder, $"preferences.{keptAs}-*.json"));
            Assert.Equal(onDisk, File.ReadAllText(kept));

            // What the game saved over it reads back whole: nothing more is set aside on the next start.
            var reopened = new Preferences(folder, Log.Silent);
            // A missing entry reads as 50 and passes; a negative number or NaN fails.
            Assert.True(reopened.GetFloat("Cash", 50f) >= 0f);
            // The store itself has no hyphen in its name and does not match, so the count stays at
            // one unless reopening sets another file aside.
            Assert.Single(Directory.GetFiles(folder, "preferences.*-*.json"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>From launch to play: a readable store continues the saved game; one that was set aside starts a new one.</summary>
    static void IntoPlay(Driver game)
    {
        game.WaitUntil(() => game.Shown("ConsentYes") is not null || game.Shown("Continue") is not null || game.Shown("NewGame") is not null,
            "the consent question or the menu", 40f);
        // The question may or may not come up, so it is answered only when shown; the menu is then
        // waited for separately, because it need not be there yet.
        if (game.Shown("ConsentYes") is not null)
            game.Press("ConsentYes");
        game.WaitUntil(() => game.Shown("Continue") is not null || game.Shown("NewGame") is not null, "the main menu", 40f);
        if (game.Shown("Continue") is not null)
        {
            game.Press("Continue");
        }
        else
        {
            game.Press("NewGame");
            game.Press("SkipStory");
            game.WaitUntil(() => game.Runtime.Scenes.Active?.BuildIndex == Boot.OpenWorldScene, "the open world to load", 60f);
            game.Press("Skip", maxSeconds: 30f);
        }

        game.Press("Go", maxSeconds: 40f);
    }

    /// <summary>
    /// Checks the values the running game holds rather than the file, so a bad entry that got past
    /// loading is caught where it would be used.
    /// </summary>
    static void PlaysSanely(Driver game, string damage)
    {
        var hub = GameManager.Instance!;
        foreach (var name in new[] { GameManager.ResourceType.Cash, GameManager.ResourceType.LockPicks })
        {
            var value = hub.CheckResourceValue(name);
            // The finite check is needed because positive infinity would pass the comparison with
            // zero.
            Assert.True(float.IsFinite(value) && value >= 0f, $"{damage}: {name} is {value}.");
        }

        // Exactly one item per slot must be active: none would mean an index outside the wardrobe
        // left the slot bare, two that an old item stayed on. Slots without items are passed over.
        foreach (var outfit in game.Runtime.FindAll<ClothsForCarsVosi>())
            foreach (var slot in new[] { outfit.AvailableHeads, outfit.AvailableShirts, outfit.AvailableTrousers, outfit.AvailableShoes })
                if (slot.Length > 0)
                    Assert.True(slot.Count(o => o.ActiveSelf) == 1, $"{damage}: {outfit.Object.Path} wears {slot.Count(o => o.ActiveSelf)} items in one slot.");

        var clock = game.Runtime.FindAll<InGameTimeManager>().Single();
        Assert.InRange(clock.CurrentCycleTime, 0f, clock.DayCycleLength);

        // Inactive guns are searched as well, so a gun that is not in hand is still checked. The
        // reserve only has to be non-negative, while the loaded rounds must also fit the gun's own
        // limit.
        foreach (var gun in game.Runtime.FindAll<PlayerWeaponObject>(includeInactive: true).Where(w => w.isPlayerPrefActive))
        {
            Assert.True(gun.RW_TotalAmmo >= 0, $"{damage}: {gun.PlayerPref_ID} has {gun.RW_TotalAmmo} rounds in reserve.");
            Assert.InRange(gun.RW_CurrentAmmo, 0, gun.RW_AmmoSlotsLimit);
        }
    }
}
