/*
 * Adds armed combat to an existing animator controller and sketches the clips it plays. AddTo
 * declares the parameters, has AddSwing put the melee swing on the base layer, then builds a
 * masked upper-body layer whose states all lead back to an empty resting state. The base layer
 * must already hold the free movement state, because the swing hooks into it. Each clip method
 * drives a PoseSketch through evenly spaced times: reset, pose from the trunk outwards, write a
 * key. Positions are multiplied by the rig's scale so that the poses suit bodies of other sizes.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Game.Player;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// The player's weapon animation, on a layer over the arms and chest so that the legs keep walking: drawing and
/// holstering, aiming and firing each gun (each shot is an event of the clip), reloading and throwing.
/// </summary>
public static class WeaponClips
{
    public const string Layer = "Weapons";
    /// <summary>
    /// This state is given no clip; the other states of the weapon layer return to it.
    /// </summary>
    public const string Null = "Null";
    public const string Draw = "W_Draw";
    public const string Holster = "W_Holster";
    public const string ShootPistol = "WEAPON_SHOOT";
    public const string ShootRifle = "WEAPON_SHOOT_RIFLE";
    public const string ShootLauncher = "WEAPON_SHOOT_LAUNCHER";
    public const string Reload = "WEAPON_RELOAD";
    public const string Throw = "Throw";
    /// <summary>
    /// Taken from the method's own name, so renaming the method renames the event with it.
    /// </summary>
    public const string ShotEvent = nameof(PlayerScript.W_ShootProjectile);
    public const string Swing = "Weapon Swing";
    const string MeleeTrigger = "MyMeleeTrigger";

    /// <summary>Melee attack numbers of the weapons that swing rather than punch: the bat and the grinder.</summary>
    static readonly int[] SwingAttacks = [1, 6];

    /// <summary>Weapon animation numbers, as the weapons carry them.</summary>
    public const int PistolAnim = 2;
    public const int RifleAnim = 4;
    public const int LauncherAnim = 5;

    /// <summary>
    /// The shooting clips loop while W_Shooting holds and carry one shot event each, so these
    /// lengths set the rate of fire: 0.38 s gives about 2.6 shots a second, 0.11 s about 9.
    /// </summary>
    const float PistolShotSeconds = 0.38f;
    const float RifleShotSeconds = 0.11f;
    const float LauncherShotSeconds = 0.9f;
    /// <summary>
    /// Counts the steps, not the keys: the loops include both ends, so 12 steps write 13 keys, and
    /// the clips that use Keys * 2 write 25.
    /// </summary>
    const int Keys = 12;

    /// <summary>
    /// PoseSketch.Key writes every bone of the skeleton, hips and legs too, so this mask is what
    /// leaves those to the layer below. A bone missing here would ignore the weapon clips.
    /// </summary>
    static readonly string[] UpperBody =
    [
        Spine, Chest, Neck, HumanBones.Head, LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand, LeftFingers, LeftFingerTips,
        LeftThumb, RightShoulder, RightUpperArm, RightLowerArm, RightHand, RightFingers, RightFingerTips, RightThumb,
    ];

    /// <summary>Adds the weapon layer, its parameters and its states to Vosi's controller.</summary>
    public static void AddTo(AnimatorController controller, HumanoidRig rig)
    {
        controller.AddBool("W_Shooting").AddBool("W_Reloading").AddBool("throwBlades").AddInt("W_AnimationID")
            .AddInt("ThrowAttackID").AddTrigger("W_Equip_Trigger").AddTrigger("W_Dequip_Trigger").AddFloat("WeaponStrafing")
            .AddFloat("MoveStrafe_ID");
        AddSwing(controller, rig);
        var layer = controller.AddLayer(Layer);
        foreach (var bone in UpperBody)
            layer.Mask.Add(bone);

        var rest = layer.AddState(Null);
        var draw = layer.AddState(Draw, Holding(rig, "W_Draw", 0.45f, drawing: true));
        var holster = layer.AddState(Holster, Holding(rig, "W_Holster", 0.45f, drawing: false));
        var pistol = layer.AddState(ShootPistol, Aim(rig, ShootPistol, PistolShotSeconds, twoHands: false, kick: 9f));
        var rifle = layer.AddState(ShootRifle, Aim(rig, ShootRifle, RifleShotSeconds, twoHands: true, kick: 3f));
        var launcher = layer.AddState(ShootLauncher, Aim(rig, ShootLauncher, LauncherShotSeconds, twoHands: true, kick: 14f));
        var reload = layer.AddState(Reload, ReloadClip(rig));
        var throwing = layer.AddState(Throw, ThrowClip(rig));
        // The throw clip lasts one second and its whip runs from 0.45 to 0.65, so firing from 0.5
        // to 0.62 falls inside the forward swing. Retiming ThrowClip means moving these figures
        // too.
        throwing.AddBehaviour(new RangeThrowAttack_StateScript { startFire = 0.5f, endFire = 0.62f, allowMovementAt = 0.92f });

        // A switch may come in the middle of a shot or a reload: drawing and holstering cut in from anywhere.
        layer.AddAnyStateTransition(draw).WhenSet("W_Equip_Trigger").Duration = 0.1f;
        layer.AddAnyStateTransition(holster).WhenSet("W_Dequip_Trigger").Duration = 0.1f;
        // Waiting for exit time 1 lets the whole movement play before the layer goes back to rest.
        draw.AddTransition(rest).AtExitTime(1f).Duration = 0.2f;
        holster.AddTransition(rest).AtExitTime(1f).Duration = 0.2f;
        foreach (var (state, id) in new[] { (pistol, PistolAnim), (rifle, RifleAnim), (launcher, LauncherAnim) })
        {
            // Both conditions must hold, so the animation number picks the shot state. With a
            // number that matches none of the three, W_Shooting leaves the layer at rest.
            rest.AddTransition(state).WhenSet("W_Shooting").WhenEqual("W_AnimationID", id).Duration = 0.08f;
            // A tap still fires once: the way out waits for the end of the shot.
            state.AddTransition(rest).WhenNotSet("W_Shooting").AtExitTime(1f).Duration = 0.25f;
            // There is no exit time here, so a reload cuts into a shot at once, unlike the way
            // back to rest.
            state.AddTransition(reload).WhenSet("W_Reloading").Duration = 0.1f;
        }

        rest.AddTransition(reload).WhenSet("W_Reloading").Duration = 0.1f;
        // Needs the flag cleared and the clip played out: clearing W_Reloading early does not cut
        // the movement short, and a flag still set keeps the layer in this state.
        reload.AddTransition(rest).WhenNotSet("W_Reloading").AtExitTime(1f).Duration = 0.2f;
        rest.AddTransition(throwing).WhenSet("throwBlades").Duration = 0.08f;
        // Two separate ways out, so whichever comes first ends the throw: the flag being cleared
        // or the clip reaching its end. If the flag is still set back at rest, the throw starts
        // again.
        throwing.AddTransition(rest).WhenNotSet("throwBlades").Duration = 0.25f;
        throwing.AddTransition(rest).AtExitTime(1f).Duration = 0.25f;
    }

    /// <summary>
    /// A full-body swing for a club or a tool, on the base layer: the blow's window is the same state behaviour the
    /// fists use. Its ways in come before the jab's, so a weapon in hand swings instead of punching.
    /// </summary>
    static void AddSwing(AnimatorController controller, HumanoidRig rig)
    {
        // The controller may already have these parameters from its melee set-up, so each is added
        // only when the lookup by name finds none. The actions put off the adding until that check
        // is made.
        foreach (var (name, add) in new (string, Action)[] { (MeleeTrigger, () => controller.AddTrigger(MeleeTrigger)), ("MeleeAttackID", () => controller.AddInt("MeleeAttackID")), ("W_MeleeHitting", () => controller.AddBool("W_MeleeHitting")) })
        {
            if (controller.IndexOfParameter(name) < 0)
                add();
        }

        var layer = controller.Layers[0];
        // The state has to exist by now; the lookup's result is used without a null check.
        var moving = layer.FindState(OnFootAnimator.FreeMovement)!;
        var swing = layer.AddState(Swing, SwingClip(rig));
        // The damage window of 0.36 to 0.6 follows the strike in SwingClip, which runs from 0.35
        // to 0.6 of the clip. Change one and the other must follow.
        swing.AddBehaviour(new MeleeAttack_StateScript { characterType = MeleeAttack_StateScript.CharacterType.Player, startDamage = 0.36f, endDamage = 0.6f, allowMovementAt = 0.88f });
        foreach (var id in SwingAttacks)
        {
            // The attack numbers are alternatives, so each gets a transition of its own rather
            // than another condition on a shared one.
            var way = new AnimatorTransition(swing) { Duration = 0.06f }.WhenSet(MeleeTrigger).WhenEqual("MeleeAttackID", id);
            // Put at the front of the list because earlier transitions win; appended, it would
            // come after the punches that answer to the same trigger.
            moving.Transitions.Insert(0, way);
        }

        swing.AddTransition(moving).AtExitTime(1f).Duration = 0.15f;
    }

    /// <summary>Weight back, the club high over the right shoulder, then round and down across the body, and through.</summary>
    static AnimationClip SwingClip(HumanoidRig rig)
    {
        const float Seconds = 0.9f;
        var clip = new AnimationClip(Swing, Seconds, loop: false);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        var ankle = rig[LeftFoot].Y;
        for (var k = 0; k <= Keys * 2; k++)
        {
            var t = k / (float)(Keys * 2);
            // The three phases overlap nowhere: wind to 0.35, strike to 0.6, a short hold, settle
            // from 0.65. Smooth clamps, so a finished phase stays at 1. At t = 0.5 wind is 1,
            // strike is Smooth(0.6) = 0.648 and settle is 0.
            var wind = Smooth(t / 0.35f);
            var strike = Smooth((t - 0.35f) / 0.25f);
            var settle = Smooth((t - 0.65f) / 0.35f);
            sketch.Reset();
            // The weights add up to zero (-40 + 85 - 45), so the body ends as square as it began.
            // At t = 0.5 the twist is -40 + 55 = about 15 degrees.
            var twist = (-40f * wind) + (85f * strike) - (45f * settle);
            sketch.MoveRoot(rig[Hips] + new Vector3(0f, -0.05f * s * (wind + strike - settle), 0.04f * s * strike));
            sketch.Face(Hips, Degrees(0f, twist * 0.35f, 0f));
            foreach (var (side, sign, forward) in (ReadOnlySpan<(string, float, float)>)[("Left", -1f, 0.16f), ("Right", 1f, -0.12f)])
            {
                // The target is the same at every key, so the feet stay planted while the legs
                // bend to follow the hips. The hips must therefore be placed first.
                var foot = new Vector3(sign * 0.14f * s, ankle, forward * s);
                sketch.Reach(side + "UpperLeg", side + "LowerLeg", side + "Foot", foot, Vector3.Normalize(new Vector3(sign * 0.2f, 0f, 1f)));
            }

            // Face takes angles in the character's space, so these do not add up along the spine.
            // Parents still come before children: turning a parent later would carry an already
            // posed child with it.
            sketch.Face(Spine, Degrees(4f * strike, twist * 0.6f, 0f));
            sketch.Face(Chest, Degrees(10f * strike, twist, 0f));
            sketch.Face(HumanBones.Head, Degrees(6f, -twist * 0.4f, 0f));
            var high = new Vector3(0.32f * s, 1.62f * s, -0.12f * s);
            var across = new Vector3(-0.2f * s, 1.1f * s, 0.5f * s);
            var rest = new Vector3(0.2f * s, 0.95f * s, 0.12f * s);
            // Each outer blend starts from the result of the inner one, so the path has no jumps,
            // and a settle of 1 gives rest whatever came before. At t = 0.5 the hand is 65% of the
            // way from high to across, at a height of about 1.28 * s.
            var hand = Vector3.Lerp(Vector3.Lerp(Vector3.Lerp(rest, high, wind), across, strike), rest, settle);
            sketch.Reach(RightUpperArm, RightLowerArm, RightHand, hand, new Vector3(1f, -0.4f, -0.5f));
            Grip(sketch, "Right", 1f, 80f);
            var guard = Vector3.Lerp(new Vector3(-0.2f * s, 0.95f * s, 0.08f * s), new Vector3(-0.25f * s, 1.25f * s, 0.3f * s), wind * (1f - settle));
            sketch.Reach(LeftUpperArm, LeftLowerArm, LeftHand, guard, new Vector3(-1f, -0.5f, -0.3f));
            sketch.Key(clip, t * Seconds);
        }

        return clip;
    }

    /// <summary>Aiming down the arms with a kick at each shot; the shot event comes just after the clip starts.</summary>
    static AnimationClip Aim(HumanoidRig rig, string name, float seconds, bool twoHands, float kick)
    {
        var clip = new AnimationClip(name, seconds, loop: true);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;
            // A fast rise times a slower decay: zero at the start, highest near t = 0.04, and
            // about 0.25% of the kick at the end, so the loop closes almost evenly. The largest
            // value keyed is at t = 1/12, about 0.6 of the kick, or 5.4 degrees for the pistol.
            var recoil = MathF.Exp(-t * 6f) * (1f - MathF.Exp(-t * 60f)) * kick;
            sketch.Reset();
            sketch.Face(Spine, Degrees(0f, twoHands ? 18f : 8f, 0f));
            sketch.Face(Chest, Degrees(-2f, twoHands ? 26f : 12f, 0f));
            sketch.Face(Neck, Degrees(0f, twoHands ? -10f : -4f, 0f));
            sketch.Face(HumanBones.Head, Degrees(4f, twoHands ? -22f : -10f, twoHands ? -8f : 0f));
            var reach = twoHands ? 0.42f : 0.56f;
            var hand = new Vector3(twoHands ? 0.02f : 0.13f * s, 1.36f * s, reach * s) + new Vector3(0f, recoil * 0.004f, -recoil * 0.006f);
            sketch.Reach(RightUpperArm, RightLowerArm, RightHand, hand, new Vector3(0.6f, -1f, -0.2f));
            sketch.Aim(RightHand, RightFingers, Vector3.Transform(Vector3.UnitZ, Degrees(-recoil, 0f, 0f)));
            Grip(sketch, "Right", 1f, 70f);
            if (twoHands)
            {
                // Measured from the right hand, recoil included, so both hands kick together and
                // keep their spacing on the weapon.
                var fore = hand + new Vector3(-0.04f * s, -0.04f * s, 0.24f * s);
                sketch.Reach(LeftUpperArm, LeftLowerArm, LeftHand, fore, new Vector3(-0.5f, -1f, -0.3f));
                sketch.Aim(LeftHand, LeftFingers, Vector3.Normalize(new Vector3(0.5f, 0.1f, 1f)));
                Grip(sketch, "Left", -1f, 55f);
            }
            else
            {
                sketch.Aim(LeftUpperArm, LeftLowerArm, new Vector3(-0.15f, -1f, 0.05f));
                sketch.Aim(LeftLowerArm, LeftHand, new Vector3(-0.05f, -1f, 0.25f));
                Grip(sketch, "Left", -1f, 20f);
            }

            sketch.Key(clip, t * seconds);
        }

        // Placed at 4% of the clip, where the recoil curve peaks; for the pistol that is about
        // 0.015 s in.
        clip.AddEvent(seconds * 0.04f, ShotEvent);
        return clip;
    }

    /// <summary>The hand comes up from the hip to the chest and back down, as a gun is drawn or put away.</summary>
    static AnimationClip Holding(HumanoidRig rig, string name, float seconds, bool drawing)
    {
        var clip = new AnimationClip(name, seconds, loop: false);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;
            // Half a sine wave, zero at both ends, so drawing and holstering both start and finish
            // at the hip. Holstering differs only in its lower peak: about 1.13 * s against 1.18 *
            // s.
            var lift = MathF.Sin(MathF.PI * t) * (drawing ? 1f : 0.8f);
            sketch.Reset();
            sketch.Face(Chest, Degrees(0f, 6f * lift, 0f));
            var hand = Vector3.Lerp(new Vector3(0.22f * s, 0.92f * s, 0.02f * s), new Vector3(0.16f * s, 1.18f * s, 0.2f * s), lift);
            sketch.Reach(RightUpperArm, RightLowerArm, RightHand, hand, new Vector3(0.5f, -1f, -0.5f));
            Grip(sketch, "Right", 1f, 70f);
            sketch.Key(clip, t * seconds);
        }

        return clip;
    }

    /// <summary>Magazine out with the left hand, a new one in, and the slide pulled.</summary>
    static AnimationClip ReloadClip(HumanoidRig rig)
    {
        const float Seconds = 1f;
        var clip = new AnimationClip(Reload, Seconds, loop: false);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys * 2; k++)
        {
            var t = k / (float)(Keys * 2);
            sketch.Reset();
            sketch.Face(Chest, Degrees(6f, 10f, 0f));
            sketch.Face(HumanBones.Head, Degrees(22f, -8f, 0f));
            var gun = new Vector3(0.08f * s, 1.12f * s, 0.3f * s);
            sketch.Reach(RightUpperArm, RightLowerArm, RightHand, gun, new Vector3(0.6f, -1f, -0.2f));
            sketch.Aim(RightHand, RightFingers, Vector3.Normalize(new Vector3(-0.3f, 0.2f, 1f)));
            Grip(sketch, "Right", 1f, 70f);
            // The left hand drops to the belt for a fresh magazine, then comes back to seat it.
            var away = MathF.Sin(MathF.PI * Math.Clamp(t * 1.6f, 0f, 1f));
            // The factor of 1.6 packs the trip into the first part of the clip: the hand is
            // furthest away at t = 0.31, back by 0.625, and stays at the gun from there to the
            // end.
            var left = Vector3.Lerp(gun + new Vector3(-0.06f * s, -0.06f * s, -0.02f), new Vector3(-0.14f * s, 0.95f * s, 0.05f * s), away);
            sketch.Reach(LeftUpperArm, LeftLowerArm, LeftHand, left, new Vector3(-0.5f, -1f, -0.4f));
            Grip(sketch, "Left", -1f, 50f);
            sketch.Key(clip, t * Seconds);
        }

        return clip;
    }

    /// <summary>Wind back over the shoulder, whip forward and follow through; the throw goes at the forward swing.</summary>
    static AnimationClip ThrowClip(HumanoidRig rig)
    {
        const float Seconds = 1f;
        var clip = new AnimationClip(Throw, Seconds, loop: false);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys * 2; k++)
        {
            var t = k / (float)(Keys * 2);
            var wind = Smooth(t / 0.45f);
            var whip = Smooth((t - 0.45f) / 0.2f);
            var settle = Smooth((t - 0.7f) / 0.3f);
            sketch.Reset();
            // As in the swing, the weights of the twist and of the chest's pitch below each add up
            // to zero, so the throw ends facing ahead.
            var twist = (-35f * wind) + (60f * whip) - (25f * settle);
            sketch.Face(Spine, Degrees(0f, twist * 0.4f, 0f));
            sketch.Face(Chest, Degrees((-8f * wind) + (18f * whip) - (10f * settle), twist, 0f));
            var back = new Vector3(0.3f * s, 1.62f * s, -0.25f * s);
            var front = new Vector3(-0.05f * s, 1.2f * s, 0.55f * s);
            var rest = new Vector3(0.22f * s, 0.92f * s, 0.05f * s);
            var hand = Vector3.Lerp(Vector3.Lerp(Vector3.Lerp(rest, back, wind), front, whip), rest, settle);
            sketch.Reach(RightUpperArm, RightLowerArm, RightHand, hand, new Vector3(1f, -0.3f, -0.6f));
            // The grip falls from 60 to 0 as the whip completes and stays at 0 while the arm
            // settles.
            Grip(sketch, "Right", 1f, 60f * (1f - whip));
            var balance = Vector3.Lerp(new Vector3(-0.22f * s, 0.95f * s, 0.05f * s), new Vector3(-0.3f * s, 1.35f * s, 0.35f * s), wind * (1f - settle));
            sketch.Reach(LeftUpperArm, LeftLowerArm, LeftHand, balance, new Vector3(-1f, -0.5f, -0.3f));
            sketch.Key(clip, t * Seconds);
        }

        return clip;
    }

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end, so that phases start and stop gently: 0.25
    /// gives 0.156 and 0.5 gives 0.5.
    /// </summary>
    static float Smooth(float x)
    {
        // Callers pass times from before and after their phase and rely on this clamp; without it
        // an input of -1 would give 5 instead of 0.
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }
}
