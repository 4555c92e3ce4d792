namespace Lowtide.Engine.Scenes;

/// <summary>The 32 named layers. Layers sort objects for contacts, casts and cameras.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;

    static readonly string?[] names = new string?[32];
    static readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    static Layers()
    {
        Define(Default, "Default");
        Define(IgnoreRaycast, "Ignore Raycast");
        Define(Ui, "UI");
    }

    /// <summary>Gives a layer its name; the game's content defines the rest of the layers it uses.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer));
        if (names[layer] is { } old)
            byName.Remove(old);
        names[layer] = name;
        byName[name] = layer;
    }

    /// <summary>The layer of that name, or -1 when none has it.</summary>
    public static int NameToLayer(string name) => byName.GetValueOrDefault(name, -1);
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask Everything = new(uint.MaxValue);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (Bits & (1u << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        uint bits = 0;
        foreach (var l in layers)
            if (l is >= 0 and < 32)
                bits |= 1u << l;
        return new LayerMask(bits);
    }

    public static LayerMask Named(params string[] names) => Of([.. names.Select(Layers.NameToLayer)]);

    public LayerMask With(int layer) => new(Bits | (1u << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1u << layer));
}
