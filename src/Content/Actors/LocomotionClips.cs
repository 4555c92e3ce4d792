using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Procedural clips for a person on foot, made for one rig. Every cycle starts as the left heel comes down, so
/// clips blended by speed stay in step. The feet are placed first, planted on the ground and carried back at the
/// gait's speed while they stand, and the legs are bent to reach them; the hips sink where a leg would not reach.
/// </summary>
public static class LocomotionClips
{
    public const string Footstep = "Footstep";

    const int KeysPerCycle = 48;

    public static AnimationClip Cycle(HumanoidRig rig, Gait gait)
    {
        var clip = new AnimationClip(gait.Name, gait.Cycle, loop: true) { RootVelocity = new Vector3(0, 0, gait.Speed) };
        var sketch = new PoseSketch(rig);
        var stride = new Stride(rig, gait);
        for (var k = 0; k <= KeysPerCycle; k++)
        {
            var t = k / (float)KeysPerCycle;
            stride.Pose(sketch, t);
            sketch.Key(clip, t * gait.Cycle);
        }

        clip.AddEvent(0f, Footstep);
        clip.AddEvent(gait.Cycle * 0.5f, Footstep);
        return clip;
    }

    /// <summary>Where a foot is at one moment: its ankle, its pitch (heel up positive), its toes' bend, and whether it bears weight.</summary>
    readonly record struct FootPlace(Vector3 Ankle, float Pitch, float Toes, bool Planted);

    /// <summary>One gait worked out for one rig.</summary>
    sealed class Stride
    {
        /// <summary>Stance shares over which the heel rolls down at the start and the heel rises at the end.</summary>
        const float HeelRoll = 0.14f;
        const float ToeRollFrom = 0.5f;

        /// <summary>How far the toes reach beyond their joint, and the least gap under a swinging foot.</summary>
        const float ToeTip = 0.065f;
        const float Clearance = 0.006f;

        /// <summary>Keeps a standing leg a hair short of straight, where the knee's direction would be lost.</summary>
        const float Reach = 0.996f;

        readonly HumanoidRig rig;
        readonly Gait gait;
        readonly float s;
        readonly float contact;
        readonly float ankleHeight;
        readonly float heelToAnkle;
        readonly float heelToBall;
        readonly float toesHeight;
        readonly float legLength;
        readonly float[] sinks;

        public Stride(HumanoidRig rig, Gait gait)
        {
            this.rig = rig;
            this.gait = gait;
            s = rig.Scale;
            contact = gait.Speed * gait.Stance * gait.Cycle;
            var ankle = rig[LeftFoot];
            ankleHeight = ankle.Y;
            heelToAnkle = 0.065f * s;
            heelToBall = rig[LeftToes].Z - ankle.Z + heelToAnkle;
            toesHeight = rig[LeftToes].Y;
            legLength = (rig.Length(LeftUpperLeg, LeftLowerLeg) + rig.Length(LeftLowerLeg, LeftFoot)) * Reach;
            sinks = Sinks(new PoseSketch(rig));
        }

        public void Pose(PoseSketch sketch, float t)
        {
            var (hips, hipsRotation, twist) = PlaceHips(sketch, t);
            sketch.MoveRoot(hips - new Vector3(0, SinkAt(t), 0));
            var left = Foot(t, -1f);
            var right = Foot(t + 0.5f, 1f);
            var cycle = MathF.Tau * t;
            var knees = Vector3.Transform(Vector3.UnitZ, hipsRotation);
            PlaceLeg(sketch, "Left", left, knees);
            PlaceLeg(sketch, "Right", right, knees);
            Trunk(sketch, cycle, twist);
            Arm(sketch, "Left", -1f, gait.ArmForward - (gait.ArmSwing * MathF.Cos(cycle)));
            Arm(sketch, "Right", 1f, gait.ArmForward + (gait.ArmSwing * MathF.Cos(cycle)));
        }

        (Vector3 Position, Quaternion Rotation, float Twist) PlaceHips(PoseSketch sketch, float t)
        {
            sketch.Reset();
            var cycle = MathF.Tau * t;
            var twist = gait.HipTwist * MathF.Cos(cycle);
            var rotation = Degrees(0f, twist, -gait.HipDrop * MathF.Cos(cycle - (MathF.PI * gait.Stance)));
            var position = rig[Hips] + new Vector3(
                -gait.Sway * s * MathF.Cos(cycle - (MathF.PI * gait.Stance)),
                -(gait.Crouch * s) - (gait.Bob * s * MathF.Cos(2f * MathF.Tau * (t - gait.BobLowest))),
                0f);
            sketch.MoveRoot(position);
            sketch.Face(Hips, rotation);
            return (position, rotation, twist);
        }

