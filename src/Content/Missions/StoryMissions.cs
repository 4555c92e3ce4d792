/*
 * Writes the whole story into a Story object: Write registers main missions 1 to 5 and side
 * missions 1 and 2 itself, then calls Streets, WriteDocks and WriteSides for the rest, and finally
 * scatters loose cash. Missions refer to each other by number through Unlock, with main and side
 * missions numbered separately. Mission 1 also supplies the opening film, which HarbourFilm builds
 * from a camera, a hidden frame on the canvas and a reel of four captioned shots. Step calls are
 * chained in playing order, so moving a line moves it in the mission.
 */
using System.Numerics;
using Lowtide.Content.Enemies;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using static Lowtide.Game.Core.GameManager.ResourceType;

namespace Lowtide.Content.Missions;

/// <summary>
/// Vosi comes home to Lowtide with fifty dollars, and finds his cousin Pelko in debt to Galvet, who runs the docks:
/// the first five days of working it off, and Galvet's errands on the side.
/// </summary>
public static partial class StoryMissions
{
    /// <summary>
    /// Unlock takes a number, not a mission, and may name one that is written later: mission 5
    /// unlocks 6 before Streets has registered it. A changed number is therefore not caught by the
    /// compiler.
    /// </summary>
    public static void Write(Story story)
    {
        // The film is wrapped in a function, so neither it nor story.Canvas is touched until the
        // intro is asked for. In both cut shots the first two points close in on the third: at the
        // pier the level distance drops from about 12.8 to 6.4. The last talk is in Galvet's yard,
        // where mission 2 begins.
        story.Mission(1, "Off the Ferry", at: Places.FerryPier)
            .Intro(() => HarbourFilm(story.Canvas))
            .CutScene(
                new CutShot(Places.FerryPier.Position + new Vector3(-8f, 4f, 10f), Places.FerryPier.Position + new Vector3(-4f, 2.5f, 5f), Places.FerryPier.Position + new Vector3(0, 1.5f, 0), 2.5f,
                    "Six years away, and the ferry still smells of diesel.", "Pelko wrote: come home, there is work."),
                new CutShot(Places.PelkosCorner.Position + new Vector3(12f, 10f, 14f), Places.PelkosCorner.Position + new Vector3(7f, 7f, 8f), Places.PelkosCorner.Position + new Vector3(0, 1f, 0), 2.5f,
                    "Pelko's corner, by the fish market.", "He did not write whose work."))
            .Brief("Vosi : Fifty dollars and a cousin. Lowtide hasn't changed.", "Vosi : Pelko said he'd wait by the fish market. Pelko says a lot.")
            .Talk(Places.PelkosCorner, "Find Pelko on his corner by the fish market",
                "Pelko : Vosi! You came. You look like the boat chewed you.",
                "Vosi : You wrote there was work.",
                "Pelko : There is. First, a small thing. I owe Galvet. He runs the docks.",
                "Pelko : His collector is at the fish market now. I don't have it.")
            .Fight(Places.FishMarket, "Deal with Galvet's collector at the fish market (left button punches)", () => EnemyTemplates.Thug("Galvet's Collector"))
            .Talk(Places.PelkosCorner, "Go back to Pelko",
                "Pelko : You hit him. Why would you hit him?",
                "Vosi : He hit first. Mostly.",
                "Pelko : Galvet will hear of this. Go to his yard and say it before he hears it wrong.")
            .Talk(Places.GalvetsYard, "Walk down to Galvet's yard and speak to Galvet",
                "Galvet : Pelko's cousin. You put my collector on the pavement.",
                "Vosi : He had a bad day. Pelko's been having a bad year.",
                "Galvet : Pelko owes me four hundred. Now you owe it with him. Here's a hundred to start: work it off.")
            .Reward(100)
            .Unlock(2);

        // The two Unlock calls with the same number open different missions: main 3 is "Stew at
        // the Lido", and side 3 is "Deadwood".
        story.Mission(2, "Patched Up", at: Places.GalvetsYard)
            .Brief("Galvet : Old Moss sells my fish off the old dock. My fish, my dock. He carries a club.", "Galvet : Send him home. Then get that face seen to before you frighten my customers.")
            .Fight(Places.OldDock, "Run old Moss and his club off the old dock", () => EnemyTemplates.Bruiser("Old Moss"))
            .GoTo(Places.Hospital, "Get patched up at the hospital, east along the coast road")
            .Reward(60)
            .Unlock(3)
            .Unlock(3, side: true);

        // Paying follows the diner talk, whose objective quotes the same $20, and comes before the
        // walk home. Keep it next to that talk, and keep the two amounts equal.
        story.Mission(3, "Stew at the Lido", at: Places.HospitalGate)
            .Brief("Pelko : Vosi? It's me. I'm at the Lido, on the promenade.", "Pelko : I ate a stew I can't pay for. They are watching the door. Bring twenty.")
            .Talk(Places.DinerTables, "Pay Pelko's bill at the Lido diner on the promenade ($20)",
                "Pelko : My cousin! He pays for everything.",
                "Vosi : Twenty dollars of stew, Pelko.",
                "Pelko : It was very good stew. Walk me home, they look at me like I'm a dish.")
            .Paying(20)
            .Talk(Places.PelkosCorner, "Walk Pelko back to his corner on Harbour Street",
                "Pelko : Galvet lost his collector, thanks to you. Guess who collects now.",
                "Vosi : Not you.",
                "Pelko : Not me. Come and see me in the morning.")
            .Reward(80)
            .Unlock(4)
            .Unlock(4, side: true);

        // Paying in is done with two GoTo steps that carry only a place and a text. No sum is
        // passed, so the halves exist only in the wording.
        story.Mission(4, "Loose Change", at: Places.FishMarket)
            .Brief("Pelko : The market's takings. The bag split and the wind did the rest.", "Pelko : Pick the envelopes up, pay them in at two machines, so the bank doesn't ask. Galvet's rule.")
            .Collect("Envelopes", count: 5, around: Places.FishMarket, "Pick up the envelopes blowing about the fish market")
            .GoTo(Places.HarbourCashMachine, "Pay half in at the cash machine on Harbour Street")
            .GoTo(Places.ExchangeCashMachine, "Pay the rest in at the cash machine by the Exchange")
            .Reward(120)
            .Unlock(5);

        // The rewards of missions 1 to 4 add up to 100 + 60 + 80 + 120 = 360, against 20 paid for
        // the stew, so a careful player arrives with far more than the 45 required. This mission
        // opens three others: main 6 and the first two side missions.
        story.Mission(5, "Dressed for Work", at: Places.GalvetsGate)
            .Brief("Galvet : Nobody pays a man in a wet shirt. You look like you swam here.", "Galvet : The clothes shop past the square. Buy something. Anything. Then come to work.")
            .Requires(Cash, 45)
            .BuyClothes(Places.ClothesShop, "Buy something to wear at the clothes shop")
            .Reward(150)
            .Unlock(6)
            .Unlock(1, side: true)
            .Unlock(2, side: true);

        // The count of 2 has to agree with the "two crates" in the briefing and the objective. The
        // lock picks are a gift on top of the reward, worth 40 at the locksmith's price of 20
        // each.
        story.Mission(1, "Galvet's Van", at: Places.HarbourDeli, side: true)
            .Brief("Galvet : Two crates by the chandler's door. My van. Nobody looks inside.", "Galvet : I only work with men who have money of their own.")
            .Requires(Cash, 200)
            .Give(LockPicks, 2)
            .Deliver("Crates", count: 2, from: Places.ChandlersDoor, to: Places.GalvetsVan, "Load two crates into Galvet's van (E lifts and drops)")
            .Blocks(Places.WestPassage, "Galvet's men keep this way shut.", new(0.6f, 2.4f, 10f))
            .GoTo(Places.GalvetsYard, "Tell Galvet the van is loaded")
            .Reward(250);

        // The five points make a loop, going out on one side as far as 58 and coming back on the
        // other. Both texts speak of five gates, so a point added or removed means rewording them.
        story.Mission(2, "Buoys", at: Places.Marina, side: true)
            .Brief("Galvet : The harbour master says my boys can't steer. Show him.", "Galvet : Take the jet ski at the marina and run it through the five gates off the pier.")
            .Rings(Places.Marina, "Take the jet ski (E) through the five orange gates off the marina",
                new(0f, 22f), new(18f, 40f), new(0f, 58f), new(-18f, 40f), new(-30f, 20f))
            .EndsAt(Places.Marina)
            .Reward(100);

        // Streets adds main missions 6 to 9 and WriteSides adds side missions 3 to 6, all on the
        // same story object.
        Streets(story);
        WriteDocks(story);
        WriteSides(story);

        // One $20 pick-up is placed at each listed spot, so the loose cash in town is 20 times the
        // length of the list; ten spots would make $200. An empty list places none.
        foreach (var spot in Places.LooseNotes)
            story.Loose(Cash, 20, spot);
    }

