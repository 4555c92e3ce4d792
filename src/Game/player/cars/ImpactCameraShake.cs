using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Shakes a camera that fades back to rest, as when a car blows up beside it.</summary>
public sealed class ImpactCameraShake : Component
{
    /// <summary>The present amplitude in metres.</summary>
    public float shake = 1f;

    /// <summary>Amplitude lost per second.</summary>
    public float shakeStrength = 1f;

    Vector3 rest;

    public void Shake(float value) => (shake, shakeStrength) = (value, value);

    protected override void OnEnable() => rest = Transform.LocalPosition;

    protected override void OnLateUpdate()
    {
        Transform.LocalPosition = rest + (InsideUnitSphere() * shake);
        shake = MathF.Max(0f, shake - (shakeStrength * Time.DeltaTime));
        if (shake > 0f)
            return;
        Transform.LocalPosition = rest;
        Enabled = false;
    }

    Vector3 InsideUnitSphere()
    {
        var random = Runtime.Random;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
