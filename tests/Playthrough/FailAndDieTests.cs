using System.Numerics;
using Lowtide.Content.Screens;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Xunit.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>A new player's bad first day, by keys and clicks alone: caught on camera on his first mission, then knocked out in a fight.</summary>
public sealed class FailAndDieTests(ITestOutputHelper log) : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("lowtide-fail-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    static Text? ShownText(Driver game, string name, string? under = null) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy && (under is null || t.Object.Path.Contains(under, StringComparison.Ordinal)));

    static string Shows(Driver game, string name, string? under = null) => ShownText(game, name, under)?.Value ?? "";

    static float HealthFill(Driver game) =>
        game.Runtime.FindAll<Image>().Find(i => i.Object.Name == "HealthFill" && i.Object.ActiveInHierarchy)?.FillAmount ?? float.NaN;

    static string Summary(Driver game) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Text" && t.Transform.Parent?.Object.Name == "SummaryLine" && t.Object.ActiveInHierarchy)?.Value ?? "";

    static void ReadThrough(Driver game, string close)
    {
        game.Run(0.3f);
        while (game.Shown("Next") is { } next)
        {
            game.Click(next);
            game.Run(0.3f);
        }

        game.Press(close);
    }

    /// <summary>
    /// Continues from the failed panel: the town loads again, the street card hands back the mouse, and the first
    /// mission, not yet done, is offered again and started.
    /// </summary>
    static void ContinueFromFailure(Driver game)
    {
        game.Press("Continue");

        // The first mission's intro plays again before the street card; the card is pressed once its fade has cleared.
        game.WaitUntil(() => game.Shown("Go") is { } card && card.IsInteractable, "the street card after the reload", 45f);
        game.Run(0.6f);
        game.Press("Go");
        game.WaitUntil(() => game.Shown("Next") is not null, "the first mission offered again", 10f);
        ReadThrough(game, "OK");
        game.WaitUntil(() => Summary(game) == "Find Pelko on his corner by the fish market", "the first objective again");
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Caught_on_camera_fails_the_mission_and_a_lost_fight_knocks_Vosi_out_until_he_wakes_whole()
    {
        using var game = Driver.Start(dataDirectory: data);
        game.Press("Skip", 15f);
        game.WaitUntil(() => game.Shown("Go") is not null, "the street card after the intro", 45f);
        game.Run(0.6f);
        game.Press("Go");
        ReadThrough(game, "OK");
        game.WaitUntil(() => Summary(game) == "Find Pelko on his corner by the fish market", "the first objective in the summary line");
        var wokeAt = game.VosiAt();

        // The camera over the ironworks yard's gateway watches the way in; Vosi runs out there and into its sight.
        game.Travel(new Vector3(-550f, 0f, -48f));
        game.WalkTo(new Vector3(-560.9f, 0f, -45.9f), until: () => game.Runtime.Find("CaughtOnCamera")?.ActiveInHierarchy == true);
        game.WaitUntil(() => Shows(game, "Text", "CaughtOnCamera") == "CAUGHT ON CAMERA", "the camera's warning", 10f);
        game.WaitUntil(() => game.Shown("Continue") is not null, "the failed panel", 10f);
        Assert.Equal("MISSION FAILED", Shows(game, "Heading", "Failed"));
        Assert.Equal(0, game.Runtime.Preferences.GetInt("MainStoryMissionCompleted1"));
        ContinueFromFailure(game);
        Assert.True(Flat(game.VosiAt(), wokeAt) < 1f, $"Vosi wakes where he woke before, not at {game.VosiAt()}.");
        Assert.Equal(1f, HealthFill(game));

        // The three thugs at the lane's southern crossing stand together; punches at one bring all three, and Vosi does not fight on.
        var thug = game.Runtime.Find("Crossing Thug 1")!.Transform.Position;
        game.Travel(thug + new Vector3(0f, 0f, 6f));
        game.WalkTo(game.Runtime.Find("Crossing Thug 1")!.Transform.Position, reach: 1.5f);
        for (var i = 0; i < 3; i++)
        {
            game.Hold(KeyMap.Attack, 0.08f);
            game.Run(0.5f);
        }

        game.WaitUntil(() => HealthFill(game) < 1f, "the thugs to hit back", 20f);

        // On the way down the low-health offer stops the fight once; Vosi turns it down and the thugs go on.
        game.WaitUntil(() => game.Shown("NoThanks") is not null || Shows(game, "DeathCaption") == Panels.DeathCaption, "the low-health offer or the death caption", 90f);
        if (game.Shown("NoThanks") is not null)
            game.Press("NoThanks");
        game.WaitUntil(() => Shows(game, "DeathCaption") == Panels.DeathCaption, "the death caption", 90f);
        log.WriteLine($"knocked out at {game.VosiAt()}, the bar at {HealthFill(game)}");
        Assert.True(HealthFill(game) <= 0f, $"The bar is empty at the death caption, not at {HealthFill(game)}.");
        game.WaitUntil(() => game.Shown("Continue") is not null, "the failed panel after the caption", 10f);
        Assert.Equal("MISSION FAILED", Shows(game, "Heading", "Failed"));
        Assert.Equal("", Shows(game, "DeathCaption"));
        ContinueFromFailure(game);
        log.WriteLine($"woke at {game.VosiAt()}");
        Assert.Equal(1f, HealthFill(game));
        Assert.True(Flat(game.VosiAt(), wokeAt) < 1f, $"Vosi wakes where he woke before, not at {game.VosiAt()}.");
        game.Hold(Key.W, 1f);
        Assert.True(Flat(game.VosiAt(), wokeAt) > 1f, "Vosi walks again after he wakes.");
    }
}
