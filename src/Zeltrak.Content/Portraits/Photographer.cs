/*
 * Describes pictures as Snapshots: an eye, a target, a lighting and a function that builds the
 * stage. The public methods choose only size, pose, framing and colour, and all of them end in
 * Take, weapons by way of Still, which first measures the turned model. The subject and its
 * backdrop are built when the snapshot's Subject is called, not when the picture is described.
 * Snapshots with the same kind of background share one Lighting object.
 */
namespace Zeltrak.Content.Portraits;

/// <summary>Takes the pictures of heroes and weapons that cards and menus show, from the real models.</summary>
public static class Photographer
{
    private const float FieldOfView = 22;

    /// <summary>How far behind the subject the backdrop hangs, in metres.</summary>
    private const float BackdropGap = 2;

    /// <summary>
    /// ColorOf indexes this by number less one, modulo the length: 1 and 5 both take the first
    /// colour, 4 and 8 the last. Numbers have to start at 1, since 0 would give index -1.
    /// </summary>
    private static readonly Color[] ClassColors =
    [
        Color.Hex(0x2FB4D0),
        Color.Hex(0x58B868),
        Color.Hex(0xF08A28),
        Color.Hex(0x9860E8),
    ];

    /// <summary>
    /// Made on first use and then shared by the snapshots that have a backdrop, so a change to the
    /// object would show in all of them.
    /// </summary>
    private static Lighting Light => field ??= LightWithBlack(new(0.01f, 0.025f, 0.04f));

    /// <summary>For pictures without a backdrop, whose black parts would be lost on a dark panel.</summary>
    private static Lighting PaleLight => field ??= LightWithBlack(new(0.11f, 0.13f, 0.16f));

    /// <summary>Head and shoulders.</summary>
    public static Snapshot Face(Person hero) =>
        Take(
            392,
            472,
            () => Statue.Build(hero, Stances.Standing.Turned(-14).Looking(0, 10)).Root,
            new(0, 1.67f, 0),
            0.54f,
            new(0.16f, 0.02f, 1),
            new(ColorOf((int)hero), new(0, 0.2f))
        );

    /// <summary>From the belt up, armed.</summary>
    public static Snapshot Card(Person hero) =>
        Take(
            384,
            512,
            () => Armed(hero),
            new(0.02f, 1.44f, 0),
            1.12f,
            new(0.12f, -0.02f, 1),
            new(ColorOf((int)hero), new(0, 0.35f))
        );

    /// <summary>A whole screen, with the hero at the right and room for text at the left.</summary>
    public static Snapshot Briefing(Person hero) =>
        Take(
            1280,
            720,
            () => Armed(hero),
            new(0.6f, 1.38f, 0),
            1.3f,
            new(-0.16f, -0.04f, 1),
            new(ColorOf((int)hero), new(0.95f, 0.25f))
        );

    /// <summary>The right flank on a clear ground, muzzle to the right.</summary>
    public static Snapshot Side(Weapon weapon) =>
        Still(
            512,
            256,
            weapon,
            Armoury.IsConsole(weapon) ? Quaternion.Euler(62, 0, 0) * Quaternion.Euler(0, 190, 0) : Quaternion.Euler(0, -84, 0),
            null
        );

    /// <summary>Slanting across an upright card.</summary>
    public static Snapshot Card(Weapon weapon) =>
        Still(
            384,
            512,
            weapon,
            Armoury.IsConsole(weapon)
                ? Quaternion.Euler(58, 0, 0) * Quaternion.Euler(0, 200, 0)
                : Quaternion.Euler(0, 0, -48) * Quaternion.Euler(0, -58, 0),
            new(ColorOf((int)weapon), Vector2.Zero)
        );

    /// <summary>
    /// The two lightings differ only in Lift, the colour given here, so any other change to the
    /// light reaches pictures with and without a backdrop alike.
    /// </summary>
    private static Lighting LightWithBlack(Color black) =>
        new()
        {
            Lift = black,
            SunHeight = 26,
            SunBearing = 38,
            SunColor = new(1, 0.93f, 0.82f),
            SunStrength = 1.2f,
            SkyLight = new(0.58f, 0.65f, 0.8f),
            GroundLight = new(0.46f, 0.41f, 0.42f),
            FogAmount = 0,
            ShadowStrength = 0.6f,
            ShadowDistance = 6,
            Vignette = 0,
        };

