using static Zeltrak.Content.Levels.Metro.MetroStation;

namespace Zeltrak.Content.Levels.Metro;

/// <summary>
/// The bridge, the Directorate's gun deck over the tracks. Its lasers stand on the deck first; when they fall, two armoured
/// lifts rise out of the track beds with two more, and when those fall the lifts sink and a third rises from the platform with
/// the last. The bridge gives up with its last laser.
/// </summary>
public static class BridgeFight
{
    /// <summary>The boss that the mission's file names.</summary>
    public const string Prefab = "MetroBridge";

    /// <summary>The wave in which the bridge fights.</summary>
    public const int Wave = 2;

    /// <summary>The objects that carry the two turn animations.</summary>
    public const string FirstTurn = "lifts turn 1";
    public const string SecondTurn = "lifts turn 2";

    /// <summary>The lifts' hatches, by x and z.</summary>
    public static readonly (float X, float Z)[] Lifts = [(-TrackX, 99), (TrackX, 99), (0, 101)];

    /// <summary>How high each lift carries its laser, in metres.</summary>
    private static readonly float[] Rise = [2.4f, 2.4f, 0.9f];

    /// <summary>Metres of a lift's top above the floor when it is down.</summary>
    private const float Flush = 0.03f;

    private const float LiftWidth = 1.6f;

    /// <summary>Seconds after a turn's last laser falls until its lifts move.</summary>
    private const float LiftDelay = 0.3f;

    private static AnimationClip FirstRise =>
        field ??= new AnimationClip("Lifts rise", 3f)
            .Move(LiftName(0), (0.2f, Down(0)), (2.6f, Up(0)))
            .Move(LiftName(1), (0.35f, Down(1)), (2.75f, Up(1)))
            .Raise(0.2f, "Pillar1Up_Start")
            .Raise(0.35f, "Pillar2Up_Start")
            .Raise(2.6f, "Pillar1Up_End")
            .Raise(2.75f, "Pillar2Up_End");

    private static AnimationClip Exchange =>
        field ??= new AnimationClip("Lifts change", 3.6f)
            .Move(LiftName(0), (0.1f, Up(0)), (2.1f, Down(0)))
            .Move(LiftName(1), (0.2f, Up(1)), (2.2f, Down(1)))
            .Move(LiftName(2), (1.0f, Down(2)), (3.4f, Up(2)))
            .Raise(0.1f, "Pillar1Down_Start")
            .Raise(0.2f, "Pillar2Down_Start")
            .Raise(1.0f, "Pillar3Up_Start")
            .Raise(2.1f, "Pillar1Down_End")
            .Raise(2.2f, "Pillar2Down_End")
            .Raise(3.4f, "Pillar3Up_End");

    /// <summary>The name of the path point on top of a lift, on which its laser rides.</summary>
    public static string Top(int lift) => $"lift {lift + 1} top";

    public static string LiftName(int lift) => $"Lift {lift + 1}";

    /// <summary>Where a lift's top is when it is up, in the world.</summary>
    public static Vector3 Up(int lift) => new(Lifts[lift].X, Flush + Rise[lift], Lifts[lift].Z);

    private static Vector3 Down(int lift) => Up(lift) with { Y = Flush };

