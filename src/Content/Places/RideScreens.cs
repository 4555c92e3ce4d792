/*
 * Builds the cards and the countdown line for a passenger ride on one canvas, then connects their
 * buttons to the ride logic. Build comes first and leaves the buttons with actions that do
 * nothing, because the ProstituteSystem that answers them is itself constructed with these panels.
 * Wire closes the loop once that system exists. The horn hint is switched on and off by the
 * trigger zone at the kerb, and is also switched off here when a ride is taken.
 */
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>The ride's screens: the hint to honk, the passenger's offer, the time left and the drop.</summary>
sealed class RideScreens
{
    /// <summary>With the counters' cards, under pause and the mission cards.</summary>
    const int SortOrder = -1;

    public required SceneObject Talk { get; init; }
    public required SceneObject Drop { get; init; }
    public required SceneObject HornHint { get; init; }
    public required Text Timer { get; init; }
    public required Button Accept { get; init; }
    public required Button Decline { get; init; }
    public required Button DropButton { get; init; }
    public required GameManager Hub { get; init; }

    /// <summary>
    /// The fare only goes into the wording of the offer. The sum paid is set separately on the
    /// ProstituteSystem, so the caller must give both the same value, as Rides does with its 75.
    /// </summary>
    public static RideScreens Build(SceneBuilder s, GameManager hub, float fare)
    {
        var canvas = s.Create("RideCards");
        canvas.Layer = Layers.Ui;
        canvas.Add(new Canvas { SortOrder = SortOrder });
        canvas.Add(UiRect.Fill());

        // Placed at 150 to clear the timer line, which starts at 96 and is 48 high, so ends at
        // 144.
        var hint = Box("HornHintCard", canvas, At(0.5f, 0, 0, 150, 460, 64), PanelSolid, shown: false).Object;
        Glyph("Horn", hint, At(0, 0.5f, 16, 0, 36, 36), Icon.Horn, Accent);
        Label("Says", hint, At(0, 0, 64, 10, 380, 44), "Someone is waiting for a ride. Sound the horn (H).", Small, TextFace.Bold);

        var talk = BuyCards.Card(canvas, "RideTalk", "NEED A RIDE?", Icon.Person, out _);
        Label("Says", talk, At(0, 0, 164, 70, 372, 56), $"\"Get me across town before the clock runs out and it's ${Game.Ui.GameText.Amount(fare)} for you.\"", Body, TextFace.Bold);
        var accept = BuyCards.Buy(talk, "TakeRide", Icon.Check, static () => { });
        var decline = Press("Decline", talk, At(1, 1, -256, -22, 150, 52), "No", static () => { }, KeyMap.Back, icon: Icon.Close);

        var drop = BuyCards.Card(canvas, "RideDrop", "DROP OFF", Icon.Person, out _);
        Label("Says", drop, At(0, 0, 164, 70, 372, 56), "\"This is my stop.\"", Body, TextFace.Bold);
        var dropButton = BuyCards.Buy(drop, "DropPassenger", Icon.CarDoor, static () => { });

        // The line and its backing are one object, so hiding the line hides the box behind it.
        var clock = Box("RideTimer", canvas, At(0.5f, 0, 0, 96, 300, 48), Panel, shown: false).Object;
        var timer = clock.Add(new Text { Value = "", FontSize = Body, Face = TextFace.Bold, Alignment = TextAlign.Centre, Colour = Ink, ShrinkToFit = true });
        return new RideScreens { Talk = talk, Drop = drop, HornHint = hint, Timer = timer, Accept = accept, Decline = decline, DropButton = dropButton, Hub = hub };
    }

    /// <summary>The offer stops the world; either answer sets it going again.</summary>
    public void Wire(ProstituteSystem rides)
    {
        // Clearing first drops the empty action from Build, and makes a second call to Wire
        // replace the handler instead of stacking another, so one press runs it once.
        Accept.onClick.Clear();
        Accept.onClick.Add(() =>
        {
            // The kerb zone hides the hint only when its exit event fires, so taking the ride
            // hides it at once.
            HornHint.SetActive(false);
            Hub.PauseGame(1);
            rides.PickTheRider();
        });
        Decline.onClick.Clear();
        Decline.onClick.Add(() =>
        {
            Hub.PauseGame(1);
            rides.PimpPanel(false);
        });
        DropButton.onClick.Clear();
        DropButton.onClick.Add(rides.DropTheRider);
    }
}
