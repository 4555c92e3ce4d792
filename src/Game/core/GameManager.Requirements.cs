using Lowtide.Game.Ui;
using static Lowtide.Game.Core.GameManager.ResourceRequirements;

namespace Lowtide.Game.Core;

/// <summary>What missions and dialogue points ask of the player before they go ahead.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The head text followed by every unmet requirement as " name: value", or none when all are met. A resource the
    /// inventory lacks is no shortfall; a mission-progress requirement counts only while a mission with objectives runs.
    /// </summary>
    public static string? Shortfall(GameManager hub, string head, IEnumerable<ResourceRequirements> needs, bool overallOnly)
    {
        var message = head;
        var met = true;
        foreach (var need in needs)
        {
            float? have = need.requirementType switch
            {
                RequirementType.Overall => hub.FindResource(need.resourceName)?.resourceValue,
                _ when overallOnly => null,
                _ => hub.MissionInPlay is { levelObjectives.Count: > 0 } mission ? mission.FindObjective(need.resourceName)?.currentValue : null,
            };
            if (have is { } value && value < need.requiredValue)
            {
                message += " " + need.resourceName + ": " + GameText.Amount(need.requiredValue);
                met = false;
            }
        }

        return met ? null : message;
    }

    /// <summary>Pays every consumable overall requirement that has an inventory entry, in order.</summary>
    public void PayConsumables(IEnumerable<ResourceRequirements> needs)
    {
        foreach (var need in needs)
            if (need is { requirementType: RequirementType.Overall, consumable: true } && FindResource(need.resourceName) is not null)
                UseResource(need.resourceName, need.requiredValue);
    }
}
