/*
 * Recomputes 24 puffs each frame purely from the clock and the object's position, so no puff
 * depends on its last state; one array is refilled in place and exposed through Sprites.
 */
using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Preview;

/// <summary>Smoke rising from a chimney as a few fading squares: a stand-in particle system for the sprite path.</summary>
sealed class PreviewSmoke : Renderer, ISpriteSource
{
    const int Puffs = 24;
    const float RiseSeconds = 6f;
    const float RiseMetres = 9f;

    readonly Sprite[] puffs = new Sprite[Puffs];

    public override Bounds LocalBounds => new(new Vector3(-4, 0, -4), new Vector3(4, RiseMetres + 2, 4));

    public ReadOnlySpan<Sprite> Sprites => puffs;

    protected override void OnUpdate()
    {
        var origin = Transform.Position;
        for (var i = 0; i < Puffs; i++)
        {
            // Age runs from 0 to 1 over 6 seconds with the puffs spread evenly: puff 12 is half a
            // cycle from puff 0. Opacity falls to 0 as age nears 1, so the jump back to the
            // chimney isn't seen.
            var age = (((float)Time.Time / RiseSeconds) + ((float)i / Puffs)) % 1f;
            var drift = new Vector3(MathF.Sin((i * 1.7f) + (age * 3f)) * 0.6f, 0, age * 2.5f);
            var grey = 0.85f - (age * 0.1f);
            puffs[i] = new Sprite(origin + drift + (Vector3.UnitY * (age * RiseMetres)), 0.6f + (age * 2.2f),
                new Colour(grey, grey * 0.95f, grey * 0.92f, 0.22f * (1f - age)));
        }
    }
}
