/*
 * Collects the weather effects from the game manager's weather objects, then runs a timer routine
 * that draws a random kind, waits a random time and draws again. Each draw goes through
 * SetWeatherEffect, which starts a cross-fade routine that stops the current kind, waits and
 * starts the next. InitializeWeatherSystem has to run first, since no kind can match while WType
 * is empty.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using static Lowtide.Game.World.WeatherType;

namespace Lowtide.Game.World;

/// <summary>Changes the weather at random every few minutes, fading one effect out and the next in, with lightning in the rain.</summary>
public sealed class WeatherManager : Component
{
    const string TimerRoutine = "RandomizeWeatherConditions_Timer";
    const float CrossFadeSeconds = 5f;

    /// <summary>The random choice covers the kinds up to heavy wind; snow comes only when asked for.</summary>
    const int RandomKinds = 8;

    public required GameManager GM;
    public float minWeatherChangeTime = 300f;
    public float maxWeatherChangeTime = 400f;
    public List<SceneObject> WObjects = [];
    public List<WeatherType> WType = [];
    public LightningEffect? Lightning;
    public WeatherTypes CurrentWeatherType = WeatherTypes.Sunny;
    public WeatherTypes NextWeatherType = WeatherTypes.Sunny;

    public void InitializeWeatherSystem()
    {
        // Both lists are emptied first, so a second call does not enter the same objects twice.
        WObjects.Clear();
        WType.Clear();
        foreach (var o in GM.WeatherObjects)
        {
            // An object without its weather component takes no part in the weather.
            if (o.Get<WeatherType>() is not { } kind)
                continue;
            WObjects.Add(o);
            WType.Add(kind);
        }

        Lightning = GM.Lightning;
        RandomizeWeather(true);
    }

    /// <summary>
    /// False stops only the timer: the weather now showing stays on, and a cross-fade under way
    /// runs under its own routine name.
    /// </summary>
    public void RandomizeWeather(bool isRandom)
    {
        if (isRandom)
            StartRoutine(TimerRoutine, RandomizeWeatherConditions_Timer());
        else
            StopRoutine(TimerRoutine);
    }

    IEnumerable<Wait> RandomizeWeatherConditions_Timer()
    {
        while (true)
        {
            SetWeatherEffect((WeatherTypes)Runtime.Random.Range(0, RandomKinds));
            yield return Wait.Seconds(Runtime.Random.Range(minWeatherChangeTime, maxWeatherChangeTime));
        }
    }

    public void SetWeatherEffect(WeatherTypes WT)
    {
        // Lightning stops even when no object has the asked kind; then no cross-fade starts and
        // the current weather stays on.
        Lightning?.StopLightningEffect();
        for (var i = 0; i < WType.Count; i++)
        {
            if (WType[i].W_Type != WT)
                continue;
            NextWeatherType = WT;
            StartRoutine(nameof(WeatherEffect), WeatherEffect(i));
        }
    }

    IEnumerable<Wait> WeatherEffect(int IndexValue)
    {
        // Asking for the kind already showing fades it out here and starts it again five seconds
        // later.
        StopCurrentWeatherEffect();
        yield return Wait.Seconds(CrossFadeSeconds);
        WType[IndexValue].StartWeatherEffect();
        // Set only after the wait, so during the cross-fade this still names the outgoing kind.
        CurrentWeatherType = NextWeatherType;
        if (IsRain(CurrentWeatherType))
            Lightning?.StartLightningEffect();
    }

    public void StopCurrentWeatherEffect()
    {
        foreach (var kind in WType)
            if (kind.W_Type == CurrentWeatherType)
                kind.StopWeatheEffect();
    }

    public void ThunderStormEffect(bool isThunder)
    {
        if (isThunder)
            Lightning?.StartLightningEffect();
        else
            Lightning?.StopLightningEffect();
    }

    static bool IsRain(WeatherTypes kind) => kind is WeatherTypes.RainLight or WeatherTypes.RainMedium or WeatherTypes.RainHeavy;
}
