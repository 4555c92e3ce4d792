/*
 * Builds the four layouts an advert can take: a full-screen window, a video screen, a strip and a
 * box in the bottom right corner. Each method makes its objects hidden under the given root and
 * returns an AdCard pointing at the parts that vary from advert to advert. The two full-screen
 * ones also pass out the controls their caller must drive. Nothing here shows a card, counts time
 * or grants a reward.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Services;

/// <summary>How an advert looks: the full-screen window, the video player, the strip at the top and the box at the bottom right.</summary>
static class AdCards
{
    /// <summary>
    /// Describes what the any-key button behind the interstitial card does; keep the words and that
    /// button in step.
    /// </summary>
    public const string CloseHint = "Click anywhere, or press any key, to close";
    public const string VideoWarning = "Close it now and there is no reward";
    static readonly Colour Dark = new(0f, 0f, 0f, 0.86f);

    /// <summary>
    /// The caller gets the close button to add its own handler, since the one given to it here does
    /// nothing.
    /// </summary>
    public static AdCard Interstitial(SceneObject root, out Button close)
    {
        var shade = Node("Interstitial", root, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Dark });

        // A click anywhere on the advert, or any key, closes it, as the button does.
        var anywhere = shade.Add(new Button { ShowShortcut = false, TakesAnyKey = true });
        // The picture takes 24 to 324 across the 780 wide card, and the text column starts at 348
        // and runs 408 to 756, which keeps a margin of 24 all along.
        var card = Box("Card", shade, Centre(780, 420), PanelSolid).Object;
        var tint = Box("Picture", card, At(0, 0, 24, 24, 300, 372), Accent, 12f);
        var picture = Glyph("Icon", tint.Object, UiRect.Fill(70f), Icon.Star, Ink);
        var ad = new AdCard
        {
            root = shade,
            tint = tint,
            picture = picture,
            network = Label("Network", card, At(0, 0, 348, 24, 300, 24), "", Small, colour: InkDim),
            sponsor = Title("Sponsor", card, At(0, 0, 348, 54, 408, 58), "", 46f),
            headline = Label("Headline", card, At(0, 0, 348, 120, 408, 40), "", 26f, TextFace.Bold),
            strap = Label("Strap", card, At(0, 0, 348, 168, 408, 120), "", Body, colour: InkDim),
        };
        close = Press(AdSet.CloseAdvertButton, card, At(1, 1, -24, -24, 160, 52), "Close", static () => { }, KeyMap.Back, main: true, icon: Icon.Close);
        // Passes clicks on to the close button's own handlers, so those the caller adds afterwards
        // run too and both ways out behave alike. It has to follow the creation of close.
        anywhere.onClick.Add(close.onClick.Invoke);
        Label("Hint", shade, At(0.5f, 1, 0, -28, 640, 28), CloseHint, Small, align: TextAlign.Centre, colour: InkDim);
        return ad;
    }

    /// <summary>
    /// The screen itself carries no button, unlike the interstitial, so a stray click does not end
    /// the video; abandon is the one control for leaving early.
    /// </summary>
    public static AdCard Video(SceneObject root, out Button abandon, out Text countdown, out Image bar)
    {
        var screen = Node("RewardedVideo", root, UiRect.Fill(), shown: false);
        screen.Add(new Image { Colour = new Colour(0.02f, 0.02f, 0.03f, 0.97f) });
        // Raised 24 above the middle to leave room for the countdown and bar underneath. The parts
        // inside are placed from the frame's centre: icon from -145 to 5, sponsor 18 to 82,
        // headline 89 to 127, strap 132 to 188.
        var frame = Box("Frame", screen, Centre(800, 450, -24), Accent, 6f);
        var ad = new AdCard
        {
            root = screen,
            tint = frame,
            picture = Glyph("Icon", frame.Object, Centre(150, 150, -70), Icon.Star, Ink),
            network = Label("Network", frame.Object, At(0, 0, 16, 12, 420, 24), "", Small, colour: Ink),
            sponsor = Label("Sponsor", frame.Object, Centre(720, 64, 50), "", 52f, TextFace.Condensed, TextAlign.Centre),
            headline = Label("Headline", frame.Object, Centre(720, 38, 108), "", 28f, TextFace.Bold, TextAlign.Centre),
            strap = Label("Strap", frame.Object, Centre(680, 56, 160), "", Body, align: TextAlign.Centre),
        };
        // Its lower edge is 78 above the bottom of the screen; the track's top is at 56 + 12 = 68,
        // so 10 lie between them.
        countdown = Label("Countdown", screen, At(0.5f, 1, 0, -78, 800, 30), "", 24f, TextFace.Bold, TextAlign.Centre);
        var track = Box("Track", screen, At(0.5f, 1, 0, -56, 800, 12), Inset, 6f).Object;
        // Covers the whole track and shows progress through its horizontal fill, so its rect need
        // not change as the video runs.
        bar = Box("Fill", track, UiRect.Fill(), Accent, 6f);
        bar.Fill = FillMethod.Horizontal;
        // Also built with an empty handler; the caller decides what giving up means. It ends at 24
        // + 52 = 76 from the top, just above the warning at 82.
        abandon = Press(AdSet.CloseVideoButton, screen, At(1, 0, -24, 24, 200, 52), "Close video", static () => { }, KeyMap.Back, icon: Icon.Close);
        Label("Warning", screen, At(1, 0, -24, 82, 360, 24), VideoWarning, Small, align: TextAlign.Right, colour: InkDim);
        return ad;
    }

    /// <summary>
    /// A strip in the bottom right corner, over the city: the logo and the cash hold the top edge, and the menu's
    /// buttons stand to its left at every width.
    /// </summary>
    public static AdCard Banner(SceneObject root)
    {
        var strip = Box("Banner", root, At(1, 1, -16, -12, 620, 60), PanelSolid, 10f, shown: false).Object;
        var tint = Box("Picture", strip, At(0, 0.5f, 8, 0, 44, 44), Accent, 8f);
        // The strap is left unset, in this layout alone, so code that fills an AdCard cannot count
        // on having one.
        return new AdCard
        {
            root = strip,
            tint = tint,
            picture = Glyph("Icon", tint.Object, UiRect.Fill(8f), Icon.Star, Ink),
            sponsor = Label("Sponsor", strip, At(0, 0, 64, 6, 400, 26), "", Body, TextFace.Bold),
            headline = Label("Headline", strip, At(0, 0, 64, 32, 460, 22), "", Small, colour: InkDim),
            network = Label("Tag", strip, At(1, 0, -10, 6, 150, 18), "", 12f, align: TextAlign.Right, colour: InkDim),
        };
    }

    /// <summary>A box in the bottom right corner.</summary>
    public static AdCard BigBanner(SceneObject root)
    {
        // The rows are stacked by hand in the 250 of height: picture 10 to 120, tag 126 to 142,
        // sponsor 144 to 172, headline 174 to 196, strap 198 to 242. Making one taller means
        // moving those below it.
        var box = Box("BigBanner", root, At(1, 1, -16, -16, 300, 250), PanelSolid, 10f, shown: false).Object;
        var tint = Box("Picture", box, At(0, 0, 10, 10, 280, 110), Accent, 8f);
        return new AdCard
        {
            root = box,
            tint = tint,
            picture = Glyph("Icon", tint.Object, Centre(70, 70), Icon.Star, Ink),
            network = Label("Tag", box, At(0, 0, 12, 126, 276, 16), "", 12f, colour: InkDim),
            sponsor = Label("Sponsor", box, At(0, 0, 12, 144, 276, 28), "", 22f, TextFace.Condensed),
            headline = Label("Headline", box, At(0, 0, 12, 174, 276, 22), "", Small, TextFace.Bold),
            strap = Label("Strap", box, At(0, 0, 12, 198, 276, 44), "", 13f, colour: InkDim),
        };
    }
}
