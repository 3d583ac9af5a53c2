/*
 * Writes enemy path points, enemy covers and chains of player covers from the open scene as XML
 * that PointImport reads back. WritePointsOf looks up each name a soldier lists, and
 * WriteFrontChain follows nextSpawnPlayerFront from a first cover. Element names, axis letters and
 * the CoverFields groups are shared with the import, so both sides have to change together. A name
 * the scene lacks throws, and elements added before that stay in the section.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Authoring;

/// <summary>Writes the open scene's points, so that the import can rebuild them elsewhere.</summary>
internal static class PointExport
{
    public static void WritePointsOf(XElement section, EnemyData soldier)
    {
        foreach (var name in soldier.inital_Path)
            WritePoint(section, "puntoenemy", name);
        foreach (var name in soldier.Covers_Preferentes)
        {
            var cover = Find("CoberturasEnemies", name).Require<CoberturaEnemy>();
            // WritePoint returns the new point element, so oleada and the cover's fields land
            // inside it and not in the section.
            CoverFields.EnemyCover.Write(WritePoint(section, "puntoenemy_covers", name).Put("oleada", cover.Oleada), cover);
        }
    }

    /// <summary>A chain that loops is written up to its first repeated cover.</summary>
    public static void WriteFrontChain(XElement section, string first)
    {
        HashSet<SpawnPlayerValues> written = [];
        // IsAlive is tested before Add, so the missing cover at the end of a chain never enters
        // the set. With A to B to A, A and B are written and B still names A as its next.
        for (
            var cover = Find("SpawnsPlayer", first).Require<SpawnPlayerValues>();
            cover.IsAlive && written.Add(cover);
            cover = cover.nextSpawnPlayerFront!
        )
            WritePlayerCover(section.Open("SpawnsPlayer"), cover);
    }

    private static SceneObject Find(string root, string name) =>
        Scene.Find($"{root}/{name}") ?? throw new InvalidOperationException($"The scene has no '{root}/{name}'.");

    private static XElement WritePoint(XElement section, string kind, string name)
    {
        var place = Find("CoberturasEnemies", name).Position;
        var rounded = new Vector3(
            MLoadMission.roundfloat(place.X),
            MLoadMission.roundfloat(place.Y),
            MLoadMission.roundfloat(place.Z)
        );
        // The stem and axes give the children posx, posy and posz; player covers use capitals
        // instead, as in posX.
        return section.Open(kind, name).Put("id", name).PutVector("pos", "xyz", rounded);
    }

    private static void WritePlayerCover(XElement element, SpawnPlayerValues cover)
    {
        // Of the aim offset only Z is written, because the import rebuilds the vector as Forward
        // times that number.
        element
            .Put("Name", cover.Object.Name)
            .PutVector("pos", "XYZ", cover.Object.Position)
            .PutVector("rot", "XYZ", cover.Object.Euler)
            .Put("FoV", cover.FoV)
            .Put("OffsetFoVAim", cover.OffsetFoVAim)
            .PutVector("defaultOffsetPlayer_", "xyz", cover.defaultOffsetPlayer)
            .Put("defaultOffsetPlayerZ_Aim_z", cover.defaultOffsetPlayerZ_Aim.Z);
        CoverFields.View.Write(element, cover);
        var fog = cover.FogColor;
        // Invariant formatting keeps the decimal point apart from the separating commas, as in
        // RGBA(0.500, 0.250, 1.000, 1.000).
        element.Put("FogColor", FormattableString.Invariant($"RGBA({fog.R:F3}, {fog.G:F3}, {fog.B:F3}, {fog.A:F3})"));
        CoverFields.Pose.Write(element, cover);
        element.PutUnless("ObjetoPadre", cover.ObjetoPadre?.Name, null);
        CoverFields.Arrival.Write(element, cover);
        if (cover.nextSpawnPlayerFront.IsAlive)
        {
            element.Put("nextSpawnPlayerFront", cover.nextSpawnPlayerFront.Object.Name);
            WriteRoute(element.Open("nextSpawnPlayerFront_interpoints"), "Finter", cover.nextSpawnPlayerFront_interpoints);
            WriteRoute(element.Open("nextSpawnPlayerFront_CameraPoints"), "FCam", cover.nextSpawnPlayerFront_CameraPoints);
            WriteRoute(
                element.Open("nextSpawnPlayerFront_CameraTargetPoints"),
                "FCamTarget",
                cover.nextSpawnPlayerFront_CameraTargetPoints
            );
        }
        element.Put("radioInfluencia", cover.radioInfluencia);
    }

    private static void WriteRoute(XElement route, string kind, List<SceneObject> points) =>
        points.ForEach(point => route.Open(kind).PutVector("pos", "XYZ", point.Position));
}
