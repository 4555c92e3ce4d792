/*
 * Checks the jet ski and the raft: floating, the reach of the buttons, boarding and leaving.
 * JetSki builds a craft whose trigger zone hangs under it and links the shared buttons to it while
 * the player is near. Boarding hides the player's object, and leaving shows it again. The jet ski
 * is light while ridden and gets its moored mass and drag back on exit, so the values it is built
 * with are also the ones expected at the end.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Tests;

public sealed class WaterVehicleTests
{
    const float WaterLevel = -1.6f;

    static (PlayWorld Play, JetskiController Ski, JetSkiManager Manager, OtherTriggerScrp Zone, DriveCurrentWaterVehicle Buttons) JetSki()
    {
        JetskiController? ski = null;
        JetSkiManager? manager = null;
        OtherTriggerScrp? zone = null;
        DriveCurrentWaterVehicle? buttons = null;
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1), (hub, s) =>
        {
            var root = s.Create("Jet ski");
            // Starts half a unit under the water, at -2.1, which is below the range the floating
            // test accepts, so the craft has to rise to pass.
            root.Transform.Position = new Vector3(60f, WaterLevel - 0.5f, 60f);
            var body = root.Add(new Rigidbody { Mass = 100f, Drag = 5f, AngularDrag = 1f });
            root.Add(new BoxCollider { Size = new(1.2f, 0.6f, 3f) });
            ski = root.Add(new JetskiController { waterLevel = WaterLevel, floatHeight = 1f, bounceDamp = 0.05f, _rb = body, jetskiMesh = root });
            manager = root.Add(new JetSkiManager { _gm = hub, _Jetski = root, _JetskiController = ski });
            buttons = s.Create("Jet ski buttons").Add(new DriveCurrentWaterVehicle());
            // A child of the jet ski, so the zone moves along with it.
            var ring = new SceneObject("Zone", root);
            ring.Add(new BoxCollider { IsTrigger = true, Size = new(8f, 4f, 8f) });
            zone = ring.Add(new OtherTriggerScrp { _JC = ski, _JM = manager, _DCV = buttons });
        });
        return (play, ski!, manager!, zone!, buttons!);
    }

    [Fact]
    public void The_jet_ski_floats_up_to_the_water_and_settles_there()
    {
        var (play, ski, _, _, _) = JetSki();
        play.Seconds(6f);

        Assert.InRange(ski.Transform.Position.Y, WaterLevel - 0.2f, WaterLevel + 1f);
        // The low vertical speed shows that the craft has settled and is not just passing through
        // the right height.
        Assert.InRange(MathF.Abs(ski._rb!.Velocity.Y), 0f, 0.3f);
    }

    [Fact]
    public void The_buttons_reach_the_jet_ski_only_while_the_player_is_by_it()
    {
        var (play, ski, _, _, buttons) = JetSki();
        // Nobody is near yet, so this press must not reach the jet ski.
        buttons.MoveAhead(true);
        Assert.False(ski._b_MoveAhead);

        play.WalkTo(ski.Transform.Position + new Vector3(1f, 0, 0));
        buttons.MoveAhead(true);
        Assert.True(ski._b_MoveAhead);
        // Released before walking off, so that a flag found set later could not be left over from
        // this press.
        buttons.MoveAhead(false);

        play.WalkTo(new Vector3(0, 0, 0));
        buttons.MoveAhead(true);
        buttons.MoveLeft(true);
        Assert.False(ski._b_MoveAhead || ski._b_MoveLeft);
    }

    [Fact]
    public void Leaving_the_jet_ski_leaves_the_player_where_it_floats_and_moors_it_heavy()
    {
        var (play, ski, manager, _, _) = JetSki();
        manager.EnterJetSki();
        Assert.False(play.World.Player.Object.ActiveSelf);
        Assert.Equal(10f, ski._rb!.Mass);

        // Moves the craft while it is ridden, to tell the place where it floats now from the place
        // where the player boarded.
        ski.Transform.Position += new Vector3(12f, 0f, 5f);
        manager.ExitJetski();

        Assert.True(play.World.Player.Object.ActiveSelf);
        Assert.Equal(ski.Transform.Position, play.World.Player.Transform.Position);
        // With no parent, the player does not drift along with the jet ski after leaving it.
        Assert.Null(play.World.Player.Transform.Parent);
        Assert.Equal((100f, 5f, 1f), (ski._rb.Mass, ski._rb.Drag, ski._rb.AngularDrag));
        Assert.False(ski._b_CanDrive);
    }

    [Fact]
    public void Boarding_the_raft_leaves_the_fade_as_long_as_it_found_it()
    {
        EnterRaft? raft = null;
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1), (hub, s) =>
        {
            var root = s.Create("Raft");
            // The raft needs a child with this name, so it is created before the boarding
            // component.
            new SceneObject(EnterRaft.CameraFollowName, root);
            raft = new SceneObject("Boarding", root).Add(new EnterRaft { gm = hub });
        });
        var fade = play.Ui.FadePanel!.Get<PanelTween>()!;
        // A length picked by the test, so that any change left behind by boarding or leaving shows
        // up.
        fade.Duration = 0.4f;

        raft!.EnterExitRaft(true);
        play.Seconds(2f);
        Assert.Equal(0.4f, fade.Duration);
        Assert.False(play.World.Player.Object.ActiveSelf);

        raft.EnterExitRaft(false);
        play.Seconds(2f);
        Assert.Equal(0.4f, fade.Duration);
        Assert.True(play.World.Player.Object.ActiveSelf);
    }
}
