namespace Lowtide.Engine;

/// <summary>
/// Resets for the game's static fields. Each class with statics registers its reset once; every new runtime runs
/// them all, so that a test can start the application again from nothing.
/// </summary>
public static class StaticState
{
    static readonly List<Action> resets = [];

    public static void Register(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] all;
        lock (resets)
            all = [.. resets];
        foreach (var reset in all)
            reset();
    }
}
