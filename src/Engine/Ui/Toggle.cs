namespace Lowtide.Engine.Ui;

/// <summary>A switch that flips on each click and shows its check mark while on.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;

    /// <summary>Shown while the toggle is on.</summary>
    public UiGraphic? Checkmark { get; set; }

    public readonly DesignerEvent<bool> onValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            onValueChanged.Invoke(value);
        }
    }

    internal override void Activate() => IsOn = !IsOn;

    internal override void Arrange()
    {
        if (Checkmark is not null)
            Checkmark.Enabled = isOn;
    }
}
