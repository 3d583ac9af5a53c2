namespace Zeltrak.Playtest.Fighting;

/// <summary>Something to shoot, and the part of it to aim at.</summary>
public sealed record Target(SceneObject Body, Collider Part, bool InSight)
{
    public Vector3 Point => Part.Bounds.Center;

    /// <summary>
    /// The enemies that are in the fight, the armed mines, a lesson's grenade that waits for his shot, the intact switches of
    /// closed doors and standing force walls, and, while an objective asks for kills by explosions, the explosive props that
    /// have an enemy within their blast.
    /// </summary>
    /// <param name="knownOf">Whether the player knows of an enemy; an enemy whom he does not know of makes no prop worth a shot.</param>
    public static IEnumerable<SceneObject> Candidates(SceneController director, Func<SceneObject, bool>? knownOf = null) =>
        LivingEnemies(director)
            .Cast<Component>()
            .Concat(
                director.grenadesActivas.Where(live =>
                    live.IsAlive && (live.controlledExplosion is MineExplosion || WaitsForShot(live))
                )
            )
            .Concat(Scene.FindAll<DestructibleSwitch>().Where(wiring => wiring.DoorsToOpen.Exists(door => !door.Open)))
            .Concat(
                Scene
                    .FindAll<DestructionSimple>()
                    .Where(wiring =>
                        !wiring.isDamaged
                        && wiring.functionToActivateOnDestroyed is DestructibleShieldWall { shieldobj.Active: true }
                    )
            )
            .Concat(AskedToBreak(director))
            .Concat(Fuses(director, knownOf))
            .Select(thing => thing.Object);

    /// <summary>A lesson's grenade, hanging in the air for the shot that the lesson asks for.</summary>
    private static bool WaitsForShot(GrenadeController grenade) =>
        grenade is { aimWaitSeconds: > 0f, isLaunching: true, IsExploded: false };

    /// <summary>An explosive prop, which is worth a shot only for the enemy beside it.</summary>
    public static bool IsFuse(SceneObject body) => body.Get<DestructionSimple>() is { ExplosionOnDestroyed: true };

    private static IEnumerable<Component> Fuses(SceneController director, Func<SceneObject, bool>? knownOf)
    {
        if (!OpenObjectives(director).Contains(MissionObjetiveTypes.ENEMIESDIED_FROMEXPLOSION))
            return [];
        var standing = LivingEnemies(director)
            .Where(enemy => knownOf?.Invoke(enemy.Object) != false)
            .Select(enemy => enemy.Object.Position)
            .ToList();
        return Scene
            .FindAll<DestructionSimple>()
            .Where(prop =>
                !prop.isDamaged
                && prop.ExplosionOnDestroyed
                && prop.afectaEnemigosOnDestroyed
                && standing.Exists(at => Vector3.Distance(at, prop.Object.Position) < prop.radioExpansion - FuseMargin)
            );
    }

    /// <summary>Metres inside the blast's edge at which an enemy is sure to be caught, though he moves.</summary>
    private const float FuseMargin = 0.75f;

    private static HashSet<MissionObjetiveTypes> OpenObjectives(SceneController director) =>
        director.objetives.Where(row => !row.Accomplished && !row.Failed).Select(row => row.ObjType).ToHashSet();

    /// <summary>A thing that only an objective asks for, which waits until no enemy is in sight.</summary>
    public static bool IsAskedToBreak(SceneObject body) => body.Get<TorretaController>() is not null;

    /// <summary>What an open objective on the panel asks him to break: the turrets of this wave's gun nests.</summary>
    private static IEnumerable<Component> AskedToBreak(SceneController director)
    {
        var open = OpenObjectives(director);
        var turrets = open.Contains(MissionObjetiveTypes.DESTROY_TURRETS)
            ? director
                .map_coberturas_OleadaActual.Select(cover => cover.torretaAsociada)
                .Where(turret => turret.IsAlive && !turret.isDamaged)
            : [];
        return turrets.Cast<Component>();
    }

    public static IEnumerable<Enemy> LivingEnemies(SceneController director) =>
        director
            .total_enemies.Union(director.map_enemies)
            .Where(enemy =>
                enemy.IsAlive
                && enemy.Object.ActiveInTree
                && enemy.IsActive()
                && enemy.GetCurrentHealth() > 0f
                && enemy is not EnemyController { isDead: true }
            );

    /// <summary>The best part of a body that a shot from the eye reaches, or else its best part.</summary>
    public static Target? On(SceneObject body, Vector3 eye, LayerMask mask, bool aimsAtHead)
    {
        var parts = body.GetAllInChildren<Collider>()
            .Where(part => part.IsRunning && mask.Contains(part.Object.Layer))
            .Where(part => part.Object.GetInParents<mechPart>() is not { } piece || piece.Object == part.Object)
            .OrderBy(part => Rank(part, aimsAtHead))
            .ToList();
        var seen = parts.Find(part => Reaches(eye, part.Bounds.Center, part.Object.Get<mechPart>()?.Object ?? body, mask));
        return parts.Count == 0 ? null : new(body, seen ?? parts[0], seen is not null);
    }

    /// <summary>
    /// What a look from the eye sees of a body: the middle of its parts that a shot reaches, each counted by its size, and their
    /// share of the whole body; none when no part shows.
    /// </summary>
    public static (Vector3 Middle, float Share)? WhatShows(SceneObject body, Vector3 eye, LayerMask mask)
    {
        var (sum, shown, whole) = (Vector3.Zero, 0f, 0f);
        foreach (var part in body.GetAllInChildren<Collider>())
        {
            if (!part.IsRunning || !mask.Contains(part.Object.Layer))
                continue;
            var size = part.Bounds.Size;
            var area = size.X * size.Y + size.Y * size.Z + size.Z * size.X;
            whole += area;
            if (Reaches(eye, part.Bounds.Center, body, mask))
                (sum, shown) = (sum + part.Bounds.Center * area, shown + area);
        }
        return shown > 0f ? (sum / shown, shown / whole) : null;
    }

    public static bool Reaches(Vector3 eye, Vector3 point, SceneObject body, LayerMask mask) =>
        Cast.Ray(eye, point - eye, out var hit, Vector3.Distance(eye, point) + 1f, mask) && hit.Object!.IsInside(body);

    private static int Rank(Collider part, bool aimsAtHead) =>
        part.Object.Get<EnemyBodyParameter>()?.zone_body switch
        {
            EnemyBodyParameter.partesCuerpo.cabeza => aimsAtHead ? 0 : 2,
            EnemyBodyParameter.partesCuerpo.pecho => 1,
            EnemyBodyParameter.partesCuerpo.estomago => 3,
            _ when part.Object.Get<mechPart>() is { mymechParent: { } mech } piece => Rank(piece.tipoParteMech, mech),
            _ when part.Object.Get<SpiderDestructible>() is { IsDamaged: false } => 0,
            _ when part.Object.Get<SpiderTankForceField>() is not null => 6,
            _ => part.Object.Get<ParticlesDamagedController>() is { isdamaged: true } ? 5 : 4,
        };

    /// <summary>A mech's side cannons have to go first, and then its cabin is the weak spot.</summary>
    private static int Rank(int mechPartCode, MechController mech) =>
        mechPartCode switch
        {
            mechPart.Left when mech.damage_canonLeft > 0f => 0,
            mechPart.Right when mech.damage_canonRight > 0f => 1,
            mechPart.Cabin => 2,
            _ => 4,
        };
}
