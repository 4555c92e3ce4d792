/*
 * Builds the settings card and connects its controls to the objects that act on them: the menu
 * controller for tabs and closing, GraphicsSettings for the picture, and the splash's loading
 * component for sound and music. The three pages fill the same area of the card, and the audio and
 * keys pages are switched off as built, so graphics is the one first showing. Build stores the
 * tabs, pages and choice buttons in the controller and the splash, so both must exist before it
 * runs.
 */
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Dev;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The settings card: graphics, audio and the keys, each on its own page behind a tab; and the developer's page under --dev.</summary>
static class MenuSettings
{
    /// <summary>
    /// The row of tabs is laid out for this width: the developer's tab starts at 570 and is 166
    /// wide, so it ends at 736 and leaves the same margin of 24 as on the left.
    /// </summary>
    const float Width = 760;
    const float Height = 560;

    public static void Build(SceneObject canvas, MainMenuController mc, GraphicsSettings graphics, loading splash, bool developer)
    {
        var settings = Screens.Panels.Card(canvas, "Settings", "SETTINGS", Width, Height, out var card);
        mc.SettingsPanel = settings;
        mc.Graphics_Btn = Press("GraphicsTab", card, At(0, 0, 24, 72, 170, 44), "Graphics", mc.OpenGraphicsPanel, Key.Digit1).Object;
        mc.Audio_Btn = Press("AudioTab", card, At(0, 0, 206, 72, 170, 44), "Audio", mc.OpenAudioPanel, Key.Digit2).Object;
        mc.Controls_Btn = Press("ControlsTab", card, At(0, 0, 388, 72, 170, 44), "Controls", mc.OpenControlsPanel, Key.Digit3).Object;
        Press("Close", card, At(1, 1, -24, -20, 170, 48), "Back", () => mc.Settings(false), KeyMap.Back, icon: Icon.Back);

        mc.GraphicsPanel = Graphics(card, mc, graphics);
        mc.AudioPanel = Audio(card, splash);
        mc.ControlsPanel = Controls(card);
        if (developer)
        {
            // The developer's tools are a card of their own on the canvas, not a fourth page, so
            // this tab opens them through DeveloperTools. Without the flag neither the tab nor the
            // panel is built.
            Press("DeveloperTab", card, At(0, 0, 570, 72, 166, 44), "Developer", () => mc.DeveloperTools(true), Key.F9);
            mc.DeveloperPanel = Developer(canvas, mc);
        }
    }

