using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>The floating bar over an NPC: it shrinks with the NPC's health, faces the camera and goes at death.</summary>
public sealed class EnemyHealthBarScript : Component
{
    public const string MainCameraTag = "MainCamera";

    public SceneObject? mainCam;
    public int maxHealth;
    public int health;
    public HealthManager? hm;

    protected override void OnCreate()
    {
        // The bar sits under the NPC's health bar root.
        hm ??= Transform.Parent?.Parent?.Object.Get<HealthManager>();
        if (hm is { } source)
            maxHealth = health = source.health;
        mainCam ??= Runtime.FindWithTag(MainCameraTag);
    }

    protected override void OnPhysicsStep()
    {
        // The copy is a step behind, so the bar shrinks to nothing one step before it goes.
        if (health <= 0)
        {
            Destroy(Object);
            return;
        }

        if (hm is { } source)
            health = source.health;
        Transform.LocalScale = new Vector3(maxHealth > 0 ? (float)health / maxHealth : 0f, 1f, 1f);
        if (mainCam is { } cam)
            Transform.LookAt(cam.Transform.Position);
    }
}
