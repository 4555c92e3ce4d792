using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Keeps the first environment root alive for the whole run; a later one brought by another load removes itself.</summary>
public sealed class SingletonEnvironment : Component
{
    static SingletonEnvironment() => StaticState.Register(() => EnvironmentInstance = null);

    public static SingletonEnvironment? EnvironmentInstance;

    protected override void OnStart()
    {
        if (EnvironmentInstance is { IsDestroyed: false } && EnvironmentInstance != this)
        {
            Destroy(Object);
            return;
        }

        EnvironmentInstance = this;
        Runtime.MakePersistent(Object);
    }
}
