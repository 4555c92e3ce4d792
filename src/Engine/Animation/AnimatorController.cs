namespace Lowtide.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires, or until it is reset.</summary>
    Trigger,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);

/// <summary>
/// The state machines of a kind of character: its parameters and its layers of named states. A controller is data
/// that many animators share; each animator keeps its own parameter values and current states.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorParameter> parameters = [];
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorLayer> layers = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>The parameter's number, or -1 when the controller has none of that name.</summary>
    public int IndexOfParameter(string name) => parameterIndex.GetValueOrDefault(name, -1);

    /// <summary>Adds a layer; the first is the base layer, later ones are laid over it by weight.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, layers.Count == 0 ? 1f : weight);
        layers.Add(layer);
        return layer;
    }

    public int IndexOfLayer(string name) => layers.FindIndex(l => l.Name == name);

    AnimatorController Add(string name, AnimatorParameterType type, float defaultValue)
    {
        if (!parameterIndex.TryAdd(name, parameters.Count))
            throw new ArgumentException($"{Name} already has a parameter {name}.");
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}

/// <summary>One state machine of a controller, laid over the layers beneath it by weight and, optionally, a bone mask.</summary>
public sealed class AnimatorLayer(string name, float weight)
{
    readonly List<AnimatorState> states = [];

    public string Name { get; } = name;
    public float DefaultWeight { get; set; } = weight;

    /// <summary>The bones this layer moves; all of them when empty. An upper-body layer names the spine, arms and head.</summary>
    public HashSet<string> Mask { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Where the layer starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tried from whichever state is playing, before that state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"Layer {Name} already has a state {name}.");
        var state = new AnimatorState(name, motion);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }
}

/// <summary>A named state: the motion it plays, how fast, where it may go next, and the behaviours told of it.</summary>
public sealed class AnimatorState(string name, Motion? motion)
{
    public string Name { get; } = name;

    /// <summary>None for an empty state, which leaves the pose to the layers beneath.</summary>
    public Motion? Motion { get; set; } = motion;

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies the speed, when set.</summary>
    public string? SpeedParameter { get; set; }

    public string Tag { get; set; } = "";
    public List<AnimatorTransition> Transitions { get; } = [];
    public List<StateBehaviour> Behaviours { get; } = [];

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
