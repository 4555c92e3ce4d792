namespace Lowtide.Game.Services;

/// <summary>The engine's standard analytics events that the screens and missions send, named as the catalogue has them.</summary>
public static class GameEvents
{
    public const string LevelDesignEvent = "LevelDesignEvents";

    public static void LevelStart(string title) => Analytics.Service.EngineEvent("LevelStart", title);

    public static void LevelComplete(string title) => Analytics.Service.EngineEvent("LevelComplete", title);

    public static void LevelFail(string title) => Analytics.Service.EngineEvent("LevelFail", title);

    public static void ScreenVisit(string screen) => Analytics.Service.EngineEvent("ScreenVisit", screen);

    public static void Custom(string name) => Analytics.Service.EngineEvent("Custom", name);

    public static void TutorialComplete(string name) => Analytics.Service.EngineEvent("TutorialComplete", name);

    /// <summary>A rewarded offer was put before the player ("LowHealthOffer", "FreeCashOffer").</summary>
    public static void AdOffer(string placement) => Analytics.Service.EngineEvent("AdOfferRewarded", placement);

    /// <summary>What a finished rewarded video gave ("CashReceived_Video" and the like).</summary>
    public static void PostAdAction(string action) => Analytics.Service.EngineEvent("PostAdAction", action);

    /// <summary>A rewarded video closed before its end, named by the reward it would have given.</summary>
    public static void AdSkip(string reward) => Analytics.Service.EngineEvent("AdSkip", reward);

    /// <summary>A new game began.</summary>
    public static void GameStart() => Analytics.Service.EngineEvent("GameStart", "");

    /// <summary>The store panel opened, selling the soft currency.</summary>
    public static void StoreOpened() => Analytics.Service.EngineEvent("StoreOpened", "soft");

    /// <summary>A play-screen button, sent with the running mission's number.</summary>
    public static void LevelDesign(string button, int missionNumber) =>
        Analytics.Service.Event(LevelDesignEvent, button, Analytics.LevelText(missionNumber));
}
