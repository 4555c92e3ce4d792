using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>
/// What an enemy or a camera sees, shown to the player as a pale wedge on the ground: a fan of narrow boxes, each a
/// front cone that needs a clear line to the player, with a small zone behind that feels a player who walks up close.
/// </summary>
public static class VisionCones
{
    public const string RootName = "EnemyVision";
    const float FanDegrees = 24f;
    const float BeamWidth = 2.4f;
    const float GroundLift = 0.04f;

    static readonly Lazy<Material> sightMaterial = new(() => new Material("Sight") { Shading = Shading.Unlit, Transparent = true, DoubleSided = true });
    static readonly Colour SightColour = new(1f, 0.86f, 0.35f, 0.32f);
    static readonly Colour CameraColour = new(1f, 0.3f, 0.25f, 0.36f);

    /// <summary>The vision of an enemy on foot: a fan ahead of him and a zone at his back.</summary>
    public static SceneObject Front(SceneObject enemy, float reach = 9f)
    {
        var root = new SceneObject(RootName, enemy);
        Fan(root, enemy.Transform, reach, PlayerDetected.VisionType.FrontVision, SightColour, height: 0f);
        var rear = new SceneObject("Rear", root) { Layer = Layers.IgnoreRaycast };
        rear.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, 0.9f, -1.1f), Size = new Vector3(1.8f, 1.8f, 1.8f) });
        rear.Add(new PlayerDetected { parentEnemyObject = enemy.Transform, visionType = PlayerDetected.VisionType.RearVision, layerMask = PhysicsWorld.DefaultCastMask });
        return root;
    }

    /// <summary>A camera's sight: a fan from its mount down over the ground it watches.</summary>
    public static SceneObject Camera(SceneObject camera, float reach, SceneObject? caughtText) =>
        Fan(new SceneObject(RootName, camera), camera.Transform, reach, PlayerDetected.VisionType.Camera, CameraColour, height: -camera.Transform.Position.Y, caughtText);

    static SceneObject Fan(SceneObject root, Transform owner, float reach, PlayerDetected.VisionType kind, Colour colour, float height, SceneObject? caughtText = null)
    {
        var b = new MeshBuilder("Sight");
        foreach (var yaw in new[] { -FanDegrees, 0f, FanDegrees })
        {
            var beam = new SceneObject($"Sight {yaw:+0;-0;0}", root) { Layer = Layers.IgnoreRaycast };
            beam.Transform.LocalRotation = Engine.Maths.Rotation.Yaw(yaw);
            beam.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, height + 1f, reach * 0.5f), Size = new Vector3(BeamWidth, 2.4f, reach) });
            beam.Add(new PlayerDetected { parentEnemyObject = owner, visionType = kind, layerMask = PhysicsWorld.DefaultCastMask, caughtText = caughtText });

            // The wedge narrows to the eye, so it reads as looking, not as a carpet.
            var turn = Engine.Maths.Rotation.Yaw(yaw);
            Vector3 At(float x, float z) => Vector3.Transform(new Vector3(x, height + GroundLift, z), turn);
            var near = BeamWidth * 0.15f;
            b.Face([At(-near, 0.3f), At(near, 0.3f), At(BeamWidth * 0.5f, reach), At(-BeamWidth * 0.5f, reach)],
                [colour, colour, colour.WithAlpha(colour.A * 0.4f), colour.WithAlpha(colour.A * 0.4f)]);
        }

        var drawn = new SceneObject("Sight Drawn", root) { Layer = Layers.IgnoreRaycast };
        drawn.Add(new MeshRenderer { Mesh = b.Build()[0], Material = sightMaterial.Value });
        return root;
    }
}
