namespace Zeltrak.Game.Fx.Characters;

/// <summary>Gives the skeleton of its own skinned mesh the pose of another one of the same shape.</summary>
public sealed class MimicSkinnedMeshRenderer : Component
{
    private SkinnedMeshRenderer? reference;
    private List<SceneObject> sortedSourceBones = [];
    private List<SceneObject> sortedTargetBones = [];

    /// <summary>The mesh to follow; set it before the start.</summary>
    public SkinnedMeshRenderer? Reference
    {
        get => reference;
        set => reference = value;
    }

    /// <summary>Appends all that lies below the listed objects, level by level, so that parents come before their children.</summary>
    public static void ExpandBoneTree(List<SceneObject> bones)
    {
        for (var i = 0; i < bones.Count; i++)
            bones.AddRange(bones[i].Children);
    }

    public void CreateSortedBones(SceneObject[] sourceBones, SceneObject[] targetBones)
    {
        if (sourceBones.Length != targetBones.Length)
            return;
        var roots = sourceBones.Zip(targetBones).Where(pair => !sourceBones.Contains(pair.First.Parent)).ToList();
        sortedSourceBones = roots.ConvertAll(pair => pair.First);
        sortedTargetBones = roots.ConvertAll(pair => pair.Second);
        ExpandBoneTree(sortedSourceBones);
        ExpandBoneTree(sortedTargetBones);
    }

    protected override void OnStart()
    {
        if (reference.IsAlive)
            CreateSortedBones(reference.Bones, Object.Require<SkinnedMeshRenderer>().Bones);
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < Math.Min(sortedSourceBones.Count, sortedTargetBones.Count); i++)
        {
            var (source, target) = (sortedSourceBones[i], sortedTargetBones[i]);
            target.SetPose(source.Position, source.Rotation);
            target.LocalScale = source.LocalScale;
        }
    }
}
