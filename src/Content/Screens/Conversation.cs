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
    const float PortraitSize = 128f;

    /// <summary>How a speaker's face is drawn: skin, hair, shirt, and whether he wears a cap or a beard.</summary>
    public readonly record struct Face(Colour Skin, Colour Hair, Colour Shirt, bool Cap, bool Beard);

    public static readonly Face VosiFace = new(Colour.Hex("#c79a74"), Colour.Hex("#1d1714"), Colour.Hex("#3f7f80"), false, false);
    public static readonly Face PelkoFace = new(Colour.Hex("#e8c4a6"), Colour.Hex("#b8955c"), Colour.Hex("#c99a3c"), true, false);
    public static readonly Face GalvetFace = new(Colour.Hex("#7d5136"), Colour.Hex("#8e8a84"), Colour.Hex("#3b3c40"), false, true);

    public static void Build(SceneObject canvas, UIController ui, GameManager hub)
    {
        var vosiFrame = Frame(canvas, "VosiPortrait", 0f, 24f);
        ui.VosiChar = Portrait(vosiFrame, "Vosi", VosiFace);
        ui.charImage_Vosi = vosiFrame;
        (ui.VosiConvoCloud, ui.Vosi_Convo) = Cloud(canvas, "VosiCloud", 0f, 24f + PortraitSize + 12f, ui);

        var otherFrame = Frame(canvas, "OtherPortrait", 1f, -24f);
        ui.PelkoChar = Portrait(otherFrame, "Pelko", PelkoFace);
        ui.Galvet = Portrait(otherFrame, "Galvet", GalvetFace);
        ui.charImage_Others = otherFrame;
        (ui.OtherConvoCloud, ui.Others_Convo) = Cloud(canvas, "OtherCloud", 1f, -(24f + PortraitSize + 12f), ui);

        vosiFrame.Object.SetActive(false);
        otherFrame.Object.SetActive(false);
    }

    /// <summary>A dialogue point's panel: Next and OK, which reach whoever is talking, with their keys on them.</summary>
    public static SceneObject Buttons(SceneObject canvas, GameManager hub, string name)
    {
        var buttons = Node(name, canvas, At(0.5f, 1, 0, -24, 320, 52), shown: false);
        Press("Next", buttons, At(0, 0.5f, 0, 0, 150, 48), "Next", hub.ConversationUpdate, KeyMap.Interact, icon: Icon.ArrowRight);
        Press("OK", buttons, At(1, 0.5f, 0, 0, 150, 48), "OK", hub.ConversationComplete, main: true, icon: Icon.Check);
        return buttons;
    }

    /// <summary>A round framed portrait at the bottom corner of the screen.</summary>
    static Image Frame(SceneObject canvas, string name, float side, float x)
    {
        var frame = Box(name, canvas, At(side, 1, x, -84, PortraitSize, PortraitSize), PanelSolid, PortraitSize / 2f);
        Box("Rim", frame.Object, UiRect.Fill(4f), Accent.WithAlpha(0.35f), PortraitSize / 2f);
        return frame;
    }

    /// <summary>A face drawn from shapes: shoulders, neck, head, hair, eyes and mouth.</summary>
    public static SceneObject Portrait(Image frame, string name, Face face)
    {
        var p = Node(name, frame.Object, UiRect.Fill(8f), shown: false);
        p.Tag = Speakers.PictureTag;
        Box("Shoulders", p, At(0.5f, 1, 0, 6, 92, 40), face.Shirt, 20f);
        Box("Neck", p, At(0.5f, 1, 0, -28, 22, 18), face.Skin, 6f);
        Box("Head", p, At(0.5f, 0.5f, 0, -8, 52, 60), face.Skin, 24f);
        Box(face.Cap ? "Cap" : "Hair", p, At(0.5f, 0.5f, 0, -34, face.Cap ? 62 : 56, 22), face.Cap ? face.Shirt : face.Hair, 11f);
        if (face.Cap)
            Box("Peak", p, At(0.5f, 0.5f, 12, -24, 40, 8), face.Shirt, 4f);
        Box("EyeL", p, At(0.5f, 0.5f, -11, -10, 7, 7), Colour.Hex("#1d1714"), 3.5f);
        Box("EyeR", p, At(0.5f, 0.5f, 11, -10, 7, 7), Colour.Hex("#1d1714"), 3.5f);
        if (face.Beard)
            Box("Beard", p, At(0.5f, 0.5f, 0, 14, 46, 20), face.Hair, 10f);
        Box("Mouth", p, At(0.5f, 0.5f, 0, 10, 16, 4), Colour.Hex("#9c5d4c"), 2f);
        return p;
    }

    static (Image Cloud, Text Text) Cloud(SceneObject canvas, string name, float side, float x, UIController ui)
    {
        var cloud = Box(name, canvas, At(side, 1, x, -84, CloudWidth, CloudHeight), PanelSolid, 22f, shown: false);
        var tail = side == 0f ? -8f : 8f;
        Box("Tail", cloud.Object, At(side, 1, tail, -24, 22, 22), PanelSolid, 6f);
        var text = Label("Line", cloud.Object, UiRect.Fill(18f), "", Body, TextFace.Regular, TextAlign.TopLeft);
        text.Object.Add(new AutoType { uic = ui });
        return (cloud, text);
    }
}
