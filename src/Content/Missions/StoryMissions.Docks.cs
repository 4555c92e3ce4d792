/*
 * Writes story missions 10 to 12 as chained steps on the scripts that Story hands out, and builds
 * the two films that go with them. WriteDocks runs before Story.Register, which finishes the
 * scripts and gives their missions to the hub, so it only describes the missions and plays
 * nothing. BeachFilm is a callback of mission 12 and builds its film under a frame it is given.
 * Ending builds the closing film at once, but leaves it switched off and hands it to an Epilogue.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Enemies;
using Lowtide.Content.Screens;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using static Lowtide.Game.Core.GameManager.ResourceType;

namespace Lowtide.Content.Missions;

/// <summary>The last three days: the police kept busy, Galvet's warehouse, and the night at the beach; then the ending.</summary>
public static partial class StoryMissions
{
    /// <summary>
    /// Shared by the closing shots so that they keep one pace; the beach film passes its own 11 for
    /// each shot.
    /// </summary>
    const float EndingShot = 8f;

    /// <summary>Galvet stands on the kerb's side of the promenade in his film, a pace in front of his men.</summary>
    const float GalvetStands = -1.8f;

    /// <summary>
    /// The numbers tie the chain together: 10 unlocks 11, 11 unlocks 12, and 12 unlocks nothing
    /// because the ending follows it. Renumbering a mission means changing the Unlock before it
    /// too.
    /// </summary>
    static void WriteDocks(Story story)
    {
        // The thirty dollars appear in the briefing, in Requires and in the lawyer's line, so
        // change them together.
        story.Mission(10, "Heat", at: Places.PelkosDoor)
            .Brief("Pelko : Galvet has a boat in tonight. The harbour patrol sits on the quay and counts his fish.",
                "Pelko : He wants them busy. Tasso sells them gossip on the Exchange steps. Be loud about it.",
                "Pelko : When they come, the lawyer on Exchange Avenue makes it go away. Thirty dollars. Keep thirty.")
            .Requires(Cash, 30)
            .Witnessed(Places.ExchangeSteps, "Put Tasso the informer down on the Exchange steps, in front of everyone", () => EnemyTemplates.Thug("Tasso"))
            .Lawyer(Places.LawyersDoor, "Two stars on you: walk into the lawyer's down Exchange Avenue and pay him ($30)")
            .Reward(200)
            .Unlock(11);

        // The places and yaws make the approach work. The corner is 24 east of the door and the
        // guard 5 east, so the player comes up 19 behind a man whose yaw of 270 faces him west.
        // The watcher stands across the road at yaw 180, looking back at the warehouse. Moving one
        // of them can close the way in along the wall.
        story.Mission(11, "The Warehouse", at: Places.GalvetsOffice)
            .Brief("Galvet : Warehouse 7, west on the coast road. Something of mine is inside, behind somebody else's padlock.",
                "Galvet : One man on the door. A camera over the road, and a neighbour across it who never sleeps.",
                "Galvet : Come along the wall from the east and nobody sees a thing. Here, three picks. Don't snap them all.")
            .Give(LockPicks, 3)
            .GoTo(Places.WarehouseCorner, "Go west along the coast road to Warehouse 7 and keep to its side of the road")
            .Guard(Places.WarehouseGuardPost, 270f, "Creep up behind the door guard (C to walk) and take him down (F)", () => EnemyTemplates.Guard("Warehouse Guard"))
            .PickLock(Places.WarehouseDoor, "Pick the lock on the warehouse door (Q)")
            .Camera(Places.WarehouseCameraPole, 0f, 12f)
            .Watcher(Places.WarehouseWatcher, 180f, 13f)
            .Reward(250)
            .Unlock(12);

        story.Mission(12, "Low Tide", at: Places.LifeguardTower)
            .Brief("Pelko : Galvet says we're square. He wants to shake on it down by the slipway tonight. With friends.",
                "Vosi : Nobody brings friends to a handshake.",
                "Pelko : That's what I said. I have a boat past the swimmers' line. Take the raft at the slipway.")
            .Film(frame => BeachFilm(frame))
            .Fight(Places.BeachFight, "Get through Galvet's men on the promenade above the beach",
                () => EnemyTemplates.Thug("Galvet's Man"), () => EnemyTemplates.Bruiser("Galvet's Big Man"))
            .Sail(Places.PelkosBoat, "Take the raft down the slipway (E) and out to Pelko's boat")
            .Reward(400);

        // The mission is looked up only when the function is called. Find uses Single, so it
        // throws unless exactly one main-story mission has number 12.
        Ending(story, () => story.Find(12).Mission);
    }

    /// <summary>Galvet at the top of the slipway with his men about him, and the raft below: one slow look round, with captions.</summary>
    static SceneObject BeachFilm(SceneObject frame)
    {
        var film = new SceneObject("Low tide film");
        var camera = new SceneObject("Film camera", film).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });
        // The caption hangs on the caller's frame, not on the film object, so switching the film
        // off does not by itself hide it.
        var caption = Screens.Theme.Label("Film caption", frame, Screens.Theme.At(0.5f, 1, 0, -20, 1100, 60), "", 30f, TextFace.Condensed, TextAlign.Centre);
        var galvet = new HumanoidModel("Galvet", Portraits.GalvetShape, Portraits.GalvetLook).Create("Galvet");
        galvet.Transform.SetParent(film.Transform);
        galvet.Transform.Position = Places.BeachFight.Position + new Vector3(0f, 0f, GalvetStands);
        // Turned toward negative z, where the cameras of the close shots stand, 5 to 12 short of
        // the men's spot.
        galvet.Transform.Rotation = Engine.Maths.Rotation.Yaw(180f);
        film.Add(new FilmCast());

        // Shots are offsets from these places, which all derive from the raft launch, so the film
        // follows if the town plan moves it. In the last shot the camera goes from 13.5 beyond the
        // launch to 40, still 30 short of the boat.
        var men = Places.BeachFight.Position;
        var raft = Places.Slipway.Position;
        var boat = Places.PelkosBoat.Position;
        film.Add(new ShotReel
        {
            camera = camera,
            caption = caption,
            shots =
            [
                new(men + new Vector3(-70f, 26f, -40f), men + new Vector3(-40f, 18f, -20f), men, 11f, "Low tide. The beach smells of weed, and of diesel from somewhere."),
                new(men + new Vector3(9f, 2.2f, -9f), men + new Vector3(6f, 2f, -5f), men + new Vector3(0f, 1.4f, 0f), 11f, "Galvet brought two friends and no pen."),
                new(men + new Vector3(1.5f, 1.8f, -7.5f), men + new Vector3(0.8f, 1.7f, -6.2f), men + new Vector3(0f, 1.6f, GalvetStands), 11f, "Galvet : Pelko owed four hundred. After my warehouse, he owes eight."),
                new(men + new Vector3(-5f, 2.5f, -12f), men + new Vector3(-3f, 2.2f, -9f), men + new Vector3(0f, 1.5f, GalvetStands), 11f, "Vosi : That was your own warehouse. Your own padlock."),
                new(men + new Vector3(4f, 2f, -10f), men + new Vector3(2f, 1.9f, -8f), men + new Vector3(0f, 1.6f, GalvetStands), 11f, "Galvet : And your face on my camera. Boys, he's all yours."),
                new(raft + new Vector3(-12f, 6f, -4f), boat + new Vector3(-20f, 10f, -30f), boat, 11f, "Past the swimmers' line, Pelko's boat. The raft is at the foot of the slipway."),
            ],
        });
        // Returned without being added to the scene or switched off; both are left to the caller,
        // unlike in Ending.
        return film;
    }

    /// <summary>After the last job, the first time the town opens again: a short film over the harbour, then free roam.</summary>
    static void Ending(Story story, Func<Game.Core.LevelManager> last)
    {
        var film = new SceneObject("Closing film");
        var camera = new SceneObject("Film camera", film).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });
        // Starts hidden, since it is built with the world long before the film is due.
        var frame = Screens.Theme.Node("Closing frame", story.Canvas, UiRect.Fill(), shown: false);
        CutScenes.Letterbox(frame);
        var caption = Screens.Theme.Label("Film caption", frame, Screens.Theme.At(0.5f, 1, 0, -20, 1100, 60), "", 30f, TextFace.Condensed, TextAlign.Centre);
        // Skipping switches the film off, just as the reel's own end does below, so both ways out
        // leave the same state.
        Screens.Theme.Press("SkipEnding", frame, Screens.Theme.At(1, 0, -24, 16, 150, 44), "Skip", () => film.SetActive(false), KeyMap.Confirm, icon: Icon.ArrowRight);
        var boat = Places.PelkosBoat.Position;
        var reel = film.Add(new ShotReel
        {
            camera = camera,
            caption = caption,
            shots =
            [
                new(boat + new Vector3(-30f, 8f, -20f), boat + new Vector3(-14f, 5f, 10f), boat, EndingShot, "Pelko's boat smelled of diesel too. Some things in Lowtide don't change."),
                new(Places.GalvetsYard.Position + new Vector3(16f, 18f, -20f), Places.GalvetsYard.Position + new Vector3(10f, 14f, -8f), Places.GalvetsYard.Position, EndingShot, "By morning Galvet had the police in his warehouse, and a story nobody bought."),
                new(Places.PelkosCorner.Position + new Vector3(10f, 6f, 12f), Places.PelkosCorner.Position + new Vector3(5f, 3f, 6f), Places.PelkosCorner.Position + new Vector3(0, 1.5f, 0), EndingShot, "Pelko swore off stew. Vosi gave it a week."),
                new(Places.FerryPier.Position + new Vector3(-60f, 30f, 40f), Places.FerryPier.Position + new Vector3(-30f, 22f, 20f), Places.FerryPier.Position, EndingShot, "Lowtide. The tide comes back in. So does the work."),
            ],
        });
        reel.ended.Add(() => film.SetActive(false));
        // Without a UI controller no FilmFrame is added, and nothing else in this method shows the
        // frame that holds the caption and the Skip button.
        if (story.Hub.uicontroller is { } ui)
            film.Add(new FilmFrame { ui = ui, frame = frame, shutter = false });
        // Switched off before it joins the scene, so that the film does not start while the world
        // is being set up.
        film.SetActive(false);
        story.Scene.Add(film);
        // The Epilogue sits on an object of its own, because the film is inactive until it is
        // needed.
        story.Scene.Create("Ending").Add(new Epilogue { hub = story.Hub, film = film, last = last });
    }
}
