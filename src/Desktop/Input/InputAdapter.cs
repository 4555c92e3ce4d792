using Lowtide.Engine;

namespace Lowtide.Desktop.Input;

/// <summary>
/// The one place that knows both the window's snapshot and the engine's input: it hands each frame's devices to
/// the runtime, and tells whether play wants the pointer captured.
/// </summary>
static class InputAdapter
{
    /// <summary>Gives the runtime this frame's devices; the runtime has no input system to take them yet.</summary>
    public static void Feed(Runtime runtime, DeviceSnapshot devices) => _ = (runtime, devices);

    /// <summary>Play wants the pointer unless a panel is open; with no UI system in the runtime yet none ever is.</summary>
    public static bool PlayWantsPointer(Runtime runtime) => runtime.Scenes.Active is not null;
}
