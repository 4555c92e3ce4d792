/*
 * Splits the town into side-by-side rectangles and answers what a spot or a quarter's name calls
 * for. At turns a point into a District, whose Name is then the key to Depth, Frontage and
 * Storeys. The name constants tie the two halves together, so the table and the lookups must use
 * the same ones.
 */
using System.Numerics;
using Lowtide.Content.Art;

namespace Lowtide.Content.City;

/// <summary>The five quarters of the town from west to east, each with the look its buildings wear and how deep its lots run.</summary>
static class TownDistricts
{
    public const string Industrial = "Foundry Quarter";
    public const string Docks = "The Docks";
    public const string OldTown = "Old Harbour";
    public const string Downtown = "Downtown";
    public const string Beach = "Lido Front";

    /// <summary>
    /// Order counts here: At falls back on index 2, so Old Harbour has to stay third. Each
    /// rectangle starts at the x where its neighbour ends, which leaves no gap between -640 and
    /// 640.
    /// </summary>
    public static readonly IReadOnlyList<District> All =
    [
        new(Industrial, new Vector2(-640, -300), new Vector2(-300, 300),
            new DistrictLook(Palette.Industry.Walls, [Palette.Industry.Corrugated, Palette.Industry.Rust, Palette.Roof.SlateDark], [Palette.Industry.Hazard, Palette.Shutter.Grey])),
        new(Docks, new Vector2(-300, -300), new Vector2(-130, 300),
            new DistrictLook([Palette.Industry.Corrugated, Palette.Industry.CorrugatedBlue, Palette.Industry.Brick, Palette.Stucco.Cream], [Palette.Roof.Slate, Palette.Industry.Corrugated], [Palette.Shutter.Blue, Palette.Shutter.Grey])),
        new(OldTown, new Vector2(-130, -300), new Vector2(100, 300),
            new DistrictLook(Palette.Stucco.All, [Palette.Roof.Terracotta, Palette.Roof.TerracottaDark, Palette.Roof.Slate], Palette.Shutter.All)),
        new(Downtown, new Vector2(100, -300), new Vector2(340, 300),
            new DistrictLook(Palette.Tower.Cladding, [Palette.Roof.Flat], [Palette.Shutter.Grey])),
        new(Beach, new Vector2(340, -300), new Vector2(640, 300),
            new DistrictLook(Palette.Beach.Walls, [Palette.Roof.Flat, Palette.Roof.Terracotta], [Palette.Shutter.Teal, Palette.Shutter.Blue])),
    ];

    /// <summary>
    /// A point off the edge of the town still gets a quarter and never null: (700, 0) lies east of
    /// the last edge at 640, so it counts as Old Harbour.
    /// </summary>
    public static District At(Vector2 p) => All.FirstOrDefault(d => d.Contains(p)) ?? All[2];

    /// <summary>How deep a lot runs back from its front in each quarter.</summary>
    public static float Depth(string district) => district switch
    {
        Industrial => 24f,
        Docks => 18f,
        Downtown => 20f,
        Beach => 15f,
        _ => 12f,
    };

    /// <summary>The spread of frontages, in metres, that a quarter's lots are cut to.</summary>
    public static (float Min, float Max) Frontage(string district) => district switch
    {
        Industrial => (28f, 44f),
        Docks => (18f, 30f),
        Downtown => (22f, 34f),
        Beach => (16f, 24f),
        _ => (10f, 15f),
    };

    /// <summary>
    /// Old Harbour has no arm of its own and takes the last one, (2, 5), as does a name that
    /// matches nothing. Depth and Frontage work the same way.
    /// </summary>
    public static (int Min, int Max) Storeys(string district) => district switch
    {
        Industrial => (2, 3),
        Docks => (2, 3),
        Downtown => (7, 22),
        Beach => (4, 8),
        _ => (2, 5),
    };
}
