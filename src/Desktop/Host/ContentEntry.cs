using Lowtide.Desktop.Preview;
using Lowtide.Engine;

namespace Lowtide.Desktop.Host;

/// <summary>Where the game's content is started: its scenes are registered and the first one loaded.</summary>
static class ContentEntry
{
    /// <summary>The content project has no entry yet, so the renderer's own preview street is shown.</summary>
    public static void Boot(Runtime runtime) => PreviewScene.Boot(runtime);
}
