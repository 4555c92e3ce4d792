/*
 * Builds the on-foot controls as a separate canvas of their own, with the stick anchored bottom
 * left and two round buttons bottom right. Build returns the root and the three controls together,
 * so the caller can reach each without searching the tree by name.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Content.Screens;

/// <summary>The on-foot controls: the movement stick and the sprint and walk buttons, each showing its key.</summary>
public static class OnFootControls
{
    static readonly Colour Panel = new(0.05f, 0.06f, 0.08f, 0.55f);
    static readonly Colour Ink = new(0.96f, 0.94f, 0.9f);

    public sealed record Built(SceneObject Root, VirtualStick Stick, Button Sprint, Button WalkRun);

    public static Built Build()
    {
        var root = new SceneObject("controls");
        // Sort order 10 keeps these controls under the play screens' overlay canvas, which uses
        // 20.
        root.Add(new Canvas { SortOrder = 10 });
        root.Add(UiRect.Fill());

        var stickObject = new SceneObject("Joystick", root);
        stickObject.Add(UiRect.At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(190, 190)));
        var stick = stickObject.Add(new VirtualStick());

        var sprint = RoundButton(root, "Sprint", Icon.Sprint, new Vector2(-110, -190), KeyMap.Sprint);
        // Sprint also presses a named virtual button; walk gets no such name and is reached
        // through the returned record.
        sprint.VirtualButton = "LeftStickClick";
        var walk = RoundButton(root, "WalkRun", Icon.Walk, new Vector2(-200, -110), KeyMap.WalkRun);
        return new Built(root, stick, sprint, walk);
    }

    static Button RoundButton(SceneObject parent, string name, Icon icon, Vector2 fromBottomRight, Key key)
    {
        var o = new SceneObject(name, parent);
        o.Add(UiRect.At(new Vector2(1, 1), fromBottomRight, new Vector2(72, 72)));
        // A radius of 36 is half the 72 side, which makes the square a circle.
        o.Add(new Image { Colour = Panel, CornerRadius = 36 });
        var glyph = new SceneObject("Icon", o);
        glyph.Add(UiRect.Fill(16));
        glyph.Add(new Image { Colour = Ink, Icon = icon });
        return o.Add(new Button { Shortcut = key });
    }
}
