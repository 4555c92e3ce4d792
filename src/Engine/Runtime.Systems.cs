using System.Diagnostics.CodeAnalysis;
using Lowtide.Engine.Animation;

namespace Lowtide.Engine;

/// <summary>The engine's subsystems and where in the frame each one runs.</summary>
public sealed partial class Runtime
{
    public AnimationSystem Animation { get; private set; }

    [MemberNotNull(nameof(Animation))]
    void CreateSystems()
    {
        Animation = new AnimationSystem(this);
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
        Animation.Evaluate();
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
