using System.Globalization;
using Lowtide.Content.City;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Streets;

/// <summary>The police: the heat with its radio and minimap, the bribe offered while wanted, and the lawyer's office.</summary>
public static partial class StreetLife
{
    /// <summary>Cash the officers take to look the other way, and the lawyer's fee.</summary>
    public const float Bribe = 40f;

    public const float LawyerFee = 30f;

    /// <summary>B pays the police off while the offer shows.</summary>
    const Key BribeKey = Key.B;

    static FelonySystem Police(SceneBuilder s, GameManager hub, UIController ui)
    {
        var o = s.Create("FelonySystem");
        var minimap = hub.minimapCam?.Get<Camera>();
        var fs = o.Add(new FelonySystem
        {
            gm = hub,
            uicontroller = ui,
            max_HeatLevel = 3f,
            radio = o.Add(new AudioSource { Volume = 0.8f }),
            armedSuspect = PoliceRadio.ArmedSuspect,
            inPursuit = PoliceRadio.InPursuit,
            minimap = minimap,
            minimapResting = minimap?.Background ?? Colour.Black,
        });
        hub.fs = fs;

        // The star bar shows whatever the heat lights of it; at no heat that is nothing.
        ui.FelonyStarsFill?.Object.SetActive(true);
        var overlay = ui.InGameUI ?? throw new InvalidOperationException("The police need the HUD.");
        BribePanels(overlay, fs);
        o.Add(new BribeOffer { fs = fs });
        fs._felonytriggers = Lawyer(s, hub, ui, fs);
        return fs;
    }

    /// <summary>Under the stars: the offer to pay the police off, and what shows when the cash does not cover it.</summary>
    static void BribePanels(SceneObject hud, FelonySystem fs)
    {
        var offer = Box("PoliceBribePanel", hud, At(1, 0, -16, 340, 250, 104), shown: false).Object;
        Title("Heading", offer, At(0, 0, 14, 8, 220, 30), "WANTED", 24f);
        Press("Pay", offer, At(0, 0, 14, 46, 222, 44), "BRIBE $" + Money(Bribe), () => fs.FreeMeFromPolice(Bribe), BribeKey, icon: Icon.Cash);

        var broke = Box("NoMoneyPanel", hud, At(1, 0, -16, 340, 250, 104), shown: false).Object;
        Label("Says", broke, At(0, 0, 14, 10, 222, 30), "NOT ENOUGH CASH", Body, TextFace.Bold, TextAlign.Left, Danger);
        Press("Close", broke, At(0, 0, 14, 46, 222, 44), "OK", () =>
        {
            GameManager.Show(broke, false);
            GameManager.Show(offer, true);
        }, BribeKey);
        fs.PoliceBribePanel = offer;
        fs.NoMoneyPanel = broke;
    }

    /// <summary>The lawyer's door: a wanted player who walks in is offered a way out for a fee.</summary>
    static FelonyTriggers? Lawyer(SceneBuilder s, GameManager hub, UIController ui, FelonySystem fs)
    {
        if (TownPlan.Plan.Places.FirstOrDefault(p => p.Kind == PlaceKind.Lawyer) is not { } place)
            return null;
        var point = s.Create("Lawyer");
        point.Transform.Position = place.Door;
        point.Layer = Layers.IgnoreRaycast;
        point.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 2.5f, 3f), Centre = new(0, 1.25f, 0) });
        var marker = new SceneObject("Marker", point);
        marker.SetActive(true);

        var canvas = ui.Object;
        var panel = Tweened(Box("LawyerPanel", canvas, Centre(560, 250), PanelSolid, shown: false).Object);
        var lawyer = point.Add(new FelonyTriggers { _gm = hub, felonypanel = panel });
        Title("Heading", panel, At(0, 0, 28, 20, 500, 40), "LAWYER");
        Label("Says", panel, At(0, 0, 28, 70, 504, 70),
            "\"I can make this go away. My fee, and nobody remembers a thing.\"", Body, TextFace.Regular, TextAlign.Left, Ink);
        Press("Pay", panel, At(0, 0, 28, 170, 240, 52), "PAY $" + Money(LawyerFee), () => fs.FreeMeFromPolice(LawyerFee), KeyMap.Confirm, main: true, icon: Icon.Cash);
        Press("Leave", panel, At(0, 0, 292, 170, 240, 52), "LEAVE", lawyer.CancelBuyFelony, KeyMap.Back);
        return lawyer;
    }

    static string Money(float amount) => amount.ToString(CultureInfo.InvariantCulture);
}