        /// <summary>
        /// How far the hips sink through the cycle so that each planted foot stays within its leg's reach. The raw
        /// need is spread a little either side, so the hips ease down and up instead of dropping when a foot lands.
        /// </summary>
        float[] Sinks(PoseSketch sketch)
        {
            const int samples = 240;
            const float spread = 0.1f;
            var raw = new float[samples];
            for (var i = 0; i < samples; i++)
            {
                var t = i / (float)samples;
                PlaceHips(sketch, t);
                raw[i] = MathF.Max(Sink(sketch, LeftUpperLeg, Foot(t, -1f)), Sink(sketch, RightUpperLeg, Foot(t + 0.5f, 1f)));
            }

            var eased = new float[samples];
            var reach = (int)(spread * samples);
            for (var i = 0; i < samples; i++)
            {
                for (var d = -reach; d <= reach; d++)
                {
                    var falloff = Ease(1f - (MathF.Abs(d) / (float)(reach + 1)));
                    eased[i] = MathF.Max(eased[i], raw[(i + d + samples) % samples] * falloff);
                }
            }

            return eased;
        }

        float SinkAt(float t)
        {
            var at = (t - MathF.Floor(t)) * sinks.Length;
            var i = (int)at;
            return float.Lerp(sinks[i % sinks.Length], sinks[(i + 1) % sinks.Length], at - i);
        }

        /// <summary>A foot's place at a time of the cycle, its own step starting at 0.</summary>
        FootPlace Foot(float t, float side)
        {
            var own = t - MathF.Floor(t);
            if (own < gait.Stance)
                return Standing(own / gait.Stance, side);

            // Swinging: from the push-off to the next strike, lifted clear, hanging back first in a run.
            var w = (own - gait.Stance) / (1f - gait.Stance);
            var from = Standing(1f, side);
            var to = Standing(0f, side);
            // It comes down already moving back at the ground's speed, so the heel meets the ground without a skid.
            var groundPace = -gait.Speed * (1f - gait.Stance) * gait.Cycle;
            var ankle = new Vector3(
                from.Ankle.X,
                float.Lerp(from.Ankle.Y, to.Ankle.Y, w) + (gait.Lift * s * MathF.Sin(MathF.PI * MathF.Pow(w, gait.LiftEarly))),
                Hermite(from.Ankle.Z, to.Ankle.Z, groundPace * gait.TrailOff, groundPace, MathF.Pow(w, gait.SwingLag)));
            var toes = from.Toes * (1f - Math.Clamp(w / 0.35f, 0f, 1f));
            var pitch = float.Lerp(from.Pitch, to.Pitch, Ease(w));
            ankle.Y += MathF.Max(0f, Clearance - Lowest(pitch, toes));
            return new FootPlace(ankle, pitch, toes, false);
        }

        /// <summary>How far below the ankle the lowest of heel, ball and toe tip hangs for a foot pitch and toe bend.</summary>
        float Lowest(float pitch, float toes)
        {
            var foot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
            var toe = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch + toes);
            var heel = Vector3.Transform(new Vector3(0, -ankleHeight, -heelToAnkle), foot);
            var joint = Vector3.Transform(new Vector3(0, toesHeight - ankleHeight, heelToBall - heelToAnkle), foot);
            var ball = joint + Vector3.Transform(new Vector3(0, -toesHeight, 0), toe);
            var tip = joint + Vector3.Transform(new Vector3(0, -toesHeight, ToeTip * s), toe);
            return ankleHeight + MathF.Min(heel.Y, MathF.Min(ball.Y, tip.Y));
        }

