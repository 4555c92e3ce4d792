namespace Lowtide.Engine.Input;

/// <summary>
/// Named virtual buttons and axes, which on-screen controls press and push: "RightTouchPad" while the camera pad is
/// dragged, "Horizontal" and "Vertical" of a shown stick, "Back" from the back key. They start each frame as the
/// controls left them and change as the controls are handled, before any component runs.
/// </summary>
public sealed partial class InputSystem
{
    readonly Dictionary<string, VirtualButton> buttons = [];
    readonly Dictionary<string, float> axes = [];

    sealed class VirtualButton
    {
        public bool Held;
        public bool Down;
        public bool Up;
    }

    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) && b.Held;

    /// <summary>True in the frame the button went down, even if it came up again within that frame.</summary>
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) && b.Down;

    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) && b.Up;

    /// <summary>A virtual axis of the on-screen controls, in -1..1 with up and right positive; 0 when no shown control feeds it.</summary>
    public float GetVirtualAxis(string name) => axes.GetValueOrDefault(name);

    internal void Press(string name)
    {
        if (!buttons.TryGetValue(name, out var b))
            buttons[name] = b = new VirtualButton();
        if (b.Held)
            return;
        b.Held = true;
        b.Down = true;
    }

    internal void Release(string name)
    {
        if (!buttons.TryGetValue(name, out var b) || !b.Held)
            return;
        b.Held = false;
        b.Up = true;
    }

    /// <summary>Feeds an axis; of several shown controls on one axis the one pushed furthest counts.</summary>
    internal void FeedAxis(string name, float value)
    {
        if (Math.Abs(value) > Math.Abs(axes.GetValueOrDefault(name)))
            axes[name] = value;
    }

    void BeginVirtualControls()
    {
        foreach (var b in buttons.Values)
            b.Down = b.Up = false;
        axes.Clear();
    }
}
