namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Draws a group of pieces that share a material as one mesh, until one of them has to move or break.</summary>
public sealed class CombineChildren : Component
{
    private const float RecombineDelay = 3f;

    private static readonly Vector2 _HALF_UV = new(0.5f);

    /// <summary>The group has not been split yet.</summary>
    public bool CombineChildrens = true;

    /// <summary>The pieces, collected at the start.</summary>
    public List<MeshRenderer> meshFilters = [];

    /// <summary>The child that draws the merged mesh.</summary>
    public SceneObject? staticMesh;

    /// <summary>The merged mesh keeps the pieces' lightmap coordinates, and has no shadows.</summary>
    public bool affectLightmap;

    /// <summary>A lightmapped group is merged again once all its breakable pieces are broken.</summary>
    public bool RecombineOnAllDestroyed;

    /// <summary>It has been merged again, for good.</summary>
    public bool yaRecombinados;

    /// <summary>The breakable pieces that are watched for that.</summary>
    public List<DestructionSimple> destructionObjs = [];

    /// <summary>It splits at every graphics level. A group that has to move or break needs this.</summary>
    public bool ignoreLevelGraphics;

    /// <summary>After the pieces, which hide their broken looks when they start.</summary>
    protected override int Order => 1;

    private bool IsAllBroken =>
        destructionObjs.Count > 0
        && destructionObjs.TrueForAll(static piece => !piece.IsAlive || piece.isDamaged || piece.isIndestructible);

    /// <summary>A mesh's lightmap coordinates, moved to its renderer's place in the lightmap.</summary>
    public static List<Vector2> AdjustUV2FromMesh(MeshRenderer renderer, Mesh mesh)
    {
        IEnumerable<Vector2> uvs = mesh.LightmapUvs;
        if (mesh.LightmapUvs.Length == 0)
        {
            Log.Error($"El objeto {mesh.AssetName} no contiene UV2s. Probalamente no este importado con uv lighmap activo");
            uvs = Enumerable.Repeat(_HALF_UV, mesh.VertexCount);
        }
        return [.. uvs.Select(uv => renderer.LightmapOffset + renderer.LightmapScale * uv)];
    }

    /// <summary>Splits the group or, if it is split, sees whether it can be merged again.</summary>
    public void UncombineChildrens()
    {
        if (yaRecombinados || (!ignoreLevelGraphics && GraphicsLevel.Saved > GraphicsLevel.Medium))
            return;
        if (staticMesh.IsAlive && staticMesh.Active && CombineChildrens)
        {
            staticMesh.Active = CombineChildrens = false;
            ShowPieces(true);
        }
        else if (RecombineOnAllDestroyed && IsAllBroken)
        {
            yaRecombinados = true;
            CallAfter(RecombineDelay, ReCombineChildrenNow);
        }
    }

    /// <summary>Merges what is left of the pieces, where they lie now.</summary>
    public void ReCombineChildrenNow()
    {
        if (!staticMesh.IsAlive)
            return;
        var isSplit = !staticMesh.Active;
        meshFilters.RemoveAll(piece => !piece.IsAlive || (isSplit && !piece.IsRunning));
        Log.Info($"counter vertices:{meshFilters.Sum(piece => piece.Mesh!.VertexCount)}");
        MergeInto(staticMesh.Require<MeshRenderer>());
        staticMesh.Active = true;
        yaRecombinados |= RecombineOnAllDestroyed;
    }

    /// <summary>The plain merge.</summary>
    public void CombineChildrenNow()
    {
        if (staticMesh.IsAlive || MergeNew("CombinedMesh_" + Object.Name) is null)
            return;
        foreach (var piece in meshFilters)
            piece.Object.GetInParents<DestructionSimple>()?.mycombinechildren = this;
    }

    /// <summary>The merge of a lightmapped group.</summary>
    public void cloneMesh()
    {
        if (MergeNew(Object.Name + "_CombinedMesh") is not { } merged)
            return;
        merged.Object.Layer = Object.Layer;
        merged.LightmapIndex = meshFilters[0].LightmapIndex;
        merged.CastsShadows = merged.ReceivesShadows = false;
        foreach (var breakable in meshFilters.Select(piece => piece.Object.Get<DestructionSimple>()).OfType<DestructionSimple>())
        {
            breakable.mycombinechildren = this;
            if (RecombineOnAllDestroyed)
                destructionObjs.Add(breakable);
        }
    }

    protected override void OnStart()
    {
        if (affectLightmap)
            cloneMesh();
        else
            CombineChildrenNow();
    }

    /// <summary>Pieces that were merged with the scenery already are disabled, and so stay out.</summary>
    private MeshRenderer? MergeNew(string name)
    {
        var pieces = Object
            .GetAllInChildren<MeshRenderer>()
            .FindAll(piece => piece is { Enabled: true, Mesh: not null } and not SkinnedMeshRenderer);
        if (pieces.Count == 0)
            return null;
        meshFilters = pieces;
        staticMesh = new SceneObject(name) { IsStatic = true };
        staticMesh.SetParent(Object);
        var merged = staticMesh.Add(new MeshRenderer { Material = pieces[0].Material });
        MergeInto(merged);
        return merged;
    }

    private void MergeInto(MeshRenderer merged)
    {
        var toMerged = merged.Object.WorldToLocal;
        merged.Mesh = MeshMerger.Merge([.. meshFilters.Select(piece => (piece.Mesh!, piece.Object.LocalToWorld * toMerged))]);
        if (affectLightmap)
            merged.Mesh.LightmapUvs = [.. meshFilters.SelectMany(piece => AdjustUV2FromMesh(piece, piece.Mesh!))];
        ShowPieces(false);
    }

    private void ShowPieces(bool shown)
    {
        foreach (var piece in meshFilters)
            piece.IfAlive()?.Enabled = shown;
    }
}
