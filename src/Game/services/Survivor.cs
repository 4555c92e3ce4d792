using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Services;

/// <summary>The first manager of its kind stays for the whole run; a later copy, built by a scene loaded again, removes itself.</summary>
static class Survivor
{
    /// <summary>True when <paramref name="candidate"/> is now the one kept in <paramref name="instance"/>.</summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Component
    {
        if (instance is { IsDestroyed: false } && instance != candidate)
        {
            Component.Destroy(candidate.Object);
            return false;
        }

        instance = candidate;
        if (candidate.Object.Transform.Parent is null)
            candidate.Runtime.MakePersistent(candidate.Object);
        return true;
    }
}
