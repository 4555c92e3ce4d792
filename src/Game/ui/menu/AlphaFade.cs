using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>Fades an image's alpha to a value on the real clock, so a paused menu still fades.</summary>
public static class AlphaFade
{
    public const string RoutineName = "AlphaFade";

    public static IEnumerable<Wait> To(Image image, float alpha, float seconds)
    {
        var from = image.Colour.A;
        for (var t = 0f; t < seconds; t += image.Runtime.Clock.UnscaledDeltaTime)
        {
            image.Colour = image.Colour.WithAlpha(from + ((alpha - from) * (t / seconds)));
            yield return Wait.NextFrame;
        }

        image.Colour = image.Colour.WithAlpha(alpha);
    }
}
