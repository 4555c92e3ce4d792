using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests.Physics;

/// <summary>Writes down the contacts it is told about, as "enter Other" lines; stays are only counted.</summary>
sealed class ContactLog : Component
{
    public List<string> Lines { get; } = [];
    public int Stays;

    /// <summary>Where this object stood when its first contact was told.</summary>
    public Vector3? PositionAtFirstEnter;

    public Collision? LastCollision;

    protected override void OnCollisionEnter(Collision collision)
    {
        PositionAtFirstEnter ??= Transform.Position;
        LastCollision = collision;
        Lines.Add($"enter {collision.Object.Name}");
    }

    protected override void OnCollisionStay(Collision collision) => Stays++;

    protected override void OnCollisionExit(Collision collision) => Lines.Add($"exit {collision.Object.Name}");

    protected override void OnTriggerEnter(Collider other)
    {
        PositionAtFirstEnter ??= Transform.Position;
        Lines.Add($"trigger enter {other.Object.Name}");
    }

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Lines.Add($"trigger exit {other.Object.Name}");
}

/// <summary>Small scenes for the physics tests: a runtime, a floor, boxes and balls.</summary>
static class PhysicsScene
{
    public static Runtime Start(Action<SceneBuilder> build)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Test", build);
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    /// <summary>Runs whole physics steps, one per frame.</summary>
    public static void Run(Runtime runtime, float seconds)
    {
        var steps = (int)MathF.Round(seconds / Clock.PhysicsStep);
        for (var i = 0; i < steps; i++)
            runtime.Tick(Clock.PhysicsStep);
    }

    /// <summary>A static floor whose top lies at height 0.</summary>
    public static SceneObject Ground(SceneBuilder s, string name = "Ground")
    {
        var ground = s.Create(name);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
        return ground;
    }

    public static SceneObject Box(SceneBuilder s, string name, Vector3 position, Vector3 size, Rigidbody? body = null)
    {
        var box = s.Create(name);
        box.Transform.Position = position;
        if (body is not null)
            box.Add(body);
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    public static SceneObject Ball(SceneBuilder s, string name, Vector3 position, float radius, Rigidbody? body = null)
    {
        var ball = s.Create(name);
        ball.Transform.Position = position;
        if (body is not null)
            ball.Add(body);
        ball.Add(new SphereCollider { Radius = radius });
        return ball;
    }
}
