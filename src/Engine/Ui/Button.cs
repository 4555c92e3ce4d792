namespace Lowtide.Engine.Ui;

/// <summary>A control that does something when clicked: by a finger lifting over it, or by its key going down.</summary>
public sealed class Button : Selectable
{
    public readonly DesignerEvent onClick = new();

    internal override void Activate() => onClick.Invoke();
}
