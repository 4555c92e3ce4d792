using System.Numerics;

namespace Lowtide.Engine.Ui.Tweens;

/// <summary>Slides an object: a UI object by its anchored position, any other by its local position.</summary>
public sealed class PositionTween : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    internal override void Apply(float t)
    {
        var at = Vector3.Lerp(From, To, t);
        if (Object.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = new Vector2(at.X, at.Y);
        else
            Transform.LocalPosition = at;
    }
}

/// <summary>Grows or shrinks an object by its local scale.</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    internal override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);
}

/// <summary>Turns an object through local Euler angles, each axis on its own, so that 0 to 360 is one full turn.</summary>
public sealed class RotationTween : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    internal override void Apply(float t) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, t);
}

/// <summary>Fades a volume through a setter, so that it works on any sound without knowing it.</summary>
public sealed class VolumeTween : Tween
{
    public float From { get; set; }
    public float To { get; set; } = 1;
    public required Action<float> Setter { get; init; }

    /// <summary>Reads the volume now, for <see cref="FadeTo"/>.</summary>
    public Func<float>? Getter { get; init; }

    /// <summary>Fades from the volume as it is (or <see cref="From"/> without a getter) to a target.</summary>
    public void FadeTo(float target)
    {
        From = Getter?.Invoke() ?? From;
        To = target;
        Sample(0);
        PlayForward();
    }

    internal override void Apply(float t) => Setter(From + ((To - From) * t));
}
