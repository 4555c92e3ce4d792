using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Engine.Storage;
using Lowtide.Game.Core;

namespace Lowtide.Playthrough;

/// <summary>A player's part in Galvet's odd jobs: picking a weapon from a tray, breaking things, throwing.</summary>
static partial class Campaign
{
    /// <summary>The store after the first missions of the story, with one side job opened by them and not yet done.</summary>
    public static Action<Preferences> AfterWithSideJob(int missions, float cash, int sideJob) => store =>
    {
        After(missions, cash)(store);
        store.SetInt(MissionKeys.Unlocked(LevelManager.LevelType.SideMission, sideJob), 1);
    };

    /// <summary>Nearer a marker than this, the card that comes up is the marker's own.</summary>
    const float AtMarker = 3f;

    /// <summary>
    /// Walks to a job's marker and takes it. A card that comes up at another job's marker on the way (the day may
    /// begin with him standing in one) is read to its end and turned down with "Not now".
    /// </summary>
    public static void TakeJobPastOthers(Driver game, Place marker)
    {
        for (var others = 0; ; others++)
        {
            Go(game, marker.Position, until: () => game.Shown("Next") is not null || game.Shown("Yes") is not null);
            if (Flat(game.VosiAt(), marker.Position) < AtMarker)
                break;
            Assert.True(others < 3, $"A fourth job's card on the way to {marker.Name}. " + Where(game)());
            game.Run(0.3f);
            for (var page = 0; game.Shown("Yes") is null && game.Shown("Next") is { } next; page++)
            {
                Assert.True(page < MostPages, $"Next was still offered after {MostPages} pages at a marker on the way to {marker.Name}.");
                game.Click(next);
                game.Run(0.3f);
            }

            game.Press("No");
            game.Run(0.3f);
        }

        TakeJob(game, marker);
    }

    /// <summary>
    /// Walks up to something that stands in the way of the job and swings at it with whatever is in hand until it
    /// gives; fails if it still stands after a good many blows.
    /// </summary>
    public static void Break(Driver game, Vector3 at, Func<bool> down, string what)
    {
        for (var blow = 0; !down(); blow++)
        {
            Assert.True(blow < 30, $"{what} at {at} still stands after {blow} blows; Vosi is at {game.VosiAt()}.");
            var apart = Vector2.Distance(new(at.X, at.Z), new(game.VosiAt().X, game.VosiAt().Z));
            if (apart > 1.6f)
                Go(game, at, until: () => Vector2.Distance(new(at.X, at.Z), new(game.VosiAt().X, game.VosiAt().Z)) < 1.2f);
            Fists.Face(game, at);
            if (apart > 0.9f)
                game.Hold(Key.W, 0.1f);
            Fists.Punch(game);
        }
    }

    /// <summary>How far a throwable flies with nobody to aim it at, less the little it falls short.</summary>
    const float LobLength = 8.5f;

    /// <summary>
    /// Stands a lob short of something on the side he comes from, turns to it, and throws what is in the throwable
    /// tray; goes back to the crate for more when he has thrown all he had.
    /// </summary>
    public static void Lob(Driver game, Vector3 at, Func<bool> down, Vector3 crate, string what)
    {
        for (var throws = 0; !down(); throws++)
        {
            var health = game.Runtime.FindWithTag("Player")!.Get<Torvanix.vThirdPersonMotor>()!.currentHealth;
            Assert.True(throws < 6 && health > 0f, $"{what} at {at} still stands after {throws} throws; Vosi is at {game.VosiAt()} with {health} health.");
            if (throws is 3)
                GoPastHints(game, crate);
            var back = Vector3.Normalize(new Vector3(game.VosiAt().X - at.X, 0f, game.VosiAt().Z - at.Z));
            GoPastHints(game, at + (back * LobLength));
            Fists.Face(game, at);
            game.Hold(Key.W, 0.1f);
            game.Hold(KeyMap.Throw, 0.1f);

            game.Run(1.2f);
            game.WaitUntil(() => down() || game.Runtime.FindAll<Game.Player.GenericExplosion>().Count == 0, $"{what} to go up or the throw to be spent", 8f);
        }
    }

    /// <summary>Goes to a spot, closing any card about the town that comes up on the way (the first car he walks up to brings one).</summary>
    public static void GoPastHints(Driver game, Vector3 to)
    {
        for (var cards = 0; cards < 5; cards++)
        {
            Go(game, to, until: () => game.Hint() is not null);
            if (game.Hint() is not { } close)
                return;
            game.Run(0.5f);
            game.Click(close);
        }
    }
}