    /// <summary>Heroes and weapons take the four classes in turn.</summary>
    private static Color ColorOf(int id) => ClassColors[(id - 1) % ClassColors.Length];

    /// <summary>
    /// A hero's own weapon is the one with the same number, so the Person and Weapon enums have to
    /// be kept in step.
    /// </summary>
    private static SceneObject Armed(Person hero)
    {
        var weapon = (Weapon)hero;
        return Statue.Build(hero, PoseWith(weapon), weapon).Root;
    }

    /// <summary>
    /// Poses are variations on one upright stance. Longbow and Hornet use the raised hands, while
    /// the others hold the weapon before the body through Holding. Hammer and Badger turn the body
    /// the opposite way from the rest of those, and a weapon not named here gets the last pose.
    /// </summary>
    private static BodyPose PoseWith(Weapon weapon)
    {
        var proud = Stances.AtEase.Bent(-4);
        var raised = proud.Hands(HandPose.Free(-0.27f, -0.39f, 0.03f, 55), HandPose.Gripping(0.33f, -0.14f, 0.22f, -82, 50));
        return weapon switch
        {
            Weapon.Gnat or Weapon.Wasp => proud
                .Holding(new(HandPose.Gripping(0.11f, -0.33f, 0.3f, -12, elbow: 20), 0))
                .Turned(-16)
                .Looking(3, 16, 5),
            Weapon.Hammer or Weapon.Badger => proud
                .Holding(new(HandPose.Gripping(0.15f, -0.42f, 0.3f, -8, -66, elbow: 25), 6))
                .Turned(16)
                .Looking(0, -10),
            Weapon.Longbow or Weapon.Hornet => raised.Moved(-0.06f, 0, 0).Turned(4),
            _ => proud
                .Holding(new(HandPose.Gripping(0.15f, -0.29f, 0.26f, -26, -66, elbow: 25), 6))
                .Turned(-14)
                .Looking(5, 16, -3),
        };
    }

    /// <summary>Frames a turned weapon so that it fills the picture.</summary>
    private static Snapshot Still(int width, int height, Weapon weapon, Quaternion turn, Backdrop? backdrop)
    {
        // The weapon takes up 1/1.2, about 83 percent, of whichever picture dimension is tighter.
        const float margin = 1.2f;
        // The points are turned before they are boxed, so the box lies along the picture's axes: X
        // is across and Y is up, as the eye looks along z.
        var box = Bounds.Around([.. Armoury.PointsOf(weapon).Select(point => turn * point)]);
        SceneObject Subject()
        {
            // The model must get the same turn as the measured points, or the framing would no
            // longer fit it.
            var model = Armoury.Build(weapon);
            model.Rotation = turn;
            return model;
        }
        // The span is a height, so the box's width is converted by the picture's shape and the
        // larger need wins. In a 512 by 256 picture, a box 1 wide and 0.3 high needs 0.5 for its
        // width, so the span is 0.5 times 1.2, or 0.6.
        return Take(
            width,
            height,
            Subject,
            box.Center,
            MathF.Max(box.Size.Y, box.Size.X * height / width) * margin,
            Vector3.UnitZ,
            backdrop
        );
    }

    /// <param name="span">The height of the view at the target, in metres.</param>
    private static Snapshot Take(
        int width,
        int height,
        Func<SceneObject> subject,
        Vector3 target,
        float span,
        Vector3 towardsEye,
        Backdrop? backdrop
    )
    {
        // Moves the eye back until the fixed angle covers the span at the target. A span of 1.12
        // gives 0.56 / tan 11°, about 2.88 metres. Parts nearer than the target look larger than
        // the span suggests.
        var distance = span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        // Only the direction of towardsEye counts, since its length is normalized away.
        var eye = target + towardsEye.Normalized * distance;
        return new(width, height)
        {
            Eye = eye,
            Target = target,
            FieldOfView = FieldOfView,
            Lighting = backdrop is null ? PaleLight : Light,
            Subject = () =>
            {
                // Each call builds a fresh stage with its own subject and backdrop. The gap is
                // added to the eye's distance, so the cloth hangs behind the target however far
                // back the eye stands.
                var stage = new SceneObject("Stage");
                subject().SetParent(stage);
                backdrop?.Hang(stage, eye, target, FieldOfView, (float)width / height, distance + BackdropGap);
                return stage;
            },
        };
    }
}
