using System.Diagnostics.CodeAnalysis;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Input;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Services;
using Lowtide.Engine.Storage;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine;

/// <summary>The engine's subsystems and where in the frame each one runs.</summary>
public sealed partial class Runtime
{
    public Preferences Preferences { get; private set; }
    public IDeviceInfo Device { get; private set; }
    public InputSystem Input { get; private set; }
    public UiSystem Ui { get; private set; }
    public AudioMixer Audio { get; private set; }
    public ParticleWorld Particles { get; private set; }
    public PhysicsWorld Physics { get; private set; }
    public AnimationSystem Animation { get; private set; }
    public NavigationWorld Navigation { get; private set; }

    [MemberNotNull(nameof(Preferences), nameof(Device))]
    [MemberNotNull(nameof(Input), nameof(Ui))]
    [MemberNotNull(nameof(Audio))]
    [MemberNotNull(nameof(Particles))]
    [MemberNotNull(nameof(Physics))]
    [MemberNotNull(nameof(Animation))]
    [MemberNotNull(nameof(Navigation))]
    void CreateSystems()
    {
        Preferences = new Preferences(Options.DataDirectory, Log);
        Device = Options.Device ?? new LocalDevice(Options.DataDirectory);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioMixer();
        Particles = new ParticleWorld();
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Navigation = new NavigationWorld(this);
    }

    /// <summary>Device input becomes virtual controls; pointer and keys reach the UI.</summary>
    void FrameStart()
    {
        Input.BeginFrame();
        Ui.HandleInput();
        Input.EndFrame();
    }

    /// <summary>After the components' physics step: walkers steer, then the bodies move and contacts are told.</summary>
    void StepSystems(float step)
    {
        Navigation.Step(step);
        Physics.Step(step);
    }

    /// <summary>After the frame update and routines: characters are posed.</summary>
    void AfterUpdate()
    {
        Animation.Evaluate();
    }

    /// <summary>After the late update and visibility: sound follows the listener, particles move.</summary>
    void AfterLateUpdate()
    {
        Ui.BuildDrawList();
        Particles.Simulate(Clock.DeltaTime);
    }

    /// <summary>The end of the frame: what changed in the store goes to disk.</summary>
    void FrameEnd()
    {
        Preferences.EndFrame();
    }

    /// <summary>At exit: the store's last changes are on disk before the process ends.</summary>
    void ShutdownSystems()
    {
        Preferences.Shutdown();
    }
}
