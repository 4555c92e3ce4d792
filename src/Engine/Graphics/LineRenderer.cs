using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// A strip of colour through a list of points, such as a tracer or the edge of a vision cone. The renderer draws it
/// as a flat ribbon turned to face the camera, <see cref="StartWidth"/> metres wide at the first point and
/// <see cref="EndWidth"/> at the last, its colour running from <see cref="StartColour"/> to <see cref="EndColour"/>
/// by distance along it; the points are in world space, or in this object's space when <see cref="UseWorldSpace"/>
/// is off; <see cref="Loop"/> joins the last point back to the first. Fewer than two points draw nothing.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public LineRenderer() => CastsShadows = false;

    public List<Vector3> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    /// <summary>Reads the start width; setting it sets both.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Reads the start colour; setting it sets both.</summary>
    public Colour Colour
    {
        get => StartColour;
        set => StartColour = EndColour = value;
    }

    public bool Loop { get; set; }

    /// <summary>The box round the points in this object's space, grown by half the widest width.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (Points.Count == 0)
                return default;
            Span<Vector3> local = Points.Count <= 64 ? stackalloc Vector3[Points.Count] : new Vector3[Points.Count];
            for (var i = 0; i < Points.Count; i++)
                local[i] = UseWorldSpace ? Transform.InverseTransformPoint(Points[i]) : Points[i];
            var bounds = Bounds.Of(local);
            var grow = new Vector3(MathF.Max(StartWidth, EndWidth) * 0.5f);
            return new Bounds(bounds.Min - grow, bounds.Max + grow);
        }
    }
}
