namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>What tells one face from another.</summary>
/// <param name="Frown">How far the brows dip towards the nose, in centimetres; below zero they look worried.</param>
/// <param name="Smile">How far the right corner of the mouth rises, in centimetres.</param>
/// <param name="Stubble">How dark the jaw is, from 0 to 1.</param>
/// <param name="Lips">The colour of full lips, which come with finer brows and lashes.</param>
internal sealed record Features(
    Paint Brows,
    Paint Eyes,
    float Frown = 0.5f,
    float Smile = 0,
    float Stubble = 0,
    Paint? Lips = null
);
