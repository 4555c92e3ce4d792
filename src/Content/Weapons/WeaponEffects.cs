using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Content.Weapons;

/// <summary>The weapons' effects: muzzle flashes, the marks a round leaves, blasts, smoke and fire.</summary>
public static class WeaponEffects
{
    static readonly Colour FlashCore = new(1f, 0.92f, 0.6f, 1f);
    static readonly Colour FlashEdge = new(1f, 0.55f, 0.15f, 0f);
    static readonly Colour Dust = new(0.78f, 0.72f, 0.62f, 0.9f);
    static readonly Colour Spark = new(1f, 0.8f, 0.35f, 1f);
    static readonly Colour Fire = new(1f, 0.6f, 0.15f, 1f);
    static readonly Colour Soot = new(0.17f, 0.16f, 0.15f, 0.85f);
    static readonly Colour Ember = new(0.75f, 0.22f, 0.05f, 0.9f);
    static readonly Colour Chunk = new(0.32f, 0.28f, 0.24f, 1f);
    static readonly Colour Smoke = new(0.86f, 0.87f, 0.88f, 0.75f);

    /// <summary>How long a blast's soot hangs before the last of it is gone.</summary>
    const float BlastSeconds = 5f;

    /// <summary>How high over the ground a blast's fire sits, so it does not burn half into the road.</summary>
    const float FireballLift = 0.8f;

