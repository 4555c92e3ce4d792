/*
 * Takes a fresh snapshot on each call: without a menu controller only the loading scene can be
 * reported, otherwise each panel is tested in a fixed order.
 */
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Menu;

/// <summary>Which of the menu's screens are up, by short names, for the trace lines that tests of the real window read.</summary>
public static class MenuTrace
{
    public static List<string> Shown(Runtime runtime)
    {
        var shown = new List<string>();
        if (MainMenuController.Instance is not { } mc)
        {
            // With no active scene the comparison is false, so the list comes back empty.
            if (runtime.Scenes.Active?.BuildIndex == Boot.LoadingScene)
                shown.Add("loading");
            return shown;
        }

        void Add(string name, SceneObject? o)
        {
            // A null object, as when loadingScript is missing, counts as not shown.
            if (o is { ActiveInHierarchy: true })
                shown.Add(name);
        }

        Add("consent", runtime.Find("ConsentDialog"));
        Add("splash", mc.loadingScript?.brandImage);
        Add("disclaimer", mc.loadingScript?.disclaimer);
        Add("menu", mc.MMPanel);
        Add("warning", mc.warningPanel);
        Add("story", mc.StoryVideo);
        Add("store", mc.ShopPanel);
        Add("settings", mc.SettingsPanel);
        Add("developer", mc.DeveloperPanel);
        // This is a flag, not a panel, so "loading" can follow "menu" in one list.
        if (mc.loadingGame)
            shown.Add("loading");
        return shown;
    }
}
