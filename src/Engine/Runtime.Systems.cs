using System.Diagnostics.CodeAnalysis;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;

namespace Lowtide.Engine;

/// <summary>The engine's subsystems and where in the frame each one runs.</summary>
public sealed partial class Runtime
{
    public AudioMixer Audio { get; private set; }
    public ParticleWorld Particles { get; private set; }

    [MemberNotNull(nameof(Audio))]
    [MemberNotNull(nameof(Particles))]
    void CreateSystems()
    {
        Audio = new AudioMixer();
        Particles = new ParticleWorld();
    }

    /// <summary>Device input becomes virtual controls; pointer and keys reach the UI.</summary>
    void FrameStart()
    {
    }

    /// <summary>After the components' physics step: the bodies move and contacts are told.</summary>
    void StepSystems(float step)
    {
        _ = step;
    }

    /// <summary>After the frame update and routines: characters are posed.</summary>
    void AfterUpdate()
    {
    }

    /// <summary>After the late update and visibility: sound follows the listener, particles move.</summary>
    void AfterLateUpdate()
    {
        Particles.Simulate(Clock.DeltaTime);
    }

    /// <summary>The end of the frame: what changed in the store goes to disk.</summary>
    void FrameEnd()
    {
    }
}
