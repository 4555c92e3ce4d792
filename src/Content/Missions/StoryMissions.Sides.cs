/*
 * Registers side missions 3 to 6 on the story that Write passes in, each as one chain: a briefing,
 * the steps in playing order, then the reward. None of the four unlocks another mission. They are
 * opened from the main line instead: main mission 2 unlocks side 3, main 3 unlocks side 4, main 6
 * unlocks side 5 and main 9 unlocks side 6. Renumbering a mission here therefore means changing
 * the matching Unlock call that has side: true.
 */
using System.Numerics;
using Lowtide.Content.Enemies;

namespace Lowtide.Content.Missions;

/// <summary>Galvet's odd jobs: the ones that pay when the story does not, open from the first days.</summary>
public static partial class StoryMissions
{
    /// <summary>
    /// These numbers go to Arms to say what a crate holds. They are not the keys the player
    /// presses, which the objective texts give as 1 and 2.
    /// </summary>
    const int Grinder = 6;
    const int Grenade = 3;

    static void WriteSides(Story story)
    {
        // Side missions are counted apart from the main ones, so this 3 does not clash with "Stew
        // at the Lido". The crate step comes before the clearing because the saplings are cut with
        // the grinder taken there.
        story.Mission(3, "Deadwood", at: Places.ParkGate, side: true)
            .Brief("Galvet : The council found my old fish boxes in the park. They say it was me. It was me.",
                "Galvet : Break them up, and cut down the saplings the council wants gone. My grinder is in a crate by the fountain.")
            .Arms(Places.GrinderCrate, Grinder)
            .GoTo(Places.GrinderCrate, "Take Galvet's grinder from the crate by the fountain")
            .Clear(Places.ParkLawn, "Cut down the saplings with the grinder (1 picks it) and break up the fish boxes",
                saplings: [new(-3f, 3f), new(4f, -3f), new(10f, 3f)], boxes: [new(1f, 3.5f), new(7f, -3.5f)])
            .Reward(70);

        // The opponent is passed as a function, so the template is made when the fight asks for it
        // and not while the story is being written.
        story.Mission(4, "Minding Pelko", at: Places.AcrossFromTheMarket, side: true)
            .Brief("Pelko : A lad from the Foundry wants my pitch at the fish market. I said my cousin would explain it to him.",
                "Pelko : I'll stand in the middle and look brave. Whatever you do, don't hit me.")
            .Fight(Places.PelkosPitch, "See the Foundry lad off Pelko's pitch at the fish market, and don't hit Pelko",
                () => EnemyTemplates.Thug("Foundry Lad"))
            .Minding(Places.FishMarket, "Pelko", MissionScript.Pelko)
            .Talk(Places.FishMarket, "Talk to Pelko at the fish market",
                "Pelko : Did you see me? I didn't move once.",
                "Vosi : You didn't.",
                "Pelko : That's courage, Vosi. Here. Half of what he didn't take.")
            .Reward(90);

        // The three points are the three cars that both the briefing and the objective promise;
        // change the list and the wording together.
        story.Mission(5, "Insurance", at: Places.QuayBehindTheOffice, side: true)
            .Brief("Galvet : Three cars on the quay. Their owners want the insurance more than they want the cars.",
                "Galvet : Make them look unlucky. There are grenades in a crate; stand well back when they go.")
            .Arms(Places.GrenadeCrate, Grenade)
            .GoTo(Places.GrenadeCrate, "Take the grenades from the crate on the quay")
            .Wrecks(Places.WreckRow, "Blow up the three old cars on the quay (2 picks the grenades, G throws; the crate fills up again)",
                new(-10f, 0f), new(0f, 2f), new(10f, 0f))
            .Reward(200);

        // The pick-up is the same kerb as in main mission 9, which unlocks this one; BoundFor then
        // names the Lido as the destination.
        story.Mission(6, "Regular Fare", at: Places.UpTheSideStreet, side: true)
            .Brief("Pelko : Galvet's lady friend rang the chandler's. She wants the quiet driver again. That's you. I talk.",
                "Pelko : Same kerb, same horn, but she's for the Lido this time. The far end of town, and she won't wait for it.",
                "Pelko : She pays her own fare when she gets there. Galvet adds a bit if she gets there in one piece.")
            .GetInACar("Get a car: Galvet's friend waits at the kerb down the side street")
            .Fare(Places.PassengerKerb, "Pull in beside her at the kerb on the side street and sound the horn (H)",
                "Get her across town to the Lido on the coast road before the clock runs out: she pays on arrival")
            .BoundFor(Places.LidoKerb)
            .Reward(100);
    }
}
