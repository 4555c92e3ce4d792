using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Services;

/// <summary>
/// The one ad facade: a placement asks for an interstitial, a banner or a rewarded video, and the facade picks the
/// network from the placement's rotation, with one try on its fallback network when that one has nothing ready.
/// </summary>
public sealed partial class AdsManager : Component
{
    public const string ShowAdsKey = "ShowAds";
    public const string AdFailRoutine = "adfailFalse";
    public const string NoPersonalAdsKey = "npa";
    public const string ConsentKey = "color_bg";
    const float AdFailClearSeconds = 0.5f;

    /// <summary>The surviving facade, if one has been created.</summary>
    public static AdsManager? Instance;

    /// <summary>The player's consent to personalised adverts, as last given to <see cref="Initialize"/>.</summary>
    public static bool userConsent;

    static AdsManager() => StaticState.Register(static () =>
    {
        Instance = null;
        userConsent = false;
    });

    /// <summary>Element i is placement i.</summary>
    public List<AdPlaceholder> adPlaceholdersList = [];
    public string AdmobAppId = "";
    public string AdmobInterstitialId = "";
    public string AdmobBannerId = "";
    public string AdmobBigBannerId = "";
    public string AdmobRewardedVideoId = "";
    public string VendraAdsId = "";
    public string IronSourceappKey = "";
    public string AppLovin_SDK_KEY = "";

    /// <summary>The adverts both networks have to show.</summary>
    public IReadOnlyList<Advert> adverts = [];

    /// <summary>Where the adverts appear; none, and a rewarded video fails at once.</summary>
    public IAdDisplay? display;

    /// <summary>
    /// Set where no consent question comes before play: the networks start by themselves with the stored answer,
    /// which is no consent until the question has been answered yes.
    /// </summary>
    public bool initializeOnStart;

    /// <summary>A show attempt failed and tried the fallback; no further fallback until it clears.</summary>
    public bool adfail;

    /// <summary>The grant waiting on the rewarded video on screen.</summary>
    public RewardedVideoType rewardedVideoType;

    readonly List<(long Frame, Action Call)> posted = [];
    bool handlersAttached;

    /// <summary>The first network (enum member Admob): loads only what it is asked for.</summary>
    public AdNetwork Admob { get; private set; } = Unmade;

    /// <summary>The second network (enum member Vendra): loads its next advert by itself after each show.</summary>
    public AdNetwork Vendra { get; private set; } = Unmade;

    static readonly AdNetwork Unmade = new("none", new RandomSource(0), static _ => { });

    protected override void OnCreate()
    {
        if (!Survivor.Claim(ref Instance, this))
            return;
        var seed = Runtime.Random.Range(0, int.MaxValue);
        Admob = new AdNetwork("Harbour Media", new RandomSource(seed), Post) { Adverts = adverts, Display = display };
        Vendra = new AdNetwork("Quayside Screens", new RandomSource(seed + 1), Post) { Adverts = adverts, Display = display, RefillsItself = true };
        Runtime.Scenes.SceneLoaded += HideBannersOnLoad;
    }

    protected override void OnStart()
    {
        if (initializeOnStart && Instance == this)
            Initialize(Runtime.Preferences.GetInt(ConsentScript.SetConsentKey) == 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Scenes.SceneLoaded -= HideBannersOnLoad;
    }

    protected override void OnUpdate()
    {
        Admob.Advance(Time.UnscaledDeltaTime);
        Vendra.Advance(Time.UnscaledDeltaTime);
        Deliver();
    }

    /// <summary>Stores the consent answer and sets both networks up, the first one with fresh requests.</summary>
    public void Initialize(bool userConsent)
    {
        AdsManager.userConsent = userConsent;
        if (!Vendra.IsInitialised)
            Vendra.Initialise(VendraAdsId);
        Admob.Initialise(AdmobAppId);
        RequestInterstitial();
        if (!handlersAttached)
            Admob.RewardedVideo += OnRewardedVideoEvent;
        handlersAttached = true;
        Admob.Request(AdFormat.Rewarded, ConsentRequest());
    }

    /// <summary>The extra key and value every request of the first network carries, by the consent answer.</summary>
    public static IReadOnlyDictionary<string, string> ConsentRequest() =>
        userConsent ? new Dictionary<string, string> { [ConsentKey] = "7S42TC" } : new Dictionary<string, string> { [NoPersonalAdsKey] = "1" };

    void RequestInterstitial() => Admob.Request(AdFormat.Interstitial, ConsentRequest());

    bool AdsSwitchedOff => Runtime.Preferences.GetInt(ShowAdsKey) != 0;

    AdPlaceholder? Placement(int sceneIndex) =>
        sceneIndex >= 0 && sceneIndex < adPlaceholdersList.Count ? adPlaceholdersList[sceneIndex] : null;

    /// <summary>Runs a network's callback on the main thread, on a frame after the one it came in.</summary>
    void Post(Action call) => posted.Add((Time.FrameCount, call));

    void Deliver()
    {
        var now = Time.FrameCount;
        var due = posted.Where(p => p.Frame < now).ToArray();
        posted.RemoveAll(p => p.Frame < now);
        foreach (var (_, call) in due)
            call();
    }

    void StartAdFailClearing()
    {
        adfail = true;
        Restart(AdFailRoutine, ClearAdFail());
    }

    // Game time, so a failed attempt while time stands still keeps blocking until play has run on a little.
    IEnumerable<Wait> ClearAdFail()
    {
        yield return Wait.Seconds(AdFailClearSeconds);
        adfail = false;
    }

    void HideBannersOnLoad(Scene scene)
    {
        HideBanner();
        HideBigBanner();
    }

    static GameManager? Hub => GameManager.Instance is { IsDestroyed: false } hub ? hub : null;
}
