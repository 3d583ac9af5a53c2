/*
 * Compares the unused component types that the caller passes in with a table of accepted reasons,
 * matching by simple type name. Faults prints each type with its reason, then the table entries
 * that are no longer in the list, and returns a fault for each type that has no entry. Outdated
 * entries are only printed and do not count as faults.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>
/// The components that no scene, template or code path of the game uses. Each that may stay unused is listed here with its
/// reason; any other is a fault.
/// </summary>
public static class UnusedComponents
{
    /// <summary>
    /// Each reason is printed after the type's name and a colon, so it reads as a phrase in lower
    /// case without a full stop.
    /// </summary>
    private const string AuthoringAid = "an aid for the authoring view or the level tools; in the game it does nothing";
    private const string Preview = "an authoring preview or test component; the game does not use it";
    private const string Inert = "it has no behaviour on this platform, so nothing needs to place it";
    /// <summary>
    /// This holds only while nothing handles those messages; an object that starts to listen for
    /// them makes the reason untrue.
    /// </summary>
    private const string NoListener =
        "no object of the game listens for the touch messages that it sends; the controls take the mouse through their own buttons";
    private const string Touch = "touch input, which the desktop game does not have: it plays with mouse and keys";
    private const string OtherPlatform = "it serves only another platform or a phone's screen";
    private const string ClassNames = "it only names the squad's classes, which the game reads as an enumeration";
    private const string MainCameraHears = "with none in a scene, sounds are heard from the main camera, which every scene has";
    private const string NothingCalls =
        "nothing calls its one operation, and the call that it asks for two seconds after its start names none that it has, so in a scene it would do nothing";
    /// <summary>
    /// This rests on how perks behave: if a running perk can ever be cancelled, the entry that uses
    /// it has to be judged again.
    /// </summary>
    private const string CannotCancel =
        "a running perk cannot be cut short, so its press would show the cancel mark and cancel nothing; the fight leaves out a button that misleads";

    /// <summary>
    /// Keys are simple type names without a namespace, compared ordinally, so the spelling must
    /// match the class exactly, including lower case such as "drawgizmocar". Two types of the same
    /// name in different namespaces would share one entry. The index initializer lets a repeated
    /// key overwrite the earlier reason without an error, so look for an existing entry before
    /// adding one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ActivarFXPro"] = AuthoringAid,
        ["BezierCurve"] = AuthoringAid,
        ["BezierPos"] = AuthoringAid,
        ["CopyLightmapCoords"] = AuthoringAid,
        ["drawgizmocar"] = AuthoringAid,
        ["DrawWireSphereGizmo"] = AuthoringAid,
        ["dronePlayerPathOnDraw"] = AuthoringAid,
        ["Editor_LucesTunel"] = AuthoringAid,
        ["EnemyPathVisual"] = AuthoringAid,
        ["HelicopterPathOnDraw"] = AuthoringAid,
        ["InvisibleMask"] = AuthoringAid,
        ["lightmapVisualizar"] = AuthoringAid,
        ["LightProbeGenerator"] = AuthoringAid,
        ["LightSamplePoints"] = AuthoringAid,
        ["MechPlayerOnDraw"] = AuthoringAid,
        ["MenuNode"] = AuthoringAid,
        ["renderGizmo"] = AuthoringAid,
        ["MasterGenerator"] = Preview,
        ["SpiderAimTest"] = Preview,
        ["SpiderIKTest"] = Preview,
        ["SpiderLegAnimatorTest"] = Preview,
        ["SpiderLocomotionTest"] = Preview,
        ["takescreenshot"] = Preview,
        ["TestAnalyticIK"] = Preview,
        ["TestBezier"] = Preview,
        ["TestCards"] = Preview,
        ["AdjustInit"] = Inert,
        ["canvasuidetail_uimejora"] = Inert,
        ["DroneSpawnSlot"] = Inert,
        ["EnemyTurrentSmartObject"] = Inert,
        ["FrameRateManager"] = Inert,
        ["InternetServerVariables"] = Inert,
        ["KillEnemySmartObject"] = Inert,
        ["Line"] = Inert,
        ["LinePathWalker"] = Inert,
        ["MaxFPS"] = Inert,
        ["mechplayeranim"] = Inert,
        ["MechSpawnSlot"] = Inert,
        ["MutantSpawnSlot"] = Inert,
        ["ScreenRecordManager"] = Inert,
        ["slotClick"] = Inert,
        ["subscriptionOffer"] = Inert,
        ["suggestClick"] = Inert,
        ["TurretSupportSmartObject"] = Inert,
        ["VideoExtras"] = Inert,
        ["WeaponControl"] = Inert,
        ["ZK_Facebook"] = Inert,
        ["ZK_SharePlay"] = Inert,
        ["CameraTouchActions"] = Touch,
        ["SwipeRotationPlayer"] = Touch,
        ["TouchiOS"] = Touch,
        ["TouchLogic"] = NoListener,
        ["ui3dtouch"] = Touch,
        ["ActiveOniOS"] = OtherPlatform,
        ["CanvasIphoneX"] = OtherPlatform,
        ["iOSAskForNotifications"] = OtherPlatform,
        ["modeplayer"] = ClassNames,
        ["SoundListener"] = MainCameraHears,
        ["btnCancelPerkMission"] = CannotCancel,
        ["cuttermove"] = NothingCalls,
    };

    /// <summary>Prints the list, and tells of listed ones that something uses now, so that their entries can go.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<Type> unused)
    {
        // Printing happens during the call itself, before the caller enumerates the result. Types
        // without an entry are listed here as "(no reason)" and come back again as faults.
        Console.WriteLine($"{unused.Count} components that no scene, template or code path uses:");
        foreach (var type in unused)
            Console.WriteLine($"  {type.Name}: {(Reasons.TryGetValue(type.Name, out var reason) ? reason : "(no reason)")}");
        // The set holds the names passed in, so an entry counts as used when its name is absent
        // from it. That is also the outcome for a class that was renamed or removed, so check that
        // the class still exists before believing the message. Sorting keeps the output in a
        // stable order.
        var names = unused.Select(type => type.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var listed in Reasons.Keys.Where(name => !names.Contains(name)).Order(StringComparer.Ordinal))
            Console.WriteLine($"  {listed} is used now; its entry in {nameof(UnusedComponents)} can go");
        // The query is deferred and reads the list again when enumerated, so the caller should not
        // change the list in between. The lookup uses the simple name, while the message gives the
        // full name to help find the type.
        return unused
            .Where(type => !Reasons.ContainsKey(type.Name))
            .Select(type => $"{type.FullName} is used by no scene, template or code path");
    }
}
