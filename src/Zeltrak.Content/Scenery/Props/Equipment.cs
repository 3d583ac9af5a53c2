/*
 * Builds the props of bases and laboratories, modelled in centimetres with -z as the front. Each
 * property builds its prop on first read and returns that same one afterwards. The model and its
 * collider are given separately: Solid with a size takes a box chosen by hand, Solid without one
 * wraps the whole mesh. Desk and Tank serve two properties each, and SpecimenTankGlass is public
 * so that the glass can also be drawn apart from the tank.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>The machines and furniture of bases and laboratories.</summary>
public static class Equipment
{
    public static Prop LabDesk => field ??= Desk(0xDDE6EA, 0x2FD4E8);
    public static Prop CommandDesk => field ??= Desk(0x484C60, 0xFF3CB4);

    public static Prop ServerRack =>
        field ??= new Prop(m =>
        {
            m.Block(Hues.Armour, default, new(150, 230, 70), 4).Fade(0.7f);
            for (var i = 0; i < 14; i++)
            {
                // Two columns at x = ±35 and seven rows from 30 to 198: i = 13 gives (35, 198).
                var (x, y) = (i % 2 * 70 - 35, 30 + i / 2 * 28);
                m.Poster(Hues.Soot, x, y, 62, 22, -35.5f);
                // Lamps 0, 5 and 10 are amber. A shift of up to 18 keeps a lamp 16 wide within its
                // panel of 62, and it lies 1 before the panel so that the two don't share a plane.
                m.Poster(Paint.Light(i % 5 == 0 ? 0xFFB020 : 0x2FD4E8, 1.5f), x + Scatter.Between(-18, 18, i), y, 16, 5, -36.5f);
            }
        }).Solid(Substance.Metal);

    /// <summary>A lit tube with something curled up in it.</summary>
    public static Prop SpecimenTank => field ??= Tank(withSpecimen: true);

    /// <summary>The same tank with neither glass nor anything in it, for a specimen that is a figure of its own behind glass of its own.</summary>
    public static Prop EmptySpecimenTank => field ??= Tank(withSpecimen: false);

    /// <summary>Where the floor of a specimen tank lies, in metres above its foot.</summary>
    public const float SpecimenTankFloor = 0.6f;

    /// <summary>The tube of a specimen tank, in centimetres: glowing at its ends, dimmer in its middle.</summary>
    public static void SpecimenTankGlass(Modeller m, Paint ends, Paint middle) =>
        m.Loft(
            0,
            12,
            [new(60, 72, 72, Paint: ends), new(90, 72, 72, Paint: middle), new(290, 72, 72, Paint: ends), new(310, 72, 72)]
        );

    /// <summary>
    /// Both variants get the same collider, 360 high. The model is larger: its foot has a radius of
    /// 100 and its cap ends at 440.
    /// </summary>
    private static Prop Tank(bool withSpecimen) =>
        new Prop(m =>
        {
            // The base ends at 60, which is SpecimenTankFloor in centimetres and also where the
            // glass starts. These three move together.
            m.Lathe(0xD4DEE4, default, 12, (100, 0), (100, 30), (84, 60)).Flat();
            if (withSpecimen)
                SpecimenTankGlass(m, Paint.Light(0x7CF4F0, 0.5f), Paint.Light(0x2CC4D4, 0.4f));
            // Starts at 310, where the glass ends. The bars below run from 50 to 320 and so reach
            // 10 into both the base and the cap.
            m.Lathe(0xD4DEE4, new(0, 310, 0), 12, (84, 0), (96, 20), (96, 45), (30, 70), (22, 130)).Flat();
            foreach (var _ in m.Around(3))
                m.Block(Hues.Iron, new(0, 50, 78), new(14, 270, 14));
            // Base, cap and bars are common to both tanks; what follows is the specimen alone.
            if (!withSpecimen)
                return;
            Paint shape = 0x12505C;
            m.Ball(shape, new(4, 252, -66), new Vector3(15, 18, 12));
            m.Ball(shape, new(0, 200, -64), new Vector3(25, 42, 14));
            foreach (var side in m.BothSides())
            {
                // The side enters the heights as well, so the limbs of the two sides are not
                // mirror images.
                m.Tube(shape, 8, [new(20, 228, -66), new(38, 192, -60), new(34, 152 + side * 8, -63)], 5, 5);
                m.Tube(shape, 11, [new(11, 170, -68), new(19, 132, -68), new(8, 98 + side * 6, -70)], 5, 5);
            }
        }).Solid(Substance.Glass, default, new(160, 360, 160));

    /// <summary>
    /// The collider is a square of 520 for a round tank 600 across: its faces lie 40 inside the
    /// shell, while its corners stand outside it.
    /// </summary>
    public static Prop FuelTank =>
        field ??= new Prop(
            m =>
            {
                m.Loft(
                        0xDAD4C8,
                        14,
                        [
                            new(0, 300, 300),
                            new(380, 300, 300, Paint: Hues.Crimson),
                            new(450, 300, 300),
                            new(560, 300, 300),
                            new(630, 40, 40),
                        ]
                    )
                    .Fade(0.7f);
                m.Tube(Hues.Iron, 14, [new(60, 0, -330), new(60, 520, -330), new(60, 600, -220)]);
            },
            Surfaces.Streaks
        ).Solid(Substance.Metal, default, new(520, 600, 520));

    /// <summary>A half-round barrack with its door towards -z.</summary>
    public static Prop Barrack =>
        field ??= new Prop(
            m =>
            {
                (float, float)[] Arch(float radius) =>
                    [.. Enumerable.Range(0, 9).Select(i => (float.CosPi(i / 8f) * radius, float.SinPi(i / 8f) * radius))];
                // Arch gives nine points over a half circle, from (340, 0) to (-340, 0), so the
                // roof has eight flat sides.
                m.Front(0xA8A490, 900, Arch(340)).Fade(0.7f, 1.1f);
                // Five ribs from z = -430 to 430, with a radius 10 greater than the shell so that
                // they stand out from it.
                for (var i = -2; i <= 2; i++)
                    m.Front(0x7C7C70, 16, Arch(350), z: i * 215);
                m.Plaque(Hues.Armour, 0, 105, 120, 210, 8, -450);
                m.Plaque(Hues.Bulb, 0, 235, 50, 10, 16, -450);
                foreach (var _ in m.BothSides())
                    m.Plaque(Paint.Light(0xFFC070, 0.8f), 170, 150, 70, 60, 4, -450);
            },
            Surfaces.Streaks
        ).Solid(Substance.Metal, default, new(600, 290, 900));

    /// <summary>
    /// The screen colour comes as a number because Paint.Light is called on it twice, dim for the
    /// glass and bright for the bars.
    /// </summary>
    private static Prop Desk(Paint shell, int screen) =>
        new Prop(m =>
        {
            m.Side(shell, 220, [(-25, 0), (40, 0), (40, 105), (15, 105), (-45, 82), (-45, 72), (-25, 64)], 3).Fade(0.65f);
            foreach (var i in m.Row(3, new(70, 0, 0)))
            {
                m.Box(Hues.Soot, new(-70, 130, 26), new(64, 50, 6));
                m.Poster(Paint.Light(screen, 0.5f) * 0.6f, -70, 131, 56, 40, 22.5f);
                // Bars stand at -88 to -52, centred on the screen at -70. The heights are keyed on
                // screen and bar, so the three displays differ.
                for (var bar = 0; bar < 4; bar++)
                    m.Poster(Paint.Light(screen, 1.6f), -88 + bar * 12, 128, 7, Scatter.Between(6, 28, i, bar), 21.5f);
            }
        }).Solid(Substance.Metal, default, new(220, 105, 85));
}
