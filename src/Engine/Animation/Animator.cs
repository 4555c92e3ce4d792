using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Animation;

/// <summary>
/// Plays a controller's state machines for one character and poses its skeleton: parameters drive transitions,
/// layers blend, events become messages to this object, and IK, bone overrides and attachment points finish the pose.
/// The runtime evaluates every enabled animator after the frame update.
/// </summary>
public sealed partial class Animator : Component
{
    public required AnimatorController Controller { get; init; }
    public required Skeleton Skeleton { get; init; }

    /// <summary>Multiplies the time of every layer.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Poses even when no renderer of the character is seen, for a death that must play out off screen.</summary>
    public bool PoseWhenUnseen { get; set; }

    /// <summary>Moves this object by the travel speed of the clips playing on the base layer.</summary>
    public bool ApplyRootMotion { get; set; }

    float[]? values;
    LayerPlayer[]? layers;
    readonly Stack<Pose> spare = [];

    float[] Values => values ??= [.. Controller.Parameters.Select(p => p.DefaultValue)];

    LayerPlayer[] Layers => layers ??= [.. Controller.Layers.Select((l, i) => new LayerPlayer(this, l, i))];

    public int LayerCount => Controller.Layers.Count;

    public bool HasParameter(string name) => Controller.IndexOfParameter(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>A bool, or whether a trigger is waiting to be used.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public AnimatorStateInfo GetCurrentState(int layer) => Layers[layer].Current;

    /// <summary>The state being faded in, or an empty info (<see cref="AnimatorStateInfo.IsValid"/> false) when none is.</summary>
    public AnimatorStateInfo GetNextState(int layer) => Layers[layer].Next;

    public bool IsInTransition(int layer) => Layers[layer].InTransition;

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Switches a layer to a state at once, from a normalised time; takes effect at the next evaluation.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (FindState(state, layer) is { } s)
            Layers[layer].Request(s, 0f, true, normalizedTime);
    }

    /// <summary>Fades a layer into a state over a share of the current state's length.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = 0, float normalizedTimeOffset = 0f)
    {
        if (FindState(state, layer) is { } s)
            Layers[layer].Request(s, normalizedDuration, false, normalizedTimeOffset);
    }

    protected internal override void OnEnable() => Runtime.Animation.Add(this);

    protected internal override void OnDisable()
    {
        Runtime.Animation.Remove(this);
        // Pooled characters come back starting over, with no trigger left from their last life.
        foreach (var layer in Layers)
            layer.Reset();
        for (var i = 0; i < Controller.Parameters.Count; i++)
            if (Controller.Parameters[i].Type == AnimatorParameterType.Trigger)
                Values[i] = 0f;
    }

    internal bool Holds(AnimatorCondition c)
    {
        var i = Controller.IndexOfParameter(c.Parameter);
        if (i < 0)
        {
            Warn($"tests a parameter {c.Parameter} that {Controller.Name} lacks");
            return false;
        }

        var v = Values[i];
        return c.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    internal void ConsumeTriggers(List<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
        {
            var i = Controller.IndexOfParameter(c.Parameter);
            if (i >= 0 && Controller.Parameters[i].Type == AnimatorParameterType.Trigger)
                Values[i] = 0f;
        }
    }

    internal Pose RentPose() => spare.TryPop(out var pose) ? pose : new Pose(Skeleton);

    internal void ReturnPose(Pose pose) => spare.Push(pose);

    /// <summary>Runs a state behaviour's callback; a fault is logged with this object's path and play goes on.</summary>
    internal void Guarded(string step, Action action)
    {
        if (Object.Runtime is { } runtime)
            runtime.Guard(this, step, action);
        else
            action();
    }

    void Set(string name, AnimatorParameterType type, float value)
    {
        var i = Find(name, type);
        if (i >= 0)
            Values[i] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        var i = Find(name, type);
        return i >= 0 ? Values[i] : 0f;
    }

    int Find(string name, AnimatorParameterType type)
    {
        var i = Controller.IndexOfParameter(name);
        if (i < 0)
        {
            Warn($"has no parameter {name}");
            return -1;
        }

        var actual = Controller.Parameters[i].Type;
        // A trigger reads like a bool, so asking whether one is waiting needs no separate call.
        var fits = actual == type || (type == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger);
        if (!fits)
        {
            Warn($"parameter {name} is a {actual}, not a {type}");
            return -1;
        }

        return i;
    }

    AnimatorState? FindState(string name, int layer)
    {
        if (layer < 0 || layer >= LayerCount)
        {
            Warn($"has no layer {layer}");
            return null;
        }

        var state = Controller.Layers[layer].FindState(name);
        if (state is null)
            Warn($"has no state {name} on layer {Controller.Layers[layer].Name}");
        return state;
    }

    void Warn(string what)
    {
        if (ObjectOrNull?.Runtime is { } runtime)
            runtime.Log.ErrorOnce($"{Object.Path}|animator|{what}", $"The animator of {Object.Path} {what}.");
    }
}
