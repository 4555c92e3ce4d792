using Lowtide.Engine.Graphics;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>The timed parts of the heat: the cool-down after the last chaser and the minimap's flashing.</summary>
public sealed partial class FelonySystem
{
    public const string MinimapFlashRoutine = "MinimapColorFelony";

    static readonly Colour FlashRed = Bytes(135, 70, 70, 5);
    static readonly Colour FlashBlue = Bytes(70, 70, 135, 5);
    static readonly Colour MinimapGrey = new(0.5f, 0.5f, 0.5f, 1f);
    const int FlashCount = 7;
    const float FlashSeconds = 1f;

    /// <summary>The minimap's own background, put back when the flashing ends.</summary>
    public Colour minimapResting = MinimapGrey;

    IEnumerable<Wait> CoolDown()
    {
        if (current_heatLevel <= 0f)
            yield break;
        yield return Wait.Seconds(CoolDownSeconds);
        ClearHeat();
    }

    IEnumerable<Wait> MinimapColorFelony()
    {
        yield return Wait.Seconds(FlashSeconds);
        for (var i = 0; i < FlashCount; i++)
        {
            SetMinimap(i % 2 == 0 ? FlashRed : FlashBlue);
            yield return Wait.Seconds(FlashSeconds);
        }

        SetMinimap(minimapResting);
    }

    void SetMinimap(Colour colour)
    {
        if (minimap is not null)
            minimap.Background = colour;
    }

    static Colour Bytes(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
