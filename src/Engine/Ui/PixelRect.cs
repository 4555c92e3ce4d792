using System.Globalization;
using System.Numerics;

namespace Lowtide.Engine.Ui;

/// <summary>A rectangle in window pixels, origin at the top left, y growing downwards.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public static PixelRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + (Width / 2), Y + (Height / 2));
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    public PixelRect Intersect(PixelRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>The point at a normalised position inside, (0, 0) top left and (1, 1) bottom right.</summary>
    public Vector2 At(Vector2 normalised) => Min + (normalised * Size);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})");
}
