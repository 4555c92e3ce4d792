using System.Text.Json;
using Lowtide.Content.City;
using Lowtide.Content.Missions;
using static Lowtide.Window.Tests.Route;

namespace Lowtide.Window.Tests;

/// <summary>
/// Every screen of play reached by keys, clicks and walking in the real window, at two window sizes, each kept as a
/// picture under artifacts/screens/&lt;size&gt;/ for a person to look at.
/// </summary>
public sealed class ScreensTests
{
    // A new player's store with the adverts switched off: these are pictures of the screens under them; the
    // adverts between screens have their own playthrough.
    const string Fresh = "{\"ints\": {\"ShowAds\": 1}, \"floats\": {}}";

    /// <summary>Past the first mission, with Galvet's van at the deli open to him and not the cash it asks for.</summary>
    const string Broke = "{\"ints\": {\"Level1CompletedOnce\": 1, \"StoryVideoDisplayed\": 1, \"MainStoryMissionCompleted1\": 1, \"SideMissionUnlocked1\": 1, \"MapHint\": 1}, \"floats\": {\"Cash\": 50}}";

    static bool Up(JsonElement line, string screen) => GameProcess.Shows(line, screen);

    static string? Speaker(JsonElement line) => line.TryGetProperty("speaker", out var s) ? s.GetString() : null;

    const int ColourfulPicture = 60;

    sealed class Shots(GameProcess game, VirtualDisplay display)
    {
        /// <summary>Waits for the screen, lets its opening settle, and keeps a picture of it.</summary>
        /// <param name="covers">The screen hides the street, as the shutter does; every other screen lies over it.</param>
        public Screenshot Of(string name, Func<JsonElement, bool> up, double settle = 0.8, bool covers = false)
        {
            game.WaitFor(up, name, 90);
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            var shot = Screenshot.Take(display);
            shot.Save($"{display.Size}/{name}");
            // A grey, blurred street behind a card still holds well over a hundred colours; a blank window a handful.
            if (covers)
                Assert.True(shot.ColourCount() < ColourfulPicture, $"The street shows through {name}.");
            else
                Assert.True(shot.ColourCount() > ColourfulPicture, $"The picture of {name} is nearly blank.");
            return shot;
        }

        /// <summary>The car hint comes up the first time Vosi passes a car's door: it is pictured, and closed as a player would.</summary>
        public void CarHintAside(JsonElement line)
        {
            if (!Up(line, "hint-car"))
                return;
            Of("hint-car", l => Up(l, "hint-car"), settle: 0.6);
            CarHintSeen = true;
            game.PressUntil(new Player(display), "Return", l => !Up(l, "hint-car"), "the car hint to close");
        }

