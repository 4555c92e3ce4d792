using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>A hand-held wobble: keeps an object swaying slowly, and trembling a little, round where it stood at start.</summary>
public sealed class CameraShake : Component
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;

    public Transform? myTransform;
    public Vector3 initPos;
    public Noise? noiseBigX, noiseBigY, noiseSmallX, noiseSmallY;

    protected override void OnStart()
    {
        myTransform = Transform;
        initPos = Transform.Position;
        noiseBigX = new Noise(bigSpeed, Time, Runtime.Random);
        noiseBigY = new Noise(bigSpeed, Time, Runtime.Random);
        noiseSmallX = new Noise(smallSpeed, Time, Runtime.Random);
        noiseSmallY = new Noise(smallSpeed, Time, Runtime.Random);
    }

    // Pinned every frame: whatever else moved the object is overridden.
    protected override void OnUpdate()
    {
        if (myTransform is null || noiseBigX is null || noiseBigY is null || noiseSmallX is null || noiseSmallY is null)
            return;
        var bigX = noiseBigX.Update();
        var smallX = noiseSmallX.Update();
        var bigY = noiseBigY.Update();
        var smallY = noiseSmallY.Update();
        myTransform.Position = initPos + new Vector3((bigX * bigRadius) + (smallX * smallRadius), (bigY * bigRadius) + (smallY * smallRadius), 0f);
    }

    /// <summary>
    /// A smooth wandering value of about -1 to 1, read once a frame; each source starts at its own random spot. Kept
    /// inside the shake so that its name never hides the engine's noise functions.
    /// </summary>
    public sealed class Noise
    {
        readonly Clock clock;

        public Vector2 seed;
        public float speed;

        public Noise(float speed, Clock clock, RandomSource random)
        {
            this.clock = clock;
            this.speed = speed;
            seed = new Vector2(random.Value, random.Value);
        }

        /// <summary>Moves on by this frame's time and returns the value there.</summary>
        public float Update()
        {
            var step = speed * clock.DeltaTime;
            seed += new Vector2(step, step);
            return (2f * Engine.Maths.Noise.Perlin(seed.X, seed.Y)) - 1f;
        }
    }
}
