/*
 * Makes a train seem to travel by keeping it still and sliding the land past it. PassingDesert
 * lowers the ground under the decks, hangs seven copies of the one mesh from DesertStretch on a
 * moving parent, and loops that parent by exactly one copy's length. Sample adds the wagons,
 * locomotive, cargo and smoke on top and lays out the fight on the still decks. Wagon and
 * locomotive are modelled in centimetres, while the desert and all placements are in metres. The
 * loop stays unseen only while each stretch ends as it begins.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A freight train among mesas. The train stands still, with its decks at height 0, and the desert passes by.</summary>
public static class DesertTrainPlace
{
    /// <summary>From coupling to coupling, in metres.</summary>
    public const float WagonLength = 16;

    /// <summary>
    /// From the ground up to the decks. PassingDesert lowers its frame by this, which leaves the
    /// decks at y = 0.
    /// </summary>
    public const float DeckHeight = 1.4f;
    /// <summary>
    /// The length of a desert stretch, in metres. It is also the spacing of the copies and the
    /// distance of the loop, and all three must be equal or the land would jump.
    /// </summary>
    private const float Repeat = 60;
    /// <summary>
    /// In metres a second, so one loop takes 60 / 20 = 3 seconds.
    /// </summary>
    private const float Speed = 20;

    private static readonly Paint Sand = 0xD0A068;

    /// <summary>A wide flat wagon whose deck is at its origin.</summary>
    public static Prop FlatWagon =>
        field ??= new Prop(
            m =>
            {
                // The planks lie 60 apart but are 57 wide, so dark gaps show the frame beneath.
                // Scattering by i gives each plank one shade of its own.
                foreach (var i in m.Row(26, new(0, 0, 60)))
                    m.Block(0xA88054, new(0, -10, -750), new(960, 10, 57)).Shade(_ => Scatter.Between(0.8f, 1.1f, i));
                m.Block(Hues.Soot, new(0, -60, 0), new(900, 50, 1540));
                // The coupling sticks out at one end only, to z = 830, which is just where the
                // frame of a next wagon 1600 further on begins.
                m.Block(Hues.Iron, new(0, -12, 790), new(240, 10, 80));
                foreach (var _ in m.BothSides())
                {
                    m.Block(Hues.Rust, new(485, -50, 0), new(22, 66, 1560), 4);
                    m.Railing(Hues.Warning * 0.85f, new(485, 16, -760), new(485, 16, 760), 80, 8);
                }
                using (m.At(0, -130, 0))
                    ParkedVehicles.Axles(m, 440, 45, -620, -500, 500, 620);
            },
            Surfaces.Streaks
        ).Solid(Substance.Wood, new(0, -60, 0), new(990, 60, 1600));

    /// <summary>
    /// Built on first use and then kept, as FlatWagon is. Its nose faces -z, towards the wagons
    /// before it, and the markings lie 2 cm in front of the body's end at -650.
    /// </summary>
    public static Prop Locomotive =>
        field ??= new Prop(
            m =>
            {
                m.Front(0xB85830, 1300, [(-400, 0), (400, 0), (400, 300), (290, 440), (-290, 440), (-400, 300)], 14).Fade(0.7f);
                m.Block(Hues.Armour, new(0, 430, -400), new(460, 190, 420), 24).Taper(0.85f, 0.85f);
                m.Poster(Hues.Window, 0, 540, 320, 70, -612).Fade(1.7f, 0.9f);
                m.Hazard(new(0, 60, -652), 760, 60);
                m.Insignia(Hues.Chalk, new(0, 270, -652), 200);
                // The frame it rides on, wider than the body so that a walkway runs along each side.
                m.Block(Hues.Soot, new(0, -60, 0), new(940, 60, 1420), 6);
                m.Block(Hues.Iron, new(0, -90, -700), new(820, 110, 40), 4);
                using (m.At(0, -130, 0))
                    ParkedVehicles.Axles(m, 440, 45, -560, -430, 430, 560);
                foreach (var _ in m.BothSides())
                {
                    m.Rod(Hues.Soot, new(150, 430, 100), new(150, 760, 100), 42, 54);
                    m.Plaque(Hues.Bulb, 290, 240, 50, 30, 8, -650);
                    m.Block(Hues.Soot, new(375, -140, 0), new(40, 80, 1100), 4);
                    m.Railing(Hues.Warning * 0.85f, new(455, 0, -640), new(455, 0, 640), 90, 8);
                    // Four groups of three slats. At x = 402 and 8 wide, they stand 6 out from the
                    // body's side at 400.
                    foreach (var z in (float[])[-260, -90, 80, 250])
                    foreach (var y in (float[])[130, 175, 220])
                        m.Block(Hues.Soot * 1.3f, new(402, y, z), new(8, 18, 130));
                    m.Rod(Hues.Iron, new(330, -30, -715), new(330, -30, -780), 22, sides: 8);
                }
            },
            Surfaces.Streaks
        ).Solid(Substance.Metal, default, new(800, 440, 1300));

    /// <summary>Sand, rails, poles and stones that stream backwards, under mesas too far away to move.</summary>
    public static void PassingDesert(Site site)
    {
        using var ground = site.At(0, 0, y: -DeckHeight);
        // Lies 0.3 below the stretches, whose dunes never go under 0, so it fills the distance
        // without showing through them.
        site.Draw(m => m.Disc(Sand, new(0, -0.3f, 0), 900, 16));
        // The solid ground does not move with the picture; its top is level with the foot of the
        // passing land.
        site.Solid(Substance.Sand, -Vector3.UnitY, new(300, 1, 300));
        site.Mesas(300, 62, 0xC06C40, 20);
        var passing = site.Anchor(0, 0, 0);
        // At the end of a loop the parent jumps back by one stretch, and as the copies are alike,
        // the land looks the same before and after.
        passing.Add(
            new ObjectAnimation
            {
                TimeAniPosition = Repeat / Speed,
                target_Position = new(0, 0, -Repeat),
                isLoopPosition = true,
                ignoreScenecontroller = true,
            }
        );
        var stretch = DesertStretch();
        // The copies cover z = -120 to 300 at the start of a loop and -180 to 240 at its end, so
        // -120 to 240 is filled throughout.
        for (var i = -2; i < 5; i++)
        {
            var copy = passing.AddChild("Desert");
            copy.LocalPosition = new(0, 0, i * Repeat);
            copy.Add(new MeshRenderer { Mesh = stretch, Material = Surfaces.Grain });
        }
    }

    public static Location Sample()
    {
        var site = new Site("desert train", Skies.DesertTrain);
        PassingDesert(site);
        // Wagons stand one WagonLength apart, so their 16 m solids meet and the decks can be
        // walked from end to end.
        for (var i = -1; i < 4; i++)
            site.Put(FlatWagon, 0, i * WagonLength + 1);
        site.Put(Fieldworks.Containers[1], -3.2f, 29, 90);
        site.Put(Fieldworks.Containers[0], 3.2f, 35, 90);
        site.Put(Locomotive, 0, 49);
        site.Dot(Fragile.RedBarrel, (-4, 16), (4, 21));
        site.Dot(Furniture.Drum, (-4.1f, 6.5f), (4, 24));
        site.Dot(Fragile.Box, (-3.9f, 20));
        // Just inside the mouth of one smokestack: the locomotive is at z = 49, and its stack is
        // at x = 1.5 and z = 1 from there, with its top at 7.6.
        Fumes.Smoke(site.Anchor(1.5f, 7.4f, 50), 16);
        // The perch is on the container placed at x = -3.2 and z = 29, and has to move with it.
        return site.WithFight(
            CoverProps.SupplyCases,
            CoverProps.Crates,
            spot => spot.Perch("container", -3, Fieldworks.ContainerHeight, 27)
        );
    }

    private static Mesh DesertStretch()
    {
        var land = Modeller.MeshOf(m =>
        {
            // Flat within 30 m of the middle, full from 60 to 90, and back to 0 at the edge at
            // 120. At x = 45 the dunes reach half their 5 m. A step of Repeat in z adds 4 to the
            // SinPi argument, two whole waves, so neighbouring stretches join.
            float Dune(float x, float z) =>
                float.Clamp01((MathF.Abs(x) - 30) / 30)
                * float.Clamp01((120 - MathF.Abs(x)) / 30)
                * 2.5f
                * (1 + float.SinPi(z / Repeat * 4 + x * 0.04f));
            m.Ground(Sand, new(0, 0, Repeat / 2), 240, Repeat, 6, Dune).Mottle(0.035f);
            m.Track(-3.6f, 0, Repeat);
            m.Track(3.6f, 0, Repeat);
            // Poles stand at z = 0 and 30, each with a cable to the next; the second cable ends at
            // 60, at the first pole of the following copy.
            foreach (var _ in m.Row(2, new(0, 0, Repeat / 2)))
            {
                m.Rod(Hues.Timber * 0.6f, new(11, 0, 0), new(11, 8, 0), 0.14f, sides: 5);
                m.Box(Hues.Timber * 0.6f, new(11, 7.4f, 0), new(2, 0.14f, 0.14f));
                m.Cable(Hues.Soot, new(10.2f, 7.5f, 0), new(10.2f, 7.5f, Repeat / 2), 0.8f, 0.025f);
            }
        });
        Prop[] kinds = [Flora.Cactus, Flora.Sandstone, Flora.DryGrass, Flora.Sandstone];
        // Scale and turn come before the move, so they act about the prop's own foot. A distance
        // of 9 to 30 m keeps props clear of the train and on the flat part, where a height of 0 is
        // right.
        Matrix4x4 Pose(int i) =>
            Matrix4x4.CreateScale(Scatter.Between(0.7f, 1.7f, i, 2))
            * Modeller.Turning(0, i * 71, 0)
            * Matrix4x4.CreateTranslation(
                Scatter.Between(9, 30, i) * (i % 3 == 0 ? -1 : i % 2 * 2 - 1),
                0,
                Scatter.Value(i, 1) * Repeat
            );
        // Land and 18 props become one mesh, so each copy needs a single renderer.
        return MeshMerger.Merge([
            (land, Matrix4x4.Identity),
            .. Enumerable.Range(0, 18).Select(i => (kinds[i % kinds.Length].Mesh, Pose(i))),
        ]);
    }
}
