namespace Lowtide.Playthrough;

/// <summary>What the player sees of the screen's fade to black.</summary>
public static class Fades
{
    /// <summary>How many times the screen went dark, played until the condition no longer holds and the picture is clear again.</summary>
    public static int FadesWhile(this Driver game, Func<bool> waiting)
    {
        var fade = Lowtide.Game.Core.GameManager.Instance!.uicontroller!.FadePanel!;
        float Dark() => fade.ActiveInHierarchy ? fade.Get<Lowtide.Engine.Ui.CanvasGroup>()!.Alpha : 0f;
        // A fade already under way when the counting starts counts too.
        var (fades, rising, last) = (0, false, 0f);
        game.WaitUntil(() =>
        {
            var now = Dark();
            if (now > last && !rising)
                fades++;
            rising = now > last || (rising && now == last);
            last = now;
            return !waiting() && now == 0f;
        }, "the shop to open behind its fade", 5f);
        return fades;
    }
}
