/*
 * Copies named fields between a cover component and XML by reflection, so that writing and reading
 * go by the same lists. Each static list names one run of fields of CoberturaEnemy or
 * SpawnPlayerValues. Write puts the values out in list order, and Read fetches each by name and
 * sets it on a cover that already exists.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Authoring;

/// <summary>A run of a cover's fields that an exported file holds under their own names, in this order.</summary>
internal sealed class CoverFields(params string[] names)
{
    /// <summary>
    /// Keeps a curve apart from plain values: a Curve in a field named Path would be held in an
    /// element named Path_Keys.
    /// </summary>
    private const string CurveSuffix = "_Keys";

    /// <summary>
    /// The nameof entries follow a rename of the field, but the element name changes with it, so
    /// files exported before the rename would no longer match.
    /// </summary>
    public static CoverFields EnemyCover { get; } =
        new(
            nameof(CoberturaEnemy.grupoCobertura),
            nameof(CoberturaEnemy.isCoverUp),
            nameof(CoberturaEnemy.isCoverLowFront),
            nameof(CoberturaEnemy.FrecuencyLaunchGrenades),
            nameof(CoberturaEnemy.ProbabilityLaunchGrenades),
            nameof(CoberturaEnemy.isCoverUpBack),
            nameof(CoberturaEnemy.isCoverUpBackRight)
        );

    /// <summary>
    /// View, Pose and Arrival all describe SpawnPlayerValues and share no name, so using all three
    /// writes no field twice.
    /// </summary>
    public static CoverFields View { get; } =
        new(
            nameof(SpawnPlayerValues.yaw_min),
            nameof(SpawnPlayerValues.yaw_max),
            nameof(SpawnPlayerValues.pitch_min),
            nameof(SpawnPlayerValues.pitch_max),
            nameof(SpawnPlayerValues.DepthProfundidad),
            nameof(SpawnPlayerValues.DepthFogEspesor),
            nameof(SpawnPlayerValues.ChangeFogColor)
        );

    public static CoverFields Pose { get; } =
        new(
            nameof(SpawnPlayerValues.FactorNearBlur),
            nameof(SpawnPlayerValues.blurProfundidad),
            nameof(SpawnPlayerValues.RadialBlur),
            nameof(SpawnPlayerValues.DirtinessMultiplier),
            nameof(SpawnPlayerValues.Camera_ClippingFarSky),
            nameof(SpawnPlayerValues.Camera_ClippingFar),
            nameof(SpawnPlayerValues.Camera_ClippingFarObjects),
            nameof(SpawnPlayerValues.isCoverRight),
            nameof(SpawnPlayerValues.isCoverUp),
            nameof(SpawnPlayerValues.forceStandUp),
            nameof(SpawnPlayerValues.isTumbado),
            nameof(SpawnPlayerValues.RetardoShowHideManager)
        );

    public static CoverFields Arrival { get; } =
        new(
            nameof(SpawnPlayerValues.DoInitialTransitionPlayerToCamera),
            nameof(SpawnPlayerValues.AutoNextSpawn),
            nameof(SpawnPlayerValues.ForzarSiguienteOleadaEn),
            nameof(SpawnPlayerValues.isSlowMotion),
            nameof(SpawnPlayerValues.PercentageInSlowMotion),
            nameof(SpawnPlayerValues.PercentageOutSlowMotion),
            nameof(SpawnPlayerValues.canShootOnTransition),
            nameof(SpawnPlayerValues.CameraFollowOnShootOnTransition),
            nameof(SpawnPlayerValues.EntradaConRacheo),
            nameof(SpawnPlayerValues.WalkAgachado),
            nameof(SpawnPlayerValues.ShowButtonSkipIntro),
            nameof(SpawnPlayerValues.TimeCamera),
            nameof(SpawnPlayerValues.TimeCameraCurve),
            nameof(SpawnPlayerValues.TimeTargetCamera),
            nameof(SpawnPlayerValues.TimeTargetCameraCurve),
            nameof(SpawnPlayerValues.ZoomCameraCurve),
            nameof(SpawnPlayerValues.PlayerMovingCurve),
            nameof(SpawnPlayerValues.timeRunningMercenario),
            nameof(SpawnPlayerValues.TargetSpeedMercenario),
            nameof(SpawnPlayerValues.PorcentajePararMercenario),
            nameof(SpawnPlayerValues.jumping),
            nameof(SpawnPlayerValues.timeJump)
        );

    /// <summary>
    /// Looks each name up on the cover's runtime type. Only public fields are found, and a cover of
    /// a type that lacks one of the names fails with a null reference.
    /// </summary>
    public void Write(XElement element, Component cover)
    {
        foreach (var name in names)
        {
            var value = cover.GetType().GetField(name)!.GetValue(cover);
            if (value is Curve curve)
                MLoadMission.AddAnimationCurveKeys(curve, element.Open(name + CurveSuffix));
            else
                element.Put(name, value);
        }
    }

    /// <summary>
    /// The kind of value is chosen from what the field holds now, not from its declared type.
    /// Anything but a bool, int or float is read as a curve, which lets a null curve be filled but
    /// means that a string or enum field added to a list would need a case of its own.
    /// </summary>
    public void Read(XElement element, Component cover)
    {
        foreach (var field in names.Select(name => cover.GetType().GetField(name)!))
            field.SetValue(
                cover,
                field.GetValue(cover) switch
                {
                    bool => element.Required<bool>(field.Name),
                    int => element.Required<int>(field.Name),
                    float => element.Required<float>(field.Name),
                    _ => new Curve(element.Child(field.Name + CurveSuffix).All("keyframe").Select(ReadKey)),
                }
            );
    }

    /// <summary>
    /// All four numbers are asked for as required, so there is no default for a key that lacks a
    /// tangent.
    /// </summary>
    private static CurveKey ReadKey(XElement key) =>
        new(
            key.Required<float>("time"),
            key.Required<float>("value"),
            key.Required<float>("inTangent"),
            key.Required<float>("outTangent")
        );
}
