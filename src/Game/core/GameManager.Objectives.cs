using Lowtide.Engine.Timing;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>Gains that double as mission progress, the other objective counts, and the checks that end a mission.</summary>
public sealed partial class GameManager
{
    const string CountUpRoutine = "CashCountUp";
    const float CountUpStepSeconds = 0.02f;
    const float CountUpGrowth = 20f;
    const float CountedFontSize = 32f;
    const int ObjectiveCompletionDelay = 1;

    /// <summary>The figure the cash text shows while it counts up, or none when it shows the real value.</summary>
    float? countingFrom;
    float countUpFontSize = CountedFontSize;

    /// <summary>A mission runs and is still the hub's: objective and kill counts go to it.</summary>
    LevelManager? MissionInPlay => currentActiveLevel > 0 ? currentLevelManager : null;

    /// <summary>Gains an amount, shows it and advances the running mission's objective of the same name.</summary>
    public void AddResource(string name, float value)
    {
        if (audioManager.Length > 0)
            audioManager[0].Play();
        if (name == ResourceType.Cash && value > 0 && uicontroller?.rewardText is { } reward)
            reward.Value = "Reward : " + GameText.Amount(value) + "$";

        if (FindResource(name) is { } entry)
        {
            var old = entry.resourceValue;
            entry.resourceValue += value;
            if (entry.UIElements.resourceUI is not null)
            {
                if (name == ResourceType.Cash)
                    CountUp(entry, old);
                else
                    entry.ShowValue();
            }

            Save(entry);
        }

        if (MissionInPlay is not { levelObjectives.Count: > 0 } mission || mission.FindObjective(name) is not { } objective)
            return;
        objective.currentValue += value;
        if (objective.UIElements.resourceUIText is { } text)
            text.Value = objective.UIElements.resourceUITextPrefix + GameText.Amount(objective.currentValue);
        if (objective.currentValue == objective.requiredValue)
            objective.onFulfilledEvent.Invoke();
        CheckObjectives();
    }

    /// <summary>Advances an objective of the running mission without touching the inventory, then checks for completion.</summary>
    public void IncrementObjective(string name, float value)
    {
        if (MissionInPlay is not { levelObjectives.Count: > 0 } mission)
            return;
        if (mission.FindObjective(name) is { } objective)
        {
            objective.currentValue += value;
            objective.UIElements.resourceUI?.SetActive(true);
            var ui = objective.UIElements;
            if (ui.resourceUIText is { } text)
                text.Value = ui.resourceUITextPrefix + GameText.Amount(objective.currentValue) + ui.resourceUITextSuffix;
            if (objective.currentValue == objective.requiredValue)
                objective.onFulfilledEvent.Invoke();
        }

        CheckObjectives();
    }

    /// <summary>Completes the running mission once every objective marked for completion has reached its value.</summary>
    public void CheckObjectives()
    {
        if (MissionInPlay is not { useObjectivesForLevelComplete: true } mission)
            return;
        foreach (var objective in mission.levelObjectives)
            if (objective.levelCompleteIfFulfilled && objective.currentValue < objective.requiredValue)
                return;
        StartLevelComplete(ObjectiveCompletionDelay);
    }

    /// <summary>Counts one enemy of the running mission down.</summary>
    public void EnemyKilled()
    {
        if (MissionInPlay is not { } mission)
            return;
        mission.enemiesDefeated++;
        CheckObjectivesPuranaWala();
    }

    /// <summary>Completes the running mission when its kill count has reached its target exactly.</summary>
    public void CheckObjectivesPuranaWala()
    {
        if (MissionInPlay is { allKilledComplete: true } mission && mission.levelEnemies == mission.enemiesDefeated)
            StartLevelComplete(ObjectiveCompletionDelay);
    }

    /// <summary>
    /// Counts the cash text up a whole step at a time from what it shows now. A later change restarts the count, and
    /// every count ends on the entry's real value, so the text never settles on a total that is out of date.
    /// </summary>
    void CountUp(PlayerInventory entry, float old)
    {
        var text = entry.UIElements.resourceUI!;
        if (countingFrom is null)
            countUpFontSize = text.FontSize;
        var from = countingFrom ?? old;
        Restart(CountUpRoutine, CountingUp(entry, from));
    }

    IEnumerable<Wait> CountingUp(PlayerInventory entry, float from)
    {
        var text = entry.UIElements.resourceUI!;
        while (from < entry.resourceValue)
        {
            countingFrom = from;
            yield return Wait.RealSeconds(CountUpStepSeconds);
            text.Value = entry.UIElements.Format(from);
            text.FontSize = countUpFontSize + CountUpGrowth;
            from += 1f;
        }

        ShowCounted(entry);
    }

    /// <summary>Stops a running count and shows the real value at the counted size.</summary>
    void EndCountUp(PlayerInventory entry)
    {
        StopRoutine(CountUpRoutine);
        ShowCounted(entry);
    }

    void ShowCounted(PlayerInventory entry)
    {
        countingFrom = null;
        entry.ShowValue();
        if (entry.UIElements.resourceUI is { } text)
            text.FontSize = CountedFontSize;
    }
}
