using System.Numerics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests.Navigation;

/// <summary>A runtime on a flat field 60 by 30 m with a map, and walkers to put on it.</summary>
sealed class NavScene
{
    public const float Radius = 0.4f;

    public static readonly NavArea Field = NavArea.Rectangle(Vector2.Zero, new Vector2(60f, 30f));

    public NavScene(IReadOnlyList<NavBox> walls, Action<SceneBuilder>? build = null, RuntimeOptions? options = null)
    {
        Walls = walls;
        Runtime = new Runtime(options ?? new RuntimeOptions { RethrowCallbackErrors = true });
        Runtime.Scenes.Register(0, "Test", s => build?.Invoke(s));
        Runtime.Scenes.LoadNow(0);
        Runtime.Navigation.Map = NavMap.Build([Field], walls, Radius);
    }

    public Runtime Runtime { get; }
    public IReadOnlyList<NavBox> Walls { get; }

    public static Vector3 At(float x, float z) => new(x, 0f, z);

    public NavAgent Walker(Vector3 at, string name = "Walker", Action<SceneObject>? extra = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        extra?.Invoke(o);
        var agent = o.Add(new NavAgent { Radius = Radius });
        Runtime.Spawn(o);
        return agent;
    }

    /// <summary>Runs physics steps until the condition holds or the time is up, calling back after each; false if time ran out.</summary>
    public bool RunUntil(Func<bool> done, float seconds, Action? eachStep = null)
    {
        for (var t = 0f; t < seconds; t += Clock.PhysicsStep)
        {
            Runtime.Tick(Clock.PhysicsStep);
            eachStep?.Invoke();
            if (done())
                return true;
        }

        return false;
    }

    public void Run(float seconds) => RunUntil(() => false, seconds);

    public bool InsideAWall(Vector3 p, float margin) => Walls.Any(w => w.Contains(NavMap.Plan(p), margin));
}
