using Lowtide.Content.Screens;
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Menu;

/// <summary>The menu scene: the live city behind the title, the splash, the main menu with its cards, and the music.</summary>
public static class MenuScene
{
    const int SplashSortOrder = 20;
    const float MusicVolume = 0.55f;

    static readonly Lazy<AudioClip> Theme = new(MenuTheme.Build);

    public static IEnumerable<float> Build(SceneBuilder s)
    {
        var view = MenuCity.Build(s);
        yield return 0.7f;

        var root = s.Create("Main Menu Controller");
        var music = root.Add(new AudioSource { Clip = Theme.Value, Loop = true, Volume = MusicVolume });
        var mc = root.Add(new MainMenuController { bgMusic = music, Button_Sound = Sounds.UiClick });
        var settings = root.Add(new GraphicsSettings { mc = mc, previewCameras = [view.Camera], previewReflection = view.Reflection });

        var canvas = s.Create("Menu UI");
        canvas.Add(new Canvas());
        var splashCanvas = s.Create("Splash UI");
        splashCanvas.Add(new Canvas { SortOrder = SplashSortOrder });
        var splash = MenuSplash.Build(splashCanvas);
        splash.MMC = mc;
        mc.loadingScript = splash;
        mc.loading = splash.Object;

        splash.Mainmenu = MenuTitle.Build(canvas, mc);
        MenuSettings.Build(canvas, mc, settings, splash, s.Runtime.Options.Developer);
        MenuFilm.Build(canvas, mc);
        MenuCovers.Build(canvas, mc);

        // Last, so that the consent question, which stops time while it is open, has the final word at the start.
        Services.ServiceSet.Menu(s);
        if (mc.MMPanel is { } title)
            splash.menuShown.Add(title.Add(new BannerWhileShown { placement = (int)AdsManager.AdPlaceholder.AdScene.Mainmenu }).Show);
        yield return 1f;
    }
}
