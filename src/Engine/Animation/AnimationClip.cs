using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>A named moment in a clip; the animator sends its name as a message to its object when play passes it.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>The curves of one bone in a clip; a clip leaves a bone it has no track for to the layers beneath.</summary>
public sealed class BoneTrack(string bone)
{
    public string Bone { get; } = bone;
    public RotationCurve? Rotation { get; set; }
    public PositionCurve? Position { get; set; }
}

/// <summary>
/// Keyframed bone motion for any skeleton with the bones it names: rotation and position curves per bone, events,
/// and optionally the speed at which the motion carries the character (its root motion).
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop) : Motion
{
    readonly Dictionary<string, BoneTrack> tracks = new(StringComparer.Ordinal);
    readonly Dictionary<Skeleton, (int Bone, BoneTrack Track)[]> bindings = [];

    public string Name { get; } = name;
    public float Length { get; } = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length));
    public override bool Loop => loop;
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Travel per second in the character's own frame while this clip plays, for animators that move by it.</summary>
    public Vector3 RootVelocity { get; set; }

    public IEnumerable<BoneTrack> Tracks => tracks.Values;

    public BoneTrack Track(string bone)
    {
        if (!tracks.TryGetValue(bone, out var track))
        {
            tracks[bone] = track = new BoneTrack(bone);
            bindings.Clear();
        }

        return track;
    }

    public void AddEvent(float time, string name) => Events.Add(new AnimationEvent(time, name));

    /// <summary>Writes the clip's bones at a time in seconds into a pose; other bones keep what the pose held.</summary>
    public void Sample(float seconds, Pose into)
    {
        foreach (var (bone, track) in Bind(into.Skeleton))
        {
            if (track.Rotation is { KeyCount: > 0 } rotation)
                into.Rotations[bone] = rotation.Sample(seconds);
            if (track.Position is { KeyCount: > 0 } position)
                into.Positions[bone] = position.Sample(seconds);
        }
    }

    internal override float DurationFor(Animator animator) => Length;

    internal override void SampleInto(float normalizedTime, Pose into, Animator animator) => Sample(ClipSeconds(normalizedTime), into);

    internal override Vector3 VelocityFor(Animator animator) => RootVelocity;

    internal override AnimationClip EventSource(Animator animator) => this;

    /// <summary>Seconds into the clip at a normalised time: wrapped when it loops, held at the end when it does not.</summary>
    public float ClipSeconds(float normalizedTime)
    {
        if (!Loop)
            return Math.Clamp(normalizedTime, 0f, 1f) * Length;
        var cycles = normalizedTime - MathF.Floor(normalizedTime);
        return cycles * Length;
    }

    /// <summary>Calls back for each event whose time lies in the span of normalised time (from, to], once per loop.</summary>
    internal void EventsBetween(float from, float to, Action<AnimationEvent> fire)
    {
        foreach (var e in Events)
        {
            var at = e.Time / Length;
            if (!Loop)
            {
                if (from < at && at <= to)
                    fire(e);
                continue;
            }

            for (var k = MathF.Ceiling(from - at); k + at <= to; k++)
                if (k + at > from)
                    fire(e);
        }
    }

    (int Bone, BoneTrack Track)[] Bind(Skeleton skeleton)
    {
        if (bindings.TryGetValue(skeleton, out var bound))
            return bound;
        bound = [.. tracks.Values.Select(t => (skeleton.IndexOf(t.Bone), t)).Where(b => b.Item1 >= 0)];
        bindings[skeleton] = bound;
        return bound;
    }
}
