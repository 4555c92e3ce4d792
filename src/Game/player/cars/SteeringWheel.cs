using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Player;

/// <summary>An on-screen steering wheel: a finger turns it by the angle it sweeps around the centre, and it springs back when let go.</summary>
public sealed class SteeringWheel : Component
{
    /// <summary>Within this many pixels of the centre a finger's angle is too jumpy to steer by.</summary>
    const float DeadRadius = 20f;

    /// <summary>The return speed is scaled by this, so the designer's 200 returns at 2000 degrees a second.</summary>
    const float ReturnScale = 10f;

    public required UiRect UI_Element;
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;

    /// <summary>The wheel steers while a finger holds it or it swings back, and leaves the steering to the keys otherwise.</summary>
    public bool takesOverWhileHeld;

    public PixelRect rectT;
    public Vector2 centerPoint;
    public float wheelAngle;
    public float wheelPrevAngle;
    public bool wheelBeingHeld;

    protected override void OnStart()
    {
        rectT = UI_Element.Rect;
        centerPoint = (rectT.Min + rectT.Max) / 2f;
        var events = UI_Element.Object.Get<PointerEvents>() ?? UI_Element.Object.Add(new PointerEvents());
        events.onDown.Add(PressEvent);
        events.onDrag.Add(DragEvent);
        events.onUp.Add(ReleaseEvent);
    }

    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    public float GetAngle() => wheelAngle;

    public void PressEvent(UiPointer e)
    {
        wheelBeingHeld = true;
        wheelPrevAngle = AngleFromUp(e.Position);
    }

    public void DragEvent(UiPointer e)
    {
        var a = AngleFromUp(e.Position);
        if (Vector2.Distance(e.Position, centerPoint) > DeadRadius)
        {
            if (e.Position.X > centerPoint.X)
                wheelAngle += a - wheelPrevAngle;
            else
                wheelAngle -= a - wheelPrevAngle;
        }

        wheelAngle = Mathx.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = a;
    }

    public void ReleaseEvent(UiPointer e)
    {
        DragEvent(e);
        wheelBeingHeld = false;
    }

    protected override void OnUpdate()
    {
        if (!wheelBeingHeld && MathF.Abs(wheelAngle) > 1e-5f)
        {
            var d = wheelReleasedSpeed * Time.DeltaTime * ReturnScale;
            wheelAngle = MathF.Abs(d) > MathF.Abs(wheelAngle) ? 0f : Mathx.MoveTowards(wheelAngle, 0f, d);
        }

        // Turning right turns the picture clockwise.
        UI_Element.Transform.LocalRotation = Rotation.Euler(0f, 0f, -wheelAngle);
        if (takesOverWhileHeld)
            UIController.isSteering = wheelBeingHeld || MathF.Abs(wheelAngle) > 1e-5f;
    }

    /// <summary>The unsigned angle from the screen's up (window pixels grow downwards) to the finger.</summary>
    float AngleFromUp(Vector2 position)
    {
        var v = position - centerPoint;
        if (v.LengthSquared() == 0f)
            return 0f;
        var cos = Mathx.Clamp(Vector2.Dot(Vector2.Normalize(v), new Vector2(0f, -1f)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