        /// <summary>
        /// A foot bearing weight, a share u through its stance. The ground under it is still, so in the body's frame
        /// it slides back at the gait's speed; it rolls over its heel at the start and over the ball of the foot at the end.
        /// </summary>
        FootPlace Standing(float u, float side)
        {
            var heelZ = (gait.Landing * s) - (u * contact);
            var x = side * gait.Track * s;
            var flat = new Vector3(x, ankleHeight, heelZ + heelToAnkle);
            var pitch = u < HeelRoll ? -Radians(gait.HeelStrike) * Square(1f - (u / HeelRoll))
                : u > ToeRollFrom ? Radians(gait.PushOff) * MathF.Pow((u - ToeRollFrom) / (1f - ToeRollFrom), 1.6f) : 0f;
            if (pitch == 0f)
                return new FootPlace(flat, 0f, 0f, true);
            // The heel rolls on its own edge; at the push-off the toes stay flat, so the foot turns about their joint.
            var pivot = pitch < 0f ? new Vector3(x, 0f, heelZ) : new Vector3(x, toesHeight, heelZ + heelToBall);
            var ankle = pivot + Vector3.Transform(flat - pivot, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch));
            return new FootPlace(ankle, pitch, pitch > 0f ? -pitch : 0f, true);
        }

        /// <summary>How far the hips must come down for a planted foot to be within the leg's reach.</summary>
        float Sink(PoseSketch sketch, string hipJoint, FootPlace foot)
        {
            if (!foot.Planted)
                return 0f;
            var hip = sketch.Position(hipJoint);
            var across = new Vector2(hip.X - foot.Ankle.X, hip.Z - foot.Ankle.Z).LengthSquared();
            var height = MathF.Sqrt(MathF.Max((legLength * legLength) - across, 0f));
            return MathF.Max(0f, hip.Y - foot.Ankle.Y - height);
        }

        void PlaceLeg(PoseSketch sketch, string side, FootPlace foot, Vector3 knees)
        {
            var outward = side == "Left" ? -Vector3.UnitX : Vector3.UnitX;
            sketch.Reach(side + "UpperLeg", side + "LowerLeg", side + "Foot", foot.Ankle, knees + (outward * 0.1f));
            var splay = Radians(side == "Left" ? -4f : 4f);
            sketch.Face(side + "Foot", Quaternion.CreateFromAxisAngle(Vector3.UnitY, splay) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, foot.Pitch));
            sketch.Turn(side + "Toes", Quaternion.CreateFromAxisAngle(Vector3.UnitX, foot.Toes));
        }

        /// <summary>The trunk leans into the run and turns against the hips; the head stays level and looks ahead.</summary>
        void Trunk(PoseSketch sketch, float cycle, float hipTwist)
        {
            var chestTwist = -gait.ChestTwist * MathF.Cos(cycle);
            sketch.Face(Spine, Degrees(gait.Lean * 0.5f, (hipTwist + chestTwist) * 0.5f, 0f));
            sketch.Face(Chest, Degrees(gait.Lean, chestTwist, 0f));
            sketch.Face(Neck, Degrees(gait.Lean * 0.3f, chestTwist * 0.5f, 0f));
            sketch.Face(HumanBones.Head, Degrees(2f + (gait.Bob * 20f * MathF.Cos(2f * cycle)), 0f, 0f));
        }

        /// <summary>
        /// An arm swings from the shoulder against its leg; the elbow bends more as it comes forward, and in a run the
        /// hand crosses in towards the middle of the body.
        /// </summary>
        void Arm(PoseSketch sketch, string side, float sign, float swing)
        {
            var chest = sketch.Rotation(Chest);
            var forwardness = gait.ArmSwing > 0f ? Math.Clamp((swing - gait.ArmForward) / gait.ArmSwing, 0f, 1f) : 0f;
            var upper = Radians(swing);
            var elbow = upper + Radians(gait.Elbow + (gait.ElbowSwing * forwardness));
            var outward = 0.13f;
            var across = gait.ArmAcross * forwardness / (0.3f * s);
            var upperDirection = new Vector3((sign * outward) - (sign * across * 0.4f), -MathF.Cos(upper), MathF.Sin(upper));
            var lowerDirection = new Vector3((sign * outward * 0.5f) - (sign * across), -MathF.Cos(elbow), MathF.Sin(elbow));
            sketch.Aim(side + "UpperArm", side + "LowerArm", Vector3.Transform(upperDirection, chest));
            sketch.Aim(side + "LowerArm", side + "Hand", Vector3.Transform(lowerDirection, chest));
            Grip(sketch, side, sign, gait.Grip);
        }
    }

    /// <summary>Curls the fingers towards the palm at both joints, and the thumb a little less.</summary>
    internal static void Grip(PoseSketch sketch, string side, float sign, float degrees)
    {
        var axis = new Vector3(0, 0, -sign);
        sketch.Turn(side + "Fingers", Quaternion.CreateFromAxisAngle(axis, Radians(degrees)));
        sketch.Turn(side + "FingerTips", Quaternion.CreateFromAxisAngle(axis, Radians(degrees * 1.2f)));
        // The thumb points down and forward off the palm; it folds in across the palm, not sideways.
        var inward = new Vector3(-sign, 0, 0);
        var thumb = Vector3.Normalize(new Vector3(-sign * 0.4f, -0.8f, 0.5f));
        sketch.Turn(side + "Thumb", Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(thumb, inward)), Radians(degrees * 0.5f)));
    }

    /// <summary>A cubic from one value to another that leaves and arrives at the given rates of change.</summary>
    static float Hermite(float from, float to, float leave, float arrive, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return (((2f * t3) - (3f * t2) + 1f) * from) + ((t3 - (2f * t2) + t) * leave) + (((-2f * t3) + (3f * t2)) * to) + ((t3 - t2) * arrive);
    }

    internal static float Ease(float t) => 0.5f - (0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f)));

    static float Square(float v) => v * v;

    internal static float Radians(float degrees) => degrees * MathF.PI / 180f;

    internal static Quaternion Degrees(float pitch, float yaw, float roll) => Lowtide.Engine.Maths.Rotation.Euler(pitch, yaw, roll);
}