    /// <summary>A flash at the muzzle, played by the gun at each shot; it emits nothing until then.</summary>
    public static ParticleSystem MuzzleFlash(SceneObject muzzle)
    {
        var flash = muzzle.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            EmissionRate = 0f,
            Duration = 0.06f,
            Lifetime = new FloatRange(0.04f, 0.07f),
            StartSpeed = new FloatRange(0.5f, 2f),
            StartSize = new FloatRange(0.16f, 0.3f),
            SizeOverLife = ParticleCurve.Linear(1f, 1.8f),
            ColourOverLife = new ParticleGradient((0f, FlashCore), (1f, FlashEdge)),
            Shape = new ConeShape(18f, 0.01f),
            SimulationSpace = ParticleSpace.World,
        });
        flash.Bursts.Add(new ParticleBurst(0f, 10));
        return flash;
    }

    /// <summary>Dust and chips where a round meets stone or the road.</summary>
    public static readonly Template Impact = new("Impact", () => Puff("Impact", Dust, 18, 0.7f, 2.5f, 0.09f, gravity: 0.6f, sound: null));

    /// <summary>Sparks where a round meets a car's metal.</summary>
    public static readonly Template Sparks = new("Sparks", () => Puff("Sparks", Spark, 20, 0.4f, 5f, 0.04f, gravity: 1.2f, sound: null));

    /// <summary>
    /// A blast as it reads from across the street: a white flash, a fireball that swells and darkens as it rises,
    /// chunks thrown out and falling back, then soot that climbs and hangs; with the boom and a light over the street.
    /// </summary>
    public static readonly Template Blast = new("Blast", () =>
    {
        var o = new SceneObject("Blast");
        o.Add(new AudioSource { Clip = WeaponSounds.Explosion, PlayOnEnable = true, Spatial = true, MinDistance = 6f, MaxDistance = 140f });
        o.Add(new TimedRemoval { seconds = BlastSeconds });

        // The flash sits on the blast itself, so the blast is seen (and found) from its first frame.
        var flash = o.Add(Burst(FlashCore, 8, 0.16f, 0.6f, 3.4f, 0f));
        flash.SizeOverLife = ParticleCurve.Linear(0.5f, 1.6f);
        flash.ColourOverLife = new ParticleGradient((0f, Colour.White), (0.5f, FlashCore), (1f, FlashCore.WithAlpha(0f)));

        var ball = Part(o, "Fireball", FireballLift, up: false).Add(Burst(Fire, 50, 0.8f, 4f, 1.3f, -0.6f));
        ball.Shape = new SphereShape(0.6f);
        ball.SizeOverLife = new ParticleCurve((0f, 0.5f), (0.3f, 1.6f), (1f, 2.1f));
        ball.ColourOverLife = new ParticleGradient((0f, FlashCore), (0.25f, Fire), (0.6f, Ember), (1f, Soot.WithAlpha(0f)));

        // The fireball's column: flame that climbs out of the ball and turns to smoke as it goes.
        var plume = Part(o, "Plume", FireballLift, up: true).Add(Burst(Fire, 30, 1.2f, 7f, 1.5f, -0.3f));
        plume.Shape = new ConeShape(22f, 0.6f);
        plume.SizeOverLife = new ParticleCurve((0f, 0.6f), (0.4f, 1.5f), (1f, 2.2f));
        plume.ColourOverLife = new ParticleGradient((0f, FlashCore), (0.2f, Fire), (0.55f, Ember), (1f, Soot.WithAlpha(0f)));

        var debris = Part(o, "Debris", 0.3f, up: true).Add(Burst(Chunk, 40, 1.6f, 13f, 0.15f, 1.6f));
        debris.Shape = new ConeShape(60f, 0.3f);
        debris.SizeOverLife = ParticleCurve.Constant(1f);
        debris.ColourOverLife = new ParticleGradient((0f, Chunk), (0.85f, Chunk), (1f, Chunk.WithAlpha(0f)));

        var soot = Part(o, "Soot", FireballLift, up: true).Add(Burst(Soot, 45, 4.5f, 3f, 1.8f, -0.25f));
        soot.Shape = new ConeShape(35f, 1.2f);
        soot.SizeOverLife = ParticleCurve.Linear(0.8f, 3f);
        soot.ColourOverLife = new ParticleGradient((0f, Soot.WithAlpha(0f)), (0.15f, Soot), (1f, Soot.WithAlpha(0f)));

        var light = new SceneObject("Flash", o);
        light.Add(new Light { Colour = Fire, Intensity = 14f, Range = 26f });
        light.Add(new TimedRemoval { seconds = 0.3f });
        return o;
    });

    /// <summary>A thick cloud that hangs a while where a smoke bomb went off.</summary>
    public static readonly Template SmokeCloud = new("Smoke Cloud", () =>
    {
        var o = new SceneObject("Smoke Cloud");
        var smoke = o.Add(Burst(Smoke, 80, 4.5f, 1.5f, 1.6f, -0.05f));
        smoke.Shape = new SphereShape(1.5f);
        o.Add(new AudioSource { Clip = WeaponSounds.SmokeHiss, PlayOnEnable = true, Spatial = true, MinDistance = 3f, MaxDistance = 40f });
        o.Add(new TimedRemoval { seconds = 6f });
        return o;
    });

    /// <summary>Flames that spread over the ground where a fire bottle broke.</summary>
    public static readonly Template Flames = new("Flames", () =>
    {
        var o = Puff("Flames", Fire, 50, 1f, 2f, 0.45f, gravity: -0.8f, sound: WeaponSounds.Explosion);
        if (o.Get<ParticleSystem>() is { } fire)
        {
            fire.Shape = new BoxShape(new Vector3(2.4f, 0.1f, 2.4f));
            fire.Looping = true;
            fire.EmissionRate = 40f;
            fire.Duration = 1f;
        }

        if (o.Get<TimedRemoval>() is { } removal)
            removal.seconds = 4f;
        o.Add(new Light { Colour = Fire, Intensity = 2.5f, Range = 8f });
        return o;
    });

    /// <summary>Sparks thrown off a spinning disc, left running while the tool is in hand.</summary>
    public static readonly Template DiscSparks = new("Disc Sparks", () =>
    {
        var o = new SceneObject("Disc Sparks");
        o.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnEnable = false,
            EmissionRate = 60f,
            Lifetime = new FloatRange(0.15f, 0.35f),
            StartSpeed = new FloatRange(2f, 4f),
            StartSize = new FloatRange(0.015f, 0.03f),
            StartColour = Spark,
            GravityModifier = 1f,
            ColourOverLife = new ParticleGradient((0f, Spark), (1f, Spark.WithAlpha(0f))),
            Shape = new ConeShape(30f, 0.02f),
        });
        return o;
    });

    /// <summary>A part of a blast, raised off the ground, and turned to spray upwards where it sprays along a cone.</summary>
    static SceneObject Part(SceneObject blast, string name, float height, bool up)
    {
        var part = new SceneObject(name, blast);
        part.Transform.LocalPosition = new Vector3(0f, height, 0f);
        if (up)
            part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        return part;
    }

    static SceneObject Puff(string name, Colour colour, int count, float life, float speed, float size, float gravity, AudioClip? sound)
    {
        var o = new SceneObject(name);
        o.Add(Burst(colour, count, life, speed, size, gravity));
        if (sound is not null)
            o.Add(new AudioSource { Clip = sound, PlayOnEnable = true, Spatial = true, MinDistance = 4f, MaxDistance = 120f });
        o.Add(new TimedRemoval { seconds = Math.Max(2f, life + 0.5f) });
        return o;
    }

    static ParticleSystem Burst(Colour colour, int count, float life, float speed, float size, float gravity)
    {
        var system = new ParticleSystem
        {
            Looping = false,
            EmissionRate = 0f,
            Duration = 0.1f,
            Lifetime = new FloatRange(life * 0.6f, life),
            StartSpeed = new FloatRange(speed * 0.4f, speed),
            StartSize = new FloatRange(size * 0.7f, size * 1.3f),
            StartColour = colour,
            GravityModifier = gravity,
            SizeOverLife = ParticleCurve.Linear(1f, 1.6f),
            ColourOverLife = new ParticleGradient((0f, colour), (1f, colour.WithAlpha(0f))),
            Shape = new SphereShape(0.05f),
        };
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }
}
