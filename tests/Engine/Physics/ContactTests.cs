/*
 * Checks which contact and trigger callbacks the physics engine sends, to whom and in what order.
 * A test builds its scene in the callback passed to Start, which runs before Start returns, so the
 * captured locals are set by the time the steps begin. Run then advances whole physics steps of
 * 0.02 s, and the lines a ContactLog has gathered are compared as a full list, so a repeated or
 * stray event fails as well as a missing one. Lines carry the name of the other object, which ties
 * the expected texts to the names given in the scene.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using static Lowtide.Engine.Tests.Physics.PhysicsScene;

namespace Lowtide.Engine.Tests.Physics;

public sealed class ContactTests
{
    const int Props = 8;

    /// <summary>
    /// A null expectation means an empty log. Without a body on either side nothing is reported,
    /// trigger or not, and an ignored layer pair silences both kinds of contact.
    /// </summary>
    [Theory]
    [InlineData("dynamic", false, false, "enter Wall")]
    [InlineData("kinematic", false, false, "enter Wall")]
    [InlineData("dynamic", true, false, "trigger enter Wall")]
    [InlineData("kinematic", true, false, "trigger enter Wall")]
    [InlineData("static", true, false, null)]
    [InlineData("static", false, false, null)]
    [InlineData("dynamic", false, true, null)]
    [InlineData("kinematic", true, true, null)]
    public void A_pair_reports_only_when_one_side_has_a_body_and_their_layers_meet(string mover, bool wallIsTrigger,
        bool layersIgnored, string? expected)
    {
        ContactLog? log = null;
        var runtime = Start(s =>
        {
            // The wall's top is at 0.5 and the crate's underside at 0.8 - 0.5 = 0.3, so they
            // overlap by 0.2 from the start and no motion is needed to make the contact.
            var wall = Box(s, "Wall", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f));
            wall.Get<BoxCollider>()!.IsTrigger = wallIsTrigger;
            var body = mover == "static" ? null : new Rigidbody { IsKinematic = mover == "kinematic", UseGravity = false };
            var crate = Box(s, "Crate", new Vector3(0f, 0.8f, 0f), Vector3.One, body);
            crate.Layer = Props;
            log = crate.Add(new ContactLog());
        });
        // Has to come before the first step, which would already report the overlap.
        if (layersIgnored)
            runtime.Physics.IgnoreLayerCollision(Props, Layers.Default);

        Run(runtime, 0.1f);

        Assert.Equal(expected is null ? [] : [expected], log!.Lines);
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through()
    {
        SceneObject? crate = null;
        var runtime = Start(s =>
        {
            Ground(s);
            crate = Box(s, "Crate", new Vector3(0f, 1f, 0f), Vector3.One, new Rigidbody());
            crate.Layer = Props;
        });
        runtime.Physics.IgnoreLayerCollision(Props, Layers.Default);
        // Set as (Props, Default) but read as (Default, Props): the pair has no order.
        Assert.True(runtime.Physics.GetIgnoreLayerCollision(Layers.Default, Props));

        Run(runtime, 1f);

        // One second of free fall covers about 4.9 m, to roughly -3.9. A crate held by the ground
        // would rest at 0.5, and the floor's underside is at -1.
        Assert.True(crate!.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Enter_stay_and_exit_reach_the_colliders_object_and_its_bodys_object_disabled_components_included()
    {
        ContactLog? bodyLog = null, skinLog = null, groundLog = null;
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            groundLog = Ground(s).Add(new ContactLog());
            var crate = s.Create("Crate");
            crate.Transform.Position = new Vector3(0f, 0.6f, 0f);
            body = crate.Add(new Rigidbody());
            bodyLog = crate.Add(new ContactLog { Enabled = false });
            // The collider sits on a child while the body sits on the parent, so the two logs show
            // that both objects are told. The ground is told of the collider's object, "Skin", not
            // of "Crate".
            var skin = new SceneObject("Skin", crate);
            skin.Add(new BoxCollider { Size = Vector3.One });
            skinLog = skin.Add(new ContactLog { Enabled = false });
        });

        Run(runtime, 1f);
        Assert.Equal(["enter Ground"], bodyLog!.Lines);
        Assert.Equal(["enter Ground"], skinLog!.Lines);
        Assert.Equal(["enter Skin"], groundLog!.Lines);
        Assert.True(bodyLog.Stays > 10 && skinLog.Stays == bodyLog.Stays && groundLog.Stays == bodyLog.Stays);

        // Told after the step: the body had already landed when it heard of the floor.
        Assert.True(bodyLog.PositionAtFirstEnter!.Value.Y < 0.6f);
        // The normal points towards the object being told: up for the crate, down for the ground.
        // Rounding absorbs a slight tilt.
        Assert.Equal(Vector3.UnitY, Vector3.Round(bodyLog.LastCollision!.Normal));
        Assert.Equal(-Vector3.UnitY, Vector3.Round(groundLog.LastCollision!.Normal));
        // The skin's underside starts 0.1 above the floor, so it lands at about sqrt(2 * 9.81 *
        // 0.1) = 1.4 m/s downwards, seen from the ground.
        Assert.True(groundLog.LastCollision.RelativeVelocity.Y < -0.5f);

        body!.Position = new Vector3(0f, 5f, 0f);
        // Two steps are enough to notice the exit and far too few to fall back from a height of 5.
        Run(runtime, 0.04f);
        Assert.Equal(["enter Ground", "exit Ground"], bodyLog.Lines);
        Assert.Equal(["enter Skin", "exit Skin"], groundLog.Lines);
    }

    [Fact]
    public void Contacts_are_told_in_the_order_the_colliders_came_into_play()
    {
        List<string> Landings()
        {
            ContactLog? log = null;
            var runtime = Start(s =>
            {
                log = Ground(s).Add(new ContactLog());
                // Equal heights and radii make the three balls land together, so time can't settle
                // the order. Moss, Ash, Reed is neither alphabetical nor sorted by x, which leaves
                // the order of creation.
                foreach (var (name, x) in new[] { ("Moss", 0f), ("Ash", 2f), ("Reed", -2f) })
                    Ball(s, name, new Vector3(x, 1f, 0f), 0.5f, new Rigidbody());
            });
            Run(runtime, 1f);
            return log!.Lines;
        }

        Assert.Equal(["enter Moss", "enter Ash", "enter Reed"], Landings());
        Assert.Equal(Landings(), Landings());
    }

    [Theory]
    [InlineData("ball collider")]
    [InlineData("ball object")]
    [InlineData("zone collider")]
    public void Switching_off_inside_a_trigger_sends_no_exit_and_switching_on_sends_a_fresh_enter(string what)
    {
        ContactLog? zoneLog = null, ballLog = null;
        SceneObject? ball = null, zone = null;
        var runtime = Start(s =>
        {
            zone = Box(s, "Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
            zone.Get<BoxCollider>()!.IsTrigger = true;
            zoneLog = zone.Add(new ContactLog());
            ball = Ball(s, "Ball", Vector3.Zero, 0.5f, new Rigidbody { UseGravity = false });
            ballLog = ball.Add(new ContactLog());
        });
        Run(runtime, 0.1f);

        // The ball floats at the zone's centre without gravity, so only the switch can end or
        // restart the contact.
        SwitchOn(false);
        Run(runtime, 0.2f);
        Assert.Equal(["trigger enter Ball"], zoneLog!.Lines);

        SwitchOn(true);
        Run(runtime, 0.1f);
        Assert.Equal(["trigger enter Ball", "trigger enter Ball"], zoneLog.Lines);
        Assert.Equal(["trigger enter Zone", "trigger enter Zone"], ballLog!.Lines);

        void SwitchOn(bool on)
        {
            switch (what)
            {
                case "ball collider": ball!.Get<SphereCollider>()!.Enabled = on; break;
                case "ball object": ball!.SetActive(on); break;
                default: zone!.Get<BoxCollider>()!.Enabled = on; break;
            }
        }
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_stays_inside_until_it_leaves()
    {
        ContactLog? zoneLog = null;
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            Ground(s);
            var zone = Box(s, "Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            zone.Get<BoxCollider>()!.IsTrigger = true;
            zoneLog = zone.Add(new ContactLog());
            body = Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, new Rigidbody()).Get<Rigidbody>();
        });

        Run(runtime, 3f);
        Assert.True(body!.IsSleeping);
        // Counted once the crate is asleep, so any increase after this comes from a sleeping body.
        var stays = zoneLog!.Stays;
        Run(runtime, 0.2f);
        Assert.Equal(["trigger enter Crate"], zoneLog.Lines);
        Assert.True(zoneLog.Stays > stays);

        // The zone ends at x = 2 and the crate now starts at 9.5, at the same height on the floor,
        // so leaving sideways is the only change.
        body.Position = new Vector3(10f, 0.5f, 0f);
        Run(runtime, 0.04f);
        Assert.Equal(["trigger enter Crate", "trigger exit Crate"], zoneLog.Lines);
    }
}
