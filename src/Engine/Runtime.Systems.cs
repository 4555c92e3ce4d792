using System.Diagnostics.CodeAnalysis;
using Lowtide.Engine.Physics;

namespace Lowtide.Engine;

/// <summary>The engine's subsystems and where in the frame each one runs.</summary>
public sealed partial class Runtime
{
    public PhysicsWorld Physics { get; private set; }

    [MemberNotNull(nameof(Physics))]
    void CreateSystems()
    {
        Physics = new PhysicsWorld(this);
    }

    /// <summary>Device input becomes virtual controls; pointer and keys reach the UI.</summary>
    void FrameStart()
    {
    }

    /// <summary>After the components' physics step: the bodies move and contacts are told.</summary>
    void StepSystems(float step)
    {
        Physics.Step(step);
    }

    /// <summary>After the frame update and routines: characters are posed.</summary>
    void AfterUpdate()
    {
    }

    /// <summary>After the late update and visibility: sound follows the listener, particles move.</summary>
    void AfterLateUpdate()
    {
    }

    /// <summary>The end of the frame: what changed in the store goes to disk.</summary>
    void FrameEnd()
    {
    }
}
