using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>
/// The open world's time of day: a clock that runs through six phases a cycle, lights and colours the sky, sun,
/// moon, fog and lit windows for the phase, turns the sky, carries the sun and moon round their pivot and shows the time.
/// </summary>
public sealed partial class InGameTimeManager : Component, IDayClock
{
    public const string TimeKey = "CurrentTime";
    const float MissingTime = 30f;
    const float SecondsPerDay = 86400f;

    /// <summary>The clock shows 06:00 at the start of the cycle.</summary>
    const float DawnClockSeconds = 21600f;

    public enum DayPhase
    {
        Dawn = 0,
        Day = 1,
        MidDay = 2,
        Dusk = 3,
        Night = 4,
        MidNight = 5,
    }

    public required GameManager GM;
    public float DayCycleLength = 86400f;
    public float CurrentCycleTime;
    public DayPhase CurrentPhase = DayPhase.Dawn;

    public Light? SunLight;
    public Light? MoonLight;
    public Transform? Rotation;
    public float SunLightIntensity;
    public float MoonLightIntensity;

    public SkyboxMaterial? DawnSkybox;
    public SkyboxMaterial? DaySkybox;
    public SkyboxMaterial? DuskSkybox;
    public SkyboxMaterial? NightSkybox;

    public Colour Dawn = new(0.96862745f, 0.7058824f, 0.09411765f);
    public Colour Day = Colour.White;
    public Colour MidDay = Colour.White;
    public Colour Dusk = new(0.99607843f, 0.35686275f, 0.20784314f);
    public Colour Night = new(0.78431374f, 0.78431374f, 1f);
    public Colour MidNight = new(0.78431374f, 0.78431374f, 1f);

    public Colour fogColor_Dawn;
    public Colour fogColor_Day;
    public Colour fogColor_MidDay;
    public Colour fogColor_Dusk;
    public Colour fogColor_Night;
    public Colour fogColor_MidNight;

    public float DawnTime;
    public float DayTime;
    public float MidDayTime;
    public float DuskTime;
    public float NightTime;
    public float MidNightTime;

    public SceneObject?[] dayObjects = [];
    public SceneObject?[] nightObjects = [];

    public string dayMapsFolderName = "Day";
    public string nightMapsFolderName = "Night";
    public LightmapSet nightLightmap = LightmapSet.Empty;

    /// <summary>The set that dawn puts back once the night set has been laid.</summary>
    public LightmapSet dayLightmap = LightmapSet.Empty;

    public bool useEmission;
    public Colour dayEmissionMapTint = Colour.Black;
    public Colour nightEmissionMapTint = Colour.White;
    public Material[] environmentAtlases = [];

    public Text? timerText;

    /// <summary>The set-up: takes the sky from the hub, reads the stored time, and puts the sun and moon where that time has them.</summary>
    public void Initialize()
    {
        SunLight = GM.Sky_SunLight;
        MoonLight = GM.Sky_MoonLight;
        Rotation = GM.Sky_Pivot;
        CurrentCycleTime = Runtime.Preferences.FloatWithin(TimeKey, MissingTime, 0f, DayCycleLength, MissingTime);

        var l = DayCycleLength;
        DawnTime = 0f;
        DayTime = l / 8f;
        MidDayTime = l / 4f;
        DuskTime = l / 2f;
        NightTime = l * 5f / 8f;
        MidNightTime = l * 3f / 4f;
        SunLightIntensity = SunLight?.Intensity ?? 0f;
        MoonLightIntensity = MoonLight?.Intensity ?? 0f;

        // The sun and moon stand in the scene where they are at dawn; the stored time has moved them on since.
        Orbit(CurrentCycleTime / l * 360f);

        LoadFromResources(dayMapsFolderName, out dayLightmap);
        LoadFromResources(nightMapsFolderName, out nightLightmap);
        if (GM.lightmaps.IsEmpty && !dayLightmap.IsEmpty)
            SetLoadedLightmapData(dayLightmap);
    }

    protected override void OnStart() => StartRoutine(nameof(RealTimeCo), RealTimeCo());

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        AdvancePhase();
        HoldIntensities();
        Blend();
        TurnSkybox(dt);
        Orbit(dt / DayCycleLength * 360f);
        CurrentCycleTime = (CurrentCycleTime + dt) % DayCycleLength;
    }

    IEnumerable<Wait> RealTimeCo()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            timerText?.Value = ClockText(CurrentCycleTime, DayCycleLength);
        }
    }

    float IDayClock.CurrentCycleTime => CurrentCycleTime;

    public string TimeOfDay => ClockText(CurrentCycleTime, DayCycleLength);

    /// <summary>The time of day at a point of the cycle, as hours and minutes.</summary>
    public static string ClockText(float cycleTime, float cycleLength)
    {
        var s = ((cycleTime / cycleLength * SecondsPerDay) + DawnClockSeconds) % SecondsPerDay;
        var hours = (int)(s / 3600f);
        var minutes = (int)(s % 3600f / 60f);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", hours, minutes);
    }

    void HoldIntensities()
    {
        if (CurrentPhase == DayPhase.Night && MoonLight is { } moon)
            moon.Intensity = MoonLightIntensity;
        if (CurrentPhase == DayPhase.Day && SunLight is { } sun)
            sun.Intensity = SunLightIntensity;
    }

    void TurnSkybox(float dt)
    {
        if (GM.skybox is { } sky)
            sky.Rotation = (sky.Rotation + dt) % 360f;
        GM.ApplySky();
    }

    /// <summary>Turns the sun and then the moon about the pivot, round the world's z axis.</summary>
    void Orbit(float degrees)
    {
        if (Rotation is null || degrees == 0f)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Engine.Maths.Mathx.Deg2Rad);
        var pivot = Rotation.Position;
        foreach (var light in (ReadOnlySpan<Light?>)[SunLight, MoonLight])
        {
            if (light is null)
                continue;
            var t = light.Transform;
            t.SetPositionAndRotation(pivot + Vector3.Transform(t.Position - pivot, turn), Quaternion.Normalize(turn * t.Rotation));
        }
    }
}