    /// <summary>The story video: slow shots over the harbour with captions, until it ends or is skipped.</summary>
    static SceneObject HarbourFilm(SceneObject canvas)
    {
        // The root of the film has no parent and is what the caller gets back; the camera, the
        // frame link and the reel all hang on it.
        var film = new SceneObject("Story video");
        // The camera starts disabled and nothing in this method turns it on; it is handed to the
        // reel below. Add returns the component, which is why the next step goes back through
        // camera.Object to reach the scene object.
        var camera = new SceneObject("Film camera", film).Add(new Camera { Depth = 10f, Enabled = false, CullingMask = GameLayers.Unmapped });

        // The story is told as a clay-modelled film, so it reads as a tale before the street takes over.
        camera.Object.Add(new Lowtide.Game.World.Clay_Shader { Threshold = 0.3f, DotSize = 0.6f, Background = 2f });
        // The frame must live on the canvas to be laid out as interface, so it is not a child of
        // the film. It starts hidden.
        var frame = Screens.Theme.Node("Film frame", canvas, UiRect.Fill(), shown: false);
        CutScenes.Letterbox(frame);

        // The canvas has to carry a UIController. The exclamation mark only quiets the compiler,
        // and without the component the Skip button below would throw as its handler is taken from
        // null.
        var ui = canvas.Get<UIController>()!;
        Screens.Theme.Press("Skip", frame, Screens.Theme.At(1, 0, -24, 16, 150, 44), "Skip", ui.SkipVideo, KeyMap.Confirm, icon: Icon.ArrowRight);
        // The caption starts empty because its text belongs to the shots; the reel receives this
        // label together with them.
        var caption = Screens.Theme.Label("Film caption", frame, Screens.Theme.At(0.5f, 1, 0, -20, 1100, 60), "", 30f, TextFace.Condensed, TextAlign.Centre);
        // This component holds the link between the film and its frame, which sit in separate
        // branches of the scene.
        film.Add(new FilmFrame { ui = ui, frame = frame });
        // Camera points are offsets from named places, so a shot follows its place if that is
        // moved. Each shot's second point is nearer its subject than the first: the opening one
        // goes from about 72 to 36 away, measured level. The last shot aims 1.6 above the pier
        // instead of at its base.
        film.Add(new ShotReel
        {
            camera = camera,
            caption = caption,
            shots =
            [
                new(Places.FerryPier.Position + new Vector3(-60f, 30f, 40f), Places.FerryPier.Position + new Vector3(-30f, 22f, 20f), Places.FerryPier.Position, 7f, "Lowtide. Six in the morning, and the tide is out."),
                new(Places.FishMarket.Position + new Vector3(-14f, 10f, 20f), Places.FishMarket.Position + new Vector3(-9f, 8f, 11f), Places.FishMarket.Position, 6f, "The boats bring the fish. The fish bring the money."),
                new(Places.GalvetsYard.Position + new Vector3(16f, 18f, -20f), Places.GalvetsYard.Position + new Vector3(10f, 14f, -8f), Places.GalvetsYard.Position, 6f, "The money walks down to Galvet's yard. Galvet runs the docks."),
                new(Places.FerryPier.Position + new Vector3(-16f, 5f, 12f), Places.FerryPier.Position + new Vector3(-10f, 3.5f, 7f), Places.FerryPier.Position + new Vector3(0, 1.6f, 0), 5f, "Vosi comes home with fifty dollars. His cousin Pelko owes a lot more."),
            ],
        });
        return film;
    }
}
