namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>A body's girths as multiples of the tailor's pattern. Its joints stay where the skeleton has them.</summary>
/// <param name="Bust">How far the chest stands forward, in centimetres.</param>
/// <param name="Jaw">The width of jaw and neck.</param>
internal sealed record Physique(float Chest, float Waist, float Hips, float Arms, float Legs, float Bust = 0, float Jaw = 1)
{
    public static readonly Physique Ordinary = new(1, 1, 1, 1.06f, 1.06f);
    public static readonly Physique Broad = new(1.06f, 1.02f, 1.02f, 1.14f, 1.1f, Jaw: 1.1f);
    public static readonly Physique Huge = new(1.22f, 1.3f, 1.16f, 1.42f, 1.18f, Jaw: 1.22f);
    public static readonly Physique Lanky = new(0.94f, 0.88f, 0.92f, 0.88f, 0.88f, Jaw: 0.95f);
    public static readonly Physique Gaunt = new(0.9f, 0.78f, 0.88f, 0.8f, 0.82f, Jaw: 0.9f);
    public static readonly Physique Athletic = new(0.88f, 0.8f, 1, 0.86f, 0.95f, Bust: 1.6f, Jaw: 0.86f);
    public static readonly Physique Slim = new(0.84f, 0.74f, 0.96f, 0.78f, 0.88f, Bust: 1.6f, Jaw: 0.82f);
}
