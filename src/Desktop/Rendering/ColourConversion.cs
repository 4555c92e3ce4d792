/*
 * Converts float colour channels to bytes for Raylib.
 */
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

static class ColourConversion
{
    public static Color ToRaylib(this Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamping before the cast makes 1.2 (306) 255, not 50.
    /// </summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
