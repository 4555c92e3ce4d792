using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Animation;

/// <summary>
/// Plays rigid clips on a model's child objects, such as a first-person weapon's draw and reload: each track of a clip
/// names a child by its path below this object ("" for the object itself) and keys its local position and rotation.
/// Clips play one at a time or blend while one fades into another; a clip that does not loop stops at its end.
/// </summary>
public sealed class ClipPlayer : Component
{
    readonly Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, (Transform Target, BoneTrack Track)[]> bindings = [];
    readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation, float Weight)> blend = [];

    /// <summary>The fade a cross-fade takes when none is given, in seconds.</summary>
    public float DefaultFade { get; set; } = 0.3f;

    /// <summary>The clip started when the object comes alive, if any.</summary>
    public string? PlayOnStart { get; set; }

    public IEnumerable<ClipState> States => states.Values;

    public ClipState this[string name] => states.TryGetValue(name, out var state)
        ? state
        : throw new KeyNotFoundException($"{Object.Path} has no clip named {name}.");

    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.IsPlaying;

    public bool IsPlayingAny => states.Values.Any(s => s.IsPlaying);

    public ClipPlayer Add(AnimationClip clip)
    {
        states[clip.Name] = new ClipState(clip);
        bindings.Remove(clip);
        return this;
    }

    /// <summary>Plays a clip from its start at full weight and stops every other; false if there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
            return false;
        foreach (var other in states.Values)
            if (other != state)
                Halt(other);
        state.Time = 0f;
        state.IsPlaying = true;
        state.Weight = state.TargetWeight = 1f;
        state.FadeRate = 0f;
        Sample();
        return true;
    }

    /// <summary>Fades a clip in over a time while every other fades out; a clip not yet playing starts from its beginning.</summary>
    public void CrossFade(string name, float fadeLength = -1f)
    {
        if (!states.TryGetValue(name, out var state))
            return;
        var fade = fadeLength < 0f ? DefaultFade : fadeLength;
        var rate = fade > 0f ? 1f / fade : float.PositiveInfinity;
        if (!state.IsPlaying)
        {
            state.Time = 0f;
            state.IsPlaying = true;
            state.Weight = 0f;
        }

        state.TargetWeight = 1f;
        state.FadeRate = rate;
        foreach (var other in states.Values)
        {
            if (other == state || !other.IsPlaying)
                continue;
            other.TargetWeight = 0f;
            other.FadeRate = rate;
        }
    }

    public void Stop()
    {
        foreach (var state in states.Values)
            Halt(state);
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var state))
            Halt(state);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart is { } name)
            Play(name);
    }

    protected internal override void OnUpdate()
    {
        var step = Time.DeltaTime;
        foreach (var state in states.Values)
        {
            if (!state.IsPlaying)
                continue;
            var before = state.NormalizedTime;
            state.Time += step * state.Speed;
            if (!state.Clip.Loop && state.Time >= state.Length)
                state.Time = state.Length;
            state.Clip.EventsBetween(before, state.NormalizedTime, e => Object.SendMessage(e.Name));
            state.Weight = Fade(state.Weight, state.TargetWeight, state.FadeRate * step);
        }

        Sample();
        foreach (var state in states.Values)
            if (state.IsPlaying && ((state.TargetWeight == 0f && state.Weight == 0f) || (!state.Clip.Loop && state.Time >= state.Length)))
                Halt(state);
    }

    static float Fade(float weight, float target, float most) =>
        MathF.Abs(target - weight) <= most ? target : weight + (MathF.Sign(target - weight) * most);

    static void Halt(ClipState state)
    {
        state.IsPlaying = false;
        state.Weight = state.TargetWeight = 0f;
    }

    /// <summary>Poses every child a playing clip keys: a weighted blend of the clips that hold it, in play order.</summary>
    void Sample()
    {
        blend.Clear();
        foreach (var state in states.Values)
        {
            if (!state.IsPlaying || state.Weight <= 0f)
                continue;
            foreach (var (target, track) in Bind(state.Clip))
            {
                var had = blend.TryGetValue(target, out var sum);
                var position = track.Position is { KeyCount: > 0 } p ? p.Sample(state.Time) : target.LocalPosition;
                var rotation = track.Rotation is { KeyCount: > 0 } r ? r.Sample(state.Time) : target.LocalRotation;
                if (!had)
                {
                    blend[target] = (position, rotation, state.Weight);
                    continue;
                }

                var share = state.Weight / (sum.Weight + state.Weight);
                blend[target] = (Vector3.Lerp(sum.Position, position, share), Quaternion.Slerp(sum.Rotation, rotation, share), sum.Weight + state.Weight);
            }
        }

        foreach (var (target, (position, rotation, _)) in blend)
        {
            target.LocalPosition = position;
            target.LocalRotation = rotation;
        }
    }

    (Transform Target, BoneTrack Track)[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound))
            return bound;
        bound = [.. clip.Tracks
            .Select(t => (Target: t.Bone.Length == 0 ? Transform : Transform.Find(t.Bone), Track: t))
            .Where(b => b.Target is not null)
            .Select(b => (b.Target!, b.Track))];
        bindings[clip] = bound;
        return bound;
    }
}
