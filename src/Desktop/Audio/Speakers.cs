using Lowtide.Engine;
using Raylib_cs;

namespace Lowtide.Desktop.Audio;

/// <summary>
/// The sound card, fed from the runtime's mixer after each frame with interleaved stereo at 44,100 Hz. With no
/// sound device the mixer is still run for the frame's length of sound, so that what plays still ends on time.
/// </summary>
sealed unsafe class Speakers : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Frames per buffer, of which the stream holds two: 46 ms each, so that sound never runs dry while a slow
    /// machine (or the software renderer) takes up to 90 ms over a frame.
    /// </summary>
    const int BufferFrames = 2048;

    readonly float[] buffer = new float[BufferFrames * 2];
    readonly AudioStream stream;

    Speakers(bool ready)
    {
        Ready = ready;
        if (!ready)
            return;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
    }

    public bool Ready { get; }

    public static Speakers Open(Log log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Info("No sound device was found; the game goes on silent.");
        return new Speakers(ready);
    }

    /// <summary>Tops up the device's buffers, or, when silent, mixes the frame's share of sound and drops it.</summary>
    public void Feed(Runtime runtime, float frameSeconds)
    {
        if (!Ready)
        {
            for (var left = (int)(frameSeconds * SampleRate); left > 0; left -= BufferFrames)
                Mix(runtime, buffer.AsSpan(0, Math.Min(left, BufferFrames) * 2));
            return;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Mix(runtime, buffer);
            fixed (float* samples = buffer)
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    static void Mix(Runtime runtime, Span<float> interleaved) => runtime.Audio.Mix(interleaved);

    public void Dispose()
    {
        if (Ready)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