        public bool CarHintSeen { get; private set; }
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_first_day_shows_the_film_the_intro_the_keys_the_job_the_talk_and_the_hints_by_keys_alone(int width, int height)
    {
        using var display = VirtualDisplay.Start(width, height);
        using var game = GameProcess.Start(display, Fresh);
        var (hands, shots) = Ready(game, display);

        shots.Of("story-video", l => game.PlayTime(l) > 3f && !Up(l, "hud"), settle: 1.5);
        hands.Tap("Return");
        var street = shots.Of("tutorial", l => Up(l, "tutorial"));
        Assert.False(Up(game.Latest()!.Value, "talk"), "A speech cloud hangs over the first card.");
        Assert.False(Up(game.Latest()!.Value, "shutter"), "The shutter still covers the street.");
        hands.Tap("Return");

        shots.Of("mission", l => Up(l, "mission") && !Up(l, "tutorial"), settle: 2.5);
        hands.Tap("e");
        shots.Of("mission-page-2", l => Up(l, "mission"), settle: 2.5);
        hands.Tap("Return");
        shots.Of("hint-minimap", l => Up(l, "hint-map"));
        hands.Tap("Return");
        var hud = shots.Of("hud", l => Up(l, "hud") && !Up(l, "hint-map") && l.GetProperty("captured").GetBoolean(), settle: 1.5);
        Assert.True(hud.Difference(street) > 2, "Closing the cards changed nothing on screen.");

        hands.Tap("p");
        shots.Of("pause", l => Up(l, "pause"));
        // Pausing may bring an advert over the pause screen: Enter closes it, or resumes play when none came.
        hands.Tap("Return");
        Thread.Sleep(1500);
        if (Up(game.Latest()!.Value, "pause"))
            game.PressUntil(hands, "p", l => !Up(l, "pause") && Up(l, "hud"), "play to resume");
        game.WaitFor(l => !Up(l, "pause") && Up(l, "hud"), "play to resume");

        hands.Tap("m");
        var map = shots.Of("map", l => Up(l, "map"));
        hands.Drag(width / 2, height / 2, (width / 2) + (width / 5), (height / 2) + (height / 6));
        var dragged = shots.Of("map-dragged", l => Up(l, "map"), settle: 0.5);
        Assert.True(dragged.Difference(map) > 3, "Dragging did not move the map.");
        for (var i = 0; i < 3; i++)
        {
            hands.Wheel(up: true);
            Thread.Sleep(150);
        }

        var zoomed = shots.Of("map-zoomed", l => Up(l, "map"), settle: 0.5);
        Assert.True(zoomed.Difference(dragged) > 3, "The wheel did not zoom the map.");
        hands.Tap("m");
        game.WaitFor(l => !Up(l, "map") && Up(l, "hud"), "the map to close");

        WalkTo(game, hands, Places.PelkosCorner.Position, arrived: l => Up(l, "talk"), aside: shots.CarHintAside);
        shots.Of("talk-pelko", l => Up(l, "talk") && Speaker(l) == "Pelko", settle: 2.5);
        hands.Tap("e");
        shots.Of("talk-vosi", l => Speaker(l) == "Vosi", settle: 2.5);
        hands.Tap("e");
        game.WaitFor(l => Speaker(l) == "Pelko", "Pelko's last line");
        hands.Tap("Return");
        game.WaitFor(l => !Up(l, "talk") && Up(l, "hud"), "the talk with Pelko to end");

        // Pelko sends him after Galvet's collector; the way to the gun shop goes down Harbour Street and west through the
        // passage by Galvet's gate, the one gap in the row of buildings there.
        var door = TownPlan.Plan.Place(TownPlan.GunShop).Door;
        var passage = Places.WestPassage.Position;
        WalkVia(game, hands, l => Up(l, "hint-weapons"), shots.CarHintAside, new(-5f, 0f, 52f), new(-5f, 0f, -30f), new(-8f, 0f, passage.Z), passage, new(door.X + 9f, 0f, -44f), new(door.X + 9f, 0f, door.Z), door);
        shots.Of("hint-weapons", l => Up(l, "hint-weapons"));
        hands.Tap("Return");
        game.WaitFor(l => !Up(l, "hint-weapons") && l.GetProperty("captured").GetBoolean(), "the hint to close");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_job_he_cannot_pay_for_shows_what_it_needs_and_is_refused_with_the_shortfall(int width, int height)
    {
        using var display = VirtualDisplay.Start(width, height);
        using var game = GameProcess.Start(display, Broke);
        var (hands, shots) = Ready(game, display);
        game.WaitFor(l => Up(l, "tutorial"), "the street card", 90);
        hands.Tap("Return");
        game.WaitFor(l => l.GetProperty("captured").GetBoolean(), "play to begin");

        WalkTo(game, hands, Places.HarbourDeli.Position, arrived: l => Up(l, "mission"), aside: shots.CarHintAside);
        shots.Of("mission-needs", l => Up(l, "mission"), settle: 3);
        // Stopped at the marker's very edge, the card can shut and open again under him; he reads it again and answers again.
        for (var i = 0; i < 4 && !Up(game.Latest()!.Value, "shortfall"); i++)
        {
            game.PressUntil(hands, "e", l => Up(l, "mission-choice"), "the last page with its choice");
            Thread.Sleep(1500);
            hands.Tap("Return");
            Thread.Sleep(3000);
        }

        shots.Of("shortfall", l => Up(l, "shortfall"));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_first_fight_lost_standing_still_greys_the_street_under_the_caption_and_ends_on_the_failed_card(int width, int height)
    {
        using var display = VirtualDisplay.Start(width, height);
        using var game = GameProcess.Start(display, Fresh);
        var (hands, shots) = Ready(game, display);

        // The story is told in clay; the street after it is not.
        shots.Of("story-video-clay", l => game.PlayTime(l) > 3f && !Up(l, "hud"), settle: 1.5);
        ToPelko(game, hands, shots);

        // Up to the collector at the market, and no further: Vosi stands there with his hands down.
        WalkTo(game, hands, Places.FishMarket.Position, near: 2.5f, aside: shots.CarHintAside);
        game.WaitFor(l => Up(l, "offer") || Up(l, "death"), "the collector to beat him down to the low-health offer", 120);
        if (Up(game.Latest()!.Value, "offer"))
        {
            shots.Of("low-health-offer", l => Up(l, "offer"));
            game.PressUntil(hands, "Escape", l => !Up(l, "offer"), "the offer to be turned down");
        }

        // The picture greys for half a second under the opening caption; the first shot catches it on its way.
        shots.Of("death-fade", l => Up(l, "death"), settle: 0.1);
        var caption = shots.Of("death-caption", l => Up(l, "death"), settle: 1.5);
        var failed = shots.Of("failed", l => Up(l, "failed") && !Up(l, "death"), settle: 1);
        Assert.True(failed.Difference(caption) > 2, "The failed card changed nothing on screen after the caption.");

        // Its one button is the main one, so Enter continues.
        game.PressUntil(hands, "Return", l => !Up(l, "failed"), "the failed card to close");
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_first_job_won_with_the_fists_ends_on_the_complete_card_with_its_reward(int width, int height)
    {
        using var display = VirtualDisplay.Start(width, height);
        using var game = GameProcess.Start(display, Fresh);
        var (hands, shots) = Ready(game, display);

        ToPelko(game, hands, shots);
        WalkTo(game, hands, Places.FishMarket.Position, near: 4f, arrived: l => Foes(l).Count > 0, aside: shots.CarHintAside);
        shots.Of("hud-fight", l => Up(l, "hud"), settle: 0.3);
        Brawl(game, hands, shots);

        WalkTo(game, hands, Places.PelkosCorner.Position, arrived: l => Up(l, "talk"), aside: shots.CarHintAside);
        game.ReadThrough(hands, "talk");
        WalkVia(game, hands, l => Up(l, "talk"), shots.CarHintAside, new(-5f, 0f, 52f), new(-5f, 0f, -30f), Places.GalvetsYard.Position);
        game.ReadThrough(hands, "talk");

        // The first job done, the game may ask for a rating over the card; he says not now.
        game.WaitFor(l => Up(l, "complete"), "the complete card");
        Thread.Sleep(2500);
        if (GameProcess.Control(game.Latest()!.Value, "RateNotNow") is not null)
            game.PressUntil(hands, "Escape", l => GameProcess.Control(l, "RateNotNow") is null, "the rating's question to go");
        shots.Of("complete", l => Up(l, "complete"), settle: 1);
        // Its main button carries on into the street.
        game.PressUntil(hands, "Return", l => !Up(l, "complete"), "the complete card to close");
    }

    /// <summary>A new game's first brief read, the minimap's hint closed, and the first talk with Pelko on his corner, pictured.</summary>
    static void ToPelko(GameProcess game, Player hands, Shots shots)
    {
        game.ToFirstBrief(hands);
        game.ReadThrough(hands, "mission");
        // The minimap's hint may come up with the first objective; it is closed as a player would.
        if (game.WaitFor(l => Up(l, "hint-map") || l.GetProperty("captured").GetBoolean(), "the minimap hint or play") is var after && Up(after, "hint-map"))
            game.PressUntil(hands, "Return", l => !Up(l, "hint-map") && l.GetProperty("captured").GetBoolean(), "the minimap hint to close");

        WalkTo(game, hands, Places.PelkosCorner.Position, arrived: l => Up(l, "talk"), aside: shots.CarHintAside);
        shots.Of("talk-pelko", l => Up(l, "talk"), settle: 2);
        game.ReadThrough(hands, "talk");
    }

    /// <summary>The player's hands on the window, the mouse in its middle, and the camera that keeps the pictures.</summary>
    static (Player Hands, Shots Shots) Ready(GameProcess game, VirtualDisplay display)
    {
        var hands = new Player(display);
        hands.MoveMouseTo(display.Width / 2, display.Height / 2);
        return (hands, new Shots(game, display));
    }

    static List<System.Numerics.Vector3> Foes(JsonElement line) =>
        line.TryGetProperty("foes", out var foes)
            ? foes.EnumerateArray().Select(f => new System.Numerics.Vector3(f[0].GetSingle(), 0f, f[1].GetSingle())).ToList()
            : [];

    /// <summary>Squares up to the nearest enemy and punches, steps in when out of reach, and takes a takedown when offered, until none stands.</summary>
    static void Brawl(GameProcess game, Player hands, Shots shots)
    {
        var end = DateTime.UtcNow.AddMinutes(3);
        while (Foes(game.Latest()!.Value) is { Count: > 0 } foes)
        {
            shots.CarHintAside(game.Latest()!.Value);
            Assert.True(DateTime.UtcNow < end, $"The fight went on too long; the last trace: {game.Latest()}.");
            Assert.False(Up(game.Latest()!.Value, "death"), "Vosi went down in a fight he was meant to win.");
            if (GameProcess.Control(game.Latest()!.Value, "Takedown") is not null)
            {
                hands.Tap("f");
                Thread.Sleep(800);
                continue;
            }

            var at = Where(game.Latest()!.Value);
            var foe = foes.MinBy(f => Flat(f, at));
            if (Flat(foe, at) > 1.1f)
            {
                // Round whatever stands between, as any walk does, until he is within a swing of the nearest.
                WalkTo(game, hands, foe, near: 1.1f, arrived: l => Foes(l) is not { Count: > 0 } near || near.Min(f => Flat(f, Where(l))) < 1.1f, aside: shots.CarHintAside);
                continue;
            }

            Face(game, hands, foe);

            hands.Xdo("mousedown", "1");
            Thread.Sleep(100);
            hands.Xdo("mouseup", "1");
            Thread.Sleep(400);
        }
    }
}
