using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Torvanix;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lowtide.Playthrough;

/// <summary>
/// Hands that press whatever is there, from the menu on: keys, clicks on any control shown, the mouse and its buttons,
/// for long stretches over many seeds. The game must never throw, never hold a NaN, never owe cash, never lose
/// anybody under the ground or off the map, and always show some control that leads back to play. A failure names its
/// seed. A run takes about a quarter of an hour of play; LOWTIDE_RANDOM_PLAY_SCALE lengthens every seed's share, and 8
/// makes it two hours.
/// </summary>
public sealed class RandomInputTests(ITestOutputHelper output)
{
    const string ScaleVariable = "LOWTIDE_RANDOM_PLAY_SCALE";

    /// <summary>The longest wait a player may be left with no control to press: a loading screen, a scene's own film.</summary>
    const float LongestWithoutControl = 20f;

    const float CheckEvery = 0.5f;
    const float Margin = 10f;

    /// <summary>The lowest ground of all, the sea bed below the harbour.</summary>
    const float SeaBed = StreetBlock.SeaLevel - 4f;

    /// <summary>Controls that end the application: pressing them ends the run too early to learn anything.</summary>
    static readonly string[] Quitting = ["Quit", "QuitYes"];

    static readonly string[] People = ["Player", "Pedestrian", "Enemy", "NPC", "PlayerCar"];

    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Shift, Key.C, Key.E, Key.Q, Key.R, Key.G,
        Key.F, Key.Space, Key.H, Key.N, Key.V, Key.M, Key.P, Key.Escape, Key.Enter, Key.Digit1, Key.Digit2,
    ];

    /// <summary>
    /// The seed, whether the hands start at the menu or in the street as a returning player, and for how many seconds.
    /// The menu and its splash take a while to get through at random, so those runs are given longer.
    /// </summary>
    public static TheoryData<int, bool, float> Runs => new()
    {
        { 7919, true, 120f }, { 5831, true, 120f }, { 3739, true, 120f }, { 1647, true, 120f },
        { 9562, false, 75f }, { 7470, false, 75f }, { 5378, false, 75f }, { 3286, false, 75f }, { 1194, false, 75f }, { 9109, false, 75f },
    };

    static float Scale => float.TryParse(Environment.GetEnvironmentVariable(ScaleVariable), System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f ? s : 1f;

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_hands_never_break_the_game(int seed, bool fromMenu, float seconds)
    {
        // Twenty frames a second, the fewest a player is given: the same play costs the least time to run.
        using var game = Driver.Start(seed, saved: fromMenu ? null : Driver.ReturningPlayer, throughMenu: fromMenu, framesASecond: 20f);
        var length = seconds * Scale;
        var hands = new Random(seed);
        var nextCheck = 0d;
        var controlSeen = 0d;
        var actions = 0;
        var inPlay = 0;
        try
        {
            while (game.Runtime.Clock.RealTime < length)
            {
                Act(game, hands);
                actions++;
                if (game.Runtime.Clock.RealTime < nextCheck)
                    continue;
                nextCheck = game.Runtime.Clock.RealTime + CheckEvery;
                Check(game);
                if (game.Runtime.Input.PointerCaptured)
                    inPlay++;
                if (game.Runtime.FindAll<Selectable>().Exists(s => s.IsInteractable))
                    controlSeen = game.Runtime.Clock.RealTime;
                Assert.True(game.Runtime.Clock.RealTime - controlSeen < LongestWithoutControl,
                    $"No control has been shown for {LongestWithoutControl} s; the screens up: {Screens(game)}.");
            }
        }
        catch (Exception e) when (e is not RandomInputFailure)
        {
            throw new RandomInputFailure($"Seed {seed}, {game.Runtime.Clock.RealTime:F1} s in, after {actions} actions: {e.Message}", e);
        }

        output.WriteLine($"seed {seed}: {actions} actions in {game.Runtime.Clock.RealTime:F0} s, {inPlay * CheckEvery:F0} s of them in play; game time {game.Runtime.Clock.Time:F0} s");
    }

    /// <summary>One thing a restless player does, for a short while.</summary>
    static void Act(Driver game, Random hands)
    {
        var quitting = game.Runtime.FindAll<Selectable>().Where(s => s.IsInteractable && Quitting.Contains(s.Object.Name)).ToList();
        var seconds = 0.05f + (hands.NextSingle() * 1.2f);
        switch (hands.Next(10))
        {
            case < 3:
                {
                    // Move, now and then turning or sprinting on the way.
                    var keys = new List<Key> { hands.Next(4) == 0 ? Key.S : Key.W };
                    if (hands.Next(2) == 0)
                        keys.Add(hands.Next(2) == 0 ? Key.A : Key.D);
                    if (hands.Next(3) == 0)
                        keys.Add(Key.Shift);
                    foreach (var k in keys)
                        game.KeyDown(k);
                    game.Run(seconds);
                    foreach (var k in keys)
                        game.KeyUp(k);
                    game.Frame();
                    break;
                }

            case < 5:
                {
                    var key = Keys[hands.Next(Keys.Length)];
                    if (quitting.Exists(q => q.Shortcut == key || (key == Key.Enter && q.IsMainButton)))
                        break;
                    game.Hold(key, hands.Next(3) == 0 ? seconds : 0.1f);
                    break;
                }

            case < 8:
                {
                    var shown = game.Runtime.FindAll<Selectable>().Where(s => s.IsInteractable && !Quitting.Contains(s.Object.Name)).ToList();
                    if (shown.Count > 0)
                        game.Click(shown[hands.Next(shown.Count)]);
                    else
                        game.Run(seconds);
                    break;
                }

            case 8:
                game.Look((hands.NextSingle() - 0.5f) * 600f, (hands.NextSingle() - 0.5f) * 200f, seconds);
                break;

            default:
                // The left button: a punch or a shot while the pointer is captured, a tap on the screen otherwise.
                game.Hold(Key.MouseLeft, seconds);
                break;
        }
    }

    static void Check(Driver game)
    {
        var store = game.Runtime.Preferences;
        if (store.HasKey(GameManager.ResourceType.Cash))
            Assert.True(store.GetFloat(GameManager.ResourceType.Cash) >= 0f, $"The store holds cash of {store.GetFloat(GameManager.ResourceType.Cash)}.");
        if (GameManager.Instance is { IsDestroyed: false } hub)
        {
            var cash = hub.CheckResourceValue(GameManager.ResourceType.Cash);
            Assert.True(float.IsFinite(cash) && cash >= 0f, $"The player has {cash} in cash.");
            if (hub.playerObject?.Get<vThirdPersonMotor>() is { } motor)
                Assert.True(float.IsFinite(motor.currentHealth), $"The player's health is {motor.currentHealth}.");
        }

        var map = WalkableMap.Town;
        foreach (var tag in People)
        {
            foreach (var one in game.Runtime.FindAllWithTag(tag))
            {
                var p = one.Transform.Position;
                var what = $"{one.Path} ({tag}) at {p}";
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), what);
                Assert.True(MathF.Abs(p.X) < 600f + Margin && MathF.Abs(p.Z) < 250f + Margin, $"{what} is off the map.");
                var (x, z) = map.CellOf(p);
                var ground = map.IsWalkable(x, z) ? 0f : SeaBed;
                Assert.True(p.Y > ground - 0.5f, $"{what} is under the ground.");
                Assert.True(float.IsFinite(one.Transform.Rotation.X) && Quaternion.Dot(one.Transform.Rotation, one.Transform.Rotation) > 0.5f, $"{what} has the rotation {one.Transform.Rotation}.");
            }
        }
    }

    static string Screens(Driver game) =>
        string.Join(", ", game.Runtime.FindAll<UiRect>().Where(r => r.Object.Transform.Parent is null).Select(r => r.Object.Name));

    sealed class RandomInputFailure(string message, Exception inner) : XunitException(message, inner);
}
