using Lowtide.Content;
using Lowtide.Engine;

namespace Lowtide.Desktop.Host;

/// <summary>Where the game's content is started: its scenes are registered and the first one loaded.</summary>
static class ContentEntry
{
    public static void Boot(Runtime runtime)
    {
        Game.Services.LocalServices.Install(runtime);
        Lowtide.Content.Boot.Start(runtime);
    }
}
