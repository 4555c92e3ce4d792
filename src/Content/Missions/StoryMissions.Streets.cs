/*
 * Registers main missions 6 to 9, which form a single line: each one's Unlock opens the next
 * number, and 9 goes on to open 10. Missions 6 and 9 also open a side mission, through a second
 * Unlock with side: true. Write calls Streets after its own missions, and mission 5 there is what
 * unlocks 6. Prices quoted in the texts are typed by hand, so they have to be kept in step with
 * the shops they describe.
 */
using Lowtide.Content.Enemies;
using Lowtide.Content.Vehicles;
using static Lowtide.Content.Art.Palette.Vehicle;
using static Lowtide.Game.Core.GameManager.ResourceType;

namespace Lowtide.Content.Missions;

/// <summary>Galvet's errands further out: a pistol and a quarrel, a car off the street, two cars wrecked, a passenger against the clock.</summary>
public static partial class StoryMissions
{
    static void Streets(Story story)
    {
        // The 50 in Requires is the pistol's price as the briefing and the objective state it, so
        // the three change together. The side flag on the last Unlock matters: without it, 5 would
        // mean main mission 5, "Dressed for Work", and not the side mission "Insurance".
        story.Mission(6, "Armed", at: Places.GalvetsGate)
            .Brief(
                "Galvet : Moss's nephews came back from the city with pistols. Now they think the fish market is theirs.",
                "Galvet : You don't argue with a pistol using your hands. Fifty dollars at the gun shop, then go and argue.")
            .Requires(Cash, 50)
            .BuyGun(Places.GunCounter, "Buy a pistol at the gun shop, west along the avenue ($50)")
            .Fight(Places.GunShopPavement, "Moss's nephews wait on the pavement south of the gun shop: pick the pistol (1) and shoot",
                () => EnemyTemplates.Gunman("Moss's Nephew"), () => EnemyTemplates.Gunman("Moss's Other Nephew"))
            .Reward(150)
            .Unlock(7)
            .Unlock(5, side: true);

        // The pick is given before the car step because that step tells the player to open a
        // locked door with one; otherwise it would have to be bought at the locksmith's for 20.
        story.Mission(7, "Wheels", at: Places.LocksmithsStep)
            .Brief(
                "Pelko : Galvet wants a car. He didn't say buy one. He never says buy.",
                "Vosi : So I steal a car.",
                "Pelko : I didn't hear that. Here's a pick. Q at a locked door, and walk off fast if it screams.")
            .Give(LockPicks, 1)
            .GetInACar("Take a car off the street: Q picks a locked door, E gets in")
            .FillUp(Places.FuelStation, "Galvet wants it full: drive to the fuel station in the south-west and fill the tank ($20)")
            .Reward(150)
            .Unlock(8);

        // Wreck takes one model and colour pair for each car, and two pairs match the "two old
        // cars" in its text. Getaway, Yard and CousinAtTheGate carry no objective text, unlike
        // Wreck and Repair around them.
        story.Mission(8, "Bodywork", at: Places.FuelForecourt)
            .Brief(
                "Galvet : Moss's nephews leave their cars on the pavement by the repair garage. On my side of town.",
                "Galvet : Make them walk home. Then have the garage see to whatever you drive. Pelko keeps its yard for me now; he'll be glad of the company.")
            .Wreck(Places.GaragePavement, "Wreck the nephews' two old cars on the pavement by the repair garage: shoot them, or use the bat",
                (CarModel.Coupe, Mustard), (CarModel.Hatch, Olive))
            .Getaway(Places.NephewsVan, Navy, Places.VanGetaway)
            .Yard(Places.YardGate, Places.YardDummy, facing: 90f)
            .CousinAtTheGate(Places.YardInside, Places.YardGate, facing: 90f)
            .Repair(Places.RepairBay, "Pelko keeps the garage's yard: drive a car into its bay and have it seen to ($40)")
            .Reward(200)
            .Unlock(9);

        // Fare takes two texts, the first for reaching the kerb and the second for the drive. Side
        // mission 6 is a repeat of this ride, so it is unlocked only here.
        story.Mission(9, "The Fare", at: Places.SideStreetCorner)
            .Brief(
                "Galvet : A lady friend of mine needs a lift across town. She waits at the kerb down this street.",
                "Galvet : She doesn't like waiting and she doesn't like being late. Sound the horn, drive nicely, be quick.")
            .GetInACar("Get a car to pick up Galvet's friend")
            .Fare(Places.PassengerKerb, "Pull in beside the woman at the kerb on the side street and sound the horn (H)",
                "Drive her to the ring on the map before the clock runs out")
            .Reward(200)
            .Unlock(10)
            .Unlock(6, side: true);
    }
}
