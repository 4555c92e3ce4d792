using System.Numerics;

namespace Lowtide.Engine.Graphics.Particles;

/// <summary>
/// Sprays short-lived particles (smoke, sparks, rain, dust) from a shape, simulated headless once a frame; the
/// renderer draws <see cref="Particles"/> as coloured quads facing the camera.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The world's pull on a particle with a gravity modifier of 1, in metres per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    float duration = 5f;

    /// <summary>Particles are small and see-through; their shadows would only flicker.</summary>
    public ParticleSystem() => CastsShadows = false;

    /// <summary>Seconds of one emission cycle; bursts repeat each cycle when the system loops.</summary>
    public float Duration
    {
        get => duration;
        set => duration = Math.Max(MinDuration, value);
    }

    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Switches emission off and on without stopping the system; particles in flight live on.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];
    public FloatRange Lifetime { get; set; } = new(1f, 2f);
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);
    public FloatRange StartSize { get; set; } = new(0.2f, 0.3f);
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>Multiplies each particle's start size over its life.</summary>
    public ParticleCurve SizeOverLife { get; set; } = ParticleCurve.Constant(1f);

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ParticleGradient ColourOverLife { get; set; } = ParticleGradient.Constant(Colour.White);

    /// <summary>How much of the world's gravity pulls the particles: 0 for drifting smoke, 1 for falling sparks.</summary>
    public float GravityModifier { get; set; }

    /// <summary>
    /// Above 0, each particle is drawn as a streak along its flight, as long as the way it covers in this many
    /// seconds: rain seen in the blink of an eye. At 0 it is a round puff.
    /// </summary>
    public float Streak { get; set; }

    public ParticleShape Shape { get; set; } = new ConeShape();
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>No more than this many are alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>The live particles, oldest first, with world positions.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>From <see cref="Play"/> until stopped, or until a system that does not loop has ended and emptied.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing and still inside its cycle, so that it makes new particles.</summary>
    public bool IsEmitting => playing && emitting;

    public override Bounds LocalBounds => bounds ?? new Bounds(-Shape.Extents, Shape.Extents);

    /// <summary>Starts this system (and those below it); one already playing goes on as it was.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.Start();
    }

    /// <summary>Ends emission; the particles in flight live out their lives unless cleared too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.playing = false;
            system.emitting = false;
            if (clear)
                system.ClearOwn();
        }
    }

    /// <summary>Removes every live particle at once, playing or not.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.ClearOwn();
    }

    /// <summary>Makes particles now, whether the system plays or not.</summary>
    public void Emit(int number)
    {
        if (!IsActiveAndEnabled)
            return;
        for (var i = 0; i < number; i++)
            Spawn();
        RefreshView();
    }

    /// <summary>
    /// Each system draws its own stream from the game's seeded source once, so a spray of sparks replays alike
    /// with the same seed and does not shift every later roll of the dice in the game.
    /// </summary>
    protected internal override void OnCreate() => _ = Dice;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Particles.Add(this);
        if (PlayOnEnable)
            Start();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.Particles.Remove(this);
        playing = false;
        emitting = false;
        ClearOwn();
    }

    IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren && ObjectOrNull is { } o ? o.GetAllInChildren<ParticleSystem>() : [this];
}
