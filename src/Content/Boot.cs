using Lowtide.Content.Menu;
using Lowtide.Content.Scenes;
using Lowtide.Engine;

namespace Lowtide.Content;

/// <summary>Where the game begins: the scenes by their build numbers, and the first one loaded.</summary>
public static class Boot
{
    public const int MenuScene = 0;
    public const int OpenWorldScene = 1;
    public const int LoadingScene = 2;

    /// <summary>
    /// Starts, on the spare cores, what the town is made of (its two bakes, its people and its sounds), which the
    /// menu's view of the town and the open world both wait for; a host calls it as early as it can.
    /// </summary>
    public static void BeginWarmUp() => WarmUp.Begin();

    public static void Register(Runtime runtime)
    {
        GameLayers.Define();
        runtime.Scenes.Register(MenuScene, "MainMenu", Menu.MenuScene.Build);
        runtime.Scenes.Register(OpenWorldScene, "OpenWorld", OpenWorld.Build);
        runtime.Scenes.Register(LoadingScene, "Loading", Menu.LoadingScene.Build);
    }

    /// <summary>Registers the scenes and brings the first one alive: the menu, unless a test starts elsewhere.</summary>
    public static void Start(Runtime runtime, int firstScene = MenuScene)
    {
        BeginWarmUp();
        Register(runtime);
        runtime.Scenes.LoadNow(firstScene);
    }
}
