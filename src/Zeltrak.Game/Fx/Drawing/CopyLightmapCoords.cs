namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Gives its renderer another one's patch of the lightmap.</summary>
public sealed class CopyLightmapCoords : Component
{
    public required MeshRenderer CopyFrom;

    /// <summary>Also pairs up the renderers below the two, in the order of their trees.</summary>
    public bool recursive;

    protected override void OnCreate()
    {
        var r = Object.Require<MeshRenderer>();
        CopyPatch(CopyFrom, r);
        if (recursive)
            foreach (var (from, to) in RenderersUnder(CopyFrom).Zip(RenderersUnder(r)))
                CopyPatch(from, to);
    }

    private static List<MeshRenderer> RenderersUnder(Renderer top) =>
        top.Object.GetAllInChildren<MeshRenderer>(includeInactive: true);

    private static void CopyPatch(MeshRenderer from, MeshRenderer to) =>
        (to.LightmapIndex, to.LightmapScale, to.LightmapOffset) = (from.LightmapIndex, from.LightmapScale, from.LightmapOffset);
}