    /// <summary>
    /// The page starts 132 down, clear of the tabs that end at 72 + 44 = 116, and stops 84 above
    /// the bottom, clear of the Back button, whose top is 20 + 48 = 68 up. On a card 560 high that
    /// leaves 344 for content.
    /// </summary>
    static SceneObject Page(SceneObject card, string name) =>
        Node(name, card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 1), OffsetMin = new(0, 132), OffsetMax = new(0, -84) });

    /// <summary>
    /// Each setter receives the index of the pressed option, not its label, so the order of the
    /// options must match what the setter expects: "Half" calls SetTextureQuality(1). The button
    /// lists kept in the controller follow the same order.
    /// </summary>
    static SceneObject Graphics(SceneObject card, MainMenuController mc, GraphicsSettings graphics)
    {
        var page = Page(card, "GraphicsPanel");
        mc.textureQuality = MenuKit.Choices(page, "Textures", 0, "Texture quality", ["Full", "Half", "Quarter"], graphics.SetTextureQuality);
        mc.shadowOnOff = MenuKit.Choices(page, "Shadows", 52, "Shadows", ["Off", "On"], graphics.SetShadows);
        mc.shadowResolution = MenuKit.Choices(page, "ShadowDetail", 104, "Shadow detail", ["Medium", "High", "Very high"], graphics.SetShadowResolution);
        mc.AA_OnOff = MenuKit.Choices(page, "Antialiasing", 156, "Smooth edges", ["Off", "On"], graphics.SetAA);
        mc.reflectionResolution = MenuKit.Choices(page, "Reflections", 208, "Reflections", ["Off", "Low", "High"], graphics.SetReflectionsResolution);
        // ScreenResolution also gets an index: pressing "720" passes 1, not 720.
        mc.pictureHeight = MenuKit.Choices(page, "PictureHeight", 260, "Picture height", ["576", "720", "1080"], graphics.ScreenResolution);
        Label("Note", page, Row(310, 28), "The picture height is the detail of the 3D view; the window keeps its size.", Small, TextFace.Regular, TextAlign.Left, InkDim);
        return page;
    }

    static SceneObject Audio(SceneObject card, loading splash)
    {
        var page = Page(card, "AudioPanel");
        page.SetActive(false);
        var sound = MenuKit.Choices(page, "Sound", 20, "Sound", ["Off", "On"], splash.AllSoundOnOff);
        // Both rows list Off before On, and the assignment below relies on it: index 0 goes to the
        // splash's Off field and index 1 to its On field.
        var music = MenuKit.Choices(page, "Music", 80, "Music", ["Off", "On"], splash.AllMusicOnOff);
        (splash._btn_Off_Sound, splash._btn_On_Sound, splash._btn_Off_Music, splash._btn_On_Music) = (sound[0], sound[1], music[0], music[1]);
        Label("Note", page, Row(140, 28), "Sound off silences everything; music off leaves the street's own sounds.", Small, TextFace.Regular, TextAlign.Left, InkDim);
        return page;
    }

    /// <summary>Every key the game answers to, as the key map has it.</summary>
    static SceneObject Controls(SceneObject card)
    {
        var page = Page(card, "ControlsPanel");
        page.SetActive(false);
        (string Key, string Says)[] keys =
        [
            (KeyMap.StickLabel + " / arrows", "Move, drive, steer"), ("Mouse", "Look around"),
            (KeyMap.Label(KeyMap.Sprint), "Sprint"), (KeyMap.Label(KeyMap.WalkRun), "Walk or run"),
            (KeyMap.Label(KeyMap.Attack), "Punch, swing, fire"), (KeyMap.Label(KeyMap.Reload), "Reload"),
            (KeyMap.Label(KeyMap.Throw), "Throw"), (KeyMap.Label(KeyMap.Takedown), "Takedown"),
            (KeyMap.Label(KeyMap.Interact), "Get in or out, lift"), (KeyMap.Label(KeyMap.PickLock), "Pick a lock"),
            ("Wheel", "Weapon wheel"), (KeyMap.Label(KeyMap.MeleeRangedTray) + " " + KeyMap.Label(KeyMap.ThrowableTray), "The two trays"),
            (KeyMap.Label(KeyMap.FirstPerson), "First person"), (KeyMap.Label(KeyMap.HandBrake), "Hand brake"),
            (KeyMap.Label(KeyMap.Horn), "Horn"), (KeyMap.Label(KeyMap.Radio), "Radio"),
            (KeyMap.Label(KeyMap.Map), "City map"), (KeyMap.Label(KeyMap.Pause), "Pause"),
            (KeyMap.Label(KeyMap.Back), "Back"), (KeyMap.Label(KeyMap.Confirm), "A card's main button"),
            (KeyMap.Label(KeyMap.FreePointer), "Hold to free the mouse"), (KeyMap.Label(KeyMap.FullScreen), "Full screen"),
        ];
        // Entries fill two columns from left to right, so neighbours in the array share a line.
        // Its 22 entries make 11 lines, the last ending at 10 * 30 + 28 = 328 of the page's 344; a
        // twelfth line would end at 358, past the page.
        for (var i = 0; i < keys.Length; i++)
        {
            var (column, line) = (i % 2, i / 2);
            MenuKit.KeyCap(page, $"Key{i}", At(0, 0, 32 + (column * 360), line * 30, 340, 28), keys[i].Key, keys[i].Says);
        }

        return page;
    }

    static SceneObject Developer(SceneObject canvas, MainMenuController mc)
    {
        var panel = Screens.Panels.Card(canvas, "DeveloperPanel", "DEVELOPER", 860, 600, out var card);
        var test = card.Add(new TestDel());
        var info = card.Add(new mobileInfo());
        // Readouts start empty, and the two components above are given them to fill. At 390 wide,
        // the columns at 32 and 440 end at 422 and 830, inside the card's 860.
        Text Line(string name, float x, float y) => Label(name, card, At(0, 0, x, y, 390, 26), "", Small, TextFace.Regular, TextAlign.Left, Ink);
        (test._txtRam, test._txtBattery, test._ScreenResolution, test._TextureQuality) = (Line("Ram", 32, 76), Line("Battery", 32, 102), Line("Resolution", 32, 128), Line("Texture", 32, 154));
        (info._operatingSystem, info._deviceModel, info._deviceType, info._deviceUniqueIdentifier, info._graphicsDeviceID) =
            (Line("OS", 440, 76), Line("Model", 440, 102), Line("Type", 440, 128), Line("Id", 440, 154), Line("GpuId", 440, 180));
        (info._graphicsDeviceVersion, info._graphicsMemorySize, info._operatingSystemFamily, info._processorCount, info._processorFrequency) =
            (Line("GpuVersion", 440, 206), Line("GpuMemory", 440, 232), Line("Family", 440, 258), Line("Cores", 440, 284), Line("Clock", 440, 310));
        (string Label, Action Click)[] buttons =
        [
            ("Textures full", test.textureQualityDefault), ("Textures half", test.textureQualitylow), ("Textures quarter", test.textureQualityVerylow),
            ("1080 rows", test.SetHighRes), ("720 rows", test.SetMidRes), ("576 rows", test.SetLowRes),
        ];
        // Three buttons to a row, so the array's order puts texture sizes above picture heights: i
        // = 4 ("720 rows") lands at x = 232, y = 420. The first row starts at 360, below the last
        // readout, which ends at 336.
        for (var i = 0; i < buttons.Length; i++)
            Press($"Dev{i}", card, At(0, 0, 32 + (i % 3 * 200), 360 + (i / 3 * 60), 190, 48), buttons[i].Label, buttons[i].Click);
        Press("Close", card, At(1, 1, -24, -20, 170, 48), "Back", () => mc.DeveloperTools(false), KeyMap.Back, icon: Icon.Back);
        return panel;
    }
}
