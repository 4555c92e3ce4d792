using Lowtide.Content.Scenes;
using Lowtide.Engine;

namespace Lowtide.Content;

/// <summary>Where the game begins: the scenes by their build numbers, and the first one loaded.</summary>
public static class Boot
{
    public const int MenuScene = 0;
    public const int OpenWorldScene = 1;
    public const int LoadingScene = 2;

    public static void Register(Runtime runtime)
    {
        GameLayers.Define();
        runtime.Scenes.Register(OpenWorldScene, "OpenWorld", OpenWorld.Build);
    }

    /// <summary>Registers the scenes and brings the first one alive.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        runtime.Scenes.LoadNow(OpenWorldScene);
    }
}
