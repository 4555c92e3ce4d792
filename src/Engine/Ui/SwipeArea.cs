using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>A zone that reports swipes ending over it, and takes the wheel for up and down swipes while shown.</summary>
public sealed class SwipeArea : UiElement
{
    public Key? UpShortcut { get; set; } = KeyMap.WheelNext;
    public Key? DownShortcut { get; set; } = KeyMap.WheelPrevious;

    public readonly DesignerEvent<SwipeDirection> swiped = new();

    internal override bool IsRaycastTarget => true;

    internal void Swiped(SwipeDirection direction) => swiped.Invoke(direction);
}
