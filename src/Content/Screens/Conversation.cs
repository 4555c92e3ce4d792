using Lowtide.Content.Actors;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>Speech clouds along the bottom of the screen: Vosi on the left, whoever he talks to on the right.</summary>
public static class Conversation
{
    const float CloudWidth = 560f;
    const float CloudHeight = 128f;
    const float PortraitSize = 136f;
    const float Margin = 24f;
    const float Gap = 16f;

    /// <summary>Above the Next and OK buttons, which sit along the bottom edge.</summary>
    const float Lift = -84f;

    /// <summary>How far each speaker turns from the lens toward the middle of the screen; the bodies face the lens at 0.</summary>
    const float Turn = 24f;

    public static void Build(SceneBuilder scene, SceneObject canvas, UIController ui)
    {
        var talk = Node("Talk", canvas, UiRect.Fill());
        var group = talk.Add(new CanvasGroup());
        var layer = talk.Add(new ConversationLayer { group = group });

        var vosiFrame = Frame(talk, "VosiPortrait", 0f, Margin);
        ui.VosiChar = Portraits.Picture(scene, vosiFrame, layer, "Vosi", new HumanoidModel("Vosi", Vosi.Shape, Vosi.Look), 0, -Turn);
        ui.charImage_Vosi = vosiFrame;
        (ui.VosiConvoCloud, ui.Vosi_Convo) = Cloud(talk, "VosiCloud", 0f, Margin + PortraitSize + Gap, ui);

        var otherFrame = Frame(talk, "OtherPortrait", 1f, -Margin);
        ui.PelkoChar = Portraits.Picture(scene, otherFrame, layer, "Pelko", new HumanoidModel("Pelko", Portraits.PelkoShape, Portraits.PelkoLook), 1, Turn);
        ui.Galvet = Portraits.Picture(scene, otherFrame, layer, "Galvet", new HumanoidModel("Galvet", Portraits.GalvetShape, Portraits.GalvetLook), 2, Turn);
        ui.charImage_Others = otherFrame;
        (ui.OtherConvoCloud, ui.Others_Convo) = Cloud(talk, "OtherCloud", 1f, -(Margin + PortraitSize + Gap), ui);

        // A frame shows once its speaker has spoken: the talk enables its image.
        foreach (var frame in new[] { vosiFrame, otherFrame })
        {
            frame.Enabled = false;
            frame.Object.Add(new CanvasGroup { Alpha = 0f });
            layer.portraits.Add(frame);
        }
    }

    /// <summary>A dialogue point's panel: Next and OK, which reach whoever is talking, with their keys on them.</summary>
    public static SceneObject Buttons(SceneObject canvas, GameManager hub, string name)
    {
        var buttons = Node(name, canvas, At(0.5f, 1, 0, -24, 320, 52), shown: false);
        Press("Next", buttons, At(0, 0.5f, 0, 0, 150, 48), "Next", hub.ConversationUpdate, KeyMap.Interact, icon: Icon.ArrowRight);
        Press("OK", buttons, At(1, 0.5f, 0, 0, 150, 48), "OK", hub.ConversationComplete, main: true, icon: Icon.Check);
        // The clouds show while this panel is open.
        canvas.GetInChildren<ConversationLayer>()?.panels.Add(buttons);
        return buttons;
    }

    /// <summary>A round framed portrait at the bottom corner of the screen.</summary>
    static Image Frame(SceneObject parent, string name, float side, float x)
    {
        var frame = Box(name, parent, At(side, 1, x, Lift, PortraitSize, PortraitSize), Accent, PortraitSize / 2f);
        Box("Back", frame.Object, UiRect.Fill(4f), PanelSolid, PortraitSize / 2f);
        return frame;
    }

    static (Image Cloud, Text Text) Cloud(SceneObject parent, string name, float side, float x, UIController ui)
    {
        var cloud = Box(name, parent, At(side, 1, x, Lift, CloudWidth, CloudHeight), PanelSolid, 22f, shown: false);
        Box("Edge", cloud.Object, new UiRect { AnchorMin = new(side, 0), AnchorMax = new(side, 1), OffsetMin = new(side == 0f ? 0 : -5, 20), OffsetMax = new(side == 0f ? 5 : 0, -20) }, Accent, 2f);
        var text = Label("Line", cloud.Object, UiRect.Fill(20f), "", Body, TextFace.Regular, TextAlign.TopLeft);
        text.ShrinkToFit = false;
        text.Wrap = true;
        text.Object.Add(new AutoType { uic = ui });
        return (cloud, text);
    }
}
