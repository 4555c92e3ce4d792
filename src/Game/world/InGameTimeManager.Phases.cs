using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>The phases of the day: when each begins, what changes as it does, and the colours blended through it.</summary>
public sealed partial class InGameTimeManager
{
    /// <summary>Moves on at most one phase, with strict comparisons, and runs the new phase's entry actions.</summary>
    void AdvancePhase()
    {
        var t = CurrentCycleTime;
        switch (CurrentPhase)
        {
            case DayPhase.Dawn when t > DayTime:
                EnterDay();
                break;
            case DayPhase.Day when t > MidDayTime:
                CurrentPhase = DayPhase.MidDay;
                SetMainLight(true);
                SetSkybox(DaySkybox);
                break;
            case DayPhase.MidDay when t > DuskTime:
                CurrentPhase = DayPhase.Dusk;
                SetMainLight(true);
                SetSkybox(DuskSkybox);
                break;
            case DayPhase.Dusk when t > NightTime:
                EnterNight();
                break;
            case DayPhase.Night when t > MidNightTime:
                CurrentPhase = DayPhase.MidNight;
                SetSkybox(NightSkybox);
                ShowNightObjects(true);
                SetMainLight(false);
                if (!nightLightmap.IsEmpty)
                    SetLoadedLightmapData(nightLightmap);
                break;
            case DayPhase.MidNight when t > DawnTime && t < DayTime:
                EnterDawn();
                break;
        }
    }

    void EnterDay()
    {
        SunLight?.Intensity = SunLightIntensity;
        CurrentPhase = DayPhase.Day;
        SetMainLight(true);
        SetSkybox(DaySkybox);
    }

    void EnterNight()
    {
        MoonLight?.Intensity = MoonLightIntensity;
        SetMainLight(false);
        CurrentPhase = DayPhase.Night;
        ShowNightObjects(true);
        SetSkybox(NightSkybox);

        // The lamps come on now, and their pools on the ground with them.
        if (!nightLightmap.IsEmpty)
            SetLoadedLightmapData(nightLightmap);
    }

    void EnterDawn()
    {
        CurrentPhase = DayPhase.Dawn;
        SetMainLight(true);
        ShowNightObjects(false);
        SetSkybox(DawnSkybox);

        // The night set came with midnight; morning puts the day's light back.
        if (!dayLightmap.IsEmpty)
            SetLoadedLightmapData(dayLightmap);
    }

    void Blend()
    {
        var (start, end) = Span(CurrentPhase);
        var f = Math.Clamp((CurrentCycleTime - start) / (end - start), 0f, 1f);
        var next = Next(CurrentPhase);
        var light = Mix(LightColour(CurrentPhase), LightColour(next), f);
        SunLight?.Colour = light;
        MoonLight?.Colour = light;
        GM.MainDirectionalLight?.Colour = light;
        if (Object.Scene is { } scene)
        {
            scene.Environment.Ambient = light;
            scene.Environment.FogColour = Mix(FogColour(CurrentPhase), FogColour(next), f);
        }

        if (!useEmission || CurrentPhase is not (DayPhase.Dawn or DayPhase.Dusk))
            return;
        var emission = CurrentPhase == DayPhase.Dawn
            ? Mix(nightEmissionMapTint, dayEmissionMapTint, f)
            : Mix(dayEmissionMapTint, nightEmissionMapTint, f);
        foreach (var material in environmentAtlases)
            material.Emission = emission;
    }

    (float Start, float End) Span(DayPhase phase) => phase switch
    {
        DayPhase.Dawn => (DawnTime, DayTime),
        DayPhase.Day => (DayTime, MidDayTime),
        DayPhase.MidDay => (MidDayTime, DuskTime),
        DayPhase.Dusk => (DuskTime, NightTime),
        DayPhase.Night => (NightTime, MidNightTime),
        _ => (MidNightTime, DayCycleLength),
    };

    static DayPhase Next(DayPhase phase) => phase == DayPhase.MidNight ? DayPhase.Dawn : phase + 1;

    Colour LightColour(DayPhase phase) => phase switch
    {
        DayPhase.Dawn => Dawn,
        DayPhase.Day => Day,
        DayPhase.MidDay => MidDay,
        DayPhase.Dusk => Dusk,
        DayPhase.Night => Night,
        _ => MidNight,
    };

    Colour FogColour(DayPhase phase) => phase switch
    {
        DayPhase.Dawn => fogColor_Dawn,
        DayPhase.Day => fogColor_Day,
        DayPhase.MidDay => fogColor_MidDay,
        DayPhase.Dusk => fogColor_Dusk,
        DayPhase.Night => fogColor_Night,
        _ => fogColor_MidNight,
    };

    /// <summary>Per channel, alpha included, without the clamp of <see cref="Colour.Lerp"/> since f is clamped already.</summary>
    static Colour Mix(Colour a, Colour b, float f) =>
        new(a.R + ((b.R - a.R) * f), a.G + ((b.G - a.G) * f), a.B + ((b.B - a.B) * f), a.A + ((b.A - a.A) * f));

    void SetMainLight(bool on) => GM.MainDirectionalLight?.Enabled = on;

    void SetSkybox(SkyboxMaterial? sky)
    {
        GM.skybox = sky;
        GM.ApplySky();
    }

    /// <summary>Night shows the night set and hides the day set; day the other way round. Missing entries are skipped.</summary>
    void ShowNightObjects(bool night)
    {
        foreach (var o in dayObjects)
            o?.SetActive(!night);
        foreach (var o in nightObjects)
            o?.SetActive(night);
    }

    /// <summary>
    /// Builds a light-map set from a resource folder: images named "_light" are colour maps, "_dir" direction maps,
    /// each list in natural order; record i takes the i-th of each.
    /// </summary>
    public void LoadFromResources(string folderName, out LightmapSet lmData)
    {
        var textures = LightmapResources.LoadAll(folderName);
        using var order = new NaturalSortComparer<LightmapTexture>(true);
        var colours = textures.Where(t => t.Name.Contains("_light", StringComparison.Ordinal)).OrderBy(t => t.Name, order).ToList();
        var directions = textures.Where(t => !t.Name.Contains("_light", StringComparison.Ordinal) && t.Name.Contains("_dir", StringComparison.Ordinal))
            .OrderBy(t => t.Name, order).ToList();
        var records = new List<LightmapData>();
        for (var i = 0; i < Math.Max(colours.Count, directions.Count); i++)
            records.Add(new LightmapData(i < colours.Count ? colours[i] : null, i < directions.Count ? directions[i] : null));
        lmData = records.Count == 0 ? LightmapSet.Empty : new LightmapSet(records);
    }

    /// <summary>Makes a set the scene's light maps.</summary>
    public void SetLoadedLightmapData(LightmapSet lmData) => GM.lightmaps = lmData;
}
