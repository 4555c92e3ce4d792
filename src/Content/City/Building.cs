using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The building on one lot, drawn in the lot's own frame: x along the front from the left as seen from the street,
/// y up, z into the building. The front wall is the plane z = 0 and everything on it stands out towards -z.
/// </summary>
sealed partial class Building
{
    const float HallGround = 6.2f;
    const float ShopGround = 4.4f;
    const float HouseGround = 3.8f;
    const float Storey = 3.1f;
    const float PlinthHeight = 0.45f;
    const float BayWidth = 3f;
    const float RusticCourse = 0.55f;

    /// <summary>How much darker a wall is at its foot than at its head: the shade of the street on the render.</summary>
    const float FootShade = 0.84f;

    readonly Lot lot;
    readonly Brushes brushes;
    readonly Variation chance;
    readonly float width;
    readonly float groundHeight;
    readonly float height;
    readonly int bays;
    readonly Colour wall;
    readonly Colour trim;
    readonly Colour shutter;
    readonly Colour roof;
    readonly WindowStyle style;

    Building(Lot lot, DistrictLook look, Brushes brushes)
    {
        this.lot = lot;
        this.brushes = brushes;
        chance = new Variation(lot.Seed);
        width = lot.Frontage;
        groundHeight = GroundHeight(lot);
        height = WallHeight(lot);
        bays = Math.Max(2, (int)MathF.Round(width / BayWidth));
        wall = look.Walls[lot.WallTone % look.Walls.Count];
        trim = wall == Palette.Stucco.Chalk ? Palette.Trim.Stone : chance.Pick(Palette.Trim.All);
        shutter = chance.Pick(look.Shutters);
        roof = chance.Pick(look.Roofs);
        style = (WindowStyle)chance.Range(0, 3);
    }

    MeshBuilder Solid => brushes.Solid;

    float BayCentre(int bay) => (bay + 0.5f) * width / bays;

    /// <summary>Draws a lot's building into the builders of its cell.</summary>
    public static void Draw(Lot lot, DistrictLook look, Brushes brushes)
    {
        var building = new Building(lot, look, brushes);
        using (brushes.Push(new Vector3(lot.FrontStart.X, 0, lot.FrontStart.Y), lot.Yaw))
        {
            building.Body();
            building.Back();
            if (lot.Shop is { } shop)
                building.Shopfront(shop);
            else
                building.HouseFront();
            building.UpperFloors();
            if (lot.Roof == RoofKind.Pitched)
                building.PitchedRoof();
            else
                building.FlatRoof();
            if (lot.Shop?.Kind == ShopKind.Hall)
                building.ClockTower();
        }
    }

    /// <summary>The height of a lot's building from the pavement to the top of its walls.</summary>
    public static float WallHeight(Lot lot) => GroundHeight(lot) + ((lot.Storeys - 1) * Storey);

    static float GroundHeight(Lot lot) => lot.Shop?.Kind switch
    {
        null => HouseGround,
        ShopKind.Hall => HallGround,
        _ => ShopGround,
    };

    void Body()
    {
        Solid.Panel(Vector2.Zero, new Vector2(width, height), 0f, wall.Shade(FootShade), wall);
        Solid.Box(new Vector3(width * 0.5f, height * 0.5f, lot.Depth * 0.5f), new Vector3(width, height, lot.Depth), wall,
            BoxFaces.Left | BoxFaces.Right | BoxFaces.Top);
        if (lot.Shop is null)
        {
            Solid.Block(new Vector3(0, 0, -0.05f), new Vector3(width, PlinthHeight, 0), Palette.Trim.Plinth, BoxFaces.Backward | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);

            // Banded render on the ground floor of some houses: shadowed joints every course.
            if (chance.Chance(0.5f))
            {
                for (var y = PlinthHeight + RusticCourse; y < groundHeight - 0.2f; y += RusticCourse)
                    Solid.Panel(new Vector2(0, y - 0.025f), new Vector2(width, y + 0.025f), -0.005f, wall.Shade(0.78f));
            }
        }

        // Stone quoins at the corners part one house from the next even where the renders are alike.
        if (chance.Chance(0.5f))
        {
            foreach (var x in (ReadOnlySpan<float>)[0f, width - 0.35f])
                Solid.Block(new Vector3(x, groundHeight, -0.05f), new Vector3(x + 0.35f, height, 0), trim, BoxFaces.Backward | BoxFaces.Left | BoxFaces.Right);
        }

        // A downpipe at one edge, from the gutter to the pavement.
        var pipe = chance.Chance(0.5f) ? 0.25f : width - 0.25f;
        Solid.Block(new Vector3(pipe - 0.06f, 0, -0.16f), new Vector3(pipe + 0.06f, height, -0.04f), Palette.Trim.Umber, BoxFaces.Backward | BoxFaces.Left | BoxFaces.Right);
    }

    void HouseFront()
    {
        var doorBay = chance.Chance(0.5f) ? bays / 2 : 0;
        for (var bay = 0; bay < bays; bay++)
        {
            if (bay == doorBay)
                Door(BayCentre(bay), 1.25f, 2.55f);
            else
                Window(BayCentre(bay), 1.05f, 1.1f, 1.75f, shuttered: style == WindowStyle.Shuttered, lit: chance.Chance(0.35f));
        }

        StringCourse(groundHeight, 0.2f);
    }

    void UpperFloors()
    {
        var balconies = (BalconyPlan)chance.Range(0, 4);
        for (var floor = 1; floor < lot.Storeys; floor++)
        {
            var y = groundHeight + ((floor - 1) * Storey);
            var top = floor == lot.Storeys - 1 && lot.Storeys >= 4;
            for (var bay = 0; bay < bays; bay++)
            {
                var cx = BayCentre(bay);
                var balcony = !top && HasBalcony(balconies, floor, bay);
                if (balcony)
                {
                    Window(cx, y + 0.12f, 1.15f, 2.35f, shuttered: style != WindowStyle.Framed, lit: chance.Chance(0.4f));
                    if (balconies != BalconyPlan.Gallery)
                        Balcony(cx - 0.95f, cx + 0.95f, y);
                }
                else
                {
                    Window(cx, y + 0.9f, 1.05f, top ? 1.35f : 1.7f, shuttered: style == WindowStyle.Shuttered, lit: chance.Chance(0.4f));
                }
            }

            if (balconies == BalconyPlan.Gallery && floor == 1)
                Balcony(0.3f, width - 0.3f, y);
            if (floor < lot.Storeys - 1 && chance.Chance(0.35f))
                StringCourse(y + Storey, 0.12f);
        }
    }

    static bool HasBalcony(BalconyPlan plan, int floor, int bay) => plan switch
    {
        BalconyPlan.Middle => floor <= 2 && bay % 2 == 1,
        BalconyPlan.Every => floor == 1,
        BalconyPlan.Gallery => floor == 1,
        _ => false,
    };

    enum WindowStyle
    {
        Shuttered,
        Framed,
        Arched,
    }

    enum BalconyPlan
    {
        None,
        Middle,
        Every,
        Gallery,
    }
}
