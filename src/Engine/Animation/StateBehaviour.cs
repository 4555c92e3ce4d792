namespace Lowtide.Engine.Animation;

/// <summary>
/// Code attached to an animator state, told when the state is entered, each frame while it plays (the info carries
/// its normalised time) and when it is left. A behaviour belongs to the controller, which many characters may
/// share, so it keeps per-character facts on the character, reached through the animator it is given.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
}

/// <summary>What a layer is playing: the state's name, how far it has got (1 per loop, past 1 after an end) and more.</summary>
public readonly record struct AnimatorStateInfo(string Name, string LayerName, float NormalizedTime, float Length, bool Loop, string Tag)
{
    /// <summary>The state's name, alone or after its layer's name and a dot ("Base Layer.Free Movement").</summary>
    public bool IsName(string name) =>
        IsValid && (name == Name || (name.Length == LayerName.Length + 1 + Name.Length && name.StartsWith(LayerName, StringComparison.Ordinal)
            && name[LayerName.Length] == '.' && name.EndsWith(Name, StringComparison.Ordinal)));

    /// <summary>False for the empty info of a layer that is fading into nothing.</summary>
    public bool IsValid => !string.IsNullOrEmpty(Name);
}
