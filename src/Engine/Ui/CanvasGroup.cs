using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>Fades, locks or lets clicks through a whole branch of the UI at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below; at 0 the branch counts as hidden and its keys do nothing.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false nothing below can be pressed, by pointer or key.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the branch to whatever lies behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
