/*
 * Rebuilds the path points, enemy covers and player covers of a mission file in the open scene.
 * Run takes the three kinds in that order and, for each point, compares name and position with the
 * scene to decide whether to keep, move or create it. Place creates the object and records under
 * which name it ended up; the record stops a repeated enemy point from being made twice and lets a
 * player cover find a renamed successor. The records belong to the instance, so use a new one for
 * each import.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Authoring;

/// <summary>Makes the points of an exported file that the open scene lacks, and logs each decision for the designer.</summary>
internal sealed class PointImport(XElement mission)
{
    /// <summary>A path point this near to its place in the file, in metres, is moved there.</summary>
    private const float NearEnough = 0.15f;

    /// <summary>Ends the name of a new point whose own name is taken by one elsewhere.</summary>
    private const string CopySuffix = "_2";

    /// <summary>
    /// Maps a name in the file to the name in the scene, for each point made here, renamed or not,
    /// and for enemy covers matched to one of another name.
    /// </summary>
    private readonly List<MLoadMission.renamed_enemy_point> placed = [];
    private readonly string tag = mission.Element("Player").Text("originalfilename") ?? "";

    public void Run()
    {
        // A match is only logged and the import goes on. An empty tag skips the test.
        if (
            tag != ""
            && new[] { ".xml", ".txt" }.Any(ending => File.Exists(Path.Combine(MLoadMission.AuthoringFolder, tag + ending)))
        )
            Log.Error($"Ya existe un archivo con ese nombre:{tag}");

        var enemyPoints = mission.Child("CoberturasEnemies");
        foreach (var point in enemyPoints.Elements("puntoenemy"))
            ImportPathPoint(point.RequiredText("id"), VectorIn(point, "pos", "xyz"));
        var covers = Scene.FindAll<CoberturaEnemy>();
        foreach (var point in enemyPoints.Elements("puntoenemy_covers"))
            ImportEnemyCover(point, covers);

        // Last first, so that each cover finds the one in front of it already there.
        var playerCovers = Scene.FindAll<SpawnPlayerValues>();
        foreach (var point in mission.Child("SpawnsPlayers").Elements("SpawnsPlayer").Reverse())
            ImportPlayerCover(point, playerCovers);
    }

    /// <summary>
    /// Reads what PutVector wrote, so stem and axes must be the same in both calls: "rot" with
    /// "XYZ" reads rotX, rotY and rotZ.
    /// </summary>
    private static Vector3 VectorIn(XElement element, string stem, string axes) =>
        new(
            element.Required<float>(stem + axes[0]),
            element.Required<float>(stem + axes[1]),
            element.Required<float>(stem + axes[2])
        );

    private MLoadMission.renamed_enemy_point? RecordOf(string name) => placed.Find(record => record.original_name == name);

    /// <summary>
    /// The record is added even when the name is unchanged, because RecordOf also answers whether a
    /// point was already handled in this run.
    /// </summary>
    private SceneObject Place(string root, string name, bool nameIsTaken, Vector3 position)
    {
        var parent = Scene.Find(root) ?? throw new InvalidOperationException($"The scene has no '{root}'.");
        var point = new SceneObject(nameIsTaken ? name + CopySuffix : name, parent) { Position = position };
        placed.Add(new(name, point.Name, position));
        return point;
    }

    /// <summary>
    /// Matches by name alone, in three steps. If P1 stands 0.1 m from its place in the file, it is
    /// moved there; if it stands 3 m away, P1_2 is created and P1 stays. When the file lists P1
    /// again, the lookup still finds the distant P1, but the record now exists, so no second copy
    /// is made.
    /// </summary>
    private void ImportPathPoint(string name, Vector3 position)
    {
        var existing = Scene.Find($"CoberturasEnemies/{name}");
        if (existing is not null && Vector3.Near(existing.Position, position))
            Log.Info($"el punto {name} ya existe y coincide position!");
        else if (existing is not null && Vector3.Distance(existing.Position, position) is <= NearEnough and var distance)
        {
            Log.Warning($"el punto {name} ya existe y casi coinciden posicion! Distance: {MissionXmlWriting.Format(distance)}");
            // Moves the object already in the scene and adds no record, since its name still
            // holds.
            existing.Position = position;
        }
        else if (existing is null || RecordOf(name) is null)
        {
            var point = Place("CoberturasEnemies", name, existing is not null, position).With(new drawgizmo());
            Log.Info($"Creado el punto :{point.Name} con exito!!!");
        }
    }

    /// <summary>
    /// Unlike a path point, a cover that is merely close is not moved: outside the tolerance of
    /// Near it counts as being elsewhere and gets a copy. A cover of another name at the same
    /// position is accepted only when the scene has no object of this name.
    /// </summary>
    private void ImportEnemyCover(XElement element, List<CoberturaEnemy> covers)
    {
        var (name, position) = (element.RequiredText("id"), VectorIn(element, "pos", "xyz"));
        var existing = Scene.Find($"CoberturasEnemies/{name}");
        if (existing is not null && Vector3.Near(existing.Position, position))
            Log.Info($"el punto cover {name} ya existe y coincide position!");
        else if (existing is null && covers.Find(cover => Vector3.Near(cover.Object.Position, position)) is { } twin)
        {
            Log.Info($"el punto cover {name} ya existe. El nombre no coincide pero coincide position con: {twin.Object.Name}");
            // Nothing is created for a twin, so a repeated entry comes here again; the test keeps
            // it to one record.
            if (RecordOf(name) is null)
                placed.Add(new(name, twin.Object.Name, position));
        }
        else if (existing is null || RecordOf(name) is null)
        {
            // The tag marks the new cover as belonging to the imported mission. Its fields are
            // filled before Place, so a failure while reading them leaves no half-made object in
            // the scene.
            var cover = new CoberturaEnemy
            {
                TagToShowOnScene = tag,
                mission_asociada = [tag],
                Oleada = element.Required<int>("oleada"),
            };
            CoverFields.EnemyCover.Read(element, cover);
            var point = Place("CoberturasEnemies", name, existing is not null, position).With(cover);
            Log.Info($"Creado el punto cover :{point.Name} con exito!!!");
        }
    }

    private void ImportPlayerCover(XElement element, List<SpawnPlayerValues> covers)
    {
        var (name, position) = (element.RequiredText("Name"), VectorIn(element, "pos", "XYZ"));
        bool StandsThere(SpawnPlayerValues cover) => Vector3.Near(cover.Object.Position, position);

        var namesake = covers.Find(cover => cover.Object.Name == name);
        // A namesake is judged by its own position only. If it stands elsewhere, a copy is made
        // even when a cover of another name already stands at the place.
        var isThere = namesake is null ? covers.Exists(StandsThere) : StandsThere(namesake);
        var finding = (namesake, isThere) switch
        {
            (not null, true) => "ya existe con misma nombre y misma posicion",
            (not null, false) => "ya existe con mismo nombre pero distinta posicion",
            (null, true) => "ya existe con diferente nombre y misma posicion",
            (null, false) => "no existe",
        };
        Log.Info($"el spawnplayer {name} {finding}");
        // Only isThere decides; the finding above serves the log. A cover that is already there
        // keeps its own values, and the rest of its element is not read.
        if (!isThere)
            ReadPlayerCover(element, Place("SpawnsPlayer", name, namesake is not null, position).Add<SpawnPlayerValues>());
    }

    private void ReadPlayerCover(XElement element, SpawnPlayerValues cover)
    {
        cover.TagToShowOnScene = tag;
        cover.Object.Euler = VectorIn(element, "rot", "XYZ");
        cover.FoV = element.Required<float>("FoV");
        cover.OffsetFoVAim = element.Required<float>("OffsetFoVAim");
        cover.defaultOffsetPlayer = VectorIn(element, "defaultOffsetPlayer_", "xyz");
        // The file holds a single number for this offset, which becomes a length along Forward.
        cover.defaultOffsetPlayerZ_Aim = Vector3.Forward * element.Required<float>("defaultOffsetPlayerZ_Aim_z");
        CoverFields.View.Read(element, cover);
        CoverFields.Pose.Read(element, cover);
        if (element.Text("ObjetoPadre") is { } carrier)
            Log.Info($"Objetopadre:{carrier}");
        CoverFields.Arrival.Read(element, cover);

        // The next cover may have been placed under another name: if B became B_2, the link goes
        // to B_2. Without a record the name in the file is used, and if the scene has no such
        // cover the link is null. This relies on Run going from last to first.
        if (element.Text("nextSpawnPlayerFront") is { } next)
            cover.nextSpawnPlayerFront = Scene.Find($"SpawnsPlayer/{RecordOf(next)?.new_name ?? next}")?.Get<SpawnPlayerValues>();
        cover.nextSpawnPlayerFront_interpoints = ReadRoute(
            element.Element("nextSpawnPlayerFront_interpoints"),
            "Finter",
            cover.Object
        );
        cover.nextSpawnPlayerFront_CameraPoints = ReadRoute(
            element.Element("nextSpawnPlayerFront_CameraPoints"),
            "FCam",
            cover.Object
        );
        cover.nextSpawnPlayerFront_CameraTargetPoints = ReadRoute(
            element.Element("nextSpawnPlayerFront_CameraTargetPoints"),
            "FCamTarget",
            cover.Object
        );
        cover.radioInfluencia = element.Required<float>("radioInfluencia");
    }

    /// <summary>
    /// Makes each point a child of the cover, in file order and numbered from 0, as in Finter0 and
    /// Finter1. The kind also picks the one colour flag that is set, so a new kind needs a flag
    /// here.
    /// </summary>
    private List<SceneObject> ReadRoute(XElement? route, string kind, SceneObject cover) =>
        [
            .. route
                .All(kind)
                .Select(
                    (point, index) =>
                        new SceneObject(kind + index, cover) { Position = VectorIn(point, "pos", "XYZ") }.With(
                            new interpoints
                            {
                                TagToShowOnScene = tag,
                                showname = true,
                                showDirection = false,
                                isgreen = kind == "Finter",
                                isblue = kind == "FCam",
                                isyellow = kind == "FCamTarget",
                            }
                        )
                ),
        ];
}
