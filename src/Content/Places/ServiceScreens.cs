/*
 * Lays out one hidden screen with three cards and returns the parts a service needs to run it.
 * Services calls Build once for the fuel station and once for the garage, with different words and
 * icon, and hands the record's parts to a FuelStation or a RepairShop. No button does anything
 * until that component binds it.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>The cards a driver sees at the fuel station and the repair garage: the offer, the progress bar and the warning.</summary>
static class ServiceScreens
{
    public sealed record Screen(SceneObject Root, SceneObject Offer, SceneObject Progress, SceneObject Warning, Image Bar, Button Pay, Button Video, Button No);

    public static Screen Build(SceneObject canvas, string name, string heading, Icon icon, string offer, string working)
    {
        var root = Node(name, canvas, UiRect.Fill(), shown: false);

        // Unlike the progress and warning cards, the offer is not made hidden, so switching the
        // root on brings it up too.
        var card = Tweened(Box("Offer", root, At(0.5f, 1, 0, -40, 620, 210), PanelSolid).Object);
        Box("Accent", card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(0, 18), OffsetMax = new(5, -18) }, Accent, 2f);
        Glyph("Icon", Box("Picture", card, At(0, 0, 24, 24, 96, 96), Inset, 16f).Object, UiRect.Fill(18f), icon, Accent);
        Title("Heading", card, At(0, 0, 140, 20, 440, 44), heading);
        Label("Says", card, At(0, 0, 140, 68, 440, 56), offer, Body, TextFace.Bold);
        // The right-hand buttons are measured in from the card's right edge: Pay takes 24 to 194
        // and Watch video 206 to 396. No thanks takes 24 to 184 from the left, so 40 of the card's
        // 620 stay free between them.
        var pay = Press("Pay", card, At(1, 1, -24, -22, 170, 52), "Pay", static () => { }, KeyMap.Confirm, main: true, icon: Icon.Cash);
        var video = Press("WatchVideo", card, At(1, 1, -206, -22, 190, 52), "Watch video", static () => { }, icon: Icon.Video);
        var no = Press("NoThanks", card, At(0, 1, 24, -22, 160, 52), "No thanks", static () => { }, KeyMap.Back);
        // The station or garage binds these itself each time a car pulls in.
        foreach (var b in new[] { pay, video, no })
            b.onClick.Clear();

        var progress = Box("Progress", root, At(0.5f, 1, 0, -40, 520, 110), PanelSolid, shown: false).Object;
        Glyph("Icon", progress, At(0, 0.5f, 24, 0, 48, 48), icon, Accent);
        Title("Heading", progress, At(0, 0, 88, 14, 400, 36), working, 26f);
        var track = Box("Track", progress, At(0, 0, 88, 62, 400, 18), Inset, 9f).Object;
        var bar = Box("Fill", track, UiRect.Fill(), Accent, 9f);
        // The fill covers the whole track and is cut by FillAmount, so progress is set as a share
        // from 0 to 1, not as a width.
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var warning = Box("Warning", root, At(0.5f, 0.5f, 0, -80, 460, 120), PanelSolid, shown: false).Object;
        Title("Heading", warning, Row(16, 40), "NOT ENOUGH CASH", 30f, TextAlign.Centre);
        Label("Says", warning, Row(60, 40), "Drive on, and come back with more.", Body, align: TextAlign.Centre, colour: InkDim);
        return new Screen(root, card, progress, warning, bar, pay, video, no);
    }
}
