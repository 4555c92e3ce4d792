using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Audio;

/// <summary>A runtime with a pair of ears at the origin facing +z, and helpers to place sources and listen.</summary>
sealed class Earshot
{
    public Earshot(float listenerYaw = 0f)
    {
        Runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        var ears = new SceneObject("Ears");
        ears.Transform.Rotation = Rotation.Euler(0f, listenerYaw, 0f);
        ears.Add(new AudioListener());
        Runtime.Spawn(ears);
    }

    public Runtime Runtime { get; }

    public AudioMixer Mixer => Runtime.Audio;

    /// <summary>A clip that holds one level throughout, so that what reaches each ear reads as a plain gain.</summary>
    public static AudioClip Level(float value, float seconds = 1f) =>
        new("level", Enumerable.Repeat(value, (int)(seconds * AudioClip.SampleRate)).ToArray());

    public AudioSource Source(AudioClip clip, Vector3? at = null, Action<AudioSource>? setUp = null)
    {
        var o = new SceneObject("Source");
        o.Transform.Position = at ?? Vector3.Zero;
        var source = o.Add(new AudioSource { Clip = clip, Spatial = at is not null });
        setUp?.Invoke(source);
        Runtime.Spawn(o);
        return source;
    }

    /// <summary>The next stretch of output, interleaved left and right.</summary>
    public float[] Listen(float seconds)
    {
        var buffer = new float[2 * (int)(seconds * AudioClip.SampleRate)];
        Assert.Equal(buffer.Length / 2, Mixer.Mix(buffer));
        return buffer;
    }

    public static (float Left, float Right) Last(float[] stereo) => (stereo[^2], stereo[^1]);

    public static float Peak(float[] stereo) => stereo.Max(Math.Abs);
}
