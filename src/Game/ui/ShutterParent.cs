using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Ui;

/// <summary>The shutter that closes over the screen between scenes: its parts slide in or out together.</summary>
public sealed class ShutterParent : Component
{
    /// <summary>Shown with its parts more than half way in.</summary>
    public bool IsClosed => Object.ActiveInHierarchy && Parts.Any(p => p.Factor >= 0.5f);

    IEnumerable<Tween> Parts => Object.GetAllInChildren<Tween>(includeInactive: true);

    /// <summary>
    /// Shows the shutter and plays every part's tween once, closing an open shutter or opening a closed one. A shutter
    /// still on its way turns back: one that is opening closes again, however far it has come.
    /// </summary>
    public void OpenCloseShutter()
    {
        Object.SetActive(true);
        foreach (var part in Parts)
        {
            var closedOrClosing = part.Enabled ? part.PlaysForward : part.Factor >= 0.5f;
            if (closedOrClosing)
                part.PlayReverse();
            else
                part.PlayForward();
        }
    }

    /// <summary>Runs every part's animation on the real clock (true), so that it moves while time stands still, or on game time (false).</summary>
    public void OpenCloseShutter(bool b_val)
    {
        foreach (var part in Parts)
            part.UnscaledTime = b_val;
    }

    /// <summary>Slides every part away; a shutter that is already open or hidden stays as it is.</summary>
    public void Open()
    {
        if (!Object.ActiveInHierarchy)
            return;
        foreach (var part in Parts)
            part.PlayReverse();
    }
}
