using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// Lines up a card's shown buttons from its right edge, the first of the list rightmost, so that a hidden button
/// leaves no gap and two shown at once never lie on each other.
/// </summary>
public sealed class ButtonRow : Component
{
    /// <summary>Right to left; each is anchored at the card's right edge.</summary>
    public List<UiRect> buttons = [];

    public float rightEdge = 24f;
    public float spacing = 16f;

    protected override void OnLateUpdate()
    {
        var x = -rightEdge;
        foreach (var button in buttons)
        {
            if (!button.Object.ActiveSelf)
                continue;
            button.AnchoredPosition = new Vector2(x, button.AnchoredPosition.Y);
            x -= button.SizeDelta.X + spacing;
        }
    }
}
