/*
 * Packs a set of layers into one int, so that joining, intersecting and inverting sets are single
 * bitwise operations, each giving a new mask.
 */
namespace Zeltrak.Engine.Scenes;

/// <summary>A set of the 32 layers, a bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        // The shift uses only a layer's low five bits, so 32 lands on layer 0. Layers 0 and 3 give
        // 9.
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    /// <summary>
    /// The 1 drops the higher bits, including sign bits shifted in when layer 31 is set.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public LayerMask Without(params ReadOnlySpan<int> layers) => this & ~Of(layers);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