    /// <summary>The enemy's side of the bridge spot; the hero's line is 22 m short of the bridge.</summary>
    internal static void Spot(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Crates, CoverProps.Barrier);
        spot.Enemy("left barrier", CoverProps.Barrier, -4.6f, 10.5f);
        spot.Enemy("right crates", CoverProps.Crates, 4.4f, 11);
        spot.Enemy("left cases", CoverProps.SupplyCases, -2.8f, 16.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, 3, 17);
        spot.Perch("deck left", -3.6f, MetroStationPlace.BridgeHeight, 22);
        spot.Perch("deck right", 3.6f, MetroStationPlace.BridgeHeight, 22);
        spot.Entrance("left tunnel", -TrackX, 32);
        spot.Entrance("stairs", 3.4f, 28);
    }

    /// <summary>
    /// The points of the bridge's fight: its own on the deck, two lasers on the deck, and one on top of each lift, riding on it.
    /// </summary>
    public static void LayOut(Level level)
    {
        var deck = new Vector3(0, MetroStationPlace.BridgeHeight, BridgeZ);
        level.Point("bridge deck", deck);
        level.Point("deck laser left", deck + new Vector3(-3.2f, 0, 0));
        level.Point("deck laser right", deck + new Vector3(3.2f, 0, 0));
        for (var lift = 0; lift < Lifts.Length; lift++)
        {
            var node = level.Place.Root.FindDeep(LiftName(lift))!;
            level.Point(Top(lift), node.Position).Add(new FollowPArent { _parent = node });
        }
    }

    /// <summary>The three lifts, which every mission here has; only the bridge's own fight moves them.</summary>
    internal static void BuildLifts(Site site)
    {
        var root = site.Anchor(0, 0, 0);
        root.Name = "Lifts";
        var second = root.AddChild(SecondTurn);
        var first = second.AddChild(FirstTurn);
        var sounds = new SoundSource[Lifts.Length];
        for (var lift = 0; lift < Lifts.Length; lift++)
            sounds[lift] = Lift(first, lift);
        SceneObject[] wreckage = [Wreckage(site, 0), Wreckage(site, 1)];
        Animate(first, FirstRise, sounds, wreckage);
        Animate(second, Exchange, sounds, wreckage);
    }

    /// <summary>The bridge itself, a boss that nobody can shoot: its script brings it down with its last laser.</summary>
    public static SceneObject Boss()
    {
        // It stands in the middle of its deck, where the health bar and the boss's marker belong.
        var root = new SceneObject(Prefab) { Position = new(0, MetroStationPlace.BridgeHeight, BridgeZ) };
        var bridge = root.Add(new CustomEnemy());
        root.Add(
            new Chapter8_Boss_Events
            {
                EnemyBridge = bridge,
                anims_names = [FirstTurn, SecondTurn],
                Wave = Wave,
                TotalTurns = 2,
            }
        );
        var fall = root.Add(new BridgeFall { Bridge = bridge });
        foreach (var x in (float[])[-10, -4, 2, 8, 12])
        {
            var blast = Blasts.Explosion(root, radius: 3f, onGround: false).Hidden();
            blast.LocalPosition = new(x, 0.4f, 0);
            blast.Add(Sfx.Explosion.Source(spatialBlend: 1f)).PlayOnEnable = true;
            // The deck's blasts shake the picture: the first and, once its wave has passed, the last.
            blast.Add(
                new DubstepWave
                {
                    Radius = 3.2f,
                    Time = 0.9f,
                    Amplitude = 0.05f,
                }
            );
            fall.Blasts.Add(blast);
        }
        foreach (var x in (float[])[-7, 5])
        {
            var fire = Fumes.Fire(root, 2.4f, lightsSurroundings: true).Hidden();
            fire.LocalPosition = new(x, 0, 0);
            fall.Aftermath.Add(fire);
            var smoke = Fumes.Smoke(root, 5).Hidden();
            smoke.LocalPosition = new(x + 1, 0.6f, 0);
            fall.Aftermath.Add(smoke);
        }
        return root;
    }

    private static SoundSource Lift(SceneObject parent, int lift)
    {
        var node = parent.AddChild(LiftName(lift));
        node.Position = Down(lift);
        var height = Rise[lift] + 0.2f;
        var ram = new Modeller();
        Ram(ram, height);
        ram.ToObject("Ram", node, Surfaces.Streaks);
        node.AddChild("Solid")
            .MadeOf(Substance.Metal)
            .Add(new BoxCollider { Center = new(0, -height / 2, 0), Size = new(LiftWidth, height, LiftWidth) });
        return node.Add(new SoundSource { SpatialBlend = 0.8f, Volume = 0.8f });
    }

    /// <summary>An armoured ram, its top at its origin, with hazard bands, rails and a red warning lamp on each face.</summary>
    private static void Ram(Modeller m, float height)
    {
        m.Block(Hues.Armour, new(0, -height, 0), new(LiftWidth, height, LiftWidth), 0.06f);
        m.Box(Hues.Iron, new(0, -0.05f, 0), new(LiftWidth + 0.1f, 0.1f, LiftWidth + 0.1f), 0.03f);
        foreach (var _ in m.Around(4))
        {
            m.Hazard(new(0, -0.35f, -LiftWidth / 2 - 0.01f), LiftWidth, 0.3f);
            m.Rod(
                Hues.Steel,
                new(0.55f, -height, -LiftWidth / 2 - 0.06f),
                new(0.55f, -0.5f, -LiftWidth / 2 - 0.06f),
                0.07f,
                sides: 6
            );
            m.Box(Paint.Light(0xFF3420, 1.6f), new(0, -0.62f, -LiftWidth / 2 - 0.02f), new(0.5f, 0.08f, 0.04f));
        }
    }

    private static void Animate(SceneObject carrier, AnimationClip clip, SoundSource[] sounds, SceneObject[] wreckage)
    {
        var player = carrier.Add(new ClipPlayer());
        carrier
            .Add(
                new PlayAnimationOnEnable
                {
                    Anim = player,
                    Clip = clip,
                    Delay = LiftDelay,
                }
            )
            .Enabled = false;
        carrier.Add(
            new chapter8_events
            {
                AudioPillar1 = sounds[0],
                AudioPillar2 = sounds[1],
                AudioPillar3 = sounds[2],
                Pillar1UpClip = Sfx.HeavyLift.Clip,
                Pillar2UpClip = Sfx.HeavyLift.Clip,
                Pillar3UpClip = Sfx.HeavyLift.Clip,
                Pillar1UpClipLoop = true,
                Pillar2UpClipLoop = true,
                Pillar3UpClipLoop = true,
                ObjectToShowOnPillar1Down = wreckage[0],
                ObjectToShowOnPillar2Down = wreckage[1],
            }
        );
    }

    /// <summary>Sparks and smoke from a sunken lift's hatch, shown once it is down.</summary>
    private static SceneObject Wreckage(Site site, int lift)
    {
        var (x, z) = Lifts[lift];
        var smoke = site.Anchor(x, 0.1f, z);
        smoke.Name = $"{LiftName(lift)} smoke";
        Fumes.Sparking(smoke);
        Fumes.Smoke(smoke, 5);
        smoke.Active = false;
        return smoke;
    }
}
