using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests.World;

/// <summary>A hub with a sun, a moon and their pivot, and whatever a test puts beside them; loaded on a fresh runtime.</summary>
sealed class SkyWorld
{
    public const float Cycle = 86400f;

    public required Runtime Runtime { get; init; }
    public required GameManager Hub { get; init; }

    public Light Sun => Hub.Sky_SunLight!;
    public Light Moon => Hub.Sky_MoonLight!;

    public static SkyWorld Start(float? storedTime = null, Action<SceneBuilder, GameManager>? scene = null)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        if (storedTime is { } t)
            runtime.Preferences.SetFloat(InGameTimeManager.TimeKey, t);
        GameManager? hub = null;
        runtime.Scenes.Register(1, "Sky", s =>
        {
            var pivot = s.Create("Sky Pivot");
            hub = new GameManager
            {
                Sky_Pivot = pivot.Transform,
                Sky_SunLight = Body(s, "Sun", -1f, 1.2f),
                Sky_MoonLight = Body(s, "Moon", 1f, 0.3f),
                MainDirectionalLight = s.Create("Main light").Add(new Light { Kind = LightKind.Directional }),
            };
            s.Create(GameManager.ObjectName).Add(hub);
            scene?.Invoke(s, hub);
        });
        runtime.Scenes.LoadNow(1);
        return new SkyWorld { Runtime = runtime, Hub = hub! };
    }

    /// <summary>A sky light in its dawn place: on the horizon, shining across the sky from one side.</summary>
    static Light Body(SceneBuilder s, string name, float towardsX, float intensity)
    {
        var o = s.Create(name);
        o.Transform.SetPositionAndRotation(new Vector3(-towardsX * 500f, 0, 0), Rotation.LookRotation(new Vector3(towardsX, 0, 0.4f)));
        return o.Add(new Light { Kind = LightKind.Directional, Intensity = intensity });
    }

    /// <summary>A time manager on its own object, set up as the open world's start-up wiring does.</summary>
    public static InGameTimeManager Clock(SceneBuilder s, GameManager hub, Action<InGameTimeManager>? tweak = null)
    {
        var clock = new InGameTimeManager { GM = hub };
        tweak?.Invoke(clock);
        var o = s.Create("Clock");
        o.Add(clock);
        o.Add(new WorldStartUp()).setUp.Add(clock.Initialize);
        return clock;
    }

    /// <summary>How high a light stands: positive when it shines down onto the ground.</summary>
    public static float Elevation(Light light) => -light.Transform.Forward.Y;

    public void Frames(int count, float seconds = 0.02f)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(seconds);
    }
}
