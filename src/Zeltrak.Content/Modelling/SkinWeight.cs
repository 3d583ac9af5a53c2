namespace Zeltrak.Content.Modelling;

/// <summary>Binds a point to one bone, or shares it with a second one.</summary>
/// <param name="Share">The part that follows <paramref name="Other"/>, from 0 to 1.</param>
public readonly record struct SkinWeight(int Bone, int Other = 0, float Share = 0)
{
    public static implicit operator SkinWeight(int bone) => new(bone);

    /// <summary>Hands over smoothly from one bone to another while <paramref name="at"/> goes from start to end.</summary>
    public static SkinWeight Across(int bone, int other, float at, float start, float end)
    {
        var t = Math.Clamp((at - start) / (end - start), 0, 1);
        return new(bone, other, t * t * (3 - 2 * t));
    }
}
