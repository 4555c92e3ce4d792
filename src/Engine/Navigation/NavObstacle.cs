using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// A box that walkers keep out of, such as a car: while it moves they steer round it, and once it has stood still for
/// a moment a carving obstacle cuts itself out of the map, so that paths lead round it from afar.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>The box's middle and size in the object's own space; only its plan (x, z) counts.</summary>
    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Cut the box out of the map while it stands still, instead of only being steered round.</summary>
    public bool Carve { get; set; }

    /// <summary>How far the box may drift and still count as standing still, in metres.</summary>
    public float MoveThreshold { get; set; } = 0.1f;

    /// <summary>How long the box must stand still before it is carved, in seconds.</summary>
    public float StationaryTime { get; set; } = 0.5f;

    /// <summary>Where the box stands now, on the plan.</summary>
    public NavBox Box
    {
        get
        {
            var centre = Transform.TransformPoint(Centre);
            var scale = Transform.LossyScale;
            var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Z * scale.Z)) * 0.5f;
            return new NavBox(new Vector2(centre.X, centre.Z), half, Maths.Rotation.ToEuler(Transform.Rotation).Y);
        }
    }

    /// <summary>Whether the box is cut out of the map at the moment.</summary>
    public bool IsCarved => Carved is not null;

    internal NavBox? Carved { get; set; }

    internal NavBox Anchor { get; set; }

    internal float StillFor { get; set; }

    protected internal override void OnEnable()
    {
        Anchor = Box;
        StillFor = 0f;
        Runtime.Navigation.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Navigation.Remove(this);
}
