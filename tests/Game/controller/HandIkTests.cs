/*
 * Checks that hands are moved to grip points on top of a seated animation, and that limbs with no
 * active target keep the clip's pose. Seat puts two drivers in one scene with the same model and
 * controller, and only the second gets the component under test. Both run for the same frames, so
 * any difference between them comes from that component. Results are given relative to each
 * driver's own root, which lets the tests compare them with each other and with the grips' local
 * positions.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Tests.Controller;

public sealed class HandIkTests
{
    /// <summary>
    /// Seat runs ten of these frames, half a second of animation.
    /// </summary>
    const float Frame = 0.05f;

    /// <summary>
    /// Seat looks up bone transforms in this order and matches them back by index.
    /// </summary>
    static readonly string[] Limbs = [HumanBones.LeftHand, HumanBones.RightHand, HumanBones.LeftFoot, HumanBones.RightFoot];

    /// <summary>
    /// Two seated drivers side by side, posed by the same clip: the first as the clip leaves him, the second with
    /// whatever the test adds. Returns where each limb ends up on both, the second's relative to his own seat.
    /// </summary>
    static (Dictionary<string, Vector3> Plain, Dictionary<string, Vector3> Placed, Animator Animator) Seat(Action<SceneObject, Transform> add)
    {
        var model = new HumanoidModel("Driver", Vosi.Shape, Vosi.Look);
        var controller = SeatedClips.SeatedController(model.Rig);
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        Animator? plain = null, placed = null;
        runtime.Scenes.Register(0, "Seats", s =>
        {
            Animator Driver(string name, float x)
            {
                var root = s.Create(name);
                root.Transform.Position = new Vector3(x, 0f, 0f);
                // The scene has no camera, so the animator is told to keep posing while unseen.
                var animator = root.Add(new Animator { Controller = controller, Skeleton = model.Rig.Skeleton, PoseWhenUnseen = true });
                new SceneObject("Body", root).Add(new SkinnedMeshRenderer { Mesh = model.Body, Material = model.Material, Animator = animator });
                return animator;
            }

            plain = Driver("Plain", 0f);
            placed = Driver("Placed", 10f);
            // The component is added while the scene is being built, so it is in place from the
            // first frame.
            add(placed.Object, placed.Transform);
        });
        runtime.Scenes.LoadNow(0);
        var points = new Dictionary<Animator, Transform[]>();
        // The transforms are looked up once after loading; they are live, so reading them after
        // the frames gives the final pose.
        foreach (var a in new[] { plain!, placed! })
            points[a] = [.. Limbs.Select(b => a.GetBoneTransform(b)!)];
        for (var i = 0; i < 10; i++)
            runtime.Tick(Frame);

        // Subtracting the root's position cancels the 10 m between the seats. This works because
        // neither root is turned or scaled.
        Dictionary<string, Vector3> Where(Animator a) =>
            Limbs.Select((b, i) => (b, points[a][i].Position - a.Transform.Position)).ToDictionary(p => p.b, p => p.Item2);
        return (Where(plain!), Where(placed!), placed!);
    }

    static Transform Point(Transform seat, string name, Vector3 local)
    {
        // As a child of the seat, the point's local position is in the same space as the positions
        // Seat returns.
        var point = new SceneObject(name, seat.Object).Transform;
        point.LocalPosition = local;
        return point;
    }

    /// <summary>
    /// The grips mirror each other: 0.22 m to either side, 1 m up and 0.32 m forward of the seat's
    /// root.
    /// </summary>
    static readonly Vector3 LeftGrip = new(-0.22f, 1.0f, 0.32f);
    static readonly Vector3 RightGrip = new(0.22f, 1.0f, 0.32f);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_seated_driver_takes_the_grips_with_both_hands_and_keeps_his_feet_where_the_car_has_no_pedals(bool ikActive, bool gripped)
    {
        // Only the two hand points are given. The foot points stay unset in both rows, which the
        // last two checks rely on.
        var (plain, placed, _) = Seat((o, seat) => o.Add(new VehiclePlayerAnimator
        {
            PlayerBodyMesh = o,
            ikActive = ikActive,
            IKPoints = new VehiclePlayerAnimator.IKPointsClass { Hand_Left = Point(seat, "Left Grip", LeftGrip), Hand_Right = Point(seat, "Right Grip", RightGrip) },
        }));

        // The clip alone does not put the hands there, or the test would show nothing.
        Assert.True(Vector3.Distance(plain[HumanBones.LeftHand], LeftGrip) > 0.05f);
        Assert.True(Vector3.Distance(plain[HumanBones.RightHand], RightGrip) > 0.05f);
        if (gripped)
        {
            // A gripped hand may be up to 1 cm from its point, while the clip alone leaves it more
            // than 5 cm away, so the two cases cannot be confused.
            Assert.True(Vector3.Distance(placed[HumanBones.LeftHand], LeftGrip) < 0.01f, $"left hand at {placed[HumanBones.LeftHand]}");
            Assert.True(Vector3.Distance(placed[HumanBones.RightHand], RightGrip) < 0.01f, $"right hand at {placed[HumanBones.RightHand]}");
        }
        else
        {
            // When switched off, the component must leave the clip's pose as it was, within 1 mm.
            Assert.True(Vector3.Distance(placed[HumanBones.LeftHand], plain[HumanBones.LeftHand]) < 0.001f);
            Assert.True(Vector3.Distance(placed[HumanBones.RightHand], plain[HumanBones.RightHand]) < 0.001f);
        }

        // No pedal points: the feet stay as seated, never dragged towards the world's origin.
        Assert.True(Vector3.Distance(placed[HumanBones.LeftFoot], plain[HumanBones.LeftFoot]) < 0.001f);
        Assert.True(Vector3.Distance(placed[HumanBones.RightFoot], plain[HumanBones.RightFoot]) < 0.001f);
    }

    /// <summary>
    /// The first row has the main switch off, the second has the left hand's switch off, and only
    /// the third has both on.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_hand_goes_to_its_grip_only_while_snapping_is_on_for_that_hand(bool useIK, bool leftHandIK, bool gripped)
    {
        // The right hand has a grip point but its switch is off in every row, so it must stay with
        // the clip even while the left hand snaps.
        var (plain, placed, _) = Seat((o, seat) => o.Add(new IK_Snap1
        {
            useIK = useIK,
            leftHandIK = leftHandIK,
            rightHandIK = false,
            StratureLeftPoint = Point(seat, "Left Grip", LeftGrip),
            StratureRightPoint = Point(seat, "Right Grip", RightGrip),
        }));

        // Comparing the two booleans also fails the test if the hand reaches the grip when it
        // should not.
        Assert.Equal(gripped, Vector3.Distance(placed[HumanBones.LeftHand], LeftGrip) < 0.01f);
        // Being away from the grip is not enough: the hand must not be pulled part of the way
        // either.
        if (!gripped)
            Assert.True(Vector3.Distance(placed[HumanBones.LeftHand], plain[HumanBones.LeftHand]) < 0.001f);
        Assert.True(Vector3.Distance(placed[HumanBones.RightHand], plain[HumanBones.RightHand]) < 0.001f);
    }
}
