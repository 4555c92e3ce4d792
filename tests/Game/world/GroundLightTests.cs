/*
 * Checks how baked light maps are joined into one image over the ground and how that image follows
 * the set held by the hub. The first two tests call LightmapsOnGround.Join directly on hand-made
 * sets. The last wires the component to a hub and a GroundLight, swaps the hub's set and reads the
 * image after a tick.
 */
using System.Numerics;
using Lowtide.Content.Scenes;
using Lowtide.Engine.Graphics;
using Lowtide.Game.World;
using Xunit;

namespace Lowtide.Game.Tests.World;

public sealed class GroundLightTests
{
    static readonly Colour Pool = new(1f, 0.9f, 0.6f);
    static readonly Colour Shade = new(0.3f, 0.3f, 0.3f);

    /// <summary>A 2 by 2 map over a 10 m square whose every texel has one colour.</summary>
    static LightmapTexture Map(string name, Vector2 min, Colour colour)
    {
        // Two texels across 10 m make each one 5 m wide, coarser than the 1.25 m texels of the
        // fine map in the joining test.
        var map = new LightmapTexture(name, 2, 2) { Min = min, Max = min + new Vector2(10f) };
        Array.Fill(map.Pixels, colour);
        return map;
    }

    [Fact]
    public void Joined_maps_keep_each_texel_over_its_own_ground_and_leave_the_gaps_neutral()
    {
        // Two maps with a 10 m gap between them along x, and a finer one over part of the first.
        var fine = new LightmapTexture("fine-3_light", 4, 4) { Min = new Vector2(0f, 5f), Max = new Vector2(5f, 10f) };
        Array.Fill(fine.Pixels, Shade);
        fine.Pixels[0] = Pool;
        var set = new LightmapSet([new(Map("a-1_light", Vector2.Zero, Pool)), new(Map("b-2_light", new Vector2(20f, 0f), Shade)), new(fine)]);

        var image = LightmapsOnGround.Join(set)!;

        // Finds the texel over a ground point, with the vectors' Y standing for world z and rows
        // running up from Min. At 1.25 m a texel, x = 25 from a Min of 0 is column 20 and z = 8 is
        // row 6. The point must lie inside the image, as nothing is clamped.
        Colour At(float x, float z)
        {
            var texel = (image.Max - image.Min) / new Vector2(image.Width, image.Height);
            var (i, j) = ((int)((x - image.Min.X) / texel.X), (int)((z - image.Min.Y) / texel.Y));
            return image.Pixels[(j * image.Width) + i];
        }

        // The finest map sets the texel size for the whole image: 5 m over 4 texels is 1.25 m.
        Assert.Equal((1.25f, 1.25f), ((image.Max.X - image.Min.X) / image.Width, (image.Max.Y - image.Min.Y) / image.Height));
        Assert.Equal(Pool, At(2f, 2f));
        Assert.Equal(Shade, At(25f, 8f));
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f), At(15f, 5f));

        // Where maps overlap the earlier one wins, as the set's order ranks them.
        Assert.Equal(Pool, At(4f, 8f));
    }

    [Fact]
    public void A_set_with_no_colour_maps_lays_nothing()
    {
        Assert.Null(LightmapsOnGround.Join(LightmapSet.Empty));
        // An entry holding only a direction map counts as no colour, so the result is null just as
        // for an empty set.
        Assert.Null(LightmapsOnGround.Join(new LightmapSet([new LightmapData(null, Direction: Map("d-1_dir", Vector2.Zero, Shade))])));
    }

    [Fact]
    public void The_ground_shows_the_set_the_hub_holds_now_and_follows_each_swap()
    {
        var day = new LightmapSet([new(Map("day-1_light", Vector2.Zero, Shade))]);
        var night = new LightmapSet([new(Map("night-1_light", Vector2.Zero, Pool))]);
        GroundLight? ground = null;
        var world = OpenWorld.Create();
        world.Load((hub, s) =>
        {
            var o = s.Create("Baked Light");
            ground = o.Add(new GroundLight());
            o.Add(new LightmapsOnGround { gm = hub, ground = ground });
            hub.lightmaps = day;
        });

        // The swap is picked up during a tick, so one must run before reading. Each set is a
        // single flat colour, so the first pixel is enough to tell them apart.
        Colour Shown()
        {
            world.Runtime.Tick(0.02f);
            return ground!.Image!.Pixels[0];
        }

        Assert.Equal(Shade, Shown());
        world.Hub.lightmaps = night;
        Assert.Equal(Pool, Shown());
        world.Hub.lightmaps = day;
        Assert.Equal(Shade, Shown());
        world.Hub.lightmaps = LightmapSet.Empty;
        world.Runtime.Tick(0.02f);
        Assert.Null(ground!.Image);
        // An empty set clears the image but leaves the component registered as the scene's ground
        // light.
        Assert.Same(ground, world.Runtime.Visibility.GroundLight);
    }
}
