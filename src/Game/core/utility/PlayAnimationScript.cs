using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Puts each layer of an animator into a named state, when switched on or once at the start.</summary>
public sealed class PlayAnimationScript : Component
{
    public const string NullState = "Null";
    const float Transition = 0.1f;

    public Animator? animator;
    public string[] stateNames = [];
    public bool ExecuteOnEnable;

    protected override void OnEnable()
    {
        if (ExecuteOnEnable)
            PlayAnims();
    }

    protected override void OnStart()
    {
        if (!ExecuteOnEnable)
            PlayAnims();
    }

    public void PlayAnims() => PlayAnims(stateNames);

    /// <summary>Layer i cross-fades to element i of the list; an empty name sends the layer to its empty state.</summary>
    public void PlayAnims(string[] stateAnims)
    {
        // The object's own animator wins over the one set in the scene.
        if (Object.Get<Animator>() is { } own)
            animator = own;
        if (animator is null)
            return;
        for (var i = 0; i < stateAnims.Length; i++)
            animator.CrossFade(string.IsNullOrEmpty(stateAnims[i]) ? NullState : stateAnims[i], Transition, i);
    }
}
