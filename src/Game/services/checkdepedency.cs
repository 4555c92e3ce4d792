using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Services;

// The name is the one the menu scene's start-up object carries.
#pragma warning disable CS8981

/// <summary>Starts the analytics when the menu scene comes up, and holds two test senders a designer can bind.</summary>
public sealed class checkdepedency : Component
#pragma warning restore CS8981
{
    public const string SolvedText = "DepdencySolved";
    public const string InitEvent = "Firebase_Init";

    protected override void OnCreate()
    {
        // The local log's check is quick, so it is made here rather than waited on.
        if (Analytics.Service is not AnalyticsLog log || log.CheckDependencies())
            Runtime.Log.Error(SolvedText);
        else
            Runtime.Log.Error("Could not resolve all analytics dependencies: " + log.LastError);
        FacebookAnalyticsManager.FacebookEvent(InitEvent);
    }

    public void Call1()
    {
        Analytics.Service.Event("MainMenu_IOS", "MainMenuPanel_IOS", "Start_IOS");
        FacebookAnalyticsManager.FacebookEvent("CallAdds");
    }

    public void Call2()
    {
        Analytics.Service.Event("MainMenu", "MainMenuPanel", "Start");
        FacebookAnalyticsManager.FacebookEvent("Levels", 2, 200);
    }
}
