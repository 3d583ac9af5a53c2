/*
 * Poses people as statues and photographs them in three ways: turned around in groups, over the
 * shoulder in play, and all together in a distant line. Stand is the common path: it finds the
 * person's weapon, fits the stance to how that weapon is held, builds the statue and places it.
 * Field supplies the ground, light and camera, and other shot sets call it too, so a change to it
 * alters their pictures as well.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Every person from the front, from behind and at 40 m, and the heroes as the player sees them in a fight.</summary>
public sealed class FigureShots : IShotSet
{
    private static readonly (string Name, IReadOnlyList<Person> Members)[] Groups =
    [
        ("squad", People.Squad),
        ("enemies", People.Enemies),
        ("others", [.. People.Zombies, Person.Mutant, .. People.Civilians, Person.Ally]),
    ];

    public string Name => "figures";

    public void Take(Studio studio)
    {
        foreach (var (name, members) in Groups)
        {
            // The two yaws are 180 degrees apart, so the back view is the exact reverse of the
            // front one.
            Turnaround(studio, $"{name}-front", members, yaw: 160);
            Turnaround(studio, $"{name}-back", members, yaw: -20);
        }
        OverTheShoulder(studio);
        FarAway(studio);
    }

    /// <summary>Builds sunlit ground, seen from a point.</summary>
    public static void Field(Vector3 eye, Vector3 target, float fieldOfView)
    {
        // The shadow distance follows the eye's distance from the origin, around which the figures
        // stand: an eye 40 away gives about 48, which leaves 8 to spare behind them.
        var m = new Modeller();
        m.Ground(0x9A8C78, Vector3.Zero, 600, 600, cell: 30);
        m.ToObject("Ground", material: Surfaces.Grain)
            .Add(
                new SceneLighting
                {
                    Lighting = new() { SunBearing = -140, ShadowDistance = eye.Length() + 8 },
                }
            );
        Studio.AddCamera(eye, target, fieldOfView);
    }

    /// <summary>
    /// People up to Volt are cast straight to a weapon, so the two enums must keep the same order
    /// over that range. Anyone not listed gets null and stands unarmed.
    /// </summary>
    private static Weapon? WeaponOf(Person person) =>
        person switch
        {
            <= Person.Volt => (Weapon)person,
            Person.Ally => Weapon.Ranger,
            Person.Rifleman => Weapon.EnemyRifle,
            Person.Shotgunner => Weapon.EnemyShotgun,
            Person.Sniper or Person.SniperBoss => Weapon.EnemySniper,
            Person.Rocketeer => Weapon.EnemyLauncher,
            Person.ShieldBearer => Weapon.EnemyPistol,
            Person.MinigunBoss => Weapon.Minigun,
            _ => null,
        };

    private static void Stand(Person person, Vector3 place, float yaw, BodyPose stance, Func<WeaponHold, Carry> carry)
    {
        var weapon = WeaponOf(person);
        // The carry function is asked only when there is a weapon; an unarmed person keeps the
        // bare stance.
        var pose = weapon is { } held ? stance.Holding(carry(Armoury.HoldOf(held))) : stance;
        var hasShield = person == Person.ShieldBearer;
        // The shield bearer's left hand is posed for the shield before the statue is built, and
        // the shield itself is attached to the finished rig.
        var rig = Statue.Build(person, hasShield ? pose.Left(SoldierMotion.ShieldHand) : pose, weapon);
        if (hasShield)
            RiotShield.GiveTo(rig);
        (rig.Root.Position, rig.Root.Euler) = (place, new(0, yaw, 0));
    }

    private static void Turnaround(Studio studio, string name, IReadOnlyList<Person> members, float yaw)
    {
        if (!studio.Wants(name))
            return;
        Studio.Resize(480, 720);
        // Half the members, rounded up, gives two rows: seven people make four columns, with four
        // above and three below.
        using var sheet = studio.Sheet(name, columns: (members.Count + 1) / 2, cellWidth: 480);
        foreach (var person in members)
        {
            studio.Stage(() =>
            {
                Field(new(0, 1.5f, -5), new(0, 1.02f, 0), 24);
                Stand(person, Vector3.Zero, yaw, Stances.AtEase, hold => hold.Slung);
            });
            sheet.Add($"{person}, {People.SkinOf(person).TriangleCount} triangles");
        }
    }

    private static void OverTheShoulder(Studio studio)
    {
        if (!studio.Wants("in-play"))
            return;
        Studio.Resize(960, 720);
        using var sheet = studio.Sheet("in-play", columns: 4, cellWidth: 500);
        // Each hero adds an aiming cell and then a kneeling one, so a row of four columns holds
        // two heroes.
        foreach (var hero in People.Squad)
        foreach (var isAiming in (bool[])[true, false])
        {
            studio.Stage(() =>
            {
                Field(new(0.9f, isAiming ? 1.75f : 1.35f, -1.9f), new(0.4f, isAiming ? 0.9f : 0.1f, 4), 45);
                Stand(
                    hero,
                    Vector3.Zero,
                    0,
                    isAiming ? Stances.Braced : Stances.Kneeling,
                    hold => isAiming ? hold.Aimed : hold.Close
                );
            });
            sheet.Add(hero.ToString());
        }
    }

    private static void FarAway(Studio studio)
    {
        const float spacing = 1.7f;
        var everybody = Enum.GetValues<Person>();
        Studio.Resize(1280, 720);
        studio.Stage(() =>
        {
            Field(new(0, 1.7f, -40), Vector3.Up, 36);
            // Integer division centres the line on the middle person. Five people stand from -3.4
            // to 3.4; four stand from -3.4 to 1.7, half a space off centre. Yaw 180 turns them
            // towards the camera.
            foreach (var (i, person) in everybody.Index())
                Stand(person, new((i - everybody.Length / 2) * spacing, 0, 0), 180, Stances.Braced, hold => hold.Ready);
        });
        studio.Shoot("at-40-m");
    }
}
