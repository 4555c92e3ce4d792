using Lowtide.Engine.Timing;
using Lowtide.Game.Services;
using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>Every way a mission or a free-roam task ends: completion, failure and the player's death.</summary>
public sealed partial class GameManager
{
    public const string LevelCompleteRoutine = "LevelComplete";
    public const string LevelFailedRoutine = "LevelFailed";
    public const string WastedRoutine = "Wasted";
    public const string CurrentTimeKey = "CurrentTime";
    const float DeathSlowMotion = 0.5f;
    const float DeathCaptionSeconds = 5f;

    /// <summary>Starts the completion sequence after a delay in real seconds.</summary>
    public void StartLevelComplete(int delay) => StartRoutine(LevelCompleteRoutine, LevelComplete(delay));

    /// <summary>Starts the failure sequence after a delay in game seconds.</summary>
    public void StartLevelFailed(int delay) => StartRoutine(LevelFailedRoutine, LevelFailed(delay));

    /// <summary>Starts the death sequence; it runs once per load of the open world.</summary>
    public void StartWasted() => StartRoutine(WastedRoutine, Wasted());

    public void LevelComplete_Direct(int delay) => StartLevelComplete(delay);

    public void LevelFailed_Direct(int delay)
    {
        Show(uicontroller?.controls, false);
        StartLevelFailed(delay);
    }

    IEnumerable<Wait> LevelComplete(int delay)
    {
        yield return Wait.RealSeconds(delay);
        Time.TimeScale = 0f;
        if (currentActiveLevel > 0)
        {
            // An earlier sequence has handed the mission over already.
            if (currentLevelManager is not { } mission)
                yield break;
            mission.OnLevelComplete();
            currentLevelManager = null;
        }

        uicontroller?.LevelComplete();
        if (Object.Get<IDayClock>() is { } clock)
            Runtime.Preferences.SetFloat(CurrentTimeKey, clock.CurrentCycleTime);
        Interstitials.ShowIfAllowed(Runtime, Interstitials.Complete);
    }

    IEnumerable<Wait> LevelFailed(int delay)
    {
        // Game time: a failure asked for while time stands still waits until it runs again.
        yield return Wait.Seconds(delay);
        Time.TimeScale = 0f;
        if (currentActiveLevel <= 0)
        {
            spawnState = SpawnState.Hospital;
        }
        else
        {
            if (currentLevelManager is not { } mission)
                yield break;
            mission.OnLevelFail();
            currentLevelManager = null;
        }

        uicontroller?.LevelFailed();
    }

    IEnumerable<Wait> Wasted()
    {
        if (isFailed)
            yield break;
        isFailed = true;
        Time.TimeScale = DeathSlowMotion;
        if (viewType == ViewType.FPS)
        {
            Fade(FPS_Cam, toGrey: true);
        }
        else
        {
            Fade(player_Cam, toGrey: true);
            Fade(car_Cam, toGrey: true);
        }

        var ui = uicontroller;
        Show(ui?.controls, false);
        Show(ui?.rewardedPanel, false);
        Show(ui?.rewardATMPanel, false);
        Show(ui?.LevelCompletePanel, false);
        Show(ui?.PointOfObjPanel, false);
        Toggle(ui?.wastedText?.Object);
        yield return Wait.RealSeconds(DeathCaptionSeconds);
        Show(ui?.wastedText?.Object, false);
        ui?.LevelFailed();
        Time.TimeScale = 0f;
        GameEvents.Custom("Wasted_Killed");
    }
}
