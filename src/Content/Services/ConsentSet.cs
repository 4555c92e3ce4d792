/*
 * Builds the hidden dialog that asks about personalised adverts and ties its buttons to a
 * ConsentScript. The script is created first, because the buttons take its methods as handlers,
 * and joins the root last, once its dialog and notice are set. ServiceSet builds it for the menu
 * scene only.
 */
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Services;

/// <summary>The question about personalised adverts, asked over everything at the start until it is answered.</summary>
public static class ConsentSet
{
    public const string ObjectName = "Consent";
    public const string YesButton = "ConsentYes";
    public const string NoButton = "ConsentNo";
    public const string LaterButton = "ConsentLater";
    public const string PrivacyButton = "PrivacyPolicy";
    /// <summary>
    /// Between the prompts at 90 and the adverts at 100.
    /// </summary>
    const int SortOrder = 95;

    public static ConsentScript Build(SceneBuilder s)
    {
        var root = PromptSet.Canvas(s, ObjectName, SortOrder);
        var consent = new ConsentScript();
        // With tweened false the card itself starts shown and only the shade around it is hidden,
        // so showing the dialog object is enough to reveal both.
        consent.dialog = PromptSet.Card(root, "ConsentDialog", "ADVERTS AND YOU", 620, 360, out var card, tweened: false);
        Label("Ask", card, Row(70, 84),
            "Between missions Lowtide shows adverts for the city's own shops and bars. May we pick them by how you play? " +
            "Nothing you do leaves this computer either way.", Body, align: TextAlign.Centre, colour: InkDim);
        var privacy = Press(PrivacyButton, card, Row(162, 40, 180), "Read the privacy policy", consent.openPrivacyPolicy, Key.P);
        privacy.Object.Get<Image>()!.Colour = Inset;
        consent.linkNotice = Label("Notice", card, Row(206, 26), "", Small, TextFace.Bold, TextAlign.Centre, Danger);
        Press(NoButton, card, At(0, 1, 24, -24, 170, 52), "No", consent.No, Key.N);
        // The back key runs Decline, as this button does, and not the No handler.
        Press(LaterButton, card, At(0.5f, 1, 0, -24, 200, 52), "Ask me later", consent.Decline, KeyMap.Back);
        Press(YesButton, card, At(1, 1, -24, -24, 170, 52), "Yes", consent.Yes, main: true, icon: Icon.Check);
        return root.Add(consent);
    }
}
