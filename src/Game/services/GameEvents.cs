namespace Lowtide.Game.Services;

/// <summary>The engine-level analytics events that the screens and missions send, named as the catalogue has them.</summary>
public static class GameEvents
{
    public const string LevelDesignEvent = "LevelDesignEvents";

    public static void LevelStart(string title) => Analytics.Service.Event("LevelStart", "level", title);

    public static void LevelComplete(string title) => Analytics.Service.Event("LevelComplete", "level", title);

    public static void LevelFail(string title) => Analytics.Service.Event("LevelFail", "level", title);

    public static void ScreenVisit(string screen) => Analytics.Service.Event("ScreenVisit", "screen", screen);

    public static void Custom(string name) => Analytics.Service.Event("Custom", "name", name);

    public static void TutorialComplete(string name) => Analytics.Service.Event("TutorialComplete", "name", name);

    /// <summary>A play-screen button, sent with the running mission's number.</summary>
    public static void LevelDesign(string button, int missionNumber) =>
        Analytics.Service.Event(LevelDesignEvent, button, Analytics.LevelText(missionNumber));
}
