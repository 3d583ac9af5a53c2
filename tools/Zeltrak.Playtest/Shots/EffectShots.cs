/*
 * Turns each effect into a row of captioned frames, one sheet per family. The methods that return
 * tuples only pair a caption with a build action; nothing is built until Strips runs that action
 * in a freshly staged yard. Strips then steps the game to each moment in a list and captures the
 * screen. Effects share two fixed points, Muzzle for those that are fired and OnWall for those
 * that strike, so that the cameras can frame them alike.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Every effect as a strip of frames, in a sunlit yard.</summary>
public sealed class EffectShots : IShotSet
{
    /// <summary>
    /// Seconds since the effect was built, in rising order because the game is only stepped
    /// forward; the number of moments is also the number of columns.
    /// </summary>
    private static readonly float[] Quick = [0.02f, 0.07f, 0.15f, 0.3f, 0.55f, 1.3f];
    private static readonly float[] Slow = [0.05f, 0.18f, 0.4f, 0.7f, 1.3f, 2.4f];
    private static readonly Vector3 Muzzle = new(-1, 1, 0);
    private static readonly Vector3 OnWall = new(1, 1, 0);
    private static readonly Color Dust = Color.Hex(0xD8C4A0);

    public string Name => "effects";

    public void Take(Studio studio)
    {
        Studio.Resize(480, 320);
        // The kinds are split after the sixth into two sheets, so a kind added at the end of the
        // enum lands on the second one without a change here.
        Strips(studio, "impacts", Quick, 4, [.. Enum.GetValues<ImpactKind>()[..6].Select(Impact)]);
        Strips(studio, "more-impacts", Quick, 4, [.. Enum.GetValues<ImpactKind>()[6..].Select(Impact)]);
        Strips(studio, "gunfire", Quick, 4, Shots());
        Strips(studio, "blasts", Slow, 11, Explosions());
        Strips(studio, "fumes", Slow, 7, Vapours());
        Strips(studio, "weather", Slow, 7, Airs());
        Strips(studio, "energy", Slow, 5, Rays());
    }

    private static (string, Action) Impact(ImpactKind kind) => (kind.ToString(), () => Hit(kind));

    private static void Hit(ImpactKind kind)
    {
        // These kinds are turned upward and left where they were built, with no wall; the others
        // are posed on a wall put up for them.
        if (kind is ImpactKind.Sand or ImpactKind.Snow or ImpactKind.Water)
            Impacts.Build(kind).Rotation = EffectLayers.Upward;
        else
            Impacts.Build(kind).SetPose(OnWall, Wall());
    }

    private static (string, Action)[] Shots() =>
        [
            ("Flash", () => Aim(Gunfire.MuzzleFlash(length: 0.9f, lightsSurroundings: true)).TurnInWorld(Vector3.Up, 25)),
            ("Blast", () => Aim(Gunfire.MuzzleBlast(size: 1.5f))),
            ("Tracer", () => Fly(Gunfire.Tracer(null, Gunfire.SquadTracer), 14)),
            ("Enemy tracer", () => Fly(Gunfire.Tracer(Gunfire.VapourTrail(), Gunfire.EnemyTracer).Root, 14)),
            ("Casings", () => Aim(Gunfire.Ejector(height: Muzzle.Y).Object).Require<ParticleEmitter>().Emit(6)),
        ];

    private static (string, Action)[] Explosions() =>
        [
            ("Explosion", () => Blasts.Explosion()),
            ("In the air", () => Blasts.Explosion(radius: 1.2f, onGround: false).Position = new(0, 3, 0)),
            ("Discharge", () => Blasts.Discharge(null, Energy.Cyan).Position = Vector3.Up),
            ("Dust ring", () => Blasts.DustRing(null, Dust)),
            ("Crumble", () => Blasts.Crumble(null, Color.Hex(0xA8A298))),
        ];

    private static (string, Action)[] Vapours() =>
        [
            ("Fire", () => Fumes.Fire(lightsSurroundings: true)),
            ("Smoke", () => Fumes.Smoke(null, 4)),
            ("Steam", () => Aim(Fumes.Steam())),
            ("Flame jet", () => Aim(Fumes.FlameJet(length: 4))),
            ("Missile", () => Fly(Fumes.MissileTrail(), 8)),
            ("Sparking", () => Aim(Fumes.Sparking())),
        ];

    private static (string, Action)[] Airs() =>
        [
            ("Snow", () => Weather.Snow(null, new(14, 10, 14)).Position = new(0, 4, 0)),
            ("Motes", () => Weather.Motes(null, new(8, 4, 10), Color.White)),
            ("Embers", () => Weather.Embers(null, new(8, 4, 10))),
            ("Haze", () => Weather.Haze(null, new(14, 2, 6), Dust, Vector3.Right).Position = new(0, 1, 5)),
            ("Wake", () => Fly(Fumes.Wake(null, Dust), 5)),
        ];

    private static (string, Action)[] Rays() =>
        [
            ("Shield", () => Shield(hitFor: 0)),
            ("Shield, hit", () => Shield(hitFor: 0.3f)),
            ("Beam", Beam),
            ("Charge", () => Aim(Energy.Charge(null, Energy.Psychic))),
            ("Sight and flare", SightAndFlare),
        ];

    /// <summary>
    /// Sets the shield's material by hand to hold one instant of a hit. With hitFor 0 the effect
    /// time is 1 and the brightness 0; with 0.3 they are 0.7 and 5 * 0.7 = 3.5.
    /// </summary>
    private static void Shield(float hitFor)
    {
        var shield = Energy.Shield(null, Energy.Cyan);
        shield.Position = Vector3.Up;
        var material = shield.Require<MeshRenderer>().Material;
        material.SetVector("_Position", new Vector3(0.5f, 0.3f, -0.8f));
        material.SetFloat("_EffectTime", 1 - hitFor);
        material.SetFloat("_BrightnessCollision", hitFor > 0 ? 5 * (1 - hitFor) : 0);
    }

    private static void Beam()
    {
        // The beam ends at the same point where the burn is placed, so the two meet on the wall's
        // face.
        Energy.Beam(null, Energy.Danger).Points = [new(-4, 2, 0), OnWall];
        Energy.Burn(null, Energy.Danger).SetPose(OnWall, Wall());
    }

    private static void SightAndFlare()
    {
        Energy.LaserSight(null, Energy.Danger).Points = [new(-12, 3, 30), OnWall];
        Energy.Flare(null, EffectLayers.Hot, LayerMask.All).With(new LensFlareRenderer()).Position = new(12, 5, 30);
    }

    /// <summary>
    /// Puts the effect at the muzzle facing right, along the wall's side of the yard, and returns
    /// it so that calls can be chained.
    /// </summary>
    private static SceneObject Aim(SceneObject effect)
    {
        effect.SetPose(Muzzle, Quaternion.Look(Vector3.Right));
        return effect;
    }

    /// <summary>
    /// Without gravity the flight stays level: at speed 14 an effect that starts at x = -1 has
    /// reached about x = 3.2 after 0.3 s.
    /// </summary>
    private static void Fly(SceneObject effect, float speed) =>
        Aim(effect).Add(new PhysicsBody { UseGravity = false }).Velocity = Vector3.Right * speed;

    /// <summary>Puts up a wall, and gives the way it faces.</summary>
    private static Quaternion Wall()
    {
        var m = new Modeller();
        // The box is 0.3 deep and centred at -0.15, so its front face lies at z = 0 of its own
        // space. Placing the object at OnWall therefore puts that point on the face and not inside
        // the wall.
        m.Box(0x7C8490, new(0, 0, -0.15f), new(1.6f, 2, 0.3f), 0.03f);
        var wall = m.ToObject("Wall", material: Surfaces.Grain);
        wall.SetPose(OnWall, Quaternion.Euler(0, -125, 0));
        return wall.Rotation;
    }

    private static void Strips(Studio studio, string name, float[] moments, float distance, (string Name, Action Build)[] effects)
    {
        if (!studio.Wants(name))
            return;
        using var sheet = studio.Sheet(name, moments.Length, cellWidth: 330);
        foreach (var (caption, build) in effects)
        {
            // A new stage for each effect keeps the last one's remains out of the picture. The
            // view rises with distance: from 4 away it aims at a height of about 0.87, from 11 at
            // about 2.03.
            studio.Stage(() => FigureShots.Field(new(0, 1.7f, -distance), new(0, 0.2f + distance / 6, 0), 40));
            Scene.Build(build);
            // Read after the build, so that staging time does not count towards the moments.
            var began = Time.Now;
            foreach (var moment in moments)
            {
                // Whole steps are taken until the moment is reached, so a frame can be slightly
                // later than its caption says.
                while (Time.Now - began < moment)
                    GameLoop.Step();
                sheet.Add($"{caption} {moment:0.00}s");
            }
        }
    }
}
