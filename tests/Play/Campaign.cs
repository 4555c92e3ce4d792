using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Storage;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>A player's part in the story's missions: what he reads on screen, how he talks, fights and carries on.</summary>
static partial class Campaign
{
    static Text? ShownText(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy);

    public static string Shows(Driver game, string name) => ShownText(game, name)?.Value ?? "";

    /// <summary>The objective line at the top of the screen.</summary>
    public static string Summary(Driver game) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Text" && t.Transform.Parent?.Object.Name == "SummaryLine" && t.Object.ActiveInHierarchy)?.Value ?? "";

    /// <summary>The cash the HUD shows, as a number.</summary>
    public static float Cash(Driver game) =>
        float.Parse(Shows(game, "Cash").TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pages through what is on screen with Next while it is offered, then presses the closing button.</summary>
    public static void ReadThrough(Driver game, string close)
    {
        game.Run(0.3f);
        for (var page = 0; game.Shown("Next") is { } next; page++)
        {
            Assert.True(page < MostPages, $"Next was still offered after {MostPages} pages; the line reads \"{Shows(game, "Line")}\".");
            game.Click(next);
            game.Run(0.3f);
        }

        game.Press(close);
    }

    /// <summary>
    /// Runs to a spot over open ground, corner by corner, or until the condition holds. A car or a bench in the way is
    /// gone round: a step back, then sideways for longer each time, the other side after a few tries. A counter's card
    /// that comes up on the way (the hospital's, a cash machine's) is left with its Leave button, as a player going past does.
    /// </summary>
    public static void Go(Driver game, Vector3 to, Func<bool>? until = null)
    {
        foreach (var corner in Walking.Way(game.VosiAt(), to))
        {
            if (!RunTo(game, corner, until, corner == to ? Arrived : Passing))
                return;
        }
    }

    /// <summary>More pages than any talk or card in the game has.</summary>
    const int MostPages = 30;

    const float Arrived = 0.9f;
    const float Passing = 1.6f;
    const float TurnGain = 0.6f;
    const float MaxTurnPixels = 30f;

    /// <summary>Runs to one corner; false once the condition holds.</summary>
    static bool RunTo(Driver game, Vector3 corner, Func<bool>? until, float reach)
    {
        var end = game.Runtime.Clock.RealTime + 20f + (Flat(game.VosiAt(), corner) / 3f);
        var (lastAt, lastCheck, tries) = (game.VosiAt(), game.Runtime.Clock.RealTime, 0);
        var camera = game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!;
        try
        {
            while (Flat(game.VosiAt(), corner) > reach)
            {
                if (until?.Invoke() == true)
                    return false;
                Assert.True(game.Runtime.Clock.RealTime < end, $"Vosi did not get to {corner}; he stands at {game.VosiAt()} beside {Walking.Beside(game)}.");
                if (game.Shown("Leave") is { } leave)
                {
                    game.Click(leave);
                    continue;
                }

                // Someone in the street has a word for him on the way: he hears it out and walks on.
                if (game.Shown("OK") is not null)
                {
                    ReadThrough(game, "OK");
                    continue;
                }

                game.KeyDown(Engine.Input.Key.W);
                game.KeyDown(Engine.Input.KeyMap.Sprint);
                if (game.Runtime.Clock.RealTime - lastCheck > 0.8f)
                {
                    if (Vector3.Distance(lastAt, game.VosiAt()) < 0.6f)
                    {
                        game.KeyUp(Engine.Input.Key.W);
                        game.Hold(Engine.Input.Key.S, 0.4f);
                        game.Hold(tries / 3 % 2 == 0 ? Engine.Input.Key.D : Engine.Input.Key.A, 0.6f + (0.3f * (tries % 3)));
                        tries++;
                    }

                    (lastAt, lastCheck) = (game.VosiAt(), game.Runtime.Clock.RealTime);
                }

                var way = corner - game.VosiAt();
                var error = Engine.Maths.Mathx.DeltaAngle(camera.mouseX, MathF.Atan2(way.X, way.Z) * Engine.Maths.Mathx.Rad2Deg);
                game.Look(Math.Clamp(error * TurnGain, -MaxTurnPixels, MaxTurnPixels), 0, Driver.FrameSeconds);
            }

            return until?.Invoke() != true;
        }
        finally
        {
            game.KeyUp(Engine.Input.Key.W);
            game.KeyUp(Engine.Input.KeyMap.Sprint);
            game.Frame();
        }
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Waits for the summary line to begin with the next objective.</summary>
    public static void WaitForObjective(Driver game, string start) =>
        game.WaitUntil(() => Summary(game).StartsWith(start, StringComparison.Ordinal), $"\"{start}\" to be the objective", seen: Where(game));

    /// <summary>Where Vosi stands, for a message that says where a wait ended.</summary>
    public static Func<string> Where(Driver game) => () =>
        (game.Runtime.FindWithTag("Player") is { } vosi ? $"Vosi stands at {vosi.Transform.Position}" : "Vosi is at the wheel")
        + $"; the summary says \"{Summary(game)}\".";

    /// <summary>Goes to a place where someone waits to talk, until the conversation is on screen.</summary>
    public static void TalkAt(Driver game, Place place)
    {
        Go(game, place.Position, until: () => game.Shown("OK") is not null);
        game.WaitUntil(() => game.Shown("OK") is not null, $"the conversation at {place.Name}");
        game.WaitUntil(() => Shows(game, "Line").Length > 0, $"the first line at {place.Name}", 5f);
    }

    /// <summary>Walks into a mission's marker, reads its card and takes the job.</summary>
    public static void TakeJob(Driver game, Place marker)
    {
        // Someone met on the way may have a word for him first: he hears it out (OK) and walks on to the marker.
        for (var talks = 0; ; talks++)
        {
            Go(game, marker.Position, until: () => game.Shown("Next") is not null || game.Shown("Yes") is not null);
            game.Run(0.3f);
            for (var page = 0; game.Shown("Yes") is null && game.Shown("Next") is { } next; page++)
            {
                Assert.True(page < MostPages, $"Next was still offered after {MostPages} pages on the way to {marker.Name}.");
                game.Click(next);
                game.Run(0.3f);
            }

            game.WaitUntil(() => game.Shown("Yes") is not null || game.Shown("OK") is not null, $"the job at {marker.Name}, or the end of a talk on the way", 5f, Where(game));
            if (game.Shown("Yes") is not null)
                break;
            Assert.True(talks < 3, $"A fourth talk on the way to {marker.Name}. " + Where(game)());
            game.Press("OK");
        }

        game.Press("Yes");
    }

    /// <summary>The complete screen: its reward line, what the test does there, then Continue back into the street.</summary>
    public static void Continue(Driver game, string reward, Action? atTheCompleteScreen = null)
    {
        game.WaitUntil(() => game.Shown("Continue") is not null, "the mission complete screen", 15f);
        Assert.Equal(reward, Shows(game, "Reward"));
        atTheCompleteScreen?.Invoke();
        // A request for a rating over the screen is answered before its Continue can be reached.
        game.WaitUntil(() => Game.Services.SC_Manager.SC_Instance?.RPU_Root is not { ActiveInHierarchy: true }, "the request for a rating to be answered", 10f);
        game.Press("Continue");
        game.Press("Go", 30f);

        // Back where the job ended, he may stand at a counter, whose card comes up again, or by someone with a word
        // for him: he leaves the one and hears the other out.
        game.Run(1f);
        if (game.Shown("Leave") is { } leave)
            game.Click(leave);
        if (game.Shown("OK") is not null)
            ReadThrough(game, "OK");
    }

    /// <summary>
    /// The cash after a reward: what the HUD shows is what is stored, and no less than the reward brought. Notes
    /// picked up on the way may have added to it.
    /// </summary>
    public static void HasAtLeast(Driver game, float cash)
    {
        game.WaitUntil(() => Shows(game, "Cash") == "$" + Game.Ui.GameText.Amount(game.Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash)), "the stored cash on the HUD", 5f,
            () => $"The HUD shows {Shows(game, "Cash")}, the store holds {game.Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash)}.");
        Assert.True(Cash(game) >= cash, $"The cash is {Cash(game)}, short of {cash}.");
    }

    /// <summary>
    /// Out to where a gang waits, then fists until every one of them is down: the nearest first, closing in when he
    /// is out of reach. Fails if Vosi goes down instead.
    /// </summary>
    public static void Brawl(Driver game, Place at, params string[] names) => BrawlAround(game, at, null, names);

    /// <summary>
    /// The same fight around someone who must not be hit: while he stands within a swing of Vosi, Vosi neither
    /// punches nor takes anyone down, but steps round him first.
    /// </summary>
    public static void BrawlAround(Driver game, Place at, string? spare, params string[] names)
    {
        var spared = spare is null ? null : game.Runtime.Find(spare)!.Transform;
        bool TooClose() => spared is not null && Flat(spared.Position, game.VosiAt()) < SwingClear;
        var gang = names.Select(n => game.Runtime.Find(n)!.Get<EnemyAI_Alternate>()!).ToList();
        Go(game, at.Position, until: () => gang.Any(e => Vector3.Distance(e.Transform.Position, game.VosiAt()) < 8f));
        var vosi = game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;
        var end = game.Runtime.Clock.RealTime + 40f * names.Length;
        while (gang.Any(e => !e.isDead))
        {
            Assert.True(vosi.currentHealth > 0f, $"Vosi went down; still standing: {string.Join(", ", gang.Where(e => !e.isDead).Select(e => e.Object.Name))}.");
            Assert.True(game.Runtime.Clock.RealTime < end, $"The fight went on too long; Vosi at {game.VosiAt()} has {vosi.currentHealth} health; "
                + string.Join(", ", gang.Select(e => $"{e.Object.Name} at {e.Transform.Position} with {e.hm.health}")));
            if (TooClose())
            {
                var away = game.VosiAt() - spared!.Position;
                Fists.Face(game, game.VosiAt() + away);
                game.Hold(Engine.Input.Key.W, 0.3f);
                continue;
            }

            // Squared up to one of them, a takedown (F) ends him at once; a player takes it whenever it is offered.
            if (game.Shown("Takedown") is not null)
            {
                game.Hold(Engine.Input.KeyMap.Takedown, 0.1f);
                game.Run(0.8f);
                continue;
            }

            var enemy = gang.Where(e => !e.isDead).MinBy(e => Vector3.Distance(e.Transform.Position, game.VosiAt()))!;
            var apart = Vector2.Distance(new(enemy.Transform.Position.X, enemy.Transform.Position.Z), new(game.VosiAt().X, game.VosiAt().Z));
            if (apart > 4f)
                Go(game, enemy.Transform.Position, until: () => Vector3.Distance(enemy.Transform.Position, game.VosiAt()) < 3f);
            Fists.Face(game, enemy.Transform.Position);
            if (apart > 1.1f)
                game.Hold(Engine.Input.Key.W, 0.15f);
            else
                Fists.Punch(game);
        }
    }

    /// <summary>How far off someone who must not be hit stands before a swing or a takedown is safe.</summary>
    const float SwingClear = 1.8f;

    /// <summary>What a player's store holds after the first missions of the story, played in order, with the cash they left.</summary>
    public static Action<Preferences> After(int missions, float cash) => store =>
    {
        Driver.ReturningPlayer(store);
        store.SetInt(Game.Ui.UIController.MapHintKey, 1);
        for (var n = 1; n <= missions; n++)
        {
            store.SetInt(MissionKeys.Unlocked(LevelManager.LevelType.MainStory, n), 1);
            store.SetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, n), 1);
        }

        store.SetInt(MissionKeys.Unlocked(LevelManager.LevelType.MainStory, missions + 1), 1);
        store.SetFloat(GameManager.ResourceType.Cash, cash);
    };
}
