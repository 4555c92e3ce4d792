using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Xunit.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>Adverts and prompts as a player meets them: the pause's advert, the back key's question, the low-health video.</summary>
public sealed class ServicesTests(ITestOutputHelper log)
{
    static float HealthFill(Driver game) =>
        game.Runtime.FindAll<Image>().Find(i => i.Object.Name == "HealthFill" && i.Object.ActiveInHierarchy)?.FillAmount ?? float.NaN;

    static string Shows(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value ?? "";

    [Fact]
    public void A_pause_shows_an_advert_that_one_key_closes_and_the_back_key_asks_before_quitting_and_no_leaves_the_pause_as_it_was()
    {
        using var game = Driver.StartInPlay();
        game.ClosesAdverts = false;
        game.Run(4f);
        game.Hold(KeyMap.Pause, 0.1f);
        game.WaitUntil(() => game.Shown(Driver.AdvertClose) is not null, "the pause's advert");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Hold(Key.Enter, 0.1f);
        game.WaitUntil(() => game.Shown(Driver.AdvertClose) is null, "the advert to close");
        Assert.NotNull(game.Shown("Resume"));

        // Over the pause screen the back key is taken by its own button; resumed, it asks about quitting.
        game.Press("Resume");
        game.Run(0.5f);
        var walking = game.VosiAt();
        game.Hold(Key.Escape, 0.1f);
        game.WaitUntil(() => game.Shown("QuitNo") is not null, "the exit question");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Hold(Key.Escape, 0.1f);
        game.Press("QuitNo");
        game.WaitUntil(() => game.Shown("QuitNo") is null && game.Runtime.Clock.TimeScale == 1f, "play to run again");
        Assert.False(game.Runtime.QuitRequested);
        game.Hold(Key.W, 1f);
        Assert.True(System.Numerics.Vector3.Distance(game.VosiAt(), walking) > 1f, "Vosi walks on after the question.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_low_health_video_watched_to_its_end_heals_and_one_closed_early_does_not(bool watchToTheEnd)
    {
        using var game = Driver.StartInPlay();
        game.ClosesAdverts = false;

        // The thugs at the lane's southern crossing hit back when one of them is punched.
        var thug = game.Runtime.Find("Crossing Thug 1")!.Transform.Position;
        game.Travel(thug + new System.Numerics.Vector3(0f, 0f, 6f));
        game.WalkTo(game.Runtime.Find("Crossing Thug 1")!.Transform.Position, reach: 1.5f);
        for (var i = 0; i < 3; i++)
        {
            game.Hold(KeyMap.Attack, 0.08f);
            game.Run(0.5f);
        }

        game.WaitUntil(() => game.Shown("WatchVideo") is not null, "the low-health offer", 90f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        game.Press("WatchVideo");
        game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the video to play");
        game.WaitUntil(() => Shows(game, "Countdown").StartsWith("Reward in", StringComparison.Ordinal), "the countdown");
        if (watchToTheEnd)
        {
            game.WaitUntil(() => game.Shown("CloseVideo") is null, "the video to end", 8f);
            game.WaitUntil(() => HealthFill(game) == 1f, "the health bar to fill", 2f);
            Assert.Null(game.Shown("WatchVideo"));
            Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        }
        else
        {
            game.Run(2f);
            game.Press("CloseVideo");
            game.Run(1f);
            Assert.NotNull(game.Shown("WatchVideo"));
            Assert.Equal(0f, game.Runtime.Clock.TimeScale);

            // Turning the offer down brings the HUD back, with the bar as low as the fight left it.
            game.Press("NoThanks");
            var left = HealthFill(game);
            log.WriteLine($"the bar after the closed video: {left}");
            Assert.True(left <= 0.1f, $"A video closed early heals nothing, yet the bar shows {left}.");
        }
    }
}
