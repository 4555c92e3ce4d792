/*
 * Builds a one-shot particle object as a child of the enemy at chest height. It neither loops nor
 * plays when enabled, and its steady emission rate is zero, so drops come only from the burst
 * added at the end, once something plays the system.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Enemies;

/// <summary>The spray of dark drops that bursts from an enemy's chest at every blow or round that lands on him.</summary>
static class HitBurst
{
    const float ChestHeight = 1.25f;
    const int Drops = 20;

    public static SceneObject Build(SceneObject enemy)
    {
        var o = new SceneObject("Blood", enemy) { Layer = Layers.IgnoreRaycast };
        o.Transform.LocalPosition = new Vector3(0f, ChestHeight, 0.1f);
        // Used for the start colour and the gradient, which holds it until 70% of a drop's life:
        // one living 0.5 seconds begins to fade at 0.35.
        var red = new Colour(0.55f, 0.04f, 0.05f);
        var burst = o.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            EmissionRate = 0f,
            Duration = 0.15f,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(1.2f, 3f),
            StartSize = new FloatRange(0.06f, 0.12f),
            StartColour = red,
            ColourOverLife = new ParticleGradient((0f, red), (0.7f, red), (1f, red.WithAlpha(0f))),
            SizeOverLife = ParticleCurve.Linear(1f, 0.5f),
            GravityModifier = 1f,
            Shape = new SphereShape(0.12f),
        });
        burst.Bursts.Add(new ParticleBurst(0f, Drops));
        return o;
    }
}
