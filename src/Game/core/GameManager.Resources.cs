namespace Lowtide.Game.Core;

/// <summary>The player's resources: read back at start-up, paid from, and saved under their names after each change.</summary>
public sealed partial class GameManager
{
    /// <summary>The entry of that exact name, or none.</summary>
    public PlayerInventory? FindResource(string name) => playerInventory.Find(e => e.resourceName == name);

    /// <summary>The amount owned; 0 when no entry has the name.</summary>
    public float CheckResourceValue(string name) => FindResource(name)?.resourceValue ?? 0f;

    /// <summary>Pays an amount. It never refuses and never goes below 0, so callers check what they can afford.</summary>
    public void UseResource(string name, float value)
    {
        if (FindResource(name) is not { } entry)
            return;
        entry.resourceValue = MathF.Max(entry.resourceValue - value, 0f);

        // A payment during a count-up ends it on the new total.
        if (name == ResourceType.Cash && countingFrom is not null)
            EndCountUp(entry);
        else
            entry.ShowValue();
        Save(entry);
        if (name == ResourceType.Cash)
            CashSpent?.Invoke();
    }

    /// <summary>The shops listen to refresh the cash they show.</summary>
    public event Action? CashSpent;

    void Save(PlayerInventory entry) => Runtime.Preferences.SetFloat(entry.resourceName, entry.resourceValue);

    void RestoreSavedResources()
    {
        ReportDuplicateResources();
        var prefs = Runtime.Preferences;
        if (FindResource(ResourceType.Cash) is { } cash)
            cash.resourceValue = prefs.FloatAtLeast(ResourceType.Cash, ResourceType.StartingCash, 0f);

        // Lock picks are bought with cash and saved like it, so they come back like it; a player who never
        // had any keeps the scene's count.
        if (FindResource(ResourceType.LockPicks) is { } picks)
        {
            picks.resourceValue = prefs.FloatAtLeast(ResourceType.LockPicks, picks.resourceValue, 0f);
            picks.ShowValue();
        }
    }

    void ReportDuplicateResources()
    {
        foreach (var name in playerInventory.GroupBy(e => e.resourceName).Where(g => g.Count() > 1).Select(g => g.Key))
            Runtime.Log.Error($"{Object.Path}: more than one inventory entry is named \"{name}\"; only the first is used.");
    }
}
