using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>The back of a house, over the yards: a plainer wall than the front, with a window in every other bay of each floor.</summary>
sealed partial class Building
{
    const float BackWindowWidth = 0.9f;
    const float BackWindowHeight = 1.3f;
    const float BackSill = 1.1f;
    const float BackLitShare = 0.3f;

    /// <summary>The back wall, drawn from behind the lot, so that its own front faces the yard.</summary>
    void Back()
    {
        var back = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(width, 0, lot.Depth);
        using (brushes.Push(back))
        {
            Solid.Panel(Vector2.Zero, new Vector2(width, height), 0f, wall.Shade(FootShade * 0.92f), wall.Shade(0.94f));
            for (var floor = 0; floor < lot.Storeys; floor++)
            {
                var y = floor == 0 ? BackSill : groundHeight + ((floor - 1) * Storey) + 0.9f;
                for (var bay = (floor + lot.Seed) % 2; bay < bays; bay += 2)
                {
                    var cx = BayCentre(bay);
                    var min = new Vector2(cx - (BackWindowWidth * 0.5f), y);
                    var max = new Vector2(cx + (BackWindowWidth * 0.5f), y + BackWindowHeight);
                    (chance.Chance(BackLitShare) ? brushes.Windows : Solid).Panel(min, max, -0.02f, Palette.Glass.Day, Palette.Glass.Sky);
                    Solid.Panel(min - new Vector2(0.08f, 0.1f), new Vector2(max.X + 0.08f, min.Y), -0.03f, trim);
                }
            }
        }
    }
}
