using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

/// <summary>The level designer's tools. The game itself never calls them.</summary>
public static partial class MLoadMission
{
    /// <summary>The folder that holds the mission files as a designer edits them.</summary>
    public static string AuthoringFolder { get; set; } = ContentFolder.FullPath("missions");

    /// <summary>Writes the current mission, with the open scene's points, beside the mission files as "ID_export.xml".</summary>
    public static void ExportMissionToFile(string indicemision)
    {
        var path = Path.Combine(AuthoringFolder, $"{indicemision}_export.xml");
        Disk.Replace(path, MissionExport.Write(indicemision, missionconfigData, enemiesData, civilesData).ToString());
        Log.Info($"Mission {indicemision} exportada con exito a:{path}");
    }

    /// <summary>Rebuilds in the open scene the points of an exported file, where the scene lacks them.</summary>
    public static void ImportMissionToScene(string indicemision) =>
        Read(defaultdirectorymissions + indicemision, document => new PointImport(MissionIn(document) ?? new("mission")).Run());

    /// <summary>To three decimals; halves go to the even neighbour.</summary>
    public static float roundfloat(float valor) => MathF.Round(valor * 1000f) / 1000f;

    /// <summary>Our curves have free tangents only, which the format calls mode 0.</summary>
    public static void AddAnimationCurveKeys(Curve mycurve, XElement elemToAppend)
    {
        foreach (var key in mycurve.Keys)
            elemToAppend
                .Open("keyframe")
                .Put("time", key.Time)
                .Put("value", key.Value)
                .Put("inTangent", key.SlopeIn)
                .Put("outTangent", key.SlopeOut)
                .Put("tangentMode", 0);
    }

    /// <summary>A point of an imported file, and the scene object that stands for it.</summary>
    public sealed record renamed_enemy_point(string original_name, string new_name, Vector3 position);
}
