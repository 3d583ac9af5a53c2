namespace Zeltrak.Engine.Animation;

/// <summary>Cuts the skinned figure on its object apart at its joints. A <see cref="LimbRagdoll"/> beside it lets the parts fall.</summary>
public sealed class LimbCutter : Component
{
    [NotCopied]
    private List<SkinnedMeshRenderer>? skins;

    /// <summary>The material of the cut faces.</summary>
    public Material CutMaterial = new(Shader.Lit) { Color = new(0.35f, 0.03f, 0.03f, 1f) };

    /// <summary>Every bone that bends the figure's skin.</summary>
    public List<SceneObject> Bones => [.. Skins.SelectMany(skin => skin.Bones).Distinct()];

    private List<SkinnedMeshRenderer> Skins => skins ??= FindSkins();

    /// <summary>Looks again for the skins that the next cut goes through.</summary>
    public void Prepare() => skins = FindSkins();

    /// <summary>Cuts off the bone of this name and all that hangs on it. Says whether there was such a joint to cut.</summary>
    public bool Sever(string joint)
    {
        var bones = Bones;
        if (bones.Find(bone => bone.Name == joint) is not { Parent: { } stump } limb || !bones.Exists(stump.IsInside))
            return false;
        foreach (var skin in Skins.ToArray())
            Cut(skin, limb);

        // The limb stays below the figure, so that it is removed with it.
        limb.SetParent(Object);
        Object.Get<LimbRagdoll>()?.Release(limb);
        return true;
    }

    private List<SkinnedMeshRenderer> FindSkins() =>
        Object.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true).FindAll(skin => skin.Mesh is { Weights.Length: > 0 });

    private void Cut(SkinnedMeshRenderer skin, SceneObject limb)
    {
        var cut = new SkinCut(skin.Mesh!, Array.ConvertAll(skin.Bones, bone => bone.IsInside(limb)));
        skin.Mesh = cut.Parted();
        if (cut.Caps() is not { } caps)
            return;
        var faces = skin.Object.AddChild("Cut faces");
        faces.Layer = skin.Object.Layer;
        Skins.Add(
            faces.Add(
                new SkinnedMeshRenderer
                {
                    Mesh = caps,
                    Bones = skin.Bones,
                    Material = CutMaterial,
                }
            )
        );
    }
}
