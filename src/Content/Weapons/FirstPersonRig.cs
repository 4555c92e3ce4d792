/*
 * Builds the first-person camera, its controller and three animated weapon models, and hands them
 * back switched off. Each model is an object with a clip player and an FPS_Weapon, above a child
 * named Rig that holds the gun and the arm. Clips makes the movements and Pose turns each into one
 * track that moves Rig, so gun and sleeve travel together. To show a weapon, both the camera and
 * that weapon's model must be made active, and the controller has to be enabled to take control.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Content.Weapons;

/// <summary>
/// The first-person view: a camera at Vosi's eyes that his body turns, and the pistol, rifle and bat seen in front
/// of it in his own sleeve and hand, each with its clips (draw, fire, reload, holster, idle).
/// </summary>
public static class FirstPersonRig
{
    const float EyeHeight = 1.64f;
    const string Rig = "Rig";
    static readonly Material Material = new("First Person") { Gloss = 0.3f };
    /// <summary>
    /// Idle, shots, reload and the bat's swing begin and end at this place, so one can follow
    /// another without a jump.
    /// </summary>
    static readonly Vector3 Rest = new(0.16f, -0.17f, 0.34f);
    static readonly Vector3 Lowered = new(0.2f, -0.5f, 0.22f);

    public sealed record Built(SceneObject Camera, FirstPersonController Controller, Dictionary<int, FPS_Weapon> Models);

    public static Built Build(SceneObject vosi, LayerMask seen)
    {
        var camera = new SceneObject("FirstPersonCamera", vosi);
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0.1f);
        Scenes.CameraEffects.Fade(camera, camera.Add(new Camera { FieldOfView = 70f, NearClip = 0.05f, FarClip = 300f, CullingMask = seen, Depth = 1f }));
        var controller = vosi.Add(new FirstPersonController { View = camera.Transform, WalkSpeed = 4f, LookSensitivity = 2f, Enabled = false });
        // Keys are the weapon ids that Arsenal assigns. A weapon with no entry here has no
        // first-person model, so lookups must allow for a missing key.
        var models = new Dictionary<int, FPS_Weapon>
        {
            [2] = Model(camera, "FPS Pistol", FPS_Weapon.WeaponType.Pistol, WeaponModels.PistolMesh, Quaternion.Identity),
            [4] = Model(camera, "FPS Rifle", FPS_Weapon.WeaponType.M4, WeaponModels.RifleMesh, Quaternion.Identity),
            [1] = Model(camera, "FPS Bat", FPS_Weapon.WeaponType.Bat, WeaponModels.BatMesh, Rotation.Euler(-50f, -10f, 0f)),
        };
        camera.SetActive(false);
        return new Built(camera, controller, models);
    }

    static FPS_Weapon Model(SceneObject camera, string name, FPS_Weapon.WeaponType kind, Mesh mesh, Quaternion hold)
    {
        var o = new SceneObject(name, camera);
        // The clips address this child by name, so the object and the track in Pose share the Rig
        // constant. Its position is set to Rest so that it is already in place before a clip
        // plays.
        var rig = new SceneObject(Rig, o);
        rig.Transform.LocalPosition = Rest;
        var gun = new SceneObject("Gun", rig);
        gun.Transform.LocalRotation = hold;
        gun.Add(new MeshRenderer { Mesh = mesh, Material = Material });
        var arm = new SceneObject("Arm", rig);
        arm.Add(new MeshRenderer { Mesh = Sleeve.Value, Material = Material });
        var clips = o.Add(new ClipPlayer { DefaultFade = 0.25f, PlayOnStart = FPS_Weapon.Idle });
        foreach (var clip in Clips(kind))
            clips.Add(clip);
        var weapon = o.Add(new FPS_Weapon { weapon_type = kind, model = o });
        o.SetActive(false);
        return weapon;
    }

    /// <summary>Vosi's forearm in his rust sleeve, and his hand round the grip.</summary>
    static readonly Lazy<Mesh> Sleeve = new(() =>
    {
        // Built on first use and then shared by the three weapons.
        var b = new MeshBuilder("Sleeve");
        // Rotation comes first and translation second in this matrix order. The turn of about 104
        // degrees lays the upright cylinder back along -z: its point (0, -0.42, 0) lands near
        // (0.01, 0.03, -0.46). The push ends with this statement, so the hand below is placed in
        // the rig's own frame.
        using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f + 0.25f) * Matrix4x4.CreateTranslation(0.01f, -0.07f, -0.05f)))
            b.Cylinder(new Vector3(0, -0.42f, 0), 0.05f, 0.038f, 0.4f, 8, Palette.People.ShirtRust);
        b.BevelledBox(new Vector3(0f, -0.04f, -0.01f), new Vector3(0.05f, 0.08f, 0.07f), 0.015f, Palette.People.SkinOlive);
        return b.Build()[0];
    });

    /// <summary>
    /// Every weapon receives the full set, the bat's swing included; kind alters only the strength
    /// of the kick.
    /// </summary>
    static IEnumerable<AnimationClip> Clips(FPS_Weapon.WeaponType kind)
    {
        yield return Pose(FPS_Weapon.Idle, 3f, loop: true, (0f, Rest, 0f, 0f), (0.5f, Rest + new Vector3(0, 0.006f, 0), 0.6f, 0f), (1f, Rest, 0f, 0f));
        yield return Pose(FPS_Weapon.Draw, 0.8f, loop: false, (0f, Lowered, 40f, 20f), (1f, Rest, 0f, 0f));
        yield return Pose(FPS_Weapon.Holster, 0.8f, loop: false, (0f, Rest, 0f, 0f), (1f, Lowered, 40f, 20f));
        var kick = kind == FPS_Weapon.WeaponType.Pistol ? 12f : 5f;
        yield return Pose(FPS_Weapon.Fire2, 0.3f, loop: false, (0f, Rest, 0f, 0f), (0.15f, Rest + new Vector3(0, 0.02f, -0.05f), -kick, 0f), (1f, Rest, 0f, 0f));
        yield return Pose(FPS_Weapon.ShotSingle, 0.2f, loop: false, (0f, Rest, 0f, 0f), (0.2f, Rest + new Vector3(0, 0.01f, -0.04f), -kick, 0f), (1f, Rest, 0f, 0f));
        // Three kicks peak at 0.1, 0.43 and 0.76 of the clip, about 0.045, 0.19 and 0.34 seconds
        // in, with a return to rest after each.
        yield return Pose(FPS_Weapon.ShotBurst, 0.45f, loop: false, (0f, Rest, 0f, 0f), (0.1f, Rest + new Vector3(0, 0.01f, -0.04f), -kick, 0f), (0.33f, Rest, 0f, 0f), (0.43f, Rest + new Vector3(0, 0.01f, -0.04f), -kick, 0f), (0.66f, Rest, 0f, 0f), (0.76f, Rest + new Vector3(0, 0.01f, -0.04f), -kick, 0f), (1f, Rest, 0f, 0f));
        // Two equal keys hold the gun tilted from 0.4 to 1.12 seconds.
        yield return Pose(FPS_Weapon.Reload, 1.6f, loop: false, (0f, Rest, 0f, 0f), (0.25f, Rest + new Vector3(-0.05f, -0.1f, 0f), 25f, -35f), (0.7f, Rest + new Vector3(-0.05f, -0.1f, 0f), 25f, -35f), (1f, Rest, 0f, 0f));
        // Ends in the pose that AimOut starts from; change both together or the gun will jump.
        yield return Pose(FPS_Weapon.AimIn, 0.5f, loop: false, (0f, Rest, 0f, 0f), (1f, new Vector3(0f, -0.1f, 0.3f), 0f, 0f));
        yield return Pose(FPS_Weapon.AimOut, 0.5f, loop: false, (0f, new Vector3(0f, -0.1f, 0.3f), 0f, 0f), (1f, Rest, 0f, 0f));
        // The bat comes over from the right shoulder and down across the view.
        yield return Pose(FPS_Weapon.Attack2, 0.55f, loop: false, (0f, Rest, 0f, 0f), (0.3f, Rest + new Vector3(0.08f, 0.12f, -0.05f), -35f, -30f), (0.6f, Rest + new Vector3(-0.3f, -0.05f, 0.15f), 45f, 60f), (1f, Rest, 0f, 0f));
    }

    /// <summary>A clip of the rig through keyed places and turns (pitch, roll) at shares of its length.</summary>
    static AnimationClip Pose(string name, float seconds, bool loop, params (float At, Vector3 Position, float Pitch, float Roll)[] keys)
    {
        var clip = new AnimationClip(name, seconds, loop);
        var track = clip.Track(Rig);
        track.Position = new PositionCurve();
        track.Rotation = new RotationCurve();
        foreach (var (at, position, pitch, roll) in keys)
        {
            // Shares become seconds here: 0.25 of the 1.6 second reload is 0.4. Both curves get a
            // key at the same time, which keeps place and turn in step.
            track.Position.Add(at * seconds, position);
            track.Rotation.Add(at * seconds, Rotation.Euler(pitch, 0f, roll));
        }

        return clip;
    }
}
