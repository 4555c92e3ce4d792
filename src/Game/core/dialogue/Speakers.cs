using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>Who says a line, read from the tag in it, and the cloud, portrait and picture that show it.</summary>
public static class Speakers
{
    public const string Vosi = "Vosi :";
    public const string Pelko = "Pelko :";
    public const string Galvet = "Galvet :";

    /// <summary>The tags in the order they are looked for: the first found anywhere in the line speaks it.</summary>
    static readonly string[] Tags = [Vosi, Pelko, Galvet];

    /// <summary>The speaker's tag of a line, or none.</summary>
    public static string? Of(string line) => Array.Find(Tags, tag => line.Contains(tag, StringComparison.Ordinal));

    /// <summary>Clears both clouds: their typewriters stop and empty, and the clouds hide.</summary>
    public static void NullAllConvoText(UIController ui)
    {
        foreach (var text in new[] { ui.Vosi_Convo, ui.Others_Convo })
            if (text?.Object.Get<AutoType>() is { } typewriter)
                typewriter.Clear();
            else if (text is not null)
                text.Value = "";
        GameManager.Show(ui.OtherConvoCloud?.Object, false);
        GameManager.Show(ui.VosiConvoCloud?.Object, false);
    }

    /// <summary>Ends a conversation on screen: both clouds empty and hide, and so do both portraits.</summary>
    public static void Close(UIController ui)
    {
        NullAllConvoText(ui);
        GameManager.Show(ui.charImage_Vosi?.Object, false);
        GameManager.Show(ui.charImage_Others?.Object, false);
    }

    /// <summary>Puts a line in its speaker's cloud, left hidden, to be typed when the cloud is shown.</summary>
    public static void Ready(UIController ui, string tag, string line)
    {
        if (Row(ui, tag).Text?.Object.Get<AutoType>() is { } typewriter)
            typewriter.story = line;
    }

    static (Image? Portrait, SceneObject? Picture, Image? Cloud, Text? Text) Row(UIController ui, string tag) => tag switch
    {
        Vosi => (ui.charImage_Vosi, ui.VosiChar, ui.VosiConvoCloud, ui.Vosi_Convo),
        Pelko => (ui.charImage_Others, ui.PelkoChar, ui.OtherConvoCloud, ui.Others_Convo),
        _ => (ui.charImage_Others, ui.Galvet, ui.OtherConvoCloud, ui.Others_Convo),
    };

    /// <summary>Puts a line in its speaker's cloud beside the speaker's portrait, ready to be typed.</summary>
    public static AutoType? Display(UIController ui, string tag, string line)
    {
        NullAllConvoText(ui);
        var (portrait, picture, cloud, text) = Row(ui, tag);
        if (portrait is not null)
        {
            portrait.Enabled = true;
            GameManager.Show(portrait.Object, true);
            ShowPicture(portrait, picture);
        }

        GameManager.Show(cloud?.Object, true);
        var typewriter = text?.Object.Get<AutoType>();
        if (typewriter is not null)
            typewriter.story = line;
        return typewriter;
    }

    /// <summary>A portrait frame shows one of the speakers' drawn pictures, its children tagged as portraits.</summary>
    static void ShowPicture(Image frame, SceneObject? picture)
    {
        if (picture is null)
            return;
        foreach (var child in frame.Transform.Children)
            if (child.Object.CompareTag(PictureTag))
                child.Object.SetActive(child.Object == picture);
    }

    /// <summary>Marks the pictures a portrait frame swaps between.</summary>
    public const string PictureTag = "Portrait";
}
