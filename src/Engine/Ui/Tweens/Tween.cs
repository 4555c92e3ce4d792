using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui.Tweens;

public enum TweenStyle
{
    /// <summary>Runs to the end, then switches itself off.</summary>
    Once,

    /// <summary>Starts again from the beginning each time it reaches the end.</summary>
    Loop,

    /// <summary>Runs back and forth.</summary>
    PingPong,
}

public enum TweenEase
{
    Linear,
    In,
    Out,
    InOut,
}

/// <summary>
/// A value carried from one end to the other over a duration while the component is enabled; playing forward or in
/// reverse switches it on and carries on from where it stands.
/// </summary>
public abstract class Tween : Component
{
    float factor;
    int direction = 1;

    public float Duration { get; set; } = 0.3f;

    /// <summary>Runs on the real clock, so that it moves while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public TweenStyle Style { get; set; }
    public TweenEase Ease { get; set; } = TweenEase.InOut;

    public readonly DesignerEvent onFinished = new();

    /// <summary>How far along it is, 0 at the beginning and 1 at the end.</summary>
    public float Factor => factor;

    public bool PlaysForward => direction > 0;

    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Puts the value at a point along the way at once.</summary>
    public void Sample(float at)
    {
        factor = Math.Clamp(at, 0, 1);
        Apply(Eased(factor));
    }

    void Play(int towards)
    {
        direction = towards;
        Enabled = true;
    }

    protected internal override void OnUpdate()
    {
        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var step = Duration > 0 ? dt / Duration : 1f;
        factor += direction * step;
        var finished = false;
        if (factor > 1 || factor < 0)
        {
            switch (Style)
            {
                case TweenStyle.Loop:
                    factor -= MathF.Floor(factor);
                    break;
                case TweenStyle.PingPong:
                    factor = factor > 1 ? 2 - factor : -factor;
                    direction = -direction;
                    break;
                default:
                    factor = Math.Clamp(factor, 0, 1);
                    finished = true;
                    break;
            }
        }

        Apply(Eased(factor));
        if (!finished)
            return;
        Enabled = false;
        onFinished.Invoke();
    }

    float Eased(float t) => Ease switch
    {
        TweenEase.In => t * t,
        TweenEase.Out => 1 - ((1 - t) * (1 - t)),
        TweenEase.InOut => t * t * (3 - (2 * t)),
        _ => t,
    };

    /// <summary>Sets the carried value for an eased position between the two ends.</summary>
    internal abstract void Apply(float t);
}
