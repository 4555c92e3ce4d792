using System.Globalization;
using System.Text;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Content.Screens;

/// <summary>Which screens are up, by short names, for the trace lines that tests of the real window read.</summary>
public static class ScreenTrace
{
    /// <summary>The names of the screens shown now; nothing when the open world is not running.</summary>
    public static List<string> Shown(Lowtide.Engine.Runtime runtime)
    {
        var shown = new List<string>();
        if (GameManager.Instance is not { uicontroller: { } ui } hub)
            return Menu.MenuTrace.Shown(runtime);
        void Add(string name, SceneObject? o)
        {
            if (o is { ActiveInHierarchy: true })
                shown.Add(name);
        }

        Add("hud", ui.InGameUI);
        Add("tutorial", ui.Tutorial_Intro_Panel);
        Add("pause", ui.PausePanel);
        Add("map", ui.WorldMap);
        Add("complete", ui.LevelCompletePanel);
        Add("failed", ui.LevelFailedPanel);
        Add("shortfall", ui.insufficientResourcesPanel);
        Add("broke", ui.ShortOfMoneyPanel);
        Add("hint-car", ui.HintCar);
        Add("hint-weapons", ui.HintWeaponWheel);
        Add("hint-map", ui.HintMinimap);
        Add("offer", ui.rewardedPanel);
        Add("death", ui.wastedText?.Object);
        Add("fade", ui.FadePanel);
        if (hub.allMissions.Find(m => m.LevelDescription_Panel is { ActiveInHierarchy: true }) is { } open)
        {
            shown.Add("mission");
            Add("mission-choice", open.YesButt?.Object);
        }

        if (ui.Object.GetInChildren<ConversationLayer>() is { Shown: true })
            shown.Add("talk");
        if (ui.ShutterParent?.Get<ShutterParent>() is { IsClosed: true })
            shown.Add("shutter");
        return shown;
    }

    /// <summary>Who speaks the line in the cloud now, by the name of the portrait beside it, or null.</summary>
    public static string? Speaker()
    {
        if (GameManager.Instance?.uicontroller is not { } ui || ui.Object.GetInChildren<ConversationLayer>() is not { Shown: true })
            return null;
        var (cloud, frame) = ui.VosiConvoCloud is { Object.ActiveInHierarchy: true } ? (ui.VosiConvoCloud, ui.charImage_Vosi) : (ui.OtherConvoCloud, ui.charImage_Others);
        if (cloud is not { Object.ActiveInHierarchy: true } || frame is not { Enabled: true })
            return null;
        foreach (var child in frame.Transform.Children)
            if (child.Object.ActiveSelf && child.Object.CompareTag(Speakers.PictureTag))
                return child.Object.Name;
        return null;
    }

    /// <summary>The trace's fields: a list of the screens up, the speaker on screen, and the controls a click would press.</summary>
    public static string Fields(Lowtide.Engine.Runtime runtime)
    {
        var text = new StringBuilder(",\"screens\":[");
        text.AppendJoin(',', Shown(runtime).Select(s => $"\"{s}\""));
        text.Append(']');
        if (Speaker() is { } speaker)
            text.Append(",\"speaker\":\"").Append(speaker).Append('"');
        text.Append(",\"foes\":[");
        text.AppendJoin(',', Foes(runtime));
        text.Append(']');
        text.Append(",\"controls\":[");
        text.AppendJoin(',', Controls(runtime));
        text.Append(']');
        return text.ToString();
    }

    const float FoesInSight = 30f;

    /// <summary>Where each enemy still standing near the player is, [x,z], as he sees them on the street.</summary>
    static IEnumerable<string> Foes(Lowtide.Engine.Runtime runtime)
    {
        if (runtime.FindWithTag("Player") is not { } player)
            yield break;
        foreach (var foe in runtime.FindAll<EnemyAI_Alternate>())
        {
            var p = foe.Transform.Position;
            if (foe.NPCType != EnemyAI_Alternate.NpcType.Enemy || foe.isDead || !foe.Object.ActiveInHierarchy
                || System.Numerics.Vector3.Distance(p, player.Transform.Position) > FoesInSight)
                continue;
            yield return string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.##},{p.Z:0.##}]");
        }
    }

    /// <summary>Every control shown and ready, by name, with the window pixel at its middle and its size: ["Name",x,y,w,h].</summary>
    static IEnumerable<string> Controls(Lowtide.Engine.Runtime runtime)
    {
        foreach (var control in runtime.FindAll<Selectable>())
        {
            if (!control.IsInteractable || control.Object.Get<UiRect>() is not { } rect)
                continue;
            var (centre, size) = (rect.Rect.Centre, rect.Rect);
            yield return string.Create(CultureInfo.InvariantCulture, $"[\"{control.Object.Name}\",{(int)centre.X},{(int)centre.Y},{(int)size.Width},{(int)size.Height}]");
        }
    }
}
