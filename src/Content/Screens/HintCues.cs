using Lowtide.Content.City;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Screens;

/// <summary>When each of the three hints comes up: each at the moment it answers what the player is looking at.</summary>
public static class HintCues
{
    const float ShopDoorZone = 6f;

    public static void Place(SceneBuilder scene, SceneObject canvas, UIController ui)
    {
        // The first summary line is the first time there is somewhere to go: the minimap shows where.
        // Nothing opens over the street card, nor under the shutter that the street card then comes up over: two
        // cards at once would each cover the other's buttons. Nor under the world map, which would hide it.
        bool Reading() => ui.Tutorial_Intro_Panel is { ActiveInHierarchy: true } || ui.ShutterParent?.Get<ShutterParent>() is { IsClosed: true }
            || ui.WorldMap is { ActiveInHierarchy: true };
        var summary = canvas.Add(new HintCue { watched = () => ui.SummaryPointUI, held = Reading });
        summary.cue.Add(() => ui.MiniMapHint(true));

        // The door button comes up as Vosi stands by a car. The raft's boarding offers the same button, but a card about
        // cars would only puzzle him there: it waits for the first car.
        bool AtTheRaft() => ui.EnterCarDoor_UI?.Get<CarDoorButton>()?.currentCar?.Get<EnterRaft>() is not null;
        var door = canvas.Add(new HintCue { watched = () => ui.EnterCarDoor_UI, held = () => Reading() || AtTheRaft() });
        door.cue.Add(() => ui.CarEnterHint(true));

        // At the gun shop's door the weapons are what the player thinks of.
        var shop = scene.Create("Weapons hint zone");
        shop.Transform.Position = TownPlan.Plan.Place(TownPlan.GunShop).Door;
        shop.Add(new BoxCollider { IsTrigger = true, Size = new(ShopDoorZone, 2f, ShopDoorZone) });
        var zone = shop.Add(new TriggerActionEvents { activatorTags = [LevelManager.PlayerTag] });
        zone.TriggerEnter_Events.Add(() =>
        {
            shop.SetActive(false);
            ui.MeleeWeaponHint(true);
        });
    }
}
