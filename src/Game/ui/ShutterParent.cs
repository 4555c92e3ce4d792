using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Ui;

/// <summary>The shutter that closes over the screen between scenes: its parts slide in or out together.</summary>
public sealed class ShutterParent : Component
{
    /// <summary>Shows the shutter and plays every part's tween once, closing an open shutter or opening a closed one.</summary>
    public void OpenCloseShutter()
    {
        Object.SetActive(true);
        foreach (var part in Object.GetAllInChildren<Tween>(includeInactive: true))
            if (part.Factor >= 0.5f)
                part.PlayReverse();
            else
                part.PlayForward();
    }
}
