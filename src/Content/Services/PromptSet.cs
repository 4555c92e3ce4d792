using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Services;

/// <summary>The rate-us and exit prompts on their own canvas, under the adverts and over every screen of play.</summary>
static class PromptSet
{
    public const string ObjectName = "SC_Manager";
    public const string RateButton = "RateUs";
    public const string NotNowButton = "RateNotNow";
    public const string QuitButton = "QuitYes";
    public const string StayButton = "QuitNo";
    const int SortOrder = 90;

    // A question over play is read on its own: the card hides what lies behind it, the shade dims the rest.
    static readonly Engine.Graphics.Colour Opaque = PanelSolid.WithAlpha(1f);
    static readonly Engine.Graphics.Colour Deep = new(0f, 0f, 0f, 0.7f);

    public static SC_Manager Build(SceneBuilder s)
    {
        var root = PromptSet.Canvas(s, ObjectName, SortOrder);
        var prompts = new SC_Manager();

        prompts.RPU_Root = Card(root, "RateUs", "ENJOYING LOWTIDE?", 500, 270, out var rate);
        prompts.RPU_Panel = rate;
        Label("Ask", rate, Row(72, 56), "If the harbour has treated you well, a few kind words in the store help us more than anything.", Body, align: TextAlign.Centre, colour: InkDim);
        prompts.RPU_Notice = Label("Notice", rate, Row(134, 26), "", Small, TextFace.Bold, TextAlign.Centre, Danger);
        prompts.RPU_NotNowButton = Press(NotNowButton, rate, At(0, 1, 24, -24, 200, 52), "Not now", prompts.RPU_NotNow, KeyMap.Back);
        prompts.RPU_RateButton = Press(RateButton, rate, At(1, 1, -24, -24, 220, 52), "Rate Lowtide", prompts.RPU_RateUS, main: true, icon: Icon.Star);

        prompts.EP_Root = Card(root, "Exit", "LEAVE LOWTIDE?", 520, 230, out var exit);
        prompts.EP_Panel = exit;
        Label("Ask", exit, Row(72, 50), "Your progress is saved. The city will be here when you come back.", Body, align: TextAlign.Centre, colour: InkDim);
        prompts.EP_YesButton = Press(QuitButton, exit, At(0, 1, 24, -24, 180, 52), "Quit", prompts.EP_YesEvent, Key.Q, icon: Icon.Close);
        prompts.EP_NoButton = Press(StayButton, exit, At(1, 1, -24, -24, 250, 52), "Keep playing", prompts.EP_NoEvent, main: true, icon: Icon.Play);
        return root.Add(prompts);
    }

    /// <summary>A root object that is a canvas of its own, drawn over those with a lower order.</summary>
    public static SceneObject Canvas(SceneBuilder s, string name, int sortOrder)
    {
        var root = s.Create(name);
        root.Layer = Layers.Ui;
        root.Add(new Engine.Ui.Canvas { SortOrder = sortOrder });
        root.Add(UiRect.Fill());
        return root;
    }

    /// <summary>
    /// A centred card over a shade that catches every click, hidden; <paramref name="card"/> is the card. A tweened card
    /// starts closed, so that the first play of its tween opens it.
    /// </summary>
    public static SceneObject Card(SceneObject canvas, string name, string heading, float w, float h, out SceneObject card, bool tweened = true)
    {
        var shade = Node(name, canvas, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Deep });
        card = Box("Card", shade, Centre(w, h), Opaque, shown: !tweened).Object;
        if (tweened)
            Tweened(card);
        Box("Accent", card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(24, 0), OffsetMax = new(-24, 4) }, Accent, 2f);
        Title("Heading", card, Row(18, 44), heading, Heading, TextAlign.Centre);
        return shade;
    }
}
