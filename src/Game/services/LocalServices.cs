using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>What the desktop game puts in place of the in-memory stand-ins: the analytics log in the data folder and the browser.</summary>
public static class LocalServices
{
    public static void Install(Runtime runtime)
    {
        Links.Opener = new BrowserLinks();
        if (runtime.Options.DataDirectory is { } folder)
            Analytics.Service = new AnalyticsLog(folder);
    }
}
