using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Services;

/// <summary>The kinds of advert a network loads and shows.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    BigBanner,
}

/// <summary>How a rewarded video ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>What a network tells its listener about its rewarded video, in the order it can happen.</summary>
public enum RewardedVideoEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeftApplication,
}

/// <summary>An advert for one of the city's own businesses.</summary>
public sealed record Advert(string Sponsor, string Headline, string Strap, Icon Icon, Colour Colour);

/// <summary>Where adverts appear: the full-screen window, the video player and the two banner slots.</summary>
public interface IAdDisplay
{
    void ShowInterstitial(Advert advert, string network, Action closed);

    void PlayVideo(Advert advert, string network, Action<ShowResult> ended);

    void ShowBanner(AdFormat slot, Advert advert, string network);

    void HideBanner(AdFormat slot);
}

/// <summary>
/// One advert network, served on this machine: a request loads for a while and then holds an advert or finds none,
/// a shown advert is used up, and every result reaches its listener on a later frame through the facade's queue.
/// </summary>
public sealed class AdNetwork(string name, RandomSource random, Action<Action> post)
{
    sealed class Load
    {
        public float Remaining;
        public bool Done;
        public bool ShowOnLoad;
        public Advert? Advert;
    }

    readonly Dictionary<AdFormat, Load> loads = [];

    public string Name { get; } = name;

    /// <summary>The adverts it has to show; none, and every request goes unfilled.</summary>
    public IReadOnlyList<Advert> Adverts { get; set; } = [];

    /// <summary>Shortest and longest load, in real seconds.</summary>
    public float MinLoadSeconds { get; set; } = 0.8f;
    public float MaxLoadSeconds { get; set; } = 2.5f;

    /// <summary>The share of requests that find an advert.</summary>
    public float FillRate { get; set; } = 0.9f;

    /// <summary>A network that loads its next advert by itself once one is shown, rather than waiting to be asked.</summary>
    public bool RefillsItself { get; set; }

    public IAdDisplay? Display { get; set; }

    public bool IsInitialised { get; private set; }

    public string AppId { get; private set; } = "";

    /// <summary>The extra key and value of every request so far, in order, as the consent answer shaped them.</summary>
    public List<(AdFormat Format, IReadOnlyDictionary<string, string> Extras)> Requests { get; } = [];

    public event Action<RewardedVideoEvent>? RewardedVideo;

    public void Initialise(string appId)
    {
        AppId = appId;
        IsInitialised = true;
        if (!RefillsItself)
            return;
        Request(AdFormat.Interstitial, Empty);
        Request(AdFormat.Rewarded, Empty);
    }

    static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    /// <summary>Starts loading a fresh advert of the format, in place of any it held.</summary>
    public void Request(AdFormat format, IReadOnlyDictionary<string, string> extras)
    {
        Requests.Add((format, extras));
        var fills = Adverts.Count > 0 && random.Chance(FillRate);
        loads[format] = new Load
        {
            Remaining = random.Range(MinLoadSeconds, MaxLoadSeconds),
            Advert = fills ? random.Pick(Adverts) : null,
        };
    }

    /// <summary>Loads a fresh banner into the slot and puts it up as soon as it has loaded.</summary>
    public void LoadBanner(AdFormat slot, IReadOnlyDictionary<string, string> extras)
    {
        Request(slot, extras);
        loads[slot].ShowOnLoad = true;
    }

    public bool IsReady(AdFormat format) => loads.TryGetValue(format, out var load) && load.Done && load.Advert is not null;

    /// <summary>Moves the loads on by real time; a load ends on the first call after its time is up, never within its request.</summary>
    public void Advance(float realSeconds)
    {
        foreach (var (format, load) in loads)
        {
            if (load.Done)
                continue;
            load.Remaining -= realSeconds;
            if (load.Remaining > 0f)
                continue;
            load.Done = true;
            if (format == AdFormat.Rewarded)
                Tell(load.Advert is null ? RewardedVideoEvent.FailedToLoad : RewardedVideoEvent.Loaded);
            if (load.ShowOnLoad && load.Advert is { } advert)
                Display?.ShowBanner(format, advert, Name);
        }
    }

    /// <summary>Shows the loaded interstitial, if any; false when there was none to show.</summary>
    public bool ShowInterstitial(Action? closed = null)
    {
        if (Take(AdFormat.Interstitial) is not { } advert)
            return false;
        if (Display is { } display)
            display.ShowInterstitial(advert, Name, () => post(() => closed?.Invoke()));
        else
            post(() => closed?.Invoke());
        return true;
    }

    /// <summary>Plays the loaded rewarded video, if any; its result arrives on a later frame. False when there was none.</summary>
    public bool ShowRewarded(Action<ShowResult>? ended = null)
    {
        if (Take(AdFormat.Rewarded) is not { } advert)
            return false;
        Tell(RewardedVideoEvent.Opening);
        if (Display is not { } display)
        {
            post(() => Ended(ShowResult.Failed, ended));
            return true;
        }

        Tell(RewardedVideoEvent.Started);
        display.PlayVideo(advert, Name, result => post(() => Ended(result, ended)));
        return true;
    }

    public void HideBanner(AdFormat slot)
    {
        loads.Remove(slot);
        Display?.HideBanner(slot);
    }

    void Ended(ShowResult result, Action<ShowResult>? ended)
    {
        if (result == ShowResult.Finished)
            RewardedVideo?.Invoke(RewardedVideoEvent.Rewarded);
        RewardedVideo?.Invoke(RewardedVideoEvent.Closed);
        ended?.Invoke(result);
    }

    Advert? Take(AdFormat format)
    {
        if (!IsReady(format))
            return null;
        var advert = loads[format].Advert;
        loads.Remove(format);
        if (RefillsItself)
            Request(format, Empty);
        return advert;
    }

    void Tell(RewardedVideoEvent e) => post(() => RewardedVideo?.Invoke(e));
}
