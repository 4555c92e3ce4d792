using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using static Lowtide.Game.Core.GameManager.ResourceType;

namespace Lowtide.Content.Missions;

/// <summary>The story so far: Vosi's first day in the harbour, and Galvet's errand for those who can pay their way in.</summary>
public static class StoryMissions
{
    public static void Write(Story story)
    {
        story.Mission(1, "Off the Ferry", at: Places.FerryPier)
            .Intro(() => HarbourFilm(story.Canvas))
            .Brief("Vosi : The ferry left me here with a bag and a cousin's name.", "Vosi : Pelko said he'd be waiting by the fish market.")
            .Talk(Places.PelkosCorner, "Find Pelko on his corner",
                "Pelko : Vosi! You came. You look like the boat chewed you.",
                "Vosi : Pelko : you said there was work.",
                "Pelko : There is. Galvet runs the yard. Tell him I sent you.")
            .GoTo(Places.GalvetsYard, "Walk to Galvet's yard")
            .Talk(Places.GalvetsYard, "Speak to Galvet",
                "Galvet : So you are Pelko's cousin. Can you keep your mouth shut?",
                "Vosi : I only just learned the street names.",
                "Galvet : Good. Come back when you have a little money of your own.")
            .Reward(100)
            .Unlock(1, side: true);

        story.Mission(1, "Galvet's Errand", at: Places.GalvetsGate, side: true)
            .Brief("Galvet : The dockers dropped the week's envelopes round the fish market.", "Galvet : Bring them back and load my van. I only work with men who have money of their own.")
            .Requires(Cash, 200)
            .Give(LockPicks, 2)
            .Collect("Envelopes", count: 3, around: Places.FishMarket, "Pick up the envelopes by the fish market")
            .Deliver("Crates", count: 2, from: Places.ChandlersDoor, to: Places.GalvetsVan, "Load two crates into Galvet's van (E lifts and drops)")
            .Blocks(Places.WestPassage, "Galvet's men keep this way shut.", new(0.6f, 2.4f, 10f))
            .GoTo(Places.GalvetsYard, "Take the envelopes back to Galvet")
            .Reward(250);

        foreach (var spot in Places.LooseNotes)
            story.Loose(Cash, 20, spot);
    }

    /// <summary>The share of the screen's height each black bar of the film takes.</summary>
    const float LetterboxShare = 0.11f;

    /// <summary>The story video: slow shots over the harbour with captions, until it ends or is skipped.</summary>
    static SceneObject HarbourFilm(SceneObject canvas)
    {
        var film = new SceneObject("Story video");
        var camera = new SceneObject("Film camera", film).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });
        var frame = Screens.Theme.Node("Film frame", canvas, UiRect.Fill(), shown: false);
        foreach (var top in new[] { true, false })
        {
            var bar = Screens.Theme.Node(top ? "Upper bar" : "Lower bar", frame, new UiRect
            {
                AnchorMin = new(0, top ? 0f : 1f - LetterboxShare),
                AnchorMax = new(1, top ? LetterboxShare : 1f),
            });
            bar.Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        }

        var ui = canvas.Get<UIController>()!;
        Screens.Theme.Press("Skip", frame, Screens.Theme.At(1, 0, -24, 16, 150, 44), "Skip", ui.SkipVideo, KeyMap.Confirm, icon: Icon.ArrowRight);
        var caption = Screens.Theme.Label("Film caption", frame, Screens.Theme.At(0.5f, 1, 0, -20, 1100, 60), "", 30f, TextFace.Condensed, TextAlign.Centre);
        film.Add(new FilmFrame { ui = ui, frame = frame });
        film.Add(new ShotReel
        {
            camera = camera,
            caption = caption,
            shots =
            [
                new(Places.FerryPier.Position + new Vector3(-60f, 30f, 40f), Places.FerryPier.Position + new Vector3(-30f, 22f, 20f), Places.FerryPier.Position, 7f, "Lowtide harbour. Six in the morning."),
                new(Places.FishMarket.Position + new Vector3(-14f, 6f, 20f), Places.FishMarket.Position + new Vector3(-8f, 5f, 10f), Places.FishMarket.Position, 6f, "The ferry brings the fish, the fish bring the money."),
                new(Places.GalvetsYard.Position + new Vector3(16f, 18f, -20f), Places.GalvetsYard.Position + new Vector3(10f, 14f, -8f), Places.GalvetsYard.Position, 6f, "And the money always finds its way to the yard."),
                new(Places.FerryPier.Position + new Vector3(3f, 2f, -6f), Places.FerryPier.Position + new Vector3(1f, 1.8f, -4f), Places.FerryPier.Position + new Vector3(0, 1.6f, 0), 5f, "Vosi steps off the ferry."),
            ],
        });
        return film;
    }
}
