/*
 * Checks how the graphics menu picks, stores and applies its settings, and how it marks the chosen
 * buttons. The menu tests start a whole scene through MenuFixture, so the startup choice made from
 * machine memory and stored preferences has already run when the assertions begin. They then
 * compare three places that must agree: the renderer's quality and screen, the preference store,
 * and the button groups, where the chosen button is the one that cannot be pressed. The last test
 * needs no menu and runs the picture size calculation on a bare screen.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Tests;

public sealed class GraphicsSettingsTests
{
    [Fact]
    public void A_fresh_install_on_a_roomy_machine_gets_full_textures_no_shadows_and_720_rows()
    {
        // Nothing is stored here, so the values come from the startup defaults for 4096 MB. The
        // window stays 1920 wide while the picture is drawn with 720 rows.
        var menu = MenuFixture.Start(memoryMb: 4096);
        var quality = menu.Runtime.Quality;
        Assert.Equal((0, true, false, QualitySettings.MediumShadowMap), (quality.TextureLimit, quality.AnisotropicFiltering, quality.Shadows, quality.ShadowMapSize));
        Assert.Equal(720, menu.Runtime.Screen.RenderHeight);
        Assert.Equal(1920, menu.Runtime.Screen.Width);
        Assert.Equal(1, menu.Runtime.Preferences.GetInt(GraphicsSettings.ReflectionKey));
        Assert.Equal([0], MenuFixture.Chosen(menu.Menu.textureQuality));
        Assert.Equal([0], MenuFixture.Chosen(menu.Menu.shadowOnOff));
        Assert.Equal([1], MenuFixture.Chosen(menu.Menu.reflectionResolution));
        Assert.Equal([1], MenuFixture.Chosen(menu.Menu.pictureHeight));
    }

    [Fact]
    public void A_small_machine_is_forced_to_the_light_settings_at_every_start_whatever_was_stored()
    {
        var menu = MenuFixture.Start(memoryMb: 2048, saved: s =>
        {
            // These are the opposite of the light settings: full textures and shadows on. If
            // startup honoured the store, the assertions on texture limit 2 and shadows off would
            // fail.
            s.SetInt(GraphicsSettings.TextureKey, 0);
            s.SetInt(GraphicsSettings.ShadowKey, 1);
            s.SetInt(GraphicsSettings.ReflectionKey, 2);
        });
        Assert.Equal(2, menu.Runtime.Quality.TextureLimit);
        Assert.False(menu.Runtime.Quality.Shadows);
        Assert.Equal(2, menu.Runtime.Preferences.GetInt(GraphicsSettings.TextureKey));
        Assert.Equal(0, menu.Runtime.Preferences.GetInt(GraphicsSettings.ShadowKey));
        // The reflection is left as it was stored, neither applied nor written.
        Assert.Equal(2, menu.Runtime.Preferences.GetInt(GraphicsSettings.ReflectionKey));
        Assert.Equal(576, menu.Runtime.Screen.RenderHeight);
    }

    [Fact]
    public void Each_choice_reaches_the_renderer_is_stored_and_marks_its_button()
    {
        var menu = MenuFixture.Start();
        var (g, quality, store) = (menu.Graphics, menu.Runtime.Quality, menu.Runtime.Preferences);
        g.SetShadows(1);
        g.SetShadowResolution(2);
        g.SetTextureQuality(1);
        g.ScreenResolution(2);
        // Texture choice 1 also turns anisotropic filtering off, which choice 0 leaves on. Picture
        // choice 2 gives 1080 rows.
        Assert.Equal((true, QualitySettings.VeryHighShadowMap, 1, false), (quality.Shadows, quality.ShadowMapSize, quality.TextureLimit, quality.AnisotropicFiltering));
        Assert.Equal(1080, menu.Runtime.Screen.RenderHeight);
        Assert.Equal((1, 2, 1, 2), (store.GetInt(GraphicsSettings.ShadowKey), store.GetInt(GraphicsSettings.ShadowResolutionKey), store.GetInt(GraphicsSettings.TextureKey), store.GetInt(GraphicsSettings.PictureHeightKey)));
        Assert.Equal([2], MenuFixture.Chosen(menu.Menu.shadowResolution));
        Assert.Equal([1], MenuFixture.Chosen(menu.Menu.shadowOnOff));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void Shadow_values_out_of_range_are_ignored_and_mark_nothing(int value)
    {
        // Shadows start switched on so that an ignored value can be told from one that switches
        // them off. The resolution group must likewise keep its starting button, 0.
        var menu = MenuFixture.Start(saved: s => s.SetInt(GraphicsSettings.ShadowKey, 1));
        menu.Graphics.SetShadows(value);
        menu.Graphics.SetShadowResolution(value);
        Assert.True(menu.Runtime.Quality.Shadows);
        Assert.Equal(1, menu.Runtime.Preferences.GetInt(GraphicsSettings.ShadowKey));
        Assert.Equal([1], MenuFixture.Chosen(menu.Menu.shadowOnOff));
        Assert.Equal([0], MenuFixture.Chosen(menu.Menu.shadowResolution));
    }

    /// <summary>
    /// The width follows from window width times rows divided by window height: 2340 * 720 / 1080 =
    /// 1560, and 1600 * 576 / 720 = 1280.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 720, 1560)]
    [InlineData(1920, 1080, 720, 1280)]
    [InlineData(2400, 1080, 576, 1280)]
    [InlineData(1600, 720, 576, 1280)]
    public void The_picture_keeps_the_window_s_shape_at_the_chosen_height_and_the_window_is_untouched(int width, int height, int rows, int expectedWidth)
    {
        var screen = new Engine.Screen { Width = width, Height = height };
        Assert.Equal((expectedWidth, rows), loading.SetScreenResolutionZ(screen, rows));
        Assert.Equal((width, height, rows), (screen.Width, screen.Height, screen.RenderHeight));
    }
}
