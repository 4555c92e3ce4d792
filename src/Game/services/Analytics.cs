using System.Globalization;
using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>
/// Where the game's analytics go, one method for each of the three services: app analytics (an event with one named
/// text parameter), app events (a name counted once, with parameters) and the engine's standard events (a kind and its argument).
/// </summary>
public interface IAnalytics
{
    void Event(string name, string parameter, string value);

    /// <summary>An app event that counts once, with its parameters, if any.</summary>
    void AppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);

    void EngineEvent(string kind, string argument);
}

/// <summary>The analytics of the running game, and the events that more than one screen sends.</summary>
public static class Analytics
{
    public const string LevelProgressionEvent = "LevelProgression";

    static Analytics() => StaticState.Register(static () => Service = new RecordedAnalytics());

    /// <summary>Starts as an in-memory record, and a new runtime puts a fresh one back: a host sets its own after creating the runtime.</summary>
    public static IAnalytics Service { get; set; } = new RecordedAnalytics();

    /// <summary>How events name a mission: "Level" directly followed by its number.</summary>
    public static string LevelText(int missionNumber) => "Level" + missionNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>A mission reached a stage ("Started", "Completed", "Failed"), told to both event streams.</summary>
    public static void LevelProgression(string stage, int missionNumber)
    {
        var level = LevelText(missionNumber);
        Service.Event(LevelProgressionEvent, stage, level);
        FacebookAnalyticsManager.FacebookEvent(LevelProgressionEvent + " " + stage, level);
    }
}

/// <summary>Keeps every event in memory in the order it was sent, for tests and for a build that sends nothing.</summary>
public sealed class RecordedAnalytics : IAnalytics
{
    public List<(string Name, string Parameter, string Value)> Events { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> AppEvents { get; } = [];
    public List<(string Kind, string Argument)> EngineEvents { get; } = [];

    public void Event(string name, string parameter, string value) => Events.Add((name, parameter, value));

    public void AppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        AppEvents.Add((name, parameters ?? new Dictionary<string, object>()));

    public void EngineEvent(string kind, string argument) => EngineEvents.Add((kind, argument));
}
