/*
 * Passes each call straight to the service that Analytics.Service holds at that moment; the
 * overload picked decides which parameters the event carries.
 */
namespace Lowtide.Game.Services;

/// <summary>The app-event service: named events counted once each, some with parameters.</summary>
public static class FacebookAnalyticsManager
{
    public const string TestTierText = "50";

    public static void FacebookEvent(string eventName) => Analytics.Service.AppEvent(eventName);

    public static void FacebookEvent(string eventName, int currentLevel, int tier) =>
        Analytics.Service.AppEvent(eventName, new Dictionary<string, object> { ["level"] = currentLevel, ["tier"] = tier, ["S"] = TestTierText });

    /// <summary>
    /// Analytics.LevelProgression also comes through here, so mission 3 is sent as "Level3" under
    /// the key "scene".
    /// </summary>
    public static void FacebookEvent(string eventName, string sceneName) =>
        Analytics.Service.AppEvent(eventName, new Dictionary<string, object> { ["scene"] = sceneName });
}
