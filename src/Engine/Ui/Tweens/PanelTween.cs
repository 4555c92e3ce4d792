using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui.Tweens;

/// <summary>
/// Opens and closes a panel: it fades in while growing from a little smaller, and fades out the same way before
/// its object is switched off. On the real clock by default, since panels come and go while the game is paused.
/// </summary>
public sealed class PanelTween : Component
{
    enum State
    {
        Unset,
        Opening,
        Open,
        Closing,
        Closed,
    }

    State state;
    float openness;
    float held;
    CanvasGroup? group;

    public float Duration { get; set; } = 0.25f;
    public bool UnscaledTime { get; set; } = true;

    /// <summary>The scale it opens from and closes to; 1 makes it a plain fade.</summary>
    public float ClosedScale { get; set; } = 0.9f;

    public bool DeactivateWhenClosed { get; set; } = true;

    /// <summary>When above 0, an opened panel closes by itself after this many seconds (a flash).</summary>
    public float HoldSeconds { get; set; }

    public readonly DesignerEvent opened = new();
    public readonly DesignerEvent closed = new();

    /// <summary>Open, or on its way to open.</summary>
    public bool IsOpen => Object.ActiveSelf && state is State.Open or State.Opening or State.Unset;

    public bool IsAnimating => state is State.Opening or State.Closing;

    /// <summary>The toggle: closes an open panel, opens a closed one.</summary>
    public void OpenCloseAnimation()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (state != State.Opening)
            held = 0;
        state = State.Opening;
        if (!Object.ActiveSelf)
        {
            openness = 0;
            Object.SetActive(true);
        }

        Apply();
    }

    public void Close()
    {
        if (!Object.ActiveSelf)
        {
            state = State.Closed;
            openness = 0;
            return;
        }

        state = State.Closing;
    }

    /// <summary>Jumps to closed at once, with no animation, ready to open again.</summary>
    public void ResetToClosed()
    {
        state = State.Closed;
        openness = 0;
        Apply();
    }

    protected internal override void OnCreate()
    {
        group = Object.Get<CanvasGroup>() ?? Object.Add(new CanvasGroup());
        if (state == State.Unset)
        {
            // Built shown, it starts open.
            state = State.Open;
            openness = 1;
        }

        Apply();
    }

    protected internal override void OnUpdate()
    {
        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var step = Duration > 0 ? dt / Duration : 1f;
        switch (state)
        {
            case State.Opening:
                openness = Math.Min(1, openness + step);
                Apply();
                if (openness >= 1)
                {
                    state = State.Open;
                    opened.Invoke();
                }

                break;
            case State.Open when HoldSeconds > 0:
                held += dt;
                if (held >= HoldSeconds)
                    Close();
                break;
            case State.Closing:
                openness = Math.Max(0, openness - step);
                Apply();
                if (openness <= 0)
                    Finish();
                break;
        }
    }

    void Finish()
    {
        state = State.Closed;
        closed.Invoke();
        if (DeactivateWhenClosed)
            Object.SetActive(false);
    }

    void Apply()
    {
        var eased = openness * openness * (3 - (2 * openness));
        if (group is not null)
            group.Alpha = eased;
        var scale = ClosedScale + ((1 - ClosedScale) * eased);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
