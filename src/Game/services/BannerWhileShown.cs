using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Services;

/// <summary>
/// Keeps a banner up only while the screen it sits on is shown: it goes with the title screen, so that it never lies
/// over a card, the story film or the loading screen, and comes back with it.
/// </summary>
public sealed class BannerWhileShown : Component
{
    public int placement;

    // Until the screen has first asked for it (the splash ends), its coming into view brings no banner.
    bool asked;

    /// <summary>The first showing, once the screen is up for the player.</summary>
    public void Show()
    {
        asked = true;
        AdsManager.Instance?.ShowBanner(placement);
    }

    protected override void OnEnable()
    {
        if (asked)
            AdsManager.Instance?.ShowBanner(placement);
    }

    protected override void OnDisable() => AdsManager.Instance?.HideBanner();
}
