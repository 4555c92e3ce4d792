using System.Collections.Concurrent;
using System.Reflection;

namespace Lowtide.Engine.Scenes;

/// <summary>The passes of a frame that a component takes part in, each one its type gives a body.</summary>
[Flags]
enum Pass
{
    None = 0,
    Step = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Which of the frame's passes a component's type overrides, worked out once a type.</summary>
static class Passes
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, Pass> known = new();

    public static Pass Of(Component component) => known.GetOrAdd(component.GetType(), static type =>
        (Overrides(type, nameof(Component.OnPhysicsStep)) ? Pass.Step : Pass.None)
        | (Overrides(type, nameof(Component.OnUpdate)) ? Pass.Update : Pass.None)
        | (Overrides(type, nameof(Component.OnLateUpdate)) ? Pass.LateUpdate : Pass.None));

    static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
