using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Shops;
using static Lowtide.Game.Shops.ClothManager;

namespace Lowtide.Content.Places;

/// <summary>
/// The clothes a model of Vosi can wear: five hats on his head, and five shirts, trousers and pairs of shoes that
/// recolour and recut his body. Each item is an object of its own that is on while it is worn.
/// </summary>
public static class Wardrobe
{
    public sealed record Item(string Name, int Price);

    public static readonly Item[][] Items =
    [
        [new("Bare head", 0), new("Harbour cap", 60), new("Straw trilby", 90), new("Watch beanie", 45), new("Captain's hat", 150)],
        [new("Rust shirt", 0), new("Linen long sleeve", 80), new("Teal polo", 55), new("Sky shirt", 70), new("Charcoal jacket", 140)],
        [new("Navy trousers", 0), new("Khaki chinos", 60), new("Denim jeans", 75), new("Charcoal slacks", 90), new("Linen trousers", 110)],
        [new("Brown shoes", 0), new("Black brogues", 70), new("Canvas sneakers", 40), new("Mustard loafers", 85), new("Teal trainers", 95)],
    ];

    static readonly Func<HumanoidLook, HumanoidLook>[] Shirts =
    [
        l => l,
        l => l with { Shirt = Palette.People.ShirtLinen, ShirtTrim = Palette.People.ShirtWhite, LongSleeves = true, OpenCollar = false },
        l => l with { Shirt = Palette.People.ShirtTeal, ShirtTrim = Palette.People.ShirtWhite, LongSleeves = false, OpenCollar = false },
        l => l with { Shirt = Palette.People.ShirtSky, ShirtTrim = Palette.People.ShirtSky.Scaled(0.8f), LongSleeves = true, OpenCollar = true },
        l => l with { Shirt = Palette.People.ShirtCharcoal, ShirtTrim = Palette.People.ShirtWhite, LongSleeves = true, OpenCollar = true },
    ];

    static readonly Func<HumanoidLook, HumanoidLook>[] Trousers =
    [
        l => l,
        l => l with { Trousers = Palette.People.TrousersKhaki, Belt = Palette.People.ShoeBrown },
        l => l with { Trousers = Palette.People.TrousersDenim },
        l => l with { Trousers = Palette.People.TrousersCharcoal, Belt = Palette.People.ShoeBlack },
        l => l with { Trousers = Palette.People.ShirtLinen, Belt = Palette.People.BeltLeather },
    ];

    static readonly Func<HumanoidLook, HumanoidLook>[] Shoes =
    [
        l => l,
        l => l with { Shoes = Palette.People.ShoeBlack, Soles = Palette.People.SoleDark },
        l => l with { Shoes = Palette.People.ShoeCanvas, Soles = Palette.People.SoleLight },
        l => l with { Shoes = Palette.People.ShirtMustard, Soles = Palette.People.SoleDark },
        l => l with { Shoes = Palette.People.ShirtTeal, Soles = Palette.People.SoleLight },
    ];

    /// <summary>Gives a model of Vosi the twenty items, all off; returns them by slot, then by item number.</summary>
    public static SceneObject[][] Fit(SceneObject vosi)
    {
        var animator = vosi.Get<Animator>()!;
        var body = vosi.GetInChildren<SkinnedMeshRenderer>()!;
        var head = animator.GetBoneTransform(HumanBones.Head)!.Object;
        var rack = new SceneObject("Wardrobe", vosi);
        var slots = new SceneObject[4][];
        slots[(int)ClothType.Head] = [.. Enumerable.Range(0, 5).Select(i => Hats.Hat(head, i, Items[0][i].Name))];
        var recuts = new[] { Shirts, Trousers, Shoes };
        for (var s = 1; s < 4; s++)
        {
            var slot = (ClothType)s;
            slots[s] = [.. Enumerable.Range(0, 5).Select(i =>
            {
                var piece = new SceneObject(Items[s][i].Name, rack);
                piece.Add(new OutfitPiece { slot = slot, wear = recuts[s - 1][i] });
                piece.SetActive(i == 0);
                return piece;
            })];
        }

        rack.Add(new Dresser { body = body, rig = new HumanoidRig(Vosi.Shape), look = Vosi.Look, pieces = [.. slots.Skip(1).SelectMany(p => p).Select(p => p.Get<OutfitPiece>()!)] });
        return slots;
    }
}

/// <summary>One shirt, pair of trousers or pair of shoes: how it changes the body it is worn on.</summary>
public sealed class OutfitPiece : Component
{
    public ClothType slot;
    public required Func<HumanoidLook, HumanoidLook> wear;
}

/// <summary>Keeps the body's mesh in step with the pieces that are on; each outfit's mesh is built once and shared.</summary>
public sealed class Dresser : Component
{
    static readonly Dictionary<HumanoidLook, Mesh> Built = [];

    public required SkinnedMeshRenderer body;
    public required HumanoidRig rig;
    public required HumanoidLook look;
    public required OutfitPiece[] pieces;
    HumanoidLook? dressedIn;

    protected override void OnLateUpdate()
    {
        var wanted = look;
        foreach (var piece in pieces)
            if (piece.Object.ActiveSelf)
                wanted = piece.wear(wanted);
        if (wanted == dressedIn)
            return;
        dressedIn = wanted;
        if (!Built.TryGetValue(wanted, out var mesh))
            Built[wanted] = mesh = BodyMesh.Build(rig, wanted, "Vosi");
        body.Mesh = mesh;
    }
}
