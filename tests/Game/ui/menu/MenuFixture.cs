/*
 * Builds a small menu scene in a real Runtime for the menu tests and lets them move its clock.
 * Start fixes the machine's memory, the window size and the stored preferences first, then loads
 * scene 0, whose Build callback creates the objects and fills the fixture's properties, and ends
 * with one tick. Tests then act on the controller, settings or splash directly and call Seconds to
 * let timed steps run.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Services;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

/// <summary>A bare menu scene: the controller, the settings with one button per choice, the splash and a loading scene that only counts its loads.</summary>
sealed class MenuFixture
{
    public required Runtime Runtime { get; init; }
    /// <summary>
    /// This and the other scene properties are null until Build has run, which Start brings about
    /// by loading scene 0 before it returns the fixture.
    /// </summary>
    public MainMenuController Menu { get; private set; } = null!;
    public GraphicsSettings Graphics { get; private set; } = null!;
    public loading Splash { get; private set; } = null!;
    public SceneObject MenuPanel { get; private set; } = null!;
    public int LoadingScenesLoaded { get; private set; }

    public static MenuFixture Start(int memoryMb = 8192, Action<Engine.Storage.Preferences>? saved = null, bool fromPlay = false)
    {
        // Rethrowing callback errors lets an exception inside a scene callback fail the test
        // instead of passing unnoticed.
        var runtime = new Runtime(new RuntimeOptions
        {
            RethrowCallbackErrors = true,
            Log = new Log(NullLogger.Instance),
            Device = new DeviceFacts { SystemMemoryMb = memoryMb },
        });
        (runtime.Screen.Width, runtime.Screen.Height) = (1920, 1080);
        // Preferences must be filled before the scene loads, because the menu reads them as it
        // starts.
        saved?.Invoke(runtime.Preferences);
        // The flag is static and would carry over from an earlier test, so it is written on every
        // start, also when it is false.
        MainMenuController.isGPtoMM = fromPlay;
        var fixture = new MenuFixture { Runtime = runtime };
        runtime.Scenes.Register(0, "Menu", fixture.Build);
        runtime.Scenes.Register(MainMenuController.LoadingScene, "Loading", _ => fixture.LoadingScenesLoaded++);
        runtime.Scenes.LoadNow(0);
        runtime.Tick(0.02f);
        return fixture;
    }

    void Build(SceneBuilder s)
    {
        var root = s.Create("Menu");
        MenuPanel = Node("MMPanel", root);
        var loadGame = Node("Continue", MenuPanel).Add(new Button { Interactable = false });
        var splashObject = Node("Splash", root);
        // The splash is created before the controller because the controller's initializer refers
        // to it. The link back, MMC, can therefore be set only once both exist.
        Splash = splashObject.Add(new loading
        {
            brandImage = Node("Brand", splashObject),
            disclaimer = Node("Disclaimer", splashObject, shown: false),
            _btn_Off_Sound = Node("SoundOff", splashObject).Add(new Button()),
            _btn_On_Sound = Node("SoundOn", splashObject).Add(new Button()),
        });
        Menu = root.Add(new MainMenuController
        {
            MMPanel = MenuPanel,
            loadGameBut = loadGame,
            loading = splashObject,
            loadingScript = Splash,
            warningPanel = Node("Warning", root, shown: false),
            textureQuality = Buttons(root, 3),
            shadowOnOff = Buttons(root, 2),
            shadowResolution = Buttons(root, 3),
            AA_OnOff = Buttons(root, 2),
            reflectionResolution = Buttons(root, 3),
            pictureHeight = Buttons(root, 3),
        });
        Splash.MMC = Menu;
        Graphics = root.Add(new GraphicsSettings { mc = Menu });
        MenuPanel.SetActive(false);
    }

    public void Seconds(float seconds)
    {
        // Time advances in ticks of 0.02, so 0.6 seconds makes 30 ticks. The small margin keeps
        // float rounding in the sum from adding one tick too many.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            Runtime.Tick(0.02f);
    }

    /// <summary>The positions of the buttons of a group that show as chosen.</summary>
    public static int[] Chosen(List<Button> group) => [.. group.Select((b, i) => (b, i)).Where(p => !p.b.Interactable).Select(p => p.i)];

    /// <summary>
    /// A button's place in the list is the value of the choice it stands for, which is what Chosen
    /// reports.
    /// </summary>
    static List<Button> Buttons(SceneObject parent, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Node("Choice" + i, parent).Add(new Button()))];

    static SceneObject Node(string name, SceneObject parent, bool shown = true)
    {
        var o = new SceneObject(name, parent);
        o.Add(UiRect.Fill());
        o.SetActive(shown);
        return o;
    }
}
