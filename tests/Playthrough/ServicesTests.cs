using Lowtide.Engine.Input;
using Lowtide.Game.Services;

namespace Lowtide.Playthrough;

/// <summary>Adverts and prompts as a player meets them: the pause's advert, the back key's question, the low-health video.</summary>
public sealed class ServicesTests
{
    [Fact]
    public void A_pause_shows_an_advert_that_one_key_closes_and_then_the_pause_screen_is_there()
    {
        using var game = Driver.StartInPlay();
        game.Run(4f);
        game.Hold(KeyMap.Pause, 0.1f);
        game.WaitUntil(() => game.Shown("CloseAdvert") is not null, "the pause's advert");
        game.Hold(Key.Enter, 0.1f);
        game.WaitUntil(() => game.Shown("CloseAdvert") is null, "the advert to close");
        Assert.NotNull(game.Shown("Resume"));
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
    }
}
