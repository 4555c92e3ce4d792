/*
 * Dresses the ground floor of a business, working from groundHeight downward and outward from the
 * wall plane at z = 0. Shopfront sends a hall to Arcade; for other kinds it draws pilasters and
 * board, then the lettering and the glazed front, and last whatever the kind adds. The board's
 * colour is chosen once and handed on, so that lettering, window frames and signs agree. Painted
 * parts go to Solid, glass to brushes.Windows and glowing parts to brushes.Neon. Draws from chance
 * happen along the way, so their order is part of the result.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>The ground floor of a business: pilasters, a lettered board, a glazed front, and an awning or sign.</summary>
sealed partial class Building
{
    const float Pilaster = 0.4f;
    const float BoardDepth = 0.16f;
    const float LetterDepth = 0.03f;
    const float MaxLetterHeight = 0.5f;
    const float AwningReach = 1.7f;
    /// <summary>
    /// How far the canvas falls over AwningReach; the valance hangs a further 0.28 below that.
    /// </summary>
    const float AwningDrop = 0.85f;
    const float StripeWidth = 0.6f;

    /// <summary>
    /// Cream is the one pale board here, and BoardLetters tests for it to choose dark ink, so
    /// another pale colour would need the same test.
    /// </summary>
    static readonly Colour[] Boards = [Palette.Sign.Navy, Palette.Sign.Maroon, Palette.Sign.Forest, Palette.Sign.Black, Palette.Sign.Cream];

    void Shopfront(Shopfront shop)
    {
        if (shop.Kind == ShopKind.Hall)
        {
            Arcade(shop.Sign);
            return;
        }

        // A pharmacy is always green and makes no draw; the others pick from Boards.
        var board = shop.Kind == ShopKind.Pharmacy ? Palette.Sign.Forest : chance.Pick(Boards);
        var boardBottom = groundHeight - 1.05f;
        var boardTop = groundHeight - 0.22f;
        foreach (var x in (ReadOnlySpan<float>)[0f, width - Pilaster])
        {
            Solid.Block(new Vector3(x, 0, -0.14f), new Vector3(x + Pilaster, boardTop, 0), trim, Standing);
            Solid.Block(new Vector3(x - 0.04f, boardTop - 0.2f, -0.2f), new Vector3(x + Pilaster + 0.04f, boardTop, 0), trim, Jutting);
        }

        // Stands out 0.16 against the pilasters' 0.14, so the board stays in front where they
        // meet.
        Solid.Block(new Vector3(Pilaster, boardBottom, -BoardDepth), new Vector3(width - Pilaster, boardTop, 0), board, Jutting);
        Solid.Block(new Vector3(-0.05f, boardTop, -0.26f), new Vector3(width + 0.05f, groundHeight, 0), trim, Jutting);
        BoardLetters(shop, board, new Vector3(width * 0.5f, (boardBottom + boardTop) * 0.5f, -BoardDepth), boardTop - boardBottom, width - (2f * Pilaster) - 0.5f);
        GlazedFront(board, boardBottom);

        switch (shop.Kind)
        {
            case ShopKind.Cafe:
                Awning(Pilaster + 0.05f, width - Pilaster - 0.05f, boardBottom - 0.05f);
                break;
            // The kind is tested before the guard, so other kinds make no draw here. A shop that
            // fails the draw matches no later case and stays without an awning.
            case ShopKind.Shop when chance.Chance(0.6f):
                Awning(Pilaster + 0.05f, width - Pilaster - 0.05f, boardBottom - 0.05f);
                break;
            case ShopKind.Hotel:
                BladeSign("HOTEL", width - 0.8f, groundHeight + 0.6f, board);
                Canopy(board);
                break;
            case ShopKind.Pharmacy:
                PharmacyCross(width - 0.7f, groundHeight + 0.9f);
                break;
            case ShopKind.Bar:
                NeonFrame(boardBottom, boardTop);
                break;
        }
    }

    /// <summary>The shop's name on its board, sized to fit; a bar's name is bent in neon instead of painted.</summary>
    void BoardLetters(Shopfront shop, Colour board, Vector3 centre, float boardHeight, float room)
    {
        // With the board 0.83 high, 62 percent is 0.51, so the cap of 0.5 decides; the share
        // matters only if the board becomes lower.
        var size = MathF.Min(MaxLetterHeight, boardHeight * 0.62f);
        var measured = SignFont.Measure(shop.Sign, size);
        // Shrinks a long name in proportion, relying on measured width growing in step with size.
        // On a front 8 wide the room is 6.7, so a name measuring 8.375 drops from 0.5 to 0.4.
        if (measured > room)
            size *= room / measured;
        if (shop.Kind == ShopKind.Bar)
        {
            SignFont.Write(brushes.Neon, shop.Sign, centre, size, LetterDepth, chance.Chance(0.5f) ? Palette.Neon.Pink : Palette.Neon.Cyan);
            return;
        }

        var ink = board == Palette.Sign.Cream ? Palette.Sign.Black : chance.Chance(0.5f) ? Palette.Sign.Gold : Palette.Sign.White;
        SignFont.Write(Solid, shop.Sign, centre, size, LetterDepth, ink);
    }

    /// <summary>Shop windows over a painted stall riser, with a glazed door at one end; it all lights up at night.</summary>
    void GlazedFront(Colour board, float head)
    {
        const float Riser = 0.6f;
        const float DoorWidth = 1.2f;
        var doorLeft = chance.Chance(0.5f);
        // Sets the door 0.15 in from one pilaster or the other; x is its low edge, so at the far
        // end the door's own width comes off too.
        var door0 = doorLeft ? Pilaster + 0.15f : width - Pilaster - 0.15f - DoorWidth;
        // Gives the window what is left, width - 2.3 on either side. At a width of 8 it runs from
        // 1.9 to 7.6 with the door at the low end, or from 0.4 to 6.1. The front must be wider
        // than 2.3 to have a window at all.
        var (win0, win1) = doorLeft ? (door0 + DoorWidth + 0.15f, width - Pilaster) : (Pilaster, door0 - 0.15f);
        var glass = brushes.Windows;

        Solid.Block(new Vector3(win0, 0, -0.1f), new Vector3(win1, Riser, 0), board, Jutting);
        glass.Panel(new Vector2(win0, Riser), new Vector2(win1, head - 0.08f), -0.03f, Palette.Glass.Shop, Palette.Glass.Sky);
        Solid.Block(new Vector3(win0, head - 0.08f, -0.08f), new Vector3(win1, head, 0), board, BoxFaces.Backward | BoxFaces.Bottom);
        // Aims at panes about 1.7 wide: 5.7 gives 3. The loop starts at 1 because bars stand
        // between panes, not at the ends.
        var panes = Math.Max(1, (int)MathF.Round((win1 - win0) / 1.7f));
        for (var i = 1; i < panes; i++)
        {
            var x = win0 + ((win1 - win0) * i / panes);
            Solid.Block(new Vector3(x - 0.05f, Riser, -0.08f), new Vector3(x + 0.05f, head - 0.08f, -0.03f), board, Standing);
        }

        Solid.Block(new Vector3(win0, head - 0.62f, -0.06f), new Vector3(win1, head - 0.56f, -0.03f), board, BoxFaces.Backward | BoxFaces.Top);

        // The door: a glazed leaf in a frame of the board's colour, flush with the pavement.
        glass.Panel(new Vector2(door0 + 0.12f, 0.3f), new Vector2(door0 + DoorWidth - 0.12f, head - 0.3f), -0.04f, Palette.Glass.Shop, Palette.Glass.Sky);
        // The leaf lies behind its glass, at 0.02 against 0.04, so what shows round the glass
        // reads as the door's frame.
        Solid.Panel(new Vector2(door0, 0), new Vector2(door0 + DoorWidth, head), -0.02f, board);
        Solid.Block(new Vector3(door0 + DoorWidth - 0.3f, 1.0f, -0.1f), new Vector3(door0 + DoorWidth - 0.22f, 1.3f, -0.04f), Palette.Metal.Brass, Jutting);
        Solid.Ground(door0 - 0.1f, -0.4f, door0 + DoorWidth + 0.1f, 0f, 0.008f, Palette.Trim.Stone);
    }

    /// <summary>A striped canvas awning over the shop windows, pale beneath, with a valance along its edge.</summary>
    void Awning(float x0, float x1, float top)
    {
        var colour = chance.Pick(Palette.Awning.All);
        // An open line from the valance's lower edge, up to the canvas and back to the wall; x is
        // the reach from the wall, y the height from top.
        Vector2[] upper = [new(AwningReach, -AwningDrop - 0.28f), new(AwningReach, -AwningDrop), new(0, 0)];
        // The underside runs in the opposite order, so that it faces down and inward, and keeps
        // 0.02 inside the upper sheet so the two do not flicker.
        Vector2[] lower = [new(0, -0.02f), new(AwningReach - 0.02f, -AwningDrop - 0.02f), new(AwningReach - 0.02f, -AwningDrop - 0.28f)];
        var stripes = Math.Max(2, (int)MathF.Round((x1 - x0) / StripeWidth));
        for (var i = 0; i < stripes; i++)
        {
            var a = x0 + ((x1 - x0) * i / stripes);
            // Uses the same sum as the next stripe's start, so neighbours share an edge exactly
            // and no crack opens. A run of 7.1 gives 12 stripes of about 0.59.
            var b = x0 + ((x1 - x0) * (i + 1) / stripes);
            var stripe = i % 2 == 0 ? colour : Palette.Awning.Canvas;
            Solid.Loft(upper, [new(a, top, 0), new(b, top, 0)], stripe, closedProfile: false);
            Solid.Loft(lower, [new(a, top, 0), new(b, top, 0)], stripe.Shade(0.75f), closedProfile: false);
        }

        foreach (var x in (ReadOnlySpan<float>)[x0, x1])
            Solid.Block(new Vector3(x - 0.02f, top - AwningDrop - 0.05f, -AwningReach), new Vector3(x + 0.02f, top, 0), Palette.Metal.Iron, Standing | BoxFaces.Bottom);
    }

    /// <summary>A tall sign standing out from the wall, its word stacked letter over letter on both faces.</summary>
    void BladeSign(string word, float x, float bottom, Colour board)
    {
        const float Reach = 1.1f;
        const float Letter = 0.5f;
        // This local hides the building's own height within the method. Each letter takes 0.675,
        // so HOTEL gives 3.375 plus 0.3 of margin, 3.675 in all.
        var height = (word.Length * Letter * 1.35f) + 0.3f;
        Solid.Block(new Vector3(x - 0.06f, bottom, -Reach - 0.1f), new Vector3(x + 0.06f, bottom + height, -0.1f), board, BoxFaces.All & ~BoxFaces.Forward);
        Solid.Block(new Vector3(x - 0.04f, bottom + 0.2f, -0.1f), new Vector3(x + 0.04f, bottom + 0.3f, 0), Palette.Metal.Iron, Jutting);
        Solid.Block(new Vector3(x - 0.04f, bottom + height - 0.3f, -0.1f), new Vector3(x + 0.04f, bottom + height - 0.2f, 0), Palette.Metal.Iron, Jutting);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var face = new Vector3(x + (side * 0.06f), 0, -(Reach * 0.5f) - 0.1f);
            // Turns the writing plane to look along x, away from the board on each side. The push
            // is on brushes, not on Solid, because the letters go to the neon brush.
            using (brushes.Push(Matrix4x4.CreateRotationY(-side * MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(face)))
            {
                for (var i = 0; i < word.Length; i++)
                {
                    // Counts down from the top, since the first letter is the highest; half a step
                    // centres each letter in its share and leaves 0.15 at both ends.
                    var y = bottom + height - 0.15f - ((i + 0.5f) * Letter * 1.35f);
                    SignFont.Write(brushes.Neon, word[i].ToString(), new Vector3(0, y, 0), Letter, LetterDepth, Palette.Neon.Yellow);
                }
            }
        }
    }

    /// <summary>A flat canopy over the hotel's entrance, hung from the wall on two rods.</summary>
    void Canopy(Colour board)
    {
        var cx = width * 0.5f;
        // Puts the canopy's top 0.05 under the board, so the name stays readable above it.
        var y = groundHeight - 1.1f;
        Solid.Block(new Vector3(cx - 1.4f, y - 0.2f, -2.2f), new Vector3(cx + 1.4f, y, 0), board, Jutting);
        foreach (var x in (ReadOnlySpan<float>)[cx - 1.3f, cx + 1.3f])
        {
            // The rods climb from near the outer edge to the wall 1.0 higher, at 0.1 below
            // groundHeight, where the moulding over the board takes them.
            Solid.Loft([new(-0.02f, -0.02f), new(0.02f, -0.02f), new(0.02f, 0.02f), new(-0.02f, 0.02f)], [new(x, y, -2.1f), new(x, y + 1.0f, 0)], Palette.Metal.Iron);
        }
    }

    /// <summary>The chemist's green cross, lit in neon, on a bracket.</summary>
    void PharmacyCross(float x, float y)
    {
        const float Arm = 0.3f;
        const float Thick = 0.24f;
        Solid.Block(new Vector3(x - 0.03f, y - 0.03f, -0.55f), new Vector3(x + 0.03f, y + 0.03f, 0), Palette.Metal.Iron, Jutting);
        // The cross is 0.84 long, so from here it reaches back to 0.48 from the wall, and the
        // bracket, ending at 0.55, is buried in it.
        var centre = new Vector3(x, y, -0.9f);
        // Box takes a centre and a size where Block takes two corners. Both bars are thin in x, so
        // the cross faces along the street.
        brushes.Neon.Box(centre, new Vector3(0.12f, (Arm * 2f) + Thick, Thick), Palette.Neon.Green);
        brushes.Neon.Box(centre, new Vector3(0.12f, Thick, (Arm * 2f) + Thick), Palette.Neon.Green);
    }

    /// <summary>A neon tube round the bar's board.</summary>
    void NeonFrame(float bottom, float top)
    {
        var tube = brushes.Neon;
        var colour = Palette.Neon.Cyan;
        var z0 = -BoardDepth - 0.05f;
        // Draws two level tubes, set 0.06 inside the board's lower and upper edges. They leave
        // 0.63 between them, enough for letters at the 0.5 cap.
        tube.Block(new Vector3(Pilaster + 0.08f, bottom + 0.06f, z0), new Vector3(width - Pilaster - 0.08f, bottom + 0.1f, -BoardDepth), colour);
        tube.Block(new Vector3(Pilaster + 0.08f, top - 0.1f, z0), new Vector3(width - Pilaster - 0.08f, top - 0.06f, -BoardDepth), colour);
    }
}
