using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Services;

/// <summary>One advert's face: where its sponsor, headline, strap line and picture are written.</summary>
public sealed class AdCard
{
    public required SceneObject root;
    public Text? sponsor;
    public Text? headline;
    public Text? strap;
    public Text? network;
    public Image? picture;

    /// <summary>The panel behind the picture, in the sponsor's colour.</summary>
    public Image? tint;

    public void Fill(Advert advert, string networkName)
    {
        sponsor?.Value = advert.Sponsor;
        headline?.Value = advert.Headline;
        strap?.Value = advert.Strap;
        network?.Value = "Advert · " + networkName;
        picture?.Icon = advert.Icon;
        tint?.Colour = advert.Colour;
    }
}

/// <summary>
/// Where adverts appear: the full-screen interstitial, which one click or key closes, the rewarded video, which runs
/// its length in real time with a countdown and may be abandoned, and the two banners. Play stands still under the first two.
/// </summary>
public sealed class AdScreen : Component, IAdDisplay
{
    public const float DefaultVideoSeconds = 5f;
    const float PulseSize = 0.08f;
    const float PulseSpeed = 4f;

    public required AdCard interstitial;
    public required AdCard video;
    public AdCard? banner;
    public AdCard? bigBanner;
    public Text? countdown;
    public Image? progress;
    public float videoSeconds = DefaultVideoSeconds;

    Action? interstitialClosed;
    Action<ShowResult>? videoEnded;
    float videoLeft;
    float scaleBefore = 1f;

    public bool IsShowingInterstitial => interstitialClosed is not null;

    public bool IsPlayingVideo => videoEnded is not null;

    public void ShowInterstitial(Advert advert, string network, Action closed)
    {
        if (IsShowingInterstitial || IsPlayingVideo)
        {
            closed();
            return;
        }

        interstitial.Fill(advert, network);
        interstitialClosed = closed;
        Cover(interstitial);
    }

    /// <summary>The interstitial's close: its button, a click anywhere on it, or its keys.</summary>
    public void CloseInterstitial()
    {
        if (interstitialClosed is not { } closed)
            return;
        interstitialClosed = null;
        Uncover(interstitial);
        closed();
    }

    public void PlayVideo(Advert advert, string network, Action<ShowResult> ended)
    {
        if (IsShowingInterstitial || IsPlayingVideo)
        {
            ended(ShowResult.Failed);
            return;
        }

        video.Fill(advert, network);
        videoEnded = ended;
        videoLeft = videoSeconds;
        ShowCountdown();
        Cover(video);
    }

    /// <summary>The video's close button: the player stops watching, and no reward follows.</summary>
    public void AbandonVideo() => EndVideo(ShowResult.Skipped);

    public void ShowBanner(AdFormat slot, Advert advert, string network)
    {
        if (Slot(slot) is not { } card)
            return;
        card.Fill(advert, network);
        card.root.SetActive(true);
    }

    public void HideBanner(AdFormat slot) => Slot(slot)?.root.SetActive(false);

    protected override void OnUpdate()
    {
        if (!IsPlayingVideo)
            return;
        videoLeft -= Time.UnscaledDeltaTime;
        ShowCountdown();

        // The picture breathes, so the player can see the video running.
        var pulse = 1f + (PulseSize * MathF.Sin((videoSeconds - videoLeft) * PulseSpeed));
        video.picture?.Transform.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1f);
        if (videoLeft <= 0f)
            EndVideo(ShowResult.Finished);
    }

    void EndVideo(ShowResult result)
    {
        if (videoEnded is not { } ended)
            return;
        videoEnded = null;
        Uncover(video);
        ended(result);
    }

    void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(0f, videoLeft));
        countdown?.Value = seconds > 0 ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) : "Reward earned";
        progress?.FillAmount = videoSeconds > 0f ? 1f - (Math.Max(0f, videoLeft) / videoSeconds) : 1f;
    }

    AdCard? Slot(AdFormat slot) => slot switch
    {
        AdFormat.Banner => banner,
        AdFormat.BigBanner => bigBanner,
        _ => null,
    };

    // Play stands still under a full-screen advert and comes back as it was, paused or not.
    void Cover(AdCard card)
    {
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        card.root.SetActive(true);
    }

    void Uncover(AdCard card)
    {
        card.root.SetActive(false);
        Time.TimeScale = scaleBefore;
    }
}
