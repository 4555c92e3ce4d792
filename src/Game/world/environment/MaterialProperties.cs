/*
 * Attaches extra state to engine materials through extension methods, backed by one bag per
 * material in a weak table. Offsets and floats are only stored and read back here, while switching
 * the emission keyword also changes the material's own emission colour. Disabling saves that
 * colour and enabling puts it back, so the two calls work as a pair.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lowtide.Engine.Graphics;

namespace Lowtide.Game.World;

/// <summary>
/// The named switches and values that the environment's animations set on a material: the main texture's offset,
/// shader floats, and the emission keyword, which lights or darkens the material's own emission.
/// </summary>
public static class MaterialProperties
{
    public const string EmissionKeyword = "_EMISSION";
    public const string MainTexture = "_MainTex";

    /// <summary>
    /// Keys are held weakly, so an entry does not keep its material alive.
    /// </summary>
    static readonly ConditionalWeakTable<Material, Bag> bags = [];

    public static Vector2 GetTextureOffset(this Material material) => BagOf(material).Offset;

    public static void SetTextureOffset(this Material material, Vector2 offset) => BagOf(material).Offset = offset;

    public static float GetFloat(this Material material, string name) => BagOf(material).Floats.GetValueOrDefault(name);

    public static void SetFloat(this Material material, string name, float value) => BagOf(material).Floats[name] = value;

    public static void DisableKeyword(this Material material, string keyword)
    {
        var bag = BagOf(material);
        // Add returns false when the keyword is already off, so a second disable cannot overwrite
        // the saved colour with black.
        if (!bag.Off.Add(keyword) || keyword != EmissionKeyword)
            return;
        bag.DarkenedEmission = material.Emission;
        material.Emission = Colour.Black;
    }

    public static void EnableKeyword(this Material material, string keyword)
    {
        var bag = BagOf(material);
        // Remove returns false for a keyword that is not off, so enabling without a prior disable
        // leaves the emission untouched.
        if (!bag.Off.Remove(keyword) || keyword != EmissionKeyword)
            return;
        material.Emission = bag.DarkenedEmission;
    }

    static Bag BagOf(Material material) => bags.GetOrCreateValue(material);

    sealed class Bag
    {
        public Vector2 Offset;
        public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
        public readonly HashSet<string> Off = new(StringComparer.Ordinal);
        public Colour DarkenedEmission;
    }
}
